/*
 * Paints turret icons in layers on a 160 unit design grid. Paint scales the canvas to the wanted
 * size, draws the common platform, then calls the one method that belongs to the turret type.
 * Those methods build their picture from two shared helpers, Barrel and Head, and add details with
 * fixed coordinates around the middle line x 80. Nothing is stored between calls, and since later
 * shapes cover earlier ones, the order of the drawing calls decides which part seems to lie on
 * top.
 */
using SkiaSharp;
using static Frostline.Content.Atlas.ArtKit;

namespace Frostline.Content.Ui;

/// <summary>
/// Turret pictures, seen from above at a slight angle: a snowy stone platform and a head whose
/// outline and colour differ per type (barrels up).
/// </summary>
public static class TurretPainter
{
    /// <summary>
    /// This is the same array that TurretArt holds, not a copy, so an index found here is valid
    /// there as well.
    /// </summary>
    public static readonly string[] Names = Turrets.TurretArt.Names;

    /// <summary>Paints the turret into a square of side <paramref name="w"/>.</summary>
    public static void Paint(SKCanvas c, float w, string type)
    {
        c.Save();
        // After this, coordinates are in the 160 grid whatever w is: at w 80 everything is drawn
        // at half size. The Restore at the end gives the caller back an unscaled canvas.
        c.Scale(w / 160f);
        Platform(c);
        switch (type)
        {
            case "Gun": Gun(c); break;
            case "Slow": Slow(c); break;
            case "Plasma": Plasma(c); break;
            case "Flame": Flame(c); break;
            case "Acid": Acid(c); break;
            case "Rocket": Rocket(c); break;
            // Any name without a case above is drawn as a Tesla, without an error, so a misspelt
            // type shows up as the wrong picture.
            default: Tesla(c); break;
        }
        c.Restore();
    }

    private static void Platform(SKCanvas c)
    {
        SoftEllipse(c, 84, 124, 70, 22, Rgb(0x0B1626, 150));
        // The same octagon is drawn twice, this one 10 units lower than the top plate. The strip
        // that stays uncovered at the front reads as the platform's thickness.
        using var side = Octagon(80, 112, 60, 40);
        using (var p = new SKPaint { IsAntialias = true, Shader = Vertical(90, 152, Rgb(0x5B6678), Rgb(0x2E3545)) })
            c.DrawPath(side, p);
        using var top = Octagon(80, 102, 60, 40);
        Shaded(c, top, Rgb(0xA9B4C4), Rgb(0x6C7789), Rgb(0x252C3A), 3f);
        using (var bolt = Fill(Rgb(0x3E4757)))
            for (int i = 0; i < 4; i++)
            {
                // The bolts stand at 45, 135, 225 and 315 degrees on an ellipse of 46 by 30,
                // flattened like the plate. The first lies near 112.5, 123.2.
                float a = (45 + i * 90) * MathF.PI / 180f;
                c.DrawCircle(80 + MathF.Cos(a) * 46, 102 + MathF.Sin(a) * 30, 3.5f, bolt);
            }
        // Snow lying along the platform's back edge, cut to the plate.
        c.Save();
        c.ClipPath(top, antialias: true);
        using var back = Octagon(80, 108, 62, 38);
        // The subtracted octagon sits 6 units lower and is slightly wider, so only a band at the
        // back remains: the plate begins near y 65 and the cut near y 73. At the front the cut
        // reaches past the plate, so no snow is left there.
        using var drift = top.Op(back, SKPathOp.Difference);
        // Op gives null when the path operation fails; the platform is then drawn without snow.
        if (drift != null)
        {
            using var snow = new SKPaint { IsAntialias = true, Shader = Vertical(62, 80, Rgb(0xFFFFFF), Rgb(0xD8E6F4)) };
            c.DrawPath(drift, snow);
        }
        c.Restore();
    }

