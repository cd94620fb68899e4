/*
 * Makes colours, paints, gradients and closed paths with SkiaSharp, and draws a few ready effects
 * built from them: soft ellipses, shaded shapes, sparkles and tiling noise. Methods that return a
 * paint, shader or path hand over a new object, which the caller owns and should dispose; the
 * drawing methods dispose the paints they make. The class holds no state, so randomness comes from
 * an ArtRandom passed in or made from a seed, and the same seed and calls give the same picture.
 */
using SkiaSharp;

namespace Frostline.Content.Atlas;

/// <summary>
/// Small drawing helpers shared by the painters. Every helper makes its own paint objects, so
/// painters may run on several threads at once.
/// </summary>
public static class ArtKit
{
    /// <summary>
    /// Takes 0xRRGGBB; the byte casts keep only the low 8 bits of each shift, so anything above bit
    /// 23 is ignored. 0x16324A gives 22, 50, 74.
    /// </summary>
    public static SKColor Rgb(uint rgb, byte a = 255) =>
        new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, a);

    public static SKColor Mix(SKColor a, SKColor b, float t)
    {
        // Outside 0 to 1 the sums below could leave the byte range. Fractions are cut off, not
        // rounded: halfway from 0 to 255 is 127.
        t = Math.Clamp(t, 0f, 1f);
        return new SKColor(
            (byte)(a.Red + (b.Red - a.Red) * t),
            (byte)(a.Green + (b.Green - a.Green) * t),
            (byte)(a.Blue + (b.Blue - a.Blue) * t),
            (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));
    }

    /// <summary>
    /// Replaces the colour's alpha rather than scaling it; to fade a colour that is already
    /// translucent, multiply by its own alpha first, as SoftEllipse does.
    /// </summary>
    public static SKColor Alpha(SKColor c, float a) => c.WithAlpha((byte)Math.Clamp(a * 255f, 0f, 255f));

    public static SKPaint Fill(SKColor c) => new() { IsAntialias = true, Style = SKPaintStyle.Fill, Color = c };

    public static SKPaint Stroke(SKColor c, float width, SKStrokeCap cap = SKStrokeCap.Round) => new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        Color = c,
        StrokeWidth = width,
        StrokeCap = cap,
        StrokeJoin = SKStrokeJoin.Round,
    };

    /// <summary>
    /// The two heights are canvas coordinates, not fractions of a shape. Colours are spread evenly
    /// between them, and the end colours continue beyond.
    /// </summary>
    public static SKShader Vertical(float top, float bottom, params SKColor[] colors) =>
        SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, bottom), colors, SKShaderTileMode.Clamp);

    public static SKShader Linear(SKPoint a, SKPoint b, params SKColor[] colors) =>
        SKShader.CreateLinearGradient(a, b, colors, SKShaderTileMode.Clamp);

    public static SKShader Radial(SKPoint c, float r, params SKColor[] colors) =>
        SKShader.CreateRadialGradient(c, r, colors, SKShaderTileMode.Clamp);

    /// <summary>A soft shadow or glow: an ellipse whose colour fades out to its rim (no blur needed).</summary>
    public static void SoftEllipse(SKCanvas c, float cx, float cy, float rx, float ry, SKColor color)
    {
        // Besides having nothing to draw, a zero rx would divide by zero in the scale below.
        if (rx <= 0 || ry <= 0) return;
        c.Save();
        c.Translate(cx, cy);
        // Squashes a circle of radius rx, and its radial gradient with it, into the ellipse: rx 40
        // and ry 10 scale y by 0.25. The translation comes first so that the centre itself is not
        // scaled.
        c.Scale(1f, ry / rx);
        using var p = new SKPaint { IsAntialias = true };
        // Full alpha at the centre, 45 % of it halfway out and none at the rim; an alpha of 200
        // passes through about 90. The rim keeps the same red, green and blue, so only the opacity
        // changes.
        p.Shader = Radial(new SKPoint(0, 0), rx, color, Alpha(color, color.Alpha / 255f * 0.45f), color.WithAlpha(0));
        c.DrawCircle(0, 0, rx, p);
        c.Restore();
    }

    /// <summary>A filled shape with a vertical gradient, a darker rim and a light top edge.</summary>
    public static void Shaded(SKCanvas c, SKPath path, SKColor light, SKColor dark, SKColor rim, float rimWidth)
    {
        // The gradient follows the path's own box wherever it lies. For curves that box also takes
        // in the control points, so it can be a little larger than the visible shape.
        var b = path.Bounds;
        using (var p = new SKPaint { IsAntialias = true, Shader = Vertical(b.Top, b.Bottom, light, dark) })
            c.DrawPath(path, p);
        // Skia draws a stroke of width 0 as a hairline, so no rim means skipping the stroke. The
        // stroke is centred on the outline, so half of rimWidth falls outside the path.
        if (rimWidth > 0)
        {
            using var s = Stroke(rim, rimWidth);
            c.DrawPath(path, s);
        }
    }

    public static SKPath Circle(float cx, float cy, float r)
    {
        var p = new SKPath();
        p.AddCircle(cx, cy, r);
        return p;
    }

    public static SKPath RoundRect(float x, float y, float w, float h, float r)
    {
        var p = new SKPath();
        p.AddRoundRect(new SKRect(x, y, x + w, y + h), r, r);
        return p;
    }

    public static SKPath Polygon(params float[] xy)
    {
        var p = new SKPath();
        p.MoveTo(xy[0], xy[1]);
        // Reads x, y pairs after the first, which must be present; an unpaired last number is
        // ignored.
        for (int i = 2; i + 1 < xy.Length; i += 2) p.LineTo(xy[i], xy[i + 1]);
        p.Close();
        return p;
    }

    /// <summary>A regular star with n points.</summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, int n, float startDeg = -90f)
    {
        var p = new SKPath();
        for (int i = 0; i < n * 2; i++)
        {
            // Even steps are tips and odd ones notches, 180/n degrees apart: five points start
            // with a tip at -90 degrees (straight up, as y grows downwards) and a notch at -54.
            float r = (i & 1) == 0 ? outer : inner;
            float a = (startDeg + i * 180f / n) * MathF.PI / 180f;
            float x = cx + r * MathF.Cos(a), y = cy + r * MathF.Sin(a);
            if (i == 0) p.MoveTo(x, y); else p.LineTo(x, y);
        }
        p.Close();
        return p;
    }

    /// <summary>A lumpy closed blob around a centre, for rocks, clouds and snow drifts.</summary>
    public static SKPath Blob(float cx, float cy, float rx, float ry, int lobes, float wobble, ArtRandom rnd)
    {
        var pts = new SKPoint[lobes];
        for (int i = 0; i < lobes; i++)
        {
            float a = i * MathF.Tau / lobes;
            // One factor moves the point along its own ray, between 1 - wobble and 1 + wobble of
            // the ellipse. Each lobe takes one number from rnd, so changing lobes also shifts what
            // the caller draws from it next.
            float k = 1f + rnd.Range(-wobble, wobble);
            pts[i] = new SKPoint(cx + MathF.Cos(a) * rx * k, cy + MathF.Sin(a) * ry * k);
        }
        return Smooth(pts);
    }

    /// <summary>A closed smooth curve through the given points (midpoint quadratics).</summary>
    public static SKPath Smooth(SKPoint[] pts)
    {
        var p = new SKPath();
        int n = pts.Length;
        // The curve touches the midpoints between neighbours, while the given points only pull it
        // as control points. Neighbouring pieces share a tangent at each midpoint, so no corner
        // shows. An empty array fails here.
        var m0 = Mid(pts[n - 1], pts[0]);
        p.MoveTo(m0);
        for (int i = 0; i < n; i++)
            p.QuadTo(pts[i], Mid(pts[i], pts[(i + 1) % n]));
        p.Close();
        return p;
    }

    private static SKPoint Mid(SKPoint a, SKPoint b) => new((a.X + b.X) * 0.5f, (a.Y + b.Y) * 0.5f);

    /// <summary>A small four-point glint, the sparkle of snow and ice.</summary>
    public static void Sparkle(SKCanvas c, float x, float y, float r, SKColor color)
    {
        SoftEllipse(c, x, y, r * 1.2f, r * 1.2f, Alpha(color, color.Alpha / 255f * 0.5f));
        using var p = Fill(color);
        // Starting at 0 degrees puts the four tips on the axes; the star is drawn after the glow
        // so that it stays crisp on top.
        using var star = Star(x, y, r, r * 0.18f, 4, 0f);
        c.DrawPath(star, p);
    }

    /// <summary>
    /// Draws per-pixel value noise, seamless over a square of <paramref name="size"/> pixels:
    /// each pixel gets its colour shifted lighter or darker by up to <paramref name="amount"/>.
    /// </summary>
    public static void TileNoise(SKCanvas c, int size, int cells, int seed, SKColor dark, SKColor light, float amount)
    {
        using var bmp = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
        var lattice = new float[cells * cells];
        var fine = new float[cells * 2 * cells * 2];
        var rnd = new ArtRandom(seed);
        // Both grids draw from one generator, so swapping these loops would change the pattern of
        // every seed.
        for (int i = 0; i < lattice.Length; i++) lattice[i] = rnd.Next();
        for (int i = 0; i < fine.Length; i++) fine[i] = rnd.Next();
        var span = bmp.GetPixelSpan();
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            // Coarse and double-density noise are weighted to sum to 1, which keeps v within 0 to
            // 1. Pixels map to grid units: with size 256 and 8 cells, x = 48 lies at 1.5. The far
            // edge maps to cells, which wraps to column 0 and makes the tile seamless.
            float v = 0.65f * Lerp2(lattice, cells, x * cells / (float)size, y * cells / (float)size)
                    + 0.35f * Lerp2(fine, cells * 2, x * cells * 2 / (float)size, y * cells * 2 / (float)size);
            // Stretches v about the middle: amount 0 gives an even mix, 0.5 leaves v as it is, and
            // 1 doubles its distance from 0.5 before clamping.
            float t = Math.Clamp(0.5f + (v - 0.5f) * amount * 2f, 0f, 1f);
            var col = Mix(dark, light, t);
            int k = (y * size + x) * 4;
            float a = col.Alpha / 255f;
            // The bitmap is declared premultiplied, so the colour channels must be scaled by alpha
            // before they are stored.
            span[k] = (byte)(col.Red * a);
            span[k + 1] = (byte)(col.Green * a);
            span[k + 2] = (byte)(col.Blue * a);
            span[k + 3] = col.Alpha;
        }
        c.DrawBitmap(bmp, 0, 0);
    }

    // Bilinear value noise on a wrapping lattice, smoothed with a cubic ease.
    private static float Lerp2(float[] lat, int n, float fx, float fy)
    {
        int x0 = (int)MathF.Floor(fx), y0 = (int)MathF.Floor(fy);
        float tx = fx - x0, ty = fy - y0;
        // The ease 3t² - 2t³ is flat at both ends, which hides creases along the cell borders;
        // 0.25 becomes about 0.156.
        tx = tx * tx * (3 - 2 * tx);
        ty = ty * ty * (3 - 2 * ty);
        // The second modulo brings negative cells into range: with n = 8, -1 becomes 7 and its
        // right neighbour 0.
        int xa = ((x0 % n) + n) % n, xb = (xa + 1) % n, ya = ((y0 % n) + n) % n, yb = (ya + 1) % n;
        float a = lat[ya * n + xa] + (lat[ya * n + xb] - lat[ya * n + xa]) * tx;
        float b = lat[yb * n + xa] + (lat[yb * n + xb] - lat[yb * n + xa]) * tx;
        return a + (b - a) * ty;
    }
}
