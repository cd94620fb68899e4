using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Frostline.Engine.Assets;
using Frostline.Engine.Core;
using Frostline.Engine.Physics;
using Frostline.Engine.Services;
using Frostline.Game.enemies;
using Frostline.Game.level;
using Frostline.Game.progression;
using Frostline.Game.scenes;
using Frostline.Game.turrets;
using Frostline.Game.waves;

namespace Frostline.Bench;

/// <summary>
/// Scenario "level": enemies of every type walking long paths on a headless level, with a row of
/// turrets whose ranges, shots and sprays are in play. Reports the whole step (game, trigger pass
/// and routines) and the bytes allocated per step once the pools are warm, against its targets.
/// Scenario "scaling" runs it from 100 to 10,000 enemies.
/// </summary>
public static class LevelStress
{
    public const string Name = "level";
    public const string ScalingName = "scaling";
    private const int iDefaultEnemies = 3000;
    private const int iTurrets = 14;
    private const int iWarmFrames = 120;

    // The runtime compiles hot code again, optimised, only after it has run a while: every
    // figure is taken after at least this much wall time of the same work in this process.
    private const double fWarmSecMin = 0.6;
    private const int iMeasureFrames = 600;

    /// <summary>Targets for the whole step by enemy count: at most this many milliseconds (median).</summary>
    private static readonly (int Enemies, double Ms)[] targets = { (3000, 0.33), (10000, 1.0) };

    public static int Run(string[] args)
    {
        int n = args.Length > 1 && int.TryParse(args[1], out int k) && k > 0 ? k : iDefaultEnemies;
        WarmUp();
        var r = RunOne(n, print: true, args);
        return Judge(new[] { r });
    }

