namespace Frostline.Desktop.Platform;

/// <summary>
/// Where saves and the log live by default, by each system's own convention; the one place that
/// decides it. XDG data home on Linux, the roaming %APPDATA% on Windows, Application Support on macOS.
/// </summary>
public static class DataFolders
{
    public enum Os { Linux, Windows, MacOS }

    public static Os Current =>
        OperatingSystem.IsWindows() ? Os.Windows : OperatingSystem.IsMacOS() ? Os.MacOS : Os.Linux;

    /// <summary>The default data folder of this machine's user.</summary>
    public static string Default() =>
        For(Current, Environment.GetEnvironmentVariable,
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), AppContext.BaseDirectory);

    /// <summary>
    /// The data folder on <paramref name="os"/>, given its environment and home folder. With no
    /// usable home it falls back to a "data" folder beside the game, so a run never fails over it.
    /// </summary>
    public static string For(Os os, Func<string, string?> env, string? home, string gameFolder)
    {
        string? root = os switch
        {
            Os.Windows => Absolute(env("APPDATA")) ?? Under(home, "AppData", "Roaming"),
            Os.MacOS => Under(home, "Library", "Application Support"),
            // An XDG variable that is empty or relative is to be ignored, says the XDG rule.
            _ => Absolute(env("XDG_DATA_HOME")) ?? Under(home, ".local", "share"),
        };
        if (root == null) return Path.Combine(gameFolder, "data");
        return Path.Combine(root, os == Os.Linux ? "frostline" : "Frostline");
    }

    private static string? Absolute(string? path) =>
        string.IsNullOrEmpty(path) || !IsRooted(path) ? null : path;

    private static string? Under(string? home, params string[] parts) =>
        Absolute(home) == null ? null : Path.Combine([home!, .. parts]);

    // Windows paths are judged by their own rule even when the check runs elsewhere (tests).
    private static bool IsRooted(string path) =>
        Path.IsPathRooted(path) || (path.Length >= 3 && char.IsAsciiLetter(path[0]) && path[1] == ':' && (path[2] == '\\' || path[2] == '/'));
}
