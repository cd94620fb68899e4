using Frostline.Game.enemies;

namespace Frostline.Game.waves;

/// <summary>
/// One manager's wave parts, made once and handed out again for every wave: the wave, its path
/// shares, its groups, the templates they are cut from and the preview lines. Endless play makes
/// waves for ever, and a new wave is only made once the one before has released everything.
/// </summary>
public sealed class WavePool
{
    public readonly Wave wave = new();
    /// <summary>The template set drawn for one path.</summary>
    public readonly List<WaveTemplate> listSet = new();
    /// <summary>That set cut into groups.</summary>
    public readonly List<WaveTemplate> listSplit = new();
    /// <summary>The preview's lines, one per enemy kind; the panel works through this list.</summary>
    public readonly List<NextWaveInfo> listLines = new();

    private readonly List<WaveWay> listWaveWay = new();
    private readonly List<WaveAttack> listAttack = new();
    private readonly List<WaveTemplate> listTemplate = new();
    private readonly List<NextWaveInfo> listLine = new();
    private int iWaveWayUsed, iAttackUsed, iTemplateUsed;

    /// <summary>The wave, emptied, with every part free to be handed out again.</summary>
    public Wave NewWave(float fWaitTime)
    {
        iWaveWayUsed = iAttackUsed = iTemplateUsed = 0;
        wave.fWaitTime = fWaitTime;
        wave.bWaveInfoShown = false;
        wave.listWaveWays.Clear();
        return wave;
    }

    /// <summary>A path share with no groups yet, added to the wave.</summary>
    public WaveWay AddWay(Way way)
    {
        if (iWaveWayUsed == listWaveWay.Count) listWaveWay.Add(new WaveWay());
        var ww = listWaveWay[iWaveWayUsed++];
        ww.way = way;
        ww.listWaveAtack.Clear();
        wave.listWaveWays.Add(ww);
        return ww;
    }

    /// <summary>A group whose every field the caller sets.</summary>
    public WaveAttack Attack()
    {
        if (iAttackUsed == listAttack.Count) listAttack.Add(new WaveAttack());
        return listAttack[iAttackUsed++];
    }

    public WaveTemplate WT(float fH, float fS, int iC, float fD, float fAWT)
    {
        if (iTemplateUsed == listTemplate.Count) listTemplate.Add(new WaveTemplate());
        return listTemplate[iTemplateUsed++].Set(fH, fS, iC, fD, fAWT);
    }

    /// <summary>The preview lines, emptied: one per kind, in type order.</summary>
    public List<NextWaveInfo> Lines(int iLines)
    {
        listLines.Clear();
        for (int i = 0; i < iLines; i++)
        {
            if (i == listLine.Count) listLine.Add(new NextWaveInfo());
            var line = listLine[i];
            line.enemyType = (EnemyInfo.EnemyTypes)i;
            line.iCount = 0;
            line.iTotalHp = 0;
            listLines.Add(line);
        }
        return listLines;
    }
}
