/*
 * Builds the menu's pictograms as vector paths on a fixed 128 by 128 grid centred on 64, 64. Glyph
 * picks a builder by name and hands the resulting path to IconPainter, which paints it; the heart
 * is the exception, painted directly and then marked with a numeral. Builders return a live path
 * to their caller and dispose only the temporary paths they have copied from. Holes come from
 * even-odd filling, where a spot enclosed by two outlines stays empty.
 */
using SkiaSharp;
using static Frostline.Content.Atlas.ArtKit;

namespace Frostline.Content.Ui;

/// <summary>The menu's own pictograms (options, game types, store links), in the icons' white-on-dark style.</summary>
public static class MenuGlyphPainter
{
    /// <summary>
    /// UiArt makes one atlas picture per entry, and the entry is also the name that Glyph matches.
    /// A name added here without a case below gives an empty picture and no error.
    /// </summary>
    public static readonly string[] Glyphs =
        { "gear", "music", "sound", "screen", "focus", "chart", "mark", "reset", "guide", "infinity", "flag", "heart1", "games", "keys" };

    /// <summary>
    /// No size is passed in: coordinates are absolute, so the canvas must be 128 units wide and
    /// high or already scaled to that.
    /// </summary>
    public static void Glyph(SKCanvas c, string name)
    {
        switch (name)
        {
            case "gear": IconPainter.Glyph(c, Gear()); break;
            case "music": IconPainter.Glyph(c, Note()); break;
            case "sound": IconPainter.Glyph(c, Speaker()); break;
            // After the stroke width, the numbers form eight segments of four values each, two per
            // corner: the first runs from 24, 44 to 24, 24. Together they draw four corner
            // brackets with open sides.
            case "screen": IconPainter.Glyph(c, IconPainter.Strokes(12f, 24, 44, 24, 24, 24, 24, 44, 24, 84, 24, 104, 24, 104, 24, 104, 44, 104, 84, 104, 104, 104, 104, 84, 104, 44, 104, 24, 104, 24, 104, 24, 84)); break;
            case "focus": IconPainter.Glyph(c, Pause()); break;
            case "chart": IconPainter.Glyph(c, Chart()); break;
            case "mark": IconPainter.Glyph(c, Crosshair()); break;
            case "reset": IconPainter.Glyph(c, Bin()); break;
            case "guide": IconPainter.Glyph(c, Book()); break;
            case "infinity": IconPainter.Glyph(c, Infinity()); break;
            case "flag": IconPainter.Glyph(c, Flag()); break;
            // The heart has to be painted first, as the numeral is laid over it.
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
            // The circle is cut into 32 steps of 11.25 degrees, four to a tooth. Steps 0 and 1 lie
            // on radius 50 and steps 2 and 3 on 38, so each tooth is followed by a gap.
            float a = (i / (float)(teeth * 4)) * MathF.Tau;
            float r = (i % 4) < 2 ? 50f : 38f;
            float x = 64 + MathF.Cos(a) * r, y = 64 + MathF.Sin(a) * r;
            if (i == 0) p.MoveTo(x, y); else p.LineTo(x, y);
        }
        p.Close();
        // This circle lies wholly inside the wheel, so even-odd filling turns it into the axle
        // hole.
        p.AddCircle(64, 64, 16);
        return p;
    }

    private static SKPath Note()
    {
        var p = new SKPath();
        p.AddOval(new SKRect(22, 78, 56, 104));
        p.AddOval(new SKRect(72, 66, 106, 92));
        // One outline makes both stems and the slanted beam. The stems end at y 90 and 78, inside
        // the note heads, and their right edges at 56 and 106 line up with the heads' right edges.
        p.AddPath(Polygon(46, 90, 46, 30, 106, 18, 106, 78, 96, 78, 96, 34, 56, 42, 56, 90));
        return p;
    }

    private static SKPath Speaker()
    {
        var p = Polygon(20, 48, 44, 48, 72, 22, 72, 106, 44, 80, 20, 80);
        using var waves = IconPainter.Strokes(9f, 86, 48, 92, 64, 92, 64, 86, 80, 98, 34, 110, 64, 110, 64, 98, 94);
        // AddPath copies the contours, so the waves may be disposed when the method ends while p
        // lives on.
        p.AddPath(waves);
        return p;
    }

    private static SKPath Pause()
    {
        var p = new SKPath();
        // Both bars are 22 wide and stand 16 apart, 8 on either side of the centre line at 64.
        p.AddRoundRect(new SKRect(34, 26, 56, 102), 6, 6);
        p.AddRoundRect(new SKRect(72, 26, 94, 102), 6, 6);
        return p;
    }

    private static SKPath Chart()
    {
        var p = new SKPath();
        // The bars share the base line at 104 and grow by 24 each: 34, 58 and 82 high.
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
        // The contours have been copied into the returned path, so this one can be released here.
        p.Dispose();
        return all;
    }

    private static SKPath Bin()
    {
        var p = Polygon(32, 42, 96, 42, 88, 108, 40, 108);
        // The lid ends at 38, leaving a 4 pixel gap above the body at 42. The handle reaches down
        // to 28, 2 pixels into the lid, so the two join.
        p.AddRoundRect(new SKRect(22, 26, 106, 38), 4, 4);
        p.AddRoundRect(new SKRect(52, 16, 76, 28), 4, 4);
        return p;
    }

    private static SKPath Book()
    {
        var p = Polygon(16, 30, 60, 24, 62, 104, 16, 108);
        // The pages lean the same way along the spine, which keeps the gap between them 6 wide
        // from top to bottom.
        p.AddPath(Polygon(66, 24, 112, 30, 112, 108, 68, 104));
        return p;
    }

    private static SKPath Infinity()
    {
        using var lines = new SKPath();
        // The centre line leaves the middle, rounds the right loop, passes the middle again and
        // rounds the left one. The curves peak at y 43 and 85; the 14 wide outline adds 7 on
        // either side.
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
        // The lower edge repeats this curve 48 pixels further down, control points included, so
        // the cloth keeps its height while it waves. It starts at x 36, the pole's right edge.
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
        // A copy is handed on because the local path is disposed when the method returns.
        IconPainter.Glyph(c, new SKPath(one));
    }

    private static SKPath Pad()
    {
        var p = new SKPath { FillType = SKPathFillType.EvenOdd };
        p.AddRoundRect(new SKRect(12, 38, 116, 96), 26, 26);
        p.AddRect(new SKRect(30, 60, 54, 70));
        p.AddRect(new SKRect(37, 53, 47, 77));
        // The buttons lie inside the pad's body and touch nothing else, so even-odd filling leaves
        // them as round holes.
        p.AddCircle(84, 58, 6);
        p.AddCircle(96, 72, 6);
        return p;
    }

    private static SKPath KeyCap()
    {
        var p = new SKPath { FillType = SKPathFillType.EvenOdd };
        p.AddRoundRect(new SKRect(14, 30, 114, 98), 14, 14);
        // Four keys, 14 wide with gaps of 8, start at x 24, 46, 68 and 90. The last ends at 104,
        // which leaves the same 10 pixel margin as on the left.
        for (int i = 0; i < 4; i++) p.AddRoundRect(new SKRect(24 + i * 22, 42, 38 + i * 22, 56), 3, 3);
        p.AddRoundRect(new SKRect(34, 72, 94, 86), 3, 3);
        return p;
    }
}
