/*
 * Draws menu and options art straight onto an SKCanvas with code, using no image assets. Each
 * public method takes the canvas and a target size and works out its shapes from that size,
 * painting back to front: shadow, body, sheen, then rims and symbols. The methods keep no state
 * between calls and can run in any order; what they share are the colour, paint and path helpers
 * of ArtKit. Difficulty is the one that leans on a private helper, Emblem, and on a colour table
 * looked up by the same index. Clips are wrapped in Save and Restore so that they end before the
 * next layer is drawn.
 */
using SkiaSharp;
using static Frostline.Content.Atlas.ArtKit;

namespace Frostline.Content.Ui;

/// <summary>
/// Pictures of the main menu and the options panel: the star strips of level buttons, the four
/// difficulty badges (chosen and not chosen), the ice tile of a level button, the selection frame,
/// slider and switch parts, and the status signs over enemies.
/// </summary>
public static class MenuArtPainter
{
    /// <summary>
    /// The position in this array is the index that Difficulty and Emblem take: "veteran" is 2,
    /// which picks the violet pair and the chevrons. Reordering or adding a name therefore means
    /// changing the colour table and the Emblem cases too. The names also become part of the atlas
    /// keys built in UiArt.
    /// </summary>
    public static readonly string[] Difficulties = { "casual", "normal", "veteran", "hell" };

    // Light, dark and emblem colours of each difficulty: calm green, steady blue, violet, fire red.
    private static readonly (uint light, uint dark)[] listDifficultyColours =
        { (0x8CE07E, 0x2C8A3E), (0x74C4FF, 0x2160B8), (0xC39BFF, 0x5C35A8), (0xFF8A6A, 0xB02626) };

    /// <summary>Three stars in a row, the first <paramref name="earned"/> of them gold.</summary>
    public static void Stars(SKCanvas c, float w, float h, int earned)
    {
        // Each star is centred in its own third of the width. At 240 by 84 the centres are x 40,
        // 120 and 200, the radius is 35.28, and y is 38.64 for the middle star and 45.36 for the
        // outer ones.
        float r = h * 0.42f, step = w / 3f;
        for (int i = 0; i < 3; i++)
        {
            // The middle star stands a little higher, like a crown.
            float x = step * (i + 0.5f), y = h * 0.5f + (i == 1 ? -h * 0.04f : h * 0.04f);
            // The comparison needs no range check: zero or less gives three empty stars, three or
            // more gives three gold ones.
            if (i < earned) IconPainter.GoldStar(c, x, y, r);
            else IconPainter.EmptyStar(c, x, y, r * 0.92f);
        }
    }

