/*
 * Runs the wave manager in a headless level and checks when it counts down, releases enemies, ends
 * the level and reports. Two helpers keep the waves predictable: WithTestTool adds a WaveTest tool
 * with a single SUV per wave, and Inject swaps the manager's current wave for one built by the
 * test. Time then moves in frames of a sixtieth of a second, and the tests read the labels, the
 * manager's state and the list of enemies in play. The level has no turrets, so enemies leave only
 * by reaching the end of their path.
 */
using System.Text.Json;
using Frostline.Game.enemies;
using Frostline.Game.level;
using Frostline.Game.waves;

namespace Frostline.Game.Tests.waves;

public class WaveMngrTests
{
    private const float fFrame = 1f / 60f;

    private static LevelFixture WithTestTool(int iWaves, float fSpeed, params float[] path)
    {
        var fx = new LevelFixture(7, true, (scene, f) =>
        {
            // Added while the scene is being built, so the tool is there before the manager's
            // first frame.
            var tool = scene.CreateObject("WaveTest").AddComponent<WaveTest>();
            tool.listWaveTemplate = new List<WaveTemplate> { new() { fHealth = 10f, fSpeed = fSpeed, iCount = 1, enemyType = EnemyInfo.EnemyTypes.SUV } };
        }, LevelFixture.Ground(path));
        // The fixture's constructor sets 20 waves, so the count is changed after it and before the
        // first frame.
        fx.us.iWaveCount = iWaves;
        return fx;
    }

    private static WaveAttack Group(int iCount, float fDistance = 1f, float fSpeed = 1f, float fWait = 0f) =>
        new() { iCount = iCount, fDistanceToNext = fDistance, fSpeed = fSpeed, fAttackWaitTime = fWait, fHealth = 10f };

    /// <summary>Runs the manager's first frame, then hands it our own wave, already announced.</summary>
    private static Wave Inject(LevelFixture fx, params WaveAttack[][] perPath)
    {
        // The first frame must come before the swap, since the manager makes its own first wave
        // there and would replace ours.
        fx.host.Step(fFrame);
        var wave = new Wave { fWaitTime = 0f, bWaveInfoShown = true };
        // Groups for index p go onto ways[p], so perPath may not be longer than the fixture's path
        // list.
        for (int p = 0; p < perPath.Length; p++)
        {
            var ww = new WaveWay { way = fx.ways[p] };
            ww.listWaveAtack.AddRange(perPath[p]);
            wave.listWaveWays.Add(ww);
        }
        fx.mngr.waveCurrent = wave;
        return wave;
    }

    private static int OnPath(LevelFixture fx, int p) => fx.level.listEnemyInGame.Count(e => e.way == fx.ways[p]);

    [Fact]
    public void The_first_wave_counts_down_from_4_to_1_and_releases_after_five_seconds()
    {
        var fx = new LevelFixture(LevelFixture.Ground(0, 0, 40, 0));
        fx.host.Step(fFrame);
        var sec = fx.level.txWaveSec!;
        Assert.Equal("Wave 1 of 20", fx.level.txWaveNo!.Text);
        Assert.True(sec.Obj.ActiveSelf);
        Assert.Equal("Wave starts in 4", sec.Text);
        // The label shows the remaining time rounded down. After 1 frame 4.98 s remain and it
        // reads 4; after 3 s more 1.98 remain and it reads 1; below one second it is hidden. The
        // enemy comes once the full five seconds are over.
        fx.Step(3f);
        Assert.Equal("Wave starts in 1", sec.Text);
        fx.Step(1f);
        Assert.False(sec.Obj.ActiveSelf);
        fx.Step(0.9f);
        Assert.Empty(fx.level.listEnemyInGame);
        fx.Step(0.2f);
        Assert.NotEmpty(fx.level.listEnemyInGame);
    }

    [Fact]
    public void The_last_wave_cleared_wins_the_level_exactly_once()
    {
        // At speed 4 the path of length 2 takes half a second, so three waves fit easily into the
        // 600 frames (10 s). Nobody shoots, so each wave's one enemy costs a life, three in all.
        var fx = WithTestTool(3, 4f, 0, 0, 2, 0);
        int iGameEnd = 0;
        var last = fx.level.levelState;
        for (int i = 0; i < 600; i++)
        {
            fx.host.Step(fFrame);
            // Counts entries into GameEnd rather than frames spent in it, so a second win after
            // leaving the state would show.
            if (fx.level.levelState == Level.LevelStates.GameEnd && last != Level.LevelStates.GameEnd) iGameEnd++;
            last = fx.level.levelState;
        }
        Assert.Equal(1, iGameEnd);
        Assert.Equal(WaveMngr.WaveMngrStates.GameEnd, fx.mngr.waveMngrState);
        Assert.Equal("Wave 3 of 3", fx.level.txWaveNo!.Text);
        Assert.Equal(3, fx.mngr.iLivesLost);
    }

