/*
 * Covers the panel and path arrows that announce a coming wave. Each test builds a fixture with
 * the manager switched off, composes a wave with WaveOf and passes it to ShowWaveInfo. The result
 * is read from the static MenuNextWave.ins, with Rows turning its lines into comparable text.
 * Paging is checked by stepping time after the call.
 */
using Frostline.Game.enemies;
using Frostline.Game.waves;
using static Frostline.Game.enemies.EnemyInfo;

namespace Frostline.Game.Tests.waves;

public class NextWaveTests
{
    private static Wave WaveOf(LevelFixture fx, params (int path, EnemyTypes type, int count, float health)[] groups)
    {
        var wave = new Wave();
        // Every way gets an entry first, even one without groups, because the groups below are
        // placed by path index.
        foreach (var way in fx.ways) wave.listWaveWays.Add(new WaveWay { way = way });
        foreach (var g in groups)
            wave.listWaveWays[g.path].listWaveAtack.Add(new WaveAttack { enemyType = g.type, iCount = g.count, fHealth = g.health });
        return wave;
    }

    private static List<string> Rows(MenuNextWave panel)
    {
        var rows = new List<string>();
        // A hidden row becomes "-", so one comparison checks both the texts and how many rows are
        // visible.
        foreach (var item in panel.listNextWaveItem)
            rows.Add(item.goBase!.ActiveSelf ? item.txCount!.Text + "|" + item.txHp!.Text : "-");
        return rows;
    }

    [Fact]
    public void Six_groups_of_three_kinds_fill_three_rows_in_type_order_and_hide_the_fourth()
    {
        var fx = new LevelFixture(7, false, null, LevelFixture.Ground(0, 0, 20, 0), LevelFixture.Ground(0, 2, 20, 2));
        // Groups of one kind are merged across paths: DronA gives 3 enemies and 20 + 2 × 20 = 60
        // health, Knight gives 5 and 2 × 10 + 3 × 10 = 50. Rows follow the enum order, not the
        // order given here.
        var wave = WaveOf(fx, (0, EnemyTypes.Knight, 2, 10f), (0, EnemyTypes.DronA, 1, 20f), (1, EnemyTypes.Knight, 3, 10f),
            (1, EnemyTypes.TankB, 1, 100f), (0, EnemyTypes.DronA, 2, 20f), (1, EnemyTypes.TankB, 1, 100f));
        fx.mngr.ShowWaveInfo(wave);
        var panel = MenuNextWave.ins!;
        Assert.True(panel.Obj.ActiveSelf);
        Assert.Equal(new[] { "Count : 3|T.HP:60", "Count : 2|T.HP:200", "Count : 5|T.HP:50", "-" }, Rows(panel));
        Assert.Same(panel.listSpriteEnemy[(int)EnemyTypes.DronA], panel.listNextWaveItem[0].imgEnemy!.Sprite);
        Assert.Same(panel.listSpriteEnemy[(int)EnemyTypes.Knight], panel.listNextWaveItem[2].imgEnemy!.Sprite);
    }

    [Fact]
    public void Two_suv_groups_make_one_line_with_health_cut_per_group()
    {
        var fx = new LevelFixture(7, false, null, LevelFixture.Ground(0, 0, 20, 0));
        fx.mngr.ShowWaveInfo(WaveOf(fx, (0, EnemyTypes.SUV, 3, 50.7f), (0, EnemyTypes.SUV, 2, 40.2f)));
        // Health is cut to a whole number before it is multiplied by the count: 3 × 50 + 2 × 40 =
        // 230. Cutting only the final sum would give 232.
        Assert.Equal(new[] { "Count : 5|T.HP:230", "-", "-", "-" }, Rows(MenuNextWave.ins!));
    }

    [Fact]
    public void Five_kinds_on_four_rows_show_a_page_of_four_then_a_page_of_one()
    {
        var fx = new LevelFixture(7, false, null, LevelFixture.Ground(0, 0, 20, 0));
        fx.mngr.ShowWaveInfo(WaveOf(fx, (0, EnemyTypes.HoverA, 1, 1f), (0, EnemyTypes.DronA, 1, 1f), (0, EnemyTypes.DronB, 1, 1f),
            (0, EnemyTypes.SUV, 1, 1f), (0, EnemyTypes.TankA, 4, 2f)));
        var panel = MenuNextWave.ins!;
        Assert.Equal(4, Rows(panel).Count(r => r != "-"));
        // The first page must still stand 4.3 s after the call and be replaced by 4.9 s. The
        // second must be gone by 9.9 s.
        fx.Step(2f + 1.8f + 0.5f);
        Assert.Equal(4, Rows(panel).Count(r => r != "-"));
        fx.Step(0.6f);
        Assert.Equal(new[] { "Count : 1|T.HP:1", "-", "-", "-" }, Rows(panel));
        Assert.True(panel.Obj.ActiveSelf);
        fx.Step(2f + 1.8f + 1.2f);
        Assert.False(panel.Obj.ActiveSelf);
    }

    [Fact]
    public void A_wave_without_groups_shows_no_panel_but_runs_an_arrow_on_every_ground_path()
    {
        var fx = new LevelFixture(7, false, null, LevelFixture.Ground(0, 0, 20, 0), LevelFixture.Air(0, 1, 20, 1),
            LevelFixture.Ground(0, 2, 20, 2));
        fx.mngr.ShowWaveInfo(WaveOf(fx));
        Assert.False(MenuNextWave.ins!.Obj.ActiveSelf);
        var arrows = fx.host.Scene!.FindComponents<WayArrow>().FindAll(a => a.Obj.ActiveSelf);
        // Sorting by object name makes the check independent of the order in which arrows are
        // found.
        Assert.Equal(new[] { fx.ways[0], fx.ways[2] }, arrows.ConvertAll(a => a.way!).OrderBy(w => w.Obj.Name));
    }

    [Fact]
    public void A_kind_without_a_picture_is_left_out_with_a_logged_line()
    {
        var fx = new LevelFixture(7, false, null, LevelFixture.Ground(0, 0, 20, 0));
        // Pictures are looked up by enum value. Removing entries 10 to 20 leaves Knight without
        // one while SUV keeps its own.
        MenuNextWave.ins!.listSpriteEnemy.RemoveRange(10, 11);
        fx.mngr.ShowWaveInfo(WaveOf(fx, (0, EnemyTypes.Knight, 2, 10f), (0, EnemyTypes.SUV, 1, 10f)));
        Assert.Contains("WaveMngr:ShowWaveInfo : missing enemy tyep : Knight", fx.log.Lines);
        Assert.Equal(new[] { "Count : 1|T.HP:10", "-", "-", "-" }, Rows(MenuNextWave.ins!));
    }
}
