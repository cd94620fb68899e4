/*
 * Walks the main menu through its panels and checks which one is showing, what is stored for each
 * slot and which scenes are requested. MenuFixture opens the menu on a new host, optionally with
 * preferences written beforehand, and its Shown method gives the names of the visible panels.
 * Tests mostly call the button handlers directly, in the order a player would reach them, because
 * each handler starts from the panel the previous one left open.
 */
using Frostline.Engine.Ui;
using Frostline.Game.audio;
using Frostline.Game.level;
using Frostline.Game.progression;

namespace Frostline.Game.Tests.progression;

public class MainMenuMngrTests
{
    /// <summary>
    /// Stored levels count from 0 and captions from 1, so 12 reads as Level 13. −1 marks a slot not
    /// yet started. The number stops at 50, so 49 and 50 give the same caption.
    /// </summary>
    [Theory]
    [InlineData(-1, "<Emty>")]
    [InlineData(0, "<Level 1>")]
    [InlineData(12, "<Level 13>")]
    [InlineData(49, "<Level 50>")]
    [InlineData(50, "<Level 50>")]
    public void A_slot_caption_shows_its_furthest_level_counted_from_1(int iSlotLevel, string caption)
    {
        Assert.Equal(caption, MainMenuMngr.GetSlotContentText(iSlotLevel));
    }

    [Fact]
    public void The_first_visit_opens_on_the_welcome_panel_with_snow_music_and_a_profile()
    {
        var f = new MenuFixture();
        Assert.Equal(new[] { "welcome" }, f.Shown());
        Assert.NotEmpty(f.host.Scene!.FindComponents<SnowFlake>());
        Assert.NotNull(SoundMngr.ins);
        Assert.False(MainMenuMngr.bFirstInit);
        // Another run (a new host) opens on the welcome panel again, with nothing reset by hand.
        Assert.Equal(new[] { "welcome" }, new MenuFixture().Shown());
        var version = Assert.Single(f.host.Scene!.FindComponents<UiText>(), t => t.Text == "Version " + GameVersion.Text);
        Assert.Equal("PanelWelcome", version.Obj.Parent!.Name);
    }

    [Fact]
    public void A_return_after_a_level_opens_on_level_select_with_the_last_slot_and_one_sound_manager()
    {
        // Slot 1 is prepared as the last one used, at level index 13, which the level panel must
        // show as Stage 2.
        var f = new MenuFixture(p =>
        {
            p.SetInt("iSlotNo", 1);
            p.SetInt("Slot_01_iLevel", 13);
            p.SetInt("Slot_01_iLevelUserMax", 13);
        });
        var sound = SoundMngr.ins;
        // Loading the menu again on the same host is what makes this a return; a new host would
        // open on the welcome panel. The sound manager must be the same object as before, with no
        // second one added by the rebuilt scene.
        f.host.LoadSceneNow("MainMenu");
        f.host.Step(1f / 60f);
        Assert.Equal(new[] { "level" }, f.Shown());
        Assert.Same(sound, SoundMngr.ins);
        Assert.Single(f.host.Scene!.FindComponents<SoundMngr>());
        Assert.Equal(1, f.Us.iSlotNo);
        Assert.Equal("Stage 2", f.Level.txStage!.Text);
    }

    [Fact]
    public void Every_step_of_the_chain_and_every_back_button_moves_exactly_one_panel()
    {
        var f = new MenuFixture(p => p.SetInt("Slot_00_listSlotLevels_2", 49));
        // The order of the steps matters, since each begins on the panel the one before it opened.
        // Every back button is followed by the forward step again, so both directions are covered
        // on the way to loading.
        var m = f.Mngr;
        (Action act, string[] shown)[] steps =
        {
            (m.BtnWelcomePlayClick, new[] { "slot" }),
            (m.BtnSlotBackClick, new[] { "welcome" }),
            (m.BtnWelcomePlayClick, new[] { "slot" }),
            (() => m.BtnSlotClick(0), new[] { "level" }),
            (m.BtnLevelBackClick, new[] { "slot" }),
            (() => m.BtnSlotClick(0), new[] { "level" }),
            (m.ShowGameType, new[] { "gametype" }),
            (m.BtnGameTypeBackClick, new[] { "level" }),
            (m.ShowGameType, new[] { "gametype" }),
            (m.BtnGameTypeSingleLifeClick, new[] { "upgrade" }),
            (m.BtnGameUpgradeBackClick, new[] { "gametype" }),
            (m.BtnGameTypeNormalClick, new[] { "upgrade" }),
            (m.UpgradeScrPlay, new[] { "loading" }),
        };
        foreach (var (act, shown) in steps)
        {
            act();
            Assert.Equal(shown, f.Shown());
        }
        // The first name comes from opening the menu itself, the second from pressing play on the
        // upgrade screen. No other step may request a scene.
        Assert.Equal(new[] { "MainMenu", "Level_001" }, f.listAskedScenes);
        Assert.Equal("Level 1: First Frost", m.txGameTypeLevel!.Text);
        Assert.Equal("Level 1: First Frost", m.txLoadingLevel!.Text);
    }

