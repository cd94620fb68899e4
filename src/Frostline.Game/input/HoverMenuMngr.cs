using System.Numerics;
using Frostline.Engine.Core;
using Frostline.Game.turrets;

namespace Frostline.Game.input;

/// <summary>PENDING: the hover menus, until the turrets land.</summary>
public sealed class HoverMenuMngr : Component
{
    public enum HoverMenuTypes { New = 0, Update = 1, NewConfirm = 2, Settings = 3, All = 4 }

    public static HoverMenuMngr? ins;
    public HoverMenuTypes hoverMenuType;
    public int iParcelX = -1, iParcelY = -1;
    public IPlayerActionSink? actionSink;
    public bool IsSettingsShown => false;

    public override void Awake() => ins = this;
    public void HideMenu(HoverMenuTypes hoverMenuType) { iParcelX = iParcelY = -1; }
    public void UpdateMenuButtons() { }
    public void StartHideSettings() { }
    public void ShowMenu(HoverMenuTypes type, Vector3 position, Turret? turret, int column, int row) { iParcelX = column; iParcelY = row; hoverMenuType = type; }
    public bool BuyNewTurret(Turret.TurretTypes type, int x, int y) => false;
}
