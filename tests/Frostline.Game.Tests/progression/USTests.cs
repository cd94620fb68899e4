/*
 * Checks how the player's profile is kept in the preference store: slots, level records, stars,
 * upgrades, damaged values, debug flags and held saves. xUnit makes a new instance for each test,
 * so each starts with an empty store and log. Values planted in the store before NewProfile are
 * what the profile finds when it loads. Calling NewProfile again within a test stands for
 * restarting the game on the same store.
 */
using Frostline.Engine.Core;
using Frostline.Engine.Services;
using Frostline.Game.progression;
using Frostline.Game.turrets;

namespace Frostline.Game.Tests.progression;

public class USTests
{
    private readonly MemoryPreferenceStore prefs = new();
    private readonly MemoryLog log = new();
    private readonly GameHost host;

    public USTests()
    {
        host = new GameHost(new GameServices { Prefs = prefs, Log = log });
    }

    /// <summary>A scene holding a fresh profile object, which loads the last chosen slot.</summary>
    private US NewProfile(Action<US>? flags = null)
    {
        // Assigned inside the build callback, which has run by the time BuildScene returns. The
        // flags are set in there too, so they are in place before the test touches the profile.
        US us = null!;
        host.BuildScene("T", scene =>
        {
            var parent = scene.CreateObject("Menu");
            scene.CreateObject("TurUpgMngr", parent).AddComponent<TurUpgMngr>();
            us = scene.CreateObject("US", parent).AddComponent<US>();
            flags?.Invoke(us);
        });
        return us;
    }

    [Fact]
    public void A_fresh_install_has_no_slot_and_a_save_writes_under_slot_00_without_slot_keys()
    {
        var us = NewProfile();
        Assert.Same(us, US.ins);
        // NewProfile creates the object under "Menu", so a null parent shows that the profile
        // detached itself.
        Assert.Null(us.Obj.Parent);
        Assert.Equal(-1, us.iSlotNo);
        Assert.Equal(10, us.iWaveCount);
        // With slot -1 the save falls back to the Slot_00_ prefix, but neither the chosen slot nor
        // the slot table is written.
        us.SaveSettings();
        Assert.Equal(10, prefs.GetInt("Slot_00_iWaveCount", 0));
        Assert.Equal("-1", prefs.GetString("Slot_00_iLastVideoFinishSec", ""));
        Assert.Equal(200, prefs.GetInt("Slot_00_iExpAdReward", 0));
        Assert.False(prefs.HasKey("iSlotNo"));
        Assert.DoesNotContain(prefs.Values.Keys, k => k.Contains("listSlotLevels"));
    }

    [Fact]
    public void A_fresh_slot_reads_wave_count_30_level_0_and_only_level_0_unlocked()
    {
        var us = NewProfile();
        us.SetSlot(1);
        Assert.Equal(30, us.iWaveCount);
        Assert.Equal(0, us.iLevel);
        // Choosing slot 1 turns only its own entry from -1 to 0; the slots never chosen stay at
        // -1.
        Assert.Equal(new[] { -1, 0, -1 }, us.listSlotLevels);
        Assert.Equal(1, prefs.GetInt("iSlotNo", -1));
        Assert.False(us.GetLevelSaveObj(0, US.LevelDifficulties.Hell).bLocked);
        Assert.True(us.GetLevelSaveObj(1, US.LevelDifficulties.Casual).bLocked);
    }

    [Theory]
    [InlineData(5, 2)]
    [InlineData(-1, 0)]
    [InlineData(1, 1)]
    public void Choosing_a_slot_clamps_it_into_0_to_2(int asked, int chosen)
    {
        var us = NewProfile();
        us.SetSlot(asked);
        Assert.Equal(chosen, us.iSlotNo);
        Assert.Equal(chosen, prefs.GetInt("iSlotNo", -1));
        // The slot is clamped before any key is built: asking for 5 writes
        // Slot_02_listSlotLevels_2, and asking for -1 writes Slot_00_listSlotLevels_0.
        Assert.Equal(0, prefs.GetInt("Slot_0" + chosen + "_listSlotLevels_" + chosen, -1));
    }

