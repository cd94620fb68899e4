/*
 * Paints one frame of an explosion, with all motion computed from a time t that runs from 0 on the
 * first frame to 1 on the last. Paint lays the layers from back to front: snow ring, smoke,
 * fireball, flash, debris. They share one SKPaint, so each layer must hand it on in fill style and
 * without a shader. Nothing is remembered between frames; Smoke, Fireball and Debris each restart
 * their own seeded random sequence, which gives a piece the same angle every time. FxArt registers
 * the frames.
 */
using SkiaSharp;

namespace Frostline.Content.Enemies;

/// <summary>
/// The frames of a vehicle blowing up: a white flash, a ring of kicked-up snow, a fireball that
/// cools into rising smoke, sparks, and snow and metal flung outward. Every frame draws the same
/// pieces from one seed, so they fly on steady paths from frame to frame.
/// </summary>
public static class ExplosionArt
{
    public const int FrameCount = 10;
    public const int Size = 160;
    private const int Seed = 20240;

    public static void Paint(SKCanvas c, float w, float h, int iFrame)
    {
        // The cast avoids integer division, which would give 0 for every frame but the last. Frame
        // 1 is t = 0.111, frame 5 is 0.556.
        float t = iFrame / (float)(FrameCount - 1);
        // Positions below are in a 160-unit square whatever the sprite size. Only w sets the
        // scale, so the target has to be square.
        c.Scale(w / 160f);
        const float cx = 80f, cy = 88f;
        using var paint = new SKPaint { IsAntialias = true };
        SnowRing(c, paint, t, cx, cy);
        Smoke(c, paint, t, cx, cy);
        Fireball(c, paint, t, cx, cy);
        // True for frames 0 and 1 only, with radii 44 and about 50.7.
        if (t < 0.2f)
        {
            float r = 44f + 60f * t;
            using var flash = SKShader.CreateRadialGradient(new SKPoint(cx, cy - 4f), r,
                new[] { new SKColor(255, 255, 255, 255), new SKColor(255, 250, 210, 230), new SKColor(255, 210, 110, 0) },
                new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp);
            paint.Shader = flash;
            c.DrawCircle(cx, cy - 4f, r, paint);
            // Debris uses plain colours, and a shader left on the paint would replace them.
            paint.Shader = null;
        }
        Debris(c, paint, t, cx, cy);
    }

    private static void SnowRing(SKCanvas c, SKPaint paint, float t, float cx, float cy)
    {
        if (t >= 0.55f) return;
        // k runs from 0 to 1 over the ring's life, frames 0 to 4, as it widens, thins and fades.
        // Half height makes it lie flat on the ground.
        float k = t / 0.55f, rx = 26f + 48f * k, ry = rx * 0.5f;
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 12f * (1f - k) + 2f;
        paint.Color = new SKColor(240, 248, 255, (byte)(230 * (1f - k)));
        c.DrawOval(new SKRect(cx - rx, cy + 14f - ry, cx + rx, cy + 14f + ry), paint);
        // Shaders take the paint's alpha too: leave it opaque for the layers that follow.
        paint.Style = SKPaintStyle.Fill;
        paint.Color = SKColors.White;
    }

    private static void Smoke(SKCanvas c, SKPaint paint, float t, float cx, float cy)
    {
        // Smoke has its own clock, starting at t = 0.15: frame 1 is still negative and draws
        // nothing, frame 2 gives 0.085.
        float st = (t - 0.15f) / 0.85f;
        if (st <= 0f) return;
        var rnd = new Random(Seed);
        for (int i = 0; i < 8; i++)
        {
            // Exactly two random draws per puff, in this order; a draw that depended on t would
            // make the puffs jump between frames.
            float a = (float)(rnd.NextDouble() * Math.PI * 2), d = (float)rnd.NextDouble();
            float r = 15f + 20f * st + d * 8f;
            float px = cx + MathF.Cos(a) * (12f + 22f * st), py = cy + MathF.Sin(a) * (8f + 12f * st) - st * 34f - 6f;
            // Stays at 235 until st passes 0.375, then falls to 0 at the last frame.
            byte alpha = (byte)(235 * MathF.Min(1f, (1f - st) * 1.6f));
            byte g = (byte)(58 + 70 * st);
            using var smoke = SKShader.CreateRadialGradient(new SKPoint(px - r * 0.35f, py - r * 0.35f), r * 1.3f,
                new[] { new SKColor((byte)(g + 40), (byte)(g + 40), (byte)(g + 46), alpha), new SKColor(g, g, (byte)(g + 6), alpha) },
                null, SKShaderTileMode.Clamp);
            paint.Shader = smoke;
            c.DrawCircle(px, py, r, paint);
            paint.Shader = null;
        }
    }

