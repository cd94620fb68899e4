using Frostline.Content.Atlas;
using SkiaSharp;
using static Frostline.Content.Atlas.ArtKit;

namespace Frostline.Content.Board;

/// <summary>
/// Ground cells. Every variant of a kind shares one seamless noise base and keeps its details away
/// from the edges, so any variant sits next to any other without a seam.
/// </summary>
public static class TilePainter
{
    private const int Size = 128;
    public enum Kinds { Snow, Path, Frozen }

    // Pictures that show small boards reuse the painted cells instead of painting them again.
    private static readonly Lazy<SKImage>[] Cache = MakeCache();

    /// <summary>A finished ground cell as an image; painted once, safe to draw from any thread.</summary>
    public static SKImage Image(Kinds kind, int variant) => Cache[(int)kind * 4 + variant % 4].Value;

    private static Lazy<SKImage>[] MakeCache()
    {
        var cache = new Lazy<SKImage>[12];
        for (int i = 0; i < cache.Length; i++)
        {
            var kind = (Kinds)(i / 4);
            int v = i % 4;
            cache[i] = new Lazy<SKImage>(() =>
            {
                using var surface = SKSurface.Create(new SKImageInfo(Size, Size, SKColorType.Rgba8888, SKAlphaType.Premul));
                Paint(surface.Canvas, kind, v);
                return surface.Snapshot();
            }, LazyThreadSafetyMode.ExecutionAndPublication);
        }
        return cache;
    }

    public static void Paint(SKCanvas c, Kinds kind, int variant)
    {
        switch (kind)
        {
            case Kinds.Path: Path(c, variant % 2); break;
            case Kinds.Frozen: Frozen(c, variant); break;
            default: Snow(c, variant); break;
        }
    }

    public static void Snow(SKCanvas c, int variant)
    {
        TileNoise(c, Size, 4, 11, Rgb(0xD9E5F1), Rgb(0xF6FAFE), 0.55f);
        var rnd = new ArtRandom(100 + variant);
        // Soft drifts: a bright crest with a faint blue hollow below it.
        int drifts = 2 + variant % 2;
        for (int i = 0; i < drifts; i++)
        {
            float x = rnd.Range(30, 98), y = rnd.Range(30, 98), rx = rnd.Range(14, 24);
            SoftEllipse(c, x + 2, y + 5, rx, rx * 0.45f, Rgb(0xAFC4DC, 90));
            SoftEllipse(c, x, y, rx, rx * 0.4f, Rgb(0xFFFFFF, 200));
        }
        // Footprint-sized dimples of blue shade.
        for (int i = 0; i < 4; i++)
            SoftEllipse(c, rnd.Range(16, 112), rnd.Range(16, 112), rnd.Range(3, 6), rnd.Range(2, 3.5f), Rgb(0x9DB4CF, 80));
        // Only one variant in four carries a visible object, so the field does not look stamped.
        if (variant == 2) Tuft(c, rnd.Range(40, 88), rnd.Range(44, 88));
        for (int i = 0; i < 3 + variant; i++)
            Sparkle(c, rnd.Range(12, 116), rnd.Range(12, 116), rnd.Range(2.5f, 4.5f), Rgb(0xFFFFFF, 230));
    }

    public static void Path(SKCanvas c, int variant)
    {
        TileNoise(c, Size, 4, 23, Rgb(0x7C7377), Rgb(0xA3A4AE), 0.6f);
        var rnd = new ArtRandom(200 + variant);
        // Patches of packed snow and darker earth showing through.
        for (int i = 0; i < 3; i++)
            SoftEllipse(c, rnd.Range(28, 100), rnd.Range(28, 100), rnd.Range(14, 22), rnd.Range(9, 15), Rgb(0xC3C8D2, 110));
        for (int i = 0; i < 2; i++)
            SoftEllipse(c, rnd.Range(30, 98), rnd.Range(30, 98), rnd.Range(10, 16), rnd.Range(6, 10), Rgb(0x5E5049, 90));
        // Crumbs of snow kicked onto the road, more on the second variant.
        using (var crumb = Fill(Rgb(0xE4EAF2, 200)))
            for (int i = 0; i < 4 + variant * 4; i++)
                c.DrawCircle(rnd.Range(12, 116), rnd.Range(12, 116), rnd.Range(1f, 2.2f), crumb);
        // Pebbles with a lit top and a small shadow.
        for (int i = 0; i < 6; i++)
        {
            float x = rnd.Range(14, 114), y = rnd.Range(14, 114), r = rnd.Range(2, 4.5f);
            SoftEllipse(c, x + 1, y + r * 0.8f, r * 1.4f, r * 0.8f, Rgb(0x3D3533, 110));
            using var p = new SKPaint { IsAntialias = true, Shader = Radial(new SKPoint(x - r * 0.3f, y - r * 0.4f), r * 1.3f, Rgb(0xB9B3B0), Rgb(0x675E5C)) };
            c.DrawOval(x, y, r * 1.2f, r, p);
        }
        for (int i = 0; i < 3; i++)
            Sparkle(c, rnd.Range(14, 114), rnd.Range(14, 114), 2.2f, Rgb(0xFFFFFF, 170));
    }

    public static void Frozen(SKCanvas c, int variant)
    {
        TileNoise(c, Size, 4, 37, Rgb(0x9DB3C9), Rgb(0xC8D7E6), 0.6f);
        var rnd = new ArtRandom(300 + variant);
        SoftEllipse(c, rnd.Range(44, 84), rnd.Range(44, 84), 34, 26, Rgb(0xE3EEF7, 110));
        // Cracks in the frozen crust: a dark line with a light lip beside it.
        using var dark = Stroke(Rgb(0x6F88A3, 170), 1.6f);
        using var lip = Stroke(Rgb(0xF2F8FD, 170), 1.2f);
        int cracks = 1 + variant % 3;
        for (int i = 0; i < cracks; i++)
        {
            using var crack = new SKPath();
            float x = rnd.Range(24, 104), y = rnd.Range(24, 104);
            crack.MoveTo(x, y);
            for (int k = 0; k < 4; k++)
            {
                x = Math.Clamp(x + rnd.Range(-16, 16), 12, 116);
                y = Math.Clamp(y + rnd.Range(-16, 16), 12, 116);
                crack.LineTo(x, y);
            }
            c.DrawPath(crack, dark);
            c.Save();
            c.Translate(1, 1);
            c.DrawPath(crack, lip);
            c.Restore();
        }
        for (int i = 0; i < 4 + variant; i++)
            Sparkle(c, rnd.Range(12, 116), rnd.Range(12, 116), rnd.Range(2, 3.5f), Rgb(0xFFFFFF, 210));
    }

    private static void Tuft(SKCanvas c, float x, float y)
    {
        SoftEllipse(c, x, y + 2, 10, 3, Rgb(0x9DB4CF, 100));
        using var s = Stroke(Rgb(0x8C8A5A), 1.6f);
        for (int i = -2; i <= 2; i++)
            c.DrawLine(x + i * 2, y, x + i * 4.5f, y - 10 + Math.Abs(i) * 2, s);
        SoftEllipse(c, x, y, 7, 2.5f, Rgb(0xFFFFFF, 230));
    }
}
