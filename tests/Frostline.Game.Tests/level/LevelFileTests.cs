/*
 * Checks the path of a level file from JSON text to LevelData, and on to the wave manager and the
 * scene resolver. Most parser tests edit one fragment of the valid text in Good and look at the
 * outcome, so Good must itself stay valid and keep those fragments. Files count lines from the
 * top, while LevelData.CellAt counts rows from the bottom: row = 9 - line. Path points are
 * [column, line] cells that become world positions at cell centres, with the board centred on the
 * origin.
 */
using Frostline.Game.platform;
using Frostline.Game.enemies;
using Frostline.Game.level;
using Frostline.Game.scenes;

namespace Frostline.Game.Tests.level;

public class LevelFileTests
{
    private const string Good = """
        {
          "name": "Test",
          "board": [
            "================",
            "................",
            "######.....RPI..",
            ".....#..........",
            ".....##########.",
            "..............#.",
            "..............##",
            "................",
            "================",
            "================"
          ],
          "paths": [
            { "type": "ground", "points": [[-1, 2], [5, 2], [5, 4], [14, 4], [14, 6], [16, 6]] },
            { "type": "air", "points": [[-1, 7], [16, 1]] }
          ],
          "startCoins": 200,
          "startLives": 20,
          "coinBudget": 1000,
          "expBudget": 500,
          "healthCurve": [[0, 1.0], [25, 2.0], [50, 4.0]]
        }
        """;

    /// <summary>
    /// Yields one test case for each level index that the shipped files list, so a new level is
    /// covered without a change here.
    /// </summary>
    public static IEnumerable<object[]> LevelFiles()
    {
        foreach (int i in ShippedLevels.Files.List()) yield return new object[] { i };
    }

    [Theory]
    [MemberData(nameof(LevelFiles))]
    public void Every_level_file_loads_and_has_ground_to_walk_and_cells_to_build_on(int iLevel)
    {
        var result = LevelFileLoader.Load(ShippedLevels.Files, iLevel);
        Assert.True(result.bOk, result.sError);
        var data = result.data!;
        Assert.Contains(data.listPath, p => p.wayType == Way.WayTypes.WayGround);
        // Building room: free cells right next to a path cell.
        int nearPath = 0;
        for (int y = 0; y < LevelData.iRows; y++)
            for (int x = 0; x < LevelData.iCols; x++)
                if (data.CellAt(x, y) == LevelData.cFree && TouchesPath(data, x, y)) nearPath++;
        // Twelve is the least building room a level may have. Diagonal neighbours count, and a
        // free cell is counted once however many path cells it touches.
        Assert.True(nearPath >= 12, data.sFile + " has only " + nearPath + " free cells beside its paths");
    }

    [Fact]
    public void A_good_file_gives_world_points_and_board_rows_counted_from_the_bottom()
    {
        var result = LevelFileLoader.Parse("Good.json", Good);
        Assert.True(result.bOk, result.sError);
        var data = result.data!;
        Assert.Equal(LevelData.cPath, data.CellAt(0, 7));   // file line 2 is board row 7
        Assert.Equal(LevelData.cRock, data.CellAt(11, 7));
        Assert.Equal(LevelData.cUnderBar, data.CellAt(0, 0));
        var ground = data.listPath[0].listPoint;
        Assert.Equal(new System.Numerics.Vector2(-8.5f, 2.5f), ground[0]);
        Assert.Equal(new System.Numerics.Vector2(8.5f, -1.5f), ground[^1]);
        Assert.Equal(Way.WayTypes.WayAir, data.listPath[1].wayType);
        Assert.Equal([(0, 1.0f), (25, 2.0f), (50, 4.0f)], data.listHealthCurve);
        Assert.Equal(0.8f, data.fNormalHealthMult);
    }

