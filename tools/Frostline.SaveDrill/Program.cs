namespace Frostline.SaveDrill;

/// <summary>
/// Kills a saving game process with SIGKILL again and again and checks after each kill that
/// nothing confirmed as saved is lost and the store is whole.
///   dotnet run -c Release --project tools/Frostline.SaveDrill -- [KILLS]
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length == 3 && args[0] == DrillChild.Verb)
            return DrillChild.Run(args[1], ulong.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture));
        int kills = args.Length > 0 && int.TryParse(args[0], out int k) && k > 0 ? k : 100;
        var result = Drill.Run(kills, TimeSpan.FromMinutes(30), Console.Out);
        Console.WriteLine(result);
        return result.Lost == 0 && result.Kills == kills ? 0 : 1;
    }
}
