namespace Frostline.Game.level;

/// <summary>A loaded level, or the reason it could not be loaded (naming the file).</summary>
public sealed class LevelLoadResult
{
    public LevelData? data;
    public string sError = "";

    public bool bOk => data != null;

    public static LevelLoadResult Fail(string sFile, string sProblem) => new() { sError = sFile + ": " + sProblem };
}
