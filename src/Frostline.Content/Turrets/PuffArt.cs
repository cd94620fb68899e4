/*
 * Paints single animation frames of flame puffs, acid puffs and plasma hits, which ShotArt
 * registers as sprites. Each painter turns frame f of n into a progress t from 0 to 1 and derives
 * size, colour and opacity from it. The random source is rebuilt from a fixed seed on every call,
 * so shapes keep their angles across frames and calls share no state.
 */
using SkiaSharp;
using static Frostline.Content.Atlas.ArtKit;

namespace Frostline.Content.Turrets;

/// <summary>
/// Frame by frame: a flame puff that swells from a hot core into fading smoke, an acid puff that
/// swells and thins in greens, and the violet burst of a plasma hit. Each frame draws the same
/// blobs from one seed so they grow steadily.
/// </summary>
public static class PuffArt
{
    public static void Flame(SKCanvas c, float w, float h, int f, int n)
    {
        // Frame 0 gives t = 0 and frame n - 1 gives t = 1, so n must be at least 2: one frame
        // alone would divide 0 by 0.
        float t = f / (float)(n - 1);
        var hot = Mix(Rgb(0xFFF4B0), Rgb(0xFF8A2A), t * 1.4f);
        var mid = Mix(Rgb(0xFF9A2A), Rgb(0x8A5A4A), t);
        var edge = Mix(Rgb(0xE8401A), Rgb(0x6A6A70), t);
        // Opacity runs from 1.1 down to 0.2: Blobs clamps the start to 255, and the last frame
        // still shows at about 51.
        Blobs(c, w, h, t, 11, hot, mid, edge, 1.1f - t * 0.9f);
    }

    public static void Acid(SKCanvas c, float w, float h, int f, int n)
    {
        float t = f / (float)(n - 1);
        var hot = Mix(Rgb(0xEAFFA0), Rgb(0x9AE83A), t);
        var mid = Mix(Rgb(0x9AF03A), Rgb(0x5AAA2A), t);
        var edge = Mix(Rgb(0x3AA01A), Rgb(0x4A7A3A), t);
        Blobs(c, w, h, t, 23, hot, mid, edge, 0.95f - t * 0.8f);
        // With 8 frames the droplets appear in frames 0 to 5 (5/7 is 0.71, 6/7 is 0.86), moving
        // straight outward as the factor 0.5 + t scales fixed offsets.
        if (t < 0.8f)
        {
            using var drop = Fill(Rgb(0xD8FF80, (byte)(220 * (1f - t))));
            var rnd = new Atlas.ArtRandom(5);
            for (int i = 0; i < 4; i++)
                c.DrawCircle(w * 0.5f + rnd.Range(-18f, 18f) * (0.5f + t), h * 0.5f + rnd.Range(-18f, 18f) * (0.5f + t), 1.6f, drop);
        }
    }

    public static void PlasmaHit(SKCanvas c, float w, float h, int f, int n)
    {
        float t = f / (float)(n - 1);
        float cx = w * 0.5f, cy = h * 0.5f;
        // The square root opens the burst fast, then slows it: radius 10 at t = 0, about 20 at
        // 1/7, 36 at 1.
        float r = 10f + 26f * MathF.Sqrt(t);
        byte a = (byte)(255 * (1f - t));
        SoftEllipse(c, cx, cy, r * 1.2f, r * 1.2f, Rgb(0xD060FF, a));
        if (t < 0.6f)
        {
            using var core = new SKPaint { IsAntialias = true, Shader = Radial(new SKPoint(cx, cy), r * 0.6f, Rgb(0xFFFFFF, a), Rgb(0xFFB0F8, a), Rgb(0xC040E0, 0)) };
            c.DrawCircle(cx, cy, r * 0.6f, core);
        }
        using var ring = Stroke(Rgb(0xF2C8FF, a), 3f * (1f - t) + 0.8f);
        c.DrawCircle(cx, cy, r, ring);
        var rnd = new Atlas.ArtRandom(77);
        using var spark = Stroke(Rgb(0xFFE8FF, a), 1.6f);
        for (int i = 0; i < 8; i++)
        {
            float ang = rnd.Range(0f, MathF.Tau), d0 = r * 0.7f, d1 = r * (0.95f + 0.3f * rnd.Next());
            c.DrawLine(cx + MathF.Cos(ang) * d0, cy + MathF.Sin(ang) * d0, cx + MathF.Cos(ang) * d1, cy + MathF.Sin(ang) * d1, spark);
        }
    }

    /// <summary>A cloud of soft blobs, growing with t, coloured from a hot core to the edge colour.</summary>
    private static void Blobs(SKCanvas c, float w, float h, float t, int seed, SKColor hot, SKColor mid, SKColor edge, float alpha)
    {
        var rnd = new Atlas.ArtRandom(seed);
        float cx = w * 0.5f, cy = h * 0.5f, R = 13f + 15f * t;
        byte a = (byte)Math.Clamp(255f * alpha, 0f, 255f);
        for (int i = 0; i < 6; i++)
        {
            // Angle, distance and size must be drawn in this order in every frame; the last two
            // scale with R, so a blob grows in place instead of jumping.
            float ang = rnd.Range(0f, MathF.Tau), d = rnd.Range(0.2f, 0.55f) * R;
            float r = R * rnd.Range(0.45f, 0.7f);
            float x = cx + MathF.Cos(ang) * d, y = cy + MathF.Sin(ang) * d - t * 4f;
            using var p = new SKPaint { IsAntialias = true };
            p.Shader = SKShader.CreateRadialGradient(new SKPoint(x - r * 0.25f, y - r * 0.25f), r,
                new[] { hot.WithAlpha(a), mid.WithAlpha(a), edge.WithAlpha((byte)(a * 0.8f)), edge.WithAlpha(0) },
                new[] { 0f, 0.45f, 0.8f, 1f }, SKShaderTileMode.Clamp);
            c.DrawCircle(x, y, r, p);
        }
    }
}
