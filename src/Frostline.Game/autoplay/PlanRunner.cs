using System.Text.Json;
using Frostline.Engine.Core;
using Frostline.Game.input;
using Frostline.Game.level;
using Frostline.Game.waves;

namespace Frostline.Game.autoplay;

/// <summary>
/// Plays a plan through the same handlers the player's presses reach: a press on the cell, the
/// menu's button, the confirm. An action the game refuses (no coins, an occupied cell) is logged and
/// counted, never forced. Help screens and the upgrade notice are closed as a player would.
/// </summary>
public sealed class PlanRunner : Component, IScriptedPlayer, IReportable
{
    public List<PlanAction> listAction = new();
    public string sPlanName = "";
    public ScriptedPlay? play;
    public int iNext;
    public int iDone;
    public int iRefused;

    public string ReportKey => "plan";

    public void RunDue(InputMngr input)
    {
        var level = Level.ins;
        if (level == null) return;
        if (!ScriptedPlay.ReadyToAct(level, play)) return;
        while (iNext < listAction.Count && IsDue(listAction[iNext], input))
        {
            var a = listAction[iNext++];
            string? why = PlanActions.Run(a, input, level);
            if (why == null) iDone++;
            else
            {
                iRefused++;
                Log("plan: " + sPlanName + " entry " + a.iEntry + " (" + a.sText + ") refused: " + why);
            }
        }
    }

    private static bool IsDue(PlanAction a, InputMngr input) => a.trigger switch
    {
        PlanAction.Triggers.Time => input.fPlayTime >= a.fAt,
        PlanAction.Triggers.Wave => (WaveMngr.ins?.iWaveNo ?? 0) + 1 >= a.fAt,
        _ => input.iPlayTick >= a.fAt,
    };

    public void WriteReport(Utf8JsonWriter writer)
    {
        writer.WriteString("file", sPlanName);
        writer.WriteNumber("actions", listAction.Count);
        writer.WriteNumber("done", iDone);
        writer.WriteNumber("refused", iRefused);
        writer.WriteNumber("left", listAction.Count - iNext);
    }
}
