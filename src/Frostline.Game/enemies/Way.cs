using System.Numerics;
using Frostline.Engine.Core;
using Frostline.Game.level;

namespace Frostline.Game.enemies;

/// <summary>
/// A ground or air path: points in travel order. It measures itself once so that the generator
/// can speed up enemies on long paths and slow them on short ones.
/// </summary>
public sealed class Way : Component
{
    public enum WayTypes { WayGround = 0, WayAir = 1 }

    /// <summary>The path length at which enemies keep their template speed.</summary>
    public const float fWayLengthNormal = 25f;

    public WayTypes wayType = WayTypes.WayGround;
    public SceneObject[]? listPoints;
    public float fWayMult = 1f;
    /// <summary>The camp a ground path ends in; it flashes when an enemy gets through.</summary>
    public Camp? camp;

    // PERF: the points never move, so their world positions are read once instead of every frame.
    private Vector3[] vPoints = Array.Empty<Vector3>();

    public override void Awake()
    {
        fWayMult = 1f;
        CachePoints();
        if (listPoints == null)
        {
            Log("Way:Awake : invalid listPoins " + Obj.Name);
            return;
        }
        float fLength = GetLength(listPoints);
        if (fLength < 1f)
        {
            Log("Way:Awake : invalid listPoins " + Obj.Name);
            return;
        }
        fWayMult = GetWayMult(fLength);
    }

    /// <summary>The length factor for a path of the given length.</summary>
    public static float GetWayMult(float fLength) => Math.Clamp(fLength / fWayLengthNormal, 0.85f, 1.2f);

    /// <summary>Total length in the board plane; depth differences do not count.</summary>
    public static float GetLength(SceneObject[] points)
    {
        float fSum = 0f;
        for (int i = 0; i + 1 < points.Length; i++)
        {
            if (points[i] == null || points[i + 1] == null) return 0f;
            var a = points[i].Position;
            var b = points[i + 1].Position;
            fSum += Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
        }
        return fSum;
    }

    /// <summary>The number of points, 0 when the list is missing.</summary>
    public int PointCount => vPoints.Length;

    public Vector3 GetPoint(int i) => vPoints[i];

    /// <summary>Reads the points' world positions again; for paths laid out after the scene went live.</summary>
    public void CachePoints()
    {
        if (listPoints == null)
        {
            vPoints = Array.Empty<Vector3>();
            return;
        }
        vPoints = new Vector3[listPoints.Length];
        for (int i = 0; i < listPoints.Length; i++) vPoints[i] = listPoints[i] != null ? listPoints[i].Position : Vector3.Zero;
    }
}
