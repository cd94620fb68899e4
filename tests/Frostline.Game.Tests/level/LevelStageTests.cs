/*
 * Loads the shipped levels stage by stage and compares their boards, paths, health curves and coin
 * budgets with fixed rules. LoadStage turns a stage number into ten level indices and fails at
 * once on a file that does not parse, so the tests work on valid data. Path points arrive as world
 * positions, and FilePoint turns them back into file columns and lines for the checks and
 * messages. Limits that differ between stages sit in listRule, while the special traits of stages
 * 2, 3 and 4 are tested on their own.
 */
using System.Numerics;
using Frostline.Game.enemies;
using Frostline.Game.level;

namespace Frostline.Game.Tests.level;

/// <summary>
/// The shipped levels come in five stages of ten, each with a character of its own; these tests hold
/// every file to its stage's rules so a new or edited board cannot drift out of its stage.
/// </summary>
public class LevelStageTests
{
    public const int iStageSize = 10;
    public const int iStageCount = 5;

    /// <summary>
    /// What each stage promises. Air paths appear in every level from <c>iAirFrom</c> (a level index
    /// inside the stage) and at least <c>iAirMin</c> of them then; <c>cProp</c>, when set, is the
    /// decoration that makes up most of the stage's blocked ground.
    /// </summary>
    public sealed record StageRule(string sName, int iGroundMin, int iGroundMax, int iAirFrom, int iAirMin, char cProp);

    /// <summary>
    /// The order is the stage order, since the tests index this array by stage number. A space as
    /// cProp switches the decoration check off. In the first row, 3 as iAirFrom means that air
    /// paths are required from the fourth level of the stage on.
    /// </summary>
    public static readonly StageRule[] listRule =
    {
        new("snowfields", 1, 3, 3, 1, ' '),
        new("frozen lake", 1, 3, 2, 1, LevelData.cIce),
        new("pine forest", 1, 3, 2, 1, LevelData.cPine),
        new("rocky passes", 1, 3, 0, 1, LevelData.cRock),
        new("polar night", 2, 4, 0, 2, ' '),
    };

    /// <summary>
    /// Hands the tests a stage number, so each stage passes or fails as a test case of its own.
    /// </summary>
    public static IEnumerable<object[]> Stages()
    {
        for (int s = 0; s < iStageCount; s++) yield return new object[] { s };
    }

    [Theory]
    [MemberData(nameof(Stages))]
    public void Every_level_of_a_stage_keeps_the_stage_rules(int iStage)
    {
        var rule = listRule[iStage];
        var levels = LoadStage(iStage);
        for (int i = 0; i < iStageSize; i++)
        {
            var d = levels[i];
            string at = d.sFile + " (" + rule.sName + ")";
            Assert.False(string.IsNullOrWhiteSpace(d.sName), at + " has no name");
            int ground = d.listPath.Count(p => p.wayType == Way.WayTypes.WayGround);
            int air = d.listPath.Count - ground;
            Assert.True(ground >= rule.iGroundMin && ground <= rule.iGroundMax, at + " has " + ground + " ground paths");
            // Levels before iAirFrom may have air paths too; they are just not required there.
            if (i >= rule.iAirFrom) Assert.True(air >= rule.iAirMin, at + " has " + air + " air paths, expected " + rule.iAirMin + " or more");
            foreach (var p in d.listPath) CheckEnds(at, p);
            if (rule.cProp != ' ')
            {
                int props = Count(d, LevelData.cIce) + Count(d, LevelData.cPine) + Count(d, LevelData.cRock);
                int own = Count(d, rule.cProp);
                // The stage's own decoration must be at least 60 percent of the decorated cells,
                // worked out in whole numbers: 12 of 20 passes (120 >= 120) and 11 of 20 fails
                // (110 < 120).
                Assert.True(own * 10 >= props * 6, at + ": only " + own + " of " + props + " decorated cells are '" + rule.cProp + "'");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Stages))]
    public void Within_a_stage_the_challenge_climbs(int iStage)
    {
        var levels = LoadStage(iStage);
        // Starts at 1 so that each level has one before it. The comparison stays inside the stage,
        // so the first level of a stage may be easier than the last of the stage before.
        for (int i = 1; i < iStageSize; i++)
        {
            // Compares the multiplier at the last point of each curve. Equal values fail, so
            // changing one level's curve can break the test for either neighbour.
            Assert.True(levels[i].listHealthCurve[^1].fMult > levels[i - 1].listHealthCurve[^1].fMult,
                levels[i].sFile + ": the health curve should end higher than the level before");
            Assert.True(levels[i].iCoinBudget > levels[i - 1].iCoinBudget, levels[i].sFile + ": coin budgets grow level by level");
        }
        // Hand-made boards wobble from level to level; halves show the trend.
        double PathsOf(int from) => levels.Skip(from).Take(iStageSize / 2).Average(d => d.listPath.Count);
        // Averages the free cells over five levels beginning at the given position: levels 0 to 4
        // for the first half and 5 to 9 for the second.
        double RoomOf(int from) => levels.Skip(from).Take(iStageSize / 2).Average(d => Count(d, LevelData.cFree));
        Assert.True(PathsOf(iStageSize / 2) > PathsOf(0), listRule[iStage].sName + ": the second half should have more paths");
        Assert.True(RoomOf(iStageSize / 2) < RoomOf(0), listRule[iStage].sName + ": the second half should leave less room to build");
    }