    private static void Fireball(SKCanvas c, SKPaint paint, float t, float cx, float cy)
    {
        if (t >= 0.8f) return;
        // Swells fast, holds, then shrinks and cools into the smoke.
        float size = t < 0.25f ? 0.55f + 0.45f * t / 0.25f : 1f - (t - 0.25f) / 0.55f * 0.75f;
        float cool = MathF.Min(1f, t / 0.7f);
        // R goes from 22 on frame 0 to about 38 on frame 2, then down to about 11 on frame 7, the
        // last one with fire.
        float R = 40f * size;
        var core = Mix(new SKColor(255, 252, 220), new SKColor(255, 160, 50), cool);
        var mid = Mix(new SKColor(255, 170, 40), new SKColor(210, 60, 20), cool);
        var rim = Mix(new SKColor(225, 70, 20), new SKColor(120, 30, 20), cool);
        var rnd = new Random(Seed + 1);
        for (int i = 0; i < 7; i++)
        {
            float a = (float)(rnd.NextDouble() * Math.PI * 2);
            // Ball 0 fills the centre and takes one random draw, the others three. The count
            // depends on i, never on t, so the sequence stays in step.
            float off = i == 0 ? 0f : R * (0.35f + 0.3f * (float)rnd.NextDouble());
            float r = R * (i == 0 ? 0.75f : 0.45f + 0.2f * (float)rnd.NextDouble());
            float px = cx + MathF.Cos(a) * off, py = cy - 6f + MathF.Sin(a) * off * 0.8f - t * 16f;
            using var fire = SKShader.CreateRadialGradient(new SKPoint(px, py), r,
                new[] { core, mid, rim, rim.WithAlpha(0) }, new[] { 0f, 0.5f, 0.85f, 1f }, SKShaderTileMode.Clamp);
            paint.Shader = fire;
            c.DrawCircle(px, py, r, paint);
            paint.Shader = null;
        }
    }

    private static void Debris(SKCanvas c, SKPaint paint, float t, float cx, float cy)
    {
        // At t = 0 every piece would sit on the same spot.
        if (t == 0f) return;
        var rnd = new Random(Seed + 2);
        using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.3f };
        byte al = (byte)(255 * MathF.Min(1f, (1f - t) * 2.5f));
        for (int i = 0; i < 18; i++)
        {
            // Both draws come before the spark test, so skipping burnt-out sparks does not shift
            // the pieces after them.
            float a = (float)(rnd.NextDouble() * Math.PI * 2), v = 55f + 35f * (float)rnd.NextDouble();
            int kind = i % 3;
            // The 45 throws a piece up and the 70 pulls it down: the added lift peaks near t =
            // 0.32 and is used up near 0.64.
            float px = cx + MathF.Cos(a) * v * t, py = cy + (MathF.Sin(a) * v * 0.6f - 45f) * t + 70f * t * t;
            if (kind == 2)
            {
                // Sparks burn out early.
                if (t > 0.45f) continue;
                paint.Color = new SKColor(255, 230, 120, (byte)(255 * (1f - t / 0.45f)));
                c.DrawCircle(px, py, 2f, paint);
                continue;
            }
            bool bSnow = kind == 0;
            float r = bSnow ? 4.2f - t * 1.5f : 3f;
            paint.Color = bSnow ? new SKColor(250, 252, 255, al) : new SKColor(54, 52, 58, al);
            edge.Color = bSnow ? new SKColor(60, 90, 130, al) : new SKColor(20, 20, 24, al);
            if (bSnow)
            {
                c.DrawCircle(px, py, r, paint);
                c.DrawCircle(px, py, r, edge);
            }
            else
            {
                c.Save();
                c.Translate(px, py);
                // Rotating after the translate spins each shard about its own centre, about 44
                // degrees per frame, and i * 47 gives each a different start.
                c.RotateDegrees(i * 47f + t * 400f);
                c.DrawRect(-r, -r * 0.6f, 2f * r, 1.2f * r, paint);
                c.Restore();
            }
        }
    }

    /// <summary>
    /// Blends red, green and blue only; the result is opaque. t must stay within 0 to 1 to keep the
    /// bytes in range.
    /// </summary>
    private static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t), (byte)(a.Green + (b.Green - a.Green) * t), (byte)(a.Blue + (b.Blue - a.Blue) * t));
}
