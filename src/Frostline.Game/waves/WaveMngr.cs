using Frostline.Engine.Core;

namespace Frostline.Game.waves;

/// <summary>Counts down, releases and ends the level's waves. (Contract stub: scene values only.)</summary>
public sealed class WaveMngr : Component
{
    public static WaveMngr? ins;

    // Scene values, filled from the level file.
    public int iLevelStartCoin;
    public int iLevelStartLife = 10;
    public int iCoinToDistribute = 1000;
    public int iExpToDistribute = 500;
    public List<AttackMult> listAttackMult = new();
    public float fCasualHealthMult = 0.8f;
    public float fNormalHealthMult = 0.8f;
    public float fVeteranHealthMult = 1.1f;
    public float fHellHealthMult = 1.2f;
    public float fCasualSpeedMult = 0.9f;
    public float fNormalSpeedMult = 0.9f;
    public float fVeteranSpeedMult = 1.1f;
    public float fHellSpeedMult = 1.2f;
    public int iTotalWaveCount = -1;

    public int iExpLevelTotal;

    public override void Awake() => ins = this;
}
