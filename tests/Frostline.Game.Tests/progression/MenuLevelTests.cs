/*
 * Checks the level select panel: its stages of ten buttons, locks, stars, difficulty and wave
 * counts. Open seeds a memory store, walks through the welcome and slot panels with slot 0, and
 * hands back the fixture with level select in place. Tests then call the panel's handlers directly
 * and read both the widgets and the saved values. Stored level numbers count from 0 while the
 * texts count from 1, so index 14 appears as "15".
 */
using Frostline.Engine.Services;
using Frostline.Game.progression;

namespace Frostline.Game.Tests.progression;

public class MenuLevelTests
{
    /// <summary>Level select of slot 0 after a slot press, with the given stored values.</summary>
    private static MenuFixture Open(Action<MemoryPreferenceStore> seed)
    {
        var f = new MenuFixture(p =>
        {
            p.SetInt("iSlotNo", 0);
            seed(p);
        });
        f.Walk(f.Mngr.BtnWelcomePlayClick, () => f.Mngr.BtnSlotClick(0));
        return f;
    }

    /// <summary>
    /// Turns the ten buttons into short texts: "-" for a hidden one, the number for one that can be
    /// pressed, and "locked" for the rest. The hidden check comes first, so a hidden button's other
    /// state is ignored.
    /// </summary>
    private static string[] Buttons(MenuLevel m) =>
        m.listButtons.Select(b => !b.Obj.ActiveSelf ? "-" : b.button!.Interactable ? b.txLevel!.Text : "locked").ToArray();

    [Fact]
    public void Stages_page_one_past_the_furthest_reached_and_the_one_beyond_asks_to_clear_its_first_level()
    {
        var f = Open(p =>
        {
            p.SetInt("Slot_00_iLevel", 3);
            p.SetInt("Slot_00_iLevelUserMax", 14);
            // Index 0 is left out because the first level is open without a stored entry.
            // Unlocking 1 to 14 therefore opens the levels numbered 2 to 15, which ends halfway
            // through stage 2.
            for (int i = 1; i <= 14; i++) p.SetInt("Slot_00_l_" + i + "_bLocked", 0);
        });
        var m = f.Level;
        Assert.Equal("Stage 1", m.txStage!.Text);
        Assert.False(m.goBtnStagePrev!.ActiveSelf);
        Assert.True(m.goBtnStageNext!.ActiveSelf);
        Assert.False(m.txLevelClear!.Obj.ActiveSelf);
        Assert.Equal(new[] { "1", "2", "3", "4", "5", "6", "7", "8", "9", "10" }, Buttons(m));

        m.BtnStageNextClick();
        Assert.Equal("Stage 2", m.txStage.Text);
        Assert.Equal(new[] { "11", "12", "13", "14", "15", "locked", "locked", "locked", "locked", "locked" }, Buttons(m));

        m.BtnStageNextClick();
        Assert.Equal("Stage 3", m.txStage.Text);
        Assert.True(m.txLevelClear.Obj.ActiveSelf);
        // Index 14 lies in stage 2, so stage 3 is the furthest page that can be reached. It hides
        // its buttons and names the last level of stage 2, index 19, shown as 20.
        Assert.Equal("Please clear Level 20 first", m.txLevelClear.Text);
        Assert.All(Buttons(m), b => Assert.Equal("-", b));
        Assert.False(m.goBtnStageNext.ActiveSelf);
        Assert.True(m.goBtnStagePrev.ActiveSelf);

        m.BtnStagePrevClick();
        m.BtnStagePrevClick();
        Assert.Equal("Stage 1", m.txStage.Text);
    }

