/*
 * Checks what happens when a level ends: points and stars, the saved profile, the analytics
 * reports, the rate button and the arrival of the result panels. Most wins go through Win, which
 * opens a level, attaches the recorder and starts the end screen with chosen totals, so no level
 * has to be played through. Results are then read from the screen's fields, from US.ins and from
 * the recorders. TorqAnalytics.ins is static and outlives a test, so Dispose clears it.
 */
using Frostline.Engine.Core;
using Frostline.Engine.Services;
using Frostline.Game.level;
using Frostline.Game.platform;
using Frostline.Game.progression;
using Frostline.Game.scenes;
using Frostline.Game.services;

namespace Frostline.Game.Tests.level;

public sealed class GameEndTests : IDisposable
{
    private readonly RecordingAnalytics analytics = new();
    private readonly GameServices services;

    /// <summary>
    /// xUnit creates the class anew for each test, so each one gets its own recorders and a random
    /// source with the same seed. The analytics recorder must be registered before a level is
    /// opened with these services.
    /// </summary>
    public GameEndTests()
    {
        services = new GameServices { Random = new SeededRandom(3), Urls = new RecordingUrls() };
        services.Set<IPlatformAnalytics>(analytics);
    }

    /// <summary>
    /// Without this, a later test could still report into the recorder of a finished one.
    /// </summary>
    public void Dispose() => TorqAnalytics.ins = null;

    /// <summary>Level index 1 (the second level), won with the given run; the profile hook runs first.</summary>
    private GameEnd Win(int lifeTotal, int lifeRem, int expTotal, int expGained, Action<US>? profile = null)
    {
        // The level has to exist before the recorder can attach to its host, and the recorder has
        // to be attached before StartGame, which sends the reports.
        analytics.Attach(LevelScenes.OpenQuiet(profile, services));
        var level = LevelScenes.Level;
        var end = level.gameEndScr!;
        end.Obj.SetActive(true);
        end.StartGame(lifeTotal, lifeRem, expTotal, expGained);
        return end;
    }

    /// <summary>
    /// Points are 1000 for each life left plus 2 for each experience point gained: 18 * 1000 + 400
    /// * 2 = 18800. That passes all three thresholds, while 1520 in the fourth row lies between 500
    /// and 1900 and earns one star. The thresholds depend on the level's totals, not on the run.
    /// </summary>
    [Theory]
    [InlineData(20, 18, 500, 400, 8500, 12900, 16900, 18800, 3)]
    [InlineData(20, 13, 500, 300, 8500, 12900, 16900, 13600, 2)]
    [InlineData(3, 3, 500, 450, 500, 1900, 2900, 3900, 3)]
    [InlineData(3, 1, 500, 260, 500, 1900, 2900, 1520, 1)]
    [InlineData(20, 10, 500, 100, 8500, 12900, 16900, 10200, 1)]
    [InlineData(20, 5, 500, 100, 8500, 12900, 16900, 5200, 0)]
    public void Points_and_thresholds_follow_the_level_totals(int lifeTotal, int lifeRem, int expTotal, int expGained,
        int one, int two, int three, int points, int stars)
    {
        var end = Win(lifeTotal, lifeRem, expTotal, expGained);
        Assert.Equal((one, two, three), (end.iStarOnePoint, end.iStarTwoPoint, end.iStarThreePoint));
        Assert.Equal(points, end.GetTotalPoint(lifeRem, expGained));
        Assert.Equal(stars, end.GetStarCount(points));
        Assert.Equal("Total : " + points, end.txTotal!.Text);
        Assert.Equal(one.ToString(), end.txStarPointOne!.Text);
        Assert.Equal(three.ToString(), end.txStarPointThree!.Text);
        // A star's lit image shows once its threshold is reached, and its greyed twin shows
        // exactly when the lit one does not.
        Assert.Equal([stars >= 1, stars >= 2, stars == 3], new[] { end.goImgOneStar!.ActiveSelf, end.goImgTwoStar!.ActiveSelf, end.goImgThreeStar!.ActiveSelf });
        Assert.Equal([stars < 1, stars < 2, stars < 3], new[] { end.goImgOneStarDis!.ActiveSelf, end.goImgTwoStarDis!.ActiveSelf, end.goImgThreeStarDis!.ActiveSelf });
    }

    [Fact]
    public void The_result_labels_spell_out_lives_and_experience()
    {
        var end = Win(20, 18, 500, 400);
        // Both labels spell out the sum behind the total; together they give 18000 + 800 = 18800.
        Assert.Equal("18x1000 = 18000", end.txLife!.Text);
        Assert.Equal("400x2 = 800", end.txExp!.Text);
    }

