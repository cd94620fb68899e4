/*
 * Paints rocks, pines and ice crystals as layers of Skia shapes. Rocks, Pines and Ice pick
 * positions and sizes in sprite pixels for a variant, while Rock and Pine draw one item in
 * proportion to the size they are given. Layers go from back to front, starting with the ground
 * shadow and ending with a glint, so the order of the draw calls matters. Seeds are constants,
 * which keeps the pictures the same on each run, and clips sit between Save and Restore so they do
 * not cut later shapes.
 */
using Frostline.Content.Atlas;
using SkiaSharp;
using static Frostline.Content.Atlas.ArtKit;

namespace Frostline.Content.Board;

/// <summary>Rocks, pines and ice blocks that stand on disabled cells; light comes from the top left.</summary>
public static class DecoPainter
{
    /// <summary>Draws one frosted rock whose base centre is (x, y).</summary>
    public static void Rock(SKCanvas c, float x, float y, float rx, float ry, int seed)
    {
        // One generator serves the body and then the snow cap, so changing the body's lobe count
        // also reshapes the cap.
        var rnd = new ArtRandom(seed);
        // Shifted right and down, away from the light.
        SoftEllipse(c, x + rx * 0.15f, y + ry * 0.1f, rx * 1.35f, ry * 0.45f, Rgb(0x22324A, 120));
        // Before wobble and smoothing, the body reaches from 1.25 ry above y to 0.15 ry below it.
        // For y = 98 and ry = 46 that is about 40 to 105.
        using var body = Blob(x, y - ry * 0.55f, rx, ry * 0.7f, 7, 0.16f, rnd);
        Shaded(c, body, Rgb(0x8D97A8), Rgb(0x414A5C), Rgb(0x2C3342), 2.5f);
        c.Save();
        // The facets and the cap are drawn larger than the rock and rely on this clip to follow
        // its outline.
        c.ClipPath(body, antialias: true);
        // Facets: a lit face on the upper left, a shaded one on the lower right.
        using (var lit = Fill(Rgb(0xB4BDCB, 150)))
        using (var face = Polygon(x - rx, y - ry * 1.4f, x + rx * 0.1f, y - ry * 1.4f, x - rx * 0.05f, y - ry * 0.5f, x - rx, y - ry * 0.2f))
            c.DrawPath(face, lit);
        using (var shade = Fill(Rgb(0x262D3B, 90)))
        using (var face = Polygon(x + rx * 0.25f, y - ry * 0.7f, x + rx * 1.2f, y - ry * 0.9f, x + rx * 1.2f, y + ry, x + rx * 0.1f, y + ry))
            c.DrawPath(face, shade);
        // Snow cap lying on top of the rock.
        using var cap = Blob(x - rx * 0.12f, y - ry * 1.12f, rx * 0.9f, ry * 0.36f, 8, 0.14f, rnd);
        using (var snow = new SKPaint { IsAntialias = true, Shader = Vertical(y - ry * 1.6f, y - ry * 0.8f, Rgb(0xFFFFFF), Rgb(0xCFDDEE)) })
            c.DrawPath(cap, snow);
        c.Restore();
        // Comes after Restore because the glint sits at the very top of the rock, where the clip
        // would cut it.
        Sparkle(c, x - rx * 0.35f, y - ry * 1.3f, 4f, Rgb(0xFFFFFF, 240));
    }

    /// <summary>
    /// Values other than 0 and 1 take the last picture. In the pairs, the rock with the lower base
    /// is drawn second, so it appears in front.
    /// </summary>
    public static void Rocks(SKCanvas c, int variant)
    {
        switch (variant)
        {
            case 0: Rock(c, 64, 98, 44, 46, 1); break;
            case 1:
                Rock(c, 48, 92, 32, 36, 2);
                Rock(c, 88, 104, 24, 24, 3);
                break;
            default:
                Rock(c, 70, 96, 38, 56, 4);
                Rock(c, 32, 106, 18, 18, 5);
                break;
        }
    }

