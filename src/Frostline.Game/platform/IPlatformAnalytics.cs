namespace Frostline.Game.platform;

/// <summary>The platform's own analytics service: one custom event with a string map.</summary>
public interface IPlatformAnalytics
{
    void CustomEvent(string sName, IReadOnlyDictionary<string, string> data);
}
