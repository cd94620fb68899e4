using Frostline.Engine.Core;
using Frostline.Game.enemies;
using Frostline.Game.level;

namespace Frostline.Game.turrets;

/// <summary>
/// The player's marked enemy. For now only the part enemies need: a marked enemy that leaves play
/// takes its mark with it. The marker, its buttons and the turrets' retargeting come later.
/// </summary>
public sealed class MainTarget : SceneMngr<MainTarget>
{
    /// <summary>Selecting the marked enemy again removes the mark.</summary>
    public void SelectTarget(Enemy enemy)
    {
        var level = Level.ins;
        if (level == null || level.enemyMainTarget != enemy) return;
        level.enemyMainTarget = null;
        enemy.OnLoseEnemyMainTarget();
    }
}
