/*
 * Plays scripted plans through a built level scene and checks where the game ends up. Open builds
 * the scene around a ScriptedPlay holding the plan and returns the PlanRunner found there; a test
 * then steps the host and reads the outcome from the runner, the log and the statics Level.ins,
 * US.ins and WaveMngr.ins. Those statics follow the scene opened last, so a test that plays two
 * games has to take its Snapshot of the first before it opens the second. The replay tests send
 * the recorded actions through PlanFile.Write and PlanFile.Parse and compare the two results as
 * strings.
 */
using Frostline.Engine.Core;
using Frostline.Engine.Services;
using Frostline.Game.autoplay;
using Frostline.Game.level;
using Frostline.Game.progression;
using Frostline.Game.scenes;

namespace Frostline.Game.Tests.autoplay;

public class PlanPlayTests
{
    /// <summary>
    /// The level index counts from zero, so Open(0, ...) goes with the plan file Level_001. The
    /// fixed seed gives two openings the same random sequence, which the replay tests depend on. A
    /// caller passes its own play to read Recorded afterwards; its Plan and PlanName are
    /// overwritten here.
    /// </summary>
    private static (GameHost host, PlanRunner runner, MemoryLog log) Open(int levelIndex, List<PlanAction> plan, ScriptedPlay? play = null)
    {
        var log = new MemoryLog();
        var host = new GameHost(new GameServices { Random = new SeededRandom(5), Log = log });
        play ??= new ScriptedPlay();
        play.Plan = plan;
        play.PlanName = "test.json";
        var options = new GameOptions { Play = play, LevelFiles = ShippedLevels.Files };
        var data = LevelFileLoader.Load(options.LevelFiles, levelIndex).data!;
        host.BuildScene(SceneNames.Level(levelIndex), scene => LevelScene.Build(scene, options, levelIndex, data));
        US.ins!.iLevel = levelIndex;
        US.ins.levelDifficulty = US.LevelDifficulties.Casual;
        return (host, host.Scene!.FindComponent<PlanRunner>()!, log);
    }

    private static List<PlanAction> Parse(string text) => PlanFile.Parse(text, "test.json").plan!;

    /// <summary>
    /// Stops at a win, at a loss or after 18,000 frames, which is five minutes at 60 steps a
    /// second. Running out of frames raises nothing, so callers check levelState themselves or
    /// through Snapshot.
    /// </summary>
    private static void PlayOut(GameHost host, int maxFrames = 60 * 60 * 5)
    {
        for (int i = 0; i < maxFrames && Level.ins!.levelState is not (Level.LevelStates.GameEnd or Level.LevelStates.GameFailed); i++)
            host.Step(1f / 60f);
    }

    [Fact]
    public void The_shipped_plan_wins_level_1_at_casual_with_three_stars_and_nothing_refused()
    {
        var (plan, error) = PlanFile.Load(Path.Combine(AppContext.BaseDirectory, "content", "plans", "Level_001.json"));
        Assert.Null(error);
        var (host, runner, _) = Open(0, plan!);
        PlayOut(host);
        var level = Level.ins!;
        Assert.Equal(Level.LevelStates.GameEnd, level.levelState);
        Assert.Equal(level.iLife, level.iLifeRem);
        var end = level.gameEndScr!;
        Assert.Equal(3, end.GetStarCount(end.GetTotalPoint(level.iLifeRem, level.iExp)));
        // Compares done and refused together, so a plan entry that no longer fits its cell or its
        // budget fails here even when the level is still won.
        Assert.Equal((plan!.Count, 0), (runner.iDone, runner.iRefused));
        Assert.True(level.listTurretInGame.Count >= 8);
    }

    /// <summary>
    /// Two of the seven entries go through: the first Gun at 5,5 and its sale at the end. The sale
    /// still happens after five refusals, so a refused entry does not hold up those behind it.
    /// Entry numbers in the log count from 1.
    /// </summary>
    [Fact]
    public void Actions_the_game_refuses_are_logged_and_counted_and_never_forced()
    {
        var (host, runner, log) = Open(1, Parse("""
            [
              { "wave": 1, "do": "build Gun at 5,5" },
              { "wave": 1, "do": "build Slow at 5,5" },
              { "wave": 1, "do": "build Gun at 3,5" },
              { "wave": 1, "do": "build Tesla at 6,5" },
              { "wave": 1, "do": "upgrade 7,5" },
              { "wave": 1, "do": "bomb" },
              { "wave": 1, "do": "sell 5,5" }
            ]
            """));
        int coins = Frostline.Game.waves.WaveMngr.ins!.iLevelStartCoin;
        host.StepFrames(3);
        Assert.Equal((2, 5), (runner.iDone, runner.iRefused));
        // The Gun costs 10 and sells for 5. A refused entry that still charged its price would
        // upset this sum.
        Assert.Equal(coins - 10 + 5, Level.ins!.iCoinTarget);
        Assert.Equal(ParcelMngr.ParcelStates.Empty, ParcelMngr.ins!.GetParcel(5, 5)!.state);
        Assert.Contains(log.Lines, l => l.Contains("entry 2 (build Slow at 5,5) refused: cell 5,5 is not a free cell"));
        Assert.Contains(log.Lines, l => l.Contains("entry 4 (build Tesla at 6,5) refused: not enough coins"));
        Assert.Contains(log.Lines, l => l.Contains("entry 6 (bomb) refused: the button is greyed"));
    }

