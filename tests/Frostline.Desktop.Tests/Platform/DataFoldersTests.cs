/*
 * Checks which folder each operating system gets for its saves. The table drives For with a
 * made-up environment lookup, so the rules of three systems are exercised in one run without
 * touching the real environment. The last test instead calls Default, which takes its values from
 * the running process, so it has to change a real variable and put it back.
 */
using Frostline.Desktop.Platform;
using static Frostline.Desktop.Platform.DataFolders;

namespace Frostline.Desktop.Tests.Platform;

public class DataFoldersTests
{
    private const string Game = "/opt/frostline";

    /// <summary>
    /// An empty or relative XDG_DATA_HOME counts as unset, a missing APPDATA is rebuilt from the
    /// home folder, and without a home the saves go to "data" inside the game folder.
    /// </summary>
    public static TheoryData<Os, string?, string?, string?, string> Cases => new()
    {
        // os, XDG_DATA_HOME, APPDATA, home, expected
        { Os.Linux, null, null, "/home/ana", Path.Combine("/home/ana", ".local", "share", "frostline") },
        { Os.Linux, "/data/xdg", null, "/home/ana", Path.Combine("/data/xdg", "frostline") },
        { Os.Linux, "", null, "/home/ana", Path.Combine("/home/ana", ".local", "share", "frostline") },
        { Os.Linux, "relative/xdg", null, "/home/ana", Path.Combine("/home/ana", ".local", "share", "frostline") },
        { Os.Windows, null, @"C:\Users\ana\AppData\Roaming", @"C:\Users\ana", Path.Combine(@"C:\Users\ana\AppData\Roaming", "Frostline") },
        { Os.Windows, "/data/xdg", null, @"C:\Users\ana", Path.Combine(@"C:\Users\ana", "AppData", "Roaming", "Frostline") },
        { Os.MacOS, "/data/xdg", null, "/Users/ana", Path.Combine("/Users/ana", "Library", "Application Support", "Frostline") },
        { Os.Linux, null, null, "", Path.Combine(Game, "data") },
        { Os.MacOS, null, null, null, Path.Combine(Game, "data") },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_system_keeps_saves_where_its_own_convention_says(Os os, string? xdg, string? appData, string? home, string expected)
    {
        string? Env(string name) => name switch { "XDG_DATA_HOME" => xdg, "APPDATA" => appData, _ => null };
        Assert.Equal(expected, For(os, Env, home, Game));
    }

    [Fact]
    public void A_run_without_a_data_dir_uses_the_default_folder()
    {
        // The path expected below follows the Linux rule, so the test holds only there.
        Assert.Equal(Os.Linux, Current);
        using var dir = new TempFolder();
        string saved = Environment.GetEnvironmentVariable("XDG_DATA_HOME") ?? "";
        try
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", dir.Path);
            Assert.Equal(Path.Combine(dir.Path, "frostline"), DataFolders.Default());
        }
        finally
        {
            // Passing null removes the variable, so one that was unset does not come back as an
            // empty string.
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", saved.Length == 0 ? null : saved);
        }
    }
}
