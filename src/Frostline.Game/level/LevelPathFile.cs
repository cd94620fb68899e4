namespace Frostline.Game.level;

/// <summary>One path as written in a level file: "ground" or "air", points as [column, line].</summary>
public sealed class LevelPathFile
{
    public string? type { get; set; }
    public float[][]? points { get; set; }
}