    [Fact]
    public void Every_slot_prefix_holds_a_whole_copy_of_the_slot_table_and_start_up_reads_the_last_one()
    {
        var us = NewProfile();
        us.SetSlot(0);
        us.iLevel = 3;
        us.iExp = 77;
        us.SaveSettings();
        // Saving at level 3 lifts the furthest level from 0 to 3, and the slot's table entry
        // follows it.
        Assert.Equal(3, us.iLevelUserMax);
        Assert.Equal(3, prefs.GetInt("Slot_00_listSlotLevels_0", -1));

        us.SetSlot(2);
        Assert.Equal(0, us.iExp);
        // Slot 2's prefix carries the entries of the other slots as well: 3 from slot 0, -1 for
        // the untouched slot 1 and 0 for itself. A default of 99 makes a missing key stand out
        // from a real -1 or 0.
        Assert.Equal(new[] { 3, -1, 0 }, new[]
        {
            prefs.GetInt("Slot_02_listSlotLevels_0", 99),
            prefs.GetInt("Slot_02_listSlotLevels_1", 99),
            prefs.GetInt("Slot_02_listSlotLevels_2", 99),
        });

        // The new profile reads iSlotNo first and then the table under that slot's prefix. That is
        // why the copy under Slot_02_ has to know slot 0's level 3.
        var next = NewProfile();
        Assert.Equal(2, next.iSlotNo);
        Assert.Equal(new[] { 3, -1, 0 }, next.listSlotLevels);
        next.SetSlot(0);
        Assert.Equal(3, next.iLevel);
        Assert.Equal(77, next.iExp);
    }

    [Theory]
    [InlineData("-1", -1L)]
    [InlineData("1700000000", 1700000000L)]
    [InlineData("9223372036854775807", long.MaxValue)]
    [InlineData("9223372036854775808", -1L)]
    [InlineData("12.5", -1L)]
    [InlineData("soon", -1L)]
    [InlineData("", -1L)]
    public void The_last_video_time_reads_as_a_decimal_64_bit_number_or_minus_1(string stored, long expected)
    {
        // The slot must be set before the profile is built, or the value under Slot_00_ would not
        // be the chosen slot's. The text 9223372036854775808 is one more than a 64-bit number can
        // hold, so it falls back to -1 just as "soon" does.
        prefs.SetInt("iSlotNo", 0);
        prefs.SetString("Slot_00_iLastVideoFinishSec", stored);
        var us = NewProfile();
        Assert.Equal(expected, us.iLastVideoFinishSec);
        // A stored "-1" is a proper value and logs nothing. The other texts that give -1 could not
        // be read, and each leaves exactly one line.
        bool bad = expected == -1L && stored != "-1";
        Assert.Equal(bad ? 1 : 0, log.Lines.Count(l => l.Contains("iLastVideoFinishSec")));
    }

    [Theory]
    [InlineData(2, 1, US.LevelDifficulties.Veteran, US.GameTypes.SingleLife, 0)]
    [InlineData(4, 1, US.LevelDifficulties.Casual, US.GameTypes.SingleLife, 1)]
    [InlineData(-3, 3, US.LevelDifficulties.Casual, US.GameTypes.Normal, 2)]
    [InlineData(3, 7, US.LevelDifficulties.Hell, US.GameTypes.Normal, 1)]
    public void Stored_difficulty_and_game_type_outside_their_ranges_read_as_casual_and_normal(
        int storedDifficulty, int storedGameType, US.LevelDifficulties difficulty, US.GameTypes gameType, int logLines)
    {
        prefs.SetInt("iSlotNo", 2);
        prefs.SetInt("Slot_02_levelDifficulty", storedDifficulty);
        prefs.SetInt("Slot_02_gameType", storedGameType);
        var us = NewProfile();
        Assert.Equal(difficulty, us.levelDifficulty);
        Assert.Equal(gameType, us.gameType);
        // One line is logged for each value out of range: -3 with 3 gives two, 4 with 1 gives one.
        // Since the whole log is counted, a load with valid values must log nothing.
        Assert.Equal(logLines, log.Lines.Count);
    }

