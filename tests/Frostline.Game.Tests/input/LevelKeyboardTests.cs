/*
 * Checks the keyboard shortcuts of a running level: pause, speed, bomb, target cycling, and
 * accepting or declining a turret offer. Each key goes through the host's keyboard and one stepped
 * frame, and the outcome is read from the level, the clock or the menu. What Escape does depends
 * on what is open, so the tests set up that state first.
 */
using System.Numerics;
using Frostline.Engine.Core;
using Frostline.Engine.Input;
using Frostline.Game.level;
using Frostline.Game.turrets;
using Frostline.Game.Tests.level;

namespace Frostline.Game.Tests.input;

public class LevelKeyboardTests
{
    /// <summary>
    /// Presses one key and runs the frame that reads it. Two calls with the same key count as two
    /// presses, which the on and off checks rely on.
    /// </summary>
    private static void Key1(GameHost host, Key key)
    {
        host.Keys.Press(key);
        host.Step(LevelScenes.Step);
    }

    [Fact]
    public void Escape_opens_the_pause_menu_and_resumes_space_pauses_and_f_toggles_fast_forward()
    {
        var host = LevelScenes.OpenQuiet();
        var level = LevelScenes.Level;
        Key1(host, Key.Escape);
        Assert.Equal(Level.LevelStates.PauseMenu, level.levelState);
        Key1(host, Key.Escape);
        Assert.Equal(Level.LevelStates.Game, level.levelState);
        Key1(host, Key.Space);
        Assert.True(level.bPaused);
        Key1(host, Key.Space);
        Assert.False(level.bPaused);
        Key1(host, Key.F);
        Assert.Equal(2, level.iSpeed);
        // Fast forward works by scaling the host's clock, so the scale has to follow iSpeed.
        Assert.Equal(2f, host.Clock.TimeScale);
        Key1(host, Key.F);
        Assert.Equal(1, level.iSpeed);
    }

    [Fact]
    public void Q_fires_the_bomb_only_when_it_can_be_paid_and_z_x_cycle_the_mark()
    {
        var host = LevelScenes.OpenQuiet(us => us.iExp = 0);
        var level = LevelScenes.Level;
        // Paused so that the enemies hold still; the shortcuts below must work during a pause too.
        level.BtnPauseClick();
        var a = InputScenes.Spawn(new Vector2(-2f, 0f));
        var b = InputScenes.Spawn(new Vector2(2f, 0f));
        Key1(host, Key.Q);
        Assert.Equal(0f, InputScenes.Input.fBombUseRem);
        level.SetExp(400);
        // Refreshes the buttons after the experience has been changed directly, so that Q sees the
        // bomb as affordable.
        InputScenes.Input.UpdateMenuButtons();
        Key1(host, Key.Q);
        // The bomb costs 300 experience: 400 - 300 = 100. The earlier press with 0 left
        // fBombUseRem at 0, so nothing was fired.
        Assert.Equal(100, level.iExpTarget);
        MainTarget.ins!.SelectTarget(a);
        Key1(host, Key.X);
        Assert.Same(b, level.enemyMainTarget);
        Key1(host, Key.Z);
        Assert.Same(a, level.enemyMainTarget);
    }

    [Fact]
    public void Enter_buys_the_turret_on_offer_and_escape_turns_it_down()
    {
        var host = LevelScenes.OpenQuiet();
        var level = LevelScenes.Level;
        var menu = Frostline.Game.input.HoverMenuMngr.ins!;
        int coins = level.iCoinTarget;
        InputScenes.Input.PressBoard(-2.5f, 0.5f);
        menu.BtnHvNewGunClick();
        // With an offer open, Escape turns it down and the balance stays as it was; the cell must
        // be pressed again to get a new offer.
        Key1(host, Key.Escape);
        Assert.Null(menu.OfferedTurret);
        Assert.Equal(coins, level.iCoinTarget);
        InputScenes.Input.PressBoard(-2.5f, 0.5f);
        menu.BtnHvNewGunClick();
        Key1(host, Key.Enter);
        Assert.Equal(coins - 10, level.iCoinTarget);
        Assert.Equal(Frostline.Game.level.ParcelMngr.ParcelStates.Turret, Frostline.Game.level.ParcelMngr.ins!.GetParcel(5, 5)!.state);
    }
}
