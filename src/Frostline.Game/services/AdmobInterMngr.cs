using Frostline.Game.platform;
using Frostline.Game.progression;

namespace Frostline.Game.services;

/// <summary>
/// The full-screen interstitial after some won levels: one kept loaded, shown on request, its
/// close reported once to the caller with the caller's tag.
/// </summary>
public sealed class AdmobInterMngr : PersistentMngr<AdmobInterMngr>
{
    /// <summary>Minimum seconds between the close of one interstitial and the next.</summary>
    public static long iAdInterval;

    public string sAdUnitId = "";
    public IAdmobInterstitial? interstitialAd;
    public long iLastAdSec = -1;
    public int iTag = -1;
    public AdmobInterMngrCallback? admobInterMngrCallback;

    public override void Start()
    {
        iLastAdSec = -1;
        InitGoogleInterstitial();
    }

    /// <summary>Never before the third level is unlocked, then once the interval has passed and an ad is loaded.</summary>
    public bool IsAdReady()
    {
        var us = US.ins;
        if (us == null || us.iLevelUserMax <= 1) return false;
        return iLastAdSec < AdGuard.Now() - iAdInterval && interstitialAd != null && interstitialAd.IsLoaded();
    }

    /// <summary>True means no interstitial was shown, so the caller carries on by itself.</summary>
    public bool ShowAd(AdmobInterMngrCallback callback, int iTagShow)
    {
        if (interstitialAd != null && interstitialAd.IsLoaded() && !AdGuard.WaveInPlay(this))
        {
            iTag = iTagShow;
            admobInterMngrCallback = callback;
            interstitialAd.Show();
            return false;
        }
        InitGoogleInterstitial();
        iTag = -1;
        admobInterMngrCallback = null;
        return true;
    }

    public void InitGoogleInterstitial()
    {
        var sdk = Services.Get<IAdmobSdk>();
        if (sdk == null) return;
        if (interstitialAd != null) interstitialAd.Closed -= OnInterstitialClosed;
        interstitialAd = sdk.CreateInterstitial(sAdUnitId);
        interstitialAd.Closed += OnInterstitialClosed;
        interstitialAd.Load();
    }

    private void OnInterstitialClosed()
    {
        iLastAdSec = AdGuard.Now();
        InitGoogleInterstitial();
        // Cleared before the call: a callback kept past its ad would hear of the next one too.
        var callback = admobInterMngrCallback;
        int tag = iTag;
        admobInterMngrCallback = null;
        iTag = -1;
        callback?.GoogleInterstitialClose(tag);
    }
}
