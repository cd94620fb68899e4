using System.Numerics;
using Frostline.Engine.Core;

namespace Frostline.Engine.Rendering;

/// <summary>The main camera: orthographic, 10 world units tall, aspect 1.6, centred on the origin.</summary>
public sealed class OrthoCamera
{
    public Vector2 Position;
    public float OrthoSize = 5f;
    public float Aspect = 1.6f;

    public float HalfWidth => OrthoSize * Aspect;

    /// <summary>Logical screen pixels (origin bottom-left) to world units.</summary>
    public Vector2 ScreenToWorld(Vector2 screen) => new(
        Position.X + (screen.X / GameHost.ScreenWidth - 0.5f) * 2f * HalfWidth,
        Position.Y + (screen.Y / GameHost.ScreenHeight - 0.5f) * 2f * OrthoSize);

    public Vector2 WorldToScreen(Vector2 world) => new(
        ((world.X - Position.X) / (2f * HalfWidth) + 0.5f) * GameHost.ScreenWidth,
        ((world.Y - Position.Y) / (2f * OrthoSize) + 0.5f) * GameHost.ScreenHeight);
}
