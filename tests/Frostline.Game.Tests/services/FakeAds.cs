/*
 * Stands in for both ad SDK interfaces with objects that only count calls and hold flags. Nothing
 * happens by itself: a test sets bLoaded or bNetworkReady, then calls FinishLoad, Fail, Reward,
 * Close or the stored network callback to report what a real SDK would. The banner and the
 * rewarded video are single shared objects, while interstitials are made anew for each request and
 * kept in a list.
 */
using Frostline.Game.platform;

namespace Frostline.Game.Tests.services;

/// <summary>Ad SDKs whose loads, fills and endings the test drives by hand.</summary>
internal sealed class FakeAds : IAdmobSdk, IVideoAdNetwork
{
    public readonly FakeBanner Banner = new();
    public readonly List<FakeInterstitial> Interstitials = new();
    public readonly FakeRewarded Rewarded = new();
    public bool bNetworkReady;
    /// <summary>
    /// The callback of the latest Show, kept until the test invokes it with a result. It is null
    /// before the first Show, and a further Show overwrites it.
    /// </summary>
    public Action<ShowResult>? networkShowing;
    public int iNetworkShows;

    public IAdmobBannerView CreateBanner(string sAdUnitId) => Banner;

    public IAdmobInterstitial CreateInterstitial(string sAdUnitId)
    {
        // A fresh object per request lets a test count the requests and still hold an earlier ad
        // after the manager has asked for the next.
        var i = new FakeInterstitial();
        Interstitials.Add(i);
        return i;
    }

    public IAdmobRewardedVideo RewardedVideo => Rewarded;

    public bool IsReady(string sPlacement) => bNetworkReady;

    public void Show(string sPlacement, Action<ShowResult> onResult)
    {
        iNetworkShows++;
        networkShowing = onResult;
    }

    /// <summary>
    /// Throws while the list is empty, so an interstitial must have been requested before this is
    /// read.
    /// </summary>
    public FakeInterstitial Latest => Interstitials[^1];

    internal sealed class FakeBanner : IAdmobBannerView
    {
        public bool bVisible;
        public int iLoads;

        public event Action? Loaded;
        public event Action<string>? FailedToLoad;

        /// <summary>
        /// Only counts: the load stays open until the test calls FinishLoad or Fail.
        /// </summary>
        public void Load() => iLoads++;
        public void Show() => bVisible = true;
        public void Hide() => bVisible = false;
        public void FinishLoad() => Loaded?.Invoke();
        public void Fail(string s) => FailedToLoad?.Invoke(s);
    }

    internal sealed class FakeInterstitial : IAdmobInterstitial
    {
        public bool bLoaded, bShowing;
        public int iLoads;

        public event Action? Closed;

        public void Load() => iLoads++;
        public bool IsLoaded() => bLoaded;
        public void Show() => bShowing = true;

        public void Close()
        {
            // Both flags drop before Closed is raised, so a handler that asks for readiness finds
            // this ad already used up.
            bShowing = false;
            bLoaded = false;
            Closed?.Invoke();
        }
    }

    internal sealed class FakeRewarded : IAdmobRewardedVideo
    {
        public bool bLoaded, bShowing;
        public int iLoads;

        public event Action? Closed;
        public event Action? Rewarded;

        public void Load(string sAdUnitId) => iLoads++;
        public bool IsLoaded() => bLoaded;
        public void Show() => bShowing = true;
        /// <summary>
        /// Leaves the flags alone, so a test can report the reward several times before closing the
        /// video.
        /// </summary>
        public void Reward() => Rewarded?.Invoke();

        public void Close()
        {
            bShowing = false;
            bLoaded = false;
            Closed?.Invoke();
        }
    }
}
