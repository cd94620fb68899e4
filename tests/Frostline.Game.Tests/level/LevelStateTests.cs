/*
 * Drives the level through its menus, play speed, counters, lives and scene changes, and checks
 * the fields, panels and clock that result. Each test that needs a scene opens one with
 * LevelScenes first and only then reads LevelScenes.Level, which gives the level of the scene just
 * opened. Actions go in either as clicks on buttons found by their canvas path or as direct calls
 * on the level. Counters move only as the host steps, so tests of rolling numbers step the host
 * between the change and the check.
 */
using System.Text.Json;
using Frostline.Engine.Services;
using Frostline.Game.level;
using Frostline.Game.progression;
using Frostline.Game.turrets;
using LS = Frostline.Game.level.Level.LevelStates;

namespace Frostline.Game.Tests.level;

public class LevelStateTests
{
    /// <summary>
    /// Columns after the state are the game HUD, the shared menu background, then the failed,
    /// paused and result panels. WarningUpgrade has false in all five because its own animated
    /// panel is checked separately at the end of the test. A new state needs a row here, and its
    /// panels must switch the others off.
    /// </summary>
    [Theory]
    [InlineData(LS.Game, true, false, false, false, false)]
    [InlineData(LS.PauseMenu, false, true, false, true, false)]
    [InlineData(LS.GameFailed, false, true, true, false, false)]
    [InlineData(LS.GameEnd, false, true, false, false, true)]
    [InlineData(LS.WarningUpgrade, false, false, false, false, false)]
    public void Each_state_shows_its_own_panels_and_every_menu_state_pauses_at_speed_one(
        Level.LevelStates state, bool hud, bool bg, bool failed, bool paused, bool result)
    {
        var host = LevelScenes.OpenQuiet();
        var level = LevelScenes.Level;
        // Fast forward is pressed first so that the clock stands at 2. Starting from 1, the later
        // check could not tell a menu that resets the speed from one that leaves it alone.
        level.BtnPlayForwardClick();
        Assert.Equal(2f, host.Clock.TimeScale);

        level.ChangeLevelState(state);

        Assert.Equal(state, level.levelState);
        Assert.Equal(hud, level.goMenuGame!.ActiveSelf);
        Assert.Equal(hud, level.goMenuBottom!.ActiveSelf);
        Assert.Equal(bg, level.goMenuBg!.ActiveSelf);
        Assert.Equal(failed, level.goMenuFailed!.ActiveSelf);
        Assert.Equal(paused, level.goMenuPaused!.ActiveSelf);
        Assert.Equal(result, level.gameEndScr!.Obj.ActiveSelf);
        Assert.Equal(state != LS.Game, level.bPaused);
        // A menu state does not stop the clock: the scale goes to 1 and the halt is carried by
        // bPaused. Only Game keeps the 2 chosen above.
        Assert.Equal(state == LS.Game ? 2f : 1f, host.Clock.TimeScale);
        Assert.Equal(state == LS.WarningUpgrade, level.menuAnimWarningUpgrage!.Obj.ActiveSelf);
    }

    [Fact]
    public void The_pause_menu_opens_from_the_menu_button_and_play_returns_to_the_game()
    {
        var host = LevelScenes.OpenQuiet();
        var level = LevelScenes.Level;
        LevelScenes.Click(host, LevelScenes.Find(host, "Canvas/MenuGame/BtnMenu"));
        Assert.Equal(LS.PauseMenu, level.levelState);
        LevelScenes.Click(host, LevelScenes.Find(host, "Canvas/MenuPaused/BtnPlay"));
        Assert.Equal(LS.Game, level.levelState);
        Assert.False(level.bPaused);
        Assert.False(level.goMenuBg!.ActiveSelf);
    }

