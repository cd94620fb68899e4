using Frostline.Content.Atlas;
using SkiaSharp;
using static Frostline.Content.Atlas.ArtKit;

namespace Frostline.Content.Board;

/// <summary>
/// Where the roads begin and end: a timber gate or a cave mouth at an entry, the defended camp at
/// an exit. Entries open to the right (into the board from its left edge) and the camp faces left;
/// the game mirrors them for the other edge. All stand on a base line at 3/4 of their height.
/// </summary>
public static class LandmarkPainter
{
    public const int GateW = 176, GateH = 176;
    public const int CaveW = 176, CaveH = 176;
    public const int CampW = 200, CampH = 184;
    public const int GlowSize = 192;

    /// <summary>A timber portal dug into a snow mound, a red lamp over the way in.</summary>
    public static void Gate(SKCanvas c, float w, float h)
    {
        float baseY = h * 0.75f;
        using var hill = Mound(c, w, baseY, new ArtRandom(71), Rgb(0xFFFFFF), Rgb(0xB4C6DC), Rgb(0x7088A8));
        var mouth = new SKRect(w * 0.5f, baseY - 80, w - 8, baseY + 2);
        using (var dark = new SKPaint { IsAntialias = true, Shader = Radial(new SKPoint(mouth.MidX, baseY - 20), 60, Rgb(0x05070C), Rgb(0x1A1410)) })
            c.DrawRect(mouth, dark);
        // Posts and lintel of dark logs, with spikes along the top.
        foreach (float x in new[] { mouth.Left + 6, mouth.Right - 6 })
        {
            using var post = RoundRect(x - 8, mouth.Top - 4, 16, mouth.Height + 4, 4);
            Shaded(c, post, Rgb(0x7A5438), Rgb(0x3A2418), Rgb(0x1E120C), 2f);
        }
        using (var beam = RoundRect(mouth.Left - 6, mouth.Top - 16, mouth.Width + 12, 18, 5))
            Shaded(c, beam, Rgb(0x8A6040), Rgb(0x44291A), Rgb(0x1E120C), 2f);
        using (var spikes = Fill(Rgb(0x3A2418)))
            for (int i = 0; i < 5; i++)
            {
                float x = mouth.Left + i * mouth.Width / 4f;
                using var spike = Polygon(x - 5, mouth.Top - 16, x, mouth.Top - 32, x + 5, mouth.Top - 16);
                c.DrawPath(spike, spikes);
            }
        using (var snow = Fill(Rgb(0xF6FAFF)))
            c.DrawRoundRect(new SKRect(mouth.Left - 4, mouth.Top - 20, mouth.Right + 4, mouth.Top - 12), 4, 4, snow);
        SoftEllipse(c, mouth.MidX, mouth.Top + 14, 20, 20, Rgb(0xFF6A3A, 150));
        using (var lamp = Circle(mouth.MidX, mouth.Top + 12, 7))
            Shaded(c, lamp, Rgb(0xFFD080), Rgb(0xE04A20), Rgb(0x3A1A10), 2f);
        Sparkle(c, w * 0.3f, baseY - 92, 5f, Rgb(0xFFFFFF, 240));
    }

    public static void Cave(SKCanvas c, float w, float h)
    {
        float baseY = h * 0.75f;
        var rnd = new ArtRandom(77);
        using var hill = Mound(c, w, baseY, rnd, Rgb(0x8F98A8), Rgb(0x3E4656), Rgb(0x252B38));
        // The mouth opens toward the board, dark and deep, with icicles hanging from its lip.
        using var mouth = new SKPath();
        mouth.MoveTo(w * 0.5f, baseY + 2);
        mouth.QuadTo(w * 0.5f - 6, baseY - 76, w * 0.72f, baseY - 80);
        mouth.QuadTo(w - 6, baseY - 70, w - 4, baseY + 2);
        mouth.Close();
        using (var dark = new SKPaint { IsAntialias = true, Shader = Radial(new SKPoint(w * 0.66f, baseY - 18), 70, Rgb(0x05070C), Rgb(0x141A26), Rgb(0x2A3040)) })
            c.DrawPath(mouth, dark);
        using (var ice = Fill(Rgb(0xDDF3FF, 230)))
            for (int i = 0; i < 5; i++)
            {
                float x = w * 0.56f + i * 13f, top = baseY - 76 + MathF.Abs(i - 2) * 4f;
                using var icicle = Polygon(x - 4, top, x, top + 14 + (i % 2) * 8, x + 4, top);
                c.DrawPath(icicle, ice);
            }
        c.Save();
        c.ClipPath(hill, antialias: true);
        using (var cap = new SKPaint { IsAntialias = true, Shader = Vertical(baseY - 110, baseY - 60, Rgb(0xFFFFFF), Rgb(0xC9D8EA)) })
        using (var snow = Blob(w * 0.36f, baseY - 104, 62, 24, 8, 0.16f, rnd))
            c.DrawPath(snow, cap);
        c.Restore();
        // Two red eyes in the dark.
        using (var eye = Fill(Rgb(0xFF4A3A, 220)))
        {
            c.DrawCircle(w * 0.68f, baseY - 34, 3, eye);
            c.DrawCircle(w * 0.75f, baseY - 35, 3, eye);
        }
        Sparkle(c, w * 0.3f, baseY - 108, 5f, Rgb(0xFFFFFF, 240));
    }

