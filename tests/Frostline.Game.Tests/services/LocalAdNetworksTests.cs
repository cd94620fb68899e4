/*
 * Runs the ad managers over the local ad networks that are in place once PersistentManagers.Ensure
 * has run with ads switched on. Open turns key and value pairs into options, builds a menu scene
 * and steps one frame; the tests then advance the host frame by frame and look at readiness,
 * results and the overlay objects found by name in the scene. The last test needs no host and
 * reads LocalAdSettings straight from a dictionary.
 */
using Frostline.Engine.Core;
using Frostline.Engine.Services;
using Frostline.Game.platform;
using Frostline.Game.progression;
using Frostline.Game.scenes;
using Frostline.Game.services;
using Frostline.Game.services.local;

namespace Frostline.Game.Tests.services;

public class LocalAdNetworksTests : ServiceStatics
{
    /// <summary>
    /// Makes its own URL opener, for the tests that do not look at the addresses requested.
    /// </summary>
    private static (GameHost host, MemoryLog log) Open(params (string key, string value)[] settings) => Open(new RefusingUrlOpener(), settings);

    private static (GameHost host, MemoryLog log) Open(IUrlOpener urls, params (string key, string value)[] settings)
    {
        AdmobMngr.ins = null;
        AdmobInterMngr.ins = null;
        AdmobRewardedMngr.ins = null;
        VideoAdsMngr.ins = null;
        var log = new MemoryLog();
        var host = new GameHost(new GameServices { Log = log, Urls = urls });
        var options = new GameOptions { Ads = true };
        foreach (var (k, v) in settings) options.Settings[k] = v;
        host.BuildScene("Menu", scene =>
        {
            PersistentManagers.Ensure(scene, options);
            scene.CreateObject("US").AddComponent<US>();
        });
        // Index 5 lies beyond the level limits the managers apply, so readiness in these tests
        // depends on loading alone.
        US.ins!.iLevelUserMax = 5;
        host.Step(1f / 60f);
        return (host, log);
    }

    private static void Run(GameHost host, float seconds)
    {
        for (float t = 0f; t < seconds; t += 1f / 60f) host.Step(1f / 60f);
    }

    [Theory]
    [InlineData("1", true, 1f)]
    [InlineData("0", false, 1f)]
    // At double speed a load still takes its time on the wall clock.
    [InlineData("1", true, 2f)]
    public void Loads_take_the_load_time_and_fill_by_the_fill_rate(string fill, bool filled, float fTimeScale)
    {
        var (host, log) = Open(("ads.fill", fill), ("ads.loadSec", "2"));
        host.Clock.TimeScale = fTimeScale;
        AdmobMngr.ins!.StartShowingAds();
        var video = host.Services.Get<IVideoAdNetwork>()!;
        // The 2 second load is looked at on both sides: after 1.5 seconds nothing may be ready,
        // after 2.5 seconds everything is, provided the fill rate is 1.
        Run(host, 1.5f);
        Assert.False(AdmobMngr.ins.bGoogleBannerLoaded || AdmobInterMngr.ins!.IsAdReady() || video.IsReady("z"));
        Run(host, 1f);
        Assert.Equal(filled, AdmobMngr.ins.bGoogleBannerLoaded);
        Assert.Equal(filled, AdmobInterMngr.ins!.IsAdReady());
        Assert.Equal(filled, AdmobRewardedMngr.ins!.IsAdReady());
        Assert.Equal(filled, video.IsReady("z"));
        Assert.Equal(filled, host.Scene!.Find("AdBannerCanvas")!.FindChild("AdBanner")!.ActiveSelf);
        // The no-fill line must appear exactly when the banner did not load, so a filled run is
        // also checked for its absence.
        Assert.Equal(!filled, log.Lines.Contains("onGoogleBannerFailedToLoad : no fill"));
    }

    [Theory]
    // outcome setting, press skip → what the video network reports
    [InlineData("finished", false, ShowResult.Finished)]
    [InlineData("finished", true, ShowResult.Skipped)]
    [InlineData("skipped", false, ShowResult.Skipped)]
    [InlineData("failed", false, ShowResult.Failed)]
    public void A_network_video_plays_its_length_and_ends_as_the_settings_or_the_player_say(string outcome, bool skip, ShowResult expected)
    {
        var (host, _) = Open(("ads.loadSec", "0.5"), ("ads.videoSec", "4"), ("ads.outcome", outcome));
        var video = host.Services.Get<IVideoAdNetwork>()!;
        Run(host, 1f);
        Assert.True(video.IsReady("z"));
        ShowResult? result = null;
        video.Show("z", r => result = r);
        var overlay = host.Scene!.Find("AdOverlayCanvas")!.FindChild("AdVideo")!;
        // One frame passes before the press, so the skip meets a video that is already playing.
        host.Step(1f / 60f);
        if (skip) overlay.GetComponent<AdVideoPlayer>()!.BtnSkipClick();
        Run(host, 3f);
        // About 3 seconds into a 4 second video a finished outcome has nothing to report yet,
        // while a skip or a failure has already ended it. The next 1.5 seconds carry the run past
        // the full length, and by then every row has its result.
        Assert.Equal(expected == ShowResult.Finished ? null : expected, result);
        Run(host, 1.5f);
        Assert.Equal(expected, result);
        Assert.False(overlay.ActiveSelf);
    }

