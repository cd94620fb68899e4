using SkiaSharp;
using static Frostline.Content.Atlas.ArtKit;

namespace Frostline.Content.Ui;

/// <summary>
/// Pictures of the main menu and the options panel: the star strips of level buttons, the four
/// difficulty badges (chosen and not chosen), the ice tile of a level button, slider and switch
/// parts, and the menu's own pictograms in the icons' white-on-dark style.
/// </summary>
public static class MenuArtPainter
{
    public static readonly string[] Difficulties = { "casual", "normal", "veteran", "hell" };

    public static readonly string[] Glyphs =
        { "gear", "music", "sound", "screen", "focus", "chart", "mark", "reset", "guide", "infinity", "flag", "heart1", "games", "keys" };

    // Light, dark and emblem colours of each difficulty: calm green, steady blue, violet, fire red.
    private static readonly (uint light, uint dark)[] listDifficultyColours =
        { (0x8CE07E, 0x2C8A3E), (0x74C4FF, 0x2160B8), (0xC39BFF, 0x5C35A8), (0xFF8A6A, 0xB02626) };

    /// <summary>Three stars in a row, the first <paramref name="earned"/> of them gold.</summary>
    public static void Stars(SKCanvas c, float w, float h, int earned)
    {
        float r = h * 0.42f, step = w / 3f;
        for (int i = 0; i < 3; i++)
        {
            // The middle star stands a little higher, like a crown.
            float x = step * (i + 0.5f), y = h * 0.5f + (i == 1 ? -h * 0.04f : h * 0.04f);
            if (i < earned) IconPainter.GoldStar(c, x, y, r);
            else IconPainter.EmptyStar(c, x, y, r * 0.92f);
        }
    }

    /// <summary>A difficulty badge: bright with a gold rim when chosen, night-blue glass with a coloured rim when not.</summary>
    public static void Difficulty(SKCanvas c, float w, float h, int index, bool selected)
    {
        var (light, dark) = listDifficultyColours[index];
        var rect = new SKRect(6, 6, w - 6, h - 10);
        float r = h * 0.28f;
        using (var shadow = Fill(Rgb(0x050B16, 90)))
            c.DrawRoundRect(new SKRect(rect.Left, rect.Top + 5, rect.Right, rect.Bottom + 5), r, r, shadow);
        using var body = new SKPath();
        body.AddRoundRect(rect, r, r);
        if (selected)
        {
            Shaded(c, body, Rgb(light), Rgb(dark), Rgb(0x0A1630), 3f);
            using var gold = Stroke(Rgb(0xFFD860), 6f);
            c.DrawRoundRect(new SKRect(rect.Left + 5, rect.Top + 5, rect.Right - 5, rect.Bottom - 5), r - 4, r - 4, gold);
        }
        else
        {
            Shaded(c, body, Rgb(0x22385A, 235), Rgb(0x101C33, 235), Rgb(0x0A1630), 3f);
            using var rim = Stroke(Alpha(Rgb(light), 0.8f), 4f);
            c.DrawRoundRect(new SKRect(rect.Left + 4, rect.Top + 4, rect.Right - 4, rect.Bottom - 4), r - 3, r - 3, rim);
        }
        c.Save();
        c.ClipPath(body, antialias: true);
        using (var sheen = new SKPaint { IsAntialias = true, Shader = Vertical(rect.Top, rect.MidY, Rgb(0xFFFFFF, selected ? (byte)90 : (byte)40), Rgb(0xFFFFFF, 0)) })
            c.DrawRect(rect.Left, rect.Top, rect.Width, rect.Height * 0.5f, sheen);
        c.Restore();
        // The emblem sits in a round socket at the left end.
        float ex = rect.Left + h * 0.45f, ey = rect.MidY, er = h * 0.3f;
        using (var socket = Fill(Rgb(0x0A1630, selected ? (byte)110 : (byte)160)))
            c.DrawCircle(ex, ey, er * 1.12f, socket);
        Emblem(c, index, ex, ey, er, selected ? Rgb(0xFFFFFF) : Alpha(Rgb(light), 0.9f));
    }

