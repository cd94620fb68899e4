namespace Frostline.Bench;

/// <summary>
/// Runs named stress scenarios headless and prints their figures:
/// <c>dotnet run -c Release --project bench/Frostline.Bench -- engine</c> (or <c>level</c>, <c>all</c>).
/// Each scenario lives in its own file and returns 0 when it meets its targets.
/// </summary>
public static class Program
{
    private static readonly (string Name, Func<string[], int> Run)[] scenarios =
    {
        ("engine", EngineScenario.RunAndPrint),
        (LevelStress.Name, LevelStress.Run),
        (LevelStress.ScalingName, LevelStress.RunScaling),
        (BattleScenario.Name, BattleScenario.Run),
        (WindowStart.Name, WindowStart.Run),
        (LoudnessTable.Name, LoudnessTable.Run),
        (AnalyticsLoad.Name, AnalyticsLoad.Run),
    };

    public static int Main(string[] args)
    {
        string want = args.Length > 0 ? args[0] : "all";
        int rc = 0;
        bool any = false;
        foreach (var (name, run) in scenarios)
        {
            if (want != "all" && want != name) continue;
            any = true;
            rc |= run(args);
        }
        if (any) return rc;
        var names = new List<string> { "all" };
        foreach (var s in scenarios) names.Add(s.Name);
        Console.Error.WriteLine("unknown scenario : " + want + " (try: " + string.Join(", ", names) + ")");
        return 2;
    }
}
