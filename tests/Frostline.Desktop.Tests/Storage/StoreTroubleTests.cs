/*
 * Puts the store in front of a sound file that it cannot use normally for a while, or whose rows
 * make no sense. A second connection from Outside plays the other program: it takes a lock with
 * Exec, the store is used meanwhile, and a rollback lets go. The tests then compare the file, the
 * log lines and the one-time notice from TakeNotice. The last test needs no file and checks how
 * queued changes are merged.
 */
using System.Diagnostics;
using Frostline.Desktop.Storage;
using Frostline.Engine.Services;
using Microsoft.Data.Sqlite;

namespace Frostline.Desktop.Tests.Storage;

/// <summary>A store that is fine but busy at the moment: kept as it is, never stalling a frame, and the player told.</summary>
public class StoreTroubleTests
{
    /// <summary>
    /// Returns an open connection that the caller must dispose. Without pooling, disposing it also
    /// gives up the file and any lock held on it.
    /// </summary>
    private static SqliteConnection Outside(string path)
    {
        var c = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        c.Open();
        return c;
    }

    private static void Exec(SqliteConnection c, string sql)
    {
        using var cmd = c.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    [Fact]
    public void A_store_locked_by_another_program_at_start_is_kept_byte_for_byte_and_the_player_is_told_once()
    {
        using var dir = new TempFolder();
        string path = dir.File("prefs.db");
        using (var c = Outside(path))
        {
            // An old rollback-journal store, so an exclusive lock keeps readers out too.
            Exec(c, "CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, kind TEXT NOT NULL, value); INSERT INTO prefs VALUES ('Slot_00_iExp', 'int', 900);");
        }
        // Taken after the setup connection has closed, so a later difference can only come from
        // what happens under the lock.
        byte[] before = File.ReadAllBytes(path);
        var log = new MemoryLog();
        using (var holder = Outside(path))
        {
            Exec(holder, "BEGIN EXCLUSIVE");
            using var s = new SqlitePreferenceStore(path, log);
            Assert.False(s.IsPersistent);
            Assert.Null(s.MovedAsideTo);
            // This value lives in memory only. The store is still open when the lock is rolled
            // back below, and even then must not write 1 over the player's 900.
            s.SetInt("Slot_00_iExp", 1);
            Assert.Equal("Progress cannot be saved right now: another program is holding the save file.", s.TakeNotice());
            // Taking the notice clears it, so a caller that polls shows it once.
            Assert.Null(s.TakeNotice());
            Exec(holder, "ROLLBACK");
        }
        Assert.Equal(before, File.ReadAllBytes(path));
        Assert.Empty(Directory.GetFiles(dir.Path, "*damaged*"));
        Assert.Single(log.Lines, l => l.StartsWith("prefs:", StringComparison.Ordinal));
        using var later = new SqlitePreferenceStore(path, new MemoryLog());
        // A store opened after the lock is gone finds the old value, neither 1 nor the default 0.
        Assert.Equal(900, later.GetInt("Slot_00_iExp", 0));
    }

    [Fact]
    public void Writes_under_a_held_lock_return_at_once_are_retried_the_player_is_told_and_they_land_when_the_lock_goes()
    {
        using var dir = new TempFolder();
        string path = dir.File("prefs.db");
        var log = new MemoryLog();
        using var s = new SqlitePreferenceStore(path, log);
        s.SetInt("iExp", 1);
        // Puts the table and a first value in the file before the lock is taken, so only later
        // writes run into it.
        Assert.True(s.Flush(TimeSpan.FromSeconds(5)));

        using var holder = Outside(path);
        // IMMEDIATE takes the write lock up front without changing anything, so the store's
        // commits are refused until the rollback.
        Exec(holder, "BEGIN IMMEDIATE");
        var sw = Stopwatch.StartNew();
        for (int i = 2; i <= 40; i++)
            using (s.BeginBatch())
            {
                s.SetInt("iExp", i);
                s.SetInt("iLevel", i);
            }
        // One write that waited on the lock would take the whole lock wait; a loaded machine may be slow otherwise.
        Assert.True(sw.Elapsed < SqlitePreferenceStore.LockWait * 0.9, "writes waited on the lock for " + sw.ElapsedMilliseconds + " ms");
        // Reads give the newest value although the file still holds 1.
        Assert.Equal(40, s.GetInt("iExp", 0));

        string? notice = null;
        var until = DateTime.UtcNow.AddSeconds(15);
        // The notice may come some time after the writes, so it is polled every 50 ms for up to 15
        // seconds. If it never comes, notice stays null and the next assert fails.
        while (notice == null && DateTime.UtcNow < until)
        {
            Thread.Sleep(50);
            notice = s.TakeNotice();
        }
        Assert.Equal("Progress cannot be saved right now: another program is holding the save file. The game keeps trying.", notice);
        Exec(holder, "ROLLBACK");
        // Flush now has to wait for a retry to succeed. Only the final state matters: the file
        // must hold 40.
        Assert.True(s.Flush(TimeSpan.FromSeconds(10)));
        using (var c = Outside(path))
        using (var cmd = c.CreateCommand())
        {
            cmd.CommandText = "SELECT value FROM prefs WHERE key = 'iExp'";
            Assert.Equal(40L, cmd.ExecuteScalar());
        }
        // However many retries were refused, the log gets one line for the trouble and one for the
        // recovery.
        Assert.Single(log.Lines, l => l.Contains("saving failed", StringComparison.Ordinal));
        Assert.Single(log.Lines, l => l.Contains("saving works again", StringComparison.Ordinal));
    }

    [Fact]
    public void Values_of_the_wrong_kind_and_an_empty_file_give_one_line_and_the_defaults()
    {
        using var dir = new TempFolder();
        string path = dir.File("prefs.db");
        // SQLite accepts a zero-length file as an empty database, so it must not be treated as
        // damage.
        File.WriteAllBytes(path, Array.Empty<byte>());
        var log = new MemoryLog();
        using (var s = new SqlitePreferenceStore(path, log))
        {
            Assert.True(s.IsPersistent);
            Assert.Null(s.MovedAsideTo);
        }
        // The table exists because the store above created it. The value column takes text even
        // where kind says int or float, which gives three bad rows and one good one.
        using (var c = Outside(path))
            Exec(c, "INSERT INTO prefs VALUES ('Slot_00_iExp', 'int', 'abc'), ('Slot_00_iLevel', 'int', 'x'), ('fVol', 'float', 'loud'), ('ok', 'int', 4)");
        using var again = new SqlitePreferenceStore(path, log);
        Assert.Equal(-1, again.GetInt("Slot_00_iExp", -1));
        Assert.Equal(4, again.GetInt("ok", 0));
        Assert.Single(log.Lines, l => l.Contains("wrong kind", StringComparison.Ordinal));
        // Three bad rows share a single line, and opening the empty file earlier logged nothing.
        Assert.Single(log.Lines);
    }

    [Fact]
    public void Merged_changes_keep_the_last_value_of_each_key_after_the_last_delete_all()
    {
        StoreOp Set(string k, int v) => new(StoreOpKind.Set, k, "int", v);
        // The wipe makes a=1 and b=2 pointless, so they are dropped. After it, c=3 gives way to
        // its own delete and a=4 stays, which leaves three operations out of six.
        var merged = StoreOp.Compact(new[] { Set("a", 1), Set("b", 2), StoreOp.DeleteEverything, Set("c", 3), Set("a", 4), new StoreOp(StoreOpKind.Delete, "c", "", null) });
        // The wipe has to come first, or it would erase a=4. The expected items are built anew, so
        // the comparison relies on StoreOp having value equality.
        Assert.Equal(new[] { StoreOp.DeleteEverything, new StoreOp(StoreOpKind.Delete, "c", "", null), Set("a", 4) }, merged);
    }
}
