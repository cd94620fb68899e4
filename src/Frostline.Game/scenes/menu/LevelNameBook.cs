using Frostline.Game.level;

namespace Frostline.Game.scenes.menu;

/// <summary>Level names from the level files, read the first time a level is asked for and kept.</summary>
public sealed class LevelNameBook
{
    private readonly GameOptions options;
    private readonly Dictionary<int, string> names = new();

    public LevelNameBook(GameOptions options) => this.options = options;

    /// <summary>The level's name, or "" when its file is missing or broken (the menu then shows the number alone).</summary>
    public string NameOf(int iLevel)
    {
        if (names.TryGetValue(iLevel, out var name)) return name;
        name = options.LevelFiles.Exists(iLevel) ? LevelFileLoader.Load(options.LevelFiles, iLevel).data?.sName ?? "" : "";
        names[iLevel] = name;
        return name;
    }
}
