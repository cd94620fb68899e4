using Frostline.Engine.Services;
using Frostline.Game.enemies;

namespace Frostline.Game.waves;

/// <summary>
/// Makes each wave when it is needed: how many paths it uses and which, a random template set per
/// used path, and the wave's coin and experience budget spread over its groups by health.
/// </summary>
public static class WaveMngrHelper
{
    /// <summary>Health bonus per path when a wave is spread over several paths.</summary>
    public const float fMultiWayHealthBonus = 1.2f;

    public static Wave GetNewWave(WaveMngr mngr, int iWaveCurrent, float fMultHealth, float fCoinToDist, float fExpToDist) =>
        GetNewWave(mngr, iWaveCurrent, fMultHealth, fCoinToDist, fExpToDist, 1f);

    /// <summary>
    /// A complete new wave; fMultSpeed is the difficulty's speed factor (1 leaves the templates' speeds).
    /// The wave is the manager's pooled one, made over again on the next call.
    /// </summary>
    public static Wave GetNewWave(WaveMngr mngr, int iWaveCurrent, float fMultHealth, float fCoinToDist, float fExpToDist,
        float fMultSpeed)
    {
        if (WaveTest.ins != null) return CreateTestWave(mngr);

        var random = mngr.Services.Random;
        var pool = mngr.wavePool;
        var wave = pool.NewWave(iWaveCurrent == 0 ? 5f : 1f);
        var listWay = mngr.listWay;

        int u = 1;
        if (iWaveCurrent >= 6 && listWay.Count >= 3 && random.Range(0, 2) == 0) u = random.Range(1, listWay.Count + 1);

        float h = fMultHealth / u;
        if (u > 1) h *= fMultiWayHealthBonus;

        for (int p = 0; p < listWay.Count; p++)
        {
            var way = listWay[p];
            var waveWay = pool.AddWay(way);
            if (u <= 0) continue;
            if (!IsWayUsed(random, listWay, p, iWaveCurrent, u)) continue;
            foreach (var wt in WaveTemplate.GetRandomTemplate(random, way.wayType, h, pool))
                AddAttack(pool, waveWay, wt, way.fWayMult * fMultSpeed);
            u -= 1;
        }

        SpreadRewards(mngr, wave, fCoinToDist, fExpToDist);
        return wave;
    }

    /// <summary>
    /// Whether path p takes part. Early waves walk one ground path; later ones use exactly u paths,
    /// an unforced air path with a chance of 1 in 6 and a ground path with 1 in 2.
    /// </summary>
    public static bool IsWayUsed(IRandomSource random, List<Way> listWay, int p, int iWaveCurrent, int u)
    {
        bool bAir = listWay[p].wayType == Way.WayTypes.WayAir;
        if (iWaveCurrent <= 4)
        {
            if (bAir) return false;
            int g = 0;
            for (int i = p; i < listWay.Count; i++)
                if (listWay[i].wayType == Way.WayTypes.WayGround) g++;
            if (u >= g) return true;
            return random.Range(0, 2) != 0;
        }
        int r = listWay.Count - p;
        if (u >= r) return true;
        if (bAir && random.Range(0, 3) != 0) return false;
        return random.Range(0, 2) != 0;
    }

    /// <summary>Kill values in proportion to health, so the wave is worth about its budget.</summary>
    public static void SpreadRewards(WaveMngr mngr, Wave wave, float fCoinToDist, float fExpToDist)
    {
        float fTotal = 0f;
        foreach (var ww in wave.listWaveWays)
            foreach (var wa in ww.listWaveAtack)
                fTotal += wa.fHealth * wa.iCount;
        // An empty wave has nothing to pay; dividing by its zero health would only make NaNs.
        if (fTotal <= 0f) return;
        float c = fCoinToDist / fTotal;
        float e = fExpToDist / fTotal;
        foreach (var ww in wave.listWaveWays)
        {
            foreach (var wa in ww.listWaveAtack)
            {
                wa.iKillCoin = Math.Max(1, (int)(c * wa.fHealth));
                wa.iKillExp = Math.Max(1, (int)(e * wa.fHealth));
                mngr.iExpLevelTotal += wa.iKillExp * wa.iCount;
            }
        }
    }

    /// <summary>A pooled group made from the template, every field set as a fresh one would have it.</summary>
    public static void AddAttack(WavePool pool, WaveWay waveWay, WaveTemplate wt, float fWayMult)
    {
        var a = pool.Attack();
        a.enemyType = wt.enemyType;
        a.fAttackWaitTime = wt.fAttackWaitTime;
        a.fDistanceToNext = wt.fDistanceToNext;
        a.fHealth = wt.fHealth;
        a.iCount = wt.iCount;
        a.fSpeed = wt.fSpeed * fWayMult;
        a.fWaitTimeForNextEnemy = 0f;
        a.iKillCoin = 5;
        a.iKillExp = 3;
        waveWay.listWaveAtack.Add(a);
    }

    /// <summary>The test tool's wave: its groups as they are, all on the first path of its kind.</summary>
    public static Wave CreateTestWave(WaveMngr mngr)
    {
        var test = WaveTest.ins!;
        test.WriteDebug();
        var pool = mngr.wavePool;
        var wave = pool.NewWave(0f);
        foreach (var way in mngr.listWay)
        {
            var waveWay = pool.AddWay(way);
            if (way.wayType != test.wayType) continue;
            if (test.listWaveTemplate != null)
                foreach (var wt in test.listWaveTemplate) AddAttack(pool, waveWay, wt, 1f);
            break;
        }
        return wave;
    }
}
