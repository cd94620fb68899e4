using Frostline.Game.platform;
using Frostline.Game.services;

namespace Frostline.Game.Tests.level;

/// <summary>Stands in for the event queue and the platform's analytics, keeping what was sent.</summary>
internal sealed class RecordingAnalytics : IAnalyticsSink, IPlatformAnalytics
{
    public readonly List<(string group, string key, string type, string value)> events = new();
    public readonly List<(string name, Dictionary<string, string> data)> custom = new();

    public void AddEvent(string sGroup, string sKey, string sType, string sValue) => events.Add((sGroup, sKey, sType, sValue));

    public void CustomEvent(string sName, IReadOnlyDictionary<string, string> data) => custom.Add((sName, new Dictionary<string, string>(data)));
}
