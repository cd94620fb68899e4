using System.Collections;
using System.Diagnostics;
using System.Globalization;
using Frostline.Engine.Core;
using Frostline.Engine.Ui;
using Frostline.Game.level;
using Frostline.Game.platform;
using Frostline.Game.progression;

namespace Frostline.Game.services;

/// <summary>
/// The rewarded-video flow over two networks (AdMob and the video network, the first one asked
/// chosen by the share the analytics service sends), the reward and the two result panels.
/// </summary>
public sealed class VideoAdsMngr : PersistentMngr<VideoAdsMngr>, MenuAnimCallBack, AdmobRewardedMngrCallback
{
    public const string sSharePath = "/torqlabs/torq_analytics/velm2_google_per.php";
    public const float fShareEverySec = 60f;
    public const double fShareTimeoutSec = 15;
    /// <summary>A video is offered on leaving a level only this long after the last one finished.</summary>
    public const long iOfferGapSec = 120;

    public MenuAnim? menuAnimFailed;
    public UiText? txFailedHeader, txFailedInfo;
    public MenuAnim? menuAnimFinished;
    public UiText? txReward;
    /// <summary>While above 0 the upgrade screen hides its video button.</summary>
    public float fTimeToNextAds;
    public bool bLoadMainScrAfterVideo;
    /// <summary>The video network's placement id, a build setting.</summary>
    public string sVideoZone = "rewardedVideo";
    /// <summary>The analytics service's scheme and host; empty leaves the share at its default.</summary>
    public string sBaseUrl = "";
    public int iGoogleRewardedPercentage = 50;

    private IVideoAdNetwork? Network => Services.Get<IVideoAdNetwork>();

    protected override void OnAwake()
    {
        menuAnimFailed?.Obj.SetActive(false);
        menuAnimFinished?.Obj.SetActive(false);
        bLoadMainScrAfterVideo = false;
    }

    public override void Start()
    {
        fTimeToNextAds = 0f;
        if (sBaseUrl.Length > 0) StartRoutine(FetchShare());
    }

    public override void Update()
    {
        if (fTimeToNextAds <= 0f) return;
        fTimeToNextAds -= Dt;
        if (fTimeToNextAds <= 0f) MenuUpgMngr.ins?.UpdateScr(false);
    }

    /// <summary>Reads the service's reply: empty gives 50, a number is clamped to 0-100, anything else keeps the share.</summary>
    public static int ParseShare(string? sReply, int iPrevious)
    {
        if (string.IsNullOrEmpty(sReply)) return 50;
        if (!int.TryParse(sReply.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v)) return iPrevious;
        return Math.Clamp(v, 0, 100);
    }

    private IEnumerator FetchShare()
    {
        while (true)
        {
            var request = Services.Web.Get(sBaseUrl.TrimEnd('/') + sSharePath);
            long t0 = Stopwatch.GetTimestamp();
            yield return Wait.Until(() => request.IsDone || Stopwatch.GetElapsedTime(t0).TotalSeconds >= fShareTimeoutSec);
            iGoogleRewardedPercentage = ParseShare(request.Succeeded ? request.Text : null, iGoogleRewardedPercentage);
            yield return Wait.Seconds(fShareEverySec);
        }
    }

    public bool isAdReady()
    {
        var network = Network;
        return (network != null && network.IsReady(sVideoZone)) || (AdmobRewardedMngr.ins?.IsAdReady() ?? false);
    }

    /// <summary>Starts a video: AdMob first by the share, the other network as the fallback, the failure panel when neither can.</summary>
    public void ShowAds()
    {
        if (AdGuard.WaveInPlay(this))
        {
            Log("VideoAdsMngr->ShowAds refused during play");
            return;
        }
        int r = Services.Random.Range(1, 101);
        bool bAdmobFirst = r < iGoogleRewardedPercentage;
        if (bAdmobFirst && TryAdmob()) return;
        if (TryNetwork()) return;
        if (!bAdmobFirst && TryAdmob()) return;
        TorqAnalytics.SendEvent(TorqAnalytics.GetMainGroupName(), "onRewardFailed", 1);
        ShowFailedScr(true);
    }

    private bool TryAdmob()
    {
        var admob = AdmobRewardedMngr.ins;
        // ShowAd answers true when it could not show after all: then the other network gets its turn.
        return admob != null && admob.IsAdReady() && !admob.ShowAd(this, -1);
    }

    private bool TryNetwork()
    {
        var network = Network;
        if (network == null || !network.IsReady(sVideoZone)) return false;
        network.Show(sVideoZone, HandleShowResult);
        return true;
    }

    public void HandleShowResult(ShowResult result)
    {
        switch (result)
        {
            case ShowResult.Finished:
                TorqAnalytics.SendEvent(TorqAnalytics.GetMainGroupName(), "onRewarded", 1);
                RewardUser();
                Log("The ad was successfully shown.");
                break;
            case ShowResult.Skipped:
                TorqAnalytics.SendEvent(TorqAnalytics.GetMainGroupName(), "onRewardSkipped", 1);
                ShowFailedScr(false);
                Log("The ad was skipped before reaching the end.");
                break;
            default:
                Log("The ad failed to be shown.");
                ShowFailedScr(true);
                break;
        }
    }

