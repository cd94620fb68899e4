/*
 * Draws the icons in fixed 128-pixel coordinates, picked by name in Paint. Coloured pictures are
 * painted straight onto the canvas in layers, back to front, and those that take a position and
 * size are reused by other painters and by each other. Pictograms are first built as a path, often
 * by widening lines through Strokes or Outline, and then passed to Glyph, which gives them a
 * common look and disposes the path. No state is kept between calls.
 */
using SkiaSharp;
using static Frostline.Content.Atlas.ArtKit;

namespace Frostline.Content.Ui;

/// <summary>
/// The 128-pixel icons. Pictures of things (coin, crystal, heart, stars, lock, clock) are in colour;
/// pictograms for buttons are white with a dark outline so they read on every skin.
/// </summary>
public static class IconPainter
{
    /// <summary>
    /// Each name has a case in Paint. A name added here without a case there would leave its
    /// picture blank.
    /// </summary>
    public static readonly string[] Names =
        { "coin", "exp", "life", "star", "star_empty", "lock", "back", "next", "close", "replay", "home", "play", "rate", "menu", "help", "wave", "clock" };

    /// <summary>
    /// An unknown name draws nothing and raises no error. Nothing is scaled here, so the caller
    /// must supply a canvas whose units match the 128-pixel grid.
    /// </summary>
    public static void Paint(SKCanvas c, string name)
    {
        switch (name)
        {
            case "coin": Coin(c, 64, 64, 50); break;
            case "exp": Crystal(c, 64, 64, 54); break;
            case "life": Heart(c, 64, 68, 52); break;
            case "star": GoldStar(c, 64, 68, 56); break;
            case "star_empty": EmptyStar(c, 64, 68, 56); break;
            case "lock": Lock(c); break;
            case "back": Glyph(c, Chevron(true)); break;
            case "next": Glyph(c, Chevron(false)); break;
            case "close": Glyph(c, Strokes(16f, 34, 34, 94, 94, 94, 34, 34, 94)); break;
            case "replay": Glyph(c, Replay()); break;
            case "home": Glyph(c, House()); break;
            case "play": Glyph(c, Polygon(40, 24, 104, 64, 40, 104)); break;
            case "rate": Rate(c); break;
            case "menu": Glyph(c, Menu()); break;
            case "help": Glyph(c, Question(64, 64, 1f)); break;
            case "wave": Wave(c); break;
            case "clock": Clock(c); break;
        }
    }

    /// <summary>White shape with a dark outline and a faint drop shadow.</summary>
    public static void Glyph(SKCanvas c, SKPath path)
    {
        // Takes ownership: the path is disposed on return, so callers can pass a freshly built one
        // inline but must not use or dispose it afterwards.
        using (path)
        {
            c.Save();
            // The shadow reaches 6 pixels from the shape and is moved down 4, so it shows up to 10
            // pixels below, while above it stays hidden under the outline's 4.5.
            c.Translate(0, 4);
            using (var sh = Stroke(Rgb(0x000000, 70), 12f))
                c.DrawPath(path, sh);
            c.Restore();
            using (var outline = Stroke(Rgb(0x10203A, 230), 9f))
                c.DrawPath(path, outline);
            // The gradient spans the path's own bounds, so a low glyph runs through the same white
            // to pale blue as a tall one.
            var b = path.Bounds;
            using var fill = new SKPaint { IsAntialias = true, Shader = Vertical(b.Top, b.Bottom, Rgb(0xFFFFFF), Rgb(0xD3E6F7)) };
            c.DrawPath(path, fill);
        }
    }

    /// <summary>Turns polylines (pairs of points, one segment each) into a filled outline of the given width.</summary>
    public static SKPath Strokes(float width, params float[] seg)
    {
        using var lines = new SKPath();
        // Four numbers make one segment, and a joint must be given twice. An incomplete group at
        // the end is ignored: six numbers give one segment and drop the last two.
        for (int i = 0; i + 3 < seg.Length; i += 4)
        {
            lines.MoveTo(seg[i], seg[i + 1]);
            lines.LineTo(seg[i + 2], seg[i + 3]);
        }
        return Outline(lines, width);
    }

