using System.Numerics;
using Frostline.Engine.Core;

namespace Frostline.Engine.Physics;

/// <summary>
/// A circular trigger. Two colliders touch when their circles overlap and either one's
/// <see cref="Mask"/> includes the other's <see cref="Layer"/>; both objects' components then get
/// enter and exit calls. The radius is in world units and ignores the object's scale.
/// </summary>
public sealed class CircleCollider : Component
{
    private float radius = 0.5f;
    private Vector2 offset;
    private int layer;
    private uint mask = uint.MaxValue;

    internal int Id = -1;

    public float Radius
    {
        get => radius;
        set { radius = value; ShapeChanged(); }
    }

    public Vector2 Offset
    {
        get => offset;
        set { offset = value; ShapeChanged(); }
    }

    /// <summary>Layer 0 to 31.</summary>
    public int Layer
    {
        get => layer;
        set { layer = value; ShapeChanged(); }
    }

    /// <summary>The layers this collider wants to hear about.</summary>
    public uint Mask
    {
        get => mask;
        set { mask = value; ShapeChanged(); }
    }

    public string Tag => Obj.Tag;

    public Vector2 WorldCenter
    {
        get
        {
            var p = Obj.Position;
            return new Vector2(p.X + offset.X, p.Y + offset.Y);
        }
    }

    // The trigger pass keeps its own copy of the shape, read without touching the collider.
    private void ShapeChanged()
    {
        if (Id >= 0) obj?.Scene.Triggers.NoteShape(this);
    }
}
