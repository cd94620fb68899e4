namespace Frostline.Game.level;

/// <summary>The JSON shape of a level file, before it is checked. See README "Levels".</summary>
public sealed class LevelFile
{
    public string? name { get; set; }
    public string[]? board { get; set; }
    public LevelPathFile[]? paths { get; set; }
    public int? startCoins { get; set; }
    public int? startLives { get; set; }
    public int? coinBudget { get; set; }
    public int? expBudget { get; set; }
    public float[][]? healthCurve { get; set; }
    public LevelHealthFactors? healthFactors { get; set; }
}
