using Frostline.Engine.Core;
using Frostline.Game.enemies;

namespace Frostline.Game.turrets;

/// <summary>A turret on a board cell; its behaviour arrives with the turret work.</summary>
public sealed class Turret : Component
{
    /// <summary>The seven turret types; the value indexes every per-type table.</summary>
    public enum TurretTypes { None = -1, Gun = 0, Slow = 1, Plasma = 2, Flame = 3, Acid = 4, Rocket = 5, Tesla = 6 }

    /// <summary>An enemy in range left play; the turret forgets it.</summary>
    public void OnEnemyDisable(Enemy enemy)
    {
    }
}