    [Theory]
    [InlineData("\"######.....RPI..\"", "\"######.....RPI.\"", "board line 2 (file line 6) has 15 cells, expected 16")]
    [InlineData("\"######.....RPI..\"", "\"######.....RPX..\"", "board line 2 (file line 6) column 13: unknown cell letter 'X'")]
    [InlineData("\"================\",\n    \"................\"", "\"================\",\n    \"........R.......\"", "")]
    [InlineData("[5, 4], [14, 4]", "[5, 4], [5, 4], [14, 4]", "paths[0] leg 3 has zero length (points 2 and 3 are the same)")]
    [InlineData("[5, 2], [5, 4]", "[5, 2], [8, 2], [8, 4], [5, 4]", "paths[0] leg 2 crosses column 6 line 2, which is not marked '#'")]
    [InlineData("[[0, 1.0], [25, 2.0], [50, 4.0]]", "[[0, 1.0]]", "\"healthCurve\" needs at least two points")]
    [InlineData("[[0, 1.0], [25, 2.0], [50, 4.0]]", "[[0, 1.0], [25, 2.0], [25, 4.0]]", "healthCurve point 2: wave 25 must come after wave 25")]
    [InlineData("\"type\": \"air\"", "\"type\": \"water\"", "paths[1]: unknown type 'water'")]
    [InlineData("[[-1, 7], [16, 1]]", "[[-1, 7]]", "paths[1] needs at least two points")]
    [InlineData("[[-1, 7], [16, 1]]", "[[4, 4], [16, 1]]", "paths[1] must start at or beyond the board's edge")]
    [InlineData("[[-1, 7], [16, 1]]", "[[-1, 7], [3e38, 1]]", "paths[1] point 1 [3E+38, 1] is more than 2 cells off the board")]
    [InlineData("[[-1, 7], [16, 1]]", "[[-1, 1e9], [16, 1]]", "paths[1] point 0 [-1, 1E+09] is more than 2 cells off the board")]
    [InlineData("\"................\",\n    \"================\"", "\"................\",\n    \"...#============\"", "board line 8 (file line 12) lies under the bottom bar and must be all '='")]
    [InlineData("\"================\",\n    \"................\"", "\"==.=============\",\n    \"................\"", "board line 0 (file line 4) lies under the top bar and must be all '='")]
    [InlineData("[[-1, 7], [16, 1]]", "[[-1, 7], [14, 1]]", "paths[1] must end at or beyond the board's edge")]
    [InlineData("\"expBudget\": 500,", "\"expBudget\": 500, \"healthFactors\": { \"hell\": 0 },", "\"healthFactors\" must all be above 0")]
    [InlineData("\"startLives\": 20", "\"startLives\": 0", "\"startLives\" must be 1 or more")]
    [InlineData("\"startLives\": 20", "\"startLifes\": 20", "line 20: not a valid level")]
    [InlineData("\"coinBudget\": 1000,", "\"coinBudget\": 1000", "line 22: not a valid level")]
    [InlineData("..............##", "..............#.", "paths[0] leg 5 crosses column 15 line 6")]
    [InlineData(".....##########.", ".....##########.\",\n    \"................", "\"board\" has 11 lines, expected 10")]
    public void A_broken_file_is_refused_with_the_file_and_the_problem_named(string from, string to, string expected)
    {
        // Replace does nothing when the fragment is absent, so this stops a case from quietly
        // testing the unedited text after Good has changed.
        Assert.Contains(from, Good);
        var result = LevelFileLoader.Parse("Level_042.json", Good.Replace(from, to));
        if (expected.Length == 0)
        {
            // Not every edit breaks a level: a rock on the open ground is fine.
            Assert.True(result.bOk, result.sError);
            return;
        }
        Assert.False(result.bOk);
        // A refused file yields no partial data, and its message begins with the file name passed
        // to Parse.
        Assert.Null(result.data);
        Assert.StartsWith("Level_042.json: ", result.sError);
        Assert.Contains(expected, result.sError);
    }

