using Frostline.Game.platform;

namespace Frostline.Game.services.local;

/// <summary>An interstitial of the local AdMob: loaded after the load time when it fills, shown once as the full-screen promotion.</summary>
public sealed class LocalInterstitial(LocalAdNetworks networks) : IAdmobInterstitial
{
    private bool bLoaded;

    public event Action? Closed;

    public void Load() => networks.After(networks.settings.fLoadSec, () => bLoaded = networks.Roll(networks.settings.fFill));

    public bool IsLoaded() => bLoaded;

    public void Show()
    {
        if (!bLoaded || networks.adInterstitial == null) return;
        bLoaded = false;
        networks.adInterstitial.Show(() => Closed?.Invoke());
    }
}
