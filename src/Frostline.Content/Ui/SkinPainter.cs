/*
 * Paints the backgrounds of panels, bars, buttons and slots into an area of w by h pixels. Each
 * method works from back to front, with shadow or body first, then sheen, then strokes, so
 * reordering the calls changes the look. Corner radii, insets and frost are fixed in pixels and do
 * not grow with the area, while the body gradients run over its height. A clip that confines a
 * sheen or inner shadow is restored before the rims are stroked, since it would cut them in half.
 * The methods share no state and can be called in any order.
 */
using SkiaSharp;
using static Frostline.Content.Atlas.ArtKit;

namespace Frostline.Content.Ui;

/// <summary>
/// Nine-sliced skins: panels, bars, buttons and slots. Everything that must not stretch (corners,
/// frost, rims) stays inside the border; the middle is a plain gradient that stretches cleanly.
/// </summary>
public static class SkinPainter
{
    /// <summary>
    /// Glass has no arm of its own in Panel's switch: it is the fallback, which an undefined value
    /// would also get.
    /// </summary>
    public enum PanelLooks { Glass, Dark, Light }

    public static void Panel(SKCanvas c, float w, float h, PanelLooks look)
    {
        // The inset leaves room for the shadow, which reaches 3 px past the sides and 6 px below
        // the panel, ending exactly at h.
        const float r = 40f, inset = 6f;
        var rect = new SKRect(inset, inset, w - inset, h - inset);
        using (var shadow = Fill(Rgb(0x050B16, look == PanelLooks.Dark ? (byte)90 : (byte)60)))
            c.DrawRoundRect(new SKRect(rect.Left - 3, rect.Top + 1, rect.Right + 3, rect.Bottom + 6), r + 3, r + 3, shadow);
        // Glass is pale frosted ice framed in deep blue; light is snow-white paper; dark is deep night blue.
        var (frameTop, frameBottom, top, bottom, rim, frame) = look switch
        {
            PanelLooks.Dark => (Rgb(0x27426B), Rgb(0x13213A), Rgb(0x17253F, 245), Rgb(0x0B1426, 245), Rgb(0x6F8FB8, 210), 5f),
            PanelLooks.Light => (Rgb(0x8FB3D6), Rgb(0x5F86B0), Rgb(0xFFFFFF, 252), Rgb(0xE2EDF8, 252), Rgb(0xFFFFFF), 6f),
            _ => (Rgb(0x3A6EA8), Rgb(0x1B3C6A), Rgb(0xEEF6FD, 248), Rgb(0xB8D2EA, 248), Rgb(0xFFFFFF, 230), 9f),
        };
        using (var outer = new SKPaint { IsAntialias = true, Shader = Vertical(rect.Top, rect.Bottom, frameTop, frameBottom) })
            c.DrawRoundRect(rect, r, r, outer);
        using (var edge = Stroke(Rgb(0x081428), 3f))
            c.DrawRoundRect(rect, r, r, edge);
        // The frame is what stays visible of the outer fill around this smaller rectangle. Taking
        // the same amount off the radius keeps the corners concentric and the frame evenly wide:
        // for Glass, 40 - 9 = 31.
        var inner = new SKRect(rect.Left + frame, rect.Top + frame, rect.Right - frame, rect.Bottom - frame);
        float ir = r - frame;
        using var body = new SKPath();
        body.AddRoundRect(inner, ir, ir);
        using (var p = new SKPaint { IsAntialias = true, Shader = Vertical(inner.Top, inner.Bottom, top, bottom) })
            c.DrawPath(body, p);
        // Frosted sheen across the upper border only, so stretching leaves it at the top.
        c.Save();
        // The sheen is a plain rectangle, and this clip keeps its square corners from spilling
        // onto the frame.
        c.ClipPath(body, antialias: true);
        using (var sheen = new SKPaint { IsAntialias = true, Shader = Vertical(inner.Top, inner.Top + 40, Rgb(0xFFFFFF, 90), Rgb(0xFFFFFF, 0)) })
            c.DrawRect(inner.Left, inner.Top, inner.Width, 40, sheen);
        c.Restore();
        using (var s = Stroke(rim, 2.5f))
            c.DrawRoundRect(inner, ir, ir, s);
        // Covers 190 to 260 degrees of an oval fitted to the corner, so only the top-left corner
        // gets the highlight.
        using (var lit = Stroke(Rgb(0xFFFFFF, 110), 2f))
            c.DrawArc(new SKRect(rect.Left + 2, rect.Top + 2, rect.Left + 2 * r, rect.Top + 2 * r), 190, 70, false, lit);
        CornerFrost(c, inner, look == PanelLooks.Dark ? Rgb(0x9FC3E8, 150) : Rgb(0x8DB0D4, 190));
    }

