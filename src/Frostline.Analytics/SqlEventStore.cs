/*
 * Writes events to one SQL table and reads them back as the summary for the stats page. InitAsync
 * has to run first, since it creates the table from the statements a subclass supplies; after that
 * AddAsync and SummarizeAsync each open their own connection from the shared Source. Writes go
 * through AddBatchAsync, which commits before it returns. Readers fetch columns by position, so
 * the SELECT lists and the reading code must change together.
 */
using System.Data.Common;

namespace Frostline.Analytics;

/// <summary>
/// The store over any ADO.NET data source: the two databases differ only in how they open and in
/// their table statement, the queries are the same text for both.
/// </summary>
public abstract class SqlEventStore : IEventStore
{
    private const string insertSql =
        "INSERT INTO events (received_ms, day, user_hash, ev_type, ev_group, ev_key, ev_value, int_value) " +
        "VALUES (@received_ms, @day, @user_hash, @ev_type, @ev_group, @ev_key, @ev_value, @int_value)";

    /// <summary>
    /// String events have a NULL int_value, which lands in the ELSE branch of both sums. The CASE
    /// inside AVG has no ELSE, so it yields NULL for anything not positive, and AVG skips that.
    /// Values 4, 6, 0, -1 and NULL give a count of 5, 2 positive, 1 zero and a mean of 5.
    /// </summary>
    private const string keyTotalsSql =
        "SELECT ev_key, COUNT(*), " +
        "SUM(CASE WHEN int_value > 0 THEN 1 ELSE 0 END), " +
        "SUM(CASE WHEN int_value = 0 THEN 1 ELSE 0 END), " +
        "AVG(CASE WHEN int_value > 0 THEN int_value END) " +
        "FROM events GROUP BY ev_key ORDER BY ev_key";

    /// <summary>
    /// Days are yyyy-MM-dd text, so sorting the text sorts by date. Days without a start give no
    /// row, so the 30 rows can span more than 30 days.
    /// </summary>
    private const string startsSql =
        "SELECT day, COUNT(*) FROM events WHERE ev_key = 'GameStart' GROUP BY day ORDER BY day DESC LIMIT 30";

    /// <summary>
    /// Newest is decided by id, the order of insertion, not by the time received.
    /// </summary>
    private const string latestSql =
        "SELECT received_ms, user_hash, ev_type, ev_group, ev_key, ev_value, int_value FROM events " +
        "ORDER BY id DESC LIMIT @n";

    protected SqlEventStore(DbDataSource source) => Source = source;

    protected DbDataSource Source { get; }

    /// <summary>Statements that make the table and its indexes when they are missing.</summary>
    protected abstract string[] SchemaSql { get; }

    public virtual async Task InitAsync(CancellationToken ct)
    {
        await using var conn = await Source.OpenConnectionAsync(ct);
        await using var tx = await conn.BeginTransactionAsync(ct);
        // The statements run in array order inside one transaction. The PostgreSQL store relies on
        // both: its first statement takes a lock that lasts until the commit, so it covers the
        // CREATE statements after it.
        foreach (var sql in SchemaSql)
        {
            await using var cmd = conn.CreateCommand();
            cmd.Transaction = tx;
            cmd.CommandText = sql;
            await cmd.ExecuteNonQueryAsync(ct);
        }
        await tx.CommitAsync(ct);
    }

    public virtual Task AddAsync(AnalyticsEvent ev, CancellationToken ct) => AddBatchAsync(new[] { ev }, ct);

