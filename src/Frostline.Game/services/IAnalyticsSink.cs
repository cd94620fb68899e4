namespace Frostline.Game.services;

/// <summary>Where analytics events go: the event queue when it runs, a recorder in tests.</summary>
public interface IAnalyticsSink
{
    void AddEvent(string sGroup, string sKey, string sType, string sValue);
}
