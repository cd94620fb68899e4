/*
 * Defines the text protocol between Runner and Worker: ToLine and Parse must keep the same five
 * fields in the same order. The level is zero-based here, while Outcome counts from one.
 */
using System.Globalization;
using Frostline.Game.autoplay;
using Frostline.Game.progression;

namespace Frostline.Balance;

/// <summary>One game to play, as the line a worker reads: "level difficulty waves seed strategy".</summary>
public sealed record Job(int iLevel, US.LevelDifficulties difficulty, int iWaves, ulong iSeed, AutoStrategies strategy)
{
    /// <summary>
    /// Enums travel as numbers, so no field can contain the space that Parse splits on.
    /// </summary>
    public string ToLine() => string.Join(' ', iLevel, (int)difficulty, iWaves, iSeed, (int)strategy);

    public static Job Parse(string line)
    {
        var p = line.Split(' ');
        return new Job(int.Parse(p[0], CultureInfo.InvariantCulture), (US.LevelDifficulties)int.Parse(p[1], CultureInfo.InvariantCulture),
            int.Parse(p[2], CultureInfo.InvariantCulture), ulong.Parse(p[3], CultureInfo.InvariantCulture), (AutoStrategies)int.Parse(p[4], CultureInfo.InvariantCulture));
    }

    public AutoRun.Game ToGame() => new(iLevel, difficulty, iWaves, iSeed, strategy);
}
