using Frostline.Game.enemies;

namespace Frostline.Game.waves;

/// <summary>One line of the next-wave preview: how many of a kind are coming and their health.</summary>
public sealed class NextWaveInfo
{
    public EnemyInfo.EnemyTypes enemyType;
    public int iTotalHp;
    public int iCount;
}
