/*
 * Starts a game build repeatedly under xvfb-run and turns the JSON report each run writes into a
 * pass or fail. Run chooses the build, MeasureAndJudge compares its figures with the limits, and
 * Report calls Measure once for all cores and once for two, then reduces the runs to medians and
 * one peak. Bench and game exchange figures only through the report file. The published build and
 * the run data live in temporary directories that are deleted in finally blocks, so measuring has
 * to finish before those blocks run.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace Frostline.Bench;

/// <summary>
/// Scenario "window": starts the real game in a virtual display on a level, several times, on all
/// cores and on two (taskset -c 0-1), and reads from its report when the first frame was drawn and
/// the peak resident memory. Judged is the game as released: it publishes the self-contained Linux
/// build first (or measures the one given with --game PATH). Needs xvfb-run.
/// </summary>
public static class WindowStart
{
    public const string Name = "window";
    /// <summary>
    /// Runs per core setting, so one Report starts the game six times. An odd number gives the
    /// median a true middle when all runs succeed.
    /// </summary>
    private const int iRuns = 3;
    /// <summary>
    /// The limits are inclusive. The two times are held against medians, the memory limit against
    /// the largest peak of all runs.
    /// </summary>
    private const double fFirstFrameMs = 500, fFirstFrameTwoCoresMs = 1000, fPeakRssMb = 200;

    public static int Run(string[] args)
    {
        // The whole argument list is searched, so the option may stand anywhere after the scenario
        // name. It counts only when a path follows it.
        int at = Array.IndexOf(args, "--game");
        if (at >= 0 && at + 1 < args.Length) return MeasureAndJudge(args[at + 1], "the game at " + args[at + 1]);
        string? root = FindRoot();
        if (root == null)
        {
            Console.WriteLine("scenario window: run from inside the repository, or give --game PATH");
            return 1;
        }
        // What players run: the release's self-contained Linux build (compiled ahead of time).
        string dir = Path.Combine(Path.GetTempPath(), "frostline-window-game-" + Guid.NewGuid().ToString("N"));
        // Publishing happens inside the try so that the output of a failed publish is deleted too.
        try
        {
            if (!Publish(root, dir)) return 1;
            int rc = MeasureAndJudge(Path.Combine(dir, "Frostline"), "as released (self-contained " + Rid + ")");
            // For comparison only: the framework-dependent build that `dotnet build -c Release` makes.
            string built = Path.Combine(root, "src", "Frostline.Desktop", "bin", "Release", "net10.0", "Frostline.dll");
            // The result is dropped on purpose: a slow or failing comparison build must not change
            // rc.
            if (File.Exists(built)) Report(built, "dotnet build -c Release (for comparison, not judged)");
            return rc;
        }
        finally
        {
            // A publish that failed early may not have made the directory, and deleting a missing
            // one would throw.
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
    }

    private static int MeasureAndJudge(string game, string what)
    {
        var figures = Report(game, what);
        if (figures == null) return 1;
        var (first, firstTwo, peak) = figures.Value;
        var inv = CultureInfo.InvariantCulture;
        int rc = 0;
        // Line returns 0 or 1 and |= evaluates each call, so all three verdicts are printed even
        // after a miss. A first frame of 620 ms sets rc to 1, and a later 0 cannot clear it.
        rc |= Line(string.Format(inv, "first frame, all cores: {0:0} ms", first), first <= fFirstFrameMs, string.Format(inv, "at most {0:0} ms", fFirstFrameMs));
        rc |= Line(string.Format(inv, "first frame, two cores: {0:0} ms", firstTwo), firstTwo <= fFirstFrameTwoCoresMs, string.Format(inv, "at most {0:0} ms", fFirstFrameTwoCoresMs));
        rc |= Line(string.Format(inv, "peak resident memory: {0:0} MB", peak), peak <= fPeakRssMb, string.Format(inv, "at most {0:0} MB", fPeakRssMb));
        return rc;
    }

    /// <summary>Runs the game and prints its figures; null when it did not start.</summary>
    private static (double First, double FirstTwo, double Peak)? Report(string game, string what)
    {
        var all = Measure(game, twoCores: false);
        var two = Measure(game, twoCores: true);
        // One successful run per setting is enough for figures, but an empty list must stop here
        // because Median would index past its end.
        if (all.Count == 0 || two.Count == 0)
        {
            Console.WriteLine("scenario window: " + what + " did not start (is xvfb-run installed?)");
            return null;
        }
        double first = Median(all.Select(r => r.FirstMs)), firstTwo = Median(two.Select(r => r.FirstMs));
        // Both settings feed one peak, so a single heavy run on two cores can decide the memory
        // verdict.
        double peak = all.Concat(two).Max(r => r.PeakMb);
        var inv = CultureInfo.InvariantCulture;
        Console.WriteLine("scenario window: " + what + ", Level_002 in a 1600x1000 virtual display, " + iRuns + " runs each, median first frame, largest peak");
        Console.WriteLine(string.Format(inv, "  runs, all cores: {0} ms; two cores: {1} ms; peaks {2} MB",
            string.Join(" ", all.Select(r => r.FirstMs.ToString("0", inv))), string.Join(" ", two.Select(r => r.FirstMs.ToString("0", inv))),
            string.Join(" ", all.Concat(two).Select(r => r.PeakMb.ToString("0", inv)))));
        return (first, firstTwo, peak);
    }

    private static bool Publish(string root, string dir)
    {
        var psi = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "publish", Path.Combine(root, "src", "Frostline.Desktop"), "-c", "Release", "-r", Rid,
                     "--self-contained", "true", "-nologo", "-v", "q", "-p:DebugType=none", "-o", dir })
            psi.ArgumentList.Add(a);
        using var p = Process.Start(psi);
        if (p == null) return false;
        // Both pipes are read while the process runs. If either filled up unread, the child would
        // block on writing and WaitForExit would not return.
        var output = p.StandardOutput.ReadToEndAsync();
        var errors = p.StandardError.ReadToEndAsync();
        p.WaitForExit();
        // The exit code is not enough: the executable must exist under the very name that Run goes
        // on to measure.
        if (p.ExitCode == 0 && File.Exists(Path.Combine(dir, "Frostline"))) return true;
        Console.WriteLine("scenario window: the release build failed\n" + output.Result + errors.Result);
        return false;
    }

    private static int Line(string figure, bool ok, string target)
    {
        Console.WriteLine("  " + figure + " (" + target + "): " + (ok ? "met" : "MISSED"));
        return ok ? 0 : 1;
    }

    /// <summary>
    /// Returns one entry per run that left a report. Runs that fail to start, time out or write
    /// none are skipped, so the list can hold fewer than iRuns entries or be empty.
    /// </summary>
    private static List<(double FirstMs, double PeakMb)> Measure(string game, bool twoCores)
    {
        var results = new List<(double, double)>();
        // A new name for each call keeps a report from an earlier measurement from being read as
        // this one's.
        string dir = Path.Combine(Path.GetTempPath(), "frostline-window-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            for (int i = 0; i < iRuns; i++)
            {
                string report = Path.Combine(dir, "report" + i + ".json");
                var psi = new ProcessStartInfo(twoCores ? "taskset" : "xvfb-run") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
                var argv = new List<string>();
                // 240 frames (4 s): the music is made after the first frame, and its memory counts.
                if (twoCores) argv.AddRange(new[] { "-c", "0-1", "xvfb-run" });
                // With -a xvfb-run picks a free display number, and -s takes the screen settings
                // as one argument. Because taskset stands in front, the display server and the
                // game both inherit the two-core limit.
                argv.AddRange(new[] { "-a", "-s", "-screen 0 1600x1000x24" });
                // An assembly runs on the installed runtime, a self-contained build on its own.
                if (game.EndsWith(".dll", StringComparison.OrdinalIgnoreCase)) argv.Add("dotnet");
                // Scene, seed and frame count are the same for each run, while the data directory
                // is new each time, so no run starts from files an earlier one saved.
                argv.AddRange(new[] { game, "--scene", "Level_002", "--frames", "240",
                    "--seed", "3", "--data-dir", Path.Combine(dir, "data" + i), "--report", report });
                foreach (var a in argv) psi.ArgumentList.Add(a);
                using var p = Process.Start(psi);
                if (p == null) continue;
                // The text is not needed, but the pipes must still be drained or a talkative game
                // could stall.
                p.StandardOutput.ReadToEndAsync();
                p.StandardError.ReadToEndAsync();
                if (!p.WaitForExit(120_000))
                {
                    // The process started here is a wrapper and the game runs beneath it, so the
                    // whole tree has to be killed.
                    p.Kill(entireProcessTree: true);
                    continue;
                }
                if (!File.Exists(report)) continue;
                using var doc = JsonDocument.Parse(File.ReadAllText(report));
                // These names are a contract with the game's report. A missing property throws and
                // ends the scenario, though the finally block still cleans up.
                var proc = doc.RootElement.GetProperty("process");
                results.Add((proc.GetProperty("firstFrameMs").GetDouble(), proc.GetProperty("peakRssMb").GetDouble()));
            }
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
        return results;
    }

    private static double Median(IEnumerable<double> values)
    {
        // Needs at least one value. For 900, 480 and 510 the sorted index 3 / 2 = 1 gives 510;
        // with only 480 and 510 left, index 1 picks the higher one.
        var v = values.OrderBy(x => x).ToArray();
        return v[v.Length / 2];
    }

    /// <summary>This machine's platform, as the release names it (linux-x64 on the build machine).</summary>
    private static string Rid => System.Runtime.InteropServices.RuntimeInformation.RuntimeIdentifier;

    private static string? FindRoot()
    {
        // The search climbs from the directory of the bench program, not the working directory,
        // until it finds the solution file or runs out of parents.
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "Frostline.slnx"))) return d.FullName;
        return null;
    }
}
