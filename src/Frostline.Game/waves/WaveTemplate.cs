/*
 * Draws the enemy groups for one path out of fixed tables. GetRandomTemplate picks a ground or air
 * set by path kind, and hands each template in it to SplitInto, which scales its health, cuts it
 * into smaller groups and gives each group an enemy type. Chance enters through the IRandomSource
 * passed down, so the number and order of draws decide what a given seed yields. SplitInto alters
 * the templates it receives, so the tables must keep making new objects on each call.
 */
using Frostline.Engine.Services;
using Frostline.Game.enemies;
using static Frostline.Game.enemies.EnemyInfo;

namespace Frostline.Game.waves;

/// <summary>
/// One hand-tuned enemy group, and the tables waves are made from: 20 ground sets and 10 air sets.
/// Every call builds fresh groups, because the generator changes them in place.
/// </summary>
public sealed class WaveTemplate
{
    /// <summary>
    /// Must equal the number of branches in GroundSet: cases 0 to 18 plus default make 20. A case
    /// added without raising this is not drawn by RGT.
    /// </summary>
    public const int iGroundSetCount = 20;
    /// <summary>
    /// The same rule for AirSet: cases 0 to 8 plus default make 10.
    /// </summary>
    public const int iAirSetCount = 10;

    /// <summary>
    /// Drawn for ground templates that hold one or two enemies; larger ground templates draw from
    /// listEnemyTypeGround.
    /// </summary>
    public static readonly EnemyTypes[] listEnemyTypeTank =
        { EnemyTypes.TankA, EnemyTypes.TankB, EnemyTypes.TankC, EnemyTypes.TankD, EnemyTypes.TankE };

    // HoverA is in no list: it is never generated.
    public static readonly EnemyTypes[] listEnemyTypeGround =
    {
        EnemyTypes.GoblinA, EnemyTypes.Knight, EnemyTypes.Minotaur, EnemyTypes.SUV, EnemyTypes.BuggyA,
        EnemyTypes.BuggyB, EnemyTypes.BuggyC, EnemyTypes.CombatVehicle, EnemyTypes.DronA, EnemyTypes.DronB,
        EnemyTypes.DronC,
    };

    /// <summary>
    /// Used for air templates of whatever count, since the tank rule in SplitInto applies to ground
    /// only.
    /// </summary>
    public static readonly EnemyTypes[] listEnemyTypeAir =
        { EnemyTypes.SmallPlaneA, EnemyTypes.SmallPlaneB, EnemyTypes.AirPlaneA, EnemyTypes.AirPlaneB };

    public float fHealth = 1f;
    public float fSpeed = 1f;
    /// <summary>
    /// SplitInto lowers this as it cuts pieces off, so the pieces and the rest still add up to the
    /// table's count.
    /// </summary>
    public int iCount = 1;
    public float fDistanceToNext = 1f;
    public float fAttackWaitTime;
    /// <summary>
    /// The tables leave this at Knight; the real type is drawn in SplitInto.
    /// </summary>
    public EnemyTypes enemyType = EnemyTypes.Knight;

    /// <summary>
    /// The argument order matches what WaveTest.GetDebugLine prints, so a logged line can be pasted
    /// into a case. Change both together.
    /// </summary>
    public static WaveTemplate WT(float fH, float fS, int iC, float fD, float fAWT) =>
        new() { fHealth = fH, fSpeed = fS, iCount = iC, fDistanceToNext = fD, fAttackWaitTime = fAWT };

    /// <summary>A random ground set.</summary>
    public static List<WaveTemplate> RGT(IRandomSource random) => GroundSet(random.Range(0, iGroundSetCount));

    /// <summary>A random air set.</summary>
    public static List<WaveTemplate> RAT(IRandomSource random) => AirSet(random.Range(0, iAirSetCount));