    public void GoogleRewardedClosed(int iTag, bool bRewardUser)
    {
        if (bRewardUser) RewardUser();
        else ShowFailedScr(false);
    }

    public void RewardUser()
    {
        var us = US.ins;
        if (us != null)
        {
            us.iExp += us.iExpAdReward;
            us.iVideoWatchCount++;
            // Recorded so leaving a level does not offer another video straight away.
            us.iLastVideoFinishSec = AdGuard.Now();
            us.SaveSettings();
        }
        fTimeToNextAds = 0f;
        MenuUpgMngr.ins?.UpdateScr(true);
        // The bank changed, not the level's own pool: only the display is refreshed, so a later
        // win banks the level's experience once, not the bank again.
        Level.ins?.AddExp(0);
        ShowFinishedScr();
    }

    public void ShowFinishedScr()
    {
        Level.ins?.goMenuLoading?.SetActive(false);
        if (!bLoadMainScrAfterVideo) HideUpgradeScr();
        if (menuAnimFinished == null) return;
        menuAnimFinished.Obj.SetActive(true);
        if (txReward != null) txReward.Text = (US.ins?.iExpAdReward ?? 0).ToString(CultureInfo.InvariantCulture);
        menuAnimFinished.StartAnim(MenuAnim.MenuAnimTypes.BottomToCenter, null, 0.4f);
    }

    public void ShowFailedScr(bool bFailedToLoad)
    {
        Level.ins?.goMenuLoading?.SetActive(false);
        if (bLoadMainScrAfterVideo)
        {
            LoadMainScr();
            return;
        }
        HideUpgradeScr();
        if (menuAnimFailed == null) return;
        menuAnimFailed.Obj.SetActive(true);
        if (txFailedHeader != null) txFailedHeader.Text = bFailedToLoad ? "Failed To Load Video" : "Video Reward";
        if (txFailedInfo != null)
            txFailedInfo.Text = bFailedToLoad ? "Please check your internet connection or try again later." : "To get your reward please finish video";
        menuAnimFailed.StartAnim(MenuAnim.MenuAnimTypes.BottomToCenter, null, 0.4f);
    }

    public void HideUpgradeScr() => SlideUpgradeScr(MenuAnim.MenuAnimTypes.CenterToTop);

    public void ShowUpgradeScr() => SlideUpgradeScr(MenuAnim.MenuAnimTypes.BottomToCenter);

    private void SlideUpgradeScr(MenuAnim.MenuAnimTypes type)
    {
        var menu = MainMenuMngr.ins;
        if (menu != null) menu.menuAnimGameUpgrade?.StartAnim(type, null, 0.4f);
        var level = Level.ins;
        if (level == null) return;
        level.goMenuUpgrade?.SetActive(true);
        if (level.menuAnimUpgrage == null) return;
        level.menuAnimUpgrage.Obj.SetActive(true);
        level.menuAnimUpgrage.StartAnim(type, null, 0.4f);
    }

    public void BtnFailedCloseClick()
    {
        ShowUpgradeScr();
        menuAnimFailed?.StartAnim(MenuAnim.MenuAnimTypes.CenterToTop, null, 0.4f);
        if (bLoadMainScrAfterVideo) LoadMainScr();
    }

    public void BtnFinishedCloseClick()
    {
        if (bLoadMainScrAfterVideo)
        {
            menuAnimFinished?.StartAnim(MenuAnim.MenuAnimTypes.CenterToTop, this, 0.4f);
            LoadMainScr();
            return;
        }
        ShowUpgradeScr();
        menuAnimFinished?.StartAnim(MenuAnim.MenuAnimTypes.CenterToTop, null, 0.4f);
    }

    public void MenuAnimFinished()
    {
        if (bLoadMainScrAfterVideo) LoadMainScr();
    }

    public void LoadMainScr()
    {
        Level.ins?.goMenuLoading?.SetActive(true);
        bLoadMainScrAfterVideo = false;
        Host.LoadScene("MainMenu");
    }

    /// <summary>Whether to offer a video now (on leaving a level): a video network ad ready, a player past the first level, none watched lately.</summary>
    public bool IsCheckVideoAndLoadMainScreenReady()
    {
        var admob = AdmobRewardedMngr.ins;
        if (admob != null && !admob.IsAdReady()) admob.InitGoogleRewarded();
        var network = Network;
        var us = US.ins;
        if (network == null || !network.IsReady(sVideoZone) || us == null || us.iLevelUserMax < 1) return false;
        return AdGuard.Now() - us.iLastVideoFinishSec > iOfferGapSec;
    }

    public void CheckVideoAndLoadMainScreen(bool bLoadMainScrAfterAds)
    {
        if (IsCheckVideoAndLoadMainScreenReady())
        {
            bLoadMainScrAfterVideo = bLoadMainScrAfterAds;
            ShowAds();
        }
        else if (bLoadMainScrAfterAds)
        {
            LoadMainScr();
        }
    }

}