    /// <summary>
    /// Index 50 is one past the last level, and 50 / 10 would point at a sixth stage. The panel
    /// must hold at stage 5, whose first index is 40.
    /// </summary>
    [Fact]
    public void After_the_last_level_is_won_the_panel_opens_on_the_last_stage_without_a_next_arrow()
    {
        var f = Open(p =>
        {
            p.SetInt("Slot_00_iLevel", 50);
            p.SetInt("Slot_00_iLevelUserMax", 50);
        });
        Assert.Equal("Stage 5", f.Level.txStage!.Text);
        Assert.Equal(40, f.Level.LevelStart);
        Assert.False(f.Level.goBtnStageNext!.ActiveSelf);
        Assert.False(f.Level.txLevelClear!.Obj.ActiveSelf);
    }

    [Fact]
    public void A_level_whose_file_is_missing_shows_locked_with_no_number_and_cannot_be_pressed()
    {
        var f = Open(p => p.SetInt("Slot_00_l_1_bLocked", 0));
        // Level 1 is unlocked in the store, so the missing file is what locks it here. StartGame
        // has to run again because the buttons were already filled before the check was replaced.
        f.Level.fnLevelExists = i => i != 1;
        f.Level.StartGame();
        var b = f.Level.listButtons[1];
        Assert.False(b.button!.Interactable);
        Assert.False(b.txLevel!.Obj.ActiveSelf);
        Assert.True(b.imgLock!.Obj.ActiveSelf);
        Assert.False(b.imgStar0!.Obj.ActiveSelf);
    }

    /// <summary>
    /// Star counts are stored per difficulty, but the lock key has no difficulty in it. Moving from
    /// Casual to Hell therefore takes level 0 from three stars to none and level 1 from none to
    /// one, while level 1 stays open and level 2 stays locked.
    /// </summary>
    [Fact]
    public void Difficulty_changes_the_stars_shown_and_the_selected_picture_but_never_the_locks()
    {
        var f = Open(p =>
        {
            p.SetInt("Slot_00_l_1_bLocked", 0);
            p.SetInt("Slot_00_l_0_Casual_iStarCount", 3);
            p.SetInt("Slot_00_l_1_Hell_iStarCount", 1);
        });
        var m = f.Level;
        var (b0, b1, b2) = (m.listButtons[0], m.listButtons[1], m.listButtons[2]);
        Assert.True(b0.imgStar3!.Obj.ActiveSelf);
        Assert.True(b1.imgStar0!.Obj.ActiveSelf);
        Assert.True(m.imgCasualSelected!.Enabled);
        Assert.False(m.imgHellSelected!.Enabled);

        m.BtnHellClick();
        Assert.Equal(3, f.prefs.GetInt("Slot_00_levelDifficulty", -1));
        Assert.True(b0.imgStar0!.Obj.ActiveSelf);
        Assert.False(b0.imgStar3.Obj.ActiveSelf);
        Assert.True(b1.imgStar1!.Obj.ActiveSelf);
        Assert.True(b1.button!.Interactable);
        Assert.False(b2.button!.Interactable);
        Assert.True(m.imgHellSelected.Enabled);
        Assert.False(m.imgHellUnselected!.Enabled);
        Assert.False(m.imgCasualSelected.Enabled);
        Assert.True(m.imgCasualUnselected!.Enabled);
    }

    /// <summary>
    /// The list starts at 10 for a new player, at 20 once level 3 is reached, and at 30 from level
    /// 5 in these rows; -1 stands for endless. A stored 45 falls back to the first entry, 30, and
    /// not to a nearby one, whereas -1 is on the list and is kept.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 10, "10 15 20 30 40 50 75 100 -1", 10)]
    [InlineData(0, 3, 15, "20 30 40 50 75 100 -1", 20)]
    [InlineData(5, 5, 20, "30 40 50 75 100 -1", 30)]
    [InlineData(5, 5, 45, "30 40 50 75 100 -1", 30)]
    [InlineData(5, 5, -1, "30 40 50 75 100 -1", -1)]
    public void Short_wave_counts_are_offered_to_beginners_only_and_a_count_not_offered_becomes_the_first(
        int iLevel, int iUserMax, int iStored, string offered, int iAfter)
    {
        var f = Open(p =>
        {
            p.SetInt("Slot_00_iLevel", iLevel);
            p.SetInt("Slot_00_iLevelUserMax", iUserMax);
            p.SetInt("Slot_00_iWaveCount", iStored);
        });
        Assert.Equal(offered, string.Join(" ", f.Level.WaveCounts));
        Assert.Equal(iAfter, f.Us.iWaveCount);
        // The corrected count is written back to the store as well, so it does not return on the
        // next visit.
        Assert.Equal(iAfter, f.prefs.GetInt("Slot_00_iWaveCount", 0));
    }

