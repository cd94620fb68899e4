/*
 * Runs the game's analytics queue against a real AnalyticsServer on the loopback address and
 * compares the keys in the service's database with the events sent. One test steps a GameHost by
 * hand, so it can stop the service in mid-run and reopen the game on the same preferences; the
 * other goes through DesktopApp.Run, first with no service and then with one. TorqAnalytics.ins is
 * static state shared by all of this: OpenGame clears it before building a host, Pending reads it,
 * and Dispose clears it after each test.
 */
using System.Diagnostics;
using Frostline.Analytics;
using Frostline.Desktop.Net;
using Frostline.Desktop.Storage;
using Frostline.Engine.Core;
using Frostline.Engine.Services;
using Frostline.Game;
using Frostline.Game.progression;
using Frostline.Game.scenes;
using Frostline.Game.services;
using Microsoft.AspNetCore.Builder;
using Microsoft.Data.Sqlite;

namespace Frostline.Desktop.Tests.Net;

/// <summary>The game's queue against the real analytics service on 127.0.0.1, through an outage and a restart of the game.</summary>
[Collection(GameInProcess.Name)]
public sealed class AnalyticsEndToEndTests : IDisposable
{
    /// <summary>
    /// Bounds the waits in real time, both in StepUntil and in the repeated runs of the second
    /// test.
    /// </summary>
    private static readonly TimeSpan limit = TimeSpan.FromSeconds(60);

    [Fact]
    public async Task Every_event_reaches_the_service_in_order_through_a_service_outage_and_a_game_restart()
    {
        using var dir = new TempFolder();
        string db = dir.File("events.db");
        var service = await StartService(db, 0);
        // Port 0 lets the system choose. The number is read back because the restarted service
        // must listen on the address the game was given.
        int port = new Uri(service.Urls.First()).Port;
        var log = new MemoryLog();
        var options = new GameOptions { Analytics = true };
        options.Settings["analytics.url"] = "http://127.0.0.1:" + port;
        // The game sends these two events itself at each start, so they are expected ahead of the
        // first one from Send.
        var sent = new List<string> { "GameStart", "AppStartNo" };

        using (var prefs = new SqlitePreferenceStore(dir.File("prefs.db"), log))
        using (var web = new HttpWebClient(log, TimeSpan.FromSeconds(5)))
        {
            var host = OpenGame(prefs, web, log, options);
            Send(host, sent, 0, 5);
            // Empties the queue first, so that E0 to E4 are stored before the outage begins.
            StepUntil(host, () => Pending() == 0);

            await service.StopAsync();
            await service.DisposeAsync();
            Send(host, sent, 5, 10);
            // Long enough offline for the sender to fail and wait out a retry or two.
            Step(host, 25f);
            // With the service down, E5 to E9 at least must still be queued.
            Assert.True(Pending() >= 5);

            service = await StartService(db, port);
            StepUntil(host, () => Pending() == 0);
        }

        // The game ends and starts again on the same saves.
        using (var prefs = new SqlitePreferenceStore(dir.File("prefs.db"), log))
        using (var web = new HttpWebClient(log, TimeSpan.FromSeconds(5)))
        {
            var host = OpenGame(prefs, web, log, options);
            sent.AddRange(new[] { "GameStart", "AppStartNo" });
            Send(host, sent, 10, 13);
            StepUntil(host, () => Pending() == 0);
        }
        await service.StopAsync();
        await service.DisposeAsync();

        // A repeat is allowed only where a reply was lost after the service stored the event.
        var stored = StoredKeys(db);
        // Drops a key equal to the one just before it: E4, E4, E5 becomes E4, E5. The expected
        // list has no equal neighbours, so nothing real is hidden, and a repeat out of order still
        // fails the test.
        var collapsed = stored.Where((k, i) => i == 0 || stored[i - 1] != k).ToList();
        Assert.Equal(sent, collapsed);
        Assert.DoesNotContain(log.Lines, l => l.Contains(IdUser(dir), StringComparison.Ordinal));
    }