    /// <summary>
    /// Templates in a set keep their order through to the result. An index without a case of its
    /// own, 19 in normal use, takes the default branch.
    /// </summary>
    public static List<WaveTemplate> GroundSet(int iSet)
    {
        var lwt = new List<WaveTemplate>();
        switch (iSet)
        {
            case 0: lwt.Add(WT(165f, 2f, 1, 1f, 0f)); break;
            case 1: lwt.Add(WT(100f, 2f, 2, 1f, 0f)); break;
            case 2: lwt.Add(WT(68f, 2f, 3, 1f, 0f)); break;
            case 3: lwt.Add(WT(57f, 2f, 4, 1f, 0f)); break;
            case 4: lwt.Add(WT(57f, 2f, 8, 1.5f, 0f)); break;
            case 5: lwt.Add(WT(50f, 2f, 13, 1.7f, 0f)); break;
            case 6:
                lwt.Add(WT(50f, 2f, 6, 2f, 0f)); lwt.Add(WT(150f, 2f, 1, 1f, 0f)); lwt.Add(WT(45f, 2f, 4, 1f, 1f));
                break;
            case 7: lwt.Add(WT(70f, 1.5f, 1, 1f, 0f)); lwt.Add(WT(30f, 2f, 10, 1f, 0f)); break;
            case 8: lwt.Add(WT(60f, 3f, 1, 1f, 0f)); lwt.Add(WT(20f, 3.2f, 8, 1f, 0f)); break;
            case 9: lwt.Add(WT(120f, 3f, 1, 1f, 0f)); break;
            case 10: lwt.Add(WT(60f, 3f, 2, 1f, 0f)); break;
            case 11: lwt.Add(WT(40f, 3f, 5, 1.5f, 0f)); break;
            case 12: lwt.Add(WT(50f, 3f, 6, 2.5f, 0f)); break;
            case 13: lwt.Add(WT(75f, 3f, 3, 3f, 0f)); break;
            case 14: lwt.Add(WT(100f, 2f, 1, 1f, 0f)); lwt.Add(WT(40f, 2f, 5, 1f, 0f)); break;
            case 15:
                lwt.Add(WT(75f, 2f, 1, 1f, 0f)); lwt.Add(WT(40f, 2f, 3, 1f, 0f)); lwt.Add(WT(75f, 2f, 1, 1.5f, 0f));
                break;
            case 16: lwt.Add(WT(95f, 3.5f, 1, 1f, 0f)); break;
            case 17: lwt.Add(WT(60f, 3.5f, 3, 3f, 0f)); break;
            case 18: lwt.Add(WT(50f, 3.5f, 5, 3f, 0f)); break;
            default:
                lwt.Add(WT(45f, 2f, 1, 1f, 0f)); lwt.Add(WT(40f, 3f, 3, 1f, 0f));
                lwt.Add(WT(45f, 2f, 1, 1f, 2f)); lwt.Add(WT(50f, 3.5f, 1, 1f, 0f));
                break;
        }
        return lwt;
    }

    /// <summary>
    /// Works like GroundSet; here index 9 takes the default branch.
    /// </summary>
    public static List<WaveTemplate> AirSet(int iSet)
    {
        var lwt = new List<WaveTemplate>();
        switch (iSet)
        {
            case 0: lwt.Add(WT(145f, 1.5f, 1, 1f, 0f)); break;
            case 1: lwt.Add(WT(100f, 1.5f, 2, 2.5f, 0f)); break;
            case 2: lwt.Add(WT(82f, 1.5f, 3, 2.5f, 0f)); break;
            case 3: lwt.Add(WT(85f, 1.5f, 4, 3f, 0f)); break;
            case 4: lwt.Add(WT(75f, 1.5f, 5, 2.7f, 0f)); break;
            case 5:
                lwt.Add(WT(60f, 1.5f, 3, 2.7f, 0f)); lwt.Add(WT(50f, 1.8f, 1, 1f, 0f)); lwt.Add(WT(50f, 2.2f, 1, 1f, 0f));
                break;
            case 6: lwt.Add(WT(50f, 1.5f, 4, 3f, 0f)); lwt.Add(WT(30f, 2.5f, 3, 3f, 0f)); break;
            case 7:
                lwt.Add(WT(60f, 1.5f, 2, 2.7f, 0f)); lwt.Add(WT(100f, 1.5f, 1, 1f, 0.5f)); lwt.Add(WT(60f, 3f, 1, 1f, 1f));
                break;
            case 8:
                lwt.Add(WT(75f, 1.5f, 2, 3f, 0f)); lwt.Add(WT(35f, 2f, 1, 3f, 0f)); lwt.Add(WT(25f, 2.5f, 3, 2f, 0f));
                break;
            default: lwt.Add(WT(90f, 1.5f, 1, 2.5f, 0f)); lwt.Add(WT(20f, 3f, 5, 2f, 1.5f)); break;
        }
        return lwt;
    }