    [Theory]
    [InlineData("normal", US.GameTypes.Normal)]
    [InlineData("endless", US.GameTypes.Endless)]
    [InlineData("single", US.GameTypes.SingleLife)]
    public void A_game_type_is_saved_before_the_upgrade_screen_and_kept_after_backing_out(string button, US.GameTypes type)
    {
        var f = new MenuFixture();
        f.Walk(f.Mngr.BtnWelcomePlayClick, () => f.Mngr.BtnSlotClick(1), f.Mngr.ShowGameType);
        Action press = button switch
        {
            "normal" => f.Mngr.BtnGameTypeNormalClick,
            "endless" => f.Mngr.BtnGameTypeEndlessClick,
            _ => f.Mngr.BtnGameTypeSingleLifeClick,
        };
        press();
        // The type must already be in slot 1's preferences while the upgrade screen is open. The
        // fallback of −1 keeps a missing entry from passing as a stored type.
        Assert.Equal((int)type, f.prefs.GetInt("Slot_01_gameType", -1));
        f.Mngr.BtnGameUpgradeBackClick();
        Assert.Equal(new[] { "gametype" }, f.Shown());
        Assert.Equal(type, f.Us.gameType);
    }

    [Fact]
    public void Endless_waves_skip_the_game_type_both_ways_and_keep_the_stored_game_type()
    {
        var f = new MenuFixture(p =>
        {
            p.SetInt("iSlotNo", 0);
            p.SetInt("Slot_00_gameType", (int)US.GameTypes.SingleLife);
            // A wave count of −1 means endless waves, so the game type panel has nothing to offer:
            // level select leads straight to the upgrade screen and back again. The stored
            // SingleLife must not be overwritten on the way.
            p.SetInt("Slot_00_iWaveCount", -1);
        });
        f.Walk(f.Mngr.BtnWelcomePlayClick, () => f.Mngr.BtnSlotClick(0), f.Mngr.ShowGameType);
        Assert.Equal(new[] { "upgrade" }, f.Shown());
        f.Mngr.BtnGameUpgradeBackClick();
        Assert.Equal(new[] { "level" }, f.Shown());
        Assert.Equal(US.GameTypes.SingleLife, f.Us.gameType);
    }

    [Fact]
    public void Choosing_an_empty_slot_by_clicks_starts_it_and_its_caption_and_star_follow()
    {
        var f = new MenuFixture();
        f.Click(Frostline.Game.Tests.level.LevelScenes.Find(f.host, "MenuCanvas/PanelWelcome/BtnWelcomePlay").GetComponent<UiButton>()!);
        f.Settle();
        Assert.False(f.Mngr.listGoSlotStar[2]!.ActiveSelf);
        f.Click(f.Mngr.listBtnSlot[2]!);
        Assert.Equal(2, f.Us.iSlotNo);
        // Starting an empty slot writes level 0 for it; the fallback of −1 would show that nothing
        // was saved.
        Assert.Equal(0, f.prefs.GetInt("Slot_02_listSlotLevels_2", -1));
        Assert.Equal(new[] { "level" }, f.Shown());
        // Caption and star are checked after going back to the slot panel, where they must reflect
        // the new choice: slot 2 now reads Level 1 and has the star, and slot 0 has none.
        f.Mngr.BtnLevelBackClick();
        Assert.Equal(new[] { "slot" }, f.Shown());
        Assert.Equal("<Level 1>", f.Mngr.listTxSlotContent[2]!.Text);
        Assert.True(f.Mngr.listGoSlotStar[2]!.ActiveSelf);
        Assert.False(f.Mngr.listGoSlotStar[0]!.ActiveSelf);
    }
}