    /// <summary>
    /// Returns a new path that the caller must dispose or hand to Glyph; the input lines remain the
    /// caller's. A failed conversion yields an empty path, and Simplify merges overlaps such as the
    /// crossing bars of the close icon.
    /// </summary>
    public static SKPath Outline(SKPath lines, float width)
    {
        using var p = Stroke(SKColors.White, width);
        var fill = p.GetFillPath(lines) ?? new SKPath();
        return fill.Simplify() ?? fill;
    }

    /// <summary>
    /// Every measure is a fraction of r, line widths included, so the coin keeps its proportions at
    /// any size, such as 50 here and 40 in the sell icon.
    /// </summary>
    public static void Coin(SKCanvas c, float x, float y, float r)
    {
        SoftEllipse(c, x + 2, y + r * 0.9f, r * 0.9f, r * 0.22f, Rgb(0x000000, 80));
        // The darker disc sits 0.08r lower and is slightly larger than the face. At r = 50 it
        // shows 7 pixels below the face and nothing above, which reads as thickness.
        using (var edge = Fill(Rgb(0x9A6212)))
            c.DrawOval(x, y + r * 0.08f, r, r, edge);
        using (var face = new SKPaint { IsAntialias = true, Shader = Radial(new SKPoint(x - r * 0.35f, y - r * 0.4f), r * 1.5f, Rgb(0xFFF1A8), Rgb(0xF5C542), Rgb(0xC98A1B)) })
            c.DrawCircle(x, y, r * 0.94f, face);
        using (var ring = Stroke(Rgb(0xB27716, 220), r * 0.07f))
            c.DrawCircle(x, y, r * 0.72f, ring);
        // An embossed snowflake instead of a number: the game's own mint.
        using var flake = Stroke(Rgb(0xB27716, 230), r * 0.1f);
        for (int i = 0; i < 3; i++)
        {
            float a = i * MathF.PI / 3f + MathF.PI / 2f;
            float dx = MathF.Cos(a) * r * 0.45f, dy = MathF.Sin(a) * r * 0.45f;
            c.DrawLine(x - dx, y - dy, x + dx, y + dy, flake);
        }
        using var lit = Stroke(Rgb(0xFFFBE0, 200), r * 0.06f);
        c.DrawArc(new SKRect(x - r * 0.82f, y - r * 0.82f, x + r * 0.82f, y + r * 0.82f), 200, 70, false, lit);
        Sparkle(c, x - r * 0.45f, y - r * 0.5f, r * 0.2f, Rgb(0xFFFFFF, 240));
    }

    /// <summary>
    /// Four faces meet at mid and together tile the six-cornered outline, lit from the upper left.
    /// Moving a corner point moves the faces and the rim together. The rim is a fixed 4 pixels
    /// wide, so it looks heavier at small r.
    /// </summary>
    public static void Crystal(SKCanvas c, float x, float y, float r)
    {
        SoftEllipse(c, x, y, r * 1.05f, r * 1.05f, Rgb(0x6FE0FF, 90));
        float hw = r * 0.62f;
        var top = new SKPoint(x, y - r);
        var bot = new SKPoint(x, y + r);
        var ul = new SKPoint(x - hw, y - r * 0.3f);
        var ur = new SKPoint(x + hw, y - r * 0.3f);
        var ll = new SKPoint(x - hw, y + r * 0.35f);
        var lr = new SKPoint(x + hw, y + r * 0.35f);
        var mid = new SKPoint(x, y - r * 0.05f);
        void Face(SKColor col, params SKPoint[] pts)
        {
            using var path = new SKPath();
            path.AddPoly(pts, true);
            using var p = Fill(col);
            c.DrawPath(path, p);
        }
        Face(Rgb(0xC9F6FF), top, ul, mid);
        Face(Rgb(0x7EDBF7), top, mid, ur);
        Face(Rgb(0x5CC4EE), ul, ll, bot, mid);
        Face(Rgb(0x2B8FCB), mid, bot, lr, ur);
        using var outline = new SKPath();
        outline.AddPoly(new[] { top, ur, lr, bot, ll, ul }, true);
        using (var rim = Stroke(Rgb(0x10406E), 4f))
            c.DrawPath(outline, rim);
        // Drawn after the faces, these lines also cover the seam where the left and right faces
        // touch.
        using (var edge = Stroke(Rgb(0xFFFFFF, 170), 2f))
        {
            c.DrawLine(top, mid, edge);
            c.DrawLine(mid, bot, edge);
        }
        Sparkle(c, x - hw * 0.4f, y - r * 0.45f, r * 0.22f, Rgb(0xFFFFFF, 250));
    }