    /// <summary>
    /// Opening the pause menu drops the clock to 1 whatever speed was chosen, so resuming has to
    /// restore the scale from the level's own speed. With speed 2 the clock goes 2, 1, 2, and the
    /// fast-forward image must be the lit one; with speed 1 it stays at 1 and the play image is
    /// lit.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Resuming_from_the_pause_menu_runs_at_the_speed_the_play_controls_show(int speed)
    {
        var host = LevelScenes.OpenQuiet();
        var level = LevelScenes.Level;
        LevelScenes.Click(host, LevelScenes.Find(host, speed == 2 ? "Canvas/MenuGame/BtnPlayForward" : "Canvas/MenuGame/BtnPlay"));
        LevelScenes.Click(host, LevelScenes.Find(host, "Canvas/MenuGame/BtnMenu"));
        Assert.Equal(1f, host.Clock.TimeScale);
        LevelScenes.Click(host, LevelScenes.Find(host, "Canvas/MenuPaused/BtnPlay"));
        Assert.Equal((speed, (float)speed), (level.iSpeed, host.Clock.TimeScale));
        Assert.Equal(speed == 2, level.imgPlayForwardSel!.Obj.ActiveSelf);
        Assert.Equal(speed == 1, level.imgPlaySel!.Obj.ActiveSelf);
    }

    /// <summary>
    /// Pausing wins over speed: both paused rows expect the play image unlit, even at speed 1.
    /// Speed 3 while running lights neither play nor fast forward, since those two stand for
    /// exactly 1 and 2.
    /// </summary>
    [Theory]
    [InlineData(false, 1, true, false, true)]
    [InlineData(false, 2, true, false, false)]
    [InlineData(true, 1, false, false, false)]
    [InlineData(true, 2, false, false, false)]
    [InlineData(false, 3, true, false, false)]
    public void The_play_controls_show_exactly_one_look_each(bool paused, int speed, bool pauseUnsel, bool forwardSel, bool playSel)
    {
        LevelScenes.OpenQuiet();
        var level = LevelScenes.Level;
        // The two fields are set directly, without going through a click, so UpdatePlayButtons has
        // to derive the whole look from bPaused and iSpeed alone.
        level.bPaused = paused;
        level.iSpeed = speed;
        level.UpdatePlayButtons();
        forwardSel = !paused && speed == 2;
        Assert.Equal(pauseUnsel, level.imgPauseUnsel!.Obj.ActiveSelf);
        Assert.Equal(!pauseUnsel, level.imgPauseSel!.Obj.ActiveSelf);
        Assert.Equal(playSel, level.imgPlaySel!.Obj.ActiveSelf);
        Assert.Equal(!playSel, level.imgPlayUnsel!.Obj.ActiveSelf);
        Assert.Equal(forwardSel, level.imgPlayForwardSel!.Obj.ActiveSelf);
        Assert.Equal(!forwardSel, level.imgPlayForwardUnsel!.Obj.ActiveSelf);
    }

    /// <summary>
    /// The same button pauses and resumes, and the speed chosen before the pause must survive it: 2
    /// before, 2 after. Pressing play then sets iSpeed and iSpeedLast to 1 together, so that a
    /// later resume would not bring back the old 2.
    /// </summary>
    [Fact]
    public void Pause_toggles_and_resumes_at_the_last_chosen_speed()
    {
        var host = LevelScenes.OpenQuiet();
        var level = LevelScenes.Level;
        LevelScenes.Click(host, LevelScenes.Find(host, "Canvas/MenuGame/BtnPlayForward"));
        Assert.Equal((2, 2f, false), (level.iSpeed, host.Clock.TimeScale, level.bPaused));
        LevelScenes.Click(host, LevelScenes.Find(host, "Canvas/MenuGame/BtnPause"));
        Assert.True(level.bPaused);
        LevelScenes.Click(host, LevelScenes.Find(host, "Canvas/MenuGame/BtnPause"));
        Assert.Equal((2, 2f, false), (level.iSpeed, host.Clock.TimeScale, level.bPaused));
        LevelScenes.Click(host, LevelScenes.Find(host, "Canvas/MenuGame/BtnPlay"));
        Assert.Equal((1, 1, 1f, false), (level.iSpeed, level.iSpeedLast, host.Clock.TimeScale, level.bPaused));
    }

