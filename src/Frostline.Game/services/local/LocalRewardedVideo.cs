/*
 * Simulates a rewarded video through the shared LocalAdNetworks: Load starts a delayed fill roll,
 * and Show plays the result through adVideo, using up the loaded state.
 */
using Frostline.Game.platform;

namespace Frostline.Game.services.local;

/// <summary>AdMob's rewarded video on the local networks: a watched-through video reports Rewarded before Closed.</summary>
public sealed class LocalRewardedVideo(LocalAdNetworks networks) : IAdmobRewardedVideo
{
    private bool bLoaded;
    private bool bLoading;

    public event Action? Closed;
    public event Action? Rewarded;

    public void Load(string sAdUnitId)
    {
        // An unfilled roll leaves both flags false, so a later Load can try again; nothing here
        // retries by itself.
        if (bLoaded || bLoading) return;
        bLoading = true;
        networks.After(networks.settings.fLoadSec, () =>
        {
            bLoading = false;
            bLoaded = networks.Roll(networks.settings.fFill);
        });
    }

    public bool IsLoaded() => bLoaded;

    public void Show()
    {
        if (!bLoaded || networks.adVideo == null) return;
        bLoaded = false;
        networks.adVideo.Play("AdMob", result =>
        {
            if (result == ShowResult.Finished) Rewarded?.Invoke();
            Closed?.Invoke();
        });
    }
}
