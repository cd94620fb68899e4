/*
 * Registers the sprites for shots, impact effects and the range circle with the atlas, and paints
 * all but the puffs and plasma hits, which PuffArt draws. TurretArt.Register calls Register after
 * adding the turrets. Each entry pairs a key and pixel size with a paint callback, and animated
 * ones carry their frame number at the end of the key. Painters work from the width and height
 * they receive and keep no state, and the bolts take their random shape from a seed fixed at
 * registration.
 */
using System.Numerics;
using Frostline.Content.Atlas;
using SkiaSharp;
using static Frostline.Content.Atlas.ArtKit;

namespace Frostline.Content.Turrets;

/// <summary>
/// What turrets fire and show: the ice bullet, plasma ball and rocket (all pointing +x), the gun's
/// muzzle flash, flame and acid puffs, two lightning frames, the plasma hit and the range circle.
/// </summary>
public static class ShotArt
{
    /// <summary>
    /// PuffArt divides by the frame count less one, so this and PlasmaHitFrames must stay at 2 or
    /// more.
    /// </summary>
    public const int PuffFrames = 8;
    public const int PlasmaHitFrames = 8;
    public const int BoltFrames = 2;
    private const float Ppu = TurretArt.PixelsPerUnit;

    public static void Register(AtlasBuilder atlas)
    {
        atlas.Add("shot/ice", 34, 18, PaintIce, null, Ppu);
        atlas.Add("shot/plasma", 40, 40, PaintPlasma, null, Ppu);
        // The rocket's smoke trails behind it, so its point sits toward the nose.
        atlas.Add("shot/rocket", 72, 20, PaintRocket, new Vector2(0.72f, 0.5f), Ppu);
        atlas.Add("shot/flash", 36, 30, PaintFlash, new Vector2(0.08f, 0.5f), Ppu);
        for (int i = 0; i < PuffFrames; i++)
        {
            // The callback needs its own copy: a for loop shares one i among its lambdas, so a
            // painter run after the loop would see 8 and get t = 8/7.
            int f = i;
            atlas.Add("shot/flame/" + i, 64, 64, (c, w, h) => PuffArt.Flame(c, w, h, f, PuffFrames), null, Ppu, trim: true);
            atlas.Add("shot/acid/" + i, 64, 64, (c, w, h) => PuffArt.Acid(c, w, h, f, PuffFrames), null, Ppu, trim: true);
        }
        for (int i = 0; i < PlasmaHitFrames; i++)
        {
            int f = i;
            atlas.Add("shot/plasmahit/" + i, 80, 80, (c, w, h) => PuffArt.PlasmaHit(c, w, h, f, PlasmaHitFrames), null, Ppu, trim: true);
        }
        // Two units long at scale 1, from its pivot at the left end along +x.
        for (int i = 0; i < BoltFrames; i++)
        {
            // Seeds 31 and 48 give the two frames different zigzags, so switching between them
            // makes the arc flicker.
            int seed = 31 + 17 * i;
            atlas.Add("shot/bolt/" + i, 200, 36, (c, w, h) => PaintBolt(c, w, h, seed), new Vector2(0f, 0.5f), Ppu);
        }
        // One unit across; the turret scales it to its range.
        atlas.Add("turret/radius", 256, 256, PaintRadius, null, 256f);
    }

    private static void PaintIce(SKCanvas c, float w, float h)
    {
        SoftEllipse(c, w * 0.5f, h * 0.5f, w * 0.5f, h * 0.5f, Rgb(0xA8E8FF, 170));
        // A diamond with its widest point at 45% of the width, which leaves the longer taper on
        // the +x side, the direction of flight.
        using var shard = Polygon(w - 2, h * 0.5f, w * 0.45f, 3, 5, h * 0.5f, w * 0.45f, h - 3);
        using (var p = new SKPaint { IsAntialias = true, Shader = Linear(new SKPoint(5, 0), new SKPoint(w, h), Rgb(0xFFFFFF), Rgb(0x9EDCFF), Rgb(0x3A9AE0)) })
            c.DrawPath(shard, p);
        using (var rim = Stroke(Rgb(0x1E5E94), 1.4f)) c.DrawPath(shard, rim);
        using var glint = Stroke(Rgb(0xFFFFFF, 220), 1.2f);
        c.DrawLine(w * 0.45f, h * 0.5f - 2, w - 5, h * 0.5f, glint);
    }

    private static void PaintPlasma(SKCanvas c, float w, float h)
    {
        float cx = w * 0.5f, cy = h * 0.5f;
        SoftEllipse(c, cx, cy, w * 0.5f, h * 0.5f, Rgb(0xE070FF, 200));
        using var core = new SKPaint { IsAntialias = true, Shader = Radial(new SKPoint(cx - 2, cy - 2), 10, Rgb(0xFFFFFF), Rgb(0xFFA8F8), Rgb(0xB02AD0)) };
        c.DrawCircle(cx, cy, 9, core);
        using var ring = Stroke(Rgb(0xFFE0FF, 200), 1.5f);
        c.DrawCircle(cx, cy, 12, ring);
    }

