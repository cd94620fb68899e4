using Frostline.Game.platform;

namespace Frostline.Game.services.local;

/// <summary>A banner of the local AdMob: it fills or fails after the load time; shown, it is the strip at the top.</summary>
public sealed class LocalBannerView(LocalAdNetworks networks) : IAdmobBannerView
{
    private bool bLoaded;

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;

    public void Load() => networks.After(networks.settings.fLoadSec, () =>
    {
        if (!networks.Roll(networks.settings.fFill))
        {
            FailedToLoad?.Invoke("no fill");
            return;
        }
        bLoaded = true;
        Loaded?.Invoke();
    });

    public void Show()
    {
        if (bLoaded) networks.adBanner?.Show();
    }

    public void Hide() => networks.adBanner?.Hide();
}
