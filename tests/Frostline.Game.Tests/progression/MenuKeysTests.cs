/*
 * Plays the menus from the keyboard alone and checks which panel, button or level state results.
 * The first three tests use MenuFixture, where Press sends a key and waits for the slides, and
 * Shown names the panel resting in the centre. The last test opens a level instead and steps that
 * host itself, since Esc there drives the pause menu.
 */
using Frostline.Engine.Input;
using Frostline.Game.progression;

namespace Frostline.Game.Tests.progression;

public class MenuKeysTests
{
    /// <summary>
    /// The key is held for one frame so the menu sees it go down, and the frames of Settle then see
    /// it released. Without that wait the next key could arrive in the middle of a slide.
    /// </summary>
    private static void Press(MenuFixture f, Key key)
    {
        f.host.Keys.Press(key);
        f.host.Step(1f / 60f);
        f.host.Keys.Release(key);
        f.Settle();
    }

    [Fact]
    public void Enter_walks_the_chain_to_loading_and_Esc_walks_it_back_one_panel_at_a_time()
    {
        var f = new MenuFixture();
        f.Settle();
        (Key key, string shown)[] walk =
        {
            (Key.Enter, "slot"), (Key.Enter, "level"), (Key.Enter, "gametype"), (Key.Enter, "upgrade"),
            (Key.Escape, "gametype"), (Key.Escape, "level"), (Key.Escape, "slot"), (Key.Escape, "welcome"),
            (Key.Enter, "slot"), (Key.Enter, "level"), (Key.Enter, "gametype"), (Key.Enter, "upgrade"), (Key.Enter, "loading"),
        };
        // Loading stays on view at the end because the fixture refuses level scenes and has no
        // fallback scene. The chain also picks slot 0 and the first level without any button being
        // focused.
        foreach (var (key, shown) in walk)
        {
            Press(f, key);
            Assert.Equal(new[] { shown }, f.Shown());
        }
        Assert.Equal(0, f.Us.iSlotNo);
        Assert.Equal("Level_001", f.listAskedScenes[^1]);
    }

    [Fact]
    public void Tab_and_the_arrows_move_the_focus_and_Enter_presses_the_focused_button()
    {
        var f = new MenuFixture();
        f.Walk(f.Mngr.BtnWelcomePlayClick);
        var keys = MenuKeys.ins!;
        // With nothing focused, the first arrow lands on button 0. Right and Tab then each move on
        // by one, to 1 and 2.
        Press(f, Key.Right);
        Assert.Same(f.Mngr.listBtnSlot[0], keys.Focused);
        Assert.True(keys.Focused!.IsFocused);
        Press(f, Key.Right);
        Press(f, Key.Tab);
        Assert.Same(f.Mngr.listBtnSlot[2], keys.Focused);
        Assert.False(f.Mngr.listBtnSlot[1]!.IsFocused);
        Press(f, Key.Enter);
        Assert.Equal(2, f.Us.iSlotNo);
        Assert.Equal(new[] { "level" }, f.Shown());
        // The focus is dropped when the panel changes, so it does not stay on a slot button that
        // is no longer in view.
        Assert.Null(keys.Focused);
    }

    [Fact]
    public void The_options_panel_takes_the_keys_over_its_screen_a_focused_slider_steps_and_Esc_closes_it()
    {
        // The volume goes in through the seed, which the fixture runs before the menu loads. One
        // press of Left takes it from 0.5 to 0.4 and saves it straight away.
        var f = new MenuFixture(p => p.SetFloat(PlayerOptions.sMusicVolumeKey, 0.5f));
        f.Walk(f.Mngr.BtnOptionsClick);
        var o = MenuOptions.ins!;
        Press(f, Key.Tab);
        Press(f, Key.Tab);
        Assert.Same(o.sliderMusic!.button, MenuKeys.ins!.Focused);
        Press(f, Key.Left);
        Assert.Equal(0.4f, o.sliderMusic.Value, 3);
        Assert.Equal(0.4f, f.prefs.GetFloat(PlayerOptions.sMusicVolumeKey, -1f), 3);
        Press(f, Key.Escape);
        Assert.False(o.Obj.ActiveSelf);
        // Esc was used up by the options, so the welcome panel beneath is unaffected.
        Assert.Equal(new[] { "welcome" }, f.Shown());
    }

    [Fact]
    public void In_a_level_Esc_closes_the_options_over_the_pause_menu_first_then_resumes()
    {
        var host = Frostline.Game.Tests.level.LevelScenes.OpenQuiet();
        var level = Frostline.Game.level.Level.ins!;
        void Esc()
        {
            host.Keys.Press(Key.Escape);
            host.Step(1f / 60f);
            host.Keys.Release(Key.Escape);
            host.StepFrames(40);
        }
        // The same key gives three results in turn: it pauses the game, closes the options while
        // keeping the pause, and then resumes play.
        Esc();
        Assert.Equal(Frostline.Game.level.Level.LevelStates.PauseMenu, level.levelState);
        MenuOptions.ins!.Show();
        host.StepFrames(40);
        Esc();
        Assert.False(MenuOptions.ins.Obj.ActiveSelf);
        Assert.Equal(Frostline.Game.level.Level.LevelStates.PauseMenu, level.levelState);
        Esc();
        Assert.Equal(Frostline.Game.level.Level.LevelStates.Game, level.levelState);
    }
}
