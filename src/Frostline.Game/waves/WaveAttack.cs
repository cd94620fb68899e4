using Frostline.Game.enemies;

namespace Frostline.Game.waves;

/// <summary>One group of identical enemies on one path, released one by one.</summary>
public sealed class WaveAttack
{
    public float fAttackWaitTime;
    public EnemyInfo.EnemyTypes enemyType = EnemyInfo.EnemyTypes.SUV;
    public float fSpeed = 1f;
    public float fHealth = 50f;
    public float fDistanceToNext = 1f;
    public int iCount = 1;
    public float fWaitTimeForNextEnemy;
    public int iKillCoin = 3;
    public int iKillExp = 3;
}
