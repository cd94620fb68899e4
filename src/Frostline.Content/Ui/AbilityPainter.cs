/*
 * Draws the ability icons as vector art on a Skia canvas. Paint picks a drawing routine by name,
 * after scaling the canvas so the routine can work in a 160-unit square whatever the icon's width.
 * Bomb and Cloud take their own position and size, so they can also be called directly in the
 * caller's coordinates. Both paint back to front, so the order of draw calls decides what covers
 * what.
 */
using Frostline.Content.Atlas;
using SkiaSharp;
using static Frostline.Content.Atlas.ArtKit;

namespace Frostline.Content.Ui;

/// <summary>The three abilities: a bomb, an icy slowing gas and a green acid gas.</summary>
public static class AbilityPainter
{
    public static readonly string[] Names = { "bomb", "gas_slow", "gas_acid" };

    public static void Paint(SKCanvas c, float w, string name)
    {
        c.Save();
        // With w = 80 the scale is 0.5, so the bomb's radius of 46 comes out as 23 in the caller's
        // units. Save and Restore keep the scale from leaking to later drawing.
        c.Scale(w / 160f);
        switch (name)
        {
            case "bomb": Bomb(c, 76, 92, 46); break;
            case "gas_slow": Cloud(c, 80, 86, 1f, Rgb(0xF2FCFF), Rgb(0x7CC8F2), Rgb(0x1F6FB0), true, 3); break;
            // Every name but the two above lands here, so a new entry in Names shows as the acid
            // cloud until it has its own case.
            default: Cloud(c, 80, 86, 1f, Rgb(0xE8FFB0), Rgb(0x8CD83A), Rgb(0x2F7A14), false, 5); break;
        }
        c.Restore();
    }

    public static void Bomb(SKCanvas c, float x, float y, float r)
    {
        SoftEllipse(c, x + 4, y + r * 0.95f, r * 0.95f, r * 0.24f, Rgb(0x000000, 90));
        using (var body = new SKPaint { IsAntialias = true, Shader = Radial(new SKPoint(x - r * 0.35f, y - r * 0.4f), r * 1.5f, Rgb(0x6A7488), Rgb(0x262B36), Rgb(0x0C0E12)) })
            c.DrawCircle(x, y, r, body);
        using (var rim = Stroke(Rgb(0x050608), 3f))
            c.DrawCircle(x, y, r, rim);
        // Fuse cap and a burning fuse.
        c.Save();
        // The cap is drawn upright above the centre and swung 35 degrees clockwise to the upper
        // right; its lower edge, 0.85 r out, stays inside the body so no gap shows.
        c.RotateDegrees(35, x, y);
        using (var cap = Fill(Rgb(0x8A93A3)))
            c.DrawRect(x - r * 0.22f, y - r * 1.15f, r * 0.44f, r * 0.3f, cap);
        c.Restore();
        using var fuse = Stroke(Rgb(0xC9A56A), r * 0.09f);
        using var path = new SKPath();
        // The rotation is already undone, so this point is given in turned position: about 1.09 r
        // from the centre at 35 degrees, just inside the cap's outer end at 1.15 r. Change the
        // cap's angle and this must follow.
        float fx = x + r * 0.62f, fy = y - r * 0.9f;
        path.MoveTo(fx, fy);
        path.QuadTo(fx + r * 0.3f, fy - r * 0.45f, fx + r * 0.55f, fy - r * 0.35f);
        c.DrawPath(path, fuse);
        SoftEllipse(c, fx + r * 0.58f, fy - r * 0.38f, r * 0.45f, r * 0.45f, Rgb(0xFFB02E, 220));
        using (var spark = Star(fx + r * 0.58f, fy - r * 0.38f, r * 0.3f, r * 0.1f, 8))
        using (var sp = Fill(Rgb(0xFFF3B0)))
            c.DrawPath(spark, sp);
        using var gloss = Fill(Rgb(0xFFFFFF, 110));
        c.DrawOval(x - r * 0.4f, y - r * 0.42f, r * 0.22f, r * 0.13f, gloss);
    }