    /// <summary>A set for a path of the given kind: health-scaled, split into groups and typed.</summary>
    public static List<WaveTemplate> GetRandomTemplate(IRandomSource random, Way.WayTypes wayType, float fMult)
    {
        // Only WayAir selects the air tables; any other kind of path gets a ground set.
        bool bAir = wayType == Way.WayTypes.WayAir;
        var source = bAir ? RAT(random) : RGT(random);
        var result = new List<WaveTemplate>();
        // One template may add several groups, so the result can be longer than the set. Ground
        // set 7 gives one tank, then its ten enemies in one or more groups.
        foreach (var t in source) SplitInto(random, t, bAir, fMult, result);
        return result;
    }

    /// <summary>
    /// Cuts one template into up to k groups of random sizes and types; the template itself keeps
    /// the rest. Small ground groups stay whole and are always tanks.
    /// </summary>
    public static void SplitInto(IRandomSource random, WaveTemplate t, bool bAir, float fMult, List<WaveTemplate> result)
    {
        // Scaled before any cutting, so the pieces copy the scaled value and the multiplier is
        // applied just once.
        t.fHealth *= fMult;
        if (!bAir && t.iCount <= 2)
        {
            t.enemyType = GetRandomTankEnemyType(random);
            result.Add(t);
            return;
        }
        // The upper bound of Range is exclusive, as the array lookups below also need. A count of
        // 8 gives k from 1 to 7, and k = 1 leaves the template whole.
        int k = random.Range(1, t.iCount);
        // Example with count 8 and k = 3: a first piece of 5 leaves 3, a second of 2 leaves 1, and
        // the third pass adds the template itself with 1. The result is 5, 2, 1.
        for (int j = 1; ; j++)
        {
            if (j == k)
            {
                if (t.iCount >= 1)
                {
                    t.enemyType = bAir ? GetRandomAirEnemyType(random) : GetRandomGroundEnemyType(random);
                    result.Add(t);
                }
                return;
            }
            // The first piece takes over the template's wait and later pieces get 0, while the
            // template, added last, keeps its own value. The size is drawn before the type, which
            // fixes the order of draws.
            var q = new WaveTemplate
            {
                fAttackWaitTime = j == 1 ? t.fAttackWaitTime : 0f,
                fDistanceToNext = t.fDistanceToNext,
                fHealth = t.fHealth,
                fSpeed = t.fSpeed,
                iCount = random.Range(1, t.iCount),
            };
            t.iCount -= q.iCount;
            q.enemyType = bAir ? GetRandomAirEnemyType(random) : GetRandomGroundEnemyType(random);
            result.Add(q);
            // Stops early once nothing is left to share out, so no empty group is added.
            if (t.iCount < 1) return;
        }
    }

    public static EnemyTypes GetRandomTankEnemyType(IRandomSource random) =>
        listEnemyTypeTank[random.Range(0, listEnemyTypeTank.Length)];

    public static EnemyTypes GetRandomGroundEnemyType(IRandomSource random) =>
        listEnemyTypeGround[random.Range(0, listEnemyTypeGround.Length)];

    public static EnemyTypes GetRandomAirEnemyType(IRandomSource random) =>
        listEnemyTypeAir[random.Range(0, listEnemyTypeAir.Length)];
}