    [Fact]
    public void Level_0_is_never_locked_on_read_or_on_write()
    {
        var us = NewProfile();
        us.SetSlot(0);
        // Plants a lock directly in the store, as SaveLevelSaveObj would not write one for level
        // 0.
        prefs.SetInt("Slot_00_l_0_bLocked", 1);
        Assert.False(us.GetLevelSaveObj(0, US.LevelDifficulties.Casual).bLocked);
        us.SaveLevelSaveObj(new LevelSaveObj { iLevel = 0, bLocked = true, iStarCount = 2, levelDifficulty = US.LevelDifficulties.Normal });
        // The default of 1 makes a missing key fail, so the save has to write the 0 itself.
        Assert.Equal(0, prefs.GetInt("Slot_00_l_0_bLocked", 1));
        Assert.Equal(2, prefs.GetInt("Slot_00_l_0_Normal_iStarCount", 0));
        // Saving null must be ignored without throwing.
        us.SaveLevelSaveObj(null);
    }

    [Fact]
    public void Unlocking_a_level_opens_it_at_every_difficulty_with_stars_kept_per_difficulty()
    {
        var us = NewProfile();
        us.SetSlot(1);
        us.SaveLevelSaveObj(new LevelSaveObj { iLevel = 12, bLocked = false, iStarCount = 3, levelDifficulty = US.LevelDifficulties.Veteran });
        // The star key names the difficulty while the lock key does not. One unlock therefore
        // holds for every difficulty, and stars never spill over from one to another.
        Assert.Equal(3, prefs.GetInt("Slot_01_l_12_Veteran_iStarCount", 0));
        Assert.Equal(0, prefs.GetInt("Slot_01_l_12_bLocked", 1));
        // Nothing was saved for Hell, so its stars read as 0, yet the shared lock key already
        // opens the level.
        var hell = us.GetLevelSaveObj(12, US.LevelDifficulties.Hell);
        Assert.False(hell.bLocked);
        Assert.Equal(0, hell.iStarCount);
        Assert.Equal(US.LevelDifficulties.Hell, hell.levelDifficulty);
        Assert.Equal(3, us.GetLevelSaveObj(12, US.LevelDifficulties.Veteran).iStarCount);
    }

    [Fact]
    public void Saving_past_the_furthest_level_raises_it_and_the_slot_entry_even_past_the_last_level()
    {
        var us = NewProfile();
        us.SetSlot(2);
        // Levels count from 0, so 50 lies one past the last. It is stored as it stands, not
        // clamped, in both the furthest level and the slot table.
        us.iLevel = 50;
        us.SaveSettings();
        Assert.Equal(50, us.iLevelUserMax);
        Assert.Equal(50, us.listSlotLevels[2]);
        Assert.Equal(50, prefs.GetInt("Slot_02_iLevelUserMax", 0));
        Assert.Equal(50, prefs.GetInt("Slot_02_listSlotLevels_2", 0));
    }

    [Theory]
    [InlineData(0, false, "Level_001")]
    [InlineData(8, false, "Level_009")]
    [InlineData(9, false, "Level_010")]
    [InlineData(98, false, "Level_099")]
    [InlineData(99, false, "Level_100")]
    [InlineData(0, true, "Level_001_scrshot")]
    public void Level_scenes_are_named_with_three_digits(int iLevel, bool bScrShot, string name)
    {
        // The index counts from 0 and the name from 1, padded with zeros to three digits: 9
        // becomes Level_010 and 99 becomes Level_100.
        Assert.Equal(name, US.GetLevelSceneName(iLevel, bScrShot));
    }