    /// <summary>A difficulty badge: bright with a gold rim when chosen, night-blue glass with a coloured rim when not.</summary>
    public static void Difficulty(SKCanvas c, float w, float h, int index, bool selected)
    {
        // An index outside the table throws here, before anything is painted.
        var (light, dark) = listDifficultyColours[index];
        // The bottom margin is 10 against 6 elsewhere, which leaves room for the shadow drawn 5
        // pixels lower. At height 120 the body ends at 110 and the shadow at 115.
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
            // The rim is inset by 5 and 6 wide, so it covers 2 to 8 pixels inside the body's edge
            // and leaves the dark outline visible around it. The corner radius shrinks with the
            // inset to keep the curves roughly parallel.
            c.DrawRoundRect(new SKRect(rect.Left + 5, rect.Top + 5, rect.Right - 5, rect.Bottom - 5), r - 4, r - 4, gold);
        }
        else
        {
            Shaded(c, body, Rgb(0x22385A, 235), Rgb(0x101C33, 235), Rgb(0x0A1630), 3f);
            using var rim = Stroke(Alpha(Rgb(light), 0.8f), 4f);
            c.DrawRoundRect(new SKRect(rect.Left + 4, rect.Top + 4, rect.Right - 4, rect.Bottom - 4), r - 3, r - 3, rim);
        }
        c.Save();
        // The sheen is a plain rectangle, so without this clip its square corners would show
        // outside the rounded body. Restore must come before the socket and emblem, which are not
        // meant to be clipped.
        c.ClipPath(body, antialias: true);
        // The gradient reaches zero alpha at MidY, exactly where the rectangle ends, so no seam
        // shows across the badge.
        using (var sheen = new SKPaint { IsAntialias = true, Shader = Vertical(rect.Top, rect.MidY, Rgb(0xFFFFFF, selected ? (byte)90 : (byte)40), Rgb(0xFFFFFF, 0)) })
            c.DrawRect(rect.Left, rect.Top, rect.Width, rect.Height * 0.5f, sheen);
        c.Restore();
        // The emblem sits in a round socket at the left end.
        float ex = rect.Left + h * 0.45f, ey = rect.MidY, er = h * 0.3f;
        // The socket is darker on an unchosen badge, where the emblem takes the difficulty's light
        // colour instead of white. At height 120 the emblem radius is 36 and the socket radius
        // 40.32, centred at x 60.
        using (var socket = Fill(Rgb(0x0A1630, selected ? (byte)110 : (byte)160)))
            c.DrawCircle(ex, ey, er * 1.12f, socket);
        Emblem(c, index, ex, ey, er, selected ? Rgb(0xFFFFFF) : Alpha(Rgb(light), 0.9f));
    }

    /// <summary>
    /// Draws around the centre x, y, with every offset a fraction of r, so the emblem scales with
    /// the badge. The fill paint p serves the solid shapes; the line shapes make their own stroke
    /// in the same colour.
    /// </summary>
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
                        // Three lines are enough for six arms because each one passes through the
                        // centre. They stand at 90, 150 and 210 degrees, so one arm points
                        // straight up.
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
                        // The second chevron sits 0.6 r below the first: the tips are at 0.55 r
                        // above and 0.05 r below the centre. The round caps hide the join where
                        // the two lines of a chevron meet.
                        float yy = y - r * 0.45f + i * r * 0.6f;
                        c.DrawLine(x - r * 0.75f, yy + r * 0.35f, x, yy - r * 0.1f, s);
                        c.DrawLine(x, yy - r * 0.1f, x + r * 0.75f, yy + r * 0.35f, s);
                    }
                break;
            // Index 3 lands here. Difficulty has already rejected indexes beyond the colour table,
            // so a fifth difficulty would also show a flame until it gets its own case.
            default:
                // A flame.
                using (var flame = new SKPath())
                {
                    flame.MoveTo(x, y - r);
                    flame.CubicTo(x + r * 0.9f, y - r * 0.2f, x + r * 0.9f, y + r * 0.9f, x, y + r * 0.9f);
                    flame.CubicTo(x - r * 0.9f, y + r * 0.9f, x - r * 0.8f, y, x - r * 0.3f, y - r * 0.35f);
                    // This last curve returns to the tip where the path began, cutting a hollow
                    // into the left side that gives the flame its lick.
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
        // The radius, sheen height, cracks and line widths are fixed pixels, unlike the badge's
        // proportions. A different tile size changes the body but not these details.
        const float r = 30f;
        using (var shadow = Fill(Rgb(0x050B16, 100)))
            c.DrawRoundRect(new SKRect(rect.Left, rect.Top + 7, rect.Right, rect.Bottom + 7), r, r, shadow);
        using var body = RoundRect(rect.Left, rect.Top, rect.Width, rect.Height, r);
        Shaded(c, body, Rgb(0x7CC8FF), Rgb(0x1E5AAE), Rgb(0x0A1A38), 4f);
        c.Save();
        c.ClipPath(body, antialias: true);
        // The sheen fades out over the same 46 pixels that the rectangle below covers, so both
        // numbers have to change together.
        using (var sheen = new SKPaint { IsAntialias = true, Shader = Vertical(rect.Top, rect.Top + 46, Rgb(0xFFFFFF, 120), Rgb(0xFFFFFF, 0)) })
            c.DrawRect(rect.Left, rect.Top, rect.Width, 46, sheen);
        using (var crack = Stroke(Rgb(0xFFFFFF, 60), 2f))
        {
            // The two lines share the point 52 right of the left edge and 54 above the bottom,
            // which makes them read as one bent crack.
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
        // The inset of 5 keeps the widest stroke on this edge inside the picture: the dark ring is
        // 9 wide and reaches 4.5 pixels outwards.
        var rect = new SKRect(5, 5, w - 5, h - 5);
        const float r = 26f;
        using (var glow = Stroke(Rgb(0xFFE27A, 90), 10f))
            c.DrawRoundRect(new SKRect(rect.Left + 6, rect.Top + 6, rect.Right - 6, rect.Bottom - 6), r - 5, r - 5, glow);
        using (var dark = Stroke(Rgb(0x3A2305, 200), 9f))
            c.DrawRoundRect(rect, r, r, dark);
        // Gold goes on last, over the dark ring on the same line. Being 5 wide against 9, it
        // leaves 2 dark pixels on either side as an outline.
        using var gold = Stroke(Rgb(0xFFD24A), 5f);
        c.DrawRoundRect(rect, r, r, gold);
    }

    /// <summary>The slider's groove (sliced): a dark inset bar.</summary>
    public static void SliderTrack(SKCanvas c, float w, float h)
    {
        var rect = new SKRect(4, h * 0.25f, w - 4, h * 0.75f);
        // Half the height as radius makes the ends full half circles. At height 48 the bar runs
        // from y 12 to 36 with radius 12.
        float r = rect.Height * 0.5f;
        using (var groove = new SKPaint { IsAntialias = true, Shader = Vertical(rect.Top, rect.Bottom, Rgb(0x081226), Rgb(0x1D2F4E)) })
            c.DrawRoundRect(rect, r, r, groove);
        using var rim = Stroke(Rgb(0x7FA3CC, 200), 2.5f);
        c.DrawRoundRect(rect, r, r, rim);
    }

    /// <summary>The filled part of a slider (sliced): glowing ice blue.</summary>
    public static void SliderFill(SKCanvas c, float w, float h)
    {
        // The bar is thinner and shorter than the track's so that it lies inside the groove when
        // both are drawn at the same size. At height 48 it spans 15.36 to 32.64, clear of the
        // track's rim, whose inner edges are at 13.25 and 34.75.
        var rect = new SKRect(8, h * 0.32f, w - 8, h * 0.68f);
        float r = rect.Height * 0.5f;
        using var p = new SKPaint { IsAntialias = true, Shader = Vertical(rect.Top, rect.Bottom, Rgb(0xB8ECFF), Rgb(0x3A9BE8)) };
        c.DrawRoundRect(rect, r, r, p);
    }

    /// <summary>The slider's knob: a round snowball with a blue rim.</summary>
    public static void SliderKnob(SKCanvas c, float w, float h)
    {
        // The radius follows the width alone, so a round knob that fits needs a picture about as
        // tall as it is wide.
        float x = w * 0.5f, y = h * 0.5f, r = w * 0.4f;
        SoftEllipse(c, x, y + r * 0.25f, r * 1.1f, r * 1.05f, Rgb(0x000000, 90));
        using var ball = Circle(x, y, r);
        // The gradient's centre is moved up and left of the ball's centre, which puts the light
        // there and the shade at the lower right.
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
        // The knob's centre is the centre of the rounded end, so the gap around it is even. At 160
        // by 88 the radius is 35, the knob stands at x 119 when on and 41 when off, and its radius
        // is 27.3.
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
        // The sign is square, so w gives both axes. At 48 the disc has radius 21.12, and its ring,
        // 2.4 wide, ends at 22.32, inside the 24 available.
        float x = w * 0.5f, y = w * 0.5f, r = w * 0.44f;
        using (var disc = Fill(Rgb(0x0A1630, 210)))
            c.DrawCircle(x, y, r, disc);
        // The kind is matched twice, here for colours and below for the shape. Other names, among
        // them the "slow" that UiArt passes, take the ice colours and the crystal, so a new kind
        // needs a case in both switches.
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
                // The four hairs run from 0.25 r to 0.8 r from the centre, crossing the circle at
                // 0.5 r and leaving the middle open.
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
                    // As in the snowflake emblem, three lines through the centre at 60 degree
                    // steps make six arms.
                    float a = i * MathF.PI / 3f + MathF.PI / 2f;
                    float dx = MathF.Cos(a) * r * 0.7f, dy = MathF.Sin(a) * r * 0.7f;
                    c.DrawLine(x - dx, y - dy, x + dx, y + dy, s);
                }
                break;
        }
    }
}
