using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Frostline.Engine.Assets;
using Frostline.Engine.Core;
using Frostline.Engine.Services;
using Frostline.Game.enemies;
using Frostline.Game.level;
using Frostline.Game.progression;
using Frostline.Game.scenes;
using Frostline.Game.turrets;
using Frostline.Game.waves;

namespace Frostline.Bench;

/// <summary>
/// Scenario "battle": 300 enemies walking long paths through 100 turrets of every type and level,
/// with a few hundred shots and puffs in flight; enemies die and their places are filled at once.
/// Targets: the whole step at most 0.33 ms (median) and nothing allocated per steady step.
/// </summary>
public static class BattleScenario
{
    public const string Name = "battle";
    private const int iEnemies = 300;
    private const int iTurrets = 100;
    private const double fWarmSecMin = 0.6;
    private const int iWarmStepsMin = 6000;
    private const double fTargetMs = 0.33;

    public static int Run(string[] args)
    {
        var (host, level, respawn) = Build();
        // Warm up by wall time, so the runtime has compiled the hot code again, optimised, and
        // long enough in game time that every list has grown to what the battle needs.
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < iWarmStepsMin || sw.Elapsed.TotalSeconds < fWarmSecMin; i++) host.Step(1f / 60f);

        if (args.Contains("--alloc"))
        {
            using var watch = new AllocWatch();
            for (int i = 0; i < 60000; i++) host.Step(1f / 60f);
            foreach (var kv in watch.Types.OrderByDescending(k => k.Value)) Console.WriteLine("  alloc: " + kv.Key + " x" + kv.Value);
        }
        int kills0 = respawn.iRespawned;
        var f = LevelStress.Measure(host);
        int flying = InFlight(level);
        Console.WriteLine("scenario battle: " + level.listEnemyInGame.Count + " enemies walking, " + level.listTurretInGame.Count
            + " turrets working, " + flying + " shots and puffs in flight, " + (respawn.iRespawned - kills0) + " enemies died and came back while measured");
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "  whole step (game, trigger pass, routines): mean {0:0.000} ms, median {1:0.000} ms, p95 {2:0.000} ms, max {3:0.000} ms",
            f.MeanMs, f.MedianMs, f.P95Ms, f.MaxMs));
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "  {0:0.0} bytes allocated per step, {1} gen0 collections, {2} trigger contacts",
            f.BytesPerStep, f.Gen0, host.Scene!.Triggers.ContactCount));

        if (args.Contains("--split"))
        {
            foreach (var layer in new[] { Turret.iColliderLayer, TurretFurniture.iShotLayer })
            {
                var cols = host.Scene!.FindComponents<Frostline.Engine.Physics.CircleCollider>().Where(c => c.Layer == layer).ToList();
                foreach (var c in cols) c.Enabled = false;
                var part = LevelStress.Measure(host);
                Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "  without layer {0}: median {1:0.000} ms, {2} contacts", layer, part.MedianMs, host.Scene.Triggers.ContactCount));
                foreach (var c in cols) c.Enabled = true;
            }
            foreach (var c in host.Scene!.FindComponents<Frostline.Engine.Physics.CircleCollider>()) c.Enabled = false;
            var bare = LevelStress.Measure(host);
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "  without the trigger pass: median {0:0.000} ms", bare.MedianMs));
        }
        foreach (var line in log.Lines.Distinct().Take(5)) Console.WriteLine("  log: " + line);
        int rc = 0;
        bool timeOk = f.MedianMs <= fTargetMs, bytesOk = f.BytesPerStep == 0;
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "  target: whole step at most {0:0.00} ms: {1}; 0 bytes per step: {2}",
            fTargetMs, timeOk ? "met" : "MISSED", bytesOk ? "met" : "MISSED"));
        if (!timeOk || !bytesOk) rc = 1;
        if (level.listTurretInGame.Count != iTurrets || respawn.iRespawned == kills0 || flying < 100)
        {
            Console.WriteLine("  MISSED: the battle is not what it should be (turrets, deaths or shots)");
            rc = 1;
        }
        return rc;
    }

    private static readonly MemoryLog log = new();

    private static (GameHost, Level, Respawner) Build()
    {
        var assets = new AssetLibrary();
        LevelStress.AddWalkFrames(assets);
        var host = new GameHost(new GameServices { Random = new SeededRandom(42), Assets = assets, Log = log });
        Level level = null!;
        Respawner respawn = null!;
        host.BuildScene("Level_Battle", scene =>
        {
            var canvas = UiFactory.Canvas(scene, "Canvas");
            level = scene.CreateObject("Level").AddComponent<Level>();
            scene.CreateObject("US").AddComponent<US>();
            level.iSceneLevel = 1;
            scene.CreateObject("WaveMngr").AddComponent<WaveMngr>().Enabled = false;
            var ways = new List<Way>();
            for (int i = 0; i < 4; i++) ways.Add(LevelStress.Serpentine(scene, "Way" + i, i, Way.WayTypes.WayGround));
            ways.Add(LevelStress.Serpentine(scene, "WayAir", 4, Way.WayTypes.WayAir));
            var poolExp = LevelEnemyFurniture.Build(scene, level, canvas);
            TurretFurniture.Build(scene, level, poolExp);
            // Pools as deep as the battle needs, so nothing grows while it is measured.
            level.poolerEnemy!.iPoolCount = iEnemies;
            level.poolerEnemyAir!.iPoolCount = iEnemies;
            poolExp.iPoolCount = 300;
            foreach (var p in new[] { level.poolerBulletIce, level.poolerPlasma, level.poolerRocket }) p!.iPoolCount = 150;
            foreach (var p in new[] { level.poolerFlame, level.poolerAcid }) p!.iPoolCount = 300;
            scene.Find("Turrets")!.FindChild("PoolPlasmaHit")!.GetComponent<Pooler>()!.iPoolCount = 150;
            respawn = scene.CreateObject("Respawner").AddComponent<Respawner>();
            respawn.ways = ways;
            respawn.iCount = iEnemies;
        });
        host.Step(1f / 60f);
        level.iLife = level.iLifeRem = 1_000_000;
        // Ten by ten across the board, every type at every level, ranges over the paths.
        for (int i = 0; i < iTurrets; i++)
        {
            var at = new Vector2(-6.75f + (i % 10) * 1.5f, -4.5f + (i / 10) * 1f);
            TurretPlacer.PlaceAt((Turret.TurretTypes)(i % TurUpgMngr.iTurretCount), at, (i / TurUpgMngr.iTurretCount) % 3);
        }
        // Let the enemies spread along the paths and the shots get going.
        for (int i = 0; i < 300; i++) host.Step(1f / 60f);
        return (host, level, respawn);
    }

    private static int InFlight(Level level)
    {
        int n = 0;
        foreach (var p in new[] { level.poolerBulletIce, level.poolerPlasma, level.poolerRocket, level.poolerFlame, level.poolerAcid })
            foreach (var o in p!.list)
                if (o.ActiveSelf) n++;
        return n;
    }

    /// <summary>Keeps the board at its count: every enemy that dies is replaced at once, a few per step.</summary>
    private sealed class Respawner : Component
    {
        public List<Way> ways = new();
        public int iCount;
        public int iRespawned;
        private EnemyInfo[] listInfo = Array.Empty<EnemyInfo>();
        private int iNext;

        public override void Awake()
        {
            // One record per type, shared: a spawn must not allocate.
            listInfo = new EnemyInfo[EnemyInfo.iEnemyTypeCount];
            for (int t = 0; t < listInfo.Length; t++)
                listInfo[t] = new EnemyInfo { enemyType = (EnemyInfo.EnemyTypes)t, fSpeed = 0.6f + 0.09f * t, fHealth = 2500f, iKillCoin = 1, iKillExp = 1 };
        }

        public override void Update()
        {
            var level = Level.ins!;
            for (int k = 0; k < 8 && level.listEnemyInGame.Count < iCount; k++)
            {
                var info = listInfo[iNext++ % listInfo.Length];
                bool bAir = info.GetMainType(null) == EnemyInfo.EnemyMainTypes.Air;
                var go = (bAir ? level.poolerEnemyAir! : level.poolerEnemy!).GetGo();
                go.SetActive(true);
                var way = bAir ? ways[4] : ways[iNext % 4];
                var enemy = go.GetComponent<Enemy>()!;
                enemy.StartGame(info, way);
                // Somewhere along the path rather than all at its start, so every turret has work.
                int leg = 1 + (int)(Services.Random.Range(0f, 0.999f) * (way.PointCount - 1));
                enemy.UpdatePositionForNewPoint(leg - 1);
                enemy.iPointTarget = leg;
                if (iNext > iCount) iRespawned++;
            }
        }
    }
}
