using Frostline.Game.platform;

namespace Frostline.Game.services;

/// <summary>
/// The banner at the top of the screen: loaded once at start, visible exactly while it is loaded
/// and the game wants it (the main menu and every in-level menu, never during play).
/// </summary>
public sealed class AdmobMngr : PersistentMngr<AdmobMngr>
{
    /// <summary>The banner's ad-unit id, a build setting.</summary>
    public string sAdUnitId = "";
    public IAdmobBannerView? bannerGoogle;
    public bool bGoogleBannerLoaded;
    public bool bBannerForUserAvailable;

    public override void Start()
    {
        var sdk = Services.Get<IAdmobSdk>();
        if (sdk == null) return;
        bannerGoogle = sdk.CreateBanner(sAdUnitId);
        bannerGoogle.Loaded += OnGoogleBannerLoaded;
        bannerGoogle.FailedToLoad += OnGoogleBannerFailedToLoad;
        bannerGoogle.Load();
    }

    public void StartShowingAds()
    {
        bBannerForUserAvailable = true;
        ShowAds();
    }

    public void HideAds()
    {
        Log("HideAds");
        bBannerForUserAvailable = false;
        if (bGoogleBannerLoaded) bannerGoogle?.Hide();
    }

    private void ShowAds()
    {
        if (bBannerForUserAvailable && bGoogleBannerLoaded) bannerGoogle?.Show();
    }

    private void OnGoogleBannerLoaded()
    {
        // Hide first, then show only if a menu still wants it: one that loads during play stays hidden.
        bool bWanted = bBannerForUserAvailable;
        bGoogleBannerLoaded = true;
        HideAds();
        bBannerForUserAvailable = bWanted;
        ShowAds();
    }

    private void OnGoogleBannerFailedToLoad(string sMessage) => Log("onGoogleBannerFailedToLoad : " + sMessage);
}
