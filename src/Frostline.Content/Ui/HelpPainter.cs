using Frostline.Content.Atlas;
using Frostline.Content.Board;
using Frostline.Content.Enemies;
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

    /// <summary>
    /// Lays out a small board of the game's own cells: 'E' snow, 'P' road (joined to its neighbours
    /// and running off the sides), 'T' pine, 'R' rock, 'I' ice, each standing on the snow.
    /// </summary>
    private static void Board(SKCanvas c, string[] rows)
    {
        using var paint = new SKPaint { IsAntialias = true };
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None);
        for (int y = 0; y < rows.Length; y++)
        for (int x = 0; x < rows[y].Length; x++)
        {
            int v = (x * 7 + y * 3) % 4;
            // Cells overlap by a pixel so the scaled edges leave no hairline gaps.
            c.DrawImage(TilePainter.Image(TilePainter.Kinds.Snow, v), SKRect.Create(x * Cell - 10, y * Cell, Cell + 1, Cell + 1), sampling, paint);
        }
        for (int y = 0; y < rows.Length; y++)
        for (int x = 0; x < rows[y].Length; x++)
        {
            if (rows[y][x] != 'P') continue;
            bool Road(int nx, int ny) => ny >= 0 && ny < rows.Length && (nx < 0 || nx >= rows[ny].Length || rows[ny][nx] == 'P');
            int mask = (Road(x, y - 1) ? RoadPainter.Up : 0) | (Road(x + 1, y) ? RoadPainter.Right : 0)
                | (Road(x, y + 1) ? RoadPainter.Down : 0) | (Road(x - 1, y) ? RoadPainter.Left : 0);
            InCell(c, x, y, 0f, () => RoadPainter.Paint(c, RoadPainter.Styles.Road, mask));
        }
        for (int y = 0; y < rows.Length; y++)
        for (int x = 0; x < rows[y].Length; x++)
        {
            int v = (x + y) % 3;
            switch (rows[y][x])
            {
                case 'T': InCell(c, x, y, -0.5f, () => DecoPainter.Pines(c, v)); break;
                case 'R': InCell(c, x, y, -0.12f, () => DecoPainter.Rocks(c, v)); break;
                case 'I': InCell(c, x, y, -0.37f, () => DecoPainter.Ice(c, v % 2)); break;
            }
        }
    }

    /// <summary>Paints a 128-pixel cell picture into board cell (x, y), raised by a part of a cell.</summary>
    private static void InCell(SKCanvas c, int x, int y, float raise, Action paint)
    {
        c.Save();
        c.Translate(x * Cell - 10, y * Cell + raise * Cell);
        c.Scale(Cell / 128f);
        paint();
        c.Restore();
    }

    /// <summary>An enemy as the board shows it: its own walk frame and shadow centred on (x, y), with a full health bar.</summary>
    private static void Unit(SKCanvas c, string type, float x, float y, float scale)
    {
        foreach (var (name, painter) in EnemyCatalogArt.All())
        {
            if (name != type) continue;
            float s = painter.iSize * scale;
            c.Save();
            c.Translate(x - s / 2, y - s / 2);
            c.Scale(scale);
            UnitSprites.Body(painter, UnitPainter.Dirs.Right, 0)(c, painter.iSize, painter.iSize);
            c.Restore();
            using (var back = Fill(Rgb(0x3A0E0E, 220)))
                c.DrawRoundRect(new SKRect(x - 26, y - s * 0.5f - 8, x + 26, y - s * 0.5f), 3, 3, back);
            using var fill = Fill(Rgb(0x58E05A));
            c.DrawRoundRect(new SKRect(x - 25, y - s * 0.5f - 7, x + 25, y - s * 0.5f - 1), 3, 3, fill);
            return;
        }
    }

    /// <summary>A landmark picture (gate, camp) standing with its base at (x, y).</summary>
    private static void Landmark(SKCanvas c, SpritePaint paint, float w, float h, float x, float y, float scale, bool flip)
    {
        c.Save();
        c.Translate(x, y);
        c.Scale(flip ? -scale : scale, scale);
        c.Translate(-w / 2, -h * 0.75f);
        paint(c, w, h);
        c.Restore();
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
        Board(c, new[] { "EEETEEE", "PPPPPPP", "EEEEERE", "EEEEEEE" });
        // A placed turret with an upgrade arrow.
        Turret(c, 140, 250, "Gun", 130);
        UpArrow(c, 200, 170);
        // The cell being built on: a glowing frame, the range ring and a ghost of the turret.
        var cell = new SKRect(390, 200, 490, 300);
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
        Board(c, new[] { "EETEEIE", "EEEEEEE", "PPPPPPP", "EREEERE" });
        // Enemies come out of the gate, follow the road's arrows and are stopped before the camp.
        using (var arrow = Fill(Rgb(0xFFFFFF, 120)))
            for (int i = 0; i < 4; i++)
            {
                float x = 150 + i * 110;
                using var chev = Polygon(x, 228, x + 22, 250, x, 272, x + 10, 250);
                c.DrawPath(chev, arrow);
            }
        Landmark(c, LandmarkPainter.Gate, LandmarkPainter.GateW, LandmarkPainter.GateH, 0, 284, 0.78f, false);
        Landmark(c, LandmarkPainter.Camp, LandmarkPainter.CampW, LandmarkPainter.CampH, w - 40, 286, 0.78f, true);
        Unit(c, "SUV", 130, 246, 0.85f);
        Unit(c, "Knight", 250, 240, 0.85f);
        Unit(c, "TankB", 380, 246, 0.85f);
        Unit(c, "DronB", 300, 130, 0.85f);
        IconPainter.Heart(c, w - 52, 150, 24);
    }

    private static void Abilities(SKCanvas c)
    {
        Board(c, new[] { "EEEEETE", "PPPPPPP", "EIEEERE", "PPPPPPP" });
        // A bomb bursting on the upper road, gases drifting over the lower one.
        SoftEllipse(c, 140, 150, 90, 70, Rgb(0xFFB03A, 200));
        using (var burst = Star(140, 150, 70, 34, 10))
        using (var bp = new SKPaint { IsAntialias = true, Shader = Radial(new SKPoint(140, 150), 70, Rgb(0xFFFBE0), Rgb(0xFFB03A), Rgb(0xE8441A)) })
            c.DrawPath(burst, bp);
        AbilityPainter.Bomb(c, 150, 56, 28);
        AbilityPainter.Cloud(c, 330, 330, 1.1f, Rgb(0xF2FCFF, 230), Rgb(0x7CC8F2, 220), Rgb(0x1F6FB0, 210), true, 3);
        AbilityPainter.Cloud(c, 520, 160, 1f, Rgb(0xE8FFB0, 230), Rgb(0x8CD83A, 220), Rgb(0x2F7A14, 210), false, 5);
    }
}