    [Fact]
    public void Stage_character_the_forest_winds_the_passes_cross_and_the_night_mixes_everything()
    {
        for (int i = 0; i < iStageSize; i++)
        {
            var forest = LoadStage(2)[i];
            // MaxBy returns null for a level without a ground path; the stage rules ask for at
            // least one.
            var longest = forest.listPath.Where(p => p.wayType == Way.WayTypes.WayGround).MaxBy(GroundLength)!;
            // The first and last points are ends, so the turns are the points minus 2. A road of
            // 6, 2, 9, 2 and 2 cells has length 21 and 4 turns, and would fail both limits.
            Assert.True(GroundLength(longest) >= 24 && longest.listPoint.Length - 2 >= 6,
                forest.sFile + ": a forest road should be long and winding (" + GroundLength(longest) + " cells, " + (longest.listPoint.Length - 2) + " turns)");

            var pass = LoadStage(3)[i];
            Assert.True(pass.listPath.Any(p => p.wayType == Way.WayTypes.WayAir && CrossesRoad(pass, p)),
                pass.sFile + ": in the passes an air path crosses a road");

            var night = LoadStage(4)[i];
            foreach (char c in new[] { LevelData.cIce, LevelData.cPine, LevelData.cRock })
                Assert.True(Count(night, c) > 0, night.sFile + " should show '" + c + "' among its props");
        }
    }

    [Fact]
    public void Fifty_levels_each_with_its_own_board_and_name()
    {
        var all = Enumerable.Range(0, iStageCount).SelectMany(LoadStage).ToList();
        Assert.Equal(iStageCount * iStageSize, all.Count);
        // Joins the board lines into one string per level, so two levels count as the same board
        // only when every cell matches. Names below are compared without regard to case.
        Assert.Equal(all.Count, all.Select(d => string.Join("", d.listLine)).Distinct().Count());
        Assert.Equal(all.Count, all.Select(d => d.sName).Distinct(StringComparer.OrdinalIgnoreCase).Count());
    }

    private static List<LevelData> LoadStage(int iStage)
    {
        var list = new List<LevelData>();
        for (int i = 0; i < iStageSize; i++)
        {
            // Stage 2, position 3 is level index 23, the fourth level of the third stage.
            var result = LevelFileLoader.Load(ShippedLevels.Files, iStage * iStageSize + i);
            Assert.True(result.bOk, result.sError);
            list.Add(result.data!);
        }
        return list;
    }

    /// <summary>
    /// Ground paths walk in and out at the sides, on a playable line, along straight legs (the
    /// road art and the entry and camp landmarks need that); air paths start and end off the board.
    /// </summary>
    private static void CheckEnds(string at, LevelPathData p)
    {
        // Checks the first and last points alike, so a path obeys the same rule where it enters
        // and where it leaves.
        foreach (var end in new[] { p.listPoint[0], p.listPoint[^1] })
        {
            var (col, line) = FilePoint(end);
            if (p.wayType == Way.WayTypes.WayGround)
            {
                Assert.True(col is -1 or LevelData.iCols, at + ": a road must begin and end just beyond the left or right edge, not at column " + col);
                Assert.False(LevelData.IsUnderBar((int)line), at + ": a road must enter on a playable line, not line " + line);
            }
            else
            {
                // Being outside on one axis is enough, so an air path may come in over the top or
                // bottom as well as the sides.
                bool off = col < 0 || col > LevelData.iCols - 1 || line < 0 || line > LevelData.iRows - 1;
                Assert.True(off, at + ": an air path must begin and end beyond the board, not at [" + col + ", " + line + "]");
            }
        }
        if (p.wayType != Way.WayTypes.WayGround) return;
        for (int i = 1; i < p.listPoint.Length; i++)
        {
            var a = p.listPoint[i - 1];
            var b = p.listPoint[i];
            // Exact comparison of floats works here because equal file coordinates go through the
            // same conversion and give equal world values.
            Assert.True(a.X == b.X || a.Y == b.Y, at + ": road legs run straight along a line or a column");
        }
    }

    private static (float col, float line) FilePoint(Vector2 w) =>
        (w.X - 0.5f + LevelData.iCols * 0.5f, LevelData.iRows * 0.5f - 0.5f - w.Y);

    /// <summary>
    /// Sums the leg lengths in cells, including the stretches beyond the board's edges. Any
    /// fraction is cut off, not rounded.
    /// </summary>
    private static int GroundLength(LevelPathData p)
    {
        float n = 0f;
        for (int i = 1; i < p.listPoint.Length; i++) n += Vector2.Distance(p.listPoint[i - 1], p.listPoint[i]);
        return (int)n;
    }

    /// <summary>
    /// Walks each air leg in steps of a fiftieth and tests the nearest cell. A leg from [-1, 7] to
    /// [16, 1] is about 18 cells long, so samples lie roughly 0.36 cells apart. Samples beyond the
    /// board are skipped, as air paths begin and end there.
    /// </summary>
    private static bool CrossesRoad(LevelData d, LevelPathData air)
    {
        for (int i = 1; i < air.listPoint.Length; i++)
            for (float t = 0f; t <= 1f; t += 0.02f)
            {
                var (col, line) = FilePoint(Vector2.Lerp(air.listPoint[i - 1], air.listPoint[i], t));
                int c = (int)MathF.Round(col), l = (int)MathF.Round(line);
                if (c >= 0 && c < LevelData.iCols && l >= 0 && l < LevelData.iRows && d.listLine[l][c] == LevelData.cPath) return true;
            }
        return false;
    }

    /// <summary>
    /// Counts a cell letter over the whole board, including the lines under the bars.
    /// </summary>
    private static int Count(LevelData d, char c) => d.listLine.Sum(r => r.Count(ch => ch == c));
}
