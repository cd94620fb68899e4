using Frostline.Engine.Services;
using Frostline.Game.platform;
using Microsoft.Data.Sqlite;

namespace Frostline.Desktop.Storage;

/// <summary>
/// The preference store in one SQLite file (WAL). Values are cached in memory, so reads never
/// touch the disk, and writes are handed to a <see cref="StoreWriter"/> thread, so a slow or
/// locked disk never stalls a frame. A batch becomes one transaction.
/// Only a damaged file is moved aside; a busy, read-only or full one is kept as it is, read for
/// the run, and the player is told that progress cannot be saved right now.
/// </summary>
public sealed class SqlitePreferenceStore : IPreferenceStore, ISaveStatus, IDisposable
{
    // Kinds are stored as words so the file reads plainly in any SQLite browser.
    private const string KindInt = "int", KindFloat = "float", KindString = "string";

    /// <summary>How long the writer waits on a lock another program holds before it tries again later.</summary>
    public static readonly TimeSpan LockWait = TimeSpan.FromSeconds(1);

    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);
    private readonly ILog log;
    private readonly List<StoreOp> batchOps = new();
    private StoreWriter? writer;
    private int batchDepth;
    private string? notice;

    /// <summary>The file in use.</summary>
    public string Path { get; }

    /// <summary>The damaged file's new name when it had to be moved aside.</summary>
    public string? MovedAsideTo { get; private set; }

    /// <summary>False when the file cannot be written this run: the store then lives in memory only.</summary>
    public bool IsPersistent => writer != null;

    public SqlitePreferenceStore(string path, ILog log)
    {
        Path = path;
        this.log = log;
        var problem = TryOpen(out var db);
        if (problem == null)
        {
            writer = new StoreWriter(db!, log, Notify);
            return;
        }
        if (!StoreProblem.IsDamage(problem) && problem is not DamagedStoreException)
        {
            // The file is fine, the moment is not: keep every byte of it and play on what it holds.
            string why = StoreProblem.Explain(problem, path);
            string? unread = LoadReadOnly();
            log.Write("prefs: " + path + " cannot be used for saving (" + problem.Message + "); it is kept as it is, " +
                      (unread == null ? "its values are played on" : "it cannot be read either (" + unread + "), so the run starts from defaults") +
                      " and saves stay in memory this run");
            Notify(StoreProblem.Notice(why));
            return;
        }
        log.Write("prefs: " + path + " is damaged (" + problem.Message + ")");
        values.Clear();
        MovedAsideTo = SqliteFileRescue.MoveAside(path, log);
        problem = TryOpen(out db);
        if (problem == null)
        {
            writer = new StoreWriter(db!, log, Notify);
            return;
        }
        values.Clear();
        log.Write("prefs: cannot open a fresh store at " + path + " (" + problem.Message + "), saves stay in memory this run");
        Notify(StoreProblem.Notice(StoreProblem.Explain(problem, path)));
    }

    /// <summary>
    /// A key held under another type counts as missing here: after SetInt("a", 3), GetFloat("a",
    /// 1f) returns 1f, though HasKey is true.
    /// </summary>
    public int GetInt(string key, int defaultValue) => values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;
    public float GetFloat(string key, float defaultValue) => values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;
    public string GetString(string key, string defaultValue) => values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;
    public bool HasKey(string key) => values.ContainsKey(key);

    public void SetInt(string key, int value) => Put(key, value, new StoreOp(StoreOpKind.Set, key, KindInt, value));
    public void SetFloat(string key, float value) => Put(key, value, new StoreOp(StoreOpKind.Set, key, KindFloat, (double)value));
    public void SetString(string key, string value) => Put(key, value, new StoreOp(StoreOpKind.Set, key, KindString, value));

    public void DeleteKey(string key)
    {
        if (values.Remove(key)) Send(new StoreOp(StoreOpKind.Delete, key, "", null));
    }

    public void DeleteAll()
    {
        values.Clear();
        Send(StoreOp.DeleteEverything);
    }

    public IDisposable BeginBatch()
    {
        batchDepth++;
        return new Batch(this);
    }

    public string? TakeNotice() => Interlocked.Exchange(ref notice, null);

    /// <summary>Waits until every change so far is on disk; false when the time ran out (or nothing can be saved).</summary>
    public bool Flush(TimeSpan timeout) => writer != null && writer.Flush(timeout);

    /// <summary>Transactions handed to the writer so far, and how many of them are on disk.</summary>
    public (long Queued, long Written) Progress => writer?.Progress ?? (0, 0);

    public void Dispose()
    {
        if (batchDepth > 0)
        {
            batchDepth = 0;
            EndBatch();
        }
        writer?.Dispose();
        writer = null;
    }

    private void Notify(string sentence) => Interlocked.Exchange(ref notice, sentence);

    private void Put(string key, object cached, StoreOp op)
    {
        values[key] = cached;
        Send(op);
    }

    private void Send(StoreOp op)
    {
        if (writer == null) return;
        if (batchDepth > 0) batchOps.Add(op);
        else writer.Enqueue(new[] { op });
    }

    private void EndBatch()
    {
        if (batchOps.Count == 0) return;
        writer?.Enqueue(batchOps.ToArray());
        batchOps.Clear();
    }

    private SqliteConnection Connect(SqliteOpenMode mode) =>
        new(new SqliteConnectionStringBuilder
        {
            DataSource = Path,
            Mode = mode,
            Pooling = false,
            DefaultTimeout = (int)LockWait.TotalSeconds,
        }.ToString());

    /// <summary>Opens, checks and loads the file; returns what went wrong, or null with the open connection.</summary>
    private Exception? TryOpen(out SqliteConnection? open)
    {
        open = null;
        SqliteConnection? db = null;
        try
        {
            var dir = System.IO.Path.GetDirectoryName(Path);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            db = Connect(SqliteOpenMode.ReadWriteCreate);
            db.Open();
            string check = Scalar(db, "PRAGMA quick_check") ?? "";
            if (check != "ok") throw new DamagedStoreException("check says: " + check);
            Scalar(db, "PRAGMA journal_mode=WAL");
            // WAL with NORMAL sync keeps every commit through a crash of the game; only a power cut may lose the last ones.
            Scalar(db, "PRAGMA synchronous=NORMAL");
            Exec(db, "CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY NOT NULL, kind TEXT NOT NULL, value)");
            LoadAll(db);
            open = db;
            return null;
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException or InvalidOperationException or DamagedStoreException)
        {
            db?.Dispose();
            return e;
        }
    }

    /// <summary>Reads what the file holds without writing to it; returns why it could not, or null.</summary>
    private string? LoadReadOnly()
    {
        values.Clear();
        if (!File.Exists(Path)) return null;
        string? first = TryLoad(Connect(SqliteOpenMode.ReadOnly));
        if (first == null) return null;
        // A WAL store needs a side file even to be read; on a full disk or a read-only folder that
        // cannot be made, so read the main file as it stands (what a clean exit last left there).
        var frozen = new SqliteConnectionStringBuilder { DataSource = "file:" + Path + "?immutable=1", Mode = SqliteOpenMode.ReadOnly, Pooling = false };
        return TryLoad(new SqliteConnection(frozen.ToString())) == null ? null : first;
    }

    private string? TryLoad(SqliteConnection db)
    {
        try
        {
            using (db)
            {
                db.Open();
                LoadAll(db);
            }
            return null;
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            values.Clear();
            return e.Message;
        }
    }

    private void LoadAll(SqliteConnection db)
    {
        using var cmd = db.CreateCommand();
        cmd.CommandText = "SELECT key, kind, value FROM prefs";
        using var r = cmd.ExecuteReader();
        int odd = 0;
        string? firstOdd = null;
        while (r.Read())
        {
            if (r.IsDBNull(0) || r.IsDBNull(1) || r.IsDBNull(2)) continue;
            string key = r.GetString(0);
            object stored = r.GetValue(2);
            object? value = (r.GetString(1), stored) switch
            {
                // Early stores numbered the kinds 0, 1, 2; they still read.
                (KindInt or "0", long l) => (int)l,
                (KindFloat or "1", double d) => (float)d,
                (KindFloat or "1", long l) => (float)l,
                (KindString or "2", string s) => s,
                _ => null,
            };
            if (value != null) values[key] = value;
            else if (odd++ == 0) firstOdd = key;
        }
        if (odd > 0) log.Write("prefs: " + odd + " stored values of the wrong kind are ignored (the first is " + firstOdd + ")");
    }

    private static string? Scalar(SqliteConnection db, string sql)
    {
        using var cmd = db.CreateCommand();
        cmd.CommandText = sql;
        return cmd.ExecuteScalar()?.ToString();
    }

    private static void Exec(SqliteConnection db, string sql)
    {
        using var cmd = db.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    private sealed class DamagedStoreException(string message) : Exception(message);

    private sealed class Batch(SqlitePreferenceStore store) : IDisposable
    {
        private bool disposed;

        public void Dispose()
        {
            if (disposed) return;
            disposed = true;
            if (store.batchDepth == 0) return;
            store.batchDepth--;
            if (store.batchDepth == 0) store.EndBatch();
        }
    }
}
