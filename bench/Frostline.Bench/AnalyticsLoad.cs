/*
 * Measures the analytics service inside this process over real HTTP. RunAsync starts the server,
 * lets 32 client loops draw request numbers from one shared counter, and sorts the recorded
 * latencies for the percentiles. It returns 0 only if every answer was "Ok" and the p99 is within
 * the target. The server is stopped before the temporary folder is deleted.
 */
using System.Diagnostics;
using System.Globalization;
using Frostline.Analytics;

namespace Frostline.Bench;

/// <summary>
/// Scenario "analytics": the analytics service on loopback under a bounded load of event requests
/// (a fixed count, cut off after a fixed time). Prints requests per second and latency percentiles.
/// <c>-- analytics</c> uses a SQLite file in a temporary folder; <c>-- analytics --pg CONN</c> a PostgreSQL database.
/// </summary>
public static class AnalyticsLoad
{
    public const string Name = "analytics";
    private const int iClients = 32;
    private const int iRequests = 20_000;
    private static readonly TimeSpan maxTime = TimeSpan.FromSeconds(20);
    private const double fTargetP99Ms = 50;

    public static int Run(string[] args) => RunAsync(args).GetAwaiter().GetResult();

    private static async Task<int> RunAsync(string[] args)
    {
        int pgAt = Array.IndexOf(args, "--pg");
        string dir = Path.Combine(Path.GetTempPath(), "frostline-bench-analytics-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        // Port 0 lets the system choose a free port; the real address is known only after
        // StartAsync, from app.Urls.
        string[] serviceArgs = pgAt >= 0 && pgAt + 1 < args.Length
            ? new[] { "--pg", args[pgAt + 1], "--urls", "http://127.0.0.1:0" }
            : new[] { "--db", Path.Combine(dir, "events.db"), "--urls", "http://127.0.0.1:0" };
        string setup = pgAt >= 0 ? "PostgreSQL" : "SQLite";
        try
        {
            await using var app = await AnalyticsServer.CreateAsync(serviceArgs);
            await app.StartAsync();
            string baseUrl = app.Urls.First();
            using var http = new HttpClient { BaseAddress = new Uri(baseUrl), Timeout = TimeSpan.FromSeconds(15) };

            var latencies = new double[iRequests];
            // Starting at -1 makes the first increment yield 0. Each number goes to one client, so
            // the writes to latencies need no lock.
            int next = -1, failed = 0;
            var deadline = Stopwatch.StartNew();
            async Task Client()
            {
                int i;
                while ((i = Interlocked.Increment(ref next)) < iRequests && deadline.Elapsed < maxTime)
                {
                    // The values cycle with i: levels 001 to 050, sValue 0 to 100 and 500
                    // different sSecret numbers.
                    string url = AnalyticsServer.EventPath + "?sType=int&sGroup=AND_2_0_0_a&sKey=Life_Rem_Percent_Casual_l_" +
                        (i % 50 + 1).ToString("000", CultureInfo.InvariantCulture) + "&sValue=" + (i % 101) +
                        "&sSecret=" + (1_000_000 + i % 500);
                    long t0 = Stopwatch.GetTimestamp();
                    string body;
                    try { body = await http.GetStringAsync(url); }
                    catch (HttpRequestException) { body = ""; }
                    latencies[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
                    // A failed request has an empty body, so it counts here along with any answer
                    // other than "Ok".
                    if (body != "Ok") Interlocked.Increment(ref failed);
                }
            }
            await Task.WhenAll(Enumerable.Range(0, iClients).Select(_ => Task.Run(Client)));
            double seconds = deadline.Elapsed.TotalSeconds;
            // Each client takes one number too many before it leaves, so a full run ends with next
            // at 20031; Min brings that back to 20000.
            int done = Math.Min(next, iRequests);
            var sorted = latencies.Take(done).OrderBy(x => x).ToArray();
            // For 20000 requests these are indexes 10000 and 19800 of the sorted times.
            double p50 = sorted[done / 2], p99 = sorted[Math.Min(done - 1, (int)(done * 0.99))];
            bool ok = failed == 0 && p99 <= fTargetP99Ms;
            Console.WriteLine($"analytics  {setup}, {iClients} clients on loopback: {done} requests in {seconds:F2} s = " +
                $"{done / seconds:F0}/s, p50 {p50:F2} ms, p99 {p99:F2} ms (target {fTargetP99Ms} ms), {failed} not Ok  {(ok ? "ok" : "NO")}");
            await app.StopAsync();
            return ok ? 0 : 1;
        }
        finally
        {
            // Pooled connections keep the database file open, which can stop the folder from being
            // deleted. If deletion still fails with an IOException, the folder is left behind and
            // the result stands.
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            try { Directory.Delete(dir, true); }
            catch (IOException) { }
        }
    }
}
