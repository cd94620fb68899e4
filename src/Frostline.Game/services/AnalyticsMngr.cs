using System.Globalization;

namespace Frostline.Game.services;

/// <summary>
/// The game's way to report an event. The event queue plugs itself in as <see cref="ins"/> when it
/// exists; without it every send is a no-op, so play never depends on analytics.
/// </summary>
public static class AnalyticsMngr
{
    public const string sMainGroupName = "AND_2_0_0_a";

    public static IAnalyticsSink? ins;

    public static string GetMainGroupName() => sMainGroupName;

    public static void SendEvent(string sGroup, string sKey, int iValue) =>
        ins?.AddEvent(sGroup, sKey, "int", iValue.ToString(CultureInfo.InvariantCulture));

    public static void SendEvent(string sGroup, string sKey, string sValue) =>
        ins?.AddEvent(sGroup, sKey, "string", sValue);
}
