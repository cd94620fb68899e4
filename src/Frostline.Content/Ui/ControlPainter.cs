/*
 * Draws one round control into a square of side w: glow or shadow, disc, gloss, edge and rim, then
 * the glyph. The radius and glyph follow w, while the stroke widths and the shadow offsets are
 * fixed pixels. Nothing is kept between calls, and the question mark's outline is borrowed from
 * IconPainter.
 */
using SkiaSharp;
using static Frostline.Content.Atlas.ArtKit;

namespace Frostline.Content.Ui;

/// <summary>Round play controls: selected ones are bright with a glowing ring, unselected ones muted.</summary>
public static class ControlPainter
{
    public static readonly string[] Names = { "pause", "play", "forward", "help" };

    public static void Paint(SKCanvas c, float w, string name, bool selected)
    {
        float m = w * 0.5f, r = w * 0.4f;
        if (selected) SoftEllipse(c, m, m, m, m, Rgb(0x7FE3FF, 200));
        else SoftEllipse(c, m, m + 4, r * 1.12f, r * 1.12f, Rgb(0x000000, 90));
        var (light, dark, ring) = selected
            ? (Rgb(0x6EC3FF), Rgb(0x1C5FB8), Rgb(0xCFF6FF))
            : (Rgb(0x6F7F95), Rgb(0x3A475A), Rgb(0x8E9BAE));
        using (var disc = new SKPaint { IsAntialias = true, Shader = Vertical(m - r, m + r, light, dark) })
            c.DrawCircle(m, m, r, disc);
        using (var gloss = new SKPaint { IsAntialias = true, Shader = Vertical(m - r, m, Rgb(0xFFFFFF, selected ? (byte)110 : (byte)60), Rgb(0xFFFFFF, 0)) })
            c.DrawOval(m, m - r * 0.45f, r * 0.72f, r * 0.42f, gloss);
        using (var edge = Stroke(Rgb(0x0A1630), 3f))
            c.DrawCircle(m, m, r + 1.5f, edge);
        using (var rim = Stroke(ring, selected ? 6f : 4f))
            c.DrawCircle(m, m, r - 3f, rim);

        var glyphColor = selected ? Rgb(0xFFFFFF) : Rgb(0xD0D7E0, 220);
        using var glyph = Fill(glyphColor);
        using var shade = Fill(Rgb(0x0A1630, 120));
        // Glyph coordinates are written for a disc of radius 50. With w = 125, r is 50 and s is 1,
        // so a pause bar is 13 wide and 44 tall; other sizes scale from there.
        float s = r / 50f;
        // The first pass draws the glyph in translucent dark, 3 px lower, and the second draws the
        // real one over it. Swapping the passes would put the shadow on top.
        for (int pass = 0; pass < 2; pass++)
        {
            var p = pass == 0 ? shade : glyph;
            float oy = pass == 0 ? 3f : 0f;
            switch (name)
            {
                case "pause":
                    c.DrawRoundRect(new SKRect(m - 20 * s, m - 22 * s + oy, m - 7 * s, m + 22 * s + oy), 3, 3, p);
                    c.DrawRoundRect(new SKRect(m + 7 * s, m - 22 * s + oy, m + 20 * s, m + 22 * s + oy), 3, 3, p);
                    break;
                case "play":
                    using (var tri = Polygon(m - 14 * s, m - 24 * s + oy, m + 24 * s, m + oy, m - 14 * s, m + 24 * s + oy))
                        c.DrawPath(tri, p);
                    break;
                case "forward":
                    using (var a = Polygon(m - 26 * s, m - 20 * s + oy, m, m + oy, m - 26 * s, m + 20 * s + oy))
                        c.DrawPath(a, p);
                    using (var b = Polygon(m - 2 * s, m - 20 * s + oy, m + 24 * s, m + oy, m - 2 * s, m + 20 * s + oy))
                        c.DrawPath(b, p);
                    break;
                // "help" lands here, and so does a name without a case of its own.
                default:
                    using (var q = IconPainter.Question(m, m - 4 * s + oy, s * 0.78f))
                        c.DrawPath(q, p);
                    break;
            }
        }
    }
}
