/*
 * Holds one scenario's measured cost per frame beside its limits, decides whether both limits are
 * met, and prints such results as a fixed-width console table.
 */
namespace Frostline.Bench;

/// <summary>One scenario's figures against its targets.</summary>
public sealed class BenchResult
{
    public required string Name;
    public required string Setup;
    public required int Frames;
    public required double MsPerFrame;
    public required double BytesPerFrame;
    public double TargetMs = 0.5;
    /// <summary>
    /// With the default of 0, an average above zero fails, even one byte spread over thousands of
    /// frames.
    /// </summary>
    public double TargetBytes = 0;

    public bool MeetsTargets => MsPerFrame <= TargetMs && BytesPerFrame <= TargetBytes;

    public static void PrintTable(IReadOnlyList<BenchResult> results)
    {
        Console.WriteLine($"{"scenario",-10} {"setup",-44} {"frames",7} {"ms/frame",9} {"target",7} {"bytes/frame",12} {"target",7} {"ok",3}");
        foreach (var r in results)
            Console.WriteLine($"{r.Name,-10} {r.Setup,-44} {r.Frames,7} {r.MsPerFrame,9:F4} {r.TargetMs,7:F2} {r.BytesPerFrame,12:F3} {r.TargetBytes,7:F0} {(r.MeetsTargets ? "yes" : "NO"),3}");
    }
}