    [Fact]
    public void Endless_play_never_ends_and_never_names_a_total()
    {
        // A wave count of -1 means endless.
        var fx = WithTestTool(-1, 8f, 0, 0, 2, 0);
        for (int i = 0; i < 1200; i++)
        {
            fx.host.Step(fFrame);
            Assert.DoesNotContain(" of ", fx.level.txWaveNo!.Text);
            Assert.True(fx.mngr.waveMngrState is WaveMngr.WaveMngrStates.Active or WaveMngr.WaveMngrStates.WaitingWaveEnd);
        }
        Assert.True(fx.mngr.iWaveNo >= 10);
        // The integer division keeps the tens: at iWaveNo 14 the expected start is "Wave 1", which
        // leaves the last digit of the label open.
        Assert.StartsWith("Wave " + (fx.mngr.iWaveNo + 1) / 10, fx.level.txWaveNo!.Text);
    }

    [Fact]
    public void A_second_group_waits_for_the_first_groups_on_every_path_and_its_own_delay()
    {
        var fx = new LevelFixture(LevelFixture.Ground(0, 0, 40, 0), LevelFixture.Ground(0, 2, 40, 2));
        // Path 0 needs 3 s for its three enemies at 1 s spacing. Path 1's second group has to wait
        // for that and then for its own 0.5 s, so it appears at 3.5 s, although its own first
        // group was done much earlier.
        Inject(fx, new[] { Group(3), Group(1) }, new[] { Group(1), Group(1, fWait: 0.5f) });
        fx.host.Step(fFrame);
        Assert.Equal((1, 1), (OnPath(fx, 0), OnPath(fx, 1)));
        float t = 0f;
        while (OnPath(fx, 1) < 2 && t < 10f)
        {
            fx.host.Step(fFrame);
            t += fFrame;
            // Path 0's first group spawns at 0, 1 and 2 s and then waits its own spacing up to 3 s.
            if (t < 2.9f) Assert.Equal(1, OnPath(fx, 1));
        }
        Assert.InRange(t, 3.5f - 0.05f, 3.5f + 0.05f);
        // Three from the first group and one from the second, which has no delay and so left at
        // about 3 s.
        Assert.Equal(4, OnPath(fx, 0));
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(2f, 0.5f)]
    public void A_group_spaces_its_enemies_by_distance_over_speed_in_game_time(float fTimeScale, float fRealGap)
    {
        var fx = new LevelFixture(LevelFixture.Ground(0, 0, 40, 0));
        // Distance 2 at speed 2 is a gap of 1 s in game time. The frames below are real time, so
        // at time scale 2 the gap shrinks to 0.5 s.
        Inject(fx, new[] { Group(5, 2f, 2f) });
        fx.host.Clock.TimeScale = fTimeScale;
        var spawns = new List<float>();
        float t = 0f;
        int iSeen = 0;
        while (t < 6f)
        {
            fx.host.Step(fFrame);
            t += fFrame;
            // A spawn is seen as growth of the list. That works because the path is 40 long and an
            // enemy covers at most 24 in these 6 s, so nobody leaves.
            if (fx.level.listEnemyInGame.Count > iSeen)
            {
                iSeen = fx.level.listEnemyInGame.Count;
                spawns.Add(t);
            }
        }
        Assert.Equal(5, iSeen);
        for (int i = 1; i < spawns.Count; i++) Assert.InRange(spawns[i] - spawns[i - 1], fRealGap - 0.02f, fRealGap + 0.02f);
    }

    [Fact]
    public void While_the_level_is_paused_no_countdown_runs_and_nobody_is_released()
    {
        var fx = new LevelFixture(LevelFixture.Ground(0, 0, 40, 0));
        fx.host.Step(fFrame);
        fx.level.bPaused = true;
        float fWait = fx.mngr.waveCurrent!.fWaitTime;
        // Eight seconds is longer than the whole countdown, so a timer that ignored the pause
        // would have released the wave.
        fx.Step(8f);
        Assert.Equal(fWait, fx.mngr.waveCurrent.fWaitTime);
        Assert.Empty(fx.level.listEnemyInGame);
        fx.level.bPaused = false;
        fx.Step(5.1f);
        Assert.NotEmpty(fx.level.listEnemyInGame);
    }