    /// <summary>A puffy gas cloud; icy clouds carry a snowflake, acid clouds bubbles and drips.</summary>
    public static void Cloud(SKCanvas c, float x, float y, float k, SKColor light, SKColor mid, SKColor dark, bool icy, int seed)
    {
        var rnd = new ArtRandom(seed);
        SoftEllipse(c, x, y, 72 * k, 60 * k, Alpha(mid, 0.45f));
        using var cloud = new SKPath();
        float[] puffs = { -34, 8, 28, 0, -6, 30, 32, 6, 26, 18, -18, 24, 6, -22, 30, -26, -12, 24 };
        // The table holds triples of x offset, y offset and radius, so its 18 numbers give six
        // circles.
        for (int i = 0; i + 2 < puffs.Length; i += 3)
            cloud.AddCircle(x + puffs[i] * k, y + puffs[i + 1] * k, (puffs[i + 2] + rnd.Range(-2, 2)) * k);
        // Merging the circles leaves one outline, so the rim below does not trace the arcs inside
        // the cloud. If Simplify returns null, a copy is used, which can be disposed separately
        // from the source path.
        using var merged = cloud.Simplify() ?? new SKPath(cloud);
        var b = merged.Bounds;
        using (var p = new SKPaint { IsAntialias = true, Shader = Vertical(b.Top, b.Bottom, light, mid, dark) })
            c.DrawPath(merged, p);
        using (var rim = Stroke(Mix(dark, Rgb(0x000000), 0.4f), 3f * k))
            c.DrawPath(merged, rim);
        using (var lit = Fill(Alpha(Rgb(0xFFFFFF), 0.45f)))
        {
            c.DrawOval(x - 14 * k, y - 30 * k, 14 * k, 7 * k, lit);
            c.DrawOval(x - 40 * k, y - 2 * k, 8 * k, 5 * k, lit);
        }
        if (icy)
        {
            using var flake = Stroke(Rgb(0xFFFFFF), 5f * k);
            using var edge = Stroke(Rgb(0x1F6FB0), 9f * k);
            // All the wide blue lines go down before the white ones; 9 under 5 leaves a border of
            // 2 on each side, and the arms cross cleanly.
            foreach (var p in new[] { edge, flake })
                for (int i = 0; i < 3; i++)
                {
                    float a = i * MathF.PI / 3f + MathF.PI / 2f;
                    float dx = MathF.Cos(a) * 20 * k, dy = MathF.Sin(a) * 20 * k;
                    c.DrawLine(x - dx, y + 4 * k - dy, x + dx, y + 4 * k + dy, p);
                }
        }
        else
        {
            using var bubble = Stroke(Rgb(0xF4FFD0, 230), 3f * k);
            c.DrawCircle(x - 10 * k, y + 2 * k, 7 * k, bubble);
            c.DrawCircle(x + 14 * k, y - 8 * k, 5 * k, bubble);
            c.DrawCircle(x + 4 * k, y + 14 * k, 4 * k, bubble);
            using var drip = Fill(Rgb(0x9BE830));
            for (int i = 0; i < 3; i++)
            {
                // Drips hang from the merged outline's lowest point, so they follow the puffs'
                // varying radii; the middle one sits 8 units lower.
                float dx = x + (-22 + i * 22) * k, dy = b.Bottom - 4 * k + (i == 1 ? 8 : 0) * k;
                using var d = new SKPath();
                d.MoveTo(dx, dy - 8 * k);
                d.QuadTo(dx + 7 * k, dy + 4 * k, dx, dy + 8 * k);
                d.QuadTo(dx - 7 * k, dy + 4 * k, dx, dy - 8 * k);
                c.DrawPath(d, drip);
            }
        }
    }
}
