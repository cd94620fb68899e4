using Frostline.Engine.Core;
using Frostline.Game.input;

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

    /// <summary>Set when the planned level is over (won or lost).</summary>
    public bool Ended;

    /// <summary>Set once the first level scene has taken the plan and the recording.</summary>
    public bool Taken;

    /// <summary>Gives the first level scene of the run its plan runner and its recorder.</summary>
    public void AttachTo(Scene scene, InputMngr input, HoverMenuMngr menu)
    {
        if (Taken) return;
        Taken = true;
        if (Plan != null)
        {
            var runner = scene.CreateObject("PlanRunner").AddComponent<PlanRunner>();
            runner.listAction = Plan;
            runner.sPlanName = PlanName;
            runner.play = this;
            input.script = runner;
        }
        if (!Record) return;
        var recorder = scene.CreateObject("PlanRecorder").AddComponent<PlanRecorder>();
        recorder.play = this;
        recorder.input = input;
        input.actionSink = recorder;
        menu.actionSink = recorder;
    }
}
