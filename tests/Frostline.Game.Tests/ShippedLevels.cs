using Frostline.Game.platform;
using Frostline.Game.scenes;

namespace Frostline.Game.Tests;

/// <summary>The level files the game ships (copied beside the tests), read once and handed over in memory.</summary>
public static class ShippedLevels
{
    public static readonly string sFolder = Path.Combine(AppContext.BaseDirectory, "content", "levels");

    private static readonly Lazy<LevelTexts> files = new(() =>
    {
        var texts = new LevelTexts();
        foreach (var path in Directory.GetFiles(sFolder, SceneNames.sLevelPrefix + "*.json"))
        {
            int i = SceneNames.ParseLevel(Path.GetFileNameWithoutExtension(path), out _);
            if (i >= 0) texts.Add(i, File.ReadAllText(path));
        }
        return texts;
    });

    public static ILevelFiles Files => files.Value;

    /// <summary>Game options with the shipped levels.</summary>
    public static GameOptions Options() => new() { LevelFiles = Files };
}
