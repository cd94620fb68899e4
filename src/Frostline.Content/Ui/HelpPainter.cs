/*
 * Composes the help illustrations: Paint clips to a rounded frame, draws one of three scenes
 * chosen by name, darkens the edges, then lifts the clip and strokes the frame. Each scene first
 * covers the background through Board and then places its figures at fixed pixel positions, so
 * later drawing covers earlier drawing. Turrets, trees, clouds and the heart come from the other
 * painters. The figures line up with the tiles only because their coordinates were chosen for Cell
 * and for Board's 10 px shift to the left.
 */
using Frostline.Content.Board;
using SkiaSharp;
using static Frostline.Content.Atlas.ArtKit;

namespace Frostline.Content.Ui;

/// <summary>Pictures for the help screens, 640 × 400: small boards that show one idea each.</summary>
public static class HelpPainter
{
    /// <summary>
    /// Seven columns of this size, shifted by 10, run from -10 to about 690, so a board overfills a
    /// 640 px picture and the frame's clip trims it. Changing the value moves the tiles but not the
    /// figures, which use literal coordinates.
    /// </summary>
    private const float Cell = 100f;

    public static void Paint(SKCanvas c, float w, float h, string name)
    {
        // Used twice, as the clip for the scene and later as the outline of the dark rim, so it
        // must stay alive until the end of the method.
        using var frame = RoundRect(4, 4, w - 8, h - 8, 26);
        c.Save();
        c.ClipPath(frame, antialias: true);
        switch (name)
        {
            case "build": Build(c); break;
            case "enemies": Enemies(c, w); break;
            // A name other than "build" or "enemies" ends up with this scene.
            default: Abilities(c); break;
        }
        // Vignette so the picture sits softly inside its panel.
        using (var vignette = new SKPaint { IsAntialias = true, Shader = Radial(new SKPoint(w / 2, h / 2), w * 0.62f, Rgb(0x000000, 0), Rgb(0x000000, 0), Rgb(0x0A1630, 120)) })
            c.DrawRect(0, 0, w, h, vignette);
        // The clip has to go before the rim is drawn. The stroke is centred on the frame's edge,
        // and the clip would cut away its outer half.
        c.Restore();
        using (var rim = Stroke(Rgb(0x0A1630), 5f))
            c.DrawPath(frame, rim);
        using (var light = Stroke(Rgb(0xBFE4FF, 200), 3f))
            c.DrawRoundRect(new SKRect(9, 9, w - 9, h - 9), 22, 22, light);
    }

