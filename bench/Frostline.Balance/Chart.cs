/*
 * Draws the outcomes into one bitmap and saves it as a PNG. Write finds the distinct wave counts,
 * stacks one Panel call for each on a shared canvas, adds the legend below them and encodes the
 * result. Panel works only from the outcomes of its own wave count, so its level axis can differ
 * from its neighbour's. The font and text paint belong to Write, which lends them to Panel.
 */
using SkiaSharp;

namespace Frostline.Balance;

/// <summary>
/// A PNG chart: one panel per wave count, levels along the bottom, the lives left (as a share of the
/// start) up the side, a line per difficulty; a cross marks a level lost on some seed.
/// </summary>
public static class Chart
{
    private const int W = 1400, PanelH = 360, Pad = 56;
    /// <summary>
    /// The names must equal Outcome.difficulty exactly, because Panel selects games by them. The
    /// order is that of the legend and of drawing, so later lines lie over earlier ones.
    /// </summary>
    private static readonly (string Name, SKColor Color)[] listLine =
    {
        ("Casual", new SKColor(0x4C, 0xAF, 0x50)), ("Normal", new SKColor(0x21, 0x96, 0xF3)),
        ("Veteran", new SKColor(0xFF, 0x98, 0x00)), ("Hell", new SKColor(0xE5, 0x39, 0x35)),
    };

    public static void Write(List<Outcome> all, string file)
    {
        var waves = all.Select(o => o.waves).Distinct().OrderBy(w => w).ToList();
        // Two wave counts give 2 * 360 + 40 = 760 pixels, the last 40 being room for the legend.
        // The minimum of one keeps the image valid when there are no outcomes.
        int h = Math.Max(1, waves.Count) * PanelH + 40;
        using var surface = SKSurface.Create(new SKImageInfo(W, h));
        var c = surface.Canvas;
        c.Clear(new SKColor(0x10, 0x1C, 0x2E));
        using var font = new SKFont(SKTypeface.Default, 18);
        using var text = new SKPaint { IsAntialias = true, Color = new SKColor(0xE8, 0xF0, 0xFA) };
        for (int i = 0; i < waves.Count; i++) Panel(c, all.Where(o => o.waves == waves[i]).ToList(), waves[i], i * PanelH + 10, font, text);
        float lx = Pad;
        foreach (var (name, color) in listLine)
        {
            using var p = new SKPaint { Color = color, IsAntialias = true };
            c.DrawRect(lx, h - 26, 18, 10, p);
            c.DrawText(name, lx + 24, h - 16, font, text);
            lx += 130;
        }
        using var img = surface.Snapshot();
        using var data = img.Encode(SKEncodedImageFormat.Png, 90);
        File.WriteAllBytes(file, data.ToArray());
    }

    private static void Panel(SKCanvas c, List<Outcome> list, int waves, float top, SKFont font, SKPaint text)
    {
        var levels = list.Select(o => o.level).Distinct().OrderBy(l => l).ToList();
        if (levels.Count == 0) return;
        float left = Pad, right = W - 20, bottom = top + PanelH - 40, plotTop = top + 30;
        c.DrawText($"{waves} waves: lives left (share of start) by level", left, top + 18, font, text);
        using var grid = new SKPaint { Color = new SKColor(0x2E, 0x40, 0x5A), StrokeWidth = 1 };
        for (int k = 0; k <= 4; k++)
        {
            float y = bottom - (bottom - plotTop) * k / 4f;
            c.DrawLine(left, y, right, y, grid);
            c.DrawText($"{k * 25}%", 8, y + 6, font, text);
        }
        // Levels are spaced by their place in the list, not by their number, each in the middle of
        // an equal slot. With 50 levels a slot is 1324 / 50 = 26.48 wide, so the first lies at 56
        // + 13.24.
        float X(int level) => left + (right - left) * (levels.IndexOf(level) + 0.5f) / levels.Count;
        // Marks the stage borders, in steps that match Report.iStageSize. Each line falls halfway
        // between the last level up to s and the first above it.
        for (int s = 10; s < levels.Max(); s += 10)
        {
            int at = levels.FindIndex(l => l > s);
            // Index 0 means that no level played lies at or below s, so there is no border to
            // draw.
            if (at <= 0) continue;
            float x = (X(levels[at - 1]) + X(levels[at])) / 2;
            c.DrawLine(x, plotTop, x, bottom, grid);
        }
        foreach (int l in levels.Where(l => l % 5 == 0 || l == 1)) c.DrawText(l.ToString(), X(l) - 8, bottom + 22, font, text);
        foreach (var (name, color) in listLine)
        {
            using var line = new SKPaint { Color = color, StrokeWidth = 2.5f, IsAntialias = true, Style = SKPaintStyle.Stroke };
            using var cross = new SKPaint { Color = color, StrokeWidth = 2.5f, IsAntialias = true };
            using var path = new SKPath();
            bool first = true;
            foreach (int l in levels)
            {
                var games = list.Where(o => o.level == l && o.difficulty == name).ToList();
                // A level without games at this difficulty adds no point, and the line runs
                // straight on to the next one.
                if (games.Count == 0) continue;
                // The share is taken per game and then averaged: 10 of 20 and 20 of 20 give 0.75.
                // A game that reports no starting lives counts as 0, which also avoids a division
                // by zero.
                float share = (float)games.Average(o => o.lives > 0 ? o.livesLeft / (double)o.lives : 0);
                float x = X(l), y = bottom - (bottom - plotTop) * share;
                if (first) path.MoveTo(x, y); else path.LineTo(x, y);
                first = false;
                if (games.Any(o => !o.won))
                {
                    c.DrawLine(x - 5, y - 5, x + 5, y + 5, cross);
                    c.DrawLine(x - 5, y + 5, x + 5, y - 5, cross);
                }
            }
            c.DrawPath(path, line);
        }
    }
}
