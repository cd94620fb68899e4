using System.Numerics;
using Frostline.Game.level;
using TurretTypes = Frostline.Game.turrets.Turret.TurretTypes;

namespace Frostline.Game.turrets;

/// <summary>
/// The one way a turret gets onto the board: taken from its type's pool in the level, put on a
/// cell and started. The build menu previews and then confirms; a drop, a script or a test places
/// at once. Nothing here touches coins: the caller pays.
/// </summary>
public static class TurretPlacer
{
    /// <summary>
    /// A turret of the type on the free cell (column x, row y counted from the bottom), started at
    /// the level and left as a preview: range shown, not yet working, cell not yet booked. None when
    /// the cell is not free or the level has no pool for the type.
    /// </summary>
    public static Turret? Preview(TurretTypes type, int x, int y, int iLevel = 0)
    {
        var parcel = ParcelMngr.ins?.GetParcel(x, y);
        if (parcel == null || parcel.state != ParcelMngr.ParcelStates.Empty) return null;
        var p = parcel.Obj.Position;
        var turret = PreviewAt(type, new Vector2(p.X, p.Y), iLevel);
        if (turret != null) turret.parcel = parcel;
        return turret;
    }

    /// <summary>A previewed turret at a world point with no cell of its own (contact sheets, benchmarks).</summary>
    public static Turret? PreviewAt(TurretTypes type, Vector2 at, int iLevel = 0)
    {
        var level = Level.ins;
        int t = (int)type;
        var pool = level != null && t >= 0 && t < level.listPoolerTurret.Length ? level.listPoolerTurret[t] : null;
        if (pool == null) return null;
        var go = pool.GetGo();
        go.Position = new Vector3(at, 0f);
        go.SetActive(true);
        var turret = go.GetComponent<Turret>();
        if (turret == null)
        {
            go.SetActive(false);
            return null;
        }
        turret.parcel = null;
        turret.StartGame(iLevel);
        return turret;
    }

    /// <summary>The purchase is made: the turret starts working and its cell holds it.</summary>
    public static void Confirm(Turret turret)
    {
        turret.Activate();
        turret.parcel?.SetTurret(turret);
    }

    /// <summary>Preview and confirm in one: a working turret on the free cell, or none.</summary>
    public static Turret? Place(TurretTypes type, int x, int y, int iLevel = 0)
    {
        var turret = Preview(type, x, y, iLevel);
        if (turret != null) Confirm(turret);
        return turret;
    }

    public static Turret? PlaceAt(TurretTypes type, Vector2 at, int iLevel = 0)
    {
        var turret = PreviewAt(type, at, iLevel);
        if (turret != null) Confirm(turret);
        return turret;
    }

    /// <summary>Takes a turret off the board (sold, or a preview cancelled): its cell is free again and it goes back to its pool.</summary>
    public static void Remove(Turret turret)
    {
        if (turret.parcel != null && turret.parcel.turret == turret) turret.parcel.SetEmpty();
        turret.parcel = null;
        turret.Obj.SetActive(false);
    }
}
