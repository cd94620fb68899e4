namespace Frostline.Game.platform;

/// <summary>
/// Where the level files come from (a folder beside the executable on the desktop). Levels are
/// named by their 0-based index; the file of index 0 is Level_001.json.
/// </summary>
public interface ILevelFiles
{
    /// <summary>The indices that have a file, in ascending order.</summary>
    IReadOnlyList<int> List();

    bool Exists(int iLevel);

    /// <summary>Reads a level's text whole: null when it worked, otherwise a few words saying why not.</summary>
    string? Read(int iLevel, out string sText);
}