    /// <summary>
    /// The tip lies at y + 0.78s and the notch at y - 0.48s, so (x, y) is not the exact middle. The
    /// second curve mirrors the first about x; edit them as a pair. The caller owns the returned
    /// path.
    /// </summary>
    public static SKPath HeartPath(float x, float y, float s)
    {
        var p = new SKPath();
        p.MoveTo(x, y + s * 0.78f);
        p.CubicTo(x - s * 1.25f, y - s * 0.05f, x - s * 0.72f, y - s * 1.02f, x, y - s * 0.48f);
        p.CubicTo(x + s * 0.72f, y - s * 1.02f, x + s * 1.25f, y - s * 0.05f, x, y + s * 0.78f);
        p.Close();
        return p;
    }

    public static void Heart(SKCanvas c, float x, float y, float s)
    {
        SoftEllipse(c, x + 2, y + s * 0.85f, s * 0.7f, s * 0.16f, Rgb(0x000000, 80));
        using var heart = HeartPath(x, y, s);
        using (var p = new SKPaint { IsAntialias = true, Shader = Radial(new SKPoint(x - s * 0.3f, y - s * 0.45f), s * 1.4f, Rgb(0xFF8A8A), Rgb(0xE8323C), Rgb(0x9C1424)) })
            c.DrawPath(heart, p);
        using (var rim = Stroke(Rgb(0x5E0A16), 4f))
            c.DrawPath(heart, rim);
        using (var gloss = Fill(Rgb(0xFFFFFF, 150)))
            c.DrawOval(x - s * 0.42f, y - s * 0.42f, s * 0.2f, s * 0.12f, gloss);
    }

    /// <summary>
    /// The inner radius of 0.48r matches EmptyStar, so a full and an empty star drawn at the same
    /// place and size cover each other; keep both ratios equal.
    /// </summary>
    public static void GoldStar(SKCanvas c, float x, float y, float r)
    {
        SoftEllipse(c, x, y, r * 1.05f, r * 1.05f, Rgb(0xFFE27A, 80));
        using var star = Star(x, y, r, r * 0.48f, 5);
        using (var p = new SKPaint { IsAntialias = true, Shader = Radial(new SKPoint(x - r * 0.3f, y - r * 0.4f), r * 1.4f, Rgb(0xFFF6C2), Rgb(0xFFCB2E), Rgb(0xD98A0B)) })
            c.DrawPath(star, p);
        using (var rim = Stroke(Rgb(0x8A4F05), 4.5f))
            c.DrawPath(star, rim);
        Sparkle(c, x - r * 0.25f, y - r * 0.35f, r * 0.2f, Rgb(0xFFFFFF, 240));
    }

    public static void EmptyStar(SKCanvas c, float x, float y, float r)
    {
        using var star = Star(x, y, r, r * 0.48f, 5);
        using (var p = new SKPaint { IsAntialias = true, Shader = Vertical(y - r, y + r, Rgb(0x34496A, 220), Rgb(0x1A2740, 220)) })
            c.DrawPath(star, p);
        using (var rim = Stroke(Rgb(0x9DB7D6, 230), 4f))
            c.DrawPath(star, rim);
    }

