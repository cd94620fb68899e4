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
    public float Radius = 0.5f;
    public Vector2 Offset;

    /// <summary>Layer 0 to 31.</summary>
    public int Layer;

    /// <summary>The layers this collider wants to hear about.</summary>
    public uint Mask = uint.MaxValue;

    internal int Id = -1;

    public string Tag => Obj.Tag;

    public Vector2 WorldCenter
    {
        get
        {
            var p = Obj.Position;
            return new Vector2(p.X + Offset.X, p.Y + Offset.Y);
        }
    }
}
