using Frostline.Engine.Core;

namespace Frostline.Game.progression;

/// <summary>The permanent upgrade screen. (Seam: the level opens it for replays; its content arrives later.)</summary>
public sealed class MenuUpgMngr : SceneMngr<MenuUpgMngr>
{
    public void UpdateScr(bool bIndicateMinExp) { }
}