    [Fact]
    public void The_wave_arrows_walk_the_list_to_endless_and_back()
    {
        var f = Open(p =>
        {
            p.SetInt("Slot_00_iLevelUserMax", 5);
            p.SetInt("Slot_00_iWaveCount", 100);
        });
        var m = f.Level;
        Assert.Equal("Wave Count : 100", m.txWaveCount!.Text);
        m.BtnWaveNextClick();
        Assert.Equal("Endless Wave", m.txWaveCount.Text);
        Assert.False(m.goBtnWaveNext!.ActiveSelf);
        Assert.True(m.goBtnWavePrev!.ActiveSelf);
        Assert.Equal(-1, f.prefs.GetInt("Slot_00_iWaveCount", 0));
        m.BtnWavePrevClick();
        Assert.Equal("Wave Count : 100", m.txWaveCount.Text);
        // Four presses take 100 down to 30 through 75, 50 and 40. The other four must stay at the
        // first entry instead of wrapping round to endless.
        for (int i = 0; i < 8; i++) m.BtnWavePrevClick();
        Assert.Equal("Wave Count : 30", m.txWaveCount.Text);
        Assert.False(m.goBtnWavePrev.ActiveSelf);
    }

    [Fact]
    public void A_level_button_saves_the_level_and_leads_to_the_game_type_and_only_the_furthest_level_pulses()
    {
        var f = Open(p =>
        {
            p.SetInt("Slot_00_iLevelUserMax", 2);
            for (int i = 1; i <= 2; i++) p.SetInt("Slot_00_l_" + i + "_bLocked", 0);
        });
        var m = f.Level;
        float biggest = 1f;
        // One swell and fall takes a second.
        for (int i = 0; i < 70; i++)
        {
            f.host.Step(1f / 60f);
            biggest = MathF.Max(biggest, m.listButtons[2].Obj.LocalScale.X);
            // Checked on every frame, so an open level below the furthest one may not change size
            // even briefly.
            Assert.Equal(1f, m.listButtons[1].Obj.LocalScale.X);
        }
        // The swell peaks at 1.1, but frames sample it at intervals of 1/60 s, so the largest
        // value seen may fall a little short.
        Assert.InRange(biggest, 1.09f, 1.1f);

        m.listButtons[1].BtnClick();
        Assert.Equal(1, f.prefs.GetInt("Slot_00_iLevel", -1));
        Assert.Equal(new[] { "gametype" }, f.Shown());
        // Index 1 is saved, yet the heading reads "Level 2" because the text adds one.
        Assert.Equal("Level 2: Pine Hollow", f.Mngr.txGameTypeLevel!.Text);
    }

    [Fact]
    public void The_heading_names_the_level_under_the_pointer()
    {
        var f = Open(_ => { });
        var pos = f.Level.listButtons[0].Obj.Position;
        f.host.Pointer.MoveTo(new System.Numerics.Vector2(pos.X, pos.Y));
        f.host.StepFrames(2);
        Assert.Equal("Level 1: First Frost", f.Level.txHeading!.Text);
        // The corner is away from the buttons, so the heading goes back to its prompt.
        f.host.Pointer.MoveTo(new System.Numerics.Vector2(5f, 5f));
        f.host.StepFrames(2);
        Assert.Equal("Choose a level", f.Level.txHeading.Text);
    }
}