    private static void Emblem(SKCanvas c, int index, float x, float y, float r, SKColor colour)
    {
        using var p = Fill(colour);
        switch (index)
        {
            case 0:
                // A snowflake: six arms.
                using (var s = Stroke(colour, r * 0.2f))
                    for (int i = 0; i < 3; i++)
                    {
                        float a = i * MathF.PI / 3f + MathF.PI / 2f;
                        c.DrawLine(x - MathF.Cos(a) * r * 0.85f, y - MathF.Sin(a) * r * 0.85f, x + MathF.Cos(a) * r * 0.85f, y + MathF.Sin(a) * r * 0.85f, s);
                    }
                c.DrawCircle(x, y, r * 0.22f, p);
                break;
            case 1:
                // A shield.
                using (var shield = Polygon(x - r * 0.75f, y - r * 0.75f, x + r * 0.75f, y - r * 0.75f, x + r * 0.7f, y + r * 0.1f, x, y + r * 0.9f, x - r * 0.7f, y + r * 0.1f))
                    c.DrawPath(shield, p);
                break;
            case 2:
                // Two sergeant's chevrons.
                using (var s = Stroke(colour, r * 0.3f, SKStrokeCap.Round))
                    for (int i = 0; i < 2; i++)
                    {
                        float yy = y - r * 0.45f + i * r * 0.6f;
                        c.DrawLine(x - r * 0.75f, yy + r * 0.35f, x, yy - r * 0.1f, s);
                        c.DrawLine(x, yy - r * 0.1f, x + r * 0.75f, yy + r * 0.35f, s);
                    }
                break;
            default:
                // A flame.
                using (var flame = new SKPath())
                {
                    flame.MoveTo(x, y - r);
                    flame.CubicTo(x + r * 0.9f, y - r * 0.2f, x + r * 0.9f, y + r * 0.9f, x, y + r * 0.9f);
                    flame.CubicTo(x - r * 0.9f, y + r * 0.9f, x - r * 0.8f, y, x - r * 0.3f, y - r * 0.35f);
                    flame.CubicTo(x - r * 0.25f, y, x - r * 0.05f, y + r * 0.05f, x, y - r);
                    flame.Close();
                    c.DrawPath(flame, p);
                }
                break;
        }
    }

    /// <summary>The level button's tile: a square of clear blue ice with a frosted rim.</summary>
    public static void LevelTile(SKCanvas c, float w, float h)
    {
        var rect = new SKRect(6, 6, w - 6, h - 12);
        const float r = 30f;
        using (var shadow = Fill(Rgb(0x050B16, 100)))
            c.DrawRoundRect(new SKRect(rect.Left, rect.Top + 7, rect.Right, rect.Bottom + 7), r, r, shadow);
        using var body = RoundRect(rect.Left, rect.Top, rect.Width, rect.Height, r);
        Shaded(c, body, Rgb(0x7CC8FF), Rgb(0x1E5AAE), Rgb(0x0A1A38), 4f);
        c.Save();
        c.ClipPath(body, antialias: true);
        using (var sheen = new SKPaint { IsAntialias = true, Shader = Vertical(rect.Top, rect.Top + 46, Rgb(0xFFFFFF, 120), Rgb(0xFFFFFF, 0)) })
            c.DrawRect(rect.Left, rect.Top, rect.Width, 46, sheen);
        using (var crack = Stroke(Rgb(0xFFFFFF, 60), 2f))
        {
            c.DrawLine(rect.Left + 20, rect.Bottom - 30, rect.Left + 52, rect.Bottom - 54, crack);
            c.DrawLine(rect.Left + 52, rect.Bottom - 54, rect.Left + 60, rect.Bottom - 80, crack);
        }
        c.Restore();
        using (var rim = Stroke(Rgb(0xDDF1FF, 220), 3f))
            c.DrawRoundRect(new SKRect(rect.Left + 6, rect.Top + 6, rect.Right - 6, rect.Bottom - 6), r - 5, r - 5, rim);
    }

    /// <summary>The frame around the chosen item (sliced): a gold ring with a soft glow inside.</summary>
    public static void SelectFrame(SKCanvas c, float w, float h)
    {
        var rect = new SKRect(5, 5, w - 5, h - 5);
        const float r = 26f;
        using (var glow = Stroke(Rgb(0xFFE27A, 90), 10f))
            c.DrawRoundRect(new SKRect(rect.Left + 6, rect.Top + 6, rect.Right - 6, rect.Bottom - 6), r - 5, r - 5, glow);
        using (var dark = Stroke(Rgb(0x3A2305, 200), 9f))
            c.DrawRoundRect(rect, r, r, dark);
        using var gold = Stroke(Rgb(0xFFD24A), 5f);
        c.DrawRoundRect(rect, r, r, gold);
    }