    private static SKPath Octagon(float x, float y, float rx, float ry)
    {
        var p = new SKPath();
        for (int i = 0; i < 8; i++)
        {
            // Starting at 22.5 degrees puts flat sides, not corners, at the top, bottom, left and
            // right. rx and ry scale the two axes separately, which gives the slanted view. The
            // caller disposes the returned path.
            float a = (22.5f + i * 45f) * MathF.PI / 180f;
            float px = x + MathF.Cos(a) * rx, py = y + MathF.Sin(a) * ry;
            if (i == 0) p.MoveTo(px, py); else p.LineTo(px, py);
        }
        p.Close();
        return p;
    }

    /// <summary>
    /// x is the centre line, y0 the rear end and y1 the muzzle. Barrels point up, so y0 must be the
    /// larger, or the height comes out negative. Gun's first call, 68, 80, 14 and width 12, gives a
    /// bar from x 62 to 74 and y 14 to 80.
    /// </summary>
    private static void Barrel(SKCanvas c, float x, float y0, float y1, float width, SKColor light, SKColor dark)
    {
        using var b = RoundRect(x - width / 2, y1, width, y0 - y1, width * 0.3f);
        // The gradient runs across the barrel, light on the left and dark on the right, which
        // makes the flat bar look round. Its y values do not matter, as both are 0.
        using (var p = new SKPaint { IsAntialias = true, Shader = Linear(new SKPoint(x - width / 2, 0), new SKPoint(x + width / 2, 0), light, dark) })
            c.DrawPath(b, p);
        using (var rim = Stroke(Rgb(0x151A22), 2.5f))
            c.DrawPath(b, rim);
    }

    /// <summary>
    /// Shades any closed outline as a turret body. The path stays the caller's: it is drawn three
    /// times here, as shadow, fill and rim, and not disposed.
    /// </summary>
    private static void Head(SKCanvas c, SKPath path, SKColor light, SKColor dark)
    {
        c.Save();
        // The shadow is the same path moved right and down. The shift is undone before the body is
        // drawn, so that only the shadow is displaced.
        c.Translate(3, 6);
        using (var sh = Fill(Rgb(0x000000, 70)))
            c.DrawPath(path, sh);
        c.Restore();
        var b = path.Bounds;
        // The highlight is placed relative to the path's bounds, so it suits any shape. For Gun's
        // body, 60 by 50 at 50, 58, it lies at 71, 73 with a radius of 60.
        using (var p = new SKPaint { IsAntialias = true, Shader = Radial(new SKPoint(b.Left + b.Width * 0.35f, b.Top + b.Height * 0.3f), b.Width, light, dark) })
            c.DrawPath(path, p);
        using (var rim = Stroke(Rgb(0x12161E), 3f))
            c.DrawPath(path, rim);
    }

    private static void Gun(SKCanvas c)
    {
        // The barrels come before the body, which hides their rear ends: they run down to y 80 and
        // the body begins at y 58.
        Barrel(c, 68, 80, 14, 12, Rgb(0x9AA3AE), Rgb(0x3A414C));
        Barrel(c, 92, 80, 14, 12, Rgb(0x9AA3AE), Rgb(0x3A414C));
        using (var muzzle = Fill(Rgb(0x20252E)))
        {
            // The muzzle is 14 wide on a 12 wide barrel, so it stands out by 1 on each side.
            c.DrawRect(61, 14, 14, 6, muzzle);
            c.DrawRect(85, 14, 14, 6, muzzle);
        }
        using var body = RoundRect(50, 58, 60, 50, 14);
        Head(c, body, Rgb(0xB4BE86), Rgb(0x56602F));
        using var stripe = Fill(Rgb(0xF2C230));
        c.DrawRect(54, 94, 52, 6, stripe);
        using var hatch = Fill(Rgb(0x3E4522));
        c.DrawCircle(80, 76, 9, hatch);
    }

