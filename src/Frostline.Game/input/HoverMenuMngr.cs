using Frostline.Engine.Core;

namespace Frostline.Game.input;

/// <summary>The build, upgrade and sell menus over a parcel. (Seam: the level calls these; the menus arrive later.)</summary>
public sealed class HoverMenuMngr : Component
{
    public enum HoverMenuTypes { New = 0, Update = 1, NewConfirm = 2, Settings = 3, All = 4 }

    public static HoverMenuMngr? ins;

    public override void Awake() => ins = this;

    public void HideMenu(HoverMenuTypes hoverMenuType) { }

    public void UpdateMenuButtons() { }
}
