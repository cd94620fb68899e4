using System.Numerics;
using Frostline.Game.enemies;

namespace Frostline.Game.level;

/// <summary>A checked path: its type and its points in world units, in travel order.</summary>
public sealed class LevelPathData
{
    public Way.WayTypes wayType;
    public Vector2[] listPoint = Array.Empty<Vector2>();
}
