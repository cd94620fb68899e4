namespace Frostline.Game.autoplay;

/// <summary>
/// What the executable asked of scripted play: a plan to run and/or a recording to keep. Both
/// belong to the first level scene of the run; a later level (a replay, the next level) plays freely.
/// </summary>
public sealed class ScriptedPlay
{
    public List<PlanAction>? Plan;
    public string PlanName = "";

    /// <summary>Keep the player's actions here as plan entries (played frame, action).</summary>
    public bool Record;
    public readonly List<(long iTick, string sDo)> Recorded = new();

    /// <summary>Set once the first level scene has taken the plan and the recording.</summary>
    public bool Taken;
}
