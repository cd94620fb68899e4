/*
 * Tests what the bomb and the two gases cost, when they refuse and how their cool-downs run. A
 * test opens a quiet level, sets the experience held by the level and by the bank in US.ins,
 * spawns an enemy, since the abilities refuse without one, and calls the button methods directly.
 * Their return value tells whether the ability was used; a use takes the payment, raises the next
 * price and starts the cool-down.
 */
using System.Numerics;
using Frostline.Game.progression;
using Frostline.Game.Tests.level;
using static Frostline.Game.input.HoverItem;

namespace Frostline.Game.Tests.input;

public class AbilityTests
{
    /// <summary>
    /// The first bomb costs 300. With 100 in the level and 500 in the bank, the level gives its 100
    /// and the bank the other 200, leaving 0 and 300.
    /// </summary>
    [Theory]
    // level exp, banked exp -> level exp after, banked after, saved
    [InlineData(100, 500, 0, 300)]
    [InlineData(300, 500, 0, 500)]
    [InlineData(450, 0, 150, 0)]
    public void The_bomb_pays_from_the_level_first_then_the_bank_and_doubles(int levelExp, int bankExp, int levelAfter, int bankAfter)
    {
        LevelScenes.OpenQuiet(us => us.iExp = bankExp);
        var level = LevelScenes.Level;
        level.SetExp(levelExp);
        InputScenes.Spawn(new Vector2(0f, 0f));
        var input = InputScenes.Input;
        input.UpdateMenuButtons();
        Assert.True(input.BtnBombClick());
        Assert.Equal(levelAfter, level.iExpTarget);
        Assert.Equal(bankAfter, US.ins!.iExp);
        Assert.Equal(600, input.iBombExp);
        Assert.Equal(input.fBombUseTotal, input.fBombUseRem);
    }

    /// <summary>
    /// AddExp raises iExpTarget to 210 at once, while iExp, the counter, lags behind. The price of
    /// 75 must come off the target, leaving 135, and the counter then jumps to it; paying from the
    /// counter would lose what it had not yet counted.
    /// </summary>
    [Fact]
    public void Paying_while_the_counter_is_still_counting_keeps_what_was_earned()
    {
        LevelScenes.OpenQuiet(us => us.iExp = 0);
        var level = LevelScenes.Level;
        level.SetExp(10);
        level.AddExp(200);
        Assert.True(level.iExp < level.iExpTarget);
        InputScenes.Spawn(Vector2.Zero);
        Assert.True(InputScenes.Input.BtnGasSlowClick());
        Assert.Equal(210 - 75, level.iExpTarget);
        Assert.Equal(level.iExpTarget, level.iExp);
    }

    /// <summary>
    /// Three refusals, counted at the end: acid with no enemy in play, acid again straight after a
    /// use, and a bomb with 100 experience. None of them may touch the experience, so 5000 drops by
    /// a single 150.
    /// </summary>
    [Fact]
    public void Nothing_is_paid_with_no_enemy_in_play_short_of_experience_or_cooling_down()
    {
        var host = LevelScenes.OpenQuiet(us => us.iExp = 0);
        var level = LevelScenes.Level;
        var input = InputScenes.Input;
        level.SetExp(5000);
        Assert.False(input.BtnGasAcidClick());
        Assert.Equal(5000, level.iExpTarget);
        InputScenes.Spawn(Vector2.Zero);
        Assert.True(input.BtnGasAcidClick());
        Assert.False(input.BtnGasAcidClick());
        Assert.Equal(5000 - 150, level.iExpTarget);
        level.SetExp(100);
        input.fGasSlowUseRem = 0f;
        Assert.False(input.BtnBombClick());
        Assert.Equal(100, level.iExpTarget);
        Assert.Equal(3, input.iAbilityRefused);
        host.Step(LevelScenes.Step);
    }

    /// <summary>
    /// Seven doublings take 75 to 9600, and the ninth use still costs 9600. Experience and
    /// cool-down are reset in each round, as either would otherwise refuse the click, and the price
    /// is read before the click that raises it.
    /// </summary>
    [Fact]
    public void Costs_double_up_to_9600_and_the_labels_follow()
    {
        LevelScenes.OpenQuiet(us => us.iExp = 0);
        var level = LevelScenes.Level;
        var input = InputScenes.Input;
        InputScenes.Spawn(Vector2.Zero);
        Assert.Equal("75", input.srTxGasSlow!.Text);
        var costs = new List<int>();
        for (int i = 0; i < 9; i++)
        {
            level.SetExp(100000);
            input.fGasSlowUseRem = 0f;
            costs.Add(input.iGasSlowExp);
            Assert.True(input.BtnGasSlowClick());
        }
        Assert.Equal(new[] { 75, 150, 300, 600, 1200, 2400, 4800, 9600, 9600 }, costs);
        Assert.Equal("9600", input.srTxGasSlow.Text);
    }

    [Fact]
    public void Cool_downs_stand_still_while_paused_and_their_bars_grow_to_full()
    {
        var host = LevelScenes.OpenQuiet(us => us.iExp = 0);
        var level = LevelScenes.Level;
        var input = InputScenes.Input;
        InputScenes.Spawn(Vector2.Zero);
        level.SetExp(1000);
        Assert.True(input.BtnGasSlowClick());
        host.StepFrames(60);
        float rem = input.fGasSlowUseRem;
        // About 9 seconds left after one second, so the whole cool-down is 10. The bar shows the
        // share already passed, hence a scale near 0.1.
        Assert.InRange(rem, 8.9f, 9.1f);
        Assert.True(input.srGasSlowTime!.Obj.ActiveSelf);
        Assert.InRange(input.srGasSlowTime.Obj.LocalScale.X, 0.09f, 0.11f);
        Assert.False(InputScenes.Item(HoverItemTypes.GasSlow).bBtnEnabled);
        level.BtnPauseClick();
        host.StepFrames(120);
        Assert.Equal(rem, input.fGasSlowUseRem);
        // The same button ends the pause. The 600 frames that follow outlast the 9 seconds left,
        // and the remaining 925 experience covers the next price of 150, so the button can light
        // up again.
        level.BtnPauseClick();
        host.StepFrames(10 * 60);
        Assert.False(input.srGasSlowTime.Obj.ActiveSelf);
        Assert.True(InputScenes.Item(HoverItemTypes.GasSlow).bBtnEnabled);
    }

    [Fact]
    public void The_gases_reach_every_enemy_present()
    {
        LevelScenes.OpenQuiet(us => us.iExp = 0);
        // Enough for both gases, 75 and 150. Using one straight after the other also shows that
        // the slow gas's cool-down does not block the acid.
        LevelScenes.Level.SetExp(1000);
        var a = InputScenes.Spawn(new Vector2(-2f, 0f));
        var b = InputScenes.Spawn(new Vector2(2f, 0f));
        Assert.True(InputScenes.Input.BtnGasSlowClick());
        Assert.True(InputScenes.Input.BtnGasAcidClick());
        foreach (var e in new[] { a, b })
        {
            Assert.Equal(0.5f, e.fSlowPer);
            Assert.True(e.fSlowSec > 0f);
            Assert.True(e.fDamagePerSecAcid > 0f && e.fAcidEffectTime > 0f);
        }
    }
}
