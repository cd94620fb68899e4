using System.Numerics;

namespace Frostline.Game.level;

/// <summary>The design resolution and the mappings between parcels, world and canvas of this level.</summary>
public sealed class ScrMngr : SceneMngr<ScrMngr>
{
    public float fNativeWidth = BoardGeometry.fCanvasWidth;
    public float fNativeHeight = BoardGeometry.fCanvasHeight;
    public float fUnitsToPixels = BoardGeometry.fPixelsPerUnit;

    public override void Start() => Scene.Camera.Aspect = fNativeWidth / fNativeHeight;

    /// <summary>The world centre of parcel column x, row y of this level's board, with its depth.</summary>
    public Vector3 ParcelToWorld(int x, int y)
    {
        var board = ParcelMngr.ins;
        return BoardGeometry.CellToWorld(new Cell(x, y), board?.iCols ?? 0, board?.iRows ?? 0);
    }

    /// <summary>
    /// The canvas offset of a world point from the canvas centre (the world origin sits at the
    /// centre of the screen); add the centre, or hang the element from a centred holder.
    /// </summary>
    public Vector3 WorldPointToUICanvasPoint(Vector3 v) =>
        BoardGeometry.WorldToCanvasOffset(v, Scene.Camera.Aspect, fUnitsToPixels);
}
