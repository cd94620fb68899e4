/*
 * Runs the analytics service in process and talks to it over HTTP, checking its replies, its page,
 * its database file and its log. The tests share no service: they start their own through
 * ServiceHost, mostly on a SQLite file in a TempDir, with BrokenStore standing in where storing
 * has to fail. The TempDir is declared before the host, so disposal in reverse order stops the
 * service before its folder is deleted.
 */
using Microsoft.Extensions.Logging;

namespace Frostline.Analytics.Tests;

public sealed class EventServiceTests
{
    [Fact]
    public async Task Stored_events_answer_Ok_and_show_on_the_page_and_survive_a_restart()
    {
        using var dir = new TempDir("sqlite");
        string[] args = { "--db", dir.File("events.db") };
        await using (var host = await ServiceHost.StartAsync(args))
        {
            await PlayerDay.SendAsync(host);
            await PlayerDay.CheckPageAsync(host);
        }
        // The first host is fully disposed by now, so this page can only come from what was
        // written to the file.
        await using (var again = await ServiceHost.StartAsync(args))
        {
            await PlayerDay.CheckPageAsync(again);
        }
        // Read after both hosts have stopped. The id is one PlayerDay sends, and as plain digits
        // it would show up in the ASCII text.
        byte[] raw = await File.ReadAllBytesAsync(dir.File("events.db"));
        Assert.DoesNotContain("1111111111", System.Text.Encoding.ASCII.GetString(raw));
    }

    /// <summary>
    /// Each row breaks one rule: a missing, unknown, unparsable, too large, repeated or empty
    /// parameter, or a space in the key. The second value is text the reply must contain, so that
    /// the sender learns what was refused.
    /// </summary>
    [Theory]
    [InlineData("sType=int&sGroup=G&sKey=K&sValue=1", "sSecret")]
    [InlineData("sType=float&sGroup=G&sKey=K&sValue=1&sSecret=1", "sType")]
    [InlineData("sType=int&sGroup=G&sKey=K&sValue=one&sSecret=1", "whole number")]
    [InlineData("sType=int&sGroup=G&sKey=K&sValue=99999999999999999999&sSecret=1", "whole number")]
    [InlineData("sType=int&sGroup=G&sKey=K&sKey=L&sValue=1&sSecret=1", "sKey")]
    [InlineData("sType=string&sGroup=&sKey=K&sValue=x&sSecret=1", "sGroup")]
    [InlineData("sType=string&sGroup=G&sKey=a%20b&sValue=x&sSecret=1", "sKey")]
    [InlineData("sType=string&sGroup=G&sKey=K&sValue=x&sSecret=", "sSecret")]
    public async Task Malformed_event_requests_are_refused_with_400_and_store_nothing(string query, string named)
    {
        using var dir = new TempDir("bad");
        await using var host = await ServiceHost.StartAsync(new[] { "--db", dir.File("events.db") });
        var (status, body) = await host.GetAsync(AnalyticsServer.EventPath + "?" + query);
        Assert.Equal(400, status);
        Assert.Contains(named, body);
        Assert.Contains("<span class=\"big\">0</span> events stored", (await host.GetAsync("/")).Body);
    }

    [Fact]
    public async Task A_store_that_fails_gets_503_never_Ok()
    {
        await using var host = await ServiceHost.StartAsync(Array.Empty<string>(), new BrokenStore());
        var (status, body) = await host.GetAsync(ServiceHost.EventUrl("GameStart", "1"));
        Assert.Equal(503, status);
        Assert.NotEqual("Ok", body);
    }

    [Fact]
    public async Task Stored_text_is_encoded_on_the_page_and_the_install_id_is_never_logged()
    {
        using var dir = new TempDir("enc");
        var lines = new LogLines();
        await using var host = await ServiceHost.StartAsync(new[] { "--db", dir.File("events.db") }, null,
            log => log.SetMinimumLevel(LogLevel.Trace).AddProvider(lines));
        var (status, _) = await host.GetAsync(ServiceHost.EventUrl("Note", "<script>alert(1)</script>", "5555566666", "string"));
        Assert.Equal(200, status);
        // The type float is refused, so the log check below covers the refusal path as well as the
        // stored event.
        await host.GetAsync(ServiceHost.EventUrl("Note", "x", "5555566666", "float"));
        string page = (await host.GetAsync("/")).Body;
        Assert.DoesNotContain("<script>", page);
        Assert.Contains("&lt;script&gt;", page);
        // Without this, a log provider that was not attached would let the next check pass on an
        // empty list.
        Assert.NotEmpty(lines.All);
        Assert.DoesNotContain(lines.All, l => l.Contains("5555566666", StringComparison.Ordinal));
    }

    /// <summary>
    /// Null leaves the setting out and shows the default of 50; "0" shows that zero counts as a
    /// value and not as unset.
    /// </summary>
    [Theory]
    [InlineData(null, "50")]
    [InlineData("75", "75")]
    [InlineData("0", "0")]
    public async Task The_share_comes_from_the_service_settings(string? setting, string reply)
    {
        using var dir = new TempDir("share");
        var args = new List<string> { "--db", dir.File("events.db") };
        if (setting != null) args.AddRange(new[] { "--Share", setting });
        await using var host = await ServiceHost.StartAsync(args.ToArray());
        Assert.Equal((200, reply), await host.GetAsync(AnalyticsServer.SharePath));
    }

    [Theory]
    [InlineData("250")]
    [InlineData("-1")]
    [InlineData("half")]
    public async Task A_share_setting_outside_0_to_100_stops_the_start(string setting)
    {
        using var dir = new TempDir("badshare");
        await Assert.ThrowsAsync<InvalidOperationException>(() =>
            ServiceHost.StartAsync(new[] { "--db", dir.File("events.db"), "--Share", setting }));
    }

    private sealed class BrokenStore : IEventStore
    {
        /// <summary>
        /// Succeeds so that the service can start; the failure then comes with the first event,
        /// which is what the 503 test needs.
        /// </summary>
        public Task InitAsync(CancellationToken ct) => Task.CompletedTask;

        public Task AddAsync(AnalyticsEvent ev, CancellationToken ct) => throw new IOException("disk full");

        public Task<StoreSummary> SummarizeAsync(int latestCount, CancellationToken ct) => throw new IOException("disk full");

        public ValueTask DisposeAsync() => ValueTask.CompletedTask;
    }
}
