/*
 * Turns a random draw from fixed tables into the enemy groups for one path. GetRandomTemplate lets
 * RGT or RAT put a raw ground or air set into the pool's listSet, then passes its templates one by
 * one to SplitInto, which scales health, cuts the group up, gives the pieces a type and adds them
 * to listSplit. Both lists and the templates come from the pool, so a caller has to use up one
 * result before drawing the next. Chance comes in through the random source passed along, so with
 * a repeatable source the order of the draws decides the outcome.
 */
using Frostline.Engine.Services;
using Frostline.Game.enemies;
using static Frostline.Game.enemies.EnemyInfo;

namespace Frostline.Game.waves;

/// <summary>
/// One hand-tuned enemy group, and the tables waves are made from: 20 ground sets and 10 air sets.
/// Every call fills in its groups afresh from the manager's pool, because the generator changes
/// them in place.
/// </summary>
public sealed class WaveTemplate
{
    /// <summary>
    /// Has to match the switch in GroundSet: cases 0 to 18 plus default, which serves index 19. A
    /// new case without a higher count is not drawn by RGT, and a higher count without a case makes
    /// the default set come up more often.
    /// </summary>
    public const int iGroundSetCount = 20;
    public const int iAirSetCount = 10;

    /// <summary>
    /// Ground groups of one or two draw from here, larger ones from listEnemyTypeGround; adding an
    /// entry is enough to have it drawn, as the draw uses the array's length.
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

    public static readonly EnemyTypes[] listEnemyTypeAir =
        { EnemyTypes.SmallPlaneA, EnemyTypes.SmallPlaneB, EnemyTypes.AirPlaneA, EnemyTypes.AirPlaneB };

    public float fHealth = 1f;
    public float fSpeed = 1f;
    /// <summary>
    /// How many enemies the group still holds; SplitInto lowers it in place as it cuts pieces off.
    /// </summary>
    public int iCount = 1;
    public float fDistanceToNext = 1f;
    public float fAttackWaitTime;
    public EnemyTypes enemyType = EnemyTypes.Knight;

    public static WaveTemplate WT(float fH, float fS, int iC, float fD, float fAWT) => new WaveTemplate().Set(fH, fS, iC, fD, fAWT);

    /// <summary>Every field anew, as a fresh template would have them.</summary>
    public WaveTemplate Set(float fH, float fS, int iC, float fD, float fAWT)
    {
        fHealth = fH;
        fSpeed = fS;
        iCount = iC;
        fDistanceToNext = fD;
        fAttackWaitTime = fAWT;
        // Reset as well, since a template used before would otherwise still carry the type
        // SplitInto gave it.
        enemyType = EnemyTypes.Knight;
        return this;
    }

    /// <summary>A random ground set, added to lwt.</summary>
    public static void RGT(IRandomSource random, WavePool pool, List<WaveTemplate> lwt) => GroundSet(random.Range(0, iGroundSetCount), pool, lwt);

    /// <summary>A random air set, added to lwt.</summary>
    public static void RAT(IRandomSource random, WavePool pool, List<WaveTemplate> lwt) => AirSet(random.Range(0, iAirSetCount), pool, lwt);

    /// <summary>
    /// Appends without clearing, so the caller empties lwt first. The WT arguments are health,
    /// speed, count, distance to next and attack wait: case 7 is one enemy of health 70 and speed
    /// 1.5, then ten of health 30 and speed 2. An index outside 0 to 18 lands in the default set.
    /// </summary>
    public static void GroundSet(int iSet, WavePool pool, List<WaveTemplate> lwt)
    {
        switch (iSet)
        {
            case 0: lwt.Add(pool.WT(165f, 2f, 1, 1f, 0f)); break;
            case 1: lwt.Add(pool.WT(100f, 2f, 2, 1f, 0f)); break;
            case 2: lwt.Add(pool.WT(68f, 2f, 3, 1f, 0f)); break;
            case 3: lwt.Add(pool.WT(57f, 2f, 4, 1f, 0f)); break;
            case 4: lwt.Add(pool.WT(57f, 2f, 8, 1.5f, 0f)); break;
            case 5: lwt.Add(pool.WT(50f, 2f, 13, 1.7f, 0f)); break;
            case 6:
                lwt.Add(pool.WT(50f, 2f, 6, 2f, 0f)); lwt.Add(pool.WT(150f, 2f, 1, 1f, 0f)); lwt.Add(pool.WT(45f, 2f, 4, 1f, 1f));
                break;
            case 7: lwt.Add(pool.WT(70f, 1.5f, 1, 1f, 0f)); lwt.Add(pool.WT(30f, 2f, 10, 1f, 0f)); break;
            case 8: lwt.Add(pool.WT(60f, 3f, 1, 1f, 0f)); lwt.Add(pool.WT(20f, 3.2f, 8, 1f, 0f)); break;
            case 9: lwt.Add(pool.WT(120f, 3f, 1, 1f, 0f)); break;
            case 10: lwt.Add(pool.WT(60f, 3f, 2, 1f, 0f)); break;
            case 11: lwt.Add(pool.WT(40f, 3f, 5, 1.5f, 0f)); break;
            case 12: lwt.Add(pool.WT(50f, 3f, 6, 2.5f, 0f)); break;
            case 13: lwt.Add(pool.WT(75f, 3f, 3, 3f, 0f)); break;
            case 14: lwt.Add(pool.WT(100f, 2f, 1, 1f, 0f)); lwt.Add(pool.WT(40f, 2f, 5, 1f, 0f)); break;
            case 15:
                lwt.Add(pool.WT(75f, 2f, 1, 1f, 0f)); lwt.Add(pool.WT(40f, 2f, 3, 1f, 0f)); lwt.Add(pool.WT(75f, 2f, 1, 1.5f, 0f));
                break;
            case 16: lwt.Add(pool.WT(95f, 3.5f, 1, 1f, 0f)); break;
            case 17: lwt.Add(pool.WT(60f, 3.5f, 3, 3f, 0f)); break;
            case 18: lwt.Add(pool.WT(50f, 3.5f, 5, 3f, 0f)); break;
            default:
                lwt.Add(pool.WT(45f, 2f, 1, 1f, 0f)); lwt.Add(pool.WT(40f, 3f, 3, 1f, 0f));
                lwt.Add(pool.WT(45f, 2f, 1, 1f, 2f)); lwt.Add(pool.WT(50f, 3.5f, 1, 1f, 0f));
                break;
        }
    }