    /// <summary>Lays out a board: 'E' snow, 'P' path, 'D' frozen ground with a decoration.</summary>
    private static void Board(SKCanvas c, string[] rows)
    {
        using var paint = new SKPaint { IsAntialias = true };
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None);
        for (int y = 0; y < rows.Length; y++)
        for (int x = 0; x < rows[y].Length; x++)
        {
            // Picks a tile variant from 0 to 3 by position, so the picture is the same on each
            // run. Column 2 of row 1 gives (14 + 3) % 4 = 1. One step sideways or down shifts the
            // result by 3 modulo 4, so tiles that share a side never share a variant.
            int v = (x * 7 + y * 3) % 4;
            var kind = rows[y][x] switch { 'P' => TilePainter.Kinds.Path, 'D' => TilePainter.Kinds.Frozen, _ => TilePainter.Kinds.Snow };
            // Cells overlap by a pixel so the scaled edges leave no hairline gaps.
            c.DrawImage(TilePainter.Image(kind, v), SKRect.Create(x * Cell - 10, y * Cell, Cell + 1, Cell + 1), sampling, paint);
        }
        // Decorations need a second pass. They start half a cell above their own tile, and tiles
        // drawn later would cover the parts that reach over their neighbours.
        for (int y = 0; y < rows.Length; y++)
        for (int x = 0; x < rows[y].Length; x++)
        {
            if (rows[y][x] != 'D') continue;
            c.Save();
            c.Translate(x * Cell - 10, y * Cell - Cell * 0.5f);
            // Maps 128 units of the decoration's own drawing to one cell, a factor of about 0.78.
            c.Scale(Cell / 128f);
            DecoPainter.Pines(c, (x + y) % 3);
            c.Restore();
        }
    }

    private static void Turret(SKCanvas c, float cx, float cy, string type, float size, byte alpha = 255)
    {
        c.Save();
        // Centres the turret on cx and puts the point 62% down its square at cy. For size 130 at
        // (140, 250) the origin becomes (75, 169.4).
        c.Translate(cx - size / 2, cy - size * 0.62f);
        if (alpha < 255)
        {
            // The turret is drawn opaque into a layer that is then blended once. Fading each shape
            // separately would let overlapping parts show through one another. The inner Restore
            // blends the layer, the outer one undoes the translation.
            using var layer = new SKPaint { Color = SKColors.White.WithAlpha(alpha) };
            c.SaveLayer(layer);
            TurretPainter.Paint(c, size, type);
            c.Restore();
        }
        else TurretPainter.Paint(c, size, type);
        c.Restore();
    }

    private static void Build(SKCanvas c)
    {
        Board(c, new[] { "EEEDEEE", "PPPPPPP", "EEEEEDE", "EEEEEEE" });
        // A placed turret with an upgrade arrow.
        Turret(c, 140, 250, "Gun", 130);
        UpArrow(c, 200, 170);
        // The cell being built on: a glowing frame, the range ring and a ghost of the turret.
        var cell = new SKRect(390, 200, 490, 300);
        // The cell matches Board's grid at column 4 of row 2: 4 * 100 - 10 = 390 and 2 * 100 =
        // 200. The range ring and the ghost take their centre from it, so they follow if it moves.
        using (var range = Stroke(Rgb(0xFFFFFF, 170), 3f))
        {
            range.PathEffect = SKPathEffect.CreateDash(new[] { 12f, 8f }, 0);
            c.DrawCircle(cell.MidX, cell.MidY, 150, range);
        }
        using (var glow = Fill(Rgb(0x7FE3FF, 70)))
            c.DrawRoundRect(cell, 10, 10, glow);
        using (var edge = Stroke(Rgb(0x7FE3FF), 4f))
            c.DrawRoundRect(cell, 10, 10, edge);
        Turret(c, cell.MidX, cell.MidY, "Tesla", 130, 190);
        // A pointer dragging the turret in from the bottom bar.
        using var hand = new SKPath();
        hand.MoveTo(500, 290); hand.LineTo(528, 356); hand.LineTo(538, 332); hand.LineTo(562, 352);
        hand.LineTo(572, 340); hand.LineTo(548, 322); hand.LineTo(570, 310); hand.Close();
        // Glyph disposes the path it is given, so hand must not be used after this call.
        IconPainter.Glyph(c, hand);
    }

    private static void UpArrow(SKCanvas c, float x, float y)
    {
        SoftEllipse(c, x, y, 44, 44, Rgb(0x8CFF8A, 110));
        using var arrow = Polygon(x, y - 40, x + 32, y - 4, x + 14, y - 4, x + 14, y + 34, x - 14, y + 34, x - 14, y - 4, x - 32, y - 4);
        Shaded(c, arrow, Rgb(0xA8F59A), Rgb(0x2E9A3A), Rgb(0x0E3A14), 4f);
    }

    private static void Enemies(SKCanvas c, float w)
    {
        Board(c, new[] { "EEDEEEE", "EEEEEEE", "PPPPPPP", "EDEEEEE" });
        using (var arrow = Fill(Rgb(0xFFFFFF, 120)))
            for (int i = 0; i < 4; i++)
            {
                // The chevrons start at x = 40, 160, 280 and 400 and are centred on y = 250, the
                // middle of the road in row 2. They are drawn before the walkers, which therefore
                // cover them.
                float x = 40 + i * 120;
                using var chev = Polygon(x, 228, x + 22, 250, x, 272, x + 10, 250);
                c.DrawPath(chev, arrow);
            }
        Walker(c, 110, 262, Rgb(0x7A8B4A), Rgb(0x3F4A22), true);
        Walker(c, 240, 256, Rgb(0xC0503A), Rgb(0x6A2014), false);
        Walker(c, 360, 264, Rgb(0x7A8B4A), Rgb(0x3F4A22), true);
        // A drone flying above the road.
        SoftEllipse(c, 306, 268, 28, 7, Rgb(0x1B2A40, 110));
        using (var drone = new SKPaint { IsAntialias = true, Shader = Vertical(176, 204, Rgb(0xB8C0CC), Rgb(0x4A5262)) })
            c.DrawOval(300, 190, 26, 12, drone);
        using (var rotor = Stroke(Rgb(0x1B2230, 160), 3f))
        {
            c.DrawLine(266, 172, 334, 172, rotor);
            c.DrawLine(300, 172, 300, 184, rotor);
        }
        // Placed from the right edge, unlike the other figures: a width of 640 puts the centre at
        // 570 and the wall from 524 to 616.
        Base(c, w - 70, 250);
    }

    /// <summary>
    /// The flag picks the figure: true draws a round creature on two legs, false a box on two
    /// wheels. Both reach about 24 px below y, where the shadow lies, and their eyes or window sit
    /// right of centre so they face along the road.
    /// </summary>
    private static void Walker(SKCanvas c, float x, float y, SKColor light, SKColor dark, bool goblin)
    {
        SoftEllipse(c, x + 4, y + 24, 30, 9, Rgb(0x1B2A40, 130));
        if (goblin)
        {
            using var legs = Stroke(dark, 7f);
            c.DrawLine(x - 8, y + 4, x - 14, y + 24, legs);
            c.DrawLine(x + 8, y + 4, x + 16, y + 22, legs);
            using var body = Circle(x, y - 8, 20);
            Shaded(c, body, light, dark, Rgb(0x1A1E10), 3f);
            using var eye = Fill(Rgb(0xFFE04A));
            c.DrawCircle(x + 9, y - 14, 4, eye);
            c.DrawCircle(x + 18, y - 12, 3, eye);
        }
        else
        {
            using var body = RoundRect(x - 30, y - 22, 60, 36, 10);
            Shaded(c, body, light, dark, Rgb(0x2A0A06), 3f);
            using var wheel = Fill(Rgb(0x1A1C22));
            c.DrawCircle(x - 18, y + 16, 9, wheel);
            c.DrawCircle(x + 18, y + 16, 9, wheel);
            using var glass = Fill(Rgb(0xA8D8F0));
            c.DrawRoundRect(new SKRect(x + 6, y - 18, x + 24, y - 4), 4, 4, glass);
        }
    }

    private static void Base(SKCanvas c, float x, float y)
    {
        SoftEllipse(c, x + 6, y + 46, 60, 14, Rgb(0x1B2A40, 140));
        using var wall = RoundRect(x - 46, y - 50, 92, 96, 8);
        Shaded(c, wall, Rgb(0xA9B4C4), Rgb(0x5B6678), Rgb(0x1E2430), 4f);
        // Each block is 16 wide at a step of 26, leaving gaps of 10. The blocks reach 2 px below
        // the wall's top edge so that no seam shows, and the snow drawn later covers the joint.
        using (var merlon = Fill(Rgb(0x8894A6)))
            for (int i = 0; i < 4; i++) c.DrawRect(x - 46 + i * 26, y - 66, 16, 18, merlon);
        using (var gate = Fill(Rgb(0x2A2018)))
            c.DrawRoundRect(new SKRect(x - 18, y - 4, x + 18, y + 46), 16, 16, gate);
        using var snow = Fill(Rgb(0xF6FAFF));
        c.DrawOval(x, y - 50, 48, 6, snow);
        IconPainter.Heart(c, x, y - 98, 26);
    }

    private static void Abilities(SKCanvas c)
    {
        Board(c, new[] { "EEEEEDE", "PPPPPPP", "EDEEEEE", "PPPPPPP" });
        // A bomb bursting on the upper road, gases drifting over the lower one.
        SoftEllipse(c, 140, 150, 90, 70, Rgb(0xFFB03A, 200));
        using (var burst = Star(140, 150, 70, 34, 10))
        using (var bp = new SKPaint { IsAntialias = true, Shader = Radial(new SKPoint(140, 150), 70, Rgb(0xFFFBE0), Rgb(0xFFB03A), Rgb(0xE8441A)) })
            c.DrawPath(burst, bp);
        AbilityPainter.Bomb(c, 150, 56, 28);
        AbilityPainter.Cloud(c, 330, 330, 1.1f, Rgb(0xF2FCFF, 230), Rgb(0x7CC8F2, 220), Rgb(0x1F6FB0, 210), true, 3);
        // Placed at y = 160, inside the upper road, which spans 100 to 200; the cloud before it,
        // at y = 330, belongs to the lower road.
        AbilityPainter.Cloud(c, 520, 160, 1f, Rgb(0xE8FFB0, 230), Rgb(0x8CD83A, 220), Rgb(0x2F7A14, 210), false, 5);
    }
}
