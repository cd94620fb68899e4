using System.Numerics;
using Frostline.Engine.Core;

namespace Frostline.Desktop.Rendering;

/// <summary>
/// Where the 2048 × 1280 logical picture sits in the window: centred, as large as fits, bars on
/// the long sides. Logical pixels have their origin bottom-left with y up; window pixels top-left.
/// </summary>
public readonly record struct Letterbox(float X, float Y, float Scale)
{
    public float Width => GameHost.ScreenWidth * Scale;
    public float Height => GameHost.ScreenHeight * Scale;

    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        float w = Math.Max(1, windowWidth), h = Math.Max(1, windowHeight);
        float scale = MathF.Min(w / GameHost.ScreenWidth, h / GameHost.ScreenHeight);
        // Whole pixels for the offset keep the picture's edges crisp.
        return new Letterbox(MathF.Floor((w - GameHost.ScreenWidth * scale) * 0.5f),
            MathF.Floor((h - GameHost.ScreenHeight * scale) * 0.5f), scale);
    }

    /// <summary>A window pixel (mouse position) to a logical screen pixel, y up.</summary>
    public Vector2 WindowToLogical(Vector2 window) =>
        new((window.X - X) / Scale, GameHost.ScreenHeight - (window.Y - Y) / Scale);

    /// <summary>A logical screen pixel (y up) to a window pixel (y down).</summary>
    public Vector2 LogicalToWindow(Vector2 logical) =>
        new(X + logical.X * Scale, Y + (GameHost.ScreenHeight - logical.Y) * Scale);
}
