using Frostline.Engine.Core;

namespace Frostline.Game.input;

/// <summary>The build, upgrade and sell menus over a parcel. (Seam: the level calls these; the menus arrive later.)</summary>
public sealed class HoverMenuMngr : SceneMngr<HoverMenuMngr>
{
    public enum HoverMenuTypes { New = 0, Update = 1, NewConfirm = 2, Settings = 3, All = 4 }

    public void HideMenu(HoverMenuTypes hoverMenuType) { }

    public void UpdateMenuButtons() { }
}
