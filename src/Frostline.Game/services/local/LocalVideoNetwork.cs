using Frostline.Game.platform;

namespace Frostline.Game.services.local;

/// <summary>
/// The stand-in for the second video network: it loads one video by itself and another after each
/// show (a load that does not fill is tried again a little later), like the real package.
/// </summary>
public sealed class LocalVideoNetwork(LocalAdNetworks networks) : IVideoAdNetwork
{
    private const float fRetrySec = 10f;
    private bool bReady;
    private bool bLoading;

    public bool IsReady(string sPlacement) => bReady;

    public void Preload()
    {
        if (bReady || bLoading) return;
        bLoading = true;
        networks.After(networks.settings.fLoadSec, () =>
        {
            bLoading = false;
            bReady = networks.Roll(networks.settings.fFill);
            if (!bReady) networks.After(fRetrySec, Preload);
        });
    }

    public void Show(string sPlacement, Action<ShowResult> onResult)
    {
        var s = networks.settings;
        if (!bReady || networks.adVideo == null || s.outcome == LocalAdSettings.Outcomes.Failed || networks.Roll(s.fFailRate))
        {
            networks.After(0f, () => onResult(ShowResult.Failed));
            return;
        }
        bReady = false;
        networks.adVideo.Play("Video", result =>
        {
            onResult(result);
            Preload();
        });
    }
}
