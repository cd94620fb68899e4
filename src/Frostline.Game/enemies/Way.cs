using Frostline.Engine.Core;

namespace Frostline.Game.enemies;

/// <summary>A ground or air path: points in travel order. (Contract stub.)</summary>
public sealed class Way : Component
{
    public enum WayTypes { WayGround = 0, WayAir = 1 }

    public WayTypes wayType = WayTypes.WayGround;
    public SceneObject[]? listPoints;
    public float fWayMult = 1f;
}