    [Fact]
    public void A_single_life_win_has_no_thresholds_and_always_three_stars()
    {
        var end = Win(1, 1, 500, 0, us => us.gameType = US.GameTypes.SingleLife);
        // With thresholds of 0 any score reaches all three stars. The labels are left empty so
        // that the player does not see zeros.
        Assert.Equal((0, 0, 0), (end.iStarOnePoint, end.iStarTwoPoint, end.iStarThreePoint));
        Assert.Equal(["", "", ""], new[] { end.txStarPointOne!.Text, end.txStarPointTwo!.Text, end.txStarPointThree!.Text });
        Assert.True(end.goImgThreeStar!.ActiveSelf);
        Assert.Equal(3, US.ins!.GetLevelSaveObj(1, US.LevelDifficulties.Casual).iStarCount);
    }

    [Theory]
    [InlineData(0, 3, 3, 3)]
    [InlineData(1, 3, 3, 5)]
    [InlineData(3, 2, 3, 3)]
    [InlineData(2, 0, 2, 3)]
    public void The_best_stars_are_kept_and_the_star_total_is_the_sum_of_the_level_records(int oldStars, int newStars, int kept, int total)
    {
        // Picks the lives that yield the wanted stars against the thresholds 8500, 12900 and
        // 16900. With 400 experience, 20 lives give 20800 (three stars) and 13 give 13800 (two);
        // no lives and no experience give 0 points and no star.
        int lifeRem = newStars switch { 3 => 20, 2 => 13, _ => 0 };
        var end = Win(20, lifeRem, 500, newStars == 0 ? 0 : 400, us =>
        {
            // The record is changed and then handed back to SaveLevelSaveObj, before the level
            // starts.
            var record = us.GetLevelSaveObj(1, US.LevelDifficulties.Casual);
            record.iStarCount = oldStars;
            us.SaveLevelSaveObj(record);
            // Other levels of this difficulty hold the rest of the total.
            var other = us.GetLevelSaveObj(7, US.LevelDifficulties.Casual);
            // Gives another level whatever is left once the better of the two results is counted:
            // in the second row 5 - max(1, 3) = 2.
            other.iStarCount = total - Math.Max(oldStars, newStars);
            us.SaveLevelSaveObj(other);
            // A total left wrong by an earlier crash does not survive the next win.
            us.iTotalStarCount[0] = 40;
        });
        Assert.Equal(kept, US.ins!.GetLevelSaveObj(1, US.LevelDifficulties.Casual).iStarCount);
        // The total is added up again from the level records, so the planted 40 gives way to the
        // true sum. The total at index 1, for another difficulty, stays at 0.
        Assert.Equal(total, US.ins.iTotalStarCount[0]);
        Assert.Equal(0, US.ins.iTotalStarCount[1]);
    }

    [Fact]
    public void A_win_is_one_transaction()
    {
        var counting = new CountingPrefs();
        // Uses its own services, despite the name end, because the store has to be the counting
        // one; Win would open the level with the shared services.
        var end = new GameServices { Prefs = counting, Random = new SeededRandom(3) };
        LevelScenes.OpenQuiet(us => us.SetSlot(0), end);
        // Batches made while the level opened are dropped from the count here. WritesOutsideBatch
        // is not reset, so it also covers the writes made during opening.
        counting.Outermost = 0;
        var scr = LevelScenes.Level.gameEndScr!;
        scr.Obj.SetActive(true);
        scr.StartGame(20, 20, 500, 400);
        Assert.Equal(1, counting.Outermost);
        Assert.Equal(0, counting.WritesOutsideBatch);
    }

    [Fact]
    public void A_win_banks_the_experience_unlocks_the_next_level_and_saves()
    {
        Win(20, 18, 500, 400, us => us.iExp = 1000);
        var us = US.ins!;
        // The 400 gained is added to the 1000 already banked.
        Assert.Equal(1400, us.iExp);
        Assert.Equal(2, us.iLevel);
        // The next level opens up in Veteran as well, not just in the difficulty played, while the
        // level after it stays locked.
        Assert.False(us.GetLevelSaveObj(2, US.LevelDifficulties.Veteran).bLocked);
        Assert.True(us.GetLevelSaveObj(3, US.LevelDifficulties.Casual).bLocked);
        // Read back from the store, not from memory, to prove that the win was saved. The default
        // of -1 would show up if a key had not been written.
        Assert.Equal(2, services.Prefs.GetInt("Slot_00_iLevel", -1));
        Assert.Equal(1400, services.Prefs.GetInt("Slot_00_iExp", -1));
    }

