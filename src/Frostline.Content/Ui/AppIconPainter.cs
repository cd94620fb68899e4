using SkiaSharp;
using static Frostline.Content.Atlas.ArtKit;

namespace Frostline.Content.Ui;

/// <summary>
/// The game's icon: a big snow crystal over a snowy hill under a night sky, on a rounded tile.
/// Painted as vectors at each size, so the small ones stay sharp instead of being scaled down.
/// </summary>
public static class AppIconPainter
{
    /// <summary>The sizes a desktop asks for, smallest to largest.</summary>
    public static readonly int[] Sizes = { 32, 48, 64, 128, 256 };

    public static void Paint(SKCanvas c, float s)
    {
        float inset = s * 0.03f, r = s * 0.22f;
        using var tile = RoundRect(inset, inset, s - 2 * inset, s - 2 * inset, r);
        using (var sky = new SKPaint { IsAntialias = true, Shader = Vertical(inset, s - inset, Rgb(0x0B1B3F), Rgb(0x1D4C8F), Rgb(0x3F86C9)) })
            c.DrawPath(tile, sky);
        c.Save();
        c.ClipPath(tile, antialias: true);
        SoftEllipse(c, s * 0.5f, s * 0.44f, s * 0.46f, s * 0.4f, Rgb(0x9FE6FF, 70));
        using (var hill = new SKPath())
        {
            hill.MoveTo(0, s * 0.8f);
            hill.QuadTo(s * 0.35f, s * 0.66f, s, s * 0.76f);
            hill.LineTo(s, s);
            hill.LineTo(0, s);
            hill.Close();
            using var snow = new SKPaint { IsAntialias = true, Shader = Vertical(s * 0.66f, s, Rgb(0xFFFFFF), Rgb(0xCFE4F7)) };
            c.DrawPath(hill, snow);
        }
        c.Restore();
        using (var rim = Stroke(Rgb(0x06122B), Math.Max(1f, s * 0.025f)))
            c.DrawPath(tile, rim);

        Crystal(c, s * 0.5f, s * 0.43f, s * 0.34f, s);
    }

    /// <summary>A six-armed crystal with side branches; lines thin enough to read as ice, not bone.</summary>
    private static void Crystal(SKCanvas c, float cx, float cy, float arm, float s)
    {
        using var glow = Stroke(Rgb(0x9FE6FF, 90), Math.Max(3f, s * 0.075f));
        using var edge = Stroke(Rgb(0x1B3F73), Math.Max(2.4f, s * 0.05f));
        using var ice = Stroke(Rgb(0xFFFFFF), Math.Max(1.3f, s * 0.028f));
        bool branches = s >= 48;
        foreach (var pen in new[] { glow, edge, ice })
        {
            for (int i = 0; i < 6; i++)
            {
                float a = i * MathF.PI / 3f - MathF.PI / 2f;
                float ca = MathF.Cos(a), sa = MathF.Sin(a);
                c.DrawLine(cx, cy, cx + ca * arm, cy + sa * arm, pen);
                if (!branches) continue;
                for (int k = 0; k < 2; k++)
                {
                    float d = arm * (k == 0 ? 0.45f : 0.72f), b = arm * (k == 0 ? 0.3f : 0.2f);
                    float bx = cx + ca * d, by = cy + sa * d;
                    for (int side = -1; side <= 1; side += 2)
                    {
                        float ba = a + side * MathF.PI / 3f;
                        c.DrawLine(bx, by, bx + MathF.Cos(ba) * b, by + MathF.Sin(ba) * b, pen);
                    }
                }
            }
        }
        using var plate = Star(cx, cy, arm * 0.22f, arm * 0.19f, 6, -90f);
        using (var fill = new SKPaint { IsAntialias = true, Shader = Radial(new SKPoint(cx, cy), arm * 0.22f, Rgb(0xFFFFFF), Rgb(0xBFE9FF)) })
            c.DrawPath(plate, fill);
        using var rim = Stroke(Rgb(0x1B3F73), Math.Max(1f, s * 0.012f));
        c.DrawPath(plate, rim);
    }

    /// <summary>The icon as a PNG file's bytes.</summary>
    public static byte[] Png(int size)
    {
        using var bmp = Draw(size, SKAlphaType.Premul);
        using var data = bmp.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>The icon as straight-alpha RGBA bytes, top row first, for a window's icon.</summary>
    public static byte[] Rgba(int size)
    {
        using var bmp = Draw(size, SKAlphaType.Unpremul);
        return bmp.Bytes;
    }

    private static SKBitmap Draw(int size, SKAlphaType alpha)
    {
        var bmp = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, alpha));
        using var canvas = new SKCanvas(bmp);
        canvas.Clear(SKColors.Transparent);
        Paint(canvas, size);
        return bmp;
    }
}