    /// <summary>The slider's groove (sliced): a dark inset bar.</summary>
    public static void SliderTrack(SKCanvas c, float w, float h)
    {
        var rect = new SKRect(4, h * 0.25f, w - 4, h * 0.75f);
        float r = rect.Height * 0.5f;
        using (var groove = new SKPaint { IsAntialias = true, Shader = Vertical(rect.Top, rect.Bottom, Rgb(0x081226), Rgb(0x1D2F4E)) })
            c.DrawRoundRect(rect, r, r, groove);
        using var rim = Stroke(Rgb(0x7FA3CC, 200), 2.5f);
        c.DrawRoundRect(rect, r, r, rim);
    }

    /// <summary>The filled part of a slider (sliced): glowing ice blue.</summary>
    public static void SliderFill(SKCanvas c, float w, float h)
    {
        var rect = new SKRect(8, h * 0.32f, w - 8, h * 0.68f);
        float r = rect.Height * 0.5f;
        using var p = new SKPaint { IsAntialias = true, Shader = Vertical(rect.Top, rect.Bottom, Rgb(0xB8ECFF), Rgb(0x3A9BE8)) };
        c.DrawRoundRect(rect, r, r, p);
    }

    /// <summary>The slider's knob: a round snowball with a blue rim.</summary>
    public static void SliderKnob(SKCanvas c, float w, float h)
    {
        float x = w * 0.5f, y = h * 0.5f, r = w * 0.4f;
        SoftEllipse(c, x, y + r * 0.25f, r * 1.1f, r * 1.05f, Rgb(0x000000, 90));
        using var ball = Circle(x, y, r);
        using (var p = new SKPaint { IsAntialias = true, Shader = Radial(new SKPoint(x - r * 0.3f, y - r * 0.35f), r * 1.3f, Rgb(0xFFFFFF), Rgb(0xDCEBFA), Rgb(0x9DB9D8)) })
            c.DrawPath(ball, p);
        using var rim = Stroke(Rgb(0x1F5FB8), r * 0.14f);
        c.DrawPath(ball, rim);
    }

    /// <summary>An on/off switch: green with the knob right when on, slate with the knob left when off.</summary>
    public static void Toggle(SKCanvas c, float w, float h, bool on)
    {
        var rect = new SKRect(6, 8, w - 6, h - 10);
        float r = rect.Height * 0.5f;
        using (var shadow = Fill(Rgb(0x050B16, 90)))
            c.DrawRoundRect(new SKRect(rect.Left, rect.Top + 4, rect.Right, rect.Bottom + 4), r, r, shadow);
        using var body = RoundRect(rect.Left, rect.Top, rect.Width, rect.Height, r);
        if (on) Shaded(c, body, Rgb(0x8CE07E), Rgb(0x2C8A3E), Rgb(0x0A1630), 3f);
        else Shaded(c, body, Rgb(0x6F7F95), Rgb(0x3A4658), Rgb(0x0A1630), 3f);
        float kx = on ? rect.Right - r : rect.Left + r;
        SoftEllipse(c, kx, rect.MidY + 4, r * 0.9f, r * 0.85f, Rgb(0x000000, 80));
        using var knob = Circle(kx, rect.MidY, r * 0.78f);
        using (var p = new SKPaint { IsAntialias = true, Shader = Radial(new SKPoint(kx - r * 0.25f, rect.MidY - r * 0.3f), r, Rgb(0xFFFFFF), Rgb(0xD6E4F2)) })
            c.DrawPath(knob, p);
        using var rim = Stroke(Rgb(0x0A1630, 180), 2.5f);
        c.DrawPath(knob, rim);
    }

