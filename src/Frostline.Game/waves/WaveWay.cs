using Frostline.Game.enemies;

namespace Frostline.Game.waves;

/// <summary>A wave's share for one path; the head group is the one being released.</summary>
public sealed class WaveWay
{
    public Way? way;
    public List<WaveAttack> listWaveAtack = new();
}
