namespace Frostline.Bench;

/// <summary>
/// Runs named stress scenarios headless and prints their figures:
/// <c>dotnet run -c Release --project bench/Frostline.Bench -- engine</c> (or <c>all</c>).
/// </summary>
public static class Program
{
    private static readonly (string Name, Func<BenchResult> Run)[] scenarios =
    {
        ("engine", EngineScenario.Run),
    };

    public static int Main(string[] args)
    {
        string want = args.Length > 0 ? args[0] : "all";
        var results = new List<BenchResult>();
        foreach (var (name, run) in scenarios)
            if (want == "all" || want == name) results.Add(run());
        if (results.Count == 0)
        {
            Console.Error.WriteLine("unknown scenario : " + want + " (try: all, " + string.Join(", ", Names()) + ")");
            return 2;
        }
        BenchResult.PrintTable(results);
        bool ok = true;
        foreach (var r in results) ok &= r.MeetsTargets;
        return ok ? 0 : 1;
    }

    private static IEnumerable<string> Names()
    {
        foreach (var s in scenarios) yield return s.Name;
    }
}