    [Fact]
    public void Loading_the_level_asks_the_host_for_the_level_scene()
    {
        var us = NewProfile();
        us.iLevel = 9;
        string? asked = null;
        // Notes the name asked for and returns null, so no real level has to be built.
        host.SceneResolver = name => { asked = name; return null; };
        us.LoadLevel();
        // The host gets one step to act on the request before the name is checked.
        host.Step(1f / 60f);
        Assert.Equal("Level_010", asked);
    }

    [Theory]
    [InlineData(0, "l_001")]
    [InlineData(9, "l_010")]
    [InlineData(99, "l_100")]
    public void The_analytics_level_string_uses_the_level_number(int iLevel, string text)
    {
        Assert.Equal(text, US.GetLevelStringForAnalytics(iLevel));
    }

    [Theory]
    [InlineData(0, 250)]
    [InlineData(13, 600)]
    [InlineData(14, 550)]
    [InlineData(49, 1500)]
    [InlineData(50, 0)]
    [InlineData(-1, 0)]
    public void Experience_per_level_follows_the_table_and_is_0_outside_it(int i, int exp)
    {
        // The values do not rise steadily: index 13 gives 600 and index 14 only 550. The amounts
        // therefore have to be looked up, not computed. Valid indices run from 0 to 49.
        Assert.Equal(exp, US.GetExpForLevel(i));
    }

    [Fact]
    public void Dates_convert_to_seconds_since_1970_and_back()
    {
        // The 900 milliseconds are there to be dropped: the result is whole seconds, and
        // converting back gives 12:30:15 exactly.
        var date = new DateTime(2024, 3, 1, 12, 30, 15, 900, DateTimeKind.Utc);
        long sec = US.GetDateInSec(date);
        Assert.Equal(1709296215L, sec);
        Assert.Equal(new DateTime(2024, 3, 1, 12, 30, 15, DateTimeKind.Utc), US.GetDateFromSec(sec));
        // Only has to return without throwing, though the value is far beyond what a DateTime can
        // hold; the result is not checked.
        US.GetDateFromSec(long.MaxValue);
    }

    [Theory]
    [InlineData(0, new[] { 0, 0, 0, 0, 0, 0, 0 }, 0)]
    [InlineData(1, new[] { 1, 1, 1, 0, 0, 0, 0 }, 25)]
    public void The_debug_upgrade_fill_buys_the_cheapest_steps_with_the_levels_experience(int iLevel, int[] levels, int expLeft)
    {
        var us = NewProfile();
        us.SetSlot(0);
        // Leftovers from earlier play: the turret level 9 must be cleared before the fill, while
        // the gas level 3 must be left alone.
        us.iTurretLevelUpg[4] = 9;
        us.iGasLevelUpg[1] = 3;
        us.UpdateUpgradesForDebug(iLevel);
        Assert.Equal(levels, us.iTurretLevelUpg);
        Assert.Equal(3, us.iGasLevelUpg[1]);
        Assert.Equal(expLeft, us.iExp);
        // The default of -5 matches neither expected amount, so a fill that did not save would
        // fail here.
        Assert.Equal(expLeft, prefs.GetInt("Slot_00_iExp", -5));
        Assert.Contains("Gun : " + levels[0], log.Lines);
    }

    [Fact]
    public void The_level_test_flag_wipes_the_store_keeps_slot_and_level_and_unlocks_everything()
    {
        prefs.SetInt("iSlotNo", 1);
        prefs.SetInt("Slot_01_iLevel", 7);
        prefs.SetInt("Slot_01_iExp", 900);
        // A key outside any slot, to show that the whole store is wiped and not just the slot's
        // own keys.
        prefs.SetString("somethingElse", "x");
        var us = NewProfile(u => u.bLevelTest = true);
        us.SetSlot(1);
        Assert.Contains("************debug only begin US RESET**************", log.Lines);
        Assert.False(prefs.HasKey("somethingElse"));
        // Slot and level are carried over the wipe, while the experience of 900 is lost and reads
        // 0.
        Assert.Equal(7, us.iLevel);
        Assert.Equal(0, us.iExp);
        Assert.Equal(US.iLevelCount - 1, us.iLevelUserMax);
        Assert.Equal(1, prefs.GetInt("iSlotNo", -1));
        Assert.False(us.GetLevelSaveObj(US.iLevelCount - 1, US.LevelDifficulties.Hell).bLocked);
        Assert.Equal(US.iLevelCount - 1, prefs.GetInt("Slot_01_listSlotLevels_1", -1));
    }

