using System.Numerics;
using Frostline.Engine.Assets;
using Frostline.Engine.Core;
using Frostline.Engine.Rendering;

namespace Frostline.Game.level;

/// <summary>
/// The one owner of the board's geometry: its size, the design canvas, the camera, pixels per
/// unit, the depth rule and every mapping between cells, world points and canvas points. One cell
/// is one world unit and the board is centred on the world origin; the canvas is 2048 × 1280
/// pixels with its origin bottom-left and the world origin at its centre.
/// </summary>
public static class BoardGeometry
{
    public const int iCols = 16;
    public const int iRows = 10;

    public const float fCanvasWidth = GameHost.ScreenWidth;
    public const float fCanvasHeight = GameHost.ScreenHeight;
    public static readonly Vector2 vCanvasSize = new(fCanvasWidth, fCanvasHeight);
    public static readonly Vector2 vCanvasCentre = vCanvasSize * 0.5f;

    /// <summary>The picture's shape whatever the window's: 1.6.</summary>
    public const float fNativeAspect = fCanvasWidth / fCanvasHeight;

    /// <summary>Canvas pixels per world unit when the camera shows the native shape; also the sprites' own.</summary>
    public const float fPixelsPerUnit = Sprite.DefaultPixelsPerUnit;

    /// <summary>Half the camera's view height in world units: the view is 10 cells tall and 16 wide.</summary>
    public const float fCameraOrthoSize = 5f;
    public const float fViewHalfWidth = 8f;

    /// <summary>The snow's field: flakes fall over ±8 × ±10 units and re-enter 10 % beyond the top.</summary>
    public const float fSnowHalfWidth = fViewHalfWidth;
    public const float fSnowHalfHeight = 10f;

    /// <summary>Points the scene camera at the board: centred, 10 units tall, native aspect.</summary>
    public static void SetUpCamera(OrthoCamera camera)
    {
        camera.Position = Vector2.Zero;
        camera.OrthoSize = fCameraOrthoSize;
        camera.Aspect = fNativeAspect;
    }

    /// <summary>The depth rule: lower is nearer; at equal height, further right is nearer. The incoming z is ignored.</summary>
    public static Vector3 WithDepth(Vector3 v) => new(v.X, v.Y, 0.1f * v.Y - 0.0001f * v.X);

    /// <summary>The point snapped to the centre of its unit cell, with its depth.</summary>
    public static Vector3 SnapToCellCentre(Vector3 v)
    {
        float x = v.X >= 0f ? MathF.Floor(v.X) + 0.5f : MathF.Ceiling(v.X) - 0.5f;
        float y = v.Y >= 0f ? MathF.Floor(v.Y) + 0.5f : MathF.Ceiling(v.Y) - 0.5f;
        return WithDepth(new Vector3(x, y, 0f));
    }

    /// <summary>The world centre of a cell on a board of the given size, with its depth.</summary>
    public static Vector3 CellToWorld(Cell cell, int cols = iCols, int rows = iRows) =>
        WithDepth(new Vector3(CellPointToWorld(cell.iX, cell.iY, cols, rows), 0f));

    /// <summary>A point in cell coordinates (column, row from the bottom; may lie off the board) in world units.</summary>
    public static Vector2 CellPointToWorld(float col, float row, int cols = iCols, int rows = iRows) =>
        new((0.5f - cols * 0.5f) + col, (0.5f - rows * 0.5f) + row);

    /// <summary>A point given as [column, line] with line 0 at the top (as level files write it) in world units.</summary>
    public static Vector2 LinePointToWorld(float col, float line, int cols = iCols, int rows = iRows) =>
        CellPointToWorld(col, rows - 1 - line, cols, rows);

    /// <summary>The cell under a world point (the exact inverse of <see cref="CellToWorld"/> for even sizes); it may lie off the board.</summary>
    public static Cell WorldToCell(Vector2 world, int cols = iCols, int rows = iRows) =>
        new((int)MathF.Floor(world.X) + cols / 2, (int)MathF.Floor(world.Y) + rows / 2);

    public static bool IsOnBoard(Cell cell, int cols = iCols, int rows = iRows) =>
        cell.iX >= 0 && cell.iX < cols && cell.iY >= 0 && cell.iY < rows;

    /// <summary>
    /// The canvas offset of a world point from the canvas centre; z is kept. A camera wider than the
    /// native shape squeezes x so the point still lands over its cell.
    /// </summary>
    public static Vector3 WorldToCanvasOffset(Vector3 world, float cameraAspect, float unitsToPixels = fPixelsPerUnit) =>
        new(unitsToPixels * fNativeAspect / cameraAspect * world.X, unitsToPixels * world.Y, world.Z);

    /// <summary>The world point under a canvas offset from the centre: the inverse of <see cref="WorldToCanvasOffset"/>.</summary>
    public static Vector2 CanvasOffsetToWorld(Vector2 offset, float cameraAspect, float unitsToPixels = fPixelsPerUnit) =>
        new(offset.X * cameraAspect / (unitsToPixels * fNativeAspect), offset.Y / unitsToPixels);

    /// <summary>A world point's canvas position (origin bottom-left).</summary>
    public static Vector2 WorldToCanvas(Vector3 world, float cameraAspect = fNativeAspect)
    {
        var o = WorldToCanvasOffset(world, cameraAspect);
        return vCanvasCentre + new Vector2(o.X, o.Y);
    }

    /// <summary>The world point under a canvas position (origin bottom-left).</summary>
    public static Vector2 CanvasToWorld(Vector2 canvas, float cameraAspect = fNativeAspect) =>
        CanvasOffsetToWorld(canvas - vCanvasCentre, cameraAspect);

    public static Vector2 CellToCanvas(Cell cell, float cameraAspect = fNativeAspect) => WorldToCanvas(CellToWorld(cell), cameraAspect);

    public static Cell CanvasToCell(Vector2 canvas, float cameraAspect = fNativeAspect) => WorldToCell(CanvasToWorld(canvas, cameraAspect));
}