    /// <summary>
    /// The shackle is painted before the body, which hides its ends. The half circle stops at y =
    /// 46, and the light legs run on to 58, past the body's top at 52, so no gap shows.
    /// </summary>
    private static void Lock(SKCanvas c)
    {
        SoftEllipse(c, 66, 114, 40, 8, Rgb(0x000000, 80));
        using (var shackle = Stroke(Rgb(0x1B2333), 22f))
            c.DrawArc(new SKRect(38, 18, 90, 74), 180, 180, false, shackle);
        using (var shackleLit = Stroke(Rgb(0xB7C2D0), 13f))
        {
            c.DrawArc(new SKRect(38, 18, 90, 74), 180, 180, false, shackleLit);
            c.DrawLine(38, 46, 38, 58, shackleLit);
            c.DrawLine(90, 46, 90, 58, shackleLit);
        }
        using var body = RoundRect(22, 52, 84, 60, 12);
        Shaded(c, body, Rgb(0xFFD35A), Rgb(0xC7861A), Rgb(0x5E3A06), 4f);
        using (var hole = Fill(Rgb(0x3A2305)))
        {
            c.DrawCircle(64, 76, 8, hole);
            c.DrawRect(61, 78, 6, 18, hole);
        }
        using var gloss = Fill(Rgb(0xFFFFFF, 90));
        c.DrawRoundRect(new SKRect(28, 57, 100, 66), 5, 5, gloss);
    }

    /// <summary>
    /// The two directions mirror each other about x = 64: 78 becomes 50 and 40 becomes 88.
    /// </summary>
    private static SKPath Chevron(bool left)
    {
        using var lines = new SKPath();
        if (left) { lines.MoveTo(78, 26); lines.LineTo(40, 64); lines.LineTo(78, 102); }
        else { lines.MoveTo(50, 26); lines.LineTo(88, 64); lines.LineTo(50, 102); }
        return Outline(lines, 20f);
    }

    private static SKPath Replay()
    {
        using var arc = new SKPath();
        // Starts at -60 degrees and sweeps 290, which leaves a 70-degree gap at the top.
        arc.AddArc(new SKRect(28, 28, 100, 100), -60, 290);
        var ring = Outline(arc, 15f);
        // Arrowhead at the arc's start, pointing along the turn.
        float a = -60f * MathF.PI / 180f;
        // The centre of 64 and radius of 36 come from the arc's rectangle and must change with it.
        // The start point works out near (82, 33).
        float ex = 64 + 36 * MathF.Cos(a), ey = 64 + 36 * MathF.Sin(a);
        using var head = Polygon(ex - 20, ey - 18, ex + 18, ey - 8, ex - 2, ey + 22);
        var all = ring.Op(head, SKPathOp.Union) ?? ring;
        // Op returns null on failure, and then the ring itself is returned without its head. It
        // may be disposed only when a separate path took its place.
        if (!ReferenceEquals(all, ring)) ring.Dispose();
        return all;
    }

    /// <summary>
    /// One closed contour, symmetric about x = 64. The doorway is a notch in the bottom edge, from
    /// 54 to 74, so no path subtraction is needed.
    /// </summary>
    private static SKPath House()
    {
        var p = new SKPath();
        p.MoveTo(64, 18);
        p.LineTo(112, 60);
        p.LineTo(98, 60);
        p.LineTo(98, 106);
        p.LineTo(74, 106);
        p.LineTo(74, 80);
        p.LineTo(54, 80);
        p.LineTo(54, 106);
        p.LineTo(30, 106);
        p.LineTo(30, 60);
        p.LineTo(16, 60);
        p.Close();
        return p;
    }

    private static SKPath Menu() => Strokes(15f, 30, 38, 98, 38, 30, 64, 98, 64, 30, 90, 98, 90);

