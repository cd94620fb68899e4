using System.Numerics;
using Frostline.Game.enemies;
using Frostline.Game.level;
using Frostline.Game.turrets;

namespace Frostline.Game.input;

/// <summary>Presses on the board: a cell's hover menu, closing the open one, or marking an enemy on a path.</summary>
public sealed partial class InputMngr
{
    /// <summary>A press on the board (only the frame it began).</summary>
    private void CheckGameClick()
    {
        if (hoverTouch.state != HoverTouch.HoverTouchStates.Began) return;
        // A press that a panel or button of the UI caught is theirs, not the board's.
        if (Host.Ui.PressOverUi) return;
        PressBoard(hoverTouch.fWorldX, hoverTouch.fWorldY);
    }

    /// <summary>A press on the board at a world point: the hover menus, or marking an enemy on a path.</summary>
    public void PressBoard(float fWorldX, float fWorldY)
    {
        var board = ParcelMngr.ins;
        var menu = HoverMenuMngr.ins;
        if (board == null) return;
        int cols = board.iCols, rows = board.iRows;
        var (col, row) = BoardGeometry.WorldToCell(new Vector2(fWorldX, fWorldY), cols, rows);

        if (menu != null && menu.IsSettingsShown)
        {
            if (col <= cols - 3) menu.StartHideSettings();
            return;
        }
        if (menu != null && menu.iParcelX >= 0)
        {
            int reach = menu.hoverMenuType == HoverMenuMngr.HoverMenuTypes.New ? 2 : 1;
            bool near = Math.Abs(col - menu.iParcelX) <= reach && Math.Abs(row - menu.iParcelY) <= reach;
            if (!near) menu.HideMenu(HoverMenuMngr.HoverMenuTypes.All);
            return;
        }
        if (col < 0 || row < 0 || col > cols - 1 || row > rows - 1)
        {
            menu?.HideMenu(HoverMenuMngr.HoverMenuTypes.All);
            return;
        }
        var parcel = board.GetParcel(col, row)!;
        switch (parcel.state)
        {
            case ParcelMngr.ParcelStates.Way:
                var enemy = EnemyAt(fWorldX, fWorldY);
                if (enemy != null)
                {
                    MainTarget.ins?.SelectTarget(enemy);
                    actionSink?.OnMarkAt(fWorldX, fWorldY);
                }
                break;
            case ParcelMngr.ParcelStates.Empty:
                menu?.ShowMenu(HoverMenuMngr.HoverMenuTypes.New, MenuPosition(col, row, cols, rows), null, col, row);
                break;
            case ParcelMngr.ParcelStates.Turret:
                menu?.ShowMenu(HoverMenuMngr.HoverMenuTypes.Update, MenuPosition(col, row, cols, rows), parcel.turret, col, row);
                break;
        }
    }

    /// <summary>The first enemy in play within reach of the point in both x and y.</summary>
    public Enemy? EnemyAt(float fWorldX, float fWorldY)
    {
        var level = Level.ins;
        if (level == null) return null;
        foreach (var e in level.listEnemyInGame)
        {
            var p = e.Obj.Position;
            if (MathF.Abs(p.X - fWorldX) <= fEnemyPickReach && MathF.Abs(p.Y - fWorldY) <= fEnemyPickReach) return e;
        }
        return null;
    }

    private Vector3 MenuPosition(int col, int row, int cols, int rows)
    {
        var centre = new Vector3(BoardGeometry.CellPointToWorld(col, row, cols, rows), 0f);
        return ScrMngr.ins?.WorldPointToUICanvasPoint(centre) ?? Vector3.Zero;
    }
}
