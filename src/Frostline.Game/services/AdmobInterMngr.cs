using Frostline.Engine.Core;

namespace Frostline.Game.services;

/// <summary>The interstitial. (Seam: callers check <see cref="ins"/>; the ad arrives later.)</summary>
public sealed class AdmobInterMngr : PersistentMngr<AdmobInterMngr>
{
    public bool IsAdReady() => false;

    /// <summary>True when no ad could be shown, so the caller carries on by itself.</summary>
    public bool ShowAd(AdmobInterMngrCallback callback, int iTag) => true;

    public void InitGoogleInterstitial() { }
}
