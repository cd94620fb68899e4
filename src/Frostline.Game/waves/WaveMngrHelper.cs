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

    /// <summary>A complete new wave; fMultSpeed is the difficulty's speed factor (1 leaves the templates' speeds).</summary>
    public static Wave GetNewWave(WaveMngr mngr, int iWaveCurrent, float fMultHealth, float fCoinToDist, float fExpToDist,
        float fMultSpeed)
    {
        if (WaveTest.ins != null) return CreateTestWave(mngr);

        var random = mngr.Services.Random;
        var wave = new Wave { bWaveInfoShown = false, fWaitTime = iWaveCurrent == 0 ? 5f : 1f };
        var listWay = mngr.listWay;

        int u = 1;
        if (iWaveCurrent >= 6 && listWay.Count >= 3 && random.Range(0, 2) == 0) u = random.Range(1, listWay.Count + 1);

        float h = fMultHealth / u;
        if (u > 1) h *= fMultiWayHealthBonus;

        for (int p = 0; p < listWay.Count; p++)
        {
            var way = listWay[p];
            var waveWay = new WaveWay { way = way };
            wave.listWaveWays.Add(waveWay);
            if (u <= 0) continue;
            if (!IsWayUsed(random, listWay, p, iWaveCurrent, u)) continue;
            foreach (var wt in WaveTemplate.GetRandomTemplate(random, way.wayType, h))
                AddAttack(waveWay, wt, way.fWayMult * fMultSpeed);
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

    public static void AddAttack(WaveWay waveWay, WaveTemplate wt, float fWayMult)
    {
        waveWay.listWaveAtack.Add(new WaveAttack
        {
            enemyType = wt.enemyType,
            fAttackWaitTime = wt.fAttackWaitTime,
            fDistanceToNext = wt.fDistanceToNext,
            fHealth = wt.fHealth,
            iCount = wt.iCount,
            fSpeed = wt.fSpeed * fWayMult,
            iKillCoin = 5,
            iKillExp = 3,
        });
    }

    /// <summary>The test tool's wave: its groups as they are, all on the first path of its kind.</summary>
    public static Wave CreateTestWave(WaveMngr mngr)
    {
        var test = WaveTest.ins!;
        test.WriteDebug();
        var wave = new Wave { bWaveInfoShown = false, fWaitTime = 0f };
        foreach (var way in mngr.listWay)
        {
            var waveWay = new WaveWay { way = way };
            wave.listWaveWays.Add(waveWay);
            if (way.wayType != test.wayType) continue;
            if (test.listWaveTemplate != null)
                foreach (var wt in test.listWaveTemplate) AddAttack(waveWay, wt, 1f);
            break;
        }
        return wave;
    }
}
