using Frostline.Engine.Core;

namespace Frostline.Game.level;

/// <summary>A marker the level scene carries; it has no behaviour of its own.</summary>
public sealed class LevelHelper : Component
{
}