    /// <summary>Draws a snowy pine whose trunk foot is (x, y) and whose top is <paramref name="height"/> above it.</summary>
    public static void Pine(SKCanvas c, float x, float y, float height, float width, int tiers, int seed)
    {
        var rnd = new ArtRandom(seed);
        SoftEllipse(c, x + width * 0.12f, y, width * 0.62f, width * 0.2f, Rgb(0x1B2A40, 130));
        using (var trunk = Fill(Rgb(0x5A3F2E)))
            c.DrawRect(x - width * 0.06f, y - height * 0.16f, width * 0.12f, height * 0.16f, trunk);
        // The tiers end 10% of the height above the foot while the trunk is 16% high, so the
        // lowest tier covers the trunk's upper end.
        float top = y - height, bottom = y - height * 0.1f;
        for (int t = 0; t < tiers; t++)
        {
            // Tiers overlap from the top down; lower tiers are wider.
            float f0 = t / (float)tiers, f1 = (t + 1) / (float)tiers;
            // The factor 0.82 starts each tier above the end of the one before, so no gap shows.
            // For height 146, y = 150 and four tiers, the first ends at about 36.9 and the second
            // starts at about 30.9.
            float ty = top + (bottom - top) * f0 * 0.82f;
            float by = top + (bottom - top) * f1;
            // The half width grows with f1 and reaches width / 2 at the lowest tier. For width 104
            // and four tiers it goes from about 30.6 to 52.
            float hw = width * 0.5f * (0.45f + 0.55f * f1);
            using var tier = new SKPath();
            tier.MoveTo(x, ty);
            tier.QuadTo(x + hw * 0.5f, by - (by - ty) * 0.35f, x + hw, by);
            tier.QuadTo(x + hw * 0.5f, by - 5, x, by + 2);
            tier.QuadTo(x - hw * 0.5f, by - 5, x - hw, by);
            tier.QuadTo(x - hw * 0.5f, by - (by - ty) * 0.35f, x, ty);
            tier.Close();
            using (var needles = new SKPaint { IsAntialias = true, Shader = Linear(new SKPoint(x - hw, ty), new SKPoint(x + hw, by), Rgb(0x3E7A5E), Rgb(0x1A3F35)) })
                c.DrawPath(tier, needles);
            using (var rim = Stroke(Rgb(0x132E28), 1.5f))
                c.DrawPath(tier, rim);
            // Snow sits on the upper, left-lit part of each tier.
            c.Save();
            // The snow shape overshoots the tier on the sides and top, and the clip trims it to
            // the outline.
            c.ClipPath(tier, antialias: true);
            using var snow = new SKPath();
            // The snow's lower edge starts near the tier's foot on the left and climbs to about
            // the middle on the right, leaving the lower right green. One random number per tier
            // varies that height.
            float sy = ty + (by - ty) * rnd.Range(0.45f, 0.6f);
            snow.MoveTo(x - hw * 1.1f, by - (by - ty) * 0.05f);
            snow.QuadTo(x - hw * 0.6f, sy - 6, x, sy);
            snow.QuadTo(x + hw * 0.4f, sy + 4, x + hw * 1.1f, sy - 2);
            snow.LineTo(x + hw * 1.1f, ty - 4);
            snow.LineTo(x - hw * 1.1f, ty - 4);
            snow.Close();
            using (var white = new SKPaint { IsAntialias = true, Shader = Linear(new SKPoint(x - hw, ty), new SKPoint(x + hw, by), Rgb(0xFFFFFF), Rgb(0xBFD1E6)) })
                c.DrawPath(snow, white);
            c.Restore();
        }
        Sparkle(c, x - width * 0.12f, top + height * 0.3f, 3.5f, Rgb(0xFFFFFF, 230));
    }

    /// <summary>
    /// The item whose foot is higher on the canvas is drawn first, so the nearer one covers it.
    /// </summary>
    public static void Pines(SKCanvas c, int variant)
    {
        // Trunk feet sit near 144 px from the top: the pivot at a quarter of 192 px.
        switch (variant)
        {
            case 0: Pine(c, 64, 150, 146, 104, 4, 11); break;
            case 1:
                Pine(c, 44, 134, 110, 76, 3, 12);
                Pine(c, 82, 156, 124, 84, 4, 13);
                break;
            default:
                Pine(c, 66, 152, 176, 96, 5, 14);
                Rock(c, 28, 164, 16, 14, 15);
                break;
        }
    }