    private static void Slow(SKCanvas c)
    {
        using var body = Circle(80, 82, 30);
        Head(c, body, Rgb(0xF2FBFF), Rgb(0x7FB9DC));
        // A frost emitter: a crystal on a short mast, glowing cold.
        SoftEllipse(c, 80, 40, 36, 36, Rgb(0x9CEBFF, 150));
        // Unlike in Gun, the mast is drawn after the head and so appears to stand on it. Its upper
        // end at y 44 is covered by the crystal, which reaches down to 58.
        Barrel(c, 80, 76, 44, 10, Rgb(0xD8E6F2), Rgb(0x6F8AA6));
        using var crystal = Polygon(80, 10, 94, 36, 80, 58, 66, 36);
        using (var p = new SKPaint { IsAntialias = true, Shader = Linear(new SKPoint(66, 10), new SKPoint(94, 58), Rgb(0xFFFFFF), Rgb(0x5FC8F5), Rgb(0x1E7FC2)) })
            c.DrawPath(crystal, p);
        using (var rim = Stroke(Rgb(0x0F4A7A), 2.5f))
            c.DrawPath(crystal, rim);
        using var ring = Stroke(Rgb(0x3FA9E8), 4f);
        c.DrawCircle(80, 82, 18, ring);
        Sparkle(c, 74, 28, 5, Rgb(0xFFFFFF));
    }

    private static void Plasma(SKCanvas c)
    {
        using var body = Polygon(50, 100, 56, 64, 80, 54, 104, 64, 110, 100, 80, 110);
        Head(c, body, Rgb(0xB48CF0), Rgb(0x4A2A86));
        Barrel(c, 80, 70, 26, 22, Rgb(0x9A7BD6), Rgb(0x3A2070));
        // The coils run from x 70 to 90 at y 36, 46 and 56, just inside the barrel's edges at 69
        // and 91.
        using (var coil = Stroke(Rgb(0xE2A8FF), 3f))
            for (int i = 0; i < 3; i++) c.DrawLine(70, 36 + i * 10, 90, 36 + i * 10, coil);
        SoftEllipse(c, 80, 24, 26, 26, Rgb(0xFF6AF0, 200));
        using var orb = new SKPaint { IsAntialias = true, Shader = Radial(new SKPoint(77, 21), 13, Rgb(0xFFFFFF), Rgb(0xFF9CF5), Rgb(0xC02AC8)) };
        // The orb reaches down to y 36 and so covers the barrel's tip at 26. Its gradient is
        // centred 3 units up and left to give the ball a highlight.
        c.DrawCircle(80, 24, 12, orb);
        using var core = Fill(Rgb(0xFFD8FA));
        c.DrawCircle(80, 88, 8, core);
    }

    private static void Flame(SKCanvas c)
    {
        // Fuel tank behind, wide nozzle in front.
        using var tank = RoundRect(56, 72, 48, 40, 18);
        Head(c, tank, Rgb(0xFF9A4A), Rgb(0xA8321A));
        using var band = Fill(Rgb(0x3A1A10));
        c.DrawRect(56, 86, 48, 5, band);
        // The nozzle widens from 16 at the tank to 28 at the mouth. Its base at y 76 overlaps the
        // tank, which begins at 72, so no gap shows.
        using var nozzle = Polygon(72, 76, 66, 34, 94, 34, 88, 76);
        using (var p = new SKPaint { IsAntialias = true, Shader = Linear(new SKPoint(66, 0), new SKPoint(94, 0), Rgb(0xB0A49A), Rgb(0x3F3A36)) })
            c.DrawPath(nozzle, p);
        using (var rim = Stroke(Rgb(0x151A22), 2.5f))
            c.DrawPath(nozzle, rim);
        SoftEllipse(c, 80, 26, 22, 18, Rgb(0xFFB03A, 190));
        using var flame = new SKPath();
        // The flame starts and ends on the mouth line y 34, from x 70 to 90. In between it rises
        // to two tips, at y 6 and y 10, with a notch at y 12 between them.
        flame.MoveTo(70, 34);
        flame.QuadTo(66, 18, 76, 6);
        flame.QuadTo(78, 16, 82, 12);
        flame.QuadTo(86, 4, 88, 10);
        flame.QuadTo(96, 22, 90, 34);
        flame.Close();
        using var fp = new SKPaint { IsAntialias = true, Shader = Vertical(4, 34, Rgb(0xFFF2A0), Rgb(0xFF8A1E), Rgb(0xE8361A)) };
        c.DrawPath(flame, fp);
    }

