using Frostline.Game.platform;
using Frostline.Game.progression;

namespace Frostline.Game.services;

/// <summary>AdMob's side of the rewarded video: keeps one loaded, shows it and reports its close with the reward flag.</summary>
public sealed class AdmobRewardedMngr : PersistentMngr<AdmobRewardedMngr>
{
    /// <summary>Minimum seconds between two AdMob videos.</summary>
    public static long iAdInterval;

    public string sAdUnitId = "";
    public long iLastAdSec = -1;
    public IAdmobRewardedVideo? rewardBasedVideoAd;
    public int iTag = -1;
    public bool bUserRewared;
    public AdmobRewardedMngrCallback? admobRewardedMngrCallback;

    public override void Start()
    {
        iLastAdSec = -1;
        InitGoogleRewarded();
    }

    public void InitGoogleRewarded()
    {
        if (rewardBasedVideoAd == null)
        {
            rewardBasedVideoAd = Services.Get<IAdmobSdk>()?.RewardedVideo;
            if (rewardBasedVideoAd == null) return;
            rewardBasedVideoAd.Closed += OnGoogleRewarededClosed;
            rewardBasedVideoAd.Rewarded += OnGoogleRewarededRewarded;
        }
        rewardBasedVideoAd.Load(sAdUnitId);
    }

    /// <summary>Not before the player has reached the third level, then once the interval has passed and a video is loaded.</summary>
    public bool IsAdReady()
    {
        var us = US.ins;
        if (us == null || us.iLevelUserMax < 2) return false;
        return iLastAdSec < AdGuard.Now() - iAdInterval && rewardBasedVideoAd != null && rewardBasedVideoAd.IsLoaded();
    }

    /// <summary>True when no video could be shown.</summary>
    public bool ShowAd(AdmobRewardedMngrCallback callback, int iTagShow)
    {
        bUserRewared = false;
        if (rewardBasedVideoAd != null && rewardBasedVideoAd.IsLoaded() && !AdGuard.WaveInPlay(this))
        {
            iTag = iTagShow;
            admobRewardedMngrCallback = callback;
            rewardBasedVideoAd.Show();
            return false;
        }
        InitGoogleRewarded();
        iTag = -1;
        admobRewardedMngrCallback = null;
        return true;
    }

    private void OnGoogleRewarededRewarded() => bUserRewared = true;

    private void OnGoogleRewarededClosed()
    {
        iLastAdSec = AdGuard.Now();
        var callback = admobRewardedMngrCallback;
        int tag = iTag;
        bool bReward = bUserRewared;
        admobRewardedMngrCallback = null;
        iTag = -1;
        bUserRewared = false;
        callback?.GoogleRewardedClosed(tag, bReward);
        InitGoogleRewarded();
    }
}
