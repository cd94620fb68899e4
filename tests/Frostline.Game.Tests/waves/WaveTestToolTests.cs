/*
 * Checks how a WaveTest component in the scene takes over wave creation, supplying its own
 * templates in place of computed groups. WithTool builds a level holding that component and two
 * fixed templates. Two tests then call GetNewWave directly and inspect the log or the returned
 * wave, while the last steps the host and watches the wave number.
 */
using Frostline.Game.enemies;
using Frostline.Game.waves;

namespace Frostline.Game.Tests.waves;

public class WaveTestToolTests
{
    private static LevelFixture WithTool(Way.WayTypes wayType, bool bRun, params (Way.WayTypes, System.Numerics.Vector2[])[] paths)
    {
        var fx = new LevelFixture(7, bRun, (scene, f) =>
        {
            var tool = scene.CreateObject("WaveTest").AddComponent<WaveTest>();
            tool.wayType = wayType;
            tool.listWaveTemplate = new List<WaveTemplate>
            {
                WaveTemplate.WT(57f, 2f, 8, 1.5f, 0f),
                new() { fHealth = 12.25f, fSpeed = 1.125f, iCount = 3, fDistanceToNext = 2f, fAttackWaitTime = 0.5f, enemyType = EnemyInfo.EnemyTypes.AirPlaneB },
            };
        }, paths);
        // The manager gets the paths in argument order, so its indexes match fx.ways in the
        // assertions.
        fx.mngr.listWay.AddRange(fx.ways);
        return fx;
    }

    [Fact]
    public void Each_test_wave_logs_its_templates_as_one_line_of_table_code()
    {
        var fx = WithTool(Way.WayTypes.WayGround, false, LevelFixture.Ground(0, 0, 20, 0));
        WaveMngrHelper.GetNewWave(fx.mngr, 0, 1f, 100f, 50f);
        // 12.25 and 1.125 are exact in binary, so they are true midpoints; 12.3 and 1.13 pin
        // rounding away from zero.
        Assert.Contains("case :lwt.Add(WT(57.0f, 2.00f, 8, 1.5f, 0.0f));lwt.Add(WT(12.3f, 1.13f, 3, 2.0f, 0.5f));break;", fx.log.Lines);
    }

    [Fact]
    public void The_tool_puts_every_group_on_the_first_path_of_its_kind_as_it_is()
    {
        var fx = WithTool(Way.WayTypes.WayAir, false, LevelFixture.Ground(0, 0, 20, 0), LevelFixture.Air(0, 1, 5, 1),
            LevelFixture.Air(0, 2, 20, 2));
        int iExp0 = fx.mngr.iExpLevelTotal;
        var wave = WaveMngrHelper.GetNewWave(fx.mngr, 0, 3f, 100f, 50f, 1.2f);
        Assert.Equal(0f, wave.fWaitTime);
        // Three paths give two entries: an empty one for the ground path, then the first air path;
        // the second air path gets none.
        Assert.Equal(2, wave.listWaveWays.Count);
        Assert.Empty(wave.listWaveWays[0].listWaveAtack);
        var groups = wave.listWaveWays[1].listWaveAtack;
        Assert.Same(fx.ways[1], wave.listWaveWays[1].way);
        // Health 57 and speed 2 match the template despite the 3 and 1.2 passed in.
        Assert.Equal(new[] { (57f, 2f, 8, 5, 3), (12.25f, 1.125f, 3, 5, 3) },
            groups.ConvertAll(g => (g.fHealth, g.fSpeed, g.iCount, g.iKillCoin, g.iKillExp)));
        Assert.Equal(EnemyInfo.EnemyTypes.AirPlaneB, groups[1].enemyType);
        Assert.Equal(iExp0, fx.mngr.iExpLevelTotal);
    }

    [Fact]
    public void With_no_path_of_its_kind_every_wave_ends_right_away()
    {
        var fx = WithTool(Way.WayTypes.WayAir, true, LevelFixture.Ground(0, 0, 20, 0), LevelFixture.Ground(0, 1, 20, 1));
        fx.host.Step(1f / 60f);
        Assert.Contains("WaveTest->Start :Debug Only ", fx.log.Lines);
        Assert.Equal(1, fx.mngr.iWaveNo);
        fx.host.StepFrames(2);
        Assert.Equal(2, fx.mngr.iWaveNo);
        Assert.Empty(fx.level.listEnemyInGame);
    }
}
