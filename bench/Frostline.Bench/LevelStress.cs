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
using Frostline.Game.waves;

namespace Frostline.Bench;

/// <summary>
/// Scenario "level": 300 enemies of every type walking long paths on a headless level, no turrets.
/// Reports the time per frame and the bytes allocated per frame once the pools are warm.
/// </summary>
public static class LevelStress
{
    public const string Name = "level";
    private const int iEnemies = 300;
    private const int iWarmFrames = 120;
    private const int iMeasureFrames = 900;

    public static int Run(string[] args)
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
            var mngr = scene.CreateObject("WaveMngr").AddComponent<WaveMngr>();
            // Enemies are placed by hand here; the wave manager would only add its own.
            mngr.Enabled = false;
            for (int i = 0; i < 4; i++) ways.Add(Serpentine(scene, "Way" + i, i, Way.WayTypes.WayGround));
            ways.Add(Serpentine(scene, "WayAir", 4, Way.WayTypes.WayAir));
            LevelEnemyFurniture.Build(scene, level, canvas);
            level.poolerEnemy!.iPoolCount = iEnemies;
            level.poolerEnemyAir!.iPoolCount = iEnemies;
        });
        host.Step(1f / 60f);

        var random = host.Services.Random;
        for (int i = 0; i < iEnemies; i++)
        {
            var type = (EnemyInfo.EnemyTypes)(i % EnemyInfo.iEnemyTypeCount);
            var info = new EnemyInfo { enemyType = type, fSpeed = random.Range(0.6f, 2.4f), fHealth = 100f };
            bool bAir = info.GetMainType(null) == EnemyInfo.EnemyMainTypes.Air;
            var go = (bAir ? level.poolerEnemyAir! : level.poolerEnemy!).GetGo();
            go.SetActive(true);
            go.GetComponent<Enemy>()!.StartGame(info, bAir ? ways[4] : ways[i % 4]);
            // Spread them out along the paths while they start.
            if (i % 10 == 0) host.Step(1f / 60f);
        }
        for (int i = 0; i < iWarmFrames; i++) host.Step(1f / 60f);

        Console.WriteLine("scenario level: " + level.listEnemyInGame.Count + " enemies walking, " + iMeasureFrames + " frames");
        Measure(host, "whole frame");
        // The same frames without the engine's trigger pass: what is left is the game's own work.
        foreach (var c in host.Scene!.FindComponents<CircleCollider>()) c.Enabled = false;
        Measure(host, "without triggers");
        return level.listEnemyInGame.Count == iEnemies ? 0 : 1;
    }

    private static void Measure(GameHost host, string sLabel)
    {
        var times = new double[iMeasureFrames];
        var sw = new Stopwatch();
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
        int iGc = GC.CollectionCount(0) - iGc0;
        Array.Sort(times);
        var inv = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Format(inv, "  {0}: mean {1:0.000} ms, median {2:0.000} ms, p95 {3:0.000} ms, max {4:0.000} ms",
            sLabel, times.Average(), times[times.Length / 2], times[(int)(times.Length * 0.95)], times[^1]));
        Console.WriteLine(string.Format(inv, "  {0}: {1:0.0} bytes allocated per frame, {2} gen0 collections",
            sLabel, lBytes / (double)iMeasureFrames, iGc));
    }

    /// <summary>A long path zigzagging across the board, so nobody reaches its end during the run.</summary>
    private static Way Serpentine(Scene scene, string name, int iLane, Way.WayTypes type)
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
        var p = scene.CreateObject(parent.Name + "P" + points.Count, parent);
        p.LocalPosition = new Vector3(x, y, 0f);
        points.Add(p);
    }

    /// <summary>Stand-in frames so every enemy animates as it would with the painted art.</summary>
    private static void AddWalkFrames(AssetLibrary assets)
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
