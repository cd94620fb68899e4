using Frostline.Game.platform;

namespace Frostline.Game.services.local;

/// <summary>The stand-in AdMob SDK: banner views, interstitials and the shared rewarded video of the local networks.</summary>
public sealed class LocalAdmob(LocalAdNetworks networks) : IAdmobSdk
{
    private LocalRewardedVideo? rewarded;

    public IAdmobBannerView CreateBanner(string sAdUnitId) => new LocalBannerView(networks);

    public IAdmobInterstitial CreateInterstitial(string sAdUnitId) => new LocalInterstitial(networks);

    public IAdmobRewardedVideo RewardedVideo => rewarded ??= new LocalRewardedVideo(networks);
}
