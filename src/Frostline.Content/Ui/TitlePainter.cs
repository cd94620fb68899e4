/*
 * Paints the title lettering in its own letter units and fits it to the canvas. Each letter method
 * adds centrelines to one shared path, with baseline y = 0 and negative y upwards, and returns the
 * x where the next letter starts, so the calls must follow the spelling. Paint then widens those
 * centrelines into one merged outline and layers glow, shadow, outline, gradient, snow and icicles
 * over it, back to front. Icicles go to a separate path because they are filled as they stand, not
 * widened by the pen.
 */
using SkiaSharp;
using static Frostline.Content.Atlas.ArtKit;

namespace Frostline.Content.Ui;

/// <summary>
/// The "Frostline" lettering, built from thick round strokes rather than a font so it looks the
/// same on every machine: icy gradient, dark outline, snow on every upper edge, a few icicles.
/// </summary>
public static class TitlePainter
{
    /// <summary>
    /// Pen width in letter units, so ink reaches 22 units either side of a centreline. Icicle
    /// heights depend on it: F's top bar at -190 has its underside at -168, where its icicles
    /// start.
    /// </summary>
    private const float StrokeWidth = 44f;

    public static void Paint(SKCanvas c, float w, float h)
    {
        using var lines = new SKPath();
        using var icicles = new SKPath();
        float x = 0;
        // Each x feeds the next call: F starts at 0 and returns 0 + 88 + 60 = 148, R returns 268,
        // O returns 436.
        x = F(lines, icicles, x);
        x = R(lines, x);
        x = O(lines, x);
        x = S(lines, x);
        x = T(lines, icicles, x);
        x = L(lines, x);
        x = I(lines, x);
        x = N(lines, x);
        E(lines, x);

        using var pen = Stroke(SKColors.White, StrokeWidth);
        using var raw = pen.GetFillPath(lines) ?? new SKPath();
        // Merging overlapping strokes removes the inner edges where they cross, which the outline
        // stroke would otherwise trace through the letters.
        using var glyphs = raw.Simplify() ?? new SKPath(raw);
        var b = glyphs.Bounds;
        // The smaller ratio keeps both dimensions inside the margins. On a 1200 by 300 canvas the
        // height term decides, because the word is over 1100 units wide but only about 240 high.
        float scale = Math.Min((w - 60) / b.Width, (h - 70) / (b.Height + 30));
        c.Save();
        c.Translate(w / 2, h / 2 + 6);
        c.Scale(scale);
        // Applied to the points first: the lettering's centre moves to the origin, then it is
        // scaled, then placed at the canvas centre, 6 lower.
        c.Translate(-b.MidX, -b.MidY);

        // Cold glow and a drop shadow behind the letters.
        using (var glow = Stroke(Rgb(0x9FE6FF, 60), 40f))
            c.DrawPath(glyphs, glow);
        c.Save();
        c.Translate(6, 12);
        using (var shadow = Fill(Rgb(0x061020, 170)))
            c.DrawPath(glyphs, shadow);
        // Same 16-unit width as the outline below, so the shadow matches the outlined shape and
        // not just the bare letters.
        using (var shadowEdge = Stroke(Rgb(0x061020, 170), 16f))
            c.DrawPath(glyphs, shadowEdge);
        c.Restore();
        // Drawn before the fill, which covers the inner half of this stroke and leaves an 8-unit
        // rim outside the letters.
        using (var outline = Stroke(Rgb(0x0C1F3D), 16f))
            c.DrawPath(glyphs, outline);
        using (var fill = new SKPaint
               {
                   IsAntialias = true,
                   Shader = Vertical(b.Top, b.Bottom, Rgb(0xFFFFFF), Rgb(0xBFE9FF), Rgb(0x66BDF2), Rgb(0x2466B8)),
               })
            c.DrawPath(glyphs, fill);

        // Snow caps: whatever of each letter is not covered by itself shifted down.
        using var shifted = new SKPath(glyphs);
        // The 13-unit shift sets the snow's depth: only ink with no ink 13 units above it survives
        // the difference.
        shifted.Transform(SKMatrix.CreateTranslation(0, 13));
        using var caps = glyphs.Op(shifted, SKPathOp.Difference);
        if (caps != null)
        {
            using var snow = new SKPaint { IsAntialias = true, Shader = Vertical(b.Top, b.Bottom, Rgb(0xFFFFFF), Rgb(0xE6F4FF)) };
            c.DrawPath(caps, snow);
        }
        using (var fills = Fill(Rgb(0xDDF4FF, 235)))
            c.DrawPath(icicles, fills);
        using (var icicleEdge = Stroke(Rgb(0x0C1F3D), 3f))
            c.DrawPath(icicles, icicleEdge);
        using (var shine = Stroke(Rgb(0xFFFFFF, 150), 3f))
        {
            c.Save();
            c.ClipPath(glyphs, antialias: true);
            // Moves the thin centreline highlight left of the middle; the clip set just before
            // stays on the unshifted letters.
            c.Translate(-7, 0);
            c.DrawPath(lines, shine);
            c.Restore();
        }
        c.Restore();

        // Drawn after the last Restore, so these positions are fractions of the canvas, not letter
        // units.
        Sparkle(c, w * 0.12f, h * 0.3f, 14, Rgb(0xFFFFFF));
        Sparkle(c, w * 0.6f, h * 0.22f, 10, Rgb(0xFFFFFF));
        Sparkle(c, w * 0.86f, h * 0.62f, 12, Rgb(0xFFFFFF));
    }

