using Frostline.Engine.Core;

namespace Frostline.Game.services;

/// <summary>The rewarded-video flow. (Seam: callers check <see cref="ins"/>; the flow arrives later.)</summary>
public sealed class VideoAdsMngr : Component
{
    public static VideoAdsMngr? ins;

    public override void Awake() => ins = this;

    /// <summary>Seconds until another video may be offered; the upgrade screen hides its button until then.</summary>
    public float fTimeToNextAds;

    public void ShowAds() { }

    public bool IsCheckVideoAndLoadMainScreenReady() => false;

    public void CheckVideoAndLoadMainScreen(bool bLoadMainScrAfterAds)
    {
        if (bLoadMainScrAfterAds) Host.LoadScene("MainMenu");
    }
}