    /// <summary>
    /// Under bYoda each press of fast forward adds one to the speed and writes one log line, giving
    /// 2, 3 and 4 with three lines. At 4 neither the play nor the fast-forward image is lit. Unlike
    /// the ordinary case, pausing and resuming does not return to the climbed speed but to 1.
    /// </summary>
    [Fact]
    public void With_the_yoda_flag_fast_forward_keeps_climbing_and_pause_twice_resumes_at_speed_one()
    {
        var log = new MemoryLog();
        var host = LevelScenes.OpenQuiet(us => us.bYoda = true, new GameServices { Log = log });
        var level = LevelScenes.Level;
        var scales = new List<float>();
        for (int i = 0; i < 3; i++)
        {
            level.BtnPlayForwardClick();
            scales.Add(host.Clock.TimeScale);
        }
        Assert.Equal([2f, 3f, 4f], scales);
        Assert.Equal(3, log.Count("----Yoda----"));
        Assert.False(level.imgPlaySel!.Obj.ActiveSelf);
        Assert.False(level.imgPlayForwardSel!.Obj.ActiveSelf);
        level.BtnPauseClick();
        level.BtnPauseClick();
        Assert.Equal((1, 1f, false), (level.iSpeed, host.Clock.TimeScale, level.bPaused));
    }

    /// <summary>
    /// The step is gap × factor × dt, and the new value loses its fraction. From 0 to 100 at factor
    /// 15 that is 100 × 15 / 60 = 25; from 200 to 150 at factor 5 it is 200 − 4.17 = 195.83, so
    /// 195. From 99 the result 99.25 cuts back to 99, no movement, so the counter jumps to 100
    /// instead of sticking one short. With dt 0.1 the step would be 150, and the result is held at
    /// the target.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 1f / 60f, 15f, 25)]
    [InlineData(99, 100, 1f / 60f, 15f, 100)]
    [InlineData(200, 150, 1f / 60f, 5f, 195)]
    [InlineData(151, 150, 1f / 60f, 5f, 150)]
    [InlineData(0, 100, 0.1f, 15f, 100)]
    [InlineData(0, 7, 1f / 60f, 5f, 7)]
    public void A_counter_closes_a_share_of_the_gap_and_lands_when_a_step_would_not_move_it(int value, int target, float dt, float factor, int expected)
    {
        Assert.Equal(expected, Level.CountToward(value, target, dt, factor));
    }

    /// <summary>
    /// SetCoin changes the number on screen immediately, while AddCoin only moves the target and
    /// leaves "200" showing until the host steps. One step then gives 195, the same figure as the
    /// 200 to 150 row of the CountToward test, which fixes spending to factor 5. The 240 frames are
    /// ample for the counter to land on 150.
    /// </summary>
    [Fact]
    public void Spent_coins_count_down_at_the_slow_rate_while_set_coins_show_at_once()
    {
        var host = LevelScenes.OpenQuiet();
        var level = LevelScenes.Level;
        level.SetCoin(200);
        level.AddCoin(-50);
        Assert.Equal("200", level.txCoin!.Text);
        host.Step(LevelScenes.Step);
        Assert.Equal((195, "195"), (level.iCoin, level.txCoin.Text));
        host.StepFrames(240);
        Assert.Equal((150, "150"), (level.iCoin, level.txCoin.Text));
        level.SetCoin(80);
        Assert.Equal("80", level.txCoin.Text);
    }

    /// <summary>
    /// The text is the player's stored experience, a plus sign, then what this level has earned.
    /// Earning moves only the second number: 1200 stays put while the counter rolls from 0 to 35.
    /// SetExp replaces the level part at once, without a step.
    /// </summary>
    [Fact]
    public void Experience_shows_the_banked_amount_plus_the_level_counter()
    {
        var host = LevelScenes.OpenQuiet(us => us.iExp = 1200);
        var level = LevelScenes.Level;
        Assert.Equal("1200+0", level.txExp!.Text);
        level.AddExp(35);
        host.StepFrames(120);
        Assert.Equal("1200+35", level.txExp.Text);
        level.SetExp(5);
        Assert.Equal("1200+5", level.txExp.Text);
    }

    [Fact]
    public void A_win_while_experience_is_still_counting_hands_the_counter_to_the_result_screen()
    {
        var host = LevelScenes.OpenQuiet();
        var level = LevelScenes.Level;
        level.AddExp(300);
        host.StepFrames(2);
        // Two frames must leave the counter partway. If it were still at 0 or already at 300, the
        // equality below would say nothing about a win in mid-count.
        Assert.InRange(level.iExp, 1, 299);
        level.ChangeLevelState(LS.GameEnd);
        Assert.Equal(level.iExp, level.gameEndScr!.iExp);
    }

