using Frostline.Engine.Core;
using Frostline.Game.scenes;

namespace Frostline.Game.services;

/// <summary>The rewarded-video flow. (Seam: callers check <see cref="ins"/>; the flow arrives later.)</summary>
public sealed class VideoAdsMngr : PersistentMngr<VideoAdsMngr>
{
    public bool IsCheckVideoAndLoadMainScreenReady() => false;

    public void CheckVideoAndLoadMainScreen(bool bLoadMainScrAfterAds)
    {
        if (bLoadMainScrAfterAds) Host.LoadScene(SceneNames.sMainMenu);
    }
}
