namespace Frostline.Game.level;

/// <summary>Optional per-difficulty enemy health factors of a level file; the defaults suit most levels.</summary>
public sealed class LevelHealthFactors
{
    // The one place of the defaults: the wave manager and a level without factors start from these.
    public const float fCasualDefault = 0.8f;
    public const float fNormalDefault = 0.8f;
    public const float fVeteranDefault = 1.1f;
    public const float fHellDefault = 1.2f;

    public float casual { get; set; } = fCasualDefault;
    public float normal { get; set; } = fNormalDefault;
    public float veteran { get; set; } = fVeteranDefault;
    public float hell { get; set; } = fHellDefault;
}
