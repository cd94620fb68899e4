/*
 * Checks the random wave generator by its rules and by its odds. Paths builds a level with a
 * stopped manager, and tests call WaveMngrHelper or WaveTemplate.SplitInto directly, so no frames
 * run. Where the outcome is a chance, UsedCounts draws many waves and the shares are compared with
 * worked-out probabilities. Seeds are fixed, so a run repeats exactly; a change in the order or
 * number of random draws gives other waves and can move a share.
 */
using Frostline.Engine.Services;
using Frostline.Game.enemies;
using Frostline.Game.waves;
using static Frostline.Game.enemies.EnemyInfo;

namespace Frostline.Game.Tests.waves;

public class WaveGeneratorTests
{
    /// <summary>
    /// For a chance of one half the standard deviation over 3000 draws is about 0.009, so the
    /// tolerance of 0.03 used below is over three of them.
    /// </summary>
    private const int iDraws = 3000;

    /// <summary>
    /// Base health values of ground groups, before the wave multiplier and the share per path are
    /// applied.
    /// </summary>
    private static readonly float[] listGroundHealth =
        { 165, 100, 68, 57, 50, 150, 45, 70, 30, 60, 20, 120, 40, 75, 95 };

    private static LevelFixture Paths(params Way.WayTypes[] types)
    {
        var list = new (Way.WayTypes, System.Numerics.Vector2[])[types.Length];
        for (int i = 0; i < types.Length; i++)
            list[i] = (types[i], new[] { new System.Numerics.Vector2(0, i), new System.Numerics.Vector2(25, i) });
        var fx = new LevelFixture(11, false, null, list);
        // The manager is disabled and never stepped here, so it is given its paths by hand.
        fx.mngr.listWay.AddRange(fx.ways);
        return fx;
    }

    /// <summary>
    /// Returns how many waves used each path; usedPerWave[k] counts the waves that used exactly k
    /// paths, hence one slot more than there are paths. The iDraws parameter hides the constant of
    /// the same name.
    /// </summary>
    private static int[] UsedCounts(LevelFixture fx, int iWave, int iDraws, out int[] usedPerWave)
    {
        var perPath = new int[fx.ways.Count];
        usedPerWave = new int[fx.ways.Count + 1];
        for (int d = 0; d < iDraws; d++)
        {
            var wave = WaveMngrHelper.GetNewWave(fx.mngr, iWave, 1f, 100f, 50f);
            Assert.Equal(fx.ways.Count, wave.listWaveWays.Count);
            int iUsed = 0;
            for (int p = 0; p < fx.ways.Count; p++)
            {
                Assert.Same(fx.ways[p], wave.listWaveWays[p].way);
                // An unused path still has its entry in the wave, only without groups, so list
                // positions keep matching the paths.
                if (wave.listWaveWays[p].listWaveAtack.Count == 0) continue;
                perPath[p]++;
                iUsed++;
            }
            usedPerWave[iUsed]++;
        }
        return perPath;
    }

    /// <summary>
    /// Wave numbers count from 0 here. The 200 repeats are there because the path choice is drawn,
    /// and a single wave could miss a stray air group.
    /// </summary>
    [Fact]
    public void The_first_wave_walks_the_ground_path_only_after_a_five_second_countdown()
    {
        var fx = Paths(Way.WayTypes.WayGround, Way.WayTypes.WayAir);
        for (int d = 0; d < 200; d++)
        {
            var wave = WaveMngrHelper.GetNewWave(fx.mngr, 0, 1f, 100f, 50f);
            Assert.Equal(5f, wave.fWaitTime);
            Assert.NotEmpty(wave.listWaveWays[0].listWaveAtack);
            Assert.Empty(wave.listWaveWays[1].listWaveAtack);
        }
        Assert.Equal(1f, WaveMngrHelper.GetNewWave(fx.mngr, 1, 1f, 100f, 50f).fWaitTime);
    }

