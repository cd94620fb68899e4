using Frostline.Engine.Core;
using Frostline.Game.enemies;

namespace Frostline.Game.turrets;

/// <summary>A turret on a board cell; its behaviour arrives with the turret work.</summary>
public sealed class Turret : Component
{
    /// <summary>An enemy in range left play; the turret forgets it.</summary>
    public void OnEnemyDisable(Enemy enemy)
    {
    }
}
