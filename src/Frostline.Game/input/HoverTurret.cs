using System.Numerics;
using Frostline.Engine.Assets;
using Frostline.Engine.Core;
using Frostline.Engine.Rendering;
using Frostline.Game.level;
using Frostline.Game.turrets;

namespace Frostline.Game.input;

/// <summary>
/// The ghost of a turret dragged from the bottom bar: it snaps to the grid one cell above the
/// finger, shows its range and a row and a column band through its cell, green over a free cell and
/// red elsewhere, and buys the turret when released over a free cell.
/// </summary>
public sealed class HoverTurret : Component
{
    public SpriteRenderer? spriteRenderer;
    public List<Sprite?> listSprite = new();
    public SpriteRenderer? srRow, srCol;
    public Turret.TurretTypes turretType = Turret.TurretTypes.None;
    public Sprite? spriteRedBg, spriteGreenBg;
    public Sprite? spriteRedRadius, spriteGreenRadius;
    public SpriteRenderer? srTurRadius;

    /// <summary>The cell the ghost stands on now, and whether it is free.</summary>
    public int iCol = -1, iRow = -1;
    public bool bAccepted;

    public bool IsDragging => Obj.ActiveSelf;

    public void StartGame(Turret.TurretTypes newType)
    {
        TurretPreInfMngr.ins?.ShowMenu(newType);
        Obj.SetActive(true);
        srRow?.Obj.SetActive(true);
        srCol?.Obj.SetActive(true);
        turretType = newType;
        int t = (int)newType;
        if (spriteRenderer != null) spriteRenderer.Sprite = t >= 0 && t < listSprite.Count ? listSprite[t] : null;
        float r = TurretRange(newType);
        if (srTurRadius != null) srTurRadius.Obj.LocalScale = new Vector3(2f * r, 2f * r, 1f);
    }

    public void UpdatePos(float fWorldX, float fWorldY, bool bTouchEnd)
    {
        // One cell above the finger, so the finger does not hide the ghost.
        float cx = MathF.Floor(fWorldX - 0.5f) + 0.5f;
        float cy = MathF.Floor(fWorldY) + 1.5f;
        Obj.LocalPosition = new Vector3(cx, cy, Obj.LocalPosition.Z);
        if (srRow != null) srRow.Obj.LocalPosition = new Vector3(0f, cy, srRow.Obj.LocalPosition.Z);
        if (srCol != null) srCol.Obj.LocalPosition = new Vector3(cx, 0f, srCol.Obj.LocalPosition.Z);

        var board = ParcelMngr.ins;
        int cols = board?.iCols ?? 0, rows = board?.iRows ?? 0;
        (iCol, iRow) = BoardGeometry.WorldToCell(new Vector2(cx, cy), cols, rows);
        bAccepted = board?.GetParcel(iCol, iRow) is { state: ParcelMngr.ParcelStates.Empty };

        var band = bAccepted ? spriteGreenBg : spriteRedBg;
        if (srRow != null) srRow.Sprite = band;
        if (srCol != null) srCol.Sprite = band;
        if (srTurRadius != null) srTurRadius.Sprite = bAccepted ? spriteGreenRadius : spriteRedRadius;
        if (!bTouchEnd) return;
        if (bAccepted) HoverMenuMngr.ins?.BuyNewTurret(turretType, iCol, iRow);
        DisableAll();
    }

    public void DisableAll()
    {
        TurretPreInfMngr.ins?.HideMenu();
        Obj.SetActive(false);
        srRow?.Obj.SetActive(false);
        srCol?.Obj.SetActive(false);
    }

    private static float TurretRange(Turret.TurretTypes type) => TurUpgMngr.ins?.GetRadius(type, 0) ?? 0f;
}
