namespace Frostline.Game.services;

/// <summary>Told when an interstitial closes, with the tag it was shown with.</summary>
public interface AdmobInterMngrCallback
{
    void GoogleInterstitialClose(int iTag);
}