    /// <summary>
    /// The expected remainder includes the extra loss at the end. Losing 3 of 20 leaves 17, and the
    /// further one makes 16; losing 25 is cut off at 0 and fails the level, after which the further
    /// loss is ignored. SingleLife starts from 1 instead of 20. With bScrShot set even a loss of 25
    /// costs nothing and the level stays in Game.
    /// </summary>
    [Theory]
    [InlineData(US.GameTypes.Normal, false, 3, 16, LS.Game)]
    [InlineData(US.GameTypes.Normal, false, 25, 0, LS.GameFailed)]
    [InlineData(US.GameTypes.SingleLife, false, 1, 0, LS.GameFailed)]
    [InlineData(US.GameTypes.Normal, true, 25, 20, LS.Game)]
    public void Lives_fall_to_zero_at_most_and_the_level_fails_once(US.GameTypes type, bool scrShot, int lose, int left, Level.LevelStates state)
    {
        LevelScenes.OpenQuiet(us => { us.gameType = type; us.bScrShot = scrShot; });
        var level = LevelScenes.Level;
        Assert.Equal(type == US.GameTypes.SingleLife ? 1 : 20, level.iLife);
        level.LifeLose(lose);
        // A second loss after failing changes nothing.
        level.LifeLose(1);
        Assert.Equal(left, level.iLifeRem);
        Assert.Equal(left.ToString(), level.txLife!.Text);
        Assert.Equal(state, level.levelState);
    }

    [Fact]
    public void The_screenshot_variant_of_a_level_keeps_every_life()
    {
        // The setup callback sets only the level index, so bScrShot has to come from opening the
        // screenshot variant of the scene itself.
        LevelScenes.Open(1, us => us.iLevel = 1, scrShot: true);
        Assert.True(US.ins!.bScrShot);
        LevelScenes.Level.LifeLose(3);
        Assert.Equal(20, LevelScenes.Level.iLifeRem);
    }

    /// <summary>
    /// LifeLose counts only in the Game state. In every other state listed here the full 20 lives
    /// must remain, so a loss reported behind an open menu or after the end has no effect.
    /// </summary>
    [Theory]
    [InlineData(LS.PauseMenu)]
    [InlineData(LS.WarningUpgrade)]
    [InlineData(LS.GameEnd)]
    [InlineData(LS.GameFailed)]
    public void Lives_are_safe_outside_play(Level.LevelStates state)
    {
        LevelScenes.OpenQuiet();
        var level = LevelScenes.Level;
        level.ChangeLevelState(state);
        level.LifeLose(5);
        Assert.Equal(20, level.iLifeRem);
    }

    /// <summary>
    /// Level index 0 expects the warning, index 1 stands for the later levels. Both rows go through
    /// the same calls, so closing a warning that never opened must also leave the level in Game and
    /// unpaused.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void The_upgrade_warning_comes_with_the_first_turret_of_the_first_level_only(int levelIndex, bool warned)
    {
        var host = LevelScenes.Open(levelIndex, us => us.iLevel = levelIndex);
        var level = LevelScenes.Level;
        HelpMngr.ins!.CloseScr(0);
        var turrets = new List<Turret>();
        for (int i = 0; i < 2; i++) turrets.Add(host.Scene!.CreateObject("T" + i).AddComponent<Turret>());
        level.OnTurretSpawn(turrets[0]);
        Assert.Equal(warned ? LS.WarningUpgrade : LS.Game, level.levelState);
        level.BtnWarningUpgradeCloseClick();
        level.OnTurretSpawn(turrets[1]);
        Assert.Equal(LS.Game, level.levelState);
        Assert.False(level.bPaused);
        // Both turrets must be listed in spawn order, including the one whose arrival brought up
        // the warning.
        Assert.Equal(turrets, level.listTurretInGame);
        if (!warned) return;
        // Closing slides the warning out to the left, then it goes away.
        host.Step(0.05f);
        Assert.True(level.menuAnimWarningUpgrage!.Obj.LocalPosition.X < 1024f);
        host.StepFrames(40);
        Assert.False(level.menuAnimWarningUpgrage.Obj.ActiveSelf);
    }