    private static void PaintRocket(SKCanvas c, float w, float h)
    {
        // At 72 pixels wide the nose is at 70 and the tail at about 31.7, which leaves the left
        // part of the sprite for smoke.
        float cy = h * 0.5f, nose = w - 2f, tail = w * 0.44f;
        // Smoke puffs thinning out behind the motor.
        for (int i = 0; i < 5; i++)
        {
            // Each puff lies 6.5 further back, is 0.9 larger in radius and 34 lower in alpha: from
            // 4.5 and 200 for the first to 8.1 and 64 for the fifth.
            float x = tail - 4f - i * 6.5f, r = 4.5f + i * 0.9f;
            SoftEllipse(c, x, cy + (i % 2 == 0 ? -0.8f : 0.8f), r, r, Rgb(0xD8DCE2, (byte)(200 - i * 34)));
        }
        SoftEllipse(c, tail - 2f, cy, 5f, 3.5f, Rgb(0xFFC040, 230));
        // The body ends 6 short of the nose while the warhead starts 7 short, so they overlap by a
        // pixel and no gap shows between them.
        using var body = RoundRect(tail, cy - 3.5f, nose - tail - 6f, 7f, 2f);
        using (var p = new SKPaint { IsAntialias = true, Shader = Vertical(cy - 3.5f, cy + 3.5f, Rgb(0xF2F4F6), Rgb(0x9AA2AC)) }) c.DrawPath(body, p);
        using var tip = Polygon(nose - 7f, cy - 3.5f, nose, cy, nose - 7f, cy + 3.5f);
        using (var p = Fill(Rgb(0xD8302A))) c.DrawPath(tip, p);
        using var fins = Polygon(tail, cy - 3.5f, tail - 3f, cy - 6.5f, tail + 5f, cy - 3.5f);
        using var fins2 = Polygon(tail, cy + 3.5f, tail - 3f, cy + 6.5f, tail + 5f, cy + 3.5f);
        using (var p = Fill(Rgb(0x5A6470))) { c.DrawPath(fins, p); c.DrawPath(fins2, p); }
        using var rim = Stroke(Rgb(0x1A1E26), 1.2f);
        c.DrawPath(body, rim);
        c.DrawPath(tip, rim);
    }

    private static void PaintFlash(SKCanvas c, float w, float h)
    {
        for (int s = -1; s <= 1; s += 2)
        {
            // One burst per barrel of the twin gun: 5.5 pixels off the axis, close to GunHead's
            // level 0 spacing of 4.8 design units times HeadScale, 5.76.
            float cy = h * 0.5f + s * 5.5f;
            SoftEllipse(c, w * 0.42f, cy, w * 0.4f, 6f, Rgb(0xFFC850, 210));
            using var star = Star(w * 0.3f, cy, 9f, 3f, 5, 0f);
            using var p = new SKPaint { IsAntialias = true, Shader = Radial(new SKPoint(w * 0.3f, cy), 9f, Rgb(0xFFFFF0), Rgb(0xFFD860), Rgb(0xFF8A20)) };
            c.DrawPath(star, p);
        }
    }

    private static void PaintBolt(SKCanvas c, float w, float h, int seed)
    {
        var rnd = new ArtRandom(seed);
        float cy = h * 0.5f;
        using var path = new SKPath();
        path.MoveTo(0, cy);
        int steps = 12;
        // Eleven inner points stray up to 32% of the height (11.5 of 36 pixels), which leaves a
        // margin for the glow; both ends stay on the centre line, so the bolt meets its pivot and
        // its target point.
        for (int i = 1; i < steps; i++) path.LineTo(w * i / steps, cy + rnd.Range(-h * 0.32f, h * 0.32f));
        path.LineTo(w, cy);
        using var blur = SKImageFilter.CreateBlur(4f, 4f);
        // The same path is stroked three times from wide to narrow, blurred blue first and white
        // last; another order would bury the bright core.
        using (var glow = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 8f, Color = Rgb(0x60C8FF, 170), ImageFilter = blur, StrokeJoin = SKStrokeJoin.Round })
            c.DrawPath(path, glow);
        using (var mid = Stroke(Rgb(0x9EE6FF), 3.4f)) c.DrawPath(path, mid);
        using (var core = Stroke(Rgb(0xFFFFFF), 1.4f)) c.DrawPath(path, core);
        // A thin fork off the main arc.
        using var fork = new SKPath();
        // The fork continues the arc's random sequence, so changing the number of steps above also
        // moves the fork.
        float fx = w * rnd.Range(0.3f, 0.6f);
        fork.MoveTo(fx, cy);
        fork.LineTo(fx + 14f, cy - rnd.Range(6f, 12f));
        fork.LineTo(fx + 24f, cy - rnd.Range(2f, 8f));
        using (var thin = Stroke(Rgb(0xCFF2FF, 220), 1.3f)) c.DrawPath(fork, thin);
    }

    private static void PaintRadius(SKCanvas c, float w, float h)
    {
        // cx serves as both x and y, so the sprite must be square. At 256 pixels r is 125, and the
        // 3 pixel rim reaches 126.5, just inside the edge at 128.
        float cx = w * 0.5f, r = w * 0.5f - 3f;
        using (var fill = new SKPaint { IsAntialias = true, Shader = Radial(new SKPoint(cx, cx), r, Rgb(0xFFFFFF, 18), Rgb(0xBFE6FF, 40), Rgb(0x9AD4FF, 70)) })
            c.DrawCircle(cx, cx, r, fill);
        using (var rim = Stroke(Rgb(0xFFFFFF, 200), 3f)) c.DrawCircle(cx, cx, r, rim);
        // A thin darker line just inside the white rim keeps the circle readable on pale ground.
        using var inner = Stroke(Rgb(0x2A6A9A, 110), 1.5f);
        c.DrawCircle(cx, cx, r - 3f, inner);
    }
}
