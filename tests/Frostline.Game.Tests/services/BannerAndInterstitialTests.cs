/*
 * Checks when the AdMob banner and interstitial may appear, and what a caller is told when they
 * may not. A test builds an AdsRig, sets the flags of its fake SDK objects, moves the level
 * between states or calls a manager, and then reads the fakes' visible or showing flags. ShowAd
 * answers false when an ad has opened and true when none has, in which case no close will be
 * reported. The two private classes at the end supply fixed random draws and a caller that records
 * its close tags.
 */
using Frostline.Game.level;
using Frostline.Game.services;
using LS = Frostline.Game.level.Level.LevelStates;

namespace Frostline.Game.Tests.services;

public class BannerAndInterstitialTests : ServiceStatics
{
    [Fact]
    public void The_banner_shows_only_in_menu_states_and_one_loaded_during_play_waits_for_the_next_menu()
    {
        var rig = new AdsRig();
        var banner = rig.Ads.Banner;
        AdmobMngr.ins!.StartShowingAds();
        Assert.Equal(1, banner.iLoads);
        Assert.False(banner.bVisible);

        // The load is still open when the level starts, so FinishLoad arrives in the Game state
        // and must leave the banner hidden.
        var level = rig.OpenLevel();
        Assert.Equal(LS.Game, level.levelState);
        banner.FinishLoad();
        Assert.False(banner.bVisible);

        // LS.Game stands between the menu states, so that every menu is entered from play and the
        // banner is seen to go away again after each of the first three.
        foreach (var state in new[] { LS.PauseMenu, LS.Game, LS.GameFailed, LS.Game, LS.WarningUpgrade, LS.Game, LS.GameEnd })
        {
            level.ChangeLevelState(state);
            Assert.Equal(state != LS.Game, banner.bVisible);
        }
        Assert.Contains("HideAds", rig.Log.Lines);
    }

    [Fact]
    public void A_banner_wanted_in_a_menu_shows_when_it_loads_and_one_unwanted_stays_hidden()
    {
        var rig = new AdsRig();
        AdmobMngr.ins!.StartShowingAds();
        rig.Ads.Banner.FinishLoad();
        Assert.True(rig.Ads.Banner.bVisible);

        // The second rig replaces the static managers, so AdmobMngr.ins on the next line is the
        // one that drives this rig's banner and no longer the first one's.
        var other = new AdsRig();
        AdmobMngr.ins!.HideAds();
        other.Ads.Banner.FinishLoad();
        Assert.False(other.Ads.Banner.bVisible);
        other.Ads.Banner.Fail("no fill");
        Assert.Contains("onGoogleBannerFailedToLoad : no fill", other.Log.Lines);
    }

    /// <summary>
    /// The furthest level is a zero-based index: 1 means two levels are open and refuses a loaded
    /// ad, 2 means the third is open and lets it through.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void No_interstitial_before_the_third_level_is_unlocked(int max, bool ready)
    {
        var rig = new AdsRig(iLevelUserMax: max);
        rig.Ads.Latest.bLoaded = true;
        Assert.Equal(ready, AdmobInterMngr.ins!.IsAdReady());
    }

    [Fact]
    public void Showing_with_nothing_loaded_returns_true_keeps_no_callback_and_starts_a_new_load()
    {
        var rig = new AdsRig();
        var inter = AdmobInterMngr.ins!;
        int loads = rig.Ads.Interstitials.Count;
        // True tells the caller to go on by itself. Neither the caller nor tag 101 may be kept, or
        // a later ad's close would be reported to someone who is not waiting for it.
        Assert.True(inter.ShowAd(new Closes(), 101));
        Assert.Null(inter.admobInterMngrCallback);
        Assert.Equal(-1, inter.iTag);
        Assert.Equal(loads + 1, rig.Ads.Interstitials.Count);
        Assert.Equal(1, rig.Ads.Latest.iLoads);
    }

    [Fact]
    public void A_closed_interstitial_is_reported_once_then_forgotten_and_the_next_is_ready_a_second_later()
    {
        var rig = new AdsRig();
        var inter = AdmobInterMngr.ins!;
        var first = rig.Ads.Latest;
        first.bLoaded = true;
        var caller = new Closes();
        Assert.False(inter.ShowAd(caller, 7));
        Assert.True(first.bShowing);
        first.Close();
        // The second close checks that the callback was let go after the first: the list holds one
        // 7, not two.
        first.Close();
        Assert.Equal(new[] { 7 }, caller.tags);
        Assert.Null(inter.admobInterMngrCallback);

        rig.Ads.Latest.bLoaded = true;
        Assert.False(inter.IsAdReady());
        // Moving the stored second back by one takes the place of waiting; until then even a
        // loaded ad is refused.
        inter.iLastAdSec -= 1;
        Assert.True(inter.IsAdReady());
    }

    [Fact]
    public void The_finish_button_of_a_won_level_can_show_the_interstitial_whose_close_loads_the_main_menu()
    {
        // Every draw at its top: the level's 0-99 roll comes out above 50.
        var rig = new AdsRig(random: new TopRandom());
        var level = rig.OpenLevel();
        var asked = new List<string>();
        // Records the scene names asked for and answers with an empty builder, so the test sees
        // the request without building a real main menu.
        rig.Host.SceneResolver = name => { asked.Add(name); return _ => { }; };
        level.ChangeLevelState(LS.GameEnd);
        rig.Ads.Latest.bLoaded = true;
        level.BtnGameEndFinishClick();
        rig.Host.Step(1f / 60f);
        Assert.True(rig.Ads.Latest.bShowing);
        // With the ad up no scene has been asked for yet; the request comes only after the close
        // below.
        Assert.Empty(asked);
        rig.Ads.Latest.Close();
        rig.Host.Step(1f / 60f);
        Assert.Equal(["MainMenu"], asked);
    }

    [Fact]
    public void Nothing_opens_while_a_wave_is_played()
    {
        var rig = new AdsRig();
        var level = rig.OpenLevel();
        rig.Ads.Latest.bLoaded = true;
        rig.Ads.Rewarded.bLoaded = true;
        // With this the three ad sources are all ready, so the refusals below come from the Game
        // state and not from a missing ad.
        rig.Ads.bNetworkReady = true;
        Assert.Equal(LS.Game, level.levelState);
        Assert.True(AdmobInterMngr.ins!.ShowAd(level, Level.iTagGameEndInterstitial));
        Assert.True(AdmobRewardedMngr.ins!.ShowAd(rig.Video, -1));
        rig.Video.ShowAds();
        Assert.False(rig.Ads.Latest.bShowing || rig.Ads.Rewarded.bShowing);
        Assert.Equal(0, rig.Ads.iNetworkShows);
    }

    private sealed class TopRandom : Engine.Services.IRandomSource
    {
        /// <summary>
        /// The upper bound is exclusive, so Range(0, 100) gives 99; an empty range gives its lower
        /// bound.
        /// </summary>
        public int Range(int min, int max) => max > min ? max - 1 : min;

        public float Range(float min, float max) => max;
    }

    private sealed class Closes : AdmobInterMngrCallback
    {
        public readonly List<int> tags = new();

        public void GoogleInterstitialClose(int iTag) => tags.Add(iTag);
    }
}
