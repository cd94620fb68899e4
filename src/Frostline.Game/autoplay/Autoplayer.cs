using System.Text.Json;
using Frostline.Engine.Core;
using Frostline.Game.input;
using Frostline.Game.level;
using Frostline.Game.scenes;
using Frostline.Game.waves;

namespace Frostline.Game.autoplay;

/// <summary>
/// A computer player for a level. It looks at what a player sees, decides with <see cref="AutoBrain"/>
/// and acts with the plan actions, through the same presses and buttons a player uses; whatever
/// the game refuses (no coins, a greyed button) is counted, never forced.
/// </summary>
public sealed class Autoplayer : Component, IScriptedPlayer, IReportable
{
    public const int iReasonsKept = 12;

    public AutoStrategies strategy = AutoStrategies.Balanced;
    public AutoBrain? brain;
    public ScriptedPlay? play;
    public float fNextThink;
    public readonly int[] listDone = new int[Enum.GetValues<PlanAction.Verbs>().Length];
    public readonly int[] listRefused = new int[Enum.GetValues<PlanAction.Verbs>().Length];
    public readonly List<string> listReason = new();

    public string ReportKey => "autoplay";

    public override void Start()
    {
        brain ??= new AutoBrain(strategy);
        var board = ParcelMngr.ins;
        if (board != null) brain.sight.Open(board);
        foreach (var camp in Scene.FindComponents<Camp>())
            // Camps stand a little below their road; danger is measured from the road's end.
            brain.listCamp.Add(new System.Numerics.Vector2(camp.Obj.Position.X, camp.Obj.Position.Y + LevelLandmarkBuilder.fBaseDrop));
    }

    public void RunDue(InputMngr input)
    {
        var level = Level.ins;
        var board = ParcelMngr.ins;
        if (level == null || board == null || brain == null) return;
        if (!ScriptedPlay.ReadyToAct(level, play) || input.fPlayTime < fNextThink) return;
        fNextThink = input.fPlayTime + AutoBrain.fThinkSec;
        var m = brain.Next(level, board, WaveMngr.ins?.iWaveNo ?? 0, input.fPlayTime);
        if (m != null) Act(m, input, level);
    }

    /// <summary>Carries out one move through the plan actions and counts it as done or refused.</summary>
    public string? Act(PlanAction m, InputMngr input, Level level)
    {
        string? why = PlanActions.Run(m, input, level);
        if (why == null)
        {
            listDone[(int)m.verb]++;
            return null;
        }
        listRefused[(int)m.verb]++;
        brain?.OnRefused(m, why);
        string line = m.sText + ": " + why;
        if (listReason.Count < iReasonsKept) listReason.Add(line);
        Log("autoplay: refused " + line);
        return why;
    }

    public void WriteReport(Utf8JsonWriter writer)
    {
        writer.WriteString("strategy", strategy.ToString().ToLowerInvariant());
        int done = 0, refused = 0;
        writer.WriteStartObject("actions");
        foreach (var v in Enum.GetValues<PlanAction.Verbs>())
        {
            writer.WriteNumber(v.ToString().ToLowerInvariant(), listDone[(int)v]);
            done += listDone[(int)v];
        }
        writer.WriteEndObject();
        writer.WriteStartObject("refusedBy");
        foreach (var v in Enum.GetValues<PlanAction.Verbs>())
        {
            writer.WriteNumber(v.ToString().ToLowerInvariant(), listRefused[(int)v]);
            refused += listRefused[(int)v];
        }
        writer.WriteEndObject();
        writer.WriteNumber("done", done);
        writer.WriteNumber("refused", refused);
        writer.WriteStartArray("firstRefusals");
        foreach (var r in listReason) writer.WriteStringValue(r);
        writer.WriteEndArray();
    }
}
