using System.Numerics;
using Frostline.Engine.Core;

namespace Frostline.Game.enemies;

/// <summary>
/// The walk along a path that enemies and path arrows share: the direction of a leg, one step
/// toward its end point, and which of four pictures faces the way of travel.
/// </summary>
public static class WayWalk
{
    /// <summary>The unit direction of the leg from point i to point i + 1, flat on the board; zero for a leg of no length.</summary>
    public static Vector3 LegForward(Way way, int iPoint)
    {
        var f = way.GetPoint(iPoint + 1) - way.GetPoint(iPoint);
        f.Z = 0f;
        return f.LengthSquared() > 0f ? Vector3.Normalize(f) : Vector3.Zero;
    }

    /// <summary>Moves the object fStep along vForward; true when the step reached or passed the target.</summary>
    public static bool Advance(SceneObject obj, Vector3 vForward, float fStep, Vector3 target) =>
        Advance(obj, vForward, fStep, target, out _);

    /// <summary>As above, and gives the object's world position after the step.</summary>
    public static bool Advance(SceneObject obj, Vector3 vForward, float fStep, Vector3 target, out Vector3 now)
    {
        var step = vForward * fStep;
        now = obj.MoveBy(step, out var pos);
        float q0 = DistanceSquaredXY(pos, target);
        pos += step;
        float q1 = DistanceSquaredXY(pos, target);
        // A leg of no length is passed at once rather than walked forever.
        if (q0 <= 0f) return true;
        // PERF: passed once the distance grows. Squares that do not grow mean distances that do
        // not either; only squares that do are settled by the distances, which rounding may leave equal.
        return q1 > q0 && MathF.Sqrt(q1) > MathF.Sqrt(q0);
    }

    /// <summary>The picture for the screen direction of travel; an exact diagonal counts as vertical.</summary>
    public static T Facing<T>(Vector3 vForward, T right, T left, T top, T bottom) =>
        MathF.Abs(vForward.X) > MathF.Abs(vForward.Y)
            ? (vForward.X > 0f ? right : left)
            : (vForward.Y > 0f ? top : bottom);

    private static float DistanceSquaredXY(Vector3 a, Vector3 b)
    {
        float dx = a.X - b.X, dy = a.Y - b.Y;
        return dx * dx + dy * dy;
    }
}
