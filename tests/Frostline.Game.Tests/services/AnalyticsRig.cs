using Frostline.Engine.Core;
using Frostline.Engine.Services;
using Frostline.Game.progression;
using Frostline.Game.services;

namespace Frostline.Game.Tests.services;

/// <summary>A bare scene with a profile and the analytics queue, over a store and web client the test keeps.</summary>
internal sealed class AnalyticsRig
{
    public const string Base = "http://svc.test";
    public readonly MemoryPreferenceStore Prefs;
    public readonly ScriptedWebClient Web = new();
    public readonly MemoryLog Log = new();
    public readonly GameHost Host;

    public AnalyticsRig(MemoryPreferenceStore? prefs = null)
    {
        TorqAnalytics.ins = null;
        Prefs = prefs ?? new MemoryPreferenceStore();
        Host = new GameHost(new GameServices { Prefs = Prefs, Web = Web, Log = Log });
    }

    public TorqAnalytics Queue => TorqAnalytics.ins!;

    /// <summary>Builds the scene (again: a second copy of the queue meets the first) and runs its first frame.</summary>
    public TorqAnalytics Open(string sBase = Base)
    {
        Host.BuildScene("T", scene =>
        {
            scene.CreateObject("OptionsMngr").AddComponent<OptionsMngr>();
            scene.CreateObject("US").AddComponent<US>();
            scene.CreateObject("TorqAnalytics").AddComponent<TorqAnalytics>().sBaseUrl = sBase;
        });
        Host.Step(1f / 60f);
        return Queue;
    }

    public void Run(float seconds)
    {
        for (float t = 0f; t < seconds; t += 1f / 60f) Host.Step(1f / 60f);
    }

    public string Stored(int id, string field) => Prefs.GetString("TorqA_" + TorqAnalytics.GetEventKey(id) + field, "");

    public static string KeyOf(string url)
    {
        int at = url.IndexOf("&sKey=", StringComparison.Ordinal) + 6;
        return url[at..url.IndexOf('&', at)];
    }
}
