using System.Numerics;

namespace Frostline.Game.turrets;

/// <summary>
/// Where a shot leaves one turret picture set: the centre of its muzzle circle and the muzzle points
/// for the facings 0° to 90° in 15° steps, all relative to the turret. The other three quadrants are
/// mirrors of the first about the centre.
/// </summary>
public sealed class ShootPoint
{
    public const int iPointCount = 7;

    public Vector3 vCenter;
    public Vector3[] vList = new Vector3[iPointCount];

    /// <summary>The muzzle point for an angle in [0, 360].</summary>
    public Vector3 GetShootPoint(float fRot)
    {
        int k = (int)fRot;
        if (fRot <= 90f) return At(k / 15);
        if (fRot < 180f)
        {
            var p = At(6 - (k - 90) / 15);
            return new Vector3(2f * vCenter.X - p.X, p.Y, p.Z);
        }
        if (fRot < 270f)
        {
            var p = At((k - 180) / 15);
            return new Vector3(2f * vCenter.X - p.X, 2f * vCenter.Y - p.Y, p.Z);
        }
        var q = At(6 - (k - 270) / 15);
        return new Vector3(q.X, 2f * vCenter.Y - q.Y, q.Z);
    }

    /// <summary>A muzzle circle of radius r around the centre, the points taken from the circle itself.</summary>
    public static ShootPoint Circle(Vector2 vCentre, float r)
    {
        var sp = new ShootPoint { vCenter = new Vector3(vCentre, 0f) };
        for (int i = 0; i < iPointCount; i++)
        {
            float a = i * 15f * MathF.PI / 180f;
            sp.vList[i] = new Vector3(vCentre.X + r * MathF.Cos(a), vCentre.Y + r * MathF.Sin(a), 0f);
        }
        return sp;
    }

    // Callers keep angles in range; a stray one reads the nearest end rather than throwing.
    private Vector3 At(int i) => vList[Math.Clamp(i, 0, vList.Length - 1)];
}
