using Frostline.Engine.Services;

namespace Frostline.Game.enemies;

/// <summary>What one spawned enemy is: its type, speed, health and the reward for killing it.</summary>
public sealed class EnemyInfo
{
    /// <summary>
    /// Values run from 0 to 20 without gaps, in step with iEnemyTypeCount. They are not grouped by
    /// main type (the buggies follow the small planes), so classify with GetMainEnemyType, not by
    /// range.
    /// </summary>
    public enum EnemyTypes
    {
        DronA = 0,
        DronB = 1,
        DronC = 2,
        SUV = 3,
        CombatVehicle = 4,
        TankA = 5,
        TankB = 6,
        TankC = 7,
        TankD = 8,
        TankE = 9,
        SmallPlaneA = 10,
        SmallPlaneB = 11,
        BuggyA = 12,
        BuggyB = 13,
        BuggyC = 14,
        GoblinA = 15,
        Knight = 16,
        Minotaur = 17,
        AirPlaneA = 18,
        AirPlaneB = 19,
        HoverA = 20,
    }

    public enum EnemyMainTypes { Air = 0, Tank = 1, Others = 2, Humanoid = 3 }

    /// <summary>How many enemy types there are; every per-type table has this many entries.</summary>
    public const int iEnemyTypeCount = 21;

    public EnemyTypes enemyType = EnemyTypes.SUV;
    public float fSpeed = 1f;
    /// <summary>
    /// Full health; Enemy copies it at the start and divides by it for the health bar.
    /// </summary>
    public float fHealth = 20f;
    public float fDistanceForNext = 1.5f;
    public int iKillCoin = 5;
    public int iKillExp = 5;

    /// <summary>The main type of this record's type; an unknown one is written to the caller's log.</summary>
    public EnemyMainTypes GetMainType(ILog? log) => GetMainEnemyType(enemyType, log);

    /// <summary>Takes every value of another record; a pooled enemy keeps one record for life.</summary>
    public void CopyFrom(EnemyInfo other)
    {
        enemyType = other.enemyType;
        fSpeed = other.fSpeed;
        fHealth = other.fHealth;
        fDistanceForNext = other.fDistanceForNext;
        iKillCoin = other.iKillCoin;
        iKillExp = other.iKillExp;
    }

    /// <summary>The main type of a type; an unknown value is logged and counts as Others.</summary>
    public static EnemyMainTypes GetMainEnemyType(EnemyTypes enemyTypeCheck, ILog? log)
    {
        switch (enemyTypeCheck)
        {
            case EnemyTypes.DronA:
            case EnemyTypes.DronB:
            case EnemyTypes.DronC:
            case EnemyTypes.SUV:
            case EnemyTypes.CombatVehicle:
            case EnemyTypes.BuggyA:
            case EnemyTypes.BuggyB:
            case EnemyTypes.BuggyC:
            case EnemyTypes.HoverA:
                return EnemyMainTypes.Others;
            case EnemyTypes.TankA:
            case EnemyTypes.TankB:
            case EnemyTypes.TankC:
            case EnemyTypes.TankD:
            case EnemyTypes.TankE:
                return EnemyMainTypes.Tank;
            case EnemyTypes.SmallPlaneA:
            case EnemyTypes.SmallPlaneB:
            case EnemyTypes.AirPlaneA:
            case EnemyTypes.AirPlaneB:
                return EnemyMainTypes.Air;
            case EnemyTypes.GoblinA:
            case EnemyTypes.Knight:
            case EnemyTypes.Minotaur:
                return EnemyMainTypes.Humanoid;
            // Reached by a number outside the enum, such as 21, and by any new type not given a
            // case above.
            default:
                log?.Write("Enemy->GetMainEnemyType : Missing main type for " + enemyTypeCheck);
                return EnemyMainTypes.Others;
        }
    }
}
