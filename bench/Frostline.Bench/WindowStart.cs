using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace Frostline.Bench;

/// <summary>
/// Scenario "window": starts the real game in a virtual display on a level, several times, on all
/// cores and on two (taskset -c 0-1), and reads from its report when the first frame was drawn and
/// the peak resident memory. Needs xvfb-run and a Release build of src/Frostline.Desktop.
/// </summary>
public static class WindowStart
{
    public const string Name = "window";
    private const int iRuns = 3;
    private const double fFirstFrameMs = 500, fFirstFrameTwoCoresMs = 1000, fPeakRssMb = 200;

    public static int Run(string[] args)
    {
        string? dll = FindGame();
        if (dll == null)
        {
            Console.WriteLine("scenario window: build the game first (dotnet build -c Release src/Frostline.Desktop)");
            return 1;
        }
        var all = Measure(dll, twoCores: false);
        var two = Measure(dll, twoCores: true);
        if (all.Count == 0 || two.Count == 0)
        {
            Console.WriteLine("scenario window: the game did not start (is xvfb-run installed?)");
            return 1;
        }
        double first = Median(all.Select(r => r.FirstMs)), firstTwo = Median(two.Select(r => r.FirstMs));
        double peak = all.Concat(two).Max(r => r.PeakMb);
        var inv = CultureInfo.InvariantCulture;
        Console.WriteLine("scenario window: Level_002 in a 1600x1000 virtual display, " + iRuns + " runs each, median first frame, largest peak");
        int rc = 0;
        rc |= Line(string.Format(inv, "first frame, all cores: {0:0} ms", first), first <= fFirstFrameMs, string.Format(inv, "at most {0:0} ms", fFirstFrameMs));
        rc |= Line(string.Format(inv, "first frame, two cores: {0:0} ms", firstTwo), firstTwo <= fFirstFrameTwoCoresMs, string.Format(inv, "at most {0:0} ms", fFirstFrameTwoCoresMs));
        rc |= Line(string.Format(inv, "peak resident memory: {0:0} MB", peak), peak <= fPeakRssMb, string.Format(inv, "at most {0:0} MB", fPeakRssMb));
        return rc;
    }

    private static int Line(string figure, bool ok, string target)
    {
        Console.WriteLine("  " + figure + " (" + target + "): " + (ok ? "met" : "MISSED"));
        return ok ? 0 : 1;
    }

    private static List<(double FirstMs, double PeakMb)> Measure(string dll, bool twoCores)
    {
        var results = new List<(double, double)>();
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
                argv.AddRange(new[] { "-a", "-s", "-screen 0 1600x1000x24", "dotnet", dll, "--scene", "Level_002", "--frames", "240",
                    "--seed", "3", "--data-dir", Path.Combine(dir, "data" + i), "--report", report });
                foreach (var a in argv) psi.ArgumentList.Add(a);
                using var p = Process.Start(psi);
                if (p == null) continue;
                p.StandardOutput.ReadToEndAsync();
                p.StandardError.ReadToEndAsync();
                if (!p.WaitForExit(120_000))
                {
                    p.Kill(entireProcessTree: true);
                    continue;
                }
                if (!File.Exists(report)) continue;
                using var doc = JsonDocument.Parse(File.ReadAllText(report));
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
        var v = values.OrderBy(x => x).ToArray();
        return v[v.Length / 2];
    }

    private static string? FindGame()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
        {
            string candidate = Path.Combine(d.FullName, "src", "Frostline.Desktop", "bin", "Release", "net10.0", "Frostline.dll");
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }
}
