namespace Frostline.Desktop.Cli;

/// <summary>What the command line asked for; unset values keep these defaults.</summary>
public sealed class DesktopOptions
{
    public bool Help;
    public bool Version;

    /// <summary>Folder to paint the icon files into (release builds); the run does nothing else.</summary>
    public string? WriteIcons;
    public string? DataDir;
    public ulong? Seed;
    public string? Scene;

    /// <summary>Stop after this many frames; 0 runs until the window closes.</summary>
    public long Frames;

    public bool Headless;
    public string? Screenshot;
    public string? Report;

    /// <summary>A plan to play in the first level, and a file to record the player's actions into.</summary>
    public string? Plan;
    public string? Record;

    /// <summary>Let the autoplayer play the first level: balanced, guns or idle.</summary>
    public string? Autoplay;
    public bool Fullscreen;

    /// <summary>True when --fullscreen or --windowed was given; otherwise the stored option decides.</summary>
    public bool WindowModeGiven;
    public bool Yoda;
    public bool LevelTest;
    public bool ScrShot;
    public bool NoAds;

    /// <summary>Build settings given as --set KEY=VALUE, applied over settings.json.</summary>
    public readonly List<KeyValuePair<string, string>> Settings = new();
}
