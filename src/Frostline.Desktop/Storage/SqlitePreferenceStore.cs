/*
 * Keeps values in a dictionary and mirrors each change to one prefs table through reusable
 * commands. The constructor opens the file and loads it; if that fails, it moves the file aside
 * and tries once more, and after a second failure db and the commands stay null and the dictionary
 * works alone. Setters and deletes change the dictionary first and then go through Run, which logs
 * database errors. BeginBatch handles nest by batchDepth, and the last one disposed commits the
 * shared transaction.
 */
using Frostline.Engine.Services;
using Microsoft.Data.Sqlite;

namespace Frostline.Desktop.Storage;

/// <summary>
/// The preference store in one SQLite file (WAL). Values are cached in memory, so reads never
/// touch the disk; every write goes straight to the file, inside the open batch when there is one.
/// A write that fails is logged and the game carries on with the cached value.
/// </summary>
public sealed class SqlitePreferenceStore : IPreferenceStore, IDisposable
{
    // Kinds are stored as words so the file reads plainly in any SQLite browser.
    private const string KindInt = "int", KindFloat = "float", KindString = "string";

    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);
    private readonly ILog log;
    private SqliteConnection? db;
    /// <summary>
    /// Null outside a batch, and also inside one whose BeginTransaction failed; writes then commit
    /// one by one.
    /// </summary>
    private SqliteTransaction? batch;
    private SqliteCommand? upsert;
    private SqliteCommand? delete;
    private int batchDepth;

    /// <summary>The file in use, or the damaged file's new name when it had to be moved aside.</summary>
    public string Path { get; }
    /// <summary>
    /// Stays null when the first open worked, and when the main file was absent or could not be
    /// moved.
    /// </summary>
    public string? MovedAsideTo { get; private set; }

    /// <summary>False when no file could be opened at all: the store then lives in memory only.</summary>
    public bool IsPersistent => db != null;

    public SqlitePreferenceStore(string path, ILog log)
    {
        Path = path;
        this.log = log;
        if (TryOpen(out string? problem)) return;
        log.Write("prefs: " + path + " is unreadable (" + problem + ")");
        // The connection has to let go of the file before it is moved, and rows loaded before the
        // failure must not leak into the fresh store.
        Close();
        values.Clear();
        MovedAsideTo = SqliteFileRescue.MoveAside(path, log);
        if (TryOpen(out problem)) return;
        log.Write("prefs: cannot open a fresh store at " + path + " (" + problem + "), saves stay in memory this run");
        Close();
    }

    /// <summary>
    /// A key held under another type counts as missing here: after SetInt("a", 3), GetFloat("a",
    /// 1f) returns 1f, though HasKey is true.
    /// </summary>
    public int GetInt(string key, int defaultValue) => values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;
    public float GetFloat(string key, float defaultValue) => values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;
    public string GetString(string key, string defaultValue) => values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;
    public bool HasKey(string key) => values.ContainsKey(key);

    public void SetInt(string key, int value) => Put(key, value, KindInt, value);
    /// <summary>
    /// Widened because SQLite reals are 8 bytes; narrowing back in LoadAll gives the same float.
    /// </summary>
    public void SetFloat(string key, float value) => Put(key, value, KindFloat, (double)value);
    public void SetString(string key, string value) => Put(key, value, KindString, value);

    public void DeleteKey(string key)
    {
        if (!values.Remove(key) || delete == null) return;
        Run(() =>
        {
            delete.Parameters["$key"].Value = key;
            // The provider rejects a command whose Transaction differs from the connection's
            // current one, so it is set on each run, going back to null after a batch.
            delete.Transaction = batch;
            delete.ExecuteNonQuery();
        }, "delete " + key);
    }

    public void DeleteAll()
    {
        values.Clear();
        if (db == null) return;
        Run(() =>
        {
            using var cmd = db.CreateCommand();
            cmd.Transaction = batch;
            cmd.CommandText = "DELETE FROM prefs";
            cmd.ExecuteNonQuery();
        }, "delete all");
    }

    public IDisposable BeginBatch()
    {
        // Depth is counted even without a database, so handles stay balanced. Two nested calls
        // give depth 2; the first Dispose leaves 1, and the second reaches 0 and commits.
        batchDepth++;
        if (batchDepth == 1 && db != null)
            Run(() => batch = db.BeginTransaction(), "begin batch");
        return new Batch(this);
    }

    public void Dispose()
    {
        // Commits a batch still open, because closing the connection would roll it back. A handle
        // disposed later finds batch null and commits nothing.
        if (batch != null) EndBatch(commit: true);
        Close();
    }

    /// <summary>
    /// On false, db may already be set, so the caller must run Close before retrying or giving up.
    /// </summary>
    private bool TryOpen(out string? problem)
    {
        problem = null;
        try
        {
            var dir = System.IO.Path.GetDirectoryName(Path);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            // Without pooling, disposing the connection really closes the file, which moving it
            // aside relies on.
            var cs = new SqliteConnectionStringBuilder { DataSource = Path, Mode = SqliteOpenMode.ReadWriteCreate, Pooling = false };
            db = new SqliteConnection(cs.ToString());
            db.Open();
            string check = Scalar("PRAGMA quick_check") ?? "";
            if (check != "ok")
            {
                problem = "check says: " + check;
                return false;
            }
            Scalar("PRAGMA journal_mode=WAL");
            Exec("CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY NOT NULL, kind TEXT NOT NULL, value)");
            LoadAll();
            // The commands are made last, so a non-null upsert means the file passed its check and
            // was loaded.
            upsert = db.CreateCommand();
            upsert.CommandText = "INSERT INTO prefs (key, kind, value) VALUES ($key, $kind, $value) " +
                                 "ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, value = excluded.value";
            upsert.Parameters.Add("$key", SqliteType.Text);
            upsert.Parameters.Add("$kind", SqliteType.Text);
            upsert.Parameters.Add("$value", SqliteType.Blob);
            delete = db.CreateCommand();
            delete.CommandText = "DELETE FROM prefs WHERE key = $key";
            delete.Parameters.Add("$key", SqliteType.Text);
            return true;
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            problem = e.Message;
            return false;
        }
    }

    private void LoadAll()
    {
        using var cmd = db!.CreateCommand();
        cmd.CommandText = "SELECT key, kind, value FROM prefs";
        using var r = cmd.ExecuteReader();
        while (r.Read())
        {
            // Rows without a key, kind or value are passed over, as are unknown kinds; their keys
            // then read as the default.
            if (r.IsDBNull(0) || r.IsDBNull(2)) continue;
            string key = r.GetString(0);
            if (r.IsDBNull(1)) continue;
            switch (r.GetString(1))
            {
                // Early stores numbered the kinds 0, 1, 2; they still read.
                case KindInt or "0": values[key] = (int)r.GetInt64(2); break;
                case KindFloat or "1": values[key] = (float)r.GetDouble(2); break;
                case KindString or "2": values[key] = r.GetString(2); break;
            }
        }
    }

    private void Put(string key, object cached, string kind, object stored)
    {
        values[key] = cached;
        if (upsert == null) return;
        Run(() =>
        {
            upsert.Parameters["$key"].Value = key;
            upsert.Parameters["$kind"].Value = kind;
            var p = upsert.Parameters["$value"];
            // One command serves the three kinds, so the type is set again per write, replacing
            // the Blob given in TryOpen.
            p.SqliteType = kind == KindInt ? SqliteType.Integer : kind == KindFloat ? SqliteType.Real : SqliteType.Text;
            p.Value = stored;
            upsert.Transaction = batch;
            upsert.ExecuteNonQuery();
        }, "write " + key);
    }

    private void EndBatch(bool commit)
    {
        var t = batch;
        // Cleared before the commit, so later writes don't refer to a finished transaction even if
        // the commit fails. Disposing t then rolls back what wasn't committed, while the cache
        // keeps the values.
        batch = null;
        if (t == null) return;
        Run(() =>
        {
            if (commit) t.Commit();
            else t.Rollback();
        }, "commit batch");
        t.Dispose();
    }

    private void Run(Action write, string what)
    {
        try
        {
            write();
        }
        catch (Exception e) when (e is SqliteException or InvalidOperationException)
        {
            log.Write("prefs: " + what + " failed (" + e.Message + ")");
        }
    }

    private string? Scalar(string sql)
    {
        using var cmd = db!.CreateCommand();
        cmd.CommandText = sql;
        return cmd.ExecuteScalar()?.ToString();
    }

    private void Exec(string sql)
    {
        using var cmd = db!.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    private void Close()
    {
        upsert?.Dispose();
        delete?.Dispose();
        upsert = delete = null;
        db?.Dispose();
        db = null;
    }

    private sealed class Batch(SqlitePreferenceStore store) : IDisposable
    {
        private bool disposed;

        public void Dispose()
        {
            // A repeated Dispose must not count twice, or an inner handle could commit the outer
            // batch early.
            if (disposed) return;
            disposed = true;
            if (store.batchDepth == 0) return;
            store.batchDepth--;
            if (store.batchDepth == 0) store.EndBatch(commit: true);
        }
    }
}
