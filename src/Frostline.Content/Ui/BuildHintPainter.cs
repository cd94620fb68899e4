/*
 * Registers the hint sprites with an atlas builder, each as a name, a pixel size and a callback
 * that paints it. Register is the way in; the private painters keep no state and draw only from
 * their arguments. Colour variants share one painter and differ in the colour passed. TargetButton
 * draws on top of Marker, so a change to the marker also changes the three buttons.
 */
using Frostline.Content.Atlas;
using SkiaSharp;
using static Frostline.Content.Atlas.ArtKit;

namespace Frostline.Content.Ui;

/// <summary>
/// Pictures of the build flow: the drag ghost's bands and range circles (green over a free cell,
/// red elsewhere), the light on the cell under the mouse, the main-target marker, the bottom
/// bar's main-target buttons and the abilities' cool-down bar.
/// </summary>
public static class BuildHintPainter
{
    /// <summary>
    /// Each entry is appended to ui/target/ to form an atlas name, and TargetButton branches on the
    /// same strings: set gets no arrow, prev a left one, any other value a right one.
    /// </summary>
    public static readonly string[] TargetButtons = { "prev", "set", "next" };

    public static void Register(AtlasBuilder atlas)
    {
        atlas.Add("fx/hint/band_green", 64, 64, (c, w, h) => Band(c, w, h, Rgb(0x5EE07A)), pixelsPerUnit: 64f);
        atlas.Add("fx/hint/band_red", 64, 64, (c, w, h) => Band(c, w, h, Rgb(0xFF5A4E)), pixelsPerUnit: 64f);
        // One unit across, so a scale of 2r draws a circle of radius r.
        atlas.Add("fx/hint/radius_green", 256, 256, (c, w, _) => Radius(c, w, Rgb(0x6CF08A)), pixelsPerUnit: 256f);
        atlas.Add("fx/hint/radius_red", 256, 256, (c, w, _) => Radius(c, w, Rgb(0xFF6A5E)), pixelsPerUnit: 256f);
        atlas.Add("fx/hint/cell", 128, 128, (c, w, _) => Cell(c, w));
        atlas.Add("fx/target/marker", 96, 96, (c, w, _) => Marker(c, w));
        foreach (var name in TargetButtons)
        {
            string n = name;
            atlas.Add("ui/target/" + n, 160, 160, (c, w, _) => TargetButton(c, w, n));
        }
        // The border of 6 equals the corner radius used in Cooldown; change both together.
        atlas.Add("ui/cooldown", 64, 16, (c, w, h) => Cooldown(c, w, h), border: 6);
    }

    private static void Band(SKCanvas c, float w, float h, SKColor color)
    {
        using var p = Fill(Alpha(color, 0.22f));
        c.DrawRect(0, 0, w, h, p);
    }

    private static void Radius(SKCanvas c, float w, SKColor color)
    {
        float r = w * 0.5f;
        using (var p = new SKPaint { IsAntialias = true, Shader = Radial(new SKPoint(r, r), r, Alpha(color, 0.06f), Alpha(color, 0.14f), Alpha(color, 0.30f)) })
            c.DrawCircle(r, r, r - 2f, p);
        using var rim = Stroke(Alpha(color, 0.9f), 3f);
        rim.PathEffect = SKPathEffect.CreateDash(new[] { 14f, 8f }, 0f);
        // The 3-pixel line is centred at r - 3, so in a 256-pixel sprite it ends at 126.5 of 128
        // and its smoothed edge is not cut off.
        c.DrawCircle(r, r, r - 3f, rim);
    }

    private static void Cell(SKCanvas c, float w)
    {
        using var fill = Fill(Rgb(0xFFFFFF, 46));
        using var rim = Stroke(Rgb(0xFFFFFF, 200), 4f);
        c.DrawRoundRect(5, 5, w - 10, w - 10, 14, 14, fill);
        c.DrawRoundRect(5, 5, w - 10, w - 10, 14, 14, rim);
    }

    /// <summary>
    /// Only the centre follows w; the radii are fixed pixels, so the sight has more room around it
    /// at 160 than at 96.
    /// </summary>
    private static void Marker(SKCanvas c, float w)
    {
        float m = w * 0.5f;
        SoftEllipse(c, m, m, 40, 40, Rgb(0xFF2A2A, 70));
        using (var ring = Stroke(Rgb(0x5A0A0A), 11f))
            c.DrawCircle(m, m, 28, ring);
        using (var ring = Stroke(Rgb(0xFF4A3A), 6f))
            c.DrawCircle(m, m, 28, ring);
        using var tick = Stroke(Rgb(0xFFE0D8), 5f);
        for (int i = 0; i < 4; i++)
        {
            float a = i * MathF.PI / 2f;
            float dx = MathF.Cos(a), dy = MathF.Sin(a);
            c.DrawLine(m + dx * 18, m + dy * 18, m + dx * 40, m + dy * 40, tick);
        }
        using var dot = Fill(Rgb(0xFF3A2A));
        c.DrawCircle(m, m, 6, dot);
    }

    private static void TargetButton(SKCanvas c, float w, string name)
    {
        c.Save();
        c.Scale(w / 160f);
        Marker(c, 160f);
        if (name != "set")
        {
            // A bold arrow under the sight: left for the previous enemy, right for the next.
            bool left = name == "prev";
            float x0 = left ? 120 : 40, x1 = left ? 40 : 120;
            // For prev the shaft runs from 120 to 62 with the tip at 40; for next from 40 to 98
            // with the tip at 120, a mirror image about x = 80.
            using var path = Polygon(x0, 118, x1 - (left ? -22 : 22), 118, x1 - (left ? -22 : 22), 104, x1, 128, x1 - (left ? -22 : 22), 152, x1 - (left ? -22 : 22), 138, x0, 138);
            using var edge = Stroke(Rgb(0x0E2238), 8f);
            using var fill = Fill(Rgb(0xF4FAFF));
            // The fill goes on second and hides the inner half of the 8-pixel line, leaving 4
            // pixels outside.
            c.DrawPath(path, edge);
            c.DrawPath(path, fill);
        }
        c.Restore();
    }

    private static void Cooldown(SKCanvas c, float w, float h)
    {
        using var p = new SKPaint { IsAntialias = true, Shader = Vertical(0, h, Rgb(0xBFF2FF), Rgb(0x45B4F0), Rgb(0x1C6FB8)) };
        c.DrawRoundRect(0, 0, w, h, 6, 6, p);
    }
}