    [Fact]
    public void The_yoda_flag_opens_everything_at_level_41_with_high_upgrades()
    {
        var us = NewProfile(u => u.bYoda = true);
        us.SetSlot(0);
        // Index 40 is level 41. Levels beyond it are open too, as the check of index 49 shows,
        // although the furthest level stays at 40.
        Assert.Equal(40, us.iLevel);
        Assert.Equal(40, us.iLevelUserMax);
        Assert.Equal(new[] { 15, 14, 13, 10, 7, 11, 7 }, us.iTurretLevelUpg);
        Assert.Equal(1350, prefs.GetInt("Slot_00_iExpAdReward", 0));
        Assert.False(us.GetLevelSaveObj(49, US.LevelDifficulties.Casual).bLocked);
    }

    [Fact]
    public void A_star_total_that_disagrees_with_the_level_records_is_repaired_on_load_with_one_line()
    {
        var us = NewProfile();
        us.SetSlot(1);
        us.SaveLevelSaveObj(new LevelSaveObj { iLevel = 0, iStarCount = 3, levelDifficulty = US.LevelDifficulties.Casual });
        us.SaveLevelSaveObj(new LevelSaveObj { iLevel = 4, iStarCount = 2, levelDifficulty = US.LevelDifficulties.Casual });
        us.SaveLevelSaveObj(new LevelSaveObj { iLevel = 4, iStarCount = 1, levelDifficulty = US.LevelDifficulties.Hell });
        // A damaged record counts no more than the three stars a level can give.
        prefs.SetInt("Slot_01_l_7_Casual_iStarCount", 9);
        // Both totals are planted after the saves. Casual (index 0) is now wrong, while Hell
        // (index 3) agrees with its single star.
        prefs.SetInt("Slot_01_iTotalStarCount_0", 0);
        prefs.SetInt("Slot_01_iTotalStarCount_3", 1);
        var back = NewProfile();
        // Casual adds up to 3 for level 0, 2 for level 4 and 3 for level 7, whose 9 is cut to 3,
        // which makes 8. Only that total differs from the stored one, hence the single log line.
        Assert.Equal(new[] { 8, 0, 0, 1 }, back.iTotalStarCount);
        Assert.Single(log.Lines, l => l.Contains("star total", StringComparison.Ordinal));
    }

    [Fact]
    public void A_held_profile_writes_nothing_until_a_win_releases_it_and_never_without_a_chosen_slot()
    {
        var us = NewProfile(u => u.bHoldSaves = true);
        us.iLevel = 5;
        us.SaveSettings();
        us.SaveLevelSaveObj(new LevelSaveObj { iLevel = 5, iStarCount = 3 });
        Assert.Empty(prefs.Values);
        // No slot was chosen, so the release is refused and the hold stays on.
        Assert.False(us.ReleaseHeldSaves());
        Assert.True(us.bHoldSaves);

        prefs.SetInt("iSlotNo", 2);
        prefs.SetInt("Slot_02_iExp", 77);
        // Holding stops writes, not reads: this profile still loads slot 2 with its 77 experience.
        var held = NewProfile(u => u.bHoldSaves = true);
        held.iLevel = 9;
        held.SaveSettings();
        Assert.False(prefs.HasKey("Slot_02_iLevel"));
        Assert.True(held.ReleaseHeldSaves());
        // Releasing only lifts the hold; this save is what the test relies on to write level 9.
        // The loaded 77 goes back unchanged.
        held.SaveSettings();
        Assert.Equal((9, 77), (prefs.GetInt("Slot_02_iLevel", 0), prefs.GetInt("Slot_02_iExp", 0)));
    }
}
