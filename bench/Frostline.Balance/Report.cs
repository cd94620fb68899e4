/*
 * Turns the outcomes into two Markdown texts, which Runner saves. Table gives each level and
 * difficulty a row with four cells per wave count, filled by Cells. Summary groups the same games
 * by stage, then adds the speed of the long games and the errors. Games that failed stay in the
 * counts and averages with whatever values they carry.
 */
using System.Globalization;
using System.Text;

namespace Frostline.Balance;

/// <summary>Markdown tables of the outcomes: one row per level and difficulty, and a summary per stage.</summary>
public static class Report
{
    /// <summary>
    /// Levels 1 to 10 form the first stage and 11 to 20 the second, by integer division of level -
    /// 1.
    /// </summary>
    public const int iStageSize = 10;
    private static readonly string[] listDifficulty = { "Casual", "Normal", "Veteran", "Hell" };

    public static string Table(List<Outcome> all)
    {
        var waves = all.Select(o => o.waves).Distinct().OrderBy(w => w).ToList();
        var sb = new StringBuilder();
        sb.Append("| level | difficulty |");
        foreach (int w in waves) sb.Append($" {w} waves: wins | lives left | stars | game min |");
        sb.AppendLine();
        sb.Append("|---|---|");
        foreach (int _ in waves) sb.Append("---|---|---|---|");
        sb.AppendLine();
        foreach (int level in all.Select(o => o.level).Distinct().OrderBy(l => l))
            foreach (var d in listDifficulty)
            {
                var row = all.Where(o => o.level == level && o.difficulty == d).ToList();
                // Combinations that were not played get no row.
                if (row.Count == 0) continue;
                sb.Append($"| {level} | {d} |");
                foreach (int w in waves) sb.Append(Cells(row.Where(o => o.waves == w).ToList()));
                sb.AppendLine();
            }
        return sb.ToString();
    }

    public static string Summary(List<Outcome> all)
    {
        var sb = new StringBuilder();
        sb.AppendLine("| stage | difficulty | waves | won | lives left (avg) | stars (avg) |");
        sb.AppendLine("|---|---|---|---|---|---|");
        // Difficulty is grouped by its index in listDifficulty, so that rows sort from Casual to
        // Hell and not by alphabet.
        foreach (var g in all.GroupBy(o => ((o.level - 1) / iStageSize, Array.IndexOf(listDifficulty, o.difficulty), o.waves)).OrderBy(g => g.Key.Item3).ThenBy(g => g.Key.Item1).ThenBy(g => g.Key.Item2))
        {
            var list = g.ToList();
            sb.AppendLine(string.Create(CultureInfo.InvariantCulture,
                $"| {g.Key.Item1 + 1} | {listDifficulty[Math.Max(0, g.Key.Item2)]} | {g.Key.Item3} | {list.Count(o => o.won)} of {list.Count} | {list.Average(o => o.livesLeft):0.0} | {list.Average(o => o.stars):0.00} |"));
        }
        // Games without wall time, such as those whose worker ended, are left out, so the divisor
        // below is above zero.
        var longGames = all.Where(o => o.waves >= 100 && o.wallSec > 0).ToList();
        if (longGames.Count > 0)
            sb.AppendLine().AppendLine(string.Create(CultureInfo.InvariantCulture,
                $"100-wave games: {longGames.Sum(o => o.gameSec) / longGames.Sum(o => o.wallSec):0}x real time on one core each (game time over wall time)."));
        // Equal messages for the same level are listed once, however many seeds or difficulties
        // met them.
        var failed = all.Where(o => o.error.Length > 0).ToList();
        if (failed.Count > 0) sb.AppendLine().AppendLine("errors: " + string.Join("; ", failed.Select(o => "level " + o.level + ": " + o.error).Distinct()));
        return sb.ToString();
    }

    private static string Cells(List<Outcome> c)
    {
        // Average throws on an empty list, so a missing combination returns four blank cells to
        // keep the columns aligned. The row's preceding text already ends in a bar, so neither
        // result starts with one.
        if (c.Count == 0) return " | | | |";
        return string.Create(CultureInfo.InvariantCulture,
            $" {c.Count(o => o.won)}/{c.Count} | {c.Average(o => o.livesLeft):0.0} | {c.Average(o => o.stars):0.0} | {c.Average(o => o.gameSec) / 60:0.0} |");
    }
}