    /// <summary>
    /// Each ground path is taken with chance 1/2 and the last ground path takes what is left: 1/2,
    /// then 1/2 of 1/2 = 1/4, then the remaining 1/4. The air path gets nothing.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { 0.5, 0.25, 0.25, 0.0 })]
    [InlineData(4, new[] { 0.5, 0.25, 0.25, 0.0 })]
    public void Early_waves_walk_one_ground_path_the_last_one_when_none_before_was_drawn(int iWave, double[] expected)
    {
        var fx = Paths(Way.WayTypes.WayGround, Way.WayTypes.WayGround, Way.WayTypes.WayGround, Way.WayTypes.WayAir);
        var per = UsedCounts(fx, iWave, iDraws, out var used);
        Assert.Equal(iDraws, used[1]);
        for (int p = 0; p < expected.Length; p++) Assert.InRange(per[p] / (double)iDraws, expected[p] - 0.03, expected[p] + 0.03);
    }

    [Fact]
    public void Early_waves_on_a_level_of_air_paths_send_nobody()
    {
        var fx = Paths(Way.WayTypes.WayAir, Way.WayTypes.WayAir);
        UsedCounts(fx, 3, 200, out var used);
        // Slot 0 counts waves without a single group, so all 200 came out empty.
        Assert.Equal(200, used[0]);
    }

    /// <summary>
    /// Index 5 is the sixth wave. The last path is forced when none before it was drawn: ground
    /// first gives 1/2 and leaves 1/2 to the air path; air first gives 1/6 and leaves 5/6 to the
    /// ground path.
    /// </summary>
    [Theory]
    [InlineData(new[] { Way.WayTypes.WayGround, Way.WayTypes.WayAir }, new[] { 0.5, 0.5 })]
    [InlineData(new[] { Way.WayTypes.WayAir, Way.WayTypes.WayGround }, new[] { 1.0 / 6.0, 5.0 / 6.0 })]
    public void From_the_sixth_wave_exactly_one_path_is_used_and_an_unforced_air_path_one_time_in_six(Way.WayTypes[] types, double[] expected)
    {
        var fx = Paths(types);
        var per = UsedCounts(fx, 5, iDraws, out var used);
        Assert.Equal(iDraws, used[1]);
        for (int p = 0; p < expected.Length; p++) Assert.InRange(per[p] / (double)iDraws, expected[p] - 0.03, expected[p] + 0.03);
    }

    [Fact]
    public void Later_waves_on_three_paths_use_one_two_or_three_of_them()
    {
        var fx = Paths(Way.WayTypes.WayGround, Way.WayTypes.WayGround, Way.WayTypes.WayGround);
        // One path comes from the fixed half plus a third of the other half, 1/2 + 1/6 = 2/3. Two
        // and three paths get 1/6 each.
        UsedCounts(fx, 8, iDraws, out var used);
        // u is 1 half the time, else drawn from 1..3.
        Assert.InRange(used[1] / (double)iDraws, 2.0 / 3.0 - 0.03, 2.0 / 3.0 + 0.03);
        Assert.InRange(used[2] / (double)iDraws, 1.0 / 6.0 - 0.03, 1.0 / 6.0 + 0.03);
        Assert.InRange(used[3] / (double)iDraws, 1.0 / 6.0 - 0.03, 1.0 / 6.0 + 0.03);
    }

