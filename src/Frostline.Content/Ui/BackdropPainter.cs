/*
 * Paints a layered landscape from back to front, each layer hiding the lower edge of the one
 * behind, so the order of calls in Paint is part of the picture. Paint draws sky, stars, moon and
 * snowflakes itself and leaves the land to Ridge, Hill, Lake and Silhouette, with the pines coming
 * from DecoPainter. Positions mostly scale with w and h, while many sizes are fixed units that
 * suit the design size.
 */
using Frostline.Content.Atlas;
using Frostline.Content.Board;
using SkiaSharp;
using static Frostline.Content.Atlas.ArtKit;

namespace Frostline.Content.Ui;

/// <summary>
/// The main menu's landscape at dusk, painted at 1024 × 640 and stretched: sky, moon, far
/// mountains, snowy hills with pines and a frozen lake. Only gradients and paths, no blur.
/// </summary>
public static class BackdropPainter
{
    public static void Paint(SKCanvas c, float w, float h)
    {
        // One random sequence runs through stars, ridges, distant trees and snowflakes. Adding,
        // removing or reordering a draw from it changes everything random that comes later.
        var rnd = new ArtRandom(77);
        // The gradient ends at 0.56 h, where the far ridge has its base; Clamp carries the last
        // colour on below.
        using (var sky = new SKPaint { Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h * 0.56f),
                   new[] { Rgb(0x141C44), Rgb(0x33356E), Rgb(0x7A5A8E), Rgb(0xE9A58C) }, new[] { 0f, 0.38f, 0.72f, 1f }, SKShaderTileMode.Clamp) })
            c.DrawRect(0, 0, w, h, sky);
        using (var star = Fill(Rgb(0xFFFFFF, 200)))
            for (int i = 0; i < 70; i++)
            {
                float y = rnd.Range(0, h * 0.32f);
                // Stars fade towards the horizon: the random part is weighted by 180 at the top,
                // 90 halfway down and 0 at 0.32 h, where only the base alpha of 60 is left. Hence
                // y is drawn before x.
                star.Color = Rgb(0xFFFFFF, (byte)(60 + 180 * (1 - y / (h * 0.32f)) * rnd.Next()));
                c.DrawCircle(rnd.Range(0, w), y, rnd.Range(0.6f, 1.8f), star);
            }
        SoftEllipse(c, w * 0.76f, h * 0.17f, 90, 90, Rgb(0xFFF0D8, 70));
        using (var moon = new SKPaint { IsAntialias = true, Shader = Radial(new SKPoint(w * 0.755f, h * 0.16f), 34, Rgb(0xFFFBF0), Rgb(0xF3E6CF)) })
            c.DrawCircle(w * 0.76f, h * 0.17f, 30, moon);
        // Warm glow of the sunset behind the mountains.
        SoftEllipse(c, w * 0.3f, h * 0.55f, w * 0.5f, h * 0.16f, Rgb(0xFFC59A, 120));

        // The farther, taller ridge goes first so the nearer one overlaps its foot.
        Ridge(c, w, h * 0.56f, 95f, 9, Rgb(0x6E6AA0), Rgb(0x8F88B8), true, rnd);
        Ridge(c, w, h * 0.6f, 55f, 12, Rgb(0x5A5F92), Rgb(0x7C7FB0), true, rnd);
        Hill(c, w, h, h * 0.6f, 30f, Rgb(0xC9CDE8), Rgb(0x9CA5D0), 0.3f);
        for (int i = 0; i < 16; i++)
        {
            float x = rnd.Range(0, w), s = rnd.Range(0.5f, 0.9f);
            // Trees landing in the middle are dropped to keep the view of the lake open, so fewer
            // than 16 may appear. A dropped tree has used two random values, a drawn one uses
            // three.
            if (x > w * 0.28f && x < w * 0.72f) continue;
            Silhouette(c, x, h * 0.63f + rnd.Range(-4, 8), 30 * s, 12 * s, Rgb(0x3A4272));
        }
        // The lake lies over the distant hill and under the next one, which starts near 0.76 h and
        // so covers the lake's lower edge at 0.8 h.
        Lake(c, w, h);
        Hill(c, w, h, h * 0.76f, 42f, Rgb(0xF4F7FF), Rgb(0xBCC8E6), 1.7f);
        DecoPainter.Pine(c, w * 0.08f, h * 0.86f, 190, 120, 5, 31);
        DecoPainter.Pine(c, w * 0.16f, h * 0.9f, 140, 90, 4, 32);
        DecoPainter.Pine(c, w * 0.9f, h * 0.88f, 210, 130, 5, 33);
        DecoPainter.Pine(c, w * 0.82f, h * 0.93f, 120, 80, 4, 34);
        Hill(c, w, h, h * 0.92f, 24f, Rgb(0xFFFFFF), Rgb(0xD5DEF2), 3.1f);
        using var flake = Fill(Rgb(0xFFFFFF, 200));
        for (int i = 0; i < 90; i++)
        {
            flake.Color = Rgb(0xFFFFFF, (byte)rnd.Range(90, 220));
            c.DrawCircle(rnd.Range(0, w), rnd.Range(0, h), rnd.Range(0.8f, 2.4f), flake);
        }
    }

    private static void Ridge(SKCanvas c, float w, float baseY, float height, int peaks, SKColor dark, SKColor light, bool snowy, ArtRandom rnd)
    {
        using var p = new SKPath();
        p.MoveTo(0, baseY);
        var tops = new List<SKPoint>();
        float step = w / peaks;
        for (int i = 0; i <= peaks; i++)
        {
            float px = i * step + rnd.Range(-step * 0.2f, step * 0.2f);
            float py = baseY - height * rnd.Range(0.45f, 1f);
            // Valleys reach at most 0.35 of the height and peaks at least 0.45, so peaks stay
            // higher. With peaks shifted by up to 0.2 step, a valley still falls at least 0.1 step
            // right of the previous peak, so the outline does not fold back.
            p.LineTo(px - step * 0.5f, baseY - height * rnd.Range(0.15f, 0.35f));
            p.LineTo(px, py);
            tops.Add(new SKPoint(px, py));
        }
        // The skirt of 40 below the base fills the gap where the wavy top of the hill in front
        // dips.
        p.LineTo(w, baseY + 40);
        p.LineTo(0, baseY + 40);
        p.Close();
        using (var fill = new SKPaint { IsAntialias = true, Shader = Vertical(baseY - height, baseY, light, dark) })
            c.DrawPath(p, fill);
        if (!snowy) return;
        // Snow on each peak, lit from the sunset side.
        using var snow = Fill(Rgb(0xF1E8F2, 200));
        foreach (var t in tops)
        {
            using var cap = Polygon(t.X, t.Y, t.X + 14, t.Y + 16, t.X + 4, t.Y + 12, t.X - 4, t.Y + 20, t.X - 12, t.Y + 13);
            c.DrawPath(cap, snow);
        }
    }

    private static void Hill(SKCanvas c, float w, float h, float y, float amp, SKColor top, SKColor bottom, float phase)
    {
        using var p = new SKPath();
        p.MoveTo(0, y);
        for (int i = 1; i <= 8; i++)
        {
            float x0 = (i - 0.5f) * w / 8f, x1 = i * w / 8f;
            // Control points swing by the full amp, joints by only 0.3 of it. With amp 30 and
            // phase 0.3, the first control is 30 above y and the first joint about 6, so the curve
            // passes about 16 above y midway.
            float ctrl = y - amp * MathF.Sin(i * 1.3f + phase);
            p.QuadTo(x0, ctrl, x1, y - amp * 0.3f * MathF.Sin(i * 2.1f + phase));
        }
        p.LineTo(w, h);
        p.LineTo(0, h);
        p.Close();
        using var fill = new SKPaint { IsAntialias = true, Shader = Vertical(y - amp, h, top, bottom) };
        c.DrawPath(p, fill);
        using var rim = Stroke(Rgb(0xFFFFFF, 160), 2f);
        c.DrawPath(p, rim);
    }

    private static void Lake(SKCanvas c, float w, float h)
    {
        var rect = new SKRect(w * 0.24f, h * 0.63f, w * 0.78f, h * 0.8f);
        using var lake = new SKPath();
        lake.AddOval(rect);
        using (var ice = new SKPaint { IsAntialias = true, Shader = Vertical(rect.Top, rect.Bottom, Rgb(0xD9A9B8), Rgb(0x9AA8D8), Rgb(0x6E80BE)) })
            c.DrawPath(lake, ice);
        c.Save();
        // The clip keeps the reflection and streaks on the ice. It must be restored before the
        // edge is stroked, or the outer half of that line would be cut off.
        c.ClipPath(lake, antialias: true);
        // The moon's reflection and a few glossy streaks across the ice.
        SoftEllipse(c, w * 0.62f, rect.MidY, 40, 12, Rgb(0xFFF6E6, 150));
        using var streak = Stroke(Rgb(0xFFFFFF, 120), 2f);
        for (int i = 0; i < 5; i++)
        {
            // Streaks run from 25% to 77% of the lake's height, growing from 110 to 170 units long
            // as they near the viewer.
            float y = rect.Top + rect.Height * (0.25f + i * 0.13f);
            c.DrawLine(rect.Left + 60 + i * 30, y, rect.Left + 170 + i * 45, y, streak);
        }
        c.Restore();
        using var edge = Stroke(Rgb(0xFFFFFF, 210), 4f);
        c.DrawOval(rect, edge);
    }

    private static void Silhouette(SKCanvas c, float x, float y, float height, float half, SKColor color)
    {
        // y is the foot of the tree, and half is half the width of its base.
        using var p = Polygon(x, y - height, x + half, y, x - half, y);
        using var fill = Fill(color);
        c.DrawPath(p, fill);
    }
}