    public static void Camp(SKCanvas c, float w, float h)
    {
        float baseY = h * 0.75f;
        SoftEllipse(c, w * 0.5f, baseY + 2, 96, 18, Rgb(0x1B2A40, 110));
        // A palisade at the back, two tents, a fire and the blue banner the player defends.
        using (var wood = Fill(Rgb(0x6A4A32)))
        using (var tip = Fill(Rgb(0xF2F7FD)))
            for (int i = 0; i < 9; i++)
            {
                float x = 22 + i * 19.5f, top = baseY - 96 + (i % 2) * 6;
                c.DrawRoundRect(new SKRect(x - 7, top, x + 7, baseY - 30), 3, 3, wood);
                c.DrawOval(x, top + 2, 7, 4, tip);
            }
        Tent(c, 60, baseY - 6, 46, 58, Rgb(0x3E86C8), Rgb(0x1E4A7A));
        Tent(c, 138, baseY + 2, 52, 64, Rgb(0xE9EEF4), Rgb(0x8E9CB0));
        using (var pole = Stroke(Rgb(0x4A3424), 4f))
            c.DrawLine(w * 0.5f + 4, baseY - 20, w * 0.5f + 4, baseY - 150, pole);
        using (var flag = Polygon(w * 0.5f + 6, baseY - 150, w * 0.5f + 52, baseY - 138, w * 0.5f + 6, baseY - 122))
            Shaded(c, flag, Rgb(0x5FB8FF), Rgb(0x1F5EA8), Rgb(0x0E2A50), 2f);
        float fx = w * 0.5f - 8, fy = baseY + 14;
        SoftEllipse(c, fx, fy - 8, 26, 20, Rgb(0xFFA040, 140));
        using (var logs = Stroke(Rgb(0x3A2418), 5f))
        {
            c.DrawLine(fx - 14, fy, fx + 14, fy - 6, logs);
            c.DrawLine(fx - 14, fy - 6, fx + 14, fy, logs);
        }
        using (var fire = new SKPaint { IsAntialias = true, Shader = Vertical(fy - 34, fy, Rgb(0xFFF2A0), Rgb(0xFF7A20)) })
        using (var flame = Polygon(fx - 10, fy - 4, fx - 4, fy - 22, fx, fy - 14, fx + 4, fy - 34, fx + 10, fy - 4))
            c.DrawPath(flame, fire);
    }

    /// <summary>The red glow the camp flashes when an enemy gets through.</summary>
    public static void Glow(SKCanvas c, float w, float h)
    {
        using var glow = new SKPaint
        {
            IsAntialias = true,
            Shader = Radial(new SKPoint(w / 2, h / 2), w / 2, Rgb(0xFF5A3A, 230), Rgb(0xFF3020, 120), Rgb(0xFF2010, 0)),
        };
        c.DrawCircle(w / 2, h / 2, w / 2, glow);
    }

    /// <summary>The hill an entry is dug into, with its shadow; returned so details can be clipped to it.</summary>
    private static SKPath Mound(SKCanvas c, float w, float baseY, ArtRandom rnd, SKColor light, SKColor dark, SKColor rim)
    {
        SoftEllipse(c, w * 0.5f, baseY + 4, 84, 16, Rgb(0x1B2A40, 115));
        var hill = Blob(w * 0.41f, baseY - 45, 74, 57, 9, 0.11f, rnd);
        Shaded(c, hill, light, dark, rim, 2.5f);
        return hill;
    }

    private static void Tent(SKCanvas c, float x, float y, float hw, float height, SKColor light, SKColor dark)
    {
        using var body = Polygon(x - hw, y, x, y - height, x + hw, y);
        Shaded(c, body, light, dark, Rgb(0x141C2A), 2.5f);
        using var door = Polygon(x - 12, y, x, y - height * 0.55f, x + 12, y);
        using (var shade = Fill(Rgb(0x141C2A, 200)))
            c.DrawPath(door, shade);
        using var snow = Polygon(x - hw * 0.35f, y - height * 0.65f, x, y - height, x + hw * 0.35f, y - height * 0.65f);
        using (var white = Fill(Rgb(0xFFFFFF, 235)))
            c.DrawPath(snow, white);
    }
}
