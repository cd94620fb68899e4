namespace Frostline.Game.platform;

/// <summary>
/// The AdMob side of the ad SDKs: one banner view and one interstitial per ad unit, and the shared
/// rewarded-video object. Every notification arrives on the main thread, between frames.
/// </summary>
public interface IAdmobSdk
{
    /// <summary>A smart banner at the top of the screen, hidden until shown.</summary>
    IAdmobBannerView CreateBanner(string sAdUnitId);

    /// <summary>A fresh interstitial for the ad unit; each one loads and shows once.</summary>
    IAdmobInterstitial CreateInterstitial(string sAdUnitId);

    IAdmobRewardedVideo RewardedVideo { get; }
}