    /// <summary>
    /// The factors text is put in after expBudget, so it has to end with its own comma to keep the
    /// JSON valid.
    /// </summary>
    [Theory]
    [InlineData("", 0.8f, 0.8f, 1.1f, 1.2f)]
    [InlineData("\"healthFactors\": { \"casual\": 0.5, \"normal\": 0.9, \"veteran\": 1.3, \"hell\": 1.7 },", 0.5f, 0.9f, 1.3f, 1.7f)]
    public void The_health_factors_of_a_level_file_reach_the_wave_manager(string factors, float casual, float normal, float veteran, float hell)
    {
        var result = LevelFileLoader.Parse("Level_001.json", Good.Replace("\"expBudget\": 500,", "\"expBudget\": 500, " + factors));
        Assert.True(result.bOk, result.sError);
        var host = new Frostline.Engine.Core.GameHost(new Frostline.Engine.Services.GameServices());
        // The factors are read straight after the build with no frame stepped, so building the
        // scene must already have handed them to WaveMngr.
        host.BuildScene("Level_001", scene => LevelScene.Build(scene, new GameOptions(), 0, result.data!));
        var waves = Frostline.Game.waves.WaveMngr.ins!;
        Assert.Equal((casual, normal, veteran, hell), (waves.fCasualHealthMult, waves.fNormalHealthMult, waves.fVeteranHealthMult, waves.fHellHealthMult));
    }

    [Fact]
    public void A_path_cell_that_no_ground_path_walks_over_is_refused()
    {
        var result = LevelFileLoader.Parse("Stray.json", Good.Replace("\"................\",\n    \"================\"", "\"..#.............\",\n    \"================\""));
        Assert.Contains("board line 7 column 2 is marked '#' but no ground path walks over it", result.sError);
    }

    [Fact]
    public void A_missing_level_file_is_no_scene_and_a_broken_one_sends_the_player_to_the_main_menu()
    {
        // Only index 0, which is Level_001, has text here, and that text is cut off inside the
        // board array.
        var options = new GameOptions { LevelFiles = new LevelTexts().Add(0, "{ \"board\": [ ") };
        // Level_002 is a proper name without a file, and Level_1 lacks the three digits. Both
        // resolve to null, unlike a file that exists but cannot be parsed.
        Assert.Null(LevelScene.Resolve("Level_002", options));
        Assert.Null(LevelScene.Resolve("Level_1", options));
        var log = new Frostline.Engine.Services.MemoryLog();
        var host = new Frostline.Engine.Core.GameHost(new Frostline.Engine.Services.GameServices { Log = log });
        var scenes = new List<string>();
        // Records each scene name asked for and answers MainMenu with an empty scene, so the
        // redirect can be followed without building the real menu.
        host.SceneResolver = name =>
        {
            scenes.Add(name);
            return name == "MainMenu" ? _ => { } : LevelScene.Resolve(name, options);
        };
        // Loading the broken level still succeeds, because the resolver returns a scene for it.
        // The move to MainMenu follows within the next two frames.
        Assert.True(host.LoadSceneNow("Level_001"));
        host.StepFrames(2);
        Assert.Equal(["Level_001", "MainMenu"], scenes);
        Assert.Contains(log.Lines, l => l.StartsWith("level file rejected : Level_001.json: line 1"));
    }

    /// <summary>
    /// The number in a scene name counts from 1 and the index from 0, so Level_010 gives 9.
    /// Level_000 has no index, and names without exactly this three-digit form give -1.
    /// </summary>
    [Theory]
    [InlineData("Level_001", 0, false)]
    [InlineData("Level_010", 9, false)]
    [InlineData("Level_007_scrshot", 6, true)]
    [InlineData("Level_000", -1, false)]
    [InlineData("Level_01", -1, false)]
    [InlineData("MainMenu", -1, false)]
    public void Level_scene_names_give_their_index(string name, int index, bool scrShot)
    {
        Assert.Equal(index, SceneNames.ParseLevel(name, out bool s));
        if (index >= 0) Assert.Equal(scrShot, s);
    }

    /// <summary>
    /// Looks at the 3 by 3 block around a cell and skips positions off the board, so corner and
    /// edge cells can be passed. The cell itself is in the block, which does not matter for the
    /// free cells the caller passes.
    /// </summary>
    private static bool TouchesPath(LevelData d, int x, int y)
    {
        for (int dy = -1; dy <= 1; dy++)
            for (int dx = -1; dx <= 1; dx++)
            {
                int nx = x + dx, ny = y + dy;
                if (nx >= 0 && nx < LevelData.iCols && ny >= 0 && ny < LevelData.iRows && d.CellAt(nx, ny) == LevelData.cPath) return true;
            }
        return false;
    }
}