    /// <summary>The level's top bar hangs from the screen's top edge; the bottom bar stands on the bottom edge.</summary>
    public static void Bar(SKCanvas c, float w, float h, bool top)
    {
        const float r = 36f;
        // The bar is pushed 36 px past the screen edge it is attached to, which takes its rounded
        // corners out of view there, and stops 8 px short on the free side to leave space for the
        // shadow. A top bar with h = 100 runs from -36 to 92.
        var rect = top ? new SKRect(0, -r, w, h - 8) : new SKRect(0, 8, w, h + r);
        using var body = new SKPath();
        body.AddRoundRect(rect, r, r);
        c.Save();
        // Cuts off the part that overhangs the area. The later saves and clips nest inside this
        // one, so its Restore must come last.
        c.ClipRect(new SKRect(0, 0, w, h));
        using (var shadow = new SKPaint { IsAntialias = true, Color = Rgb(0x050B16, 90) })
        {
            c.Save();
            // Moves the shadow toward the free side, down for the top bar and up for the bottom
            // bar.
            c.Translate(0, top ? 5 : -5);
            c.DrawPath(body, shadow);
            c.Restore();
        }
        // The gradient also spans the hidden overhang. For a top bar with h = 100, its first 36 of
        // 128 px are out of view, so the visible part starts a good quarter of the way in.
        using (var p = new SKPaint { IsAntialias = true, Shader = Vertical(rect.Top, rect.Bottom, Rgb(0x2A5288, 240), Rgb(0x14284C, 245)) })
            c.DrawPath(body, p);
        using (var sheen = new SKPaint { IsAntialias = true, Shader = Vertical(0, h * 0.5f, Rgb(0xFFFFFF, 50), Rgb(0xFFFFFF, 0)) })
        {
            c.Save();
            c.ClipPath(body, antialias: true);
            c.DrawRect(0, 0, w, h * 0.5f, sheen);
            c.Restore();
        }
        using (var edge = Stroke(Rgb(0x0A1630), 3f))
            c.DrawPath(body, edge);
        // On the attached side this line lies outside the area and is clipped, so the light rim
        // follows only the free edge and the sides.
        var inner = new SKRect(rect.Left + 4, rect.Top + 4, rect.Right - 4, rect.Bottom - 4);
        using (var s = Stroke(Rgb(0xBFE4FF, 220), 3f))
            c.DrawRoundRect(inner, r - 4, r - 4, s);
        c.Restore();
    }

    /// <summary>
    /// The lip, edge and rim colours are mixed from light and dark, so a new button colour needs
    /// only those two.
    /// </summary>
    public static void Button(SKCanvas c, float w, float h, SKColor light, SKColor dark)
    {
        const float r = 30f;
        // The face ends 8 px above the lip, and that strip of darker lip gives the button its
        // thickness. The face must be drawn after the lip, which it mostly covers.
        var face = new SKRect(4, 4, w - 4, h - 12);
        var lip = new SKRect(4, 10, w - 4, h - 4);
        using (var shadow = Fill(Rgb(0x050B16, 90)))
            c.DrawRoundRect(new SKRect(3, 12, w - 3, h - 1), r, r, shadow);
        using (var p = Fill(Mix(dark, Rgb(0x000000), 0.35f)))
            c.DrawRoundRect(lip, r, r, p);
        using var body = new SKPath();
        body.AddRoundRect(face, r, r);
        using (var p = new SKPaint { IsAntialias = true, Shader = Vertical(face.Top, face.Bottom, light, dark) })
            c.DrawPath(body, p);
        // Gloss on the upper half of the face, kept inside the top border.
        using (var gloss = new SKPaint { IsAntialias = true, Shader = Vertical(face.Top, face.Top + 30, Rgb(0xFFFFFF, 120), Rgb(0xFFFFFF, 10)) })
            c.DrawRoundRect(new SKRect(face.Left + 8, face.Top + 4, face.Right - 8, face.Top + 30), 18, 14, gloss);
        using (var edge = Stroke(Mix(dark, Rgb(0x000000), 0.55f), 2.5f))
            c.DrawRoundRect(face, r, r, edge);
        using (var rim = Stroke(Alpha(Mix(light, Rgb(0xFFFFFF), 0.6f), 0.8f), 2f))
            c.DrawRoundRect(new SKRect(face.Left + 3, face.Top + 3, face.Right - 3, face.Bottom - 3), r - 3, r - 3, rim);
    }

