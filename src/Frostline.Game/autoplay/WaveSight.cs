using Frostline.Game.enemies;
using Frostline.Game.waves;

namespace Frostline.Game.autoplay;

/// <summary>
/// Reads the next-wave panel as a player does, from its rows' pictures and texts ("Count : 3",
/// "T.HP:120"), and keeps the health coming by main type until the next wave is announced.
/// </summary>
public sealed class WaveSight
{
    public const int iMainTypes = 4;
    public readonly float[] listHpByMain = new float[iMainTypes];
    public float fHpTotal;
    public int iWaveSeen = -1;

    private const string sIconPrefix = "enemy/";

    public void Look(int iWaveNo)
    {
        var panel = MenuNextWave.ins;
        if (panel == null || !panel.Obj.ActiveInHierarchy) return;
        if (iWaveNo != iWaveSeen)
        {
            // A new announcement: forget the last wave's mix.
            iWaveSeen = iWaveNo;
            Array.Clear(listHpByMain);
            fHpTotal = 0f;
        }
        foreach (var item in panel.listNextWaveItem)
        {
            if (item.goBase == null || !item.goBase.ActiveSelf || item.imgEnemy?.Sprite == null || item.txHp == null) continue;
            var type = TypeOf(item.imgEnemy.Sprite.Name);
            if (type == null) continue;
            int hp = NumberAfter(item.txHp.Text, ':');
            int main = (int)EnemyInfo.GetMainEnemyType(type.Value, null);
            // A page can stay up for many looks; keep the largest reading per kind rather than adding it up.
            if (hp > listHpByMain[main]) listHpByMain[main] = hp;
        }
        fHpTotal = 0f;
        foreach (float v in listHpByMain) fHpTotal += v;
    }

    /// <summary>The share of the coming health that a main type holds; an even spread before any announcement.</summary>
    public float Share(EnemyInfo.EnemyMainTypes main)
    {
        if (fHpTotal <= 0f) return main == EnemyInfo.EnemyMainTypes.Air ? 0.1f : 0.3f;
        return listHpByMain[(int)main] / fHpTotal;
    }

    private static EnemyInfo.EnemyTypes? TypeOf(string sSprite)
    {
        if (!sSprite.StartsWith(sIconPrefix, StringComparison.Ordinal)) return null;
        int end = sSprite.IndexOf('/', sIconPrefix.Length);
        if (end < 0) return null;
        return Enum.TryParse<EnemyInfo.EnemyTypes>(sSprite.AsSpan(sIconPrefix.Length, end - sIconPrefix.Length), out var t) ? t : null;
    }

    private static int NumberAfter(string s, char sep)
    {
        int i = s.LastIndexOf(sep);
        int n = 0;
        for (int k = i + 1; k < s.Length; k++)
        {
            char c = s[k];
            if (c >= '0' && c <= '9') n = n * 10 + (c - '0');
        }
        return n;
    }
}
