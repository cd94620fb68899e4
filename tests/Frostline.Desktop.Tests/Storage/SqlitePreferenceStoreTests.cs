/*
 * Exercises the SQLite preference store against real files in a temporary folder. The round-trip
 * tests close a store before opening another on the same path, so later reads must come from disk
 * and not from memory. Others prepare the file first, with an older table, planted damage or a
 * folder in its place, and check how opening copes. CountRowsFromOutside looks at committed rows
 * through its own connection, and Damage spoils a file that the store has already closed.
 */
using Frostline.Desktop.Storage;
using Frostline.Engine.Services;
using Microsoft.Data.Sqlite;

namespace Frostline.Desktop.Tests.Storage;

public class SqlitePreferenceStoreTests
{
    /// <summary>
    /// The file name is the same on each call, so a second Open on one folder reads what the first
    /// left behind. Pass a log only when the test inspects its lines.
    /// </summary>
    private static SqlitePreferenceStore Open(TempFolder dir, MemoryLog? log = null) =>
        new(dir.File("prefs.db"), log ?? new MemoryLog());

    [Fact]
    public void Ints_floats_and_strings_come_back_after_reopening_and_a_wrong_kind_gives_the_default()
    {
        using var dir = new TempFolder();
        // Quotes and SQL inside the key would break a statement built by joining strings, so this
        // key comes back only if it is handled purely as data.
        const string oddKey = "slot'0\"; DROP TABLE prefs;--";
        using (var s = Open(dir))
        {
            s.SetInt("iExp", -42);
            s.SetFloat("fVolume", 0.3f);
            s.SetString("sName", "Snow … ★");
            s.SetString(oddKey, "kept");
            // A second write to the same key must replace the first: 7 is expected after
            // reopening, not -42.
            s.SetInt("iExp", 7);
        }
        using var again = Open(dir);
        Assert.Equal(7, again.GetInt("iExp", 0));
        Assert.Equal(0.3f, again.GetFloat("fVolume", 0f));
        Assert.Equal("Snow … ★", again.GetString("sName", ""));
        Assert.Equal("kept", again.GetString(oddKey, ""));
        // The key exists but holds a string, so the caller's default comes back. The next line
        // shows that even an int is not widened to a float: 9 is returned, not 7.
        Assert.Equal(-1, again.GetInt("sName", -1));
        Assert.Equal(9f, again.GetFloat("iExp", 9f));
        Assert.Equal("none", again.GetString("missing", "none"));
        Assert.True(again.HasKey("fVolume"));
        Assert.False(again.HasKey("missing"));
    }

    [Fact]
    public void A_store_from_an_earlier_build_with_numbered_kinds_still_reads()
    {
        using var dir = new TempFolder();
        // With pooling off, disposing the connection really closes the file, so no handle lingers
        // when the store opens it.
        var cs = new SqliteConnectionStringBuilder { DataSource = dir.File("prefs.db"), Pooling = false };
        using (var c = new SqliteConnection(cs.ToString()))
        {
            c.Open();
            using var cmd = c.CreateCommand();
            // Here kind is a number: 0 is read back as an int, 1 as a float and 2 as a string. A
            // store that knew only the text kinds would give the defaults below.
            cmd.CommandText = "CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value);" +
                              "INSERT INTO prefs VALUES ('iExp', 0, 12), ('fVol', 1, 0.5), ('sName', 2, 'Ann');";
            cmd.ExecuteNonQuery();
        }
        using var s = Open(dir);
        Assert.Equal(12, s.GetInt("iExp", 0));
        Assert.Equal(0.5f, s.GetFloat("fVol", 0f));
        Assert.Equal("Ann", s.GetString("sName", ""));
    }

    [Fact]
    public void Deleting_a_key_and_deleting_everything_last_across_reopening()
    {
        using var dir = new TempFolder();
        using (var s = Open(dir))
        {
            s.SetInt("a", 1);
            s.SetInt("b", 2);
            s.DeleteKey("a");
        }
        using (var s = Open(dir))
        {
            Assert.False(s.HasKey("a"));
            Assert.Equal(2, s.GetInt("b", 0));
            // The order matters: c is set after the wipe and must survive it, while b must not.
            s.DeleteAll();
            s.SetInt("c", 3);
        }
        using var last = Open(dir);
        Assert.False(last.HasKey("b"));
        Assert.Equal(3, last.GetInt("c", 0));
    }

    [Fact]
    public void A_batch_reaches_the_file_only_when_the_outermost_batch_ends()
    {
        using var dir = new TempFolder();
        using var s = Open(dir);
        // Held in a variable rather than a using, because the test ends this batch by hand, and
        // does so twice.
        var outer = s.BeginBatch();
        using (s.BeginBatch())
        {
            s.SetInt("iLevel", 5);
            s.SetString("sSlot", "1");
        }
        // Flush succeeds while the outer batch is still open, yet does not push the batch out: the
        // file has no rows, although the store itself already reads back 5.
        Assert.True(s.Flush(TimeSpan.FromSeconds(5)));
        Assert.Equal(0, CountRowsFromOutside(dir));
        Assert.Equal(5, s.GetInt("iLevel", 0));
        outer.Dispose();
        // Ending a batch twice must count once. If it upset the nesting, the plain write of
        // "after" below might not reach the file as the third row.
        outer.Dispose();
        Assert.True(s.Flush(TimeSpan.FromSeconds(5)));
        Assert.Equal(2, CountRowsFromOutside(dir));
        s.SetInt("after", 1);
        Assert.True(s.Flush(TimeSpan.FromSeconds(5)));
        Assert.Equal(3, CountRowsFromOutside(dir));
    }

