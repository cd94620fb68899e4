/*
 * Draws one of five props, picked by stage number, straight onto the canvas it is given.
 * BoardArt.Register walks Names and passes the index back to Paint as the stage, so the array and
 * the switch must keep the same order. Each prop sets its own x and foot line y and places its
 * parts by fixed offsets from them. Parts go down back to front, shadow or glow first, so
 * reordering the calls changes what covers what.
 */
using Frostline.Content.Atlas;
using SkiaSharp;
using static Frostline.Content.Atlas.ArtKit;

namespace Frostline.Content.Board;

/// <summary>
/// One prop of each stage's own, standing among the rocks, pines and ice of that stage: a snowman
/// on the snowfields, an ice-fishing hole on the lake, a stump in the forest, a crag in the passes
/// and a lantern in the polar night. Feet sit at 3/4 of the picture's height like the other props.
/// </summary>
public static class StagePropPainter
{
    /// <summary>
    /// The position is the stage number Paint switches on, and the text becomes the end of the
    /// atlas name, as in deco/stage/stump.
    /// </summary>
    public static readonly string[] Names = { "snowman", "fishing", "stump", "crag", "lantern" };
    /// <summary>
    /// The offsets in the painters are plain pixels for this size and do not scale with it. The
    /// foot lines, 140 to 150, lie around 192 * 3/4 = 144.
    /// </summary>
    public const int W = 128, H = 192;

    /// <summary>
    /// Any stage outside 0 to 3 gets the lantern, so a sixth name needs a case of its own.
    /// </summary>
    public static void Paint(SKCanvas c, int stage)
    {
        switch (stage)
        {
            case 0: Snowman(c); break;
            case 1: FishingHole(c); break;
            case 2: Stump(c); break;
            case 3: Crag(c); break;
            default: Lantern(c); break;
        }
    }

    private static void Snowman(SKCanvas c)
    {
        const float x = 64, y = 150;
        SoftEllipse(c, x + 6, y, 36, 9, Rgb(0x1B2A40, 120));
        // Bottom ball first, so each higher one covers the outline of the one below. With y = 150
        // they span 94 to 154, 60 to 104 and 35 to 65, overlapping by 10 and 5 pixels.
        foreach (var (dy, r) in new[] { (26f, 30f), (68f, 22f), (100f, 15f) })
        {
            using var ball = Circle(x, y - dy, r);
            Shaded(c, ball, Rgb(0xFFFFFF), Rgb(0xB9CCE2), Rgb(0x6F86A6), 2f);
        }
        using (var coal = Fill(Rgb(0x1A1C22)))
        {
            c.DrawCircle(x - 5, y - 104, 2.5f, coal);
            c.DrawCircle(x + 5, y - 104, 2.5f, coal);
            c.DrawCircle(x, y - 72, 2.5f, coal);
            c.DrawCircle(x, y - 62, 2.5f, coal);
        }
        using (var nose = Polygon(x, y - 100, x + 16, y - 97, x, y - 95))
        using (var carrot = Fill(Rgb(0xF08A24)))
            c.DrawPath(nose, carrot);
        // At y = 64 the scarf hides the joint between head and body.
        using (var scarf = Stroke(Rgb(0xC8302C), 6f))
        {
            c.DrawLine(x - 14, y - 86, x + 14, y - 86, scarf);
            c.DrawLine(x + 8, y - 86, x + 14, y - 70, scarf);
        }
        // Both arms start just inside the middle ball's edge, 20 of its 22 pixels out, so no gap
        // shows.
        using var stick = Stroke(Rgb(0x5A3F2E), 3f);
        c.DrawLine(x - 20, y - 70, x - 44, y - 88, stick);
        c.DrawLine(x + 20, y - 70, x + 42, y - 84, stick);
    }

    private static void FishingHole(SKCanvas c)
    {
        const float x = 60, y = 140;
        SoftEllipse(c, x, y - 2, 36, 14, Rgb(0xEAF4FF, 220));
        using (var water = new SKPaint { IsAntialias = true, Shader = Radial(new SKPoint(x - 4, y - 4), 28, Rgb(0x2A5D86), Rgb(0x0F2A44)) })
            c.DrawOval(x, y - 2, 26, 10, water);
        // One pixel wider than the water each way, so the 3 pixel stroke covers its edge.
        using (var rim = Stroke(Rgb(0xFFFFFF, 220), 3f))
            c.DrawOval(x, y - 2, 27, 11, rim);
        // A fishing rod on a little stand, line in the water, and a flag to find the hole again.
        using (var rod = Stroke(Rgb(0x6A4A32), 3f))
        {
            c.DrawLine(x + 30, y + 4, x + 4, y - 58, rod);
            c.DrawLine(x + 34, y + 6, x + 22, y - 10, rod);
        }
        // Starts at the rod's tip (64, 82) and ends inside the water at (58, 136); moving the rod
        // or the hole means moving this too.
        using (var line = Stroke(Rgb(0xE8EEF6, 200), 1f))
            c.DrawLine(x + 4, y - 58, x - 2, y - 4, line);
        using (var pole = Stroke(Rgb(0x3A2A20), 2.5f))
            c.DrawLine(x - 34, y + 2, x - 34, y - 52, pole);
        using var flag = Polygon(x - 33, y - 52, x - 12, y - 46, x - 33, y - 38);
        using var red = Fill(Rgb(0xE8402C));
        c.DrawPath(flag, red);
    }

