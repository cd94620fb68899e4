namespace Frostline.Game.progression;

/// <summary>One level at one difficulty: best stars and the lock (shared by all difficulties).</summary>
public sealed class LevelSaveObj
{
    public bool bLocked = true;
    public int iStarCount;
    public int iLevel;
    public US.LevelDifficulties levelDifficulty = US.LevelDifficulties.Casual;
}