    [Fact]
    public void A_recorded_plan_game_replays_to_the_same_end()
    {
        var (plan, _) = PlanFile.Load(Path.Combine(AppContext.BaseDirectory, "content", "plans", "Level_001.json"));
        var play = new ScriptedPlay { Record = true };
        var (host, _, _) = Open(0, plan!, play);
        PlayOut(host);
        // Taken before the second Open, because Snapshot reads the statics that the next scene
        // replaces.
        var first = Snapshot();
        Assert.Equal(plan!.Count, play.Recorded.Count);

        var replay = PlanFile.Parse(PlanFile.Write(play.Recorded), "rec.json").plan!;
        var (host2, runner2, _) = Open(0, replay);
        PlayOut(host2);
        Assert.Equal(first, Snapshot());
        Assert.Equal(replay.Count, runner2.iDone);
    }

    /// <summary>
    /// The Gun offered at 6,5 is not built; a Plasma goes there instead. The offer still has to be
    /// recorded, because the replay must match down to which pool member each turret is.
    /// </summary>
    [Fact]
    public void A_turned_down_offer_is_recorded_and_replayed_so_the_pools_hand_out_the_same_turrets()
    {
        var plan = Parse("""
            [
              { "wave": 1, "do": "offer Gun at 6,5" },
              { "wave": 1, "do": "build Gun at 5,5" },
              { "wave": 1, "do": "build Plasma at 6,5" },
              { "wave": 2, "do": "offer Gun at 7,5" },
              { "wave": 2, "do": "build Gun at 7,5" }
            ]
            """);
        var play = new ScriptedPlay { Record = true };
        var (host, runner, _) = Open(1, plan, play);
        // Forty seconds of game time, long enough for the wave 2 entries to be carried out as
        // well.
        host.StepFrames(60 * 40);
        Assert.Equal((5, 0), (runner.iDone, runner.iRefused));
        Assert.Contains(play.Recorded, e => e.sDo == "offer Gun at 6,5");
        // Snapshot shows a turret's type, level and kills but not its pool member, so PoolSlots is
        // added to tell two Guns apart.
        var first = Snapshot() + "|" + PoolSlots();
        var replay = PlanFile.Parse(PlanFile.Write(play.Recorded), "rec.json").plan!;
        var (host2, _, _) = Open(1, replay);
        host2.StepFrames(60 * 40);
        Assert.Equal(first, Snapshot() + "|" + PoolSlots());
    }

    [Fact]
    public void Time_spent_paused_does_not_change_the_waves_that_follow()
    {
        // Opens a fresh level, pauses it for the given frames, then plays one minute and sums up
        // the waves. Comparing 1 paused frame with 2,400 shows whether anything that runs during a
        // pause shifts what the waves do later.
        string Run(int iPausedFrames)
        {
            var host = Frostline.Game.Tests.level.LevelScenes.OpenQuiet();
            var level = Level.ins!;
            level.BtnMenuClick();
            // Long enough for snowflakes to fall off the board and come back with new drifts.
            host.StepFrames(iPausedFrames);
            level.BtnPausedPlayClick();
            host.StepFrames(60 * 60);
            var w = Frostline.Game.waves.WaveMngr.ins!;
            return w.iWaveNo + "/" + w.iLivesLost + "/" + string.Join(",", level.listEnemyInGame.Select(e => e.enemyInfo.enemyType));
        }
        Assert.Equal(Run(1), Run(60 * 40));
    }

    /// <summary>Which member of its pool each turret in play is.</summary>
    private static string PoolSlots() =>
        string.Join(",", Level.ins!.listTurretInGame.Select(t => t.turretType + "#" + Level.ins.listPoolerTurret[(int)t.turretType]!.list.IndexOf(t.Obj)));

    /// <summary>
    /// Joins the result into one string, so a single comparison covers it. The frame count is part
    /// of it, so a replay has to end on the same frame and not just with the same score.
    /// </summary>
    private static string Snapshot()
    {
        var l = Level.ins!;
        var w = Frostline.Game.waves.WaveMngr.ins!;
        return string.Join(",", l.levelState, l.iCoinTarget, l.iExpTarget, l.iLifeRem, w.iKills, w.iCoinsEarned, l.listTurretInGame.Count,
            string.Join(";", l.listTurretInGame.Select(t => t.turretType + "@" + t.iLevel + ":" + t.iKills)), l.Host.Clock.FrameCount);
    }
}
