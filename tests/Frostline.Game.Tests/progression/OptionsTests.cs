/*
 * Checks that player options take effect, are saved, and are read back at the start, both in the
 * menu and in a running level. Menu tests use MenuFixture with seeded preferences, while level
 * tests pass their own services to LevelScenes.OpenQuiet. FakeDisplay plays the part of the
 * window, so a test can change full screen or focus and then step the host to see the game react.
 * The enemy guide texts are checked without any scene.
 */
using Frostline.Engine.Services;
using Frostline.Game.audio;
using Frostline.Game.enemies;
using Frostline.Game.level;
using Frostline.Game.platform;
using Frostline.Game.progression;
using Frostline.Game.Tests.level;

namespace Frostline.Game.Tests.progression;

public sealed class OptionsTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so the static manager is cleared
    /// before and after every one. Otherwise a test could start with options held by the previous
    /// test's manager.
    /// </summary>
    public OptionsTests() => OptionsMngr.ins = null;

    public void Dispose() => OptionsMngr.ins = null;

    /// <summary>
    /// The setters let a test act as the window system and change a state without going through the
    /// game. Focus starts as true so that a level does not begin by losing it.
    /// </summary>
    private sealed class FakeDisplay : IDisplay
    {
        public bool IsFullscreen { get; set; }
        public bool HasFocus { get; set; } = true;
        public void SetFullscreen(bool bFullscreen) => IsFullscreen = bFullscreen;
    }

    [Fact]
    public void Stored_volumes_are_heard_from_the_start_and_a_slider_is_heard_at_once_and_saved_on_release()
    {
        var f = new MenuFixture(p =>
        {
            p.SetFloat(PlayerOptions.sMusicVolumeKey, 0.5f);
            p.SetFloat(PlayerOptions.sEffectsVolumeKey, 0.25f);
        });
        var sound = SoundMngr.ins!;
        // The click sound has a base volume of 0.7, scaled by the stored effects volume: 0.7 ×
        // 0.25 = 0.175.
        Assert.Equal(0.7f * 0.25f, sound.audioClick!.Volume, 3);
        Assert.Equal(0.5f, sound.fMusicGain, 3);

        f.Mngr.BtnOptionsClick();
        f.Settle();
        var slider = MenuOptions.ins!.sliderEffects!;
        Assert.Equal(0.25f, slider.Value, 3);
        var r = slider.button!.Rect;
        // The slider's position is its middle, so adding half the width gives the right end, which
        // stands for a value of 1.
        var at = new System.Numerics.Vector2(slider.Obj.Position.X + slider.fWidth * 0.5f, r.Y + r.H * 0.5f);
        f.host.Pointer.Press(at);
        f.host.Step(1f / 60f);
        f.host.Step(1f / 60f);
        Assert.Equal(0.7f, sound.audioClick.Volume, 2);
        // While the pointer is down the sound already plays at 0.7 × 1, but the store still holds
        // 0.25. The write happens on release, so a drag does not save at every step.
        Assert.Equal(0.25f, f.prefs.GetFloat(PlayerOptions.sEffectsVolumeKey, -1f), 3);
        f.host.Pointer.Release(at);
        f.host.StepFrames(2);
        Assert.Equal(1f, f.prefs.GetFloat(PlayerOptions.sEffectsVolumeKey, -1f), 2);
    }

    [Fact]
    public void Switches_save_at_once_and_full_screen_follows_the_window_both_ways()
    {
        var display = new FakeDisplay();
        var f = new MenuFixture(display: display);
        f.Mngr.BtnOptionsClick();
        f.Settle();
        var o = MenuOptions.ins!;
        Assert.True(o.goFullscreenRow!.ActiveSelf);
        o.toggleFullscreen!.BtnToggleClick();
        o.toggleAnalytics!.BtnToggleClick();
        o.toggleStatusMarks!.BtnToggleClick();
        Assert.True(display.IsFullscreen);
        Assert.Equal(1, f.prefs.GetInt(PlayerOptions.sFullscreenKey, -1));
        // One press turns analytics off and status marks on, so the two options start from
        // opposite defaults.
        Assert.Equal(0, f.prefs.GetInt(PlayerOptions.sAnalyticsKey, -1));
        Assert.False(OptionsMngr.AnalyticsOn);
        Assert.True(OptionsMngr.StatusMarksOn);

        // F11 in the window: the option follows.
        display.IsFullscreen = false;
        // Nobody calls the option here; the game has to notice the changed display state during a
        // frame and save it.
        f.host.Step(1f / 60f);
        Assert.Equal(0, f.prefs.GetInt(PlayerOptions.sFullscreenKey, -1));
    }

    [Theory]
    [InlineData(true, Level.LevelStates.PauseMenu)]
    [InlineData(false, Level.LevelStates.Game)]
    public void Losing_the_focus_pauses_a_level_in_play_only_when_the_option_is_on(bool bOption, Level.LevelStates after)
    {
        var display = new FakeDisplay();
        var services = new GameServices { Random = new SeededRandom(3) };
        services.Set<IDisplay>(display);
        // The preference is set before the level opens, so the options are loaded with it. The two
        // rows differ in this value alone, which ties the pause to the option.
        services.Prefs.SetInt(PlayerOptions.sPauseOnFocusLossKey, bOption ? 1 : 0);
        var host = LevelScenes.OpenQuiet(null, services);
        host.StepFrames(2);
        display.HasFocus = false;
        host.StepFrames(2);
        Assert.Equal(after, Level.ins!.levelState);
    }

    [Fact]
    public void Resetting_the_slot_asks_first_then_starts_it_over_at_level_1()
    {
        var f = new MenuFixture(p =>
        {
            p.SetInt("iSlotNo", 1);
            p.SetInt("Slot_01_listSlotLevels_1", 6);
            p.SetInt("Slot_01_iLevel", 6);
            p.SetInt("Slot_01_iLevelUserMax", 6);
            p.SetInt("Slot_01_iExp", 900);
            p.SetInt("Slot_01_l_3_bLocked", 0);
            p.SetInt("Slot_01_l_2_Hell_iStarCount", 3);
            p.SetInt("Slot_00_iExp", 55);
        });
        f.Walk(f.Mngr.BtnWelcomePlayClick, () => f.Mngr.BtnSlotClick(1), f.Mngr.BtnOptionsClick);
        var o = MenuOptions.ins!;
        Assert.True(o.goBtnResetSlot!.ActiveSelf);
        // Slot index 1 is shown to the player as "Slot 2".
        Assert.Equal("Reset Slot 2", o.txResetSlot!.Text);
        o.BtnResetSlotClick();
        Assert.True(o.goConfirm!.ActiveSelf);
        // The first press opens the question and must leave the profile as it was; 900 is lost
        // after the confirmation.
        Assert.Equal(900, f.prefs.GetInt("Slot_01_iExp", 0));

        o.BtnResetConfirmClick();
        Assert.False(o.goConfirm.ActiveSelf);
        // The default of -1 shows that a 0 was really written, since a deleted key would return
        // -1. The lock and star entries are removed outright instead.
        Assert.Equal(0, f.prefs.GetInt("Slot_01_iExp", -1));
        Assert.Equal(0, f.prefs.GetInt("Slot_01_listSlotLevels_1", -1));
        Assert.False(f.prefs.HasKey("Slot_01_l_3_bLocked"));
        Assert.False(f.prefs.HasKey("Slot_01_l_2_Hell_iStarCount"));
        // Slot 0 keeps its 55, so the reset is limited to keys of the chosen slot.
        Assert.Equal(55, f.prefs.GetInt("Slot_00_iExp", 0));
        Assert.True(f.Us.GetLevelSaveObj(3, US.LevelDifficulties.Casual).bLocked);
        Assert.Equal("Stage 1", f.Level.txStage!.Text);
    }

    [Fact]
    public void The_enemy_guide_names_what_hurts_an_air_unit_and_what_cannot()
    {
        // The predicate receives a turret's damage factor against the enemy type. A factor of 1 or
        // more puts it in the first list and 0 or less in the second, so anything in between would
        // appear in neither.
        Assert.Equal("Gun, Plasma, Rocket, Tesla", MenuEnemyGuide.Turrets(EnemyInfo.EnemyMainTypes.Air, x => x >= 1f));
        Assert.Equal("Slow, Flame, Acid", MenuEnemyGuide.Turrets(EnemyInfo.EnemyMainTypes.Air, x => x <= 0f));
        Assert.Equal("Small Plane A", MenuEnemyGuide.GetEnemyName(EnemyInfo.EnemyTypes.SmallPlaneA));
        // Names are split into words at capitals, as in "Small Plane A", but a run of capitals
        // such as SUV stays whole.
        Assert.Equal("SUV", MenuEnemyGuide.GetEnemyName(EnemyInfo.EnemyTypes.SUV));
        Assert.Equal("On Hell: health ×1.2, speed ×1.2", MenuEnemyGuide.DifficultyLine(US.LevelDifficulties.Hell));
    }

    [Fact]
    public void A_slowed_enemy_wears_the_ice_sign_only_while_status_marks_are_on()
    {
        var services = new GameServices { Random = new SeededRandom(3) };
        services.Prefs.SetInt(PlayerOptions.sStatusMarksKey, 1);
        var host = LevelScenes.OpenQuiet(null, services);
        // The frames give the first wave time to appear; First would throw if no enemy were active
        // yet.
        host.StepFrames(400);
        var enemy = host.Scene!.FindComponents<Enemy>().First(e => e.Obj.ActiveInHierarchy);
        var mark = enemy.Obj.GetComponent<StatusMark>()!;
        // Five seconds of slowing far outlast the two frames stepped below, so the sign goes out
        // because of the option and not because the effect ended.
        enemy.fSlowSec = 5f;
        enemy.fSlowPer = 0.3f;
        host.Step(1f / 60f);
        Assert.True(mark.sr!.Enabled);
        Assert.Same(mark.spriteSlow, mark.sr.Sprite);
        OptionsMngr.ins!.SetStatusMarks(false);
        host.Step(1f / 60f);
        Assert.False(mark.sr.Enabled);
    }
}
