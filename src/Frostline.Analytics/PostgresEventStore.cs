using Npgsql;

namespace Frostline.Analytics;

/// <summary>
/// Events in PostgreSQL: many stateless service instances can share one database, so the table is
/// made under an advisory lock (two instances starting together would race on CREATE TABLE).
/// </summary>
public sealed class PostgresEventStore : SqlEventStore
{
    public PostgresEventStore(string connectionString)
        : base(NpgsqlDataSource.Create(connectionString))
    {
    }

    protected override string[] SchemaSql { get; } =
    {
        "SELECT pg_advisory_xact_lock(7312001)",
        "CREATE TABLE IF NOT EXISTS events (id BIGSERIAL PRIMARY KEY, received_ms BIGINT NOT NULL, " +
        "day TEXT NOT NULL, user_hash TEXT NOT NULL, ev_type TEXT NOT NULL, ev_group TEXT NOT NULL, " +
        "ev_key TEXT NOT NULL, ev_value TEXT NOT NULL, int_value BIGINT)",
        "CREATE INDEX IF NOT EXISTS events_key ON events (ev_key, day)",
    };
}
