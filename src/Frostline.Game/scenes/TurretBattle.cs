using Frostline.Engine.Core;
using Frostline.Game.enemies;
using Frostline.Game.level;
using Frostline.Game.progression;
using Frostline.Game.turrets;
using Frostline.Game.waves;
using TurretTypes = Frostline.Game.turrets.Turret.TurretTypes;

namespace Frostline.Game.scenes;

/// <summary>
/// A showcase: once the level's pools are ready it puts turrets of every type and level on the
/// free cells beside the paths, through the same placement path the build menu uses, and sends a
/// steady stream of every enemy type down every path in place of the waves. Lives are not lost.
/// </summary>
public sealed class TurretBattle : Component
{
    /// <summary>The level whose board the battle is fought on (0-based).</summary>
    public const int iLevelIndex = 7;

    public int iTurretMax = 21;
    public float fSpawnSec = 0.3f;
    public float fEnemyHealth = 160f;
    private float fSpawnRem;
    private int iSpawned;
    private readonly List<Way> listGround = new(), listAir = new();

    /// <summary>The first columns stay empty, so the waves walk in before the turrets meet them.</summary>
    public int iFromColumn = 5;
    private int iFrame;

    public static Action<Scene>? Resolve(GameOptions options)
    {
        var level = LevelScene.Resolve(SceneNames.Level(iLevelIndex), options);
        if (level == null) return null;
        return scene =>
        {
            level(scene);
            scene.CreateObject(SceneNames.sTurretBattle).AddComponent<TurretBattle>();
        };
    }

    public override void Update()
    {
        // Pools fill on their first frame; place on the next, then keep the enemies coming.
        if (++iFrame > 2) { Spawn(); return; }
        if (iFrame != 2) return;
        if (WaveMngr.ins != null) WaveMngr.ins.Enabled = false;
        Level.ins?.txWaveSec?.Obj.SetActive(false);
        if (US.ins != null) US.ins.bScrShot = true;
        foreach (var way in Scene.FindComponents<Way>()) (way.wayType == Way.WayTypes.WayAir ? listAir : listGround).Add(way);
        var board = ParcelMngr.ins;
        if (board == null) return;
        if (Level.ins != null) Level.ins.bUpgradeWarningShown = true;
        int n = 0;
        foreach (var (x, y) in CellsBesideThePath(board, iFromColumn))
        {
            if (n >= iTurretMax) break;
            var type = (TurretTypes)(n % TurUpgMngr.iTurretCount);
            if (TurretPlacer.Place(type, x, y, (n / TurUpgMngr.iTurretCount) % 3) != null) n++;
        }
        Log("TurretBattle : " + n + " turrets placed");
    }

    private void Spawn()
    {
        var level = Level.ins;
        if (level == null || level.bPaused) return;
        fSpawnRem -= Dt;
        if (fSpawnRem > 0f) return;
        fSpawnRem = fSpawnSec;
        var type = (EnemyInfo.EnemyTypes)(iSpawned++ % EnemyInfo.iEnemyTypeCount);
        var info = new EnemyInfo { enemyType = type, fHealth = fEnemyHealth, fSpeed = 1.1f, iKillCoin = 1, iKillExp = 1 };
        bool bAir = info.GetMainType(Services.Log) == EnemyInfo.EnemyMainTypes.Air;
        var ways = bAir ? listAir : listGround;
        var pool = bAir ? level.poolerEnemyAir : level.poolerEnemy;
        if (ways.Count == 0 || pool == null) return;
        var go = pool.GetGo();
        go.SetActive(true);
        go.GetComponent<Enemy>()?.StartGame(info, ways[iSpawned % ways.Count]);
    }

    /// <summary>Free cells with a path cell beside them, column by column from the left, every other row.</summary>
    public static IEnumerable<(int x, int y)> CellsBesideThePath(ParcelMngr board, int iFromColumn = 0)
    {
        for (int x = iFromColumn; x < board.iCols; x++)
            for (int y = x % 2; y < board.iRows; y += 2)
            {
                if (board.GetParcel(x, y)?.state != ParcelMngr.ParcelStates.Empty) continue;
                if (IsWay(board, x, y + 1) || IsWay(board, x, y - 1) || IsWay(board, x + 1, y) || IsWay(board, x - 1, y))
                    yield return (x, y);
            }
    }

    private static bool IsWay(ParcelMngr board, int x, int y) => board.GetParcel(x, y)?.state == ParcelMngr.ParcelStates.Way;
}