    [Theory]
    [InlineData("truncated")]
    [InlineData("garbage")]
    [InlineData("garbage-header-kept")]
    public void A_damaged_file_is_moved_aside_by_name_and_a_fresh_store_works(string damage)
    {
        using var dir = new TempFolder();
        string path = dir.File("prefs.db");
        using (var s = Open(dir))
        {
            // 400 values of 200 characters make at least 80,000 bytes, well above the size Damage
            // insists on. One batch groups the writes.
            using (s.BeginBatch())
                for (int i = 0; i < 400; i++) s.SetString("key" + i, new string('x', 200));
        }
        Damage(path, damage);

        var log = new MemoryLog();
        using (var s = Open(dir, log))
        {
            Assert.True(s.IsPersistent);
            Assert.NotNull(s.MovedAsideTo);
            Assert.True(File.Exists(s.MovedAsideTo));
            Assert.Contains(log.Lines, l => l.Contains(s.MovedAsideTo!, StringComparison.Ordinal));
            // The name ends right after the date and time, with no counter, because nothing else
            // was moved aside in this folder.
            Assert.Matches(@"prefs\.db\.damaged-\d{8}-\d{6}$", s.MovedAsideTo);
            Assert.False(s.HasKey("key1"));
            s.SetInt("fresh", 11);
        }
        using var again = Open(dir);
        // The replacement file must itself be healthy: opening it again moves nothing and finds
        // the new value.
        Assert.Null(again.MovedAsideTo);
        Assert.Equal(11, again.GetInt("fresh", 0));
    }

    [Fact]
    public void Moving_aside_takes_the_side_files_along_and_two_moves_in_one_second_keep_both()
    {
        using var dir = new TempFolder();
        string path = dir.File("prefs.db");
        // The time is passed in, so the expected names can be spelled out and both moves fall
        // within the same second.
        var now = new DateTime(2027, 1, 1, 1, 2, 3);
        var log = new MemoryLog();
        File.WriteAllText(path, "one");
        File.WriteAllText(path + "-wal", "wal");
        File.WriteAllText(path + "-shm", "shm");

        var first = SqliteFileRescue.MoveAside(path, log, now);
        Assert.Equal(path + ".damaged-20270101-010203", first);
        // Side files keep their -wal and -shm endings behind the new name, so SQLite would still
        // match them to the moved database.
        Assert.Equal(("one", "wal", "shm"), (File.ReadAllText(first!), File.ReadAllText(first + "-wal"), File.ReadAllText(first + "-shm")));
        Assert.False(File.Exists(path) || File.Exists(path + "-wal") || File.Exists(path + "-shm"));

        File.WriteAllText(path, "two");
        var second = SqliteFileRescue.MoveAside(path, log, now);
        // The plain name is taken by the first move, so a counter is added instead of overwriting
        // "one".
        Assert.Equal(path + ".damaged-20270101-010203-1", second);
        Assert.Equal(("one", "two"), (File.ReadAllText(first!), File.ReadAllText(second!)));
        // Nothing is left at the path, so the result is null and no third "moved" line is logged.
        Assert.Null(SqliteFileRescue.MoveAside(path, log, now));
        Assert.Equal(2, log.Lines.Count(l => l.StartsWith("prefs: moved the damaged store aside", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_store_that_cannot_be_created_keeps_values_in_memory_and_says_so()
    {
        using var dir = new TempFolder();
        // A folder where the file should be: neither the open nor the fresh start can succeed.
        Directory.CreateDirectory(dir.File("prefs.db"));
        var log = new MemoryLog();
        using var s = Open(dir, log);
        // Failing to open is not an exception for the caller: the store works from memory and
        // reports that it is not persistent.
        Assert.False(s.IsPersistent);
        s.SetInt("iExp", 3);
        Assert.Equal(3, s.GetInt("iExp", 0));
        Assert.Contains(log.Lines, l => l.Contains("saves stay in memory", StringComparison.Ordinal));
    }

    private static void Damage(string path, string how)
    {
        var bytes = File.ReadAllBytes(path);
        Assert.True(bytes.Length > 16384, "the fixture should span several pages");
        switch (how)
        {
            case "truncated":
                // Half of a whole number of pages plus 100 bytes ends inside a page, so the cut
                // cannot leave a tidy, shorter database.
                File.WriteAllBytes(path, bytes[..(bytes.Length / 2 + 100)]);
                break;
            case "garbage":
                // 15 characters repeated 500 times give 7,500 bytes with no SQLite header at all.
                File.WriteAllBytes(path, System.Text.Encoding.ASCII.GetBytes(string.Concat(Enumerable.Repeat("not a database ", 500))));
                break;
            default:
                // The header survives, the pages behind it do not.
                var rnd = new Random(3);
                // The SQLite header takes the first 100 bytes, so the file still looks like a
                // database until its pages are read. The fixed seed gives the same damage on each
                // run.
                rnd.NextBytes(bytes.AsSpan(100));
                File.WriteAllBytes(path, bytes);
                break;
        }
    }

    /// <summary>
    /// A separate connection sees only committed rows, which is how the batch test tells the file's
    /// content from values the store holds in memory.
    /// </summary>
    private static long CountRowsFromOutside(TempFolder dir)
    {
        var cs = new SqliteConnectionStringBuilder { DataSource = dir.File("prefs.db"), Mode = SqliteOpenMode.ReadOnly, Pooling = false };
        using var c = new SqliteConnection(cs.ToString());
        c.Open();
        using var cmd = c.CreateCommand();
        cmd.CommandText = "SELECT COUNT(*) FROM prefs";
        // SQLite integers arrive as a boxed long, so unboxing straight to int would throw.
        return (long)cmd.ExecuteScalar()!;
    }
}
