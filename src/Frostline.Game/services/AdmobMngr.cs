using Frostline.Engine.Core;

namespace Frostline.Game.services;

/// <summary>The banner. (Seam: callers check <see cref="ins"/>; the banner arrives later.)</summary>
public sealed class AdmobMngr : Component
{
    public static AdmobMngr? ins;

    public override void Awake() => ins = this;

    public void StartShowingAds() { }

    public void HideAds() { }
}
