using Frostline.Game.platform;

namespace Frostline.Game;

/// <summary>What the executable tells the game at start: where data lives and the build settings.</summary>
public sealed class GameOptions
{
    /// <summary>The level files (Level_001.json … Level_050.json); none unless the platform hands them over.</summary>
    public ILevelFiles LevelFiles = new LevelTexts();

    /// <summary>Debug flags of the profile object; a release build leaves them false.</summary>
    public bool LevelTest;
    public bool Yoda;
    public bool ScrShot;

    /// <summary>Whether the analytics queue and the ad managers run (off headless unless asked for).</summary>
    public bool Analytics;
    public bool Ads;

    /// <summary>
    /// The first scene's profile keeps the stored slot as it was unless its level is won (a run
    /// opened straight into a level). Scenes loaded after it save as usual.
    /// </summary>
    public bool HoldSavesInFirstScene;

    /// <summary>A plan to play and/or a recording to keep in the first level of the run; none for free play.</summary>
    public autoplay.ScriptedPlay? Play;

    /// <summary>Build settings (analytics base address, ad units, store addresses) by name.</summary>
    public Dictionary<string, string> Settings = new(StringComparer.Ordinal);
}