    public static void Slot(SKCanvas c, float w, float h)
    {
        const float r = 28f;
        var rect = new SKRect(4, 4, w - 4, h - 4);
        using var body = new SKPath();
        body.AddRoundRect(rect, r, r);
        using (var p = new SKPaint { IsAntialias = true, Shader = Vertical(rect.Top, rect.Bottom, Rgb(0x0B1730, 235), Rgb(0x1D3763, 235)) })
            c.DrawPath(body, p);
        // Sunken look: a shadow along the top inside, a light lip along the bottom.
        c.Save();
        c.ClipPath(body, antialias: true);
        using (var inner = new SKPaint { IsAntialias = true, Shader = Vertical(rect.Top, rect.Top + 22, Rgb(0x000000, 120), Rgb(0x000000, 0)) })
            c.DrawRect(rect.Left, rect.Top, rect.Width, 22, inner);
        c.Restore();
        using (var edge = Stroke(Rgb(0x06101F), 3f))
            c.DrawPath(body, edge);
        // The rim fades in toward the bottom, where the light catches the slot's lower lip.
        using var lipPaint = Stroke(SKColors.White, 2.5f);
        // The shader supplies the colours, and the opaque white of the paint leaves their alpha
        // unchanged: 0 at the top, 60 halfway and 220 at the bottom.
        lipPaint.Shader = Vertical(rect.Top, rect.Bottom, Rgb(0x8FC3EE, 0), Rgb(0x8FC3EE, 60), Rgb(0x9FD0F5, 220));
        c.DrawRoundRect(new SKRect(rect.Left + 3, rect.Top + 3, rect.Right - 3, rect.Bottom - 3), r - 3, r - 3, lipPaint);
    }

    public static void Dim(SKCanvas c, float w, float h)
    {
        // Fills the area with opaque white; no darkening or transparency is applied here.
        using var p = new SKPaint { Color = SKColors.White };
        c.DrawRect(0, 0, w, h, p);
    }

    // Fern-like frost in the top-left and bottom-right corners, inside the border.
    private static void CornerFrost(SKCanvas c, SKRect rect, SKColor color)
    {
        using var s = Stroke(color, 1.6f);
        for (int corner = 0; corner < 2; corner++)
        {
            c.Save();
            // The fern is always drawn growing right and down from the origin. For the second
            // corner the origin moves to the bottom right and the half turn makes the same lines
            // grow left and up.
            if (corner == 0) c.Translate(rect.Left + 14, rect.Top + 14);
            else { c.Translate(rect.Right - 14, rect.Bottom - 14); c.RotateDegrees(180); }
            for (int k = 0; k < 3; k++)
            {
                // Three stems at 10, 45 and 80 degrees, the middle one 30 long and the others 22.
                // With the 14 px offset they reach about 36 px into the panel, or about 51 px from
                // the canvas edge for Glass (6 + 9 + 36). Longer stems need a wider border to stay
                // unstretched.
                float a = (10 + k * 35) * MathF.PI / 180f, len = k == 1 ? 30 : 22;
                float ex = MathF.Cos(a) * len, ey = MathF.Sin(a) * len;
                c.DrawLine(0, 0, ex, ey, s);
                for (int b = 1; b <= 2; b++)
                {
                    // Twigs sit at one third and two thirds of the stem, 6 and 5 px long, so they
                    // shorten toward the tip. Each pair leans 0.8 radians, about 46 degrees, to
                    // either side.
                    float bx = ex * b / 3f, by = ey * b / 3f, bl = 7f - b;
                    c.DrawLine(bx, by, bx + MathF.Cos(a + 0.8f) * bl, by + MathF.Sin(a + 0.8f) * bl, s);
                    c.DrawLine(bx, by, bx + MathF.Cos(a - 0.8f) * bl, by + MathF.Sin(a - 0.8f) * bl, s);
                }
            }
            c.Restore();
        }
    }
}
