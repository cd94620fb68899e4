using Frostline.Game.turrets;

namespace Frostline.Game.input;

/// <summary>
/// Placement picked by a number key: the ghost stands on the cell under the mouse (not above it,
/// as under a finger), a click places the turret there, a right click or Escape cancels.
/// </summary>
public sealed partial class InputMngr
{
    private bool bKeyPlacing;

    public bool IsKeyPlacing => bKeyPlacing;

    /// <summary>The bar item of a kind (and turret type), or none.</summary>
    public HoverItem? FindItem(HoverItem.HoverItemTypes type, Turret.TurretTypes turretType = Turret.TurretTypes.None)
    {
        foreach (var item in listHoverItems)
            if (item.type == type && (type != HoverItem.HoverItemTypes.Turret || item.turretType == turretType)) return item;
        return null;
    }

    /// <summary>Fires a bar button as a press and release would; false when it is greyed.</summary>
    public bool TapItem(HoverItem.HoverItemTypes type)
    {
        var item = FindItem(type);
        if (item == null || !item.bBtnEnabled || hoverCurrent != null) return false;
        bool done = PressItem(item);
        hoverCurrent = null;
        return done;
    }

    public bool StartKeyPlacement(Turret.TurretTypes type)
    {
        var item = FindItem(HoverItem.HoverItemTypes.Turret, type);
        if (item == null || hoverTurret == null) return false;
        if (bKeyPlacing) CancelPlacement();
        if (!item.bBtnEnabled || hoverCurrent != null) return false;
        HoverMenuMngr.ins?.HideMenu(HoverMenuMngr.HoverMenuTypes.All);
        hoverCurrent = item;
        bKeyPlacing = true;
        hoverTurret.StartGame(type);
        FollowCursor(false);
        return true;
    }

    public void CancelPlacement()
    {
        if (!bKeyPlacing) return;
        bKeyPlacing = false;
        hoverCurrent = null;
        hoverTurret?.DisableAll();
    }

    /// <summary>One frame of key placement: follow the mouse; a press on the board places, elsewhere cancels.</summary>
    private void RunKeyPlacement()
    {
        if (hoverTouch.state != HoverTouch.HoverTouchStates.Began)
        {
            FollowCursor(false);
            return;
        }
        if (Host.Ui.PressOverUi || hoverTouch.fWorldY <= fBottomMenuTopY)
        {
            CancelPlacement();
            return;
        }
        bKeyPlacing = false;
        hoverCurrent = null;
        FollowCursor(true);
    }

    // The ghost's snap stands it a cell above and half a cell left of the finger; shift the mouse
    // point by the same so the ghost covers the cell under the cursor.
    private void FollowCursor(bool bEnd) => hoverTurret?.UpdatePos(hoverTouch.fWorldX + 0.5f, hoverTouch.fWorldY - 1f, bEnd);
}