    [Fact]
    public async Task A_level_won_by_the_real_game_offline_reaches_the_service_in_order_on_a_later_run()
    {
        using var dir = new TempFolder();
        string db = dir.File("events.db");
        // The port is chosen before any service exists, because the offline run must already queue
        // its events for the address used later.
        int port = FreePort();
        string[] analytics = { "--set", "analytics=on", "--set", "analytics.url=http://127.0.0.1:" + port, "--data-dir", dir.File("data") };
        string plan = Path.Combine(AppContext.BaseDirectory, "content", "plans", "Level_001.json");

        // Offline: the plan wins Level_001 and the run ends with its events still queued.
        Assert.Equal(0, DesktopApp.Run(new[] { "--headless", "--scene", "Level_001", "--seed", "3", "--plan", plan }.Concat(analytics).ToArray(),
            new StringWriter(), new StringWriter()));
        // Without a service the database may not exist, and a query would then fail for want of
        // its table.
        Assert.Empty(File.Exists(db) ? StoredKeys(db) : new List<string>());

        var service = await StartService(db, port);
        try
        {
            // Later runs deliver the queue, oldest first; each run adds its own two start events.
            var clock = Stopwatch.StartNew();
            List<string> stored;
            // One run may end before the queue is delivered, so runs repeat until three events are
            // stored or the limit passes.
            do
            {
                Assert.Equal(0, DesktopApp.Run(new[] { "--headless", "--frames", "20000" }.Concat(analytics).ToArray(), new StringWriter(), new StringWriter()));
                stored = StoredKeys(db);
            }
            while (stored.Count < 3 && clock.Elapsed < limit);
            var collapsed = stored.Where((k, i) => i == 0 || stored[i - 1] != k).ToList();
            // The first three keys belong to the offline run. The number of later runs varies, so
            // the rest are checked only for being start events.
            Assert.Equal(new[] { "GameStart", "AppStartNo", "Life_Rem_Percent_Casual_l_001" }, collapsed.Take(3));
            Assert.All(collapsed.Skip(3), k => Assert.Contains(k, new[] { "GameStart", "AppStartNo" }));
        }
        finally
        {
            await service.StopAsync();
            await service.DisposeAsync();
        }
    }

    /// <summary>
    /// Binding to port 0 makes the system pick a number; stopping the probe releases it for the
    /// service to bind.
    /// </summary>
    private static int FreePort()
    {
        var probe = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        probe.Start();
        int port = ((System.Net.IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    public void Dispose()
    {
        // The queue outlives scenes through its static; leave none behind for the next test.
        TorqAnalytics.ins = null;
    }

    private static string IdUser(TempFolder dir)
    {
        using var prefs = new SqlitePreferenceStore(dir.File("prefs.db"), new MemoryLog());
        return prefs.GetString("TorqA_TorqA_sIdUser", "(none)");
    }

    /// <summary>
    /// Clearing the static first makes a second call act like a restart: only what the preferences
    /// hold carries over from the earlier host. One step is run before returning, so callers get a
    /// scene that has already been stepped.
    /// </summary>
    private static GameHost OpenGame(IPreferenceStore prefs, IWebClient web, ILog log, GameOptions options)
    {
        TorqAnalytics.ins = null;
        var host = new GameHost(new GameServices { Prefs = prefs, Web = web, Log = log });
        host.BuildScene("Menu", scene =>
        {
            PersistentManagers.Ensure(scene, options);
            scene.CreateObject("US").AddComponent<US>();
        });
        host.Step(1f / 60f);
        return host;
    }

    /// <summary>
    /// The upper bound is exclusive, so 0 and 5 send E0 to E4. Each key is added to the expected
    /// list in sending order, and the game runs a quarter of a second between events.
    /// </summary>
    private static void Send(GameHost host, List<string> sent, int from, int to)
    {
        for (int i = from; i < to; i++)
        {
            string key = "E" + i;
            TorqAnalytics.SendEvent(TorqAnalytics.GetMainGroupName(), key, i);
            sent.Add(key);
            Step(host, 0.25f);
        }
    }

    /// <summary>
    /// Needs OpenGame to have run, since ins is null until then.
    /// </summary>
    private static int Pending() => TorqAnalytics.ins!.PendingCount();

    /// <summary>
    /// Advances game time in sixtieths of a second. The short sleep gives web requests, which
    /// finish in real time, a chance to complete: 25 game seconds are about 1500 steps and so at
    /// least about 1.5 real seconds.
    /// </summary>
    private static void Step(GameHost host, float seconds)
    {
        for (float t = 0f; t < seconds; t += 1f / 60f)
        {
            host.Step(1f / 60f);
            Thread.Sleep(1);
        }
    }

    /// <summary>
    /// The condition is tested before each tenth of a second of stepping, and the failure message
    /// tells how many events were left.
    /// </summary>
    private static void StepUntil(GameHost host, Func<bool> done)
    {
        var clock = Stopwatch.StartNew();
        while (!done())
        {
            Assert.True(clock.Elapsed < limit, "events still waiting after " + limit.TotalSeconds + " s: " + Pending());
            Step(host, 0.1f);
        }
    }

    /// <summary>
    /// Starting again on the same database file keeps the events stored earlier, which the outage
    /// test depends on.
    /// </summary>
    private static async Task<WebApplication> StartService(string db, int port)
    {
        var app = await AnalyticsServer.CreateAsync(new[] { "--db", db, "--urls", "http://127.0.0.1:" + port });
        await app.StartAsync();
        return app;
    }

    /// <summary>
    /// Pooling is off so that disposing the connection really closes the file. Ordering by id gives
    /// the keys in the order they were stored.
    /// </summary>
    private static List<string> StoredKeys(string db)
    {
        using var conn = new SqliteConnection("Data Source=" + db + ";Pooling=False");
        conn.Open();
        using var cmd = conn.CreateCommand();
        cmd.CommandText = "SELECT ev_key FROM events ORDER BY id";
        using var r = cmd.ExecuteReader();
        var keys = new List<string>();
        while (r.Read()) keys.Add(r.GetString(0));
        return keys;
    }
}
