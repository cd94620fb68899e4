namespace Frostline.Game.waves;

/// <summary>One point of the wave-number → health-multiplier curve.</summary>
public sealed class AttackMult
{
    public int iWaveNo;
    public float fMult;
}