    [Fact]
    public void Main_menu_buttons_load_the_main_menu_and_replay_reloads_the_level_through_the_upgrade_slot()
    {
        var host = LevelScenes.OpenQuiet();
        var asked = new List<string>();
        // The resolver stands in for real scene loading: it notes each requested name and returns
        // a builder that adds nothing, so the tests can check which scene was asked for without
        // building it.
        host.SceneResolver = name => { asked.Add(name); return _ => { }; };
        var level = LevelScenes.Level;

        level.ChangeLevelState(LS.GameFailed);
        LevelScenes.Click(host, LevelScenes.Find(host, "Canvas/MenuFailed/BtnReplay"));
        Assert.True(level.goMenuUpgrade!.ActiveSelf);
        Assert.False(level.goMenuFailed!.ActiveSelf);
        // Replay on the failed panel only swaps that panel for the upgrade panel. The scene
        // request must wait for the play button there, which asks for the current level again.
        Assert.Empty(asked);
        LevelScenes.Click(host, LevelScenes.Find(host, "Canvas/MenuUpgrade/BtnPlay"));
        Assert.Equal(["Level_002"], asked);

        // Each case opens a new host because the step before it has already asked for another
        // scene. The new host needs the recording resolver again, and the list is cleared so that
        // earlier names do not count.
        foreach (var (state, button) in new[] { (LS.PauseMenu, "Canvas/MenuPaused/BtnMainMenu"), (LS.GameFailed, "Canvas/MenuFailed/BtnMainMenu") })
        {
            host = LevelScenes.OpenQuiet();
            asked.Clear();
            host.SceneResolver = name => { asked.Add(name); return _ => { }; };
            LevelScenes.Level.ChangeLevelState(state);
            // The loading panel is fetched before the click, so the check afterwards does not
            // depend on LevelScenes.Level once the main menu has been requested.
            var loading = LevelScenes.Level.goMenuLoading!;
            LevelScenes.Click(host, LevelScenes.Find(host, button));
            Assert.Equal(["MainMenu"], asked);
            Assert.True(loading.ActiveSelf);
        }
    }

    [Fact]
    public void The_finish_button_with_no_ad_managers_loads_the_main_menu()
    {
        var host = LevelScenes.OpenQuiet();
        var asked = new List<string>();
        host.SceneResolver = name => { asked.Add(name); return _ => { }; };
        LevelScenes.Level.ChangeLevelState(LS.GameEnd);
        LevelScenes.Level.BtnGameEndFinishClick();
        // One step is taken before the check, so the request may come either in the click itself
        // or in the next frame.
        host.Step(LevelScenes.Step);
        Assert.Equal(["MainMenu"], asked);
    }

    [Fact]
    public void The_report_names_the_state_the_balance_and_the_counters()
    {
        LevelScenes.OpenQuiet();
        var level = LevelScenes.Level;
        // Lives go first, while the level is still in Game, because a loss after the switch to
        // PauseMenu would be ignored and the report would show 20.
        level.LifeLose(2);
        // Just paid for and earned: the counters on screen have not rolled yet, the report gives the balances.
        level.AddCoin(-25);
        level.AddExp(3);
        level.ChangeLevelState(LS.PauseMenu);
        using var ms = new MemoryStream();
        // The inner using ends before the stream is read: disposing the writer flushes its buffer,
        // and without that ToArray could return incomplete JSON. WriteReport adds only properties,
        // so the caller opens and closes the object.
        using (var w = new Utf8JsonWriter(ms))
        {
            w.WriteStartObject();
            level.WriteReport(w);
            w.WriteEndObject();
        }
        var doc = JsonDocument.Parse(ms.ToArray()).RootElement;
        Assert.Equal("level", level.ReportKey);
        Assert.Equal("PauseMenu", doc.GetProperty("state").GetString());
        // No step has run since AddCoin, yet the 25 is already taken off: the level opened with
        // 260, and the report gives 235.
        Assert.Equal(235, doc.GetProperty("coins").GetInt32());
        Assert.Equal(3, doc.GetProperty("exp").GetInt32());
        Assert.Equal(18, doc.GetProperty("lives").GetInt32());
        Assert.Equal(20, doc.GetProperty("livesTotal").GetInt32());
        Assert.Equal(1, doc.GetProperty("speed").GetInt32());
        Assert.True(doc.GetProperty("paused").GetBoolean());
    }
}
