/*
 * Carries a game's result as JSON from Worker to Runner, then to Report and Chart; the property
 * names are the JSON keys.
 */
namespace Frostline.Balance;

/// <summary>One played game as a worker reports it (a JSON line).</summary>
public sealed class Outcome
{
    /// <summary>
    /// One-based, unlike Job.iLevel.
    /// </summary>
    public int level { get; set; }
    public string difficulty { get; set; } = "";
    public int waves { get; set; }
    public ulong seed { get; set; }
    public string strategy { get; set; } = "";
    public bool won { get; set; }
    public int livesLeft { get; set; }
    public int lives { get; set; }
    public int stars { get; set; }
    public double gameSec { get; set; }
    public double wallSec { get; set; }
    public long frames { get; set; }
    public int done { get; set; }
    public int refused { get; set; }
    /// <summary>
    /// Empty means no error; any other text makes Runner exit with 1.
    /// </summary>
    public string error { get; set; } = "";
}