    private static float Advance(float x, float width) => x + width + StrokeWidth + 16f;

    private static void Icicle(SKPath p, float x, float y, float len)
    {
        p.MoveTo(x - 7, y);
        p.LineTo(x + 7, y);
        p.LineTo(x + 1, y + len);
        p.Close();
    }

    private static float F(SKPath p, SKPath ice, float x)
    {
        p.MoveTo(x, 0); p.LineTo(x, -190); p.LineTo(x + 88, -190);
        p.MoveTo(x, -102); p.LineTo(x + 70, -102);
        Icicle(ice, x + 44, -168, 26);
        Icicle(ice, x + 70, -168, 18);
        Icicle(ice, x + 50, -80, 16);
        return Advance(x, 88);
    }

    private static float R(SKPath p, float x)
    {
        p.MoveTo(x, 0); p.LineTo(x, -125);
        p.MoveTo(x, -78); p.CubicTo(x, -112, x + 28, -128, x + 64, -120);
        return Advance(x, 60);
    }

    private static float O(SKPath p, float x)
    {
        p.AddOval(new SKRect(x, -125, x + 108, 0));
        return Advance(x, 108);
    }

    private static float S(SKPath p, float x)
    {
        p.MoveTo(x + 82, -104);
        p.CubicTo(x + 70, -128, x + 6, -132, x + 6, -95);
        p.CubicTo(x + 6, -60, x + 84, -70, x + 84, -32);
        p.CubicTo(x + 84, 6, x + 14, 6, x + 2, -22);
        return Advance(x, 86);
    }

    private static float T(SKPath p, SKPath ice, float x)
    {
        p.MoveTo(x + 30, -178); p.LineTo(x + 30, -34);
        p.CubicTo(x + 30, 0, x + 56, 2, x + 74, -8);
        p.MoveTo(x, -122); p.LineTo(x + 70, -122);
        Icicle(ice, x + 62, -100, 14);
        return Advance(x, 74);
    }

    private static float L(SKPath p, float x)
    {
        p.MoveTo(x, -200); p.LineTo(x, 0);
        return Advance(x, 0);
    }

    private static float I(SKPath p, float x)
    {
        p.MoveTo(x, -125); p.LineTo(x, 0);
        // A one-unit segment that the wide pen turns into the dot.
        p.MoveTo(x, -186); p.LineTo(x, -185);
        return Advance(x, 0);
    }

    private static float N(SKPath p, float x)
    {
        p.MoveTo(x, 0); p.LineTo(x, -125);
        p.MoveTo(x, -80);
        p.CubicTo(x, -114, x + 30, -128, x + 52, -127);
        p.CubicTo(x + 84, -126, x + 92, -104, x + 92, -78);
        p.LineTo(x + 92, 0);
        return Advance(x, 92);
    }

    private static void E(SKPath p, float x)
    {
        p.MoveTo(x + 4, -62); p.LineTo(x + 104, -62);
        p.CubicTo(x + 104, -104, x + 80, -126, x + 54, -126);
        p.CubicTo(x + 20, -126, x + 2, -96, x + 2, -62);
        p.CubicTo(x + 2, -24, x + 26, 0, x + 56, 0);
        p.CubicTo(x + 80, 0, x + 94, -10, x + 102, -24);
    }
}
