using System.Threading.Channels;
using Microsoft.Data.Sqlite;

namespace Frostline.Analytics;

/// <summary>
/// Events in one SQLite file: the default, for one service instance on one machine. SQLite takes one
/// writer at a time and every commit waits for the disk, so one writer loop commits whatever
/// requests are waiting together, and each request is answered once its own commit is done.
/// </summary>
public sealed class SqliteEventStore : SqlEventStore
{
    private const int maxBatch = 256;
    private readonly Channel<(AnalyticsEvent Ev, TaskCompletionSource Done)> pending =
        Channel.CreateUnbounded<(AnalyticsEvent, TaskCompletionSource)>(new UnboundedChannelOptions { SingleReader = true });
    private Task? writer;

    public SqliteEventStore(string file)
        : base(SqliteFactory.Instance.CreateDataSource(new SqliteConnectionStringBuilder
        {
            DataSource = file,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = true,
            DefaultTimeout = 10,
        }.ToString()))
    {
    }

    // WAL lets the stats page read while events are written. Synchronous stays at SQLite's FULL
    // default, so a commit survives a power cut and "Ok" means stored.
    protected override string[] SchemaSql { get; } =
    {
        "CREATE TABLE IF NOT EXISTS events (id INTEGER PRIMARY KEY AUTOINCREMENT, received_ms INTEGER NOT NULL, " +
        "day TEXT NOT NULL, user_hash TEXT NOT NULL, ev_type TEXT NOT NULL, ev_group TEXT NOT NULL, " +
        "ev_key TEXT NOT NULL, ev_value TEXT NOT NULL, int_value INTEGER)",
        "CREATE INDEX IF NOT EXISTS events_key ON events (ev_key, day)",
    };

    public override async Task InitAsync(CancellationToken ct)
    {
        await using (var cmd = Source.CreateCommand("PRAGMA journal_mode=WAL"))
        {
            await cmd.ExecuteNonQueryAsync(ct);
        }
        await base.InitAsync(ct);
        writer ??= Task.Run(WriteLoop, CancellationToken.None);
    }

    public override Task AddAsync(AnalyticsEvent ev, CancellationToken ct)
    {
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        if (!pending.Writer.TryWrite((ev, done))) throw new InvalidOperationException("the store is closed");
        return done.Task.WaitAsync(ct);
    }

    public override async ValueTask DisposeAsync()
    {
        pending.Writer.TryComplete();
        if (writer != null) await writer;
        await base.DisposeAsync();
    }

    private async Task WriteLoop()
    {
        var batch = new List<(AnalyticsEvent Ev, TaskCompletionSource Done)>(maxBatch);
        var events = new List<AnalyticsEvent>(maxBatch);
        while (await pending.Reader.WaitToReadAsync())
        {
            while (batch.Count < maxBatch && pending.Reader.TryRead(out var item)) batch.Add(item);
            events.Clear();
            foreach (var item in batch) events.Add(item.Ev);
            try
            {
                await AddBatchAsync(events, CancellationToken.None);
                foreach (var item in batch) item.Done.TrySetResult();
            }
#pragma warning disable CA1031 // Whatever went wrong, every waiting request must hear of it.
            catch (Exception ex)
#pragma warning restore CA1031
            {
                foreach (var item in batch) item.Done.TrySetException(ex);
            }
            batch.Clear();
        }
    }
}
