namespace Frostline.Game.waves;

/// <summary>One wave: a countdown and, per path of the level, the groups it sends.</summary>
public sealed class Wave
{
    public float fWaitTime = 1f;
    public List<WaveWay> listWaveWays = new();
    public bool bWaveInfoShown;
}
