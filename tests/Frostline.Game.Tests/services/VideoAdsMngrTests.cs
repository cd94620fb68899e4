/*
 * Checks how VideoAdsMngr chooses between AdMob and the video network, what it does with each
 * result, and when it offers a video on leaving a level. ShowAds asks one network first, according
 * to iGoogleRewardedPercentage, and falls back to the other; a test then plays the SDK by invoking
 * networkShowing or the rewarded fake's Reward and Close. The effects are read from the profile,
 * the two result panels, the queued analytics events and the scene names asked for.
 */
using Frostline.Game.level;
using Frostline.Game.platform;
using Frostline.Game.services;

namespace Frostline.Game.Tests.services;

public class VideoAdsMngrTests : ServiceStatics
{
    /// <summary>
    /// A number outside 0 to 100 is clamped, so 250 gives 100 and -3 gives 0. A text that is no
    /// number keeps the previous 40, but an empty or missing reply gives 50 whatever came before.
    /// </summary>
    [Theory]
    [InlineData("75", 40, 75)]
    [InlineData("250", 40, 100)]
    [InlineData("-3", 40, 0)]
    [InlineData("abc", 40, 40)]
    [InlineData("", 40, 50)]
    [InlineData(null, 40, 50)]
    public void The_share_reply_is_parsed_clamped_or_ignored(string? reply, int previous, int expected) =>
        Assert.Equal(expected, VideoAdsMngr.ParseShare(reply, previous));

    [Fact]
    public void The_share_is_fetched_from_the_service_at_start_and_every_minute()
    {
        var web = new ScriptedWebClient { Reply = _ => "75" };
        var rig = new AdsRig(web: web);
        // The first request has gone out by the time the rig's constructor returns, so it is there
        // before any Run.
        Assert.Equal("http://svc.test/torqlabs/torq_analytics/velm2_google_per.php", Assert.Single(web.Urls));
        rig.Run(0.1f);
        Assert.Equal(75, rig.Video.iGoogleRewardedPercentage);
        web.Reply = _ => "abc";
        // Just over a minute brings the second request. Its reply cannot be parsed, so the 75
        // stays.
        rig.Run(61f);
        Assert.Equal(75, rig.Video.iGoogleRewardedPercentage);
        web.Reply = _ => null;
        rig.Run(60f);
        // The third request fails, which counts as a missing reply and sets the share to 50
        // instead of keeping 75.
        Assert.Equal(50, rig.Video.iGoogleRewardedPercentage);
        Assert.Equal(3, web.Urls.Count);
    }

    /// <summary>
    /// Shares of 0 and 100 leave the draw no choice, so the rows have a fixed result. The 50
    /// appears only where neither network is ready and the draw makes no difference.
    /// </summary>
    [Theory]
    // share, AdMob ready, network ready → who shows, or the failure panel
    [InlineData(0, true, true, "network")]
    [InlineData(0, true, false, "admob")]
    [InlineData(100, true, true, "admob")]
    [InlineData(100, false, true, "network")]
    [InlineData(50, false, false, "failed")]
    public void The_share_picks_the_network_asked_first_and_the_other_is_the_fallback(int share, bool admob, bool network, string shown)
    {
        var rig = new AdsRig();
        rig.Video.iGoogleRewardedPercentage = share;
        rig.Ads.Rewarded.bLoaded = admob;
        rig.Ads.bNetworkReady = network;
        rig.Video.ShowAds();
        Assert.Equal(shown == "admob", rig.Ads.Rewarded.bShowing);
        Assert.Equal(shown == "network" ? 1 : 0, rig.Ads.iNetworkShows);
        // The failure panel belongs only to the row where both networks are out; a fallback that
        // works must not show it.
        Assert.Equal(shown == "failed", rig.Video.menuAnimFailed!.Obj.ActiveSelf);
        if (shown == "failed")
        {
            Assert.Equal("Failed To Load Video", rig.Video.txFailedHeader!.Text);
            Assert.Equal("Please check your internet connection or try again later.", rig.Video.txFailedInfo!.Text);
            Assert.Equal(new[] { "onRewardFailed" }, rig.Events());
        }
    }

    [Fact]
    public void AdMob_answering_not_shown_falls_back_to_the_video_network()
    {
        var rig = new AdsRig();
        rig.Video.iGoogleRewardedPercentage = 100;
        rig.Ads.Rewarded.bLoaded = true;
        rig.Ads.bNetworkReady = true;
        // Ready when asked, gone by the time it is shown: ShowAd answers "not shown".
        AdmobRewardedMngr.ins!.rewardBasedVideoAd = new FlakyRewarded(rig.Ads.Rewarded);
        rig.Video.ShowAds();
        // The network is asked although AdMob had said it was ready, so a refusal at the moment of
        // showing still leads to a video.
        Assert.Equal(1, rig.Ads.iNetworkShows);
        Assert.False(rig.Video.menuAnimFailed!.Obj.ActiveSelf);
    }

