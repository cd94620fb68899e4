using System.Numerics;
using Frostline.Engine.Core;

namespace Frostline.Engine.Ui;

/// <summary>A rectangle on a canvas: its object's position is the pivot, in canvas pixels.</summary>
public abstract class UiElement : Component
{
    public Vector2 Size = new(100f, 100f);
    public Vector2 Pivot = new(0.5f, 0.5f);

    /// <summary>Whether the element catches the pointer (and so hides what lies below from it).</summary>
    public bool RaycastTarget = true;

    /// <summary>Left, bottom, width and height in canvas pixels, including the objects' scale.</summary>
    public (float X, float Y, float W, float H) Rect
    {
        get
        {
            var p = Obj.Position;
            var s = Obj.Scale;
            float w = Size.X * s.X, h = Size.Y * s.Y;
            return (p.X - Pivot.X * w, p.Y - Pivot.Y * h, w, h);
        }
    }

    public bool Contains(Vector2 point)
    {
        var r = Rect;
        return point.X >= r.X && point.X <= r.X + r.W && point.Y >= r.Y && point.Y <= r.Y + r.H;
    }
}
