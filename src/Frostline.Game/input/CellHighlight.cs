using System.Numerics;
using Frostline.Engine.Core;
using Frostline.Engine.Rendering;
using Frostline.Game.level;

namespace Frostline.Game.input;

/// <summary>
/// Lights the free cell or turret under the mouse while the player is free to press it, the way
/// desktop boards answer a resting pointer. Touches never hover, so a press alone never lights it.
/// </summary>
public sealed class CellHighlight : Component
{
    public SpriteRenderer? spriteRenderer;
    public float fDepth = 1.5f;

    public override void Awake() => spriteRenderer ??= GetComponent<SpriteRenderer>();

    public override void Update()
    {
        if (spriteRenderer == null) return;
        int col = -1, row = -1;
        bool on = Wanted() && CellUnderPointer(out col, out row);
        spriteRenderer.Enabled = on;
        if (!on) return;
        var p = BoardGeometry.CellToWorld(new Cell(col, row), ParcelMngr.ins!.iCols, ParcelMngr.ins.iRows);
        Obj.LocalPosition = new Vector3(p.X, p.Y, fDepth);
    }

    private bool Wanted()
    {
        var level = Level.ins;
        var input = InputMngr.ins;
        var menu = HoverMenuMngr.ins;
        return level != null && level.levelState == Level.LevelStates.Game && HelpMngr.ins is not { iCurScr: >= 0 }
               && input != null && input.HeldItem == null && !Host.Pointer.Held
               && (menu == null || (menu.iParcelX < 0 && !menu.IsSettingsShown));
    }

    private bool CellUnderPointer(out int col, out int row)
    {
        col = row = -1;
        var board = ParcelMngr.ins;
        var input = InputMngr.ins;
        if (board == null || input == null) return false;
        var w = Scene.Camera.ScreenToWorld(Host.Pointer.Position);
        // Only the open board: not under the bottom bar nor the top bar.
        if (w.Y <= input.fBottomMenuTopY || w.Y >= Scene.Camera.OrthoSize - 1f) return false;
        (col, row) = BoardGeometry.WorldToCell(w, board.iCols, board.iRows);
        return board.GetParcel(col, row) is { state: ParcelMngr.ParcelStates.Empty or ParcelMngr.ParcelStates.Turret };
    }
}
