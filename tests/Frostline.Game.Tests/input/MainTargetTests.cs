/*
 * Checks the mark on the player's main target: setting it, cycling it, clearing it, and the marker
 * drawn above the enemy. Each test opens a level, spawns enemies at known points and then calls
 * MainTarget or the input manager directly. The mark is held in the level's enemyMainTarget, where
 * the results are read. Frames are stepped only where buttons or the marker have to update.
 */
using System.Numerics;
using Frostline.Game.turrets;
using Frostline.Game.Tests.level;

namespace Frostline.Game.Tests.input;

public class MainTargetTests
{
    /// <summary>
    /// With spawn order A, B, C, "next" moves towards the earlier enemy (B to A) and "prev" towards
    /// the later one (B to C). Both wrap round at the ends: A next gives C, and C prev gives A.
    /// </summary>
    [Theory]
    // marked, button -> newly marked
    [InlineData("B", "next", "A")]
    [InlineData("B", "prev", "C")]
    [InlineData("A", "next", "C")]
    [InlineData("C", "prev", "A")]
    public void Next_and_previous_cycle_the_mark_through_the_spawn_order(string marked, string button, string expected)
    {
        LevelScenes.OpenQuiet();
        var e = new Dictionary<string, Frostline.Game.enemies.Enemy>
        {
            ["A"] = InputScenes.Spawn(new Vector2(-3f, 0f)),
            ["B"] = InputScenes.Spawn(new Vector2(0f, 0f)),
            ["C"] = InputScenes.Spawn(new Vector2(3f, 0f)),
        };
        var mt = MainTarget.ins!;
        mt.SelectTarget(e[marked]);
        if (button == "next") mt.BtnTargetNextClick();
        else mt.BtnTargetPrevClick();
        Assert.Same(e[expected], LevelScenes.Level.enemyMainTarget);
        // The mark shows as a tint on the enemy, so the old target must lose it when the new one
        // gains it.
        Assert.Equal(Frostline.Game.enemies.Enemy.colorMainTarget, e[expected].spriteRenderer!.Color);
        Assert.NotEqual(Frostline.Game.enemies.Enemy.colorMainTarget, e[marked].spriteRenderer!.Color);
    }

    [Fact]
    public void Set_marks_the_enemy_with_most_booked_health_and_a_second_press_clears_it()
    {
        LevelScenes.OpenQuiet();
        var weak = InputScenes.Spawn(new Vector2(-3f, 0f), 100f);
        var strong = InputScenes.Spawn(new Vector2(0f, 0f), 300f);
        // Books damage that counts before it lands: 300 - 250 leaves 50, less than the other
        // enemy's 100, so the enemy with less starting health wins.
        strong.DamagePre(250f);
        var mt = MainTarget.ins!;
        mt.BtnTargetSetClick();
        Assert.Same(weak, LevelScenes.Level.enemyMainTarget);
        mt.BtnTargetSetClick();
        Assert.Null(LevelScenes.Level.enemyMainTarget);
    }

    [Fact]
    public void With_one_enemy_the_buttons_hide_and_cycling_does_nothing_but_yoda_still_gets_coins()
    {
        var host = LevelScenes.OpenQuiet(us => us.bYoda = true);
        var only = InputScenes.Spawn(Vector2.Zero);
        var mt = MainTarget.ins!;
        mt.SelectTarget(only);
        // The buttons follow the number of enemies when a frame runs, so a step is needed here and
        // again after the second spawn.
        host.Step(LevelScenes.Step);
        Assert.False(mt.srBtnTargetPrev!.Enabled);
        Assert.False(mt.srBtnTargetSet!.Enabled);
        Assert.False(mt.srBtnTargetNext!.Enabled);
        int coins = LevelScenes.Level.iCoinTarget;
        mt.BtnTargetNextClick();
        mt.BtnTargetPrevClick();
        Assert.Same(only, LevelScenes.Level.enemyMainTarget);
        // The two clicks together bring 350 coins with bYoda set, even though a lone enemy leaves
        // the mark nowhere to go.
        Assert.Equal(coins + 350, LevelScenes.Level.iCoinTarget);
        InputScenes.Spawn(new Vector2(2f, 0f));
        host.Step(LevelScenes.Step);
        Assert.True(mt.srBtnTargetSet.Enabled);
    }

    [Fact]
    public void The_marker_pulses_between_0_7_and_1_2_a_quarter_unit_above_its_enemy()
    {
        var host = LevelScenes.OpenQuiet();
        var e = InputScenes.Spawn(new Vector2(1f, 1f));
        var mt = MainTarget.ins!;
        mt.SelectTarget(e);
        // Paused, so the enemy holds still; the marker pulses on.
        LevelScenes.Level.BtnPauseClick();
        // Both start outside the pulse's range, so the first frame replaces them. The 120 frames
        // must be enough for the scale to come within 0.02 of each end.
        float lo = 9f, hi = 0f;
        for (int i = 0; i < 120; i++)
        {
            host.Step(LevelScenes.Step);
            lo = MathF.Min(lo, mt.fAnimScale);
            hi = MathF.Max(hi, mt.fAnimScale);
            var d = mt.Obj.Position - e.Obj.Position;
            Assert.Equal(0.25f, d.Y, 3);
            Assert.Equal(0f, d.X, 3);
        }
        Assert.InRange(lo, 0.7f, 0.72f);
        Assert.InRange(hi, 1.18f, 1.2f);
        Assert.True(mt.spriteRenderer!.Enabled);
    }

    [Fact]
    public void A_press_exactly_0_35_from_an_enemy_marks_it_and_a_marked_enemy_leaving_play_clears_the_mark()
    {
        LevelScenes.OpenQuiet();
        var e = InputScenes.Spawn(new Vector2(0f, 0f));
        var input = InputScenes.Input;
        // Reach is measured on each axis separately and the limit itself counts. The corner (0.35,
        // -0.35) is a hit although it is about 0.49 away in a straight line, while 0.36 along x
        // alone misses.
        Assert.Same(e, input.EnemyAt(0.35f, -0.35f));
        Assert.Null(input.EnemyAt(0.36f, 0f));
        MainTarget.ins!.SelectTarget(e);
        // Switching the object off is enough to clear the mark at once; no frame runs before the
        // check.
        e.Obj.SetActive(false);
        Assert.Null(LevelScenes.Level.enemyMainTarget);
    }
}