    public static void AirSet(int iSet, WavePool pool, List<WaveTemplate> lwt)
    {
        switch (iSet)
        {
            case 0: lwt.Add(pool.WT(145f, 1.5f, 1, 1f, 0f)); break;
            case 1: lwt.Add(pool.WT(100f, 1.5f, 2, 2.5f, 0f)); break;
            case 2: lwt.Add(pool.WT(82f, 1.5f, 3, 2.5f, 0f)); break;
            case 3: lwt.Add(pool.WT(85f, 1.5f, 4, 3f, 0f)); break;
            case 4: lwt.Add(pool.WT(75f, 1.5f, 5, 2.7f, 0f)); break;
            case 5:
                lwt.Add(pool.WT(60f, 1.5f, 3, 2.7f, 0f)); lwt.Add(pool.WT(50f, 1.8f, 1, 1f, 0f)); lwt.Add(pool.WT(50f, 2.2f, 1, 1f, 0f));
                break;
            case 6: lwt.Add(pool.WT(50f, 1.5f, 4, 3f, 0f)); lwt.Add(pool.WT(30f, 2.5f, 3, 3f, 0f)); break;
            case 7:
                lwt.Add(pool.WT(60f, 1.5f, 2, 2.7f, 0f)); lwt.Add(pool.WT(100f, 1.5f, 1, 1f, 0.5f)); lwt.Add(pool.WT(60f, 3f, 1, 1f, 1f));
                break;
            case 8:
                lwt.Add(pool.WT(75f, 1.5f, 2, 3f, 0f)); lwt.Add(pool.WT(35f, 2f, 1, 3f, 0f)); lwt.Add(pool.WT(25f, 2.5f, 3, 2f, 0f));
                break;
            default: lwt.Add(pool.WT(90f, 1.5f, 1, 2.5f, 0f)); lwt.Add(pool.WT(20f, 3f, 5, 2f, 1.5f)); break;
        }
    }

    /// <summary>
    /// A set for a path of the given kind: health-scaled, split into groups and typed. The list is
    /// the pool's own, good until the next set is drawn.
    /// </summary>
    public static List<WaveTemplate> GetRandomTemplate(IRandomSource random, Way.WayTypes wayType, float fMult, WavePool pool)
    {
        bool bAir = wayType == Way.WayTypes.WayAir;
        var source = pool.listSet;
        source.Clear();
        if (bAir) RAT(random, pool, source);
        else RGT(random, pool, source);
        // The split groups need a list of their own: adding them to source while the loop below
        // walks it would make the enumeration throw.
        var result = pool.listSplit;
        result.Clear();
        foreach (var t in source) SplitInto(random, t, bAir, fMult, result, pool);
        return result;
    }

    /// <summary>
    /// Cuts one template into up to k groups of random sizes and types; the template itself keeps
    /// the rest. Small ground groups stay whole and are always tanks.
    /// </summary>
    public static void SplitInto(IRandomSource random, WaveTemplate t, bool bAir, float fMult, List<WaveTemplate> result, WavePool pool)
    {
        // Scaled before any cut, so the pieces copy the scaled value: health 50 with fMult 1.5
        // gives 75 in every piece. Running the same template through twice would scale it twice.
        t.fHealth *= fMult;
        if (!bAir && t.iCount <= 2)
        {
            t.enemyType = GetRandomTankEnemyType(random);
            result.Add(t);
            return;
        }
        // The upper bound is exclusive, so a count of 4 gives k from 1 to 3. An air group of one
        // asks for Range(1, 1) and relies on getting 1 back, which leaves it whole.
        int k = random.Range(1, t.iCount);
        // Ends when j reaches k or when t runs empty. Count 8 with k = 3: a cut of 3 leaves 5, a
        // cut of 4 leaves 1, and at j = 3 the remaining 1 is added as t itself, so 3 + 4 + 1 keeps
        // the total of 8.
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
            // With two or more left, the cut takes at most all but one. The first cut takes over
            // the attack wait and later cuts get 0, while t's own wait stays as it was.
            var q = pool.WT(t.fHealth, t.fSpeed, random.Range(1, t.iCount), t.fDistanceToNext, j == 1 ? t.fAttackWaitTime : 0f);
            t.iCount -= q.iCount;
            q.enemyType = bAir ? GetRandomAirEnemyType(random) : GetRandomGroundEnemyType(random);
            result.Add(q);
            // Fewer than k groups can result: count 4 with k = 3 may cut 3, then the last 1, and t
            // is then empty and must not be added as a group of none.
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