    [Fact]
    public void A_wave_spread_over_three_paths_gives_each_path_a_fifth_more_than_a_third_of_the_health()
    {
        var fx = Paths(Way.WayTypes.WayGround, Way.WayTypes.WayGround, Way.WayTypes.WayGround);
        int iSeen = 0;
        for (int d = 0; d < 400; d++)
        {
            var wave = WaveMngrHelper.GetNewWave(fx.mngr, 9, 2f, 100f, 50f);
            // Only waves that use all three paths have the split under test. If that is one wave
            // in six, 400 draws give about 67, and the count at the end makes sure the check did
            // not pass on nothing.
            if (wave.listWaveWays.TrueForAll(w => w.listWaveAtack.Count > 0) == false) continue;
            iSeen++;
            // With multiplier 2 a base health of 100 becomes 100 * 2 / 3 * 1.2 = 80. The tolerance
            // covers float rounding.
            foreach (var ww in wave.listWaveWays)
                foreach (var g in ww.listWaveAtack)
                    Assert.Contains(listGroundHealth, h => MathF.Abs(h * 2f / 3f * 1.2f - g.fHealth) < 1e-3f);
        }
        Assert.True(iSeen > 20);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Small_ground_groups_stay_whole_and_are_always_tanks(int iCount)
    {
        var random = new SeededRandom(3);
        var seen = new HashSet<EnemyTypes>();
        for (int d = 0; d < 500; d++)
        {
            var result = new List<WaveTemplate>();
            var t = WaveTemplate.WT(100f, 2f, iCount, 1f, 0.5f);
            WaveTemplate.SplitInto(random, t, false, 1.5f, result, new WavePool());
            var g = Assert.Single(result);
            // The multiplier 1.5 passed to SplitInto turns health 100 into 150; count and delay
            // stay as they were.
            Assert.Equal((iCount, 150f, 0.5f), (g.iCount, g.fHealth, g.fAttackWaitTime));
            seen.Add(g.enemyType);
        }
        // Both sides are sorted because only the set of types matters. It also fails if some tank
        // type does not turn up in 500 draws.
        Assert.Equal(WaveTemplate.listEnemyTypeTank.OrderBy(x => x), seen.OrderBy(x => x));
    }

    [Theory]
    [InlineData(false, 13)]
    [InlineData(false, 3)]
    [InlineData(true, 5)]
    [InlineData(true, 1)]
    public void Splitting_a_group_keeps_its_count_and_gives_each_part_a_type_of_its_path(bool bAir, int iCount)
    {
        var random = new SeededRandom(5);
        var allowed = bAir ? WaveTemplate.listEnemyTypeAir : WaveTemplate.listEnemyTypeGround;
        // Indexed by the number of parts, which can be at most one per enemy, so iCount + 1 slots
        // are enough.
        var parts = new int[iCount + 1];
        for (int d = 0; d < iDraws; d++)
        {
            var result = new List<WaveTemplate>();
            var t = WaveTemplate.WT(50f, 2f, iCount, 1.7f, 0.7f);
            WaveTemplate.SplitInto(random, t, bAir, 2f, result, new WavePool());
            Assert.Equal(iCount, result.Sum(g => g.iCount));
            parts[result.Count]++;
            for (int i = 0; i < result.Count; i++)
            {
                var g = result[i];
                Assert.Contains(g.enemyType, allowed);
                Assert.True(g.iCount >= 1);
                Assert.Equal((100f, 2f, 1.7f), (g.fHealth, g.fSpeed, g.fDistanceToNext));
                // The delay belongs to the first part and to the part that reuses the template
                // object itself; the parts between follow without one.
                bool bFirstOrRest = i == 0 || ReferenceEquals(g, t);
                Assert.Equal(bFirstOrRest ? 0.7f : 0f, g.fAttackWaitTime);
            }
        }
        // k is drawn from [1, n): one group exactly when k is 1.
        double fSingle = iCount <= 2 ? 1.0 : 1.0 / (iCount - 1);
        // For 13 enemies a single group has chance 1/12, for 5 it is 1/4, for 3 it is 1/2, and for
        // 1 it is certain.
        Assert.InRange(parts[1] / (double)iDraws, fSingle - 0.03, fSingle + 0.03);
    }

    /// <summary>
    /// With a single group the share per enemy is budget / count, rounded down: 1000 / 3 gives 333
    /// coins and 10 / 3 gives 3 experience, 9 in total. In the second row 5 / 10 would round to 0
    /// and is raised to 1, so the total of 10 exceeds the budget of 2.
    /// </summary>
    [Theory]
    [InlineData(30f, 10, 100f, 50f, 10, 5, 50)]
    [InlineData(30f, 10, 5f, 2f, 1, 1, 10)]
    [InlineData(100f, 3, 1000f, 10f, 333, 3, 9)]
    public void A_wave_budget_is_spread_by_health_with_at_least_one_per_kill(float fHealth, int iCount, float fCoin, float fExp,
        int iKillCoin, int iKillExp, int iExpTotal)
    {
        var fx = Paths(Way.WayTypes.WayGround);
        var wave = new Wave();
        var ww = new WaveWay { way = fx.ways[0] };
        ww.listWaveAtack.Add(new WaveAttack { fHealth = fHealth, iCount = iCount });
        wave.listWaveWays.Add(ww);
        // SpreadRewards adds to this total, so it starts from 0 for the row's expected value to
        // hold.
        fx.mngr.iExpLevelTotal = 0;
        WaveMngrHelper.SpreadRewards(fx.mngr, wave, fCoin, fExp);
        Assert.Equal((iKillCoin, iKillExp, iExpTotal), (ww.listWaveAtack[0].iKillCoin, ww.listWaveAtack[0].iKillExp, fx.mngr.iExpLevelTotal));
    }

    [Fact]
    public void Generated_waves_are_worth_about_their_budget_and_count_their_experience()
    {
        var fx = Paths(Way.WayTypes.WayGround, Way.WayTypes.WayAir, Way.WayTypes.WayGround);
        for (int d = 0; d < 500; d++)
        {
            // The total runs on across the 500 waves, so each wave is measured from the value
            // before it.
            int iExp0 = fx.mngr.iExpLevelTotal;
            var wave = WaveMngrHelper.GetNewWave(fx.mngr, 7 + d % 5, 1.3f, 5000f, 2000f);
            int iCoins = 0, iExp = 0, iEnemies = 0;
            foreach (var ww in wave.listWaveWays)
                foreach (var g in ww.listWaveAtack)
                {
                    iCoins += g.iKillCoin * g.iCount;
                    iExp += g.iKillExp * g.iCount;
                    iEnemies += g.iCount;
                    Assert.NotEqual(EnemyTypes.HoverA, g.enemyType);
                }
            // Rounding down loses less than one coin per enemy, so the sum may fall short by at
            // most the number of enemies and may not exceed the budget.
            Assert.InRange(iCoins, 5000 - iEnemies, 5000);
            Assert.InRange(iExp, 2000 - iEnemies, 2000);
            Assert.Equal(iExp0 + iExp, fx.mngr.iExpLevelTotal);
        }
    }

    [Fact]
    public void Group_speed_takes_the_path_factor_and_the_difficulty_factor()
    {
        var fx = new LevelFixture(11, false, null, LevelFixture.Ground(0, 0, 30, 0));
        fx.mngr.listWay.AddRange(fx.ways);
        var wave = WaveMngrHelper.GetNewWave(fx.mngr, 0, 1f, 100f, 50f, 1.1f);
        // The path of length 30 gives the factor 1.2 and the last argument is the difficulty
        // factor 1.1, so a base speed of 2 becomes 2.64.
        foreach (var g in wave.listWaveWays[0].listWaveAtack)
            Assert.Contains(new[] { 1.5f, 2f, 3f, 3.2f, 3.5f }, s => MathF.Abs(s * 1.2f * 1.1f - g.fSpeed) < 1e-4f);
    }

    [Fact]
    public void The_same_seed_generates_the_same_waves()
    {
        // Each call builds a new fixture with the same seed, so both start from the same random
        // state. Type, count and health go into the text; speed and delay are not compared.
        string Run()
        {
            var fx = Paths(Way.WayTypes.WayGround, Way.WayTypes.WayAir, Way.WayTypes.WayGround);
            var sb = new System.Text.StringBuilder();
            for (int w = 0; w < 30; w++)
                foreach (var ww in WaveMngrHelper.GetNewWave(fx.mngr, w, 1f + w * 0.1f, 100f, 50f).listWaveWays)
                    foreach (var g in ww.listWaveAtack)
                        sb.Append(g.enemyType).Append(g.iCount).Append(g.fHealth).Append(';');
            return sb.ToString();
        }
        Assert.Equal(Run(), Run());
    }
}
