/*
 * Registers the hover-menu sprites with an atlas builder. Plain pictograms are built as paths and
 * handed to IconPainter.Glyph, which paints and disposes them; the sell and radio icons are drawn
 * straight onto the canvas in layers, back to front.
 */
using Frostline.Content.Atlas;
using SkiaSharp;
using static Frostline.Content.Atlas.ArtKit;

namespace Frostline.Content.Ui;

/// <summary>Icons of the hover menus: upgrade, sell, settings, confirm, and the priority radio marks.</summary>
public static class HoverIconPainter
{
    public static void Register(AtlasBuilder atlas)
    {
        atlas.Add("ui/hover/upgrade", 128, 128, (c, _, _) => IconPainter.Glyph(c, Polygon(64, 18, 108, 66, 82, 66, 82, 108, 46, 108, 46, 66, 20, 66)));
        atlas.Add("ui/hover/confirm", 128, 128, (c, _, _) => IconPainter.Glyph(c, IconPainter.Strokes(20f, 26, 66, 52, 94, 52, 94, 104, 34)));
        atlas.Add("ui/hover/sell", 128, 128, (c, _, _) => Sell(c));
        atlas.Add("ui/hover/settings", 128, 128, (c, _, _) => Gear(c));
        atlas.Add("ui/hover/radio_off", 64, 64, (c, w, _) => Radio(c, w, false));
        atlas.Add("ui/hover/radio_on", 64, 64, (c, w, _) => Radio(c, w, true));
    }

    private static void Sell(SKCanvas c)
    {
        IconPainter.Coin(c, 58, 62, 40);
        // A minus badge: the coins come back.
        using (var badge = Fill(Rgb(0xD23A2A)))
            c.DrawCircle(96, 96, 22, badge);
        using (var rim = Stroke(Rgb(0x4A0E08), 4f))
            c.DrawCircle(96, 96, 22, rim);
        using var bar = Fill(Rgb(0xFFFFFF));
        c.DrawRoundRect(84, 92, 24, 8, 3, 3, bar);
    }

    private static void Gear(SKCanvas c)
    {
        // Not in a using, because Glyph disposes the path it receives. If Op returns null the
        // solid gear is used instead, and the gear is disposed here only when Op produced a
        // separate path.
        var gear = Star(64, 64, 48, 36, 8, -90f + 22.5f);
        using var hole = Circle(64, 64, 16);
        var body = gear.Op(hole, SKPathOp.Difference) ?? gear;
        if (!ReferenceEquals(body, gear)) gear.Dispose();
        IconPainter.Glyph(c, body);
    }

    private static void Radio(SKCanvas c, float w, bool on)
    {
        float m = w * 0.5f;
        using (var ring = Stroke(Rgb(0xE8F2FF), 5f))
            c.DrawCircle(m, m, m - 6, ring);
        // Both states share the ring above, so switching between them does not move it. The dot's
        // radius of 18 at 64 pixels stays clear of the ring's inner edge at 23.5.
        if (!on) return;
        using var dot = new SKPaint { IsAntialias = true, Shader = Radial(new SKPoint(m - 4, m - 4), m, Rgb(0xFF9A8A), Rgb(0xE0302A), Rgb(0x8A1010)) };
        c.DrawCircle(m, m, m - 14, dot);
    }
}