    private static void Stump(SKCanvas c)
    {
        const float x = 62, y = 146;
        SoftEllipse(c, x + 6, y, 40, 10, Rgb(0x1B2A40, 120));
        using (var bark = RoundRect(x - 26, y - 44, 52, 46, 10))
            Shaded(c, bark, Rgb(0x8A6040), Rgb(0x4A2E1E), Rgb(0x24160E), 2.5f);
        // Shares the bark's half width of 26 and sits on its upper edge, which turns the flat
        // rectangle into a cut trunk.
        using (var top = Fill(Rgb(0xC89A68)))
            c.DrawOval(x, y - 44, 26, 9, top);
        using (var rings = Stroke(Rgb(0x8A6040, 200), 1.5f))
        {
            c.DrawOval(x, y - 44, 16, 5.5f, rings);
            c.DrawOval(x, y - 44, 7, 2.5f, rings);
        }
        SoftEllipse(c, x - 6, y - 47, 18, 5, Rgb(0xFFFFFF, 230));
        using var axe = Stroke(Rgb(0x6A4A32), 4f);
        c.DrawLine(x + 8, y - 46, x + 30, y - 80, axe);
        // Drawn after the handle, whose end at (92, 66) lies under the blade.
        using var blade = Polygon(x + 24, y - 84, x + 40, y - 84, x + 38, y - 70);
        Shaded(c, blade, Rgb(0xC8D0DC), Rgb(0x6A7282), Rgb(0x262C38), 1.5f);
    }

    private static void Crag(SKCanvas c)
    {
        // Cap and ledge share this one generator, so their order is part of the picture.
        var rnd = new ArtRandom(91);
        const float x = 64, y = 150;
        SoftEllipse(c, x + 8, y, 46, 11, Rgb(0x1B2A40, 130));
        using var spire = Polygon(x - 34, y, x - 22, y - 92, x - 6, y - 140, x + 10, y - 118, x + 24, y - 70, x + 36, y);
        Shaded(c, spire, Rgb(0x9AA2B2), Rgb(0x3E4658), Rgb(0x222836), 3f);
        // The shade and snow are cut larger than the rock and rely on this clip. At the cap's
        // height the spire is about 13 pixels wide, the cap about 32.
        c.Save();
        c.ClipPath(spire, antialias: true);
        using (var face = Fill(Rgb(0x262D3B, 90)))
        using (var shadow = Polygon(x + 2, y - 128, x + 40, y - 60, x + 40, y, x + 4, y))
            c.DrawPath(shadow, face);
        using (var snow = Fill(Rgb(0xF6FAFF, 240)))
        {
            using var cap = Blob(x - 8, y - 128, 16, 9, 6, 0.2f, rnd);
            c.DrawPath(cap, snow);
            using var ledge = Blob(x - 14, y - 70, 14, 5, 6, 0.2f, rnd);
            c.DrawPath(ledge, snow);
        }
        // The clip must end here, or the small rock, which stands beyond the spire's foot, would
        // be cut away.
        c.Restore();
        DecoPainter.Rock(c, x + 34, y + 4, 14, 12, 92);
    }

    private static void Lantern(SKCanvas c)
    {
        const float x = 64, y = 150;
        // The glow comes first so that it lies behind the post and lamp.
        SoftEllipse(c, x, y - 92, 46, 46, Rgb(0xFFC060, 110));
        SoftEllipse(c, x + 5, y, 24, 7, Rgb(0x1B2A40, 130));
        using (var post = RoundRect(x - 5, y - 96, 10, 98, 3))
            Shaded(c, post, Rgb(0x4A5262), Rgb(0x22262E), Rgb(0x101216), 1.5f);
        using (var arm = Stroke(Rgb(0x22262E), 4f))
            c.DrawLine(x, y - 96, x + 16, y - 104, arm);
        using (var glass = new SKPaint { IsAntialias = true, Shader = Radial(new SKPoint(x, y - 112), 14, Rgb(0xFFF6C0), Rgb(0xFFB040)) })
            c.DrawRoundRect(new SKRect(x - 11, y - 124, x + 11, y - 98), 4, 4, glass);
        // Same rectangle as the glass, stroked afterwards to cover its rim; the roof's base at y -
        // 124 meets its top edge, so the three move together.
        using (var frame = Stroke(Rgb(0x22262E), 2.5f))
            c.DrawRoundRect(new SKRect(x - 11, y - 124, x + 11, y - 98), 4, 4, frame);
        using (var roof = Polygon(x - 15, y - 124, x, y - 136, x + 15, y - 124))
            Shaded(c, roof, Rgb(0x4A5262), Rgb(0x22262E), Rgb(0x101216), 1.5f);
        using var snow = Fill(Rgb(0xF6FAFF));
        c.DrawOval(x, y - 129, 10, 4, snow);
    }
}
