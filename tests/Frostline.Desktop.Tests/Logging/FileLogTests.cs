/*
 * Checks a log that stamps each line with its time, copies it to a second writer, appends across
 * restarts and starts afresh when the file is too large. Unstamped removes the stamp and fails the
 * test if there is none, so each comparison through it also checks the format.
 */
using Frostline.Desktop.Logging;

namespace Frostline.Desktop.Tests.Logging;

public class FileLogTests
{
    [Fact]
    public void Lines_go_after_their_time_to_the_file_and_to_standard_error_and_survive_a_restart()
    {
        using var dir = new TempFolder();
        string path = dir.File("logs/frostline.log");
        var err = new StringWriter();
        // Two logs opened in turn on one path stand for two runs; the second must append.
        using (var log = new FileLog(path, err)) log.Write("not enough pool : Enemy_TankA");
        using (var log = new FileLog(path, err)) log.Write("second run");
        var expected = new[] { "not enough pool : Enemy_TankA", "second run" };
        Assert.Equal(expected, File.ReadAllLines(path).Select(Unstamped));
        // The writer's line ending depends on the platform, so a trailing carriage return is
        // trimmed.
        Assert.Equal(expected, err.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => Unstamped(l.TrimEnd('\r'))));
    }

    [Fact]
    public void Closing_twice_and_writing_after_closing_never_throw()
    {
        using var dir = new TempFolder();
        var log = new FileLog(dir.File("frostline.log"), new StringWriter());
        log.Dispose();
        log.Write("after the end");
        log.Dispose();
        // The file must exist but be empty: opening created it, and the late write was dropped.
        Assert.Empty(File.ReadAllLines(dir.File("frostline.log")));
    }

    private static string Unstamped(string line)
    {
        var m = System.Text.RegularExpressions.Regex.Match(line, @"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3} (.*)$");
        Assert.True(m.Success, "no time on: " + line);
        return m.Groups[1].Value;
    }

    [Fact]
    public void A_log_grown_too_large_is_kept_as_one_older_copy_and_a_new_one_starts()
    {
        using var dir = new TempFolder();
        string path = dir.File("frostline.log");
        // One byte over the limit is enough to force the rotation.
        File.WriteAllBytes(path, new byte[FileLog.RotateBytes + 1]);
        using (var log = new FileLog(path, new StringWriter())) log.Write("fresh");
        Assert.Equal(new[] { "fresh" }, File.ReadAllLines(path).Select(Unstamped));
        Assert.Equal(FileLog.RotateBytes + 1, new FileInfo(path + ".old").Length);
    }
}