    [Fact]
    public void A_finished_video_adds_the_reward_once_shows_the_reward_panel_and_sends_onRewarded()
    {
        var rig = new AdsRig();
        rig.Profile.iExp = 1000;
        rig.Profile.iExpAdReward = 350;
        rig.Ads.bNetworkReady = true;
        // A share of 0 puts the network first, so its callback is the one stored for the next
        // step.
        rig.Video.iGoogleRewardedPercentage = 0;
        rig.Video.ShowAds();
        // The result comes only through this call; ShowAds by itself rewards nothing.
        rig.Ads.networkShowing!(ShowResult.Finished);
        Assert.Equal(1350, rig.Profile.iExp);
        Assert.Equal(1, rig.Profile.iVideoWatchCount);
        Assert.Equal("350", rig.Video.txReward!.Text);
        Assert.True(rig.Video.menuAnimFinished!.Obj.ActiveSelf);
        Assert.Equal(new[] { "onRewarded" }, rig.Events());
        // The new total of 1000 + 350 is written to the profile's slot at once.
        Assert.Equal(1350, rig.Prefs.GetInt("Slot_00_iExp", 0));
    }

    [Fact]
    public void AdMob_reporting_the_reward_twice_still_rewards_once_and_a_closed_early_video_shows_the_unfinished_texts()
    {
        var rig = new AdsRig();
        rig.Profile.iExp = 0;
        rig.Video.iGoogleRewardedPercentage = 100;
        rig.Ads.Rewarded.bLoaded = true;
        rig.Video.ShowAds();
        rig.Ads.Rewarded.Reward();
        // The second report must find no one to reward: the experience ends at 200, not 400.
        rig.Ads.Rewarded.Reward();
        rig.Ads.Rewarded.Close();
        Assert.Equal(200, rig.Profile.iExp);
        Assert.Null(AdmobRewardedMngr.ins!.admobRewardedMngrCallback);

        // The reward panel is closed before the next video is asked for, as a player would do.
        rig.Video.BtnFinishedCloseClick();
        rig.Run(0.5f);
        // The interval is 0: the next video is ready once a new second has begun.
        AdmobRewardedMngr.ins.iLastAdSec -= 1;
        rig.Ads.Rewarded.bLoaded = true;
        rig.Video.ShowAds();
        // Closed with no Reward before it, which is how AdMob tells of a video left early. The
        // experience stays at 200 from the first video.
        rig.Ads.Rewarded.Close();
        Assert.Equal(200, rig.Profile.iExp);
        Assert.Equal(("Video Reward", "To get your reward please finish video"), (rig.Video.txFailedHeader!.Text, rig.Video.txFailedInfo!.Text));
        // The AdMob path queues no event here, neither for the reward nor for the early close.
        Assert.Empty(rig.Events());
    }

    /// <summary>
    /// A skip has its own event, while a failed result queues none. That differs from finding no
    /// network ready, which queues onRewardFailed.
    /// </summary>
    [Theory]
    [InlineData(ShowResult.Skipped, "Video Reward", "onRewardSkipped")]
    [InlineData(ShowResult.Failed, "Failed To Load Video", null)]
    public void A_skipped_or_failed_network_video_shows_the_failure_panel(ShowResult result, string header, string? ev)
    {
        var rig = new AdsRig();
        rig.Ads.bNetworkReady = true;
        rig.Video.iGoogleRewardedPercentage = 0;
        rig.Video.ShowAds();
        rig.Ads.networkShowing!(result);
        Assert.Equal(header, rig.Video.txFailedHeader!.Text);
        Assert.Equal(ev == null ? Array.Empty<string>() : new[] { ev }, rig.Events());
        Assert.Equal(0, rig.Profile.iVideoWatchCount);
    }

    /// <summary>
    /// The offer needs the network ready and index 1 or higher; AdMob needs index 2 or higher. The
    /// third row shows that a ready AdMob video alone is not enough for an offer.
    /// </summary>
    [Theory]
    // furthest level index, network ready, AdMob ready → offered on leaving a level, AdMob may show
    [InlineData(0, true, true, false, false)]
    [InlineData(1, true, true, true, false)]
    [InlineData(2, false, true, false, true)]
    [InlineData(2, true, true, true, true)]
    public void Offers_depend_on_the_furthest_level(int max, bool network, bool admob, bool offered, bool admobReady)
    {
        var rig = new AdsRig(iLevelUserMax: max);
        rig.Ads.bNetworkReady = network;
        rig.Ads.Rewarded.bLoaded = admob;
        Assert.Equal(offered, rig.Video.IsCheckVideoAndLoadMainScreenReady());
        Assert.Equal(admobReady, AdmobRewardedMngr.ins!.IsAdReady());
    }

