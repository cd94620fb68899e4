using Frostline.Engine.Core;

namespace Frostline.Game.services;

/// <summary>The rewarded-video flow. (Seam: callers check <see cref="ins"/>; the flow arrives later.)</summary>
public sealed class VideoAdsMngr : Component
{
    public static VideoAdsMngr? ins;

    public override void Awake() => ins = this;

    public bool IsCheckVideoAndLoadMainScreenReady() => false;

    public void CheckVideoAndLoadMainScreen(bool bLoadMainScrAfterAds)
    {
        if (bLoadMainScrAfterAds) Host.LoadScene("MainMenu");
    }
}