    /// <summary>
    /// The gain is cut down to a multiple of 50 and replaces the old reward only if it is higher:
    /// 437 becomes 400, which beats 200 but not 500. A gain of 49 counts as 0, and an exact 250
    /// stays 250.
    /// </summary>
    [Theory]
    [InlineData(200, 437, 400)]
    [InlineData(500, 437, 500)]
    [InlineData(0, 49, 0)]
    [InlineData(200, 250, 250)]
    public void The_video_reward_rises_to_the_best_gain_cut_to_fifties(int before, int gain, int after)
    {
        Win(20, 20, 500, gain, us => us.iExpAdReward = before);
        Assert.Equal(after, US.ins!.iExpAdReward);
    }

    /// <summary>
    /// 13 of 20 lives is 65 percent. 1 of 200 is only half a percent but is reported as 1, so a win
    /// does not look like the 0 that a failure sends.
    /// </summary>
    [Theory]
    [InlineData(20, 20, 100)]
    [InlineData(200, 1, 1)]
    [InlineData(20, 13, 65)]
    public void Winning_the_furthest_level_reports_the_share_of_lives_left(int lifeTotal, int lifeRem, int percent)
    {
        // iLevelUserMax equals the index of the level played, which makes it the furthest level.
        // In the event name that index 1 appears as 002, because the names count from one.
        Win(lifeTotal, lifeRem, 500, 100, us => { us.iLevelUserMax = 1; us.levelDifficulty = US.LevelDifficulties.Veteran; });
        Assert.Equal([(TorqAnalytics.GetMainGroupName(), "Life_Rem_Percent_Veteran_l_002", "int", percent.ToString())], analytics.events);
        var (name, data) = Assert.Single(analytics.custom);
        Assert.Equal("B001", name);
        Assert.Equal(new Dictionary<string, string> { ["Veteran_l_002"] = "Win" }, data);
    }

    [Fact]
    public void Winning_an_earlier_level_reports_only_the_win()
    {
        // With the furthest level at 5, the win at index 1 sends no share of lives, but the custom
        // win event still goes out.
        Win(20, 20, 500, 100, us => us.iLevelUserMax = 5);
        Assert.Empty(analytics.events);
        Assert.Equal("B001", Assert.Single(analytics.custom).name);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(5, false)]
    public void Failing_reports_zero_only_on_the_furthest_level(int userMax, bool reported)
    {
        analytics.Attach(LevelScenes.OpenQuiet(us => { us.iLevelUserMax = userMax; us.levelDifficulty = US.LevelDifficulties.Hell; }, services));
        // Takes more lives than the level has, so it fails at once through the normal path and not
        // through Win.
        LevelScenes.Level.LifeLose(100);
        Assert.Equal(Level.LevelStates.GameFailed, LevelScenes.Level.levelState);
        if (reported) Assert.Equal([(TorqAnalytics.GetMainGroupName(), "Life_Rem_Percent_Hell_l_002", "int", "0")], analytics.events);
        else Assert.Empty(analytics.events);
    }

    /// <summary>
    /// The level index counts from zero, so 3 is the fourth level. Both conditions are needed: the
    /// last row has the level but no page, and the button stays hidden.
    /// </summary>
    [Theory]
    [InlineData(1, "https://store.example/frostline", false)]
    [InlineData(2, "https://store.example/frostline", false)]
    [InlineData(3, "https://store.example/frostline", true)]
    [InlineData(3, "", false)]
    public void The_rate_button_appears_from_the_fourth_level_on_when_the_game_has_a_store_page(int levelIndex, string url, bool shown)
    {
        LevelScenes.Open(levelIndex, us =>
        {
            // The profile is set up before the level opens, with the opened level as its current
            // one and the page address in the second entry of the list.
            us.iLevel = levelIndex;
            us.listStoreUrl[1] = url;
        }, services);
        var end = LevelScenes.Level.gameEndScr!;
        end.Obj.SetActive(true);
        end.StartGame(20, 20, 500, 100);
        Assert.Equal(shown, end.goBtnRate!.ActiveSelf);
    }