    /// <summary>A level in its pause menu with a network video ready; the scenes it asks for are recorded.</summary>
    private static (AdsRig rig, Level level, List<string> asked) PausedLevelWithVideo()
    {
        var rig = new AdsRig();
        var level = rig.OpenLevel();
        var asked = new List<string>();
        rig.Host.SceneResolver = name => { asked.Add(name); return _ => { }; };
        // The rewarded AdMob fake is not loaded, so the network shows the video whichever of the
        // two the share asks first.
        rig.Ads.bNetworkReady = true;
        level.ChangeLevelState(Level.LevelStates.PauseMenu);
        return (rig, level, asked);
    }

    [Theory]
    [InlineData(ShowResult.Finished)]
    [InlineData(ShowResult.Skipped)]
    [InlineData(ShowResult.Failed)]
    public void Leaving_a_level_through_the_pause_menu_plays_a_ready_video_and_then_loads_the_main_menu(ShowResult result)
    {
        var (rig, level, asked) = PausedLevelWithVideo();
        level.BtnPausedMainMenuClick();
        Assert.Equal(1, rig.Ads.iNetworkShows);
        rig.Ads.networkShowing!(result);
        rig.Host.Step(1f / 60f);
        if (result == ShowResult.Finished)
        {
            // Watched: the reward panel first, the main menu once it is closed.
            Assert.Empty(asked);
            Assert.True(rig.Video.menuAnimFinished!.Obj.ActiveSelf);
            rig.Video.BtnFinishedCloseClick();
            rig.Host.Step(1f / 60f);
        }
        // After a skip or a failure this is reached straight away and without the failure panel,
        // so the player is not held up on the way out.
        Assert.Equal(["MainMenu"], asked);
        Assert.False(rig.Video.menuAnimFailed!.Obj.ActiveSelf);
        // The wish to load the main menu is used up by now and does not carry over to a later
        // video.
        Assert.False(rig.Video.bLoadMainScrAfterVideo);
    }

    [Fact]
    public void A_video_before_a_replay_makes_room_on_the_upgrade_screen_and_brings_it_back_without_leaving_the_level()
    {
        var (rig, level, asked) = PausedLevelWithVideo();
        level.BtnPausedReplayClick();
        rig.Ads.networkShowing!(ShowResult.Finished);
        // Gives the panels time to change places: the upgrade screen must be gone while the reward
        // is up, and back after it is closed.
        rig.Run(0.6f);
        Assert.True(rig.Video.menuAnimFinished!.Obj.ActiveSelf);
        Assert.False(level.menuAnimUpgrage!.Obj.ActiveSelf);

        rig.Video.BtnFinishedCloseClick();
        rig.Run(0.6f);
        Assert.False(rig.Video.menuAnimFinished.Obj.ActiveSelf);
        Assert.True(level.menuAnimUpgrage.Obj.ActiveSelf);
        // Leaving through replay asks for no scene at all, unlike the main menu button.
        Assert.Empty(asked);
    }

    /// <summary>
    /// -1 means no video has finished yet and allows the offer. 60 seconds lie inside the two
    /// minutes and 121 just past them.
    /// </summary>
    [Theory]
    [InlineData(-1, true)]
    [InlineData(60, false)]
    [InlineData(121, true)]
    public void A_video_is_offered_on_leaving_a_level_only_two_minutes_after_the_last_one_finished(long agoSec, bool offered)
    {
        var rig = new AdsRig();
        rig.Ads.bNetworkReady = true;
        rig.Profile.iLastVideoFinishSec = agoSec < 0 ? -1 : AdGuard.Now() - agoSec;
        Assert.Equal(offered, rig.Video.IsCheckVideoAndLoadMainScreenReady());
        // Rewarding counts as a video finished now, so the offer is gone even in the rows where it
        // had just been allowed.
        rig.Video.RewardUser();
        Assert.False(rig.Video.IsCheckVideoAndLoadMainScreenReady());
    }

    /// <summary>
    /// Passes everything on to the wrapped fake except IsLoaded, which is true for the first
    /// question and false from the second on.
    /// </summary>
    private sealed class FlakyRewarded(FakeAds.FakeRewarded inner) : IAdmobRewardedVideo
    {
        private int iAsked;

        /// <summary>
        /// Handlers are attached to the wrapped fake itself, so its Reward and Close still reach
        /// whoever subscribed here.
        /// </summary>
        public event Action? Closed { add => inner.Closed += value; remove => inner.Closed -= value; }
        public event Action? Rewarded { add => inner.Rewarded += value; remove => inner.Rewarded -= value; }

        public void Load(string sAdUnitId) => inner.Load(sAdUnitId);

        // Loaded for the readiness check, gone when the show call looks again.
        public bool IsLoaded() => iAsked++ == 0;

        public void Show() => inner.Show();
    }
}