    public static int RunScaling(string[] args)
    {
        var results = new List<StepFigures>();
        WarmUp();
        foreach (int n in new[] { 100, 300, 1000, 3000, 10000 }) results.Add(RunOne(n, print: false, args));
        Console.WriteLine("scenario scaling: whole step (median) against enemies walking, " + iTurrets + " turrets in play");
        Console.WriteLine($"{"enemies",8} {"median ms",10} {"p95 ms",8} {"cpu ms",8} {"bytes/step",11} {"contacts",9}");
        foreach (var r in results)
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0,8} {1,10:0.000} {2,8:0.000} {3,8:0.000} {4,11:0.0} {5,9}", r.Enemies, r.MedianMs, r.P95Ms, r.CpuMs, r.BytesPerStep, r.Contacts));
        return Judge(results);
    }

    private static int Judge(IEnumerable<StepFigures> results)
    {
        int rc = 0;
        foreach (var r in results)
        {
            if (r.Walking != r.Enemies)
            {
                Console.WriteLine("  MISSED: " + r.Walking + " of " + r.Enemies + " enemies were walking");
                rc = 1;
            }
            foreach (var (enemies, ms) in targets)
            {
                if (enemies != r.Enemies) continue;
                bool ok = r.MedianMs <= ms;
                Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "  target {0} enemies: whole step {1:0.000} ms, at most {2:0.00} ms: {3}",
                    enemies, r.MedianMs, ms, ok ? "met" : "MISSED"));
                if (!ok) rc = 1;
            }
        }
        return rc;
    }

    /// <summary>Runs the same scene, unmeasured, until the warm-up time has passed.</summary>
    private static void WarmUp()
    {
        var sw = Stopwatch.StartNew();
        while (sw.Elapsed.TotalSeconds < fWarmSecMin) RunOne(1000, print: false, Array.Empty<string>());
    }

    private static StepFigures RunOne(int iEnemies, bool print, string[] args)
    {
        var assets = new AssetLibrary();
        AddWalkFrames(assets);
        var host = new GameHost(new GameServices { Random = new SeededRandom(42), Assets = assets });
        Level level = null!;
        var ways = new List<Way>();
        host.BuildScene("Level_Stress", scene =>
        {
            var canvas = UiFactory.Canvas(scene, "Canvas");
            level = scene.CreateObject("Level").AddComponent<Level>();
            scene.CreateObject("US").AddComponent<US>();
            // Past the first level, so no upgrade warning pauses the board.
            level.iSceneLevel = 1;
            var mngr = scene.CreateObject("WaveMngr").AddComponent<WaveMngr>();
            // Enemies are placed by hand here; the wave manager would only add its own.
            mngr.Enabled = false;
            for (int i = 0; i < 4; i++) ways.Add(Serpentine(scene, "Way" + i, i, Way.WayTypes.WayGround));
            ways.Add(Serpentine(scene, "WayAir", 4, Way.WayTypes.WayAir));
            var poolExp = LevelEnemyFurniture.Build(scene, level, canvas);
            TurretFurniture.Build(scene, level, poolExp);
            level.poolerEnemy!.iPoolCount = iEnemies;
            level.poolerEnemyAir!.iPoolCount = iEnemies;
        });
        host.Step(1f / 60f);
        // Lives enough that the few who reach the end never fail the level mid-run.
        level.iLife = level.iLifeRem = 1_000_000;
        // A row of turrets of every type in the middle of the board, ranges over the paths.
        int placed = 0;
        for (int i = 0; i < iTurrets; i++)
            if (TurretPlacer.PlaceAt((Turret.TurretTypes)(i % TurUpgMngr.iTurretCount), new Vector2(-6.5f + i, 0.3f), 1) != null) placed++;
        if (placed != iTurrets) Console.WriteLine("  only " + placed + " of " + iTurrets + " turrets could be placed");

        var random = host.Services.Random;
        for (int i = 0; i < iEnemies; i++)
        {
            var type = (EnemyInfo.EnemyTypes)(i % EnemyInfo.iEnemyTypeCount);
            // Too tough to die during the run, so the count stays what the row says.
            var info = new EnemyInfo { enemyType = type, fSpeed = random.Range(0.6f, 2.4f), fHealth = 1e9f };
            bool bAir = info.GetMainType(null) == EnemyInfo.EnemyMainTypes.Air;
            var go = (bAir ? level.poolerEnemyAir! : level.poolerEnemy!).GetGo();
            go.SetActive(true);
            go.GetComponent<Enemy>()!.StartGame(info, bAir ? ways[4] : ways[i % 4]);
            // Spread them out along the paths while they start: a few hundred steps whatever the count.
            if (i % Math.Max(1, iEnemies / 300) == 0) host.Step(1f / 60f);
        }
        for (int i = 0; i < iWarmFrames; i++) host.Step(1f / 60f);

        if (level.bPaused) Console.WriteLine("  MISSED: the board is paused (" + level.levelState + "), nothing would be measured");
        var f = Measure(host);
        f.Enemies = iEnemies;
        f.Walking = level.listEnemyInGame.Count;
        f.Contacts = host.Scene!.Triggers.ContactCount;
        if (args.Contains("--split"))
        {
            foreach (var c in host.Scene.FindComponents<CircleCollider>()) c.Enabled = false;
            var bare = Measure(host);
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "  {0} enemies: {1:0.000} ms whole step ({2:0.000} ms processor time), {3:0.000} ms without the trigger pass ({4:0.000} ms processor time)",
                iEnemies, f.MedianMs, f.CpuMs, bare.MedianMs, bare.CpuMs));
        }
        if (print)
        {
            Console.WriteLine("scenario level: " + f.Walking + " enemies walking, " + iTurrets + " turrets, " + iMeasureFrames + " steps");
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "  whole step (game, trigger pass, routines): mean {0:0.000} ms, median {1:0.000} ms, p95 {2:0.000} ms, max {3:0.000} ms, processor time {4:0.000} ms",
                f.MeanMs, f.MedianMs, f.P95Ms, f.MaxMs, f.CpuMs));
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "  {0:0.0} bytes allocated per step, {1} gen0 collections, {2} trigger contacts",
                f.BytesPerStep, f.Gen0, f.Contacts));
        }
        return f;
    }

    internal static StepFigures Measure(GameHost host)
    {
        var times = new double[iMeasureFrames];
        var sw = new Stopwatch();
        using var self = Process.GetCurrentProcess();
        // Read before the byte count starts: the processor time is parsed from text each time.
        var cpu0 = self.TotalProcessorTime;
        GC.Collect();
        long lBytes0 = GC.GetAllocatedBytesForCurrentThread();
        int iGc0 = GC.CollectionCount(0);
        for (int i = 0; i < iMeasureFrames; i++)
        {
            sw.Restart();
            host.Step(1f / 60f);
            sw.Stop();
            times[i] = sw.Elapsed.TotalMilliseconds;
        }
        long lBytes = GC.GetAllocatedBytesForCurrentThread() - lBytes0;
        self.Refresh();
        var f = new StepFigures
        {
            MeanMs = times.Average(),
            BytesPerStep = lBytes / (double)iMeasureFrames,
            Gen0 = GC.CollectionCount(0) - iGc0,
            // On a busy machine the wall clock also counts time the step sat waiting for a core.
            CpuMs = (self.TotalProcessorTime - cpu0).TotalMilliseconds / iMeasureFrames,
        };
        Array.Sort(times);
        f.MedianMs = times[times.Length / 2];
        f.P95Ms = times[(int)(times.Length * 0.95)];
        f.MaxMs = times[^1];
        return f;
    }

    internal sealed class StepFigures
    {
        public int Enemies, Walking, Contacts, Gen0;
        public double MeanMs, MedianMs, P95Ms, MaxMs, BytesPerStep, CpuMs;
    }

    /// <summary>A long path zigzagging across the board, so nobody reaches its end during the run.</summary>
    internal static Way Serpentine(Scene scene, string name, int iLane, Way.WayTypes type)
    {
        var o = scene.CreateObject(name);
        o.Tag = "Way";
        var way = o.AddComponent<Way>();
        way.wayType = type;
        var points = new List<SceneObject>();
        float y = 4.5f - iLane * 0.2f;
        for (int leg = 0; leg < 12; leg++)
        {
            float x0 = leg % 2 == 0 ? -7.5f : 7.5f;
            float x1 = -x0;
            AddPoint(scene, o, points, x0, y);
            AddPoint(scene, o, points, x1, y);
            y -= 0.8f;
        }
        way.listPoints = points.ToArray();
        return way;
    }

    private static void AddPoint(Scene scene, SceneObject parent, List<SceneObject> points, float x, float y)
    {
        // The count is read before the point is added, so the points of Way0 are named Way0P0 to
        // Way0P23.
        var p = scene.CreateObject(parent.Name + "P" + points.Count, parent);
        p.LocalPosition = new Vector3(x, y, 0f);
        points.Add(p);
    }

    /// <summary>Stand-in frames so every enemy animates as it would with the painted art.</summary>
    internal static void AddWalkFrames(AssetLibrary assets)
    {
        var page = new AtlasPage(0, 4, 4, new byte[64]);
        string[] dirs = { "bottom", "left", "right", "top" };
        for (int t = 0; t < EnemyInfo.iEnemyTypeCount; t++)
            foreach (var d in dirs)
                for (int f = 0; f < 4; f++)
                {
                    string sType = ((EnemyInfo.EnemyTypes)t).ToString();
                    assets.AddSprite(new Sprite { Name = "enemy/" + sType + "/" + d + "/" + f, Page = page, Width = 4, Height = 4 });
                    assets.AddSprite(new Sprite { Name = "enemy/" + sType + "/shadow/" + d + "/" + f, Page = page, Width = 4, Height = 4 });
                }
    }
}