    [Fact]
    public void The_rate_button_reports_rate_and_opens_the_store_page_from_the_settings()
    {
        var host = new GameHost(services);
        var options = ShippedLevels.Options();
        // Here the page comes from the game's options and not from the profile, so the scene is
        // built by hand with changed options.
        options.Settings["store2"] = "https://store.example/frostline";
        var data = LevelFileLoader.Load(options.LevelFiles, 3).data!;
        host.BuildScene("Level_004", scene => LevelScene.Build(scene, options, 3, data));
        // Runs one frame of the new scene before the recorder is attached and the button is
        // clicked.
        host.Step(LevelScenes.Step);
        analytics.Attach(host);
        Level.ins!.gameEndScr!.BtnRateClick();
        Assert.Equal([(TorqAnalytics.GetMainGroupName(), "Rate", "int", "1")], analytics.events);
        Assert.Equal(["https://store.example/frostline"], ((RecordingUrls)services.Urls).opened);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(1)]
    public void The_panels_arrive_one_by_one_the_first_from_the_right_and_the_last_two_from_the_top(int panels)
    {
        LevelScenes.OpenQuiet(null, services);
        var host = Level.ins!.Host;
        var end = Level.ins.gameEndScr!;
        // Keeps the last panels of the list, so with 1 only the final one remains. This has to
        // happen before the change to GameEnd, which starts the arrival.
        end.listMenuAnim = end.listMenuAnim[^panels..];
        Level.ins.ChangeLevelState(Level.LevelStates.GameEnd);
        Assert.All(end.listMenuAnim, a => Assert.False(a.Obj.ActiveSelf));
        // Holds each panel's position in the first frame in which it is active, which shows the
        // side it came from.
        var firstSeen = new Dictionary<int, System.Numerics.Vector3>();
        // 300 steps of 0.01 s give the panels 3 seconds, enough for three of them to arrive in
        // turn.
        for (int f = 0; f < 300; f++)
        {
            host.Step(0.01f);
            for (int i = 0; i < end.listMenuAnim.Length; i++)
                if (end.listMenuAnim[i].Obj.ActiveSelf && !firstSeen.ContainsKey(i)) firstSeen[i] = end.listMenuAnim[i].Obj.LocalPosition;
            // Each panel waits for the one before it to settle.
            for (int i = 1; i < end.listMenuAnim.Length; i++)
                if (firstSeen.ContainsKey(i)) Assert.Equal(1024f, end.listMenuAnim[i - 1].Obj.LocalPosition.X, 1);
        }
        Assert.Equal(panels, firstSeen.Count);
        for (int i = 0; i < panels; i++)
        {
            // With three panels this is true for indices 1 and 2. With one, the limit is -1, so
            // the only panel comes from the top and none comes from the right.
            bool fromTop = i >= panels - 2;
            // The canvas is 2048 by 1280 pixels, so a panel must still be beyond the right or top
            // edge when first seen. It ends in the middle, at (1024, 640).
            Assert.True(fromTop ? firstSeen[i].Y > 1280f : firstSeen[i].X > 2048f, "panel " + i + " came from " + firstSeen[i]);
            Assert.Equal(new System.Numerics.Vector3(1024f, 640f, 0f), end.listMenuAnim[i].Obj.LocalPosition);
        }
    }

    /// <summary>
    /// Notes each address and reports success without opening anything.
    /// </summary>
    private sealed class RecordingUrls : IUrlOpener
    {
        public readonly List<string> opened = new();

        public bool Open(string url)
        {
            opened.Add(url);
            return true;
        }
    }

    /// <summary>A store that counts whole transactions and the writes that fall outside any.</summary>
    private sealed class CountingPrefs : IPreferenceStore
    {
        private readonly MemoryPreferenceStore inner = new();
        /// <summary>
        /// The number of batches now open; 0 means that a write belongs to no transaction.
        /// </summary>
        private int depth;
        public int Outermost, WritesOutsideBatch;

        public int GetInt(string key, int defaultValue) => inner.GetInt(key, defaultValue);
        public float GetFloat(string key, float defaultValue) => inner.GetFloat(key, defaultValue);
        public string GetString(string key, string defaultValue) => inner.GetString(key, defaultValue);
        public bool HasKey(string key) => inner.HasKey(key);
        /// <summary>
        /// Writes are counted before they are passed on, while the reads above are not counted. The
        /// inner store gets each write at once, so a batch here only counts and holds nothing back.
        /// </summary>
        public void SetInt(string key, int value) { Count(); inner.SetInt(key, value); }
        public void SetFloat(string key, float value) { Count(); inner.SetFloat(key, value); }
        public void SetString(string key, string value) { Count(); inner.SetString(key, value); }
        public void DeleteKey(string key) { Count(); inner.DeleteKey(key); }
        public void DeleteAll() { Count(); inner.DeleteAll(); }

        public IDisposable BeginBatch()
        {
            // Only a batch begun at depth 0 counts as a transaction, so one batch opened inside
            // another still gives an Outermost of 1.
            if (depth++ == 0) Outermost++;
            return new End(this);
        }

        private void Count()
        {
            if (depth == 0) WritesOutsideBatch++;
        }

        /// <summary>
        /// Closes one level of nesting. Each batch must be disposed exactly once, or depth drifts
        /// and both counts go wrong.
        /// </summary>
        private sealed class End(CountingPrefs p) : IDisposable
        {
            public void Dispose() => p.depth--;
        }
    }
}
