namespace Frostline.Game.level;

/// <summary>Optional per-difficulty enemy health factors of a level file; the defaults suit most levels.</summary>
public sealed class LevelHealthFactors
{
    public float casual { get; set; } = 0.8f;
    public float normal { get; set; } = 0.8f;
    public float veteran { get; set; } = 1.1f;
    public float hell { get; set; } = 1.2f;
}