    /// <summary>Translucent ice crystals standing on a little snow heap.</summary>
    public static void Ice(SKCanvas c, int variant)
    {
        float baseY = variant == 0 ? 118 : 124;
        SoftEllipse(c, 68, baseY, 54, 14, Rgb(0x1B2E4A, 110));
        SoftEllipse(c, 64, baseY - 2, 48, 16, Rgb(0x7FD3FF, 60));
        // Each entry holds the offset from x = 64, the height, the base width and the sideways
        // lean of the tip, negative to the left. Later entries are painted over earlier ones.
        var shards = variant == 0
            ? new[] { (-26f, 64f, 20f, -10f), (4f, 104f, 24f, 4f), (30f, 72f, 18f, 14f), (-4f, 50f, 16f, -22f) }
            : new[] { (-24f, 96f, 22f, -6f), (14f, 80f, 24f, 10f), (34f, 52f, 14f, 22f), (-36f, 52f, 14f, -18f) };
        foreach (var (dx, hgt, wid, lean) in shards)
        {
            float x = 64 + dx;
            float tipX = x + lean, tipY = baseY - hgt;
            var l = new SKPoint(x - wid * 0.5f, baseY - 4);
            var r = new SKPoint(x + wid * 0.5f, baseY - 4);
            // The shoulders sit three quarters of the way up and take 60% of the lean. For variant
            // 0's second shard, x is 68, the tip is (72, 14) and the shoulders are at 58.4 and
            // 82.4, both at y = 40.
            var ml = new SKPoint(x - wid * 0.5f + lean * 0.6f, tipY + hgt * 0.25f);
            var mr = new SKPoint(x + wid * 0.5f + lean * 0.6f, tipY + hgt * 0.25f);
            // Both faces share the line from mid to tip, so the bright left and the dark right
            // meet along one ridge, which the white stroke below traces.
            var mid = new SKPoint(x + wid * 0.08f + lean * 0.5f, baseY - 4);
            var tip = new SKPoint(tipX, tipY);
            using var left = Polygon(l.X, l.Y, ml.X, ml.Y, tip.X, tip.Y, mid.X, mid.Y);
            using var right = Polygon(mid.X, mid.Y, tip.X, tip.Y, mr.X, mr.Y, r.X, r.Y);
            using (var pl = new SKPaint { IsAntialias = true, Shader = Vertical(tipY, baseY, Rgb(0xEFFBFF, 235), Rgb(0x8FD2F2, 215)) })
                c.DrawPath(left, pl);
            using (var pr = new SKPaint { IsAntialias = true, Shader = Vertical(tipY, baseY, Rgb(0x9ED8F0, 230), Rgb(0x3D86B8, 220)) })
                c.DrawPath(right, pr);
            // Leaves out mid, so the rim runs around the whole crystal and not around each face.
            using var outline = Polygon(l.X, l.Y, ml.X, ml.Y, tip.X, tip.Y, mr.X, mr.Y, r.X, r.Y);
            using (var rim = Stroke(Rgb(0x2B6A94, 230), 1.6f))
                c.DrawPath(outline, rim);
            using (var edge = Stroke(Rgb(0xFFFFFF, 200), 1.4f))
                c.DrawLine(mid, tip, edge);
        }
        // Drawn after the shards so that the snow lies over their flat feet at baseY - 4.
        using var heap = new SKPath();
        heap.MoveTo(14, baseY + 2);
        heap.QuadTo(40, baseY - 16, 64, baseY - 8);
        heap.QuadTo(92, baseY - 16, 116, baseY + 2);
        heap.QuadTo(64, baseY + 12, 14, baseY + 2);
        heap.Close();
        using (var snow = new SKPaint { IsAntialias = true, Shader = Vertical(baseY - 16, baseY + 10, Rgb(0xFFFFFF), Rgb(0xC3D5E9)) })
            c.DrawPath(heap, snow);
        Sparkle(c, 52, baseY - 60, 6f, Rgb(0xFFFFFF, 250));
        Sparkle(c, 84, baseY - 36, 4f, Rgb(0xFFFFFF, 220));
    }
}
