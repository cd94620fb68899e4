/*
 * Plays the video offer of the upgrade screen from the click to the return of that screen.
 * OpenUpgradeScreen sets short load and video times and a fixed outcome, then walks a MenuFixture
 * to the screen; a test clicks the button, runs past the end of the video and closes the resulting
 * panel with a key. What counts is the profile's experience, the panel shown and the list of menu
 * screens on view.
 */
using Frostline.Engine.Input;
using Frostline.Engine.Ui;
using Frostline.Game.progression;
using Frostline.Game.services;
using Frostline.Game.Tests.progression;

namespace Frostline.Game.Tests.services;

/// <summary>The upgrade screen's video button through the local networks, as a player clicks it.</summary>
public class UpgradeScreenVideoTests : ServiceStatics
{
    private static MenuFixture OpenUpgradeScreen(string outcome)
    {
        var options = new GameOptions { Ads = true };
        options.Settings["ads.loadSec"] = "0.2";
        options.Settings["ads.videoSec"] = "2";
        options.Settings["ads.outcome"] = outcome;
        var f = new MenuFixture(options: options);
        // Follows the order a player goes through: play, slot 0, game type, normal. The check
        // below stops a test early if the walk ended on another screen.
        f.Walk(f.Mngr.BtnWelcomePlayClick, () => f.Mngr.BtnSlotClick(0), f.Mngr.ShowGameType, f.Mngr.BtnGameTypeNormalClick);
        Assert.Equal(new[] { "upgrade" }, f.Shown());
        return f;
    }

    private static void Press(MenuFixture f, UiButton button)
    {
        var r = button.Rect;
        // Aims at the middle of the button, so the click goes through the real hit test and not
        // straight to the handler.
        f.Click(r.X + r.W * 0.5f, r.Y + r.H * 0.5f);
    }

    private static void PressKey(MenuFixture f, Key key)
    {
        f.host.Keys.Press(key);
        // The key stays down for one frame, so the game can see it before it is released.
        f.host.Step(1f / 60f);
        f.host.Keys.Release(key);
        f.Settle();
    }

    [Fact]
    public void Watching_a_video_to_the_end_adds_the_reward_and_Enter_on_the_reward_panel_brings_the_upgrade_screen_back()
    {
        var f = OpenUpgradeScreen("finished");
        int before = f.Us.iExp;
        var button = MenuUpgMngr.ins!.btnVideoAds!;
        Assert.True(button.Obj.ActiveInHierarchy);
        Press(f, button);
        // 150 frames are 2.5 seconds at 60 a second, enough for the 2 second video to end.
        f.host.StepFrames(150);

        var video = VideoAdsMngr.ins!;
        Assert.Equal(before + f.Us.iExpAdReward, f.Us.iExp);
        // The reward must also reach the store under slot 0, the slot chosen on the way in, and
        // not just the profile in memory.
        Assert.Equal(before + f.Us.iExpAdReward, f.prefs.GetInt("Slot_00_iExp", -1));
        Assert.True(video.menuAnimFinished!.Obj.ActiveSelf);
        Assert.Empty(f.Shown());

        // The reward panel takes the keys from the screen under it: Enter collects.
        PressKey(f, Key.Enter);
        Assert.False(video.menuAnimFinished.Obj.ActiveSelf);
        Assert.Equal(new[] { "upgrade" }, f.Shown());
    }

    [Fact]
    public void A_skipped_video_gives_nothing_shows_the_unfinished_texts_and_Esc_closes_the_panel()
    {
        var f = OpenUpgradeScreen("skipped");
        int before = f.Us.iExp;
        Press(f, MenuUpgMngr.ins!.btnVideoAds!);
        f.host.StepFrames(150);
        var video = VideoAdsMngr.ins!;
        // A skipped video leaves the experience as it was; the panel's text tells the player why.
        Assert.Equal(before, f.Us.iExp);
        Assert.Equal("To get your reward please finish video", video.txFailedInfo!.Text);
        PressKey(f, Key.Escape);
        Assert.False(video.menuAnimFailed!.Obj.ActiveSelf);
        Assert.Equal(new[] { "upgrade" }, f.Shown());
    }
}
