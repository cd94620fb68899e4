using System.Numerics;
using Frostline.Engine.Core;

namespace Frostline.Bench;

/// <summary>Moves its object at a constant velocity, bouncing inside the visible board.</summary>
public sealed class Drifter : Component
{
    public Vector2 Velocity;

    public override void Update()
    {
        var p = Obj.LocalPosition;
        p.X += Velocity.X * Dt;
        p.Y += Velocity.Y * Dt;
        if (p.X < -8f || p.X > 8f) Velocity.X = -Velocity.X;
        if (p.Y < -5f || p.Y > 5f) Velocity.Y = -Velocity.Y;
        Obj.LocalPosition = p;
    }
}
