using Frostline.Engine.Core;

namespace Frostline.Game.enemies;

/// <summary>One unit walking a path. (Contract stub.)</summary>
public sealed class Enemy : Component
{
}
