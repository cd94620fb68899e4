using Frostline.Engine.Core;
using Frostline.Game.input;
using Frostline.Game.level;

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

    /// <summary>Let the autoplayer play the first level with this strategy (instead of a plan).</summary>
    public AutoStrategies? Autoplay;
    public Autoplayer? autoplayer;

    /// <summary>Set when the planned level is over (won or lost).</summary>
    public bool Ended;

    /// <summary>Set once the first level scene has taken the plan and the recording.</summary>
    public bool Taken;

    /// <summary>Gives the first level scene of the run its plan runner and its recorder.</summary>
    public void AttachTo(Scene scene, InputMngr input, HoverMenuMngr menu)
    {
        if (Taken) return;
        Taken = true;
        if (Autoplay is { } strategy)
        {
            autoplayer = scene.CreateObject("Autoplayer").AddComponent<Autoplayer>();
            autoplayer.strategy = strategy;
            autoplayer.play = this;
            input.script = autoplayer;
        }
        else if (Plan != null)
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

    /// <summary>
    /// Whether a scripted player may act this frame. Notes the end of the level, and closes the
    /// upgrade notice and a help screen as a player would (one a frame) before anything else.
    /// </summary>
    public static bool ReadyToAct(Level level, ScriptedPlay? play)
    {
        // Over once the counters have arrived, so a report taken then shows the final balance.
        if (level.levelState is Level.LevelStates.GameEnd or Level.LevelStates.GameFailed && play != null
            && level.iCoin == level.iCoinTarget && level.iExp == level.iExpTarget)
            play.Ended = true;
        if (level.levelState == Level.LevelStates.WarningUpgrade)
        {
            level.BtnWarningUpgradeCloseClick();
            return false;
        }
        if (HelpMngr.ins is { iCurScr: >= 0 } help)
        {
            help.CloseScr(help.iCurScr);
            return false;
        }
        return level.levelState == Level.LevelStates.Game;
    }
}
