/*
 * Builds the small level that the wave and turret tests run in, without loading a real scene. The
 * constructor creates the host, fills one scene with labels, paths, wave manager and enemy pools,
 * lets the caller add its own objects, and then sets neutral difficulty values. Nothing is stepped
 * here, so a test can still change settings before the first frame. Afterwards tests run time with
 * Step, put enemies on a path with Spawn, or call the manager directly.
 */
using System.Numerics;
using Frostline.Engine.Assets;
using Frostline.Engine.Core;
using Frostline.Engine.Services;
using Frostline.Game.enemies;
using Frostline.Game.level;
using Frostline.Game.progression;
using Frostline.Game.scenes;
using Frostline.Game.waves;

namespace Frostline.Game.Tests.waves;

/// <summary>
/// A headless level-like scene: a level with its wave labels, a profile, a wave manager, the given
/// paths and the enemy furniture (pools and the next-wave panel).
/// </summary>
internal sealed class LevelFixture
{
    public readonly GameHost host;
    /// <summary>
    /// Created by its initializer, before the constructor body runs, so it exists when the services
    /// factory is called with it.
    /// </summary>
    public readonly MemoryLog log = new();
    public Level level = null!;
    public WaveMngr mngr = null!;
    public US us = null!;
    public Pooler poolExp = null!;
    public readonly List<Way> ways = new();

    /// <summary>
    /// The default for wave tests: seed 7, a running manager and no additions.
    /// </summary>
    public LevelFixture(params (Way.WayTypes type, Vector2[] points)[] paths) : this(7, true, null, paths) { }

    public LevelFixture(ulong seed, bool bMngrRuns, Action<Scene, LevelFixture>? extra, params (Way.WayTypes type, Vector2[] points)[] paths)
        : this(log => new GameServices { Random = new SeededRandom(seed), Log = log }, bMngrRuns, extra, paths) { }

    /// <summary>With services of the test's own (audio, assets); they must log to the log handed in.</summary>
    public LevelFixture(Func<MemoryLog, GameServices> services, bool bMngrRuns, Action<Scene, LevelFixture>? extra, params (Way.WayTypes type, Vector2[] points)[] paths)
    {
        // The host is assigned before the scene is built because the extra callback may already
        // read it.
        host = new GameHost(services(log));
        host.BuildScene("T", scene =>
        {
            var canvas = UiFactory.Canvas(scene, "Canvas");
            var lo = scene.CreateObject("Level");
            level = lo.AddComponent<Level>();
            level.txWaveNo = UiFactory.Text(canvas, "WaveNo", Vector2.Zero, new Vector2(300, 60), "", 40);
            level.txWaveSec = UiFactory.Text(canvas, "WaveSec", Vector2.Zero, new Vector2(300, 60), "", 40);
            level.txWaveSec.Obj.SetActive(false);
            us = scene.CreateObject("US").AddComponent<US>();
            // Paths keep the order they were given in, so ways[i] belongs to paths[i]; tests rely
            // on that index.
            for (int i = 0; i < paths.Length; i++) ways.Add(MakeWay(scene, "Way" + i, paths[i].type, paths[i].points));
            var mo = scene.CreateObject("WaveMngr");
            mngr = mo.AddComponent<WaveMngr>();
            // The factor is 1 at both ends, so the multiplier does not grow with the wave number.
            mngr.listAttackMult = new List<AttackMult> { new() { iWaveNo = 0, fMult = 1f }, new() { iWaveNo = 50, fMult = 1f } };
            // When false the manager exists but gets no updates, so no wave starts unless a test
            // makes one.
            mngr.Enabled = bMngrRuns;
            poolExp = LevelEnemyFurniture.Build(scene, level, canvas);
            // Runs last in the build so that the callback finds the level, the paths, the manager
            // and the pools in place.
            extra?.Invoke(scene, this);
        });
        // The instance is static: the fixture built last owns it, so a test with two fixtures must
        // finish with one before making the next.
        US.ins = us;
        us.iWaveCount = 20;
        us.levelDifficulty = US.LevelDifficulties.Casual;
        us.bScrShot = false;
        // With both factors at 1, health and speed in the tests are not scaled by difficulty.
        mngr.fCasualHealthMult = 1f;
        mngr.fCasualSpeedMult = 1f;
    }

