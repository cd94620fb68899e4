using SkiaSharp;

namespace Frostline.Content.Enemies;

/// <summary>
/// The frames of a vehicle blowing up: a white flash, a ring of kicked-up snow, a fireball that
/// darkens into rising smoke, and snow and metal flung outward. Every frame draws the same debris
/// from one seed, so pieces fly on steady paths from frame to frame.
/// </summary>
public static class ExplosionArt
{
    public const int FrameCount = 10;
    public const int Size = 160;
    private const int Seed = 20240;

    public static void Paint(SKCanvas c, float w, float h, int iFrame)
    {
        float t = iFrame / (float)(FrameCount - 1);
        float cx = w * 0.5f, cy = h * 0.56f, s = w / 160f;
        using var paint = new SKPaint { IsAntialias = true };
        var rnd = new Random(Seed);

        // Snow thrown up in a ring, fading as it spreads.
        if (t < 0.5f)
        {
            paint.Style = SKPaintStyle.Stroke;
            paint.StrokeWidth = (10f - t * 14f) * s;
            paint.Color = new SKColor(235, 245, 255, (byte)(200 * (1f - t * 2f)));
            c.DrawOval(new SKRect(cx - (22 + t * 120) * s, cy - (12 + t * 60) * s, cx + (22 + t * 120) * s, cy + (12 + t * 60) * s), paint);
            paint.Style = SKPaintStyle.Fill;
        }

        // Smoke puffs rise and grow from the third frame on.
        for (int i = 0; i < 7; i++)
        {
            float a = (float)(rnd.NextDouble() * Math.PI * 2), d = (float)rnd.NextDouble();
            float st = (t - 0.25f) / 0.75f;
            if (st <= 0f) continue;
            float r = (14f + 16f * st + d * 8f) * s;
            float px = cx + MathF.Cos(a) * (10f + 26f * st) * s, py = cy + MathF.Sin(a) * (6f + 14f * st) * s - st * 40f * s;
            byte alpha = (byte)(190 * (1f - st) * (1f - st * 0.3f));
            byte g = (byte)(70 + 60 * st);
            using var smoke = SKShader.CreateRadialGradient(new SKPoint(px - r * 0.3f, py - r * 0.3f), r * 1.2f,
                new[] { new SKColor((byte)(g + 30), (byte)(g + 30), (byte)(g + 36), alpha), new SKColor(g, g, (byte)(g + 6), alpha) },
                null, SKShaderTileMode.Clamp);
            paint.Shader = smoke;
            c.DrawCircle(px, py, r, paint);
            paint.Shader = null;
        }

        // The fireball: lumps that swell, then shrink and cool to red.
        float ft = t / 0.7f;
        if (ft < 1f)
        {
            float grow = ft < 0.35f ? ft / 0.35f : 1f - (ft - 0.35f) / 0.65f * 0.6f;
            var hot = ft < 0.3f ? new SKColor(255, 255, 230) : new SKColor(255, (byte)(230 - 100 * ft), (byte)(120 - 100 * ft));
            var cool = new SKColor((byte)(240 - 60 * ft), (byte)(110 - 70 * ft), 30);
            var rb = new Random(Seed + 1);
            for (int i = 0; i < 6; i++)
            {
                float a = (float)(rb.NextDouble() * Math.PI * 2);
                float off = (8f + 14f * (float)rb.NextDouble()) * grow * s;
                float r = (16f + 14f * (float)rb.NextDouble()) * grow * s;
                float px = cx + MathF.Cos(a) * off, py = cy + MathF.Sin(a) * off * 0.7f - ft * 14f * s;
                using var fire = SKShader.CreateRadialGradient(new SKPoint(px, py), r,
                    new[] { hot, cool, cool.WithAlpha(0) }, new[] { 0f, 0.7f, 1f }, SKShaderTileMode.Clamp);
                paint.Shader = fire;
                c.DrawCircle(px, py, r, paint);
                paint.Shader = null;
            }
        }

        // The first frames are mostly light.
        if (t < 0.25f)
        {
            float r = (34f + 40f * t) * s;
            using var flash = SKShader.CreateRadialGradient(new SKPoint(cx, cy), r,
                new[] { new SKColor(255, 255, 255, 250), new SKColor(255, 250, 200, 200), new SKColor(255, 220, 120, 0) },
                new[] { 0f, 0.45f, 1f }, SKShaderTileMode.Clamp);
            paint.Shader = flash;
            c.DrawCircle(cx, cy, r, paint);
            paint.Shader = null;
        }

        // Debris: snow clods and dark scraps on falling arcs.
        var rd = new Random(Seed + 2);
        using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.2f * s, Color = new SKColor(30, 40, 60, 200) };
        for (int i = 0; i < 16; i++)
        {
            float a = (float)(rd.NextDouble() * Math.PI * 2), v = 50f + 40f * (float)rd.NextDouble();
            bool bSnow = i % 3 != 0;
            float px = cx + MathF.Cos(a) * v * t * s, py = cy + (MathF.Sin(a) * v * 0.7f - 40f) * t * s + 60f * t * t * s;
            float r = (bSnow ? 3.2f : 2.4f) * s * (1f - t * 0.4f);
            if (t == 0f) continue;
            byte al = (byte)(255 * Math.Min(1f, (1f - t) * 2.5f));
            paint.Color = bSnow ? new SKColor(250, 252, 255, al) : new SKColor(50, 48, 52, al);
            edge.Color = edge.Color.WithAlpha((byte)(al * 0.7f));
            c.DrawCircle(px, py, r, paint);
            if (bSnow) c.DrawCircle(px, py, r, edge);
        }
    }
}
