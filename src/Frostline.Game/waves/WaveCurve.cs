using Frostline.Game.progression;

namespace Frostline.Game.waves;

/// <summary>
/// The wave-number → health curve: stretched once to the chosen wave count, then read before
/// every wave together with the difficulty's health and speed factors.
/// </summary>
public static class WaveCurve
{
    /// <summary>The wave count endless play stretches the curve to.</summary>
    public const int iEndlessCurveWaves = 50;

    /// <summary>The screenshot mode shows tough enemies.</summary>
    public const float fScrShotHealthMult = 5f;

    /// <summary>Moves every point's wave number to the chosen wave count, in place.</summary>
    public static void Rescale(WaveMngr mngr)
    {
        var list = mngr.listAttackMult;
        if (list == null || list.Count == 0) return;
        float l = list[^1].iWaveNo;
        // A curve ending at wave 0 cannot be stretched; it is reported when it is read.
        if (l <= 0f) return;
        float t = mngr.iTotalWaveCount >= 1 ? mngr.iTotalWaveCount : iEndlessCurveWaves;
        float s = t / l;
        foreach (var p in list) p.iWaveNo = (int)(s * p.iWaveNo);
    }

    public static void CalculateAttackMult(WaveMngr mngr)
    {
        mngr.fMultHealth = 1f;
        mngr.fMultSpeed = 1f;
        var list = mngr.listAttackMult;
        if (list == null)
        {
            mngr.Services.Log.Write("WaveMngr->CalculateAttackMult invalid listAttackMult 1 ");
            return;
        }
        int n = list.Count;
        if (n < 2)
        {
            mngr.Services.Log.Write("WaveMngr->CalculateAttackMult invalid listAttackMult 2 ");
            return;
        }

        int k = mngr.iWaveNo;
        float v;
        var last = list[n - 1];
        var prev = list[n - 2];
        if (k > mngr.iTotalWaveCount && k > last.iWaveNo)
        {
            int d = last.iWaveNo - prev.iWaveNo;
            if (d <= 0)
            {
                mngr.Services.Log.Write("WaveMngr->CalculateAttackMult invalid listAttackMult 3 ");
                return;
            }
            // Past the end of endless play the curve climbs twice as steeply as its last segment.
            float fSlope = (last.fMult - prev.fMult) / d * 2f;
            v = prev.fMult + fSlope * (k - prev.iWaveNo);
        }
        else
        {
            int i = n - 2;
            for (int j = 0; j + 1 < n; j++)
            {
                if (k >= list[j + 1].iWaveNo) continue;
                i = j;
                break;
            }
            var a = list[i];
            var b = list[i + 1];
            int dw = b.iWaveNo - a.iWaveNo;
            // Two points on the same wave give a step, not a division by zero.
            v = dw != 0 ? a.fMult + (b.fMult - a.fMult) / dw * (k - a.iWaveNo) : b.fMult;
        }

        var us = US.ins;
        var difficulty = us?.levelDifficulty ?? US.LevelDifficulties.Casual;
        switch (difficulty)
        {
            case US.LevelDifficulties.Casual:
                v *= mngr.fCasualHealthMult;
                mngr.fMultSpeed = mngr.fCasualSpeedMult;
                break;
            case US.LevelDifficulties.Normal:
                v *= mngr.fNormalHealthMult;
                mngr.fMultSpeed = mngr.fNormalSpeedMult;
                break;
            case US.LevelDifficulties.Veteran:
                v *= mngr.fVeteranHealthMult;
                mngr.fMultSpeed = mngr.fVeteranSpeedMult;
                break;
            case US.LevelDifficulties.Hell:
                v *= mngr.fHellHealthMult;
                mngr.fMultSpeed = mngr.fHellSpeedMult;
                break;
            default:
                mngr.Services.Log.Write("WaveMngr->CalculateAttackMult missing level Difficulty");
                break;
        }
        if (us != null && us.bScrShot) v *= fScrShotHealthMult;
        mngr.fMultHealth = v;
    }
}