    /// <summary>The status signs over enemies: a red crosshair, a green acid drop, an ice crystal, each on a dark disc.</summary>
    public static void StatusMark(SKCanvas c, float w, string kind)
    {
        float x = w * 0.5f, y = w * 0.5f, r = w * 0.44f;
        using (var disc = Fill(Rgb(0x0A1630, 210)))
            c.DrawCircle(x, y, r, disc);
        var (colour, rim) = kind switch
        {
            "target" => (Rgb(0xFF4A3A), Rgb(0xFFD0C8)),
            "acid" => (Rgb(0x6CF05A), Rgb(0xD8FFD0)),
            _ => (Rgb(0x9BDCFF), Rgb(0xFFFFFF)),
        };
        using (var ring = Stroke(rim, w * 0.05f))
            c.DrawCircle(x, y, r, ring);
        using var p = Fill(colour);
        using var s = Stroke(colour, w * 0.09f);
        switch (kind)
        {
            case "target":
                c.DrawCircle(x, y, r * 0.5f, s);
                c.DrawLine(x, y - r * 0.8f, x, y - r * 0.25f, s);
                c.DrawLine(x, y + r * 0.25f, x, y + r * 0.8f, s);
                c.DrawLine(x - r * 0.8f, y, x - r * 0.25f, y, s);
                c.DrawLine(x + r * 0.25f, y, x + r * 0.8f, y, s);
                break;
            case "acid":
                using (var drop = new SKPath())
                {
                    drop.MoveTo(x, y - r * 0.7f);
                    drop.CubicTo(x + r * 0.55f, y, x + r * 0.5f, y + r * 0.62f, x, y + r * 0.62f);
                    drop.CubicTo(x - r * 0.5f, y + r * 0.62f, x - r * 0.55f, y, x, y - r * 0.7f);
                    drop.Close();
                    c.DrawPath(drop, p);
                }
                break;
            default:
                for (int i = 0; i < 3; i++)
                {
                    float a = i * MathF.PI / 3f + MathF.PI / 2f;
                    float dx = MathF.Cos(a) * r * 0.7f, dy = MathF.Sin(a) * r * 0.7f;
                    c.DrawLine(x - dx, y - dy, x + dx, y + dy, s);
                }
                break;
        }
    }

    public static void Glyph(SKCanvas c, string name)
    {
        switch (name)
        {
            case "gear": IconPainter.Glyph(c, Gear()); break;
            case "music": IconPainter.Glyph(c, Note()); break;
            case "sound": IconPainter.Glyph(c, Speaker()); break;
            case "screen": IconPainter.Glyph(c, IconPainter.Strokes(12f, 24, 44, 24, 24, 24, 24, 44, 24, 84, 24, 104, 24, 104, 24, 104, 44, 104, 84, 104, 104, 104, 104, 84, 104, 44, 104, 24, 104, 24, 104, 24, 84)); break;
            case "focus": IconPainter.Glyph(c, Pause()); break;
            case "chart": IconPainter.Glyph(c, Chart()); break;
            case "mark": IconPainter.Glyph(c, Crosshair()); break;
            case "reset": IconPainter.Glyph(c, Bin()); break;
            case "guide": IconPainter.Glyph(c, Book()); break;
            case "infinity": IconPainter.Glyph(c, Infinity()); break;
            case "flag": IconPainter.Glyph(c, Flag()); break;
            case "heart1": IconPainter.Heart(c, 64, 68, 52); OneMark(c); break;
            case "games": IconPainter.Glyph(c, Pad()); break;
            case "keys": IconPainter.Glyph(c, KeyCap()); break;
        }
    }

    private static SKPath Gear()
    {
        var p = new SKPath { FillType = SKPathFillType.EvenOdd };
        const int teeth = 8;
        for (int i = 0; i < teeth * 4; i++)
        {
            float a = (i / (float)(teeth * 4)) * MathF.Tau;
            float r = (i % 4) < 2 ? 50f : 38f;
            float x = 64 + MathF.Cos(a) * r, y = 64 + MathF.Sin(a) * r;
            if (i == 0) p.MoveTo(x, y); else p.LineTo(x, y);
        }
        p.Close();
        p.AddCircle(64, 64, 16);
        return p;
    }

    private static SKPath Note()
    {
        var p = new SKPath();
        p.AddOval(new SKRect(22, 78, 56, 104));
        p.AddOval(new SKRect(72, 66, 106, 92));
        p.AddPath(Polygon(46, 90, 46, 30, 106, 18, 106, 78, 96, 78, 96, 34, 56, 42, 56, 90));
        return p;
    }