    public static Way MakeWay(Scene scene, string name, Way.WayTypes type, Vector2[] points)
    {
        var o = scene.CreateObject(name);
        o.Tag = "Way";
        var way = o.AddComponent<Way>();
        way.wayType = type;
        way.listPoints = new SceneObject[points.Length];
        for (int i = 0; i < points.Length; i++)
        {
            var p = scene.CreateObject(name + "P" + i, o);
            // Points are children of the path object, which is left where it was created, so the
            // local position serves as the level position.
            p.LocalPosition = new Vector3(points[i], 0f);
            way.listPoints[i] = p;
        }
        return way;
    }

    public static (Way.WayTypes, Vector2[]) Ground(params float[] xy) => (Way.WayTypes.WayGround, Points(xy));

    public static (Way.WayTypes, Vector2[]) Air(params float[] xy) => (Way.WayTypes.WayAir, Points(xy));

    /// <summary>
    /// Reads the numbers as x, y pairs: 0, 0, 40, 0 gives the points (0, 0) and (40, 0). An odd
    /// number at the end is dropped by the integer division.
    /// </summary>
    private static Vector2[] Points(float[] xy)
    {
        var list = new Vector2[xy.Length / 2];
        for (int i = 0; i < list.Length; i++) list[i] = new Vector2(xy[2 * i], xy[2 * i + 1]);
        return list;
    }

    /// <summary>Takes an enemy from the right pool and starts it on a path, as the wave manager does.</summary>
    public Enemy Spawn(EnemyInfo info, Way way)
    {
        var pool = info.GetMainType(null) == EnemyInfo.EnemyMainTypes.Air ? level.poolerEnemyAir! : level.poolerEnemy!;
        var go = pool.GetGo();
        // The pooled object is activated before StartGame puts the enemy on its path.
        go.SetActive(true);
        var enemy = go.GetComponent<Enemy>()!;
        enemy.StartGame(info, way);
        return enemy;
    }

    public static Sprite MakeSprite(string name) => new() { Name = name, Page = new AtlasPage(0, 4, 4, new byte[64]), Width = 4, Height = 4 };

    /// <summary>A sprite set whose frames are named after their direction and index.</summary>
    public static EnemySpriteSet MakeSet(EnemyInfo.EnemyTypes type, int iFrames, float fCycle)
    {
        var set = new EnemySpriteSet { enemyType = type, fWalkCycleDistance = fCycle };
        // The eight lists grow together, so index f is the same frame in each direction and in its
        // shadow.
        for (int f = 0; f < iFrames; f++)
        {
            set.listBottom.Add(MakeSprite("bottom" + f));
            set.listLeft.Add(MakeSprite("left" + f));
            set.listRight.Add(MakeSprite("right" + f));
            set.listTop.Add(MakeSprite("top" + f));
            set.listBottomShadow.Add(MakeSprite("sbottom" + f));
            set.listLeftShadow.Add(MakeSprite("sleft" + f));
            set.listRightShadow.Add(MakeSprite("sright" + f));
            set.listTopShadow.Add(MakeSprite("stop" + f));
        }
        set.spriteHumanoidDeathBottom = MakeSprite("dbottom");
        set.spriteHumanoidDeathLeft = MakeSprite("dleft");
        set.spriteHumanoidDeathRight = MakeSprite("dright");
        set.spriteHumanoidDeathTop = MakeSprite("dtop");
        return set;
    }

    public void Step(float seconds, float dt = 1f / 60f)
    {
        // Rounding keeps a float quotient just under a whole number from losing a frame. It also
        // means 0.08 s runs 5 frames (4.8 rounded) and less than half a frame runs none.
        int n = (int)MathF.Round(seconds / dt);
        host.StepFrames(n, dt);
    }
}
