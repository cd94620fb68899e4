/*
 * Checks FileLog against real files in a temporary folder: what it writes, that it appends across
 * openings, and how it sets an overgrown file aside.
 */
using Frostline.Desktop.Logging;

namespace Frostline.Desktop.Tests.Logging;

public class FileLogTests
{
    [Fact]
    public void Lines_go_verbatim_to_the_file_and_to_standard_error_and_survive_a_restart()
    {
        using var dir = new TempFolder();
        string path = dir.File("logs/frostline.log");
        var err = new StringWriter();
        // Each log is disposed before the next opens the same path, which stands in for a restart.
        using (var log = new FileLog(path, err)) log.Write("not enough pool : Enemy_TankA");
        using (var log = new FileLog(path, err)) log.Write("second run");
        Assert.Equal(new[] { "not enough pool : Enemy_TankA", "second run" }, File.ReadAllLines(path));
        // Line ends are evened out so the comparison holds on every platform.
        Assert.Equal("not enough pool : Enemy_TankA\nsecond run\n", err.ToString().Replace("\r\n", "\n"));
    }

    [Fact]
    public void A_log_grown_too_large_is_kept_as_one_older_copy_and_a_new_one_starts()
    {
        using var dir = new TempFolder();
        string path = dir.File("frostline.log");
        // One byte over the limit is enough to rotate; the same length on the older copy shows it
        // was kept whole.
        File.WriteAllBytes(path, new byte[FileLog.RotateBytes + 1]);
        using (var log = new FileLog(path, new StringWriter())) log.Write("fresh");
        Assert.Equal(new[] { "fresh" }, File.ReadAllLines(path));
        Assert.Equal(FileLog.RotateBytes + 1, new FileInfo(path + ".old").Length);
    }
}
