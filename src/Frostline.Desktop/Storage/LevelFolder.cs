using Frostline.Game.level;
using Frostline.Game.platform;
using Frostline.Game.scenes;

namespace Frostline.Desktop.Storage;

/// <summary>
/// The level files of a folder (Level_001.json ...). The folder is listed once, on first use, so
/// looking for the furthest shipped level costs no file system calls per level.
/// </summary>
public sealed class LevelFolder(string sFolder) : ILevelFiles
{
    private SortedSet<int>? present;

    public string Folder { get; } = sFolder;

    /// <summary>The levels that ship with the game, in content/levels beside the executable.</summary>
    public static LevelFolder Shipped() => new(Path.Combine(AppContext.BaseDirectory, "content", "levels"));

    public IReadOnlyList<int> List() => Present().ToList();

    public bool Exists(int iLevel) => Present().Contains(iLevel);

    public string? Read(int iLevel, out string sText)
    {
        sText = "";
        if (!Exists(iLevel)) return "file not found in " + Folder;
        return SmallTextFile.TryRead(Path.Combine(Folder, LevelFileLoader.FileNameOf(iLevel)), LevelFileLoader.iMaxBytes, out sText);
    }

    private SortedSet<int> Present()
    {
        if (present != null) return present;
        present = new SortedSet<int>();
        try
        {
            foreach (var path in Directory.EnumerateFiles(Folder, SceneNames.sLevelPrefix + "*.json"))
            {
                int i = SceneNames.ParseLevel(Path.GetFileNameWithoutExtension(path), out bool bScrShot);
                if (i >= 0 && !bScrShot) present.Add(i);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A missing or unreadable folder holds no levels; the menu then offers none.
        }
        return present;
    }
}
