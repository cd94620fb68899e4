using Frostline.Engine.Core;
using Frostline.Engine.Services;
using Frostline.Game.platform;
using Frostline.Game.services;

namespace Frostline.Game.Tests.level;

/// <summary>
/// Keeps what the game reports: the platform's custom events as they come, and the analytics
/// events as the real queue stores them (a queue attached to the scene, its sender never started).
/// </summary>
internal sealed class RecordingAnalytics : IPlatformAnalytics
{
    public readonly List<(string name, Dictionary<string, string> data)> custom = new();
    private IPreferenceStore? prefs;
    private int iFirstId;

    /// <summary>Adds a queue to the host's current scene; events sent from now on are recorded.</summary>
    public void Attach(GameHost host)
    {
        TorqAnalytics.ins = null;
        var queue = host.Scene!.CreateObject("TorqAnalytics").AddComponent<TorqAnalytics>();
        // Switched off before its first frame: no start-up events, no sender, but AddEvent stores.
        queue.Enabled = false;
        prefs = host.Services.Prefs;
        iFirstId = prefs.GetInt("TorqA_iLastId", -1) + 1;
    }

    public List<(string group, string key, string type, string value)> events
    {
        get
        {
            var list = new List<(string, string, string, string)>();
            if (prefs == null) return list;
            for (int id = iFirstId; id <= prefs.GetInt("TorqA_iLastId", -1); id++)
            {
                string k = "TorqA_" + TorqAnalytics.GetEventKey(id);
                list.Add((prefs.GetString(k + "sGroup", ""), prefs.GetString(k + "sKey", ""), prefs.GetString(k + "sType", ""), prefs.GetString(k + "sValue", "")));
            }
            return list;
        }
    }

    public void CustomEvent(string sName, IReadOnlyDictionary<string, string> data) => custom.Add((sName, new Dictionary<string, string>(data)));
}