    /// <summary>
    /// 1275000 is 1000 * (1 + 2 + ... + 50), so a wave on the curve is worth 1000 times its number:
    /// index 30 gives 31000. Far past the curve the budget stays at 26000, that of index 25.
    /// </summary>
    [Theory]
    [InlineData(30, 31000)]
    [InlineData(50, 51000)]
    [InlineData(80, 26000)]
    [InlineData(200, 26000)]
    public void Endless_waves_past_the_curve_keep_the_budget_of_its_middle_wave(int iWave, int iBudget)
    {
        var fx = new LevelFixture(LevelFixture.Ground(0, 0, 25, 0));
        fx.us.iWaveCount = -1;
        fx.mngr.iCoinToDistribute = 1275000;
        fx.host.Step(fFrame);
        // The number is set by hand and CreateWave called directly, which jumps to a late wave
        // without playing those before it.
        fx.mngr.iWaveNo = iWave;
        fx.mngr.CreateWave();
        int iCoins = 0, iEnemies = 0;
        foreach (var ww in fx.mngr.waveCurrent!.listWaveWays)
            foreach (var g in ww.listWaveAtack)
            {
                iCoins += g.iKillCoin * g.iCount;
                iEnemies += g.iCount;
            }
        Assert.InRange(iCoins, iBudget - iEnemies, iBudget);
    }

    [Fact]
    public void Once_warmed_up_an_endless_wave_start_allocates_only_its_new_texts()
    {
        var fx = new LevelFixture(LevelFixture.Ground(0, 0, 12, 0), LevelFixture.Ground(0, 2, 12, 2), LevelFixture.Air(0, 3, 12, 3),
            LevelFixture.Ground(0, 4, 12, 4));
        fx.us.iWaveCount = -1;
        fx.host.Step(fFrame);
        // With the manager stopped, only the calls in the loop make waves, and the steps between
        // them add none.
        fx.mngr.Enabled = false;
        long lMaking = 0, lStart = 0;
        const int iWarm = 200, iMeasured = 100;
        for (int w = 0; w < iWarm + iMeasured; w++)
        {
            fx.mngr.iWaveNo = w;
            // Counts bytes allocated by this thread only, so work on other threads does not
            // disturb the figures.
            long l0 = GC.GetAllocatedBytesForCurrentThread();
            fx.mngr.CreateWave();
            long l1 = GC.GetAllocatedBytesForCurrentThread();
            fx.mngr.UpdateWaveText();
            fx.mngr.ShowWaveInfo(fx.mngr.waveCurrent!);
            long l2 = GC.GetAllocatedBytesForCurrentThread();
            // The first 200 waves let the pools grow to size; only the last 100 are measured.
            // lStart includes the making of the wave, since it runs from l0 to l2.
            if (w >= iWarm)
            {
                lMaking += l1 - l0;
                lStart += l2 - l0;
            }
            // The path arrows run home, so their pool does not grow.
            fx.Step(2f);
        }
        // Made afresh, a wave took about 1.2 KB and its start 2.4 KB. What is left is the wave label
        // and each preview row's health text; a wave larger than any before may still grow the pool.
        Assert.InRange(lMaking / (double)iMeasured, 0, 8);
        Assert.InRange(lStart / (double)iMeasured, 0, 256);
    }

    [Fact]
    public void The_report_tells_the_wave_state_and_what_the_run_earned_and_lost()
    {
        var fx = WithTestTool(3, 4f, 0, 0, 2, 0);
        fx.Step(10f);
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms))
        {
            // WriteReport writes properties only, so the caller has to open and close the object
            // around it. Disposing the writer flushes it to the stream before the bytes are read.
            w.WriteStartObject();
            fx.mngr.WriteReport(w);
            w.WriteEndObject();
        }
        var root = JsonDocument.Parse(ms.ToArray()).RootElement;
        Assert.Equal("waves", fx.mngr.ReportKey);
        Assert.Equal(3, root.GetProperty("waveNo").GetInt32());
        Assert.Equal(3, root.GetProperty("totalWaves").GetInt32());
        Assert.Equal("GameEnd", root.GetProperty("state").GetString());
        Assert.Equal(0, root.GetProperty("enemiesInPlay").GetInt32());
        Assert.Equal(3, root.GetProperty("livesLost").GetInt32());
        Assert.Equal(0, root.GetProperty("kills").GetInt32());
        Assert.Equal(0, root.GetProperty("coinsEarned").GetInt32());
        Assert.Equal(0, root.GetProperty("expEarned").GetInt32());
    }
}
