using System.Numerics;
using Frostline.Engine.Core;
using Frostline.Engine.Ui;
using Frostline.Game.enemies;
using Frostline.Game.turrets;

namespace Frostline.Game.level;

/// <summary>The hub of a level scene. (Contract stub: the bodies are being written.)</summary>
public sealed class Level : Component
{
    public enum LevelStates { Game = 0, GameEnd = 1, GameFailed = 2, PauseMenu = 3, WarningUpgrade = 4 }

    public static Level? ins;
    public static int iTagGameEndInterstitial = 101;

    public int iCoin;
    public int iCoinTarget;
    public int iExp;
    public int iExpTarget;
    public int iLife = 10;
    public int iLifeRem;
    public bool bPaused;
    public int iSpeed = 1;
    public int iSpeedLast = 1;
    public LevelStates levelState;
    public bool bUpgradeWarningShown = true;

    public List<Enemy> listEnemyInGame = new();
    public List<Turret> listTurretInGame = new();
    public Enemy? enemyMainTarget;

    // Scene references, set by the level builder.
    public Pooler? poolerBulletIce, poolerRocket, poolerPlasma, poolerFlame, poolerAcid;
    public Pooler? poolerEnemy, poolerEnemyAir, poolerWayArrow;
    public UiText? txCoin, txExp, txLife, txWaveNo, txWaveSec;

    public override void Awake()
    {
        ins = this;
        listEnemyInGame = new List<Enemy>();
    }

    public void OnEnemySpawn(Enemy enemy) => listEnemyInGame.Add(enemy);
    public void OnEnemyHide(Enemy enemy) => listEnemyInGame.Remove(enemy);
    public void OnTurretSpawn(Turret turret) => listTurretInGame.Add(turret);
    public void OnTurretHide(Turret turret) => listTurretInGame.Remove(turret);
    public void AddCoin(int iCoinAdd) => iCoinTarget += iCoinAdd;
    public void SetCoin(int iNewCoin) => iCoin = iCoinTarget = iNewCoin;
    public void AddExp(int iExpAdd) => iExpTarget += iExpAdd;
    public void SetExp(int iNewExp) => iExp = iExpTarget = iNewExp;
    public void LifeLose(int iLifeLose) => iLifeRem -= iLifeLose;
    public void ChangeLevelState(LevelStates levelStateNew) => levelState = levelStateNew;

    /// <summary>The board's depth rule: lower is nearer; at equal height, further right is nearer.</summary>
    public static Vector3 GetFixedPosZ(Vector3 v) => new(v.X, v.Y, 0.1f * v.Y - 0.0001f * v.X);
}