    [Fact]
    public void A_watched_AdMob_video_is_rewarded_and_the_interstitial_close_button_reports_the_close()
    {
        var (host, _) = Open(("ads.loadSec", "0.2"), ("ads.videoSec", "2"));
        Run(host, 0.5f);
        var us = US.ins!;
        us.iExp = 10;
        // At 100 AdMob is asked first, so the video below is the AdMob one and not the network's.
        VideoAdsMngr.ins!.iGoogleRewardedPercentage = 100;
        VideoAdsMngr.ins.ShowAds();
        // Half a second longer than the video, so its reward has arrived: 10 + 200 = 210.
        Run(host, 2.5f);
        Assert.Equal(210, us.iExp);
        Assert.True(VideoAdsMngr.ins.menuAnimFinished!.Obj.ActiveSelf);

        var inter = host.Scene!.Find("AdOverlayCanvas")!.FindChild("AdInterstitial")!;
        var closes = new List<int>();
        // False means the ad did open, so the tag 101 comes back through the callback when the
        // close button is pressed.
        Assert.False(AdmobInterMngr.ins!.ShowAd(new Closes(closes), 101));
        Assert.True(inter.ActiveSelf);
        inter.GetComponent<AdInterstitial>()!.BtnCloseClick();
        Assert.Equal(new[] { 101 }, closes);
        Assert.False(inter.ActiveSelf);
    }

    [Fact]
    public void The_banner_promotes_only_pages_with_an_address_and_its_press_goes_through_the_store_link()
    {
        var urls = new RefusingUrlOpener();
        var (host, _) = Open(urls, ("ads.loadSec", "0.1"));
        var banner = host.Scene!.Find("AdBannerCanvas")!.FindChild("AdBanner")!.GetComponent<AdBanner>()!;
        banner.Show();
        // No store address is set yet, so the banner falls back to the game's own name and hides
        // the visit button.
        Assert.Equal("Frostline", banner.txTitle!.Text);
        Assert.False(banner.btnVisit!.Obj.ActiveSelf);

        var queue = host.Scene.CreateObject("TorqAnalytics").AddComponent<TorqAnalytics>();
        // Switched off before its first frame, so the queue adds no start-up events and the event
        // of the click gets id 0, where the last line looks for it.
        queue.Enabled = false;
        US.ins!.listStoreUrl[1] = "https://store.example/frostline";
        US.ins.listStoreUrl[3] = "https://store.example/four";
        // Two entries now have an address, and this second Show lands on index 3. The event counts
        // from one, hence DownloadPromo_4.
        banner.Show();
        Assert.True(banner.btnVisit.Obj.ActiveSelf);
        banner.BtnVisitClick();
        // The opener records the address it was asked for, which is how the press is seen without
        // opening a browser.
        Assert.Equal(["https://store.example/four"], urls.Requested);
        Assert.Equal("DownloadPromo_4", host.Services.Prefs.GetString("TorqA_" + TorqAnalytics.GetEventKey(0) + "sKey", ""));
    }

    [Fact]
    public void Bad_ad_settings_are_logged_and_their_defaults_kept()
    {
        var log = new MemoryLog();
        var s = LocalAdSettings.From(new Dictionary<string, string>
        {
            ["ads.fill"] = "2", ["ads.loadSec"] = "-1", ["ads.outcome"] = "maybe", ["ads.videoSec"] = "x",
        }, log);
        // The four entries fail in different ways: a share above 1, a negative time, an unknown
        // word and a text that is no number. Each leaves its default in place and adds one log
        // line.
        Assert.Equal((1f, 1.5f, LocalAdSettings.Outcomes.Finished, 6f), (s.fFill, s.fLoadSec, s.outcome, s.fVideoSec));
        Assert.Equal(4, log.Lines.Count);
    }

    private sealed class Closes(List<int> tags) : AdmobInterMngrCallback
    {
        public void GoogleInterstitialClose(int iTag) => tags.Add(iTag);
    }
}
