using Frostline.Engine.Core;

namespace Frostline.Game.services;

/// <summary>The banner. (Seam: callers check <see cref="ins"/>; the banner arrives later.)</summary>
public sealed class AdmobMngr : PersistentMngr<AdmobMngr>
{
    public void StartShowingAds() { }

    public void HideAds() { }
}
