/*
 * Measures the mean time and the allocated bytes of one engine frame over a synthetic scene. Run
 * builds the host and the scene from fixed seeds, runs the warm-up, then times one block of
 * frames. The same draw list and scene serve both phases, so whatever they grew during warm-up is
 * still in place when measuring starts. RunAndPrint turns the result into an exit code, 0 when the
 * targets are met and 1 otherwise.
 */
using System.Diagnostics;
using System.Numerics;
using Frostline.Engine.Assets;
using Frostline.Engine.Core;
using Frostline.Engine.Physics;
using Frostline.Engine.Rendering;
using Frostline.Engine.Services;

namespace Frostline.Bench;

/// <summary>
/// The engine alone: 2,000 sprites on objects that drift each frame, 500 of them carrying circle
/// triggers, one frame being host.Step plus the renderer's SpriteDrawList.Build.
/// </summary>
public static class EngineScenario
{
    private const int Objects = 2000;
    private const int Triggers = 500;
    private const int WarmupFrames = 600;
    private const int MeasuredFrames = 3000;

    public static int RunAndPrint(string[] args)
    {
        var r = Run();
        BenchResult.PrintTable(new[] { r });
        return r.MeetsTargets ? 0 : 1;
    }

    public static BenchResult Run()
    {
        var host = new GameHost(new GameServices { Random = new SeededRandom(11) });
        var rnd = new SeededRandom(5);
        var page = new AtlasPage(0, 4, 4, new byte[64]);
        var sprite = new Sprite { Name = "bench", Page = page, Width = 4, Height = 4 };
        host.BuildScene("Bench", scene =>
        {
            for (int i = 0; i < Objects; i++)
            {
                var o = scene.CreateObject("o" + i);
                o.Tag = i < Triggers ? "Enemy" : "Prop";
                o.LocalPosition = new Vector3(rnd.Range(-8f, 8f), rnd.Range(-5f, 5f), rnd.Range(0f, 10f));
                var sr = o.AddComponent<SpriteRenderer>();
                sr.Sprite = sprite;
                var d = o.AddComponent<Drifter>();
                d.Velocity = new Vector2(rnd.Range(-2f, 2f), rnd.Range(-2f, 2f));
                if (i < Triggers)
                {
                    var c = o.AddComponent<CircleCollider>();
                    c.Radius = rnd.Range(0.2f, 0.6f);
                    // Alternates the triggers between layers 0 and 1, 250 on each.
                    c.Layer = i % 2;
                    o.AddComponent<ContactCounter>();
                }
            }
        });
        var draw = new SpriteDrawList();
        var scene = host.Scene!;

        for (int i = 0; i < WarmupFrames; i++) Frame(host, draw, scene);
        // The second collection takes what the finalizers released, so garbage from setup is less
        // likely to cause a collection inside the timed block.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        // This counter covers the current thread alone; allocations made on other threads do not
        // show in the figure.
        long bytes0 = GC.GetAllocatedBytesForCurrentThread();
        long t0 = Stopwatch.GetTimestamp();
        for (int i = 0; i < MeasuredFrames; i++) Frame(host, draw, scene);
        long t1 = Stopwatch.GetTimestamp();
        long bytes1 = GC.GetAllocatedBytesForCurrentThread();

        // At 10,000,000 ticks a second, 15,000,000 ticks are 1500 ms, or 0.5 ms for each of 3000
        // frames, which still meets the default target.
        return new BenchResult
        {
            Name = "engine",
            Setup = $"{Objects} sprites, {Triggers} moving triggers",
            Frames = MeasuredFrames,
            MsPerFrame = (t1 - t0) * 1000.0 / Stopwatch.Frequency / MeasuredFrames,
            BytesPerFrame = (bytes1 - bytes0) / (double)MeasuredFrames,
        };
    }

    private static void Frame(GameHost host, SpriteDrawList draw, Scene scene)
    {
        host.Step(1f / 60f);
        draw.Build(scene);
    }
}