    private static SKPath Speaker()
    {
        var p = Polygon(20, 48, 44, 48, 72, 22, 72, 106, 44, 80, 20, 80);
        using var waves = IconPainter.Strokes(9f, 86, 48, 92, 64, 92, 64, 86, 80, 98, 34, 110, 64, 110, 64, 98, 94);
        p.AddPath(waves);
        return p;
    }

    private static SKPath Pause()
    {
        var p = new SKPath();
        p.AddRoundRect(new SKRect(34, 26, 56, 102), 6, 6);
        p.AddRoundRect(new SKRect(72, 26, 94, 102), 6, 6);
        return p;
    }

    private static SKPath Chart()
    {
        var p = new SKPath();
        p.AddRoundRect(new SKRect(22, 70, 42, 104), 4, 4);
        p.AddRoundRect(new SKRect(54, 46, 74, 104), 4, 4);
        p.AddRoundRect(new SKRect(86, 22, 106, 104), 4, 4);
        return p;
    }

    private static SKPath Crosshair()
    {
        var p = new SKPath { FillType = SKPathFillType.EvenOdd };
        p.AddCircle(64, 64, 40);
        p.AddCircle(64, 64, 29);
        using var hairs = IconPainter.Strokes(10f, 64, 14, 64, 44, 64, 84, 64, 114, 14, 64, 44, 64, 84, 64, 114, 64);
        var all = new SKPath();
        all.AddPath(p);
        all.AddPath(hairs);
        all.AddCircle(64, 64, 7);
        p.Dispose();
        return all;
    }

    private static SKPath Bin()
    {
        var p = Polygon(32, 42, 96, 42, 88, 108, 40, 108);
        p.AddRoundRect(new SKRect(22, 26, 106, 38), 4, 4);
        p.AddRoundRect(new SKRect(52, 16, 76, 28), 4, 4);
        return p;
    }

    private static SKPath Book()
    {
        var p = Polygon(16, 30, 60, 24, 62, 104, 16, 108);
        p.AddPath(Polygon(66, 24, 112, 30, 112, 108, 68, 104));
        return p;
    }

    private static SKPath Infinity()
    {
        using var lines = new SKPath();
        lines.MoveTo(64, 64);
        lines.CubicTo(80, 36, 112, 36, 112, 64);
        lines.CubicTo(112, 92, 80, 92, 64, 64);
        lines.CubicTo(48, 36, 16, 36, 16, 64);
        lines.CubicTo(16, 92, 48, 92, 64, 64);
        return IconPainter.Outline(lines, 14f);
    }

    private static SKPath Flag()
    {
        var p = new SKPath();
        p.AddRoundRect(new SKRect(26, 14, 36, 114), 4, 4);
        using var cloth = new SKPath();
        cloth.MoveTo(36, 20);
        cloth.CubicTo(60, 10, 76, 34, 104, 22);
        cloth.LineTo(104, 70);
        cloth.CubicTo(76, 82, 60, 58, 36, 68);
        cloth.Close();
        p.AddPath(cloth);
        return p;
    }

    private static void OneMark(SKCanvas c)
    {
        using var one = IconPainter.Strokes(10f, 58, 56, 66, 48, 66, 48, 66, 86);
        IconPainter.Glyph(c, new SKPath(one));
    }

    private static SKPath Pad()
    {
        var p = new SKPath { FillType = SKPathFillType.EvenOdd };
        p.AddRoundRect(new SKRect(12, 38, 116, 96), 26, 26);
        p.AddRect(new SKRect(30, 60, 54, 70));
        p.AddRect(new SKRect(37, 53, 47, 77));
        p.AddCircle(84, 58, 6);
        p.AddCircle(96, 72, 6);
        return p;
    }

    private static SKPath KeyCap()
    {
        var p = new SKPath { FillType = SKPathFillType.EvenOdd };
        p.AddRoundRect(new SKRect(14, 30, 114, 98), 14, 14);
        for (int i = 0; i < 4; i++) p.AddRoundRect(new SKRect(24 + i * 22, 42, 38 + i * 22, 56), 3, 3);
        p.AddRoundRect(new SKRect(34, 72, 94, 86), 3, 3);
        return p;
    }
}