    /// <summary>
    /// Builds the mark round (x, y) with every length scaled by k. The dot's top edge at y + 27.5k
    /// stays clear of the stem, which ends at y + 16k, even with half the stroke width, 8.5k,
    /// added. The caller must dispose the result or give it to Glyph.
    /// </summary>
    public static SKPath Question(float x, float y, float k)
    {
        using var hook = new SKPath();
        hook.MoveTo(x - 22 * k, y - 20 * k);
        hook.CubicTo(x - 22 * k, y - 50 * k, x + 26 * k, y - 50 * k, x + 24 * k, y - 20 * k);
        hook.CubicTo(x + 22 * k, y - 2 * k, x, y - 4 * k, x, y + 16 * k);
        var q = Outline(hook, 17f * k);
        using var dot = Circle(x, y + 38 * k, 10.5f * k);
        var all = q.Op(dot, SKPathOp.Union) ?? q;
        if (!ReferenceEquals(all, q)) q.Dispose();
        return all;
    }

    private static void Rate(SKCanvas c)
    {
        // Rating: a big star flanked by two small ones on an arc.
        GoldStar(c, 64, 70, 40);
        GoldStar(c, 22, 48, 17);
        GoldStar(c, 106, 48, 17);
    }

    private static void Wave(SKCanvas c)
    {
        // A banner on a pole: the sign of an incoming wave.
        using (var pole = Stroke(Rgb(0x10203A), 10f))
            c.DrawLine(34, 18, 34, 112, pole);
        using (var poleLit = Stroke(Rgb(0xD3E6F7), 5f))
            c.DrawLine(34, 18, 34, 110, poleLit);
        using var flag = new SKPath();
        flag.MoveTo(38, 22);
        // The lower edge repeats this curve 48 pixels down in the opposite direction, so the cloth
        // keeps the same height along its wave.
        flag.CubicTo(62, 10, 80, 36, 106, 22);
        flag.LineTo(106, 70);
        flag.CubicTo(80, 84, 62, 58, 38, 70);
        flag.Close();
        using (var p = new SKPaint { IsAntialias = true, Shader = Linear(new SKPoint(38, 22), new SKPoint(106, 70), Rgb(0xFF7A6A), Rgb(0xC62A35)) })
            c.DrawPath(flag, p);
        using (var rim = Stroke(Rgb(0x4C0A12), 4f))
            c.DrawPath(flag, rim);
        using var chevrons = Stroke(Rgb(0xFFFFFF, 230), 6f);
        c.DrawLine(54, 36, 64, 46, chevrons);
        c.DrawLine(64, 46, 54, 56, chevrons);
        c.DrawLine(72, 36, 82, 46, chevrons);
        c.DrawLine(82, 46, 72, 56, chevrons);
    }

    private static void Clock(SKCanvas c)
    {
        SoftEllipse(c, 66, 112, 40, 8, Rgb(0x000000, 80));
        using (var rim = new SKPaint { IsAntialias = true, Shader = Vertical(14, 114, Rgb(0x7FC4F5), Rgb(0x22599E)) })
            c.DrawCircle(64, 64, 50, rim);
        using (var face = new SKPaint { IsAntialias = true, Shader = Radial(new SKPoint(54, 50), 60, Rgb(0xFFFFFF), Rgb(0xD5E6F5)) })
            c.DrawCircle(64, 64, 40, face);
        using (var edge = Stroke(Rgb(0x0F2747), 4f))
            c.DrawCircle(64, 64, 50, edge);
        using var ticks = Stroke(Rgb(0x35577F), 4f);
        // The index counts twelfths of a turn, and steps of 3 leave four ticks, at 0, 90, 180 and
        // 270 degrees.
        for (int i = 0; i < 12; i += 3)
        {
            float a = i * MathF.PI / 6f;
            c.DrawLine(64 + MathF.Cos(a) * 30, 64 + MathF.Sin(a) * 30, 64 + MathF.Cos(a) * 36, 64 + MathF.Sin(a) * 36, ticks);
        }
        using var hands = Stroke(Rgb(0x10203A), 7f);
        c.DrawLine(64, 64, 64, 36, hands);
        // The same paint serves both hands, so the width may change only after the first is drawn.
        // The second hand is thinner and shorter, about 22 pixels against 28, and the hub then
        // covers the joint.
        hands.StrokeWidth = 5f;
        c.DrawLine(64, 64, 84, 74, hands);
        using var hub = Fill(Rgb(0xE8323C));
        c.DrawCircle(64, 64, 5, hub);
    }
}
