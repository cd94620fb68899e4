namespace Frostline.SaveDrill;

/// <summary>What a drill did: kills, saves the game confirmed before them, and anything found missing.</summary>
public sealed record DrillResult(int Kills, long ConfirmedSaves, int Lost, TimeSpan Took)
{
    public override string ToString() =>
        Kills + " kills, " + ConfirmedSaves + " confirmed saves, " + Lost + " lost or damaged, in " + Took.TotalSeconds.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture) + " s";
}
