/*
 * Runs the autoplayer against the shipped levels and checks both its results and the way it acts.
 * Play wraps a complete game in one call and returns its outcome, which serves the win, loss,
 * repeatability and all-levels tests. One test builds a level scene by hand instead, so that it
 * can issue single actions and follow their effect on the board, the coins and the written report.
 * The seed fixes the random numbers, so a failing game can be played again.
 */
using System.Text.Json;
using Frostline.Engine.Core;
using Frostline.Engine.Services;
using Frostline.Game.autoplay;
using Frostline.Game.input;
using Frostline.Game.level;
using Frostline.Game.progression;
using Frostline.Game.scenes;
using Frostline.Game.turrets;

namespace Frostline.Game.Tests.autoplay;

public class AutoplayTests
{
    /// <summary>
    /// Unless told otherwise, a game has ten waves, seed 1 and the balanced strategy, so tests name
    /// only what they vary. Levels count from 0: 0 is level 1.
    /// </summary>
    private static AutoRun.Result Play(int level, US.LevelDifficulties d, AutoStrategies s = AutoStrategies.Balanced, int waves = 10, ulong seed = 1) =>
        AutoRun.Play(ShippedLevels.Options(), new AutoRun.Game(level, d, waves, seed, s));

    [Fact]
    public void The_autoplayer_wins_level_1_and_an_idle_one_loses_an_undefended_level()
    {
        var won = Play(0, US.LevelDifficulties.Casual);
        Assert.True(won.bWon, won.sError);
        Assert.Equal(won.iLives, won.iLivesLeft);
        Assert.True(won.iDone > 10, "it builds and upgrades");
        Assert.Equal(3, won.iStars);

        var lost = Play(1, US.LevelDifficulties.Normal, AutoStrategies.Idle);
        Assert.False(lost.bWon);
        Assert.Equal(0, lost.iLivesLeft);
        Assert.Equal(1, lost.iDone);   // only the fast-forward press
    }

    [Fact]
    public void Two_runs_with_one_seed_match_exactly_and_another_seed_plays_differently()
    {
        var a = Play(4, US.LevelDifficulties.Veteran, seed: 9);
        var b = Play(4, US.LevelDifficulties.Veteran, seed: 9);
        var c = Play(4, US.LevelDifficulties.Veteran, seed: 10);
        // Frames, refusals and game time are compared along with the result, since two runs could
        // drift apart and still end with the same lives.
        Assert.Equal((a.bWon, a.iLivesLeft, a.iFrames, a.iDone, a.iRefused, a.fGameSec), (b.bWon, b.iLivesLeft, b.iFrames, b.iDone, b.iRefused, b.fGameSec));
        // Only the frame count must differ; another seed may well lead to the same winner and
        // lives.
        Assert.NotEqual(a.iFrames, c.iFrames);
    }

    [Fact]
    public void Its_moves_go_through_the_menus_a_click_reaches_and_a_refused_one_is_counted()
    {
        var options = ShippedLevels.Options();
        // Idle keeps the autoplayer from making building moves of its own, so the coins and counts
        // below come from the actions issued here.
        options.Play = new ScriptedPlay { Autoplay = AutoStrategies.Idle };
        var host = new GameHost(new GameServices { Random = new SeededRandom(2), Log = new MemoryLog() });
        var data = LevelFileLoader.Load(options.LevelFiles, 1).data!;
        host.BuildScene(SceneNames.Level(1), scene => LevelScene.Build(scene, options, 1, data));
        US.ins!.iLevel = 1;
        // The autoplayer is created and hooked in as the input script while the scene starts, so
        // it is read only after these steps.
        host.StepFrames(2);
        var auto = options.Play.autoplayer!;
        var level = Level.ins!;
        Assert.Same(auto, InputMngr.ins!.script);
        int coins = level.iCoinTarget;

        // Level_002: file line 2 (board row 7) is road from column 3 to 8; column 2 of line 1 (row 8) is free snow.
        Assert.Equal("cell 4,7 is not a free cell", auto.Act(AutoBrain.Act(PlanAction.Verbs.Build, Turret.TurretTypes.Gun, 4, 7), InputMngr.ins, level));
        Assert.Null(auto.Act(AutoBrain.Act(PlanAction.Verbs.Build, Turret.TurretTypes.Gun, 2, 8), InputMngr.ins, level));
        Assert.Null(auto.Act(AutoBrain.Act(PlanAction.Verbs.Upgrade, Turret.TurretTypes.Gun, 2, 8), InputMngr.ins, level));
        Assert.Equal("no turret on 3,8", auto.Act(AutoBrain.Act(PlanAction.Verbs.Sell, Turret.TurretTypes.Gun, 3, 8), InputMngr.ins, level));
        var gun = ParcelMngr.ins!.GetParcel(2, 8)!.turret;
        // Turret levels count from 0, so a new gun that was upgraded once is at level 1.
        Assert.Equal((Turret.TurretTypes.Gun, 1), (gun!.turretType, gun.iLevel));
        var stats = TurUpgMngr.ins!;
        // Index 0 is the price of building and index 1 that of the first upgrade. The exact sum
        // also shows that the two refused moves cost nothing.
        Assert.Equal(coins - stats.GetBuyPrice(Turret.TurretTypes.Gun, 0) - stats.GetBuyPrice(Turret.TurretTypes.Gun, 1), level.iCoinTarget);
        Assert.Equal((1, 1, 1), (auto.listRefused[(int)PlanAction.Verbs.Build], auto.listDone[(int)PlanAction.Verbs.Build], auto.listRefused[(int)PlanAction.Verbs.Sell]));

        using var buffer = new MemoryStream();
        // WriteReport adds properties to an object the caller has opened and must close. Disposing
        // the writer flushes it, so the buffer is complete before it is parsed.
        using (var writer = new Utf8JsonWriter(buffer)) { writer.WriteStartObject(); auto.WriteReport(writer); writer.WriteEndObject(); }
        using var report = JsonDocument.Parse(buffer.ToArray());
        Assert.Equal("idle", report.RootElement.GetProperty("strategy").GetString());
        Assert.Equal(1, report.RootElement.GetProperty("refusedBy").GetProperty("build").GetInt32());
        Assert.Contains("build Gun at 4,7: cell 4,7 is not a free cell", report.RootElement.GetProperty("firstRefusals")[0].GetString());
    }

    /// <summary>
    /// Supplies level indices 0 to 49, each as a test case of its own, so a lost level is reported
    /// by itself.
    /// </summary>
    public static IEnumerable<object[]> Levels() => Enumerable.Range(0, 50).Select(i => new object[] { i });

    // The check CI runs: the autoplayer must win every shipped level at Casual in a new player's ten waves.
    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_level_is_won_at_casual(int level)
    {
        var r = Play(level, US.LevelDifficulties.Casual);
        Assert.True(r.bWon, SceneNames.Level(level) + " was lost at Casual (" + r.iLivesLeft + " lives left) " + r.sError);
    }
}