    /// <summary>Stores the events in one transaction: all of them or none.</summary>
    protected async Task AddBatchAsync(IReadOnlyList<AnalyticsEvent> batch, CancellationToken ct)
    {
        // If an insert throws or is cancelled, the commit is not reached and disposing the
        // transaction rolls it back; the exception goes on to the caller.
        await using var conn = await Source.OpenConnectionAsync(ct);
        await using var tx = await conn.BeginTransactionAsync(ct);
        await using var cmd = Command(conn, insertSql);
        cmd.Transaction = tx;
        // The order of names here fixes the indexes p[0] to p[7] below. The parameters are created
        // once, and each event only replaces their values.
        var p = new[] { "@received_ms", "@day", "@user_hash", "@ev_type", "@ev_group", "@ev_key", "@ev_value", "@int_value" }
            .Select(name => Add(cmd, name, DBNull.Value)).ToArray();
        foreach (var ev in batch)
        {
            // Anything finer than a millisecond is dropped, so an event read back can differ
            // slightly from the one stored.
            p[0].Value = ev.Received.ToUnixTimeMilliseconds();
            p[1].Value = ev.Day;
            p[2].Value = ev.UserHash;
            p[3].Value = ev.Type;
            p[4].Value = ev.Group;
            p[5].Value = ev.Key;
            p[6].Value = ev.Value;
            // ADO.NET expects DBNull.Value for an SQL NULL, and the totals query depends on NULL
            // to tell string events from zeros.
            p[7].Value = ev.IntValue.HasValue ? ev.IntValue.Value : DBNull.Value;
            await cmd.ExecuteNonQueryAsync(ct);
        }
        await tx.CommitAsync(ct);
    }

    public async Task<StoreSummary> SummarizeAsync(int latestCount, CancellationToken ct)
    {
        await using var conn = await Source.OpenConnectionAsync(ct);
        long events = await ScalarAsync(conn, "SELECT COUNT(*) FROM events", ct);
        long installs = await ScalarAsync(conn, "SELECT COUNT(DISTINCT user_hash) FROM events", ct);

        var starts = new List<DayCount>();
        // Each reader is disposed before the next command starts, because an Npgsql connection
        // serves only one open reader at a time.
        await using (var cmd = Command(conn, startsSql))
        await using (var r = await cmd.ExecuteReaderAsync(ct))
        {
            while (await r.ReadAsync(ct)) starts.Add(new DayCount(r.GetString(0), Convert.ToInt64(r.GetValue(1))));
        }

        var totals = new List<KeyTotal>();
        await using (var cmd = Command(conn, keyTotalsSql))
        await using (var r = await cmd.ExecuteReaderAsync(ct))
        {
            while (await r.ReadAsync(ct))
            {
                // The mean is NULL when a key has no positive value. Convert is used because the
                // databases return different types for AVG: PostgreSQL a decimal, SQLite a double.
                double? mean = r.IsDBNull(4) ? null : Convert.ToDouble(r.GetValue(4));
                totals.Add(new KeyTotal(r.GetString(0), Convert.ToInt64(r.GetValue(1)),
                    Convert.ToInt64(r.GetValue(2)), Convert.ToInt64(r.GetValue(3)), mean));
            }
        }

        var latest = new List<AnalyticsEvent>();
        await using (var cmd = Command(conn, latestSql))
        {
            Add(cmd, "@n", latestCount);
            await using var r = await cmd.ExecuteReaderAsync(ct);
            while (await r.ReadAsync(ct))
            {
                // The indexes follow the column order of latestSql, not that of the record's
                // constructor: the hash is column 1 and the time column 0.
                latest.Add(new AnalyticsEvent(r.GetString(2), r.GetString(3), r.GetString(4), r.GetString(5),
                    r.IsDBNull(6) ? null : r.GetInt64(6), r.GetString(1),
                    DateTimeOffset.FromUnixTimeMilliseconds(r.GetInt64(0))));
            }
        }
        return new StoreSummary(events, installs, starts, totals, latest);
    }

    public virtual async ValueTask DisposeAsync()
    {
        // The store owns the data source given to its constructor and ends it here, so it cannot
        // be used afterwards.
        await Source.DisposeAsync();
        GC.SuppressFinalize(this);
    }

    private static DbCommand Command(DbConnection conn, string sql)
    {
        var cmd = conn.CreateCommand();
        cmd.CommandText = sql;
        return cmd;
    }

    private static async Task<long> ScalarAsync(DbConnection conn, string sql, CancellationToken ct)
    {
        await using var cmd = Command(conn, sql);
        return Convert.ToInt64(await cmd.ExecuteScalarAsync(ct));
    }

    /// <summary>
    /// Returns the parameter so that AddBatchAsync can keep it and change its value for each row.
    /// </summary>
    private static DbParameter Add(DbCommand cmd, string name, object value)
    {
        var p = cmd.CreateParameter();
        p.ParameterName = name;
        p.Value = value;
        cmd.Parameters.Add(p);
        return p;
    }
}
