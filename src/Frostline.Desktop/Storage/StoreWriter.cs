using Frostline.Engine.Services;
using Microsoft.Data.Sqlite;

namespace Frostline.Desktop.Storage;

/// <summary>
/// Writes queued transactions to the store on a thread of its own, so a slow disk or a lock held
/// by another program never stalls a frame. A transaction that fails stays queued and is tried
/// again; after a few failures in a row the player is told, once.
/// </summary>
public sealed class StoreWriter : IDisposable
{
    /// <summary>Failures in a row before the player hears of it.</summary>
    public const int FailuresBeforeNotice = 3;

    private readonly object gate = new();
    private readonly List<StoreOp[]> queue = new();
    private readonly SqliteConnection db;
    private readonly SqliteCommand upsert, delete, deleteAll;
    private readonly ILog log;
    private readonly Action<string> notify;
    private readonly Thread thread;
    private readonly TimeSpan[] backoff = { TimeSpan.FromMilliseconds(200), TimeSpan.FromMilliseconds(500), TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(2) };
    private long queued, written;
    private bool closing;

    public StoreWriter(SqliteConnection db, ILog log, Action<string> notify)
    {
        this.db = db;
        this.log = log;
        this.notify = notify;
        upsert = db.CreateCommand();
        upsert.CommandText = "INSERT INTO prefs (key, kind, value) VALUES ($key, $kind, $value) " +
                             "ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, value = excluded.value";
        upsert.Parameters.Add("$key", SqliteType.Text);
        upsert.Parameters.Add("$kind", SqliteType.Text);
        upsert.Parameters.Add("$value", SqliteType.Blob);
        delete = db.CreateCommand();
        delete.CommandText = "DELETE FROM prefs WHERE key = $key";
        delete.Parameters.Add("$key", SqliteType.Text);
        deleteAll = db.CreateCommand();
        deleteAll.CommandText = "DELETE FROM prefs";
        thread = new Thread(Loop) { IsBackground = true, Name = "prefs writer" };
        thread.Start();
    }

    /// <summary>Transactions handed over so far, and how many of them are on disk.</summary>
    public (long Queued, long Written) Progress
    {
        get
        {
            lock (gate) return (queued, written);
        }
    }

    /// <summary>Hands one transaction over; returns at once.</summary>
    public void Enqueue(StoreOp[] transaction)
    {
        if (transaction.Length == 0) return;
        lock (gate)
        {
            queue.Add(transaction);
            queued++;
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>Waits until everything handed over so far is on disk; false when the time ran out first.</summary>
    public bool Flush(TimeSpan timeout)
    {
        var until = DateTime.UtcNow + timeout;
        lock (gate)
        {
            long target = queued;
            while (written < target)
            {
                var left = until - DateTime.UtcNow;
                if (left <= TimeSpan.Zero) return false;
                Monitor.Wait(gate, left);
            }
            return true;
        }
    }

    /// <summary>Writes what is left (waiting at most <paramref name="timeout"/>), then closes the file.</summary>
    public void Close(TimeSpan timeout)
    {
        lock (gate)
        {
            closing = true;
            Monitor.PulseAll(gate);
        }
        if (!thread.Join(timeout))
        {
            var (q, w) = Progress;
            log.Write("prefs: closing with " + (q - w) + " changes not yet saved; the save file is left as it was before them");
            return; // the thread still owns the connection; the process is about to end
        }
        upsert.Dispose();
        delete.Dispose();
        deleteAll.Dispose();
        db.Dispose();
    }

    public void Dispose() => Close(TimeSpan.FromSeconds(2));

    private void Loop()
    {
        var pending = new List<StoreOp>();
        long pendingCount = 0;
        int failures = 0;
        string? lastWhy = null;
        while (true)
        {
            lock (gate)
            {
                while (queue.Count == 0 && pendingCount == 0 && !closing) Monitor.Wait(gate);
                if (queue.Count == 0 && pendingCount == 0) return;
                foreach (var t in queue) pending.AddRange(t);
                pendingCount += queue.Count;
                queue.Clear();
            }
            // Several transactions written as one keep each one whole: all of them land or none.
            var work = pendingCount > 1 ? StoreOp.Compact(pending) : pending.ToArray();
            string? why = TryWrite(work);
            if (why == null)
            {
                if (failures > 0) log.Write("prefs: saving works again, " + pendingCount + " waiting changes written");
                failures = 0;
                lastWhy = null;
                pending.Clear();
                lock (gate)
                {
                    written += pendingCount;
                    Monitor.PulseAll(gate);
                }
                pendingCount = 0;
                continue;
            }
            pending.Clear();
            pending.AddRange(work);
            failures++;
            if (why != lastWhy) log.Write("prefs: saving failed (" + why + "), keeping the changes and trying again");
            lastWhy = why;
            if (failures == FailuresBeforeNotice) notify(StoreProblem.Notice(why) + " The game keeps trying.");
            lock (gate)
            {
                if (closing) return; // one more try was made after the close; what is left stays unsaved
                Monitor.Wait(gate, backoff[Math.Min(failures - 1, backoff.Length - 1)]);
            }
        }
    }

    private string? TryWrite(StoreOp[] work)
    {
        SqliteTransaction? tx = null;
        try
        {
            tx = db.BeginTransaction(deferred: false);
            foreach (var op in work) Apply(op, tx);
            tx.Commit();
            return null;
        }
        catch (Exception e) when (e is SqliteException or InvalidOperationException or IOException)
        {
            try
            {
                tx?.Rollback();
            }
            catch (Exception r) when (r is SqliteException or InvalidOperationException)
            {
                // The failed commit already ended the transaction.
            }
            return StoreProblem.Explain(e);
        }
        finally
        {
            tx?.Dispose();
        }
    }

    private void Apply(StoreOp op, SqliteTransaction tx)
    {
        switch (op.Kind)
        {
            case StoreOpKind.DeleteAll:
                deleteAll.Transaction = tx;
                deleteAll.ExecuteNonQuery();
                break;
            case StoreOpKind.Delete:
                delete.Transaction = tx;
                delete.Parameters["$key"].Value = op.Key;
                delete.ExecuteNonQuery();
                break;
            default:
                upsert.Transaction = tx;
                upsert.Parameters["$key"].Value = op.Key;
                upsert.Parameters["$kind"].Value = op.ValueKind;
                var p = upsert.Parameters["$value"];
                p.SqliteType = op.Value switch { int => SqliteType.Integer, double => SqliteType.Real, _ => SqliteType.Text };
                p.Value = op.Value;
                upsert.ExecuteNonQuery();
                break;
        }
    }
}
