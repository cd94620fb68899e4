using System.Text.Json;
using Frostline.Game.platform;
using Frostline.Game.scenes;

namespace Frostline.Game.level;

/// <summary>
/// Reads and checks level files. Every problem comes back as one readable line naming the file,
/// so a broken level is reported and skipped instead of failing somewhere deep in play.
/// </summary>
public static class LevelFileLoader
{
    /// <summary>Far more than any level needs; a bigger file is refused before it is read.</summary>
    public const int iMaxBytes = 256 * 1024;

    /// <summary>The file name of a level index (0-based): Level_001.json for 0.</summary>
    public static string FileNameOf(int iLevel) => SceneNames.Level(iLevel) + ".json";

    public static LevelLoadResult Load(ILevelFiles files, int iLevel)
    {
        string sFile = FileNameOf(iLevel);
        string? problem = files.Read(iLevel, out string sText);
        if (problem != null) return LevelLoadResult.Fail(sFile, problem);
        return Parse(sFile, sText);
    }

    public static LevelLoadResult Parse(string sFile, string sText)
    {
        LevelFile? file;
        try
        {
            file = JsonSerializer.Deserialize(sText, LevelFileJson.Default.LevelFile);
        }
        catch (JsonException e)
        {
            string where = e.LineNumber.HasValue ? "line " + (e.LineNumber.Value + 1) + ": " : "";
            return LevelLoadResult.Fail(sFile, where + "not a valid level (" + FirstSentence(e.Message) + (e.Path != null ? " at " + e.Path : "") + ")");
        }
        if (file == null) return LevelLoadResult.Fail(sFile, "is empty");
        string? problem = LevelFileChecker.Check(file, sText, out var data);
        if (problem != null || data == null) return LevelLoadResult.Fail(sFile, problem ?? "is not a level");
        data.sFile = sFile;
        return new LevelLoadResult { data = data };
    }

    // The serializer's messages run on with hints meant for programmers; the first sentence says it.
    private static string FirstSentence(string message)
    {
        int i = message.IndexOf(". ", StringComparison.Ordinal);
        return i > 0 ? message[..i] : message.TrimEnd('.');
    }
}