    private static void Acid(SKCanvas c)
    {
        using var tank = Circle(80, 86, 28);
        Head(c, tank, Rgb(0xC8F56A), Rgb(0x3F7A1A));
        using (var window = new SKPaint { IsAntialias = true, Shader = Vertical(74, 100, Rgb(0xE6FF8A, 230), Rgb(0x7ED321, 230)) })
            c.DrawOval(80, 88, 14, 11, window);
        using (var bubble = Stroke(Rgb(0xFFFFFF, 200), 2f))
        {
            c.DrawCircle(76, 88, 3, bubble);
            c.DrawCircle(85, 84, 2, bubble);
        }
        Barrel(c, 80, 64, 26, 13, Rgb(0x9BA59A), Rgb(0x3A4438));
        using var tip = Fill(Rgb(0x2A3A1A));
        // The tip spans y 22 to 30 and covers the barrel's rounded end at 26; the hanging drop
        // above it ends at y 20.
        c.DrawRect(72, 22, 16, 8, tip);
        using var drop = new SKPath();
        drop.MoveTo(80, 6);
        drop.QuadTo(89, 16, 80, 20);
        drop.QuadTo(71, 16, 80, 6);
        using var dp = Fill(Rgb(0x9BFF3A));
        c.DrawPath(drop, dp);
    }

    private static void Rocket(SKCanvas c)
    {
        using var box = RoundRect(46, 36, 68, 66, 8);
        Head(c, box, Rgb(0x8C9A7A), Rgb(0x3A4630));
        using var tube = Fill(Rgb(0x1C2218));
        using var nose = new SKPaint { IsAntialias = true };
        for (int i = 0; i < 4; i++)
        {
            // The remainder picks the column and the integer division the row: 0 to 3 give 63, 54,
            // then 97, 54, then 63, 84, then 97, 84.
            float x = 63 + (i % 2) * 34, y = 54 + (i / 2) * 30;
            c.DrawCircle(x, y, 12, tube);
            // A gradient's centre is fixed in canvas coordinates, so one shader cannot serve four
            // noses. The paint is shared, and each shader is released only after its circle is
            // drawn.
            nose.Shader = Radial(new SKPoint(x - 3, y - 3), 10, Rgb(0xFFB0A0), Rgb(0xD8302A), Rgb(0x7A1010));
            c.DrawCircle(x, y, 8, nose);
            nose.Shader?.Dispose();
        }
        using var stripe = Fill(Rgb(0xF2C230));
        c.DrawRect(50, 98, 60, 4, stripe);
    }

    private static void Tesla(SKCanvas c)
    {
        using var foot = Polygon(58, 104, 66, 62, 94, 62, 102, 104);
        Head(c, foot, Rgb(0xE0A070), Rgb(0x7A3E1A));
        using (var coil = Stroke(Rgb(0xFFC07A), 3.5f))
            for (int i = 0; i < 4; i++) c.DrawLine(64 + i, 70 + i * 9, 96 - i, 70 + i * 9, coil);
        Barrel(c, 80, 64, 36, 8, Rgb(0xC8CDD6), Rgb(0x5A6270));
        SoftEllipse(c, 80, 28, 34, 30, Rgb(0x8FD8FF, 200));
        using var ball = new SKPaint { IsAntialias = true, Shader = Radial(new SKPoint(76, 24), 16, Rgb(0xFFFFFF), Rgb(0x9EE4FF), Rgb(0x2A7FD0)) };
        // The ball reaches down to y 42 and hides the rod's upper end at 36.
        c.DrawCircle(80, 28, 14, ball);
        using var arc = Stroke(Rgb(0xE8FAFF), 2.5f);
        using var bolt1 = new SKPath();
        // Both arcs begin just inside the ball's edge, about 13.4 and 12.6 from its centre against
        // a radius of 14, so they seem to spring from its surface.
        bolt1.MoveTo(92, 22); bolt1.LineTo(104, 16); bolt1.LineTo(100, 26); bolt1.LineTo(116, 20);
        c.DrawPath(bolt1, arc);
        using var bolt2 = new SKPath();
        bolt2.MoveTo(68, 32); bolt2.LineTo(56, 28); bolt2.LineTo(60, 38); bolt2.LineTo(44, 36);
        c.DrawPath(bolt2, arc);
    }
}
