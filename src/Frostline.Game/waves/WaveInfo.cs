using Frostline.Game.enemies;
using Frostline.Game.level;

namespace Frostline.Game.waves;

/// <summary>Gathers the coming wave's figures per enemy kind and starts the path arrows.</summary>
public static class WaveInfo
{
    /// <summary>How fast the arrows run along the paths, in units per second.</summary>
    public const float fArrowSpeed = 8f;

    public static void Show(WaveMngr mngr, Wave wave)
    {
        var panel = MenuNextWave.ins;
        bool bPanel = panel != null;
        int iLines = bPanel ? panel!.listSpriteEnemy.Count : EnemyInfo.iEnemyTypeCount;
        var lines = mngr.wavePool.Lines(iLines);

        var pool = Level.ins?.poolerWayArrow;
        foreach (var ww in wave.listWaveWays)
        {
            if (ww.way != null && ww.way.wayType == Way.WayTypes.WayGround && pool != null)
            {
                var go = pool.GetGo();
                var arrow = go.GetComponent<WayArrow>();
                if (arrow != null)
                {
                    go.SetActive(true);
                    arrow.StartGame(fArrowSpeed, ww.way);
                }
            }
            foreach (var g in ww.listWaveAtack)
            {
                int iType = (int)g.enemyType;
                if (iType < 0 || iType >= lines.Count)
                {
                    mngr.Services.Log.Write("WaveMngr:ShowWaveInfo : missing enemy tyep : " + g.enemyType);
                    continue;
                }
                lines[iType].iCount += g.iCount;
                // The group's own health: a spawn's record would carry the same value.
                lines[iType].iTotalHp += g.iCount * (int)g.fHealth;
            }
        }

        if (!bPanel) return;
        panel!.listNextWaveInfo = lines;
        panel.ShowNewList();
    }
}
