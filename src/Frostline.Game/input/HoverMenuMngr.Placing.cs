using Frostline.Game.turrets;

namespace Frostline.Game.input;

/// <summary>The hover menu's prices and its use of the one placement path the turrets share.</summary>
public sealed partial class HoverMenuMngr
{
    private static int BuyPrice(Turret.TurretTypes type, int iLevel) => TurUpgMngr.ins?.GetBuyPrice(type, iLevel) ?? int.MaxValue;

    private static int DestroyPrice(Turret t) => TurUpgMngr.ins?.GetDestroyPrice(t.turretType, t.iLevel) ?? 0;

    /// <summary>A turret from the type's pool standing on the free cell, not yet bought; none when the pool yields nothing.</summary>
    private static Turret? GetTurretGo(Turret.TurretTypes type, int x, int y) => TurretPlacer.Preview(type, x, y);

    private static void ReturnOffered(Turret t) => TurretPlacer.Remove(t);

    private static void ConfirmPlaced(Turret t) => TurretPlacer.Confirm(t);

    private static void RemoveTurret(Turret t) => TurretPlacer.Remove(t);
}
