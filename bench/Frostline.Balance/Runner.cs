/*
 * Runs the whole benchmark from the parent process. Run reads the options, builds every
 * combination as a Job and passes the list to Play, which blocks until all are answered. Play
 * starts several tasks, each owning one worker process, and they share a queue of jobs and a bag
 * of outcomes. Run then writes the raw lines, the tables and the chart. The exit code is 0 for
 * success, 1 if any game reported an error and 2 for bad arguments; lost games do not affect it.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Frostline.Game.autoplay;
using Frostline.Game.progression;

namespace Frostline.Balance;

/// <summary>The parent: makes the job list, feeds worker processes one job at a time, collects and writes.</summary>
public static class Runner
{
    private const string sUsage =
        "usage: Frostline.Balance [--levels 1-50] [--difficulties casual,normal,veteran,hell] [--waves 10,100]\n" +
        "                         [--seeds 3] [--strategy balanced|guns|idle] [--jobs N] [--out DIR]";

    public static int Run(string[] args)
    {
        var levels = Enumerable.Range(1, 50).ToList();
        var difficulties = Enum.GetValues<US.LevelDifficulties>().ToList();
        var waves = new List<int> { 10, 100 };
        int seeds = 3, jobs = Environment.ProcessorCount;
        var strategy = AutoStrategies.Balanced;
        string outDir = Path.Combine(Path.GetTempPath(), "frostline-balance");
        try
        {
            for (int i = 0; i < args.Length; i++)
            {
                // Every option takes a value, so a last argument standing alone is an error. The
                // extra i++ after the switch steps over the value.
                string v = i + 1 < args.Length ? args[i + 1] : throw new ArgumentException(args[i] + " needs a value");
                switch (args[i])
                {
                    case "--levels": levels = Ranges(v); break;
                    case "--difficulties": difficulties = v.Split(',').Select(d => Enum.Parse<US.LevelDifficulties>(d, true)).ToList(); break;
                    case "--waves": waves = v.Split(',').Select(w => int.Parse(w, CultureInfo.InvariantCulture)).ToList(); break;
                    case "--seeds": seeds = int.Parse(v, CultureInfo.InvariantCulture); break;
                    case "--strategy": strategy = Enum.Parse<AutoStrategies>(v, true); break;
                    case "--jobs": jobs = Math.Max(1, int.Parse(v, CultureInfo.InvariantCulture)); break;
                    case "--out": outDir = v; break;
                    default: throw new ArgumentException("unknown option " + args[i]);
                }
                i++;
            }
        }
        catch (Exception e) when (e is ArgumentException or FormatException)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine(sUsage);
            return 2;
        }

        // Long games first, so no worker is left with a long one at the end.
        var list = (from w in waves from l in levels from d in difficulties from s in Enumerable.Range(1, seeds)
                    select new Job(l - 1, d, w, (ulong)s, strategy))
            .OrderByDescending(j => j.iWaves).ThenByDescending(j => j.iLevel).ToList();
        // The list holds one job per combination: one level at one difficulty with the default 2
        // wave counts and 3 seeds makes 6 jobs.
        Console.WriteLine($"balance: {list.Count} games on {jobs} workers, results in {outDir}");
        var watch = Stopwatch.StartNew();
        var outcomes = Play(list, jobs);
        Directory.CreateDirectory(outDir);
        File.WriteAllLines(Path.Combine(outDir, "results.jsonl"), outcomes.Select(o => JsonSerializer.Serialize(o)));
        string table = Report.Table(outcomes);
        File.WriteAllText(Path.Combine(outDir, "table.md"), table);
        string summary = Report.Summary(outcomes);
        File.WriteAllText(Path.Combine(outDir, "summary.md"), summary);
        Chart.Write(outcomes, Path.Combine(outDir, "chart.png"));
        Console.WriteLine(summary);
        Console.WriteLine($"balance: done in {watch.Elapsed.TotalSeconds:0.0} s; table.md, summary.md and chart.png in {outDir}");
        return outcomes.Any(o => o.error.Length > 0) ? 1 : 0;
    }

    private static List<Outcome> Play(List<Job> list, int jobs)
    {
        // The queue gives out jobs in list order, which keeps the long games first.
        var queue = new ConcurrentQueue<Job>(list);
        var done = new ConcurrentBag<Outcome>();
        int finished = 0;
        // No more workers start than there are jobs; an empty list starts none, and WaitAll
        // returns at once.
        var workers = Enumerable.Range(0, Math.Min(jobs, list.Count)).Select(_ => Task.Run(() =>
        {
            using var p = StartWorker();
            while (queue.TryDequeue(out var job))
            {
                // Each task waits for the answer before sending another job, so the next line read
                // belongs to this job and needs no identifier.
                p.StandardInput.WriteLine(job.ToLine());
                p.StandardInput.Flush();
                string? line = p.StandardOutput.ReadLine();
                var o = line == null ? null : JsonSerializer.Deserialize<Outcome>(line);
                // A null line means that the worker's output has closed. The job is still
                // recorded, with zero lives and an error, so the number of outcomes matches the
                // number of jobs.
                done.Add(o ?? new Outcome { level = job.iLevel + 1, difficulty = job.difficulty.ToString(), waves = job.iWaves, seed = job.iSeed, error = "worker ended" });
                // The increment gives each task its own n, so a progress line is printed once: 120
                // games report at 50, 100 and 120.
                int n = Interlocked.Increment(ref finished);
                if (n % 50 == 0 || n == list.Count) Console.WriteLine($"balance: {n} of {list.Count}");
            }
            // Closing the input ends the loop in Worker.Run. It must come before WaitForExit, or
            // both processes would wait for each other.
            p.StandardInput.Close();
            p.WaitForExit();
        })).ToArray();
        Task.WaitAll(workers);
        // The bag has no useful order and games finish in varying sequence, so sorting makes the
        // result files comparable between runs.
        return done.OrderBy(o => o.waves).ThenBy(o => o.level).ThenBy(o => o.difficulty).ThenBy(o => o.seed).ToList();
    }

    private static Process StartWorker()
    {
        string self = Environment.ProcessPath ?? "dotnet";
        // Redirecting the streams requires UseShellExecute to be false. Standard error is not
        // redirected, so it stays out of the JSON answers.
        var info = new ProcessStartInfo(self) { RedirectStandardInput = true, RedirectStandardOutput = true, UseShellExecute = false };
        // Run as "dotnet Frostline.Balance.dll": the worker is the same assembly.
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") info.ArgumentList.Add(typeof(Runner).Assembly.Location);
        // This must be the program's first argument, since the entry point looks only at args[0].
        info.ArgumentList.Add("--worker");
        return Process.Start(info) ?? throw new InvalidOperationException("cannot start a worker");
    }

    /// <summary>
    /// Expands a list such as "1-3,7" to 1, 2, 3, 7. Repeated levels are kept and played again, and
    /// text that is not a number throws FormatException, which Run answers with the usage.
    /// </summary>
    private static List<int> Ranges(string v)
    {
        var list = new List<int>();
        foreach (var part in v.Split(','))
        {
            var ab = part.Split('-');
            int a = int.Parse(ab[0], CultureInfo.InvariantCulture), b = ab.Length > 1 ? int.Parse(ab[1], CultureInfo.InvariantCulture) : a;
            // Numbers outside 1 to US.iLevelCount are dropped silently, and a reversed range such
            // as "5-3" adds nothing.
            for (int i = a; i <= b; i++) if (i >= 1 && i <= US.iLevelCount) list.Add(i);
        }
        return list;
    }
}
