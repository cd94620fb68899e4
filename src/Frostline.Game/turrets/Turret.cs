using Frostline.Engine.Core;
using Frostline.Game.enemies;

namespace Frostline.Game.turrets;

/// <summary>A turret on a board cell; its behaviour arrives with the turret work.</summary>
public sealed class Turret : Component
{
    public enum TurretTypes { None = -1, Gun = 0, Slow = 1, Plasma = 2, Flame = 3, Acid = 4, Rocket = 5, Tesla = 6 }

    public enum ShootPriority { FirstContact = 0, LastContact = 1, Fastest = 2, Slowest = 3, Strongest = 4, Weakest = 5 }

    public void OnEnemyMainTargetUpdate()
    {
    }

    /// <summary>An enemy in range left play; the turret forgets it.</summary>
    public void OnEnemyDisable(Enemy enemy)
    {
    }
}
