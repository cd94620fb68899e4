using System.Numerics;
using Frostline.Engine.Core;

namespace Frostline.Game.level;

/// <summary>The design resolution and the mappings between parcels, world and canvas.</summary>
public sealed class ScrMngr : Component
{
    public static ScrMngr? ins;

    public float fNativeWidth = 2048f;
    public float fNativeHeight = 1280f;
    public float fUnitsToPixels = 128f;

    public override void Awake() => ins = this;

    public override void OnEnable() => ins = this;

    public override void OnDisable()
    {
        if (ins == this) ins = null;
    }

    public override void Start() => Scene.Camera.Aspect = fNativeWidth / fNativeHeight;

    /// <summary>The world centre of parcel column x, row y, with its depth.</summary>
    public Vector3 ParcelToWorld(int x, int y)
    {
        var board = ParcelMngr.ins;
        int cols = board?.iCols ?? 0, rows = board?.iRows ?? 0;
        return BoardToWorld(x, y, cols, rows);
    }

    /// <summary>The same mapping for a board of the given size, for builders that have no board yet.</summary>
    public static Vector3 BoardToWorld(int x, int y, int cols, int rows)
    {
        float wx = (0.5f - cols * 0.5f) + x;
        float wy = (0.5f - rows * 0.5f) + y;
        return Level.GetFixedPosZ(new Vector3(wx, wy, 0f));
    }

    /// <summary>
    /// The canvas offset of a world point from the canvas centre (the world origin sits at the
    /// centre of the screen); add the centre, or hang the element from a centred holder.
    /// </summary>
    public Vector3 WorldPointToUICanvasPoint(Vector3 v)
    {
        float ratio = (float)GameHost.ScreenWidth / GameHost.ScreenHeight;
        return new Vector3(fUnitsToPixels * ratio / Scene.Camera.Aspect * v.X, fUnitsToPixels * v.Y, v.Z);
    }
}
