using System.Diagnostics;
using System.Globalization;
using Frostline.Desktop.Storage;
using Frostline.Engine.Services;
using Microsoft.Data.Sqlite;

namespace Frostline.SaveDrill;

/// <summary>
/// Runs <see cref="DrillChild"/> in a fresh process, kills it with SIGKILL at a random moment
/// while it saves, and checks the store: whole, not moved aside, every confirmed value still
/// there, and each slot's star total agreeing with its level records. Bounded in kills and time;
/// its files live in a temp folder that is removed afterwards.
/// </summary>
public static class Drill
{
    public static DrillResult Run(int kills, TimeSpan timeLimit, TextWriter report, int seed = 7)
    {
        var clock = Stopwatch.StartNew();
        string dir = Path.Combine(Path.GetTempPath(), "frostline-drill-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        var random = new Random(seed);
        long confirmed = 0;
        int lost = 0, done = 0;
        try
        {
            for (; done < kills && clock.Elapsed < timeLimit; done++)
            {
                var (lines, last) = RunAndKill(dir, (ulong)random.Next(), random.Next(30, 250));
                confirmed += lines;
                string? problem = Check(dir, last);
                if (problem == null) continue;
                lost++;
                report.WriteLine("kill " + (done + 1) + ": " + problem);
            }
        }
        finally
        {
            try
            {
                Directory.Delete(dir, recursive: true);
            }
            catch (IOException)
            {
                // Left for the system's temp cleaning.
            }
        }
        return new DrillResult(done, confirmed, lost, clock.Elapsed);
    }

    private static (long Lines, string? Last) RunAndKill(string dir, ulong seed, int lifeMs)
    {
        var psi = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { typeof(Drill).Assembly.Location, DrillChild.Verb, dir, seed.ToString(CultureInfo.InvariantCulture) })
            psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        long lines = 0;
        string? last = null;
        var gate = new object();
        var firstLine = new ManualResetEventSlim();
        p.OutputDataReceived += (_, e) =>
        {
            if (e.Data == null) return;
            lock (gate)
            {
                lines++;
                last = e.Data;
            }
            firstLine.Set();
        };
        p.ErrorDataReceived += (_, _) => { };
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        // Kill only once it is saving, at a moment nobody chose.
        firstLine.Wait(TimeSpan.FromSeconds(20));
        Thread.Sleep(lifeMs);
        try
        {
            p.Kill(); // SIGKILL on Linux and macOS
        }
        catch (InvalidOperationException)
        {
            // It ended by itself, which the checks below will notice.
        }
        p.WaitForExit(10000);
        p.WaitForExit();
        lock (gate) return (lines, last);
    }

    /// <summary>Null when the store is whole and holds at least what the last confirmed line said.</summary>
    public static string? Check(string dir, string? confirmedLine)
    {
        string path = Path.Combine(dir, "prefs.db");
        var log = new MemoryLog();
        using (var c = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString()))
        {
            c.Open();
            using var cmd = c.CreateCommand();
            cmd.CommandText = "PRAGMA quick_check";
            if (cmd.ExecuteScalar() as string != "ok") return "the store fails its check";
        }
        using var store = new SqlitePreferenceStore(path, log);
        if (store.MovedAsideTo != null || !store.IsPersistent) return "the store was not usable: " + string.Join(" | ", log.Lines);
        for (int slot = 0; slot < 3; slot++)
        {
            string s = "Slot_0" + slot + "_";
            int sum = 0;
            for (int i = 0; i < 50; i++) sum += store.GetInt(s + "l_" + i + "_Casual_iStarCount", 0);
            int total = store.GetInt(s + "iTotalStarCount_0", 0);
            if (total != sum) return s + " star total " + total + " against " + sum + " in its level records";
        }
        if (confirmedLine == null) return null;
        var f = confirmedLine.Split(' ').Select(x => int.Parse(x, CultureInfo.InvariantCulture)).ToArray();
        string p = "Slot_0" + f[0] + "_";
        int exp = store.GetInt(p + "iExp", 0), started = store.GetInt(p + "iStartedLevelCount", 0), stars = store.GetInt(p + "iTotalStarCount_0", 0);
        if (exp < f[1] || started < f[2] || stars < f[3])
            return "confirmed " + confirmedLine + " but found " + f[0] + " " + exp + " " + started + " " + stars;
        return null;
    }
}
