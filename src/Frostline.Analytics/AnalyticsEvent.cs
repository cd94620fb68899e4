namespace Frostline.Analytics;

/// <summary>One accepted event as the store keeps it. The install's id is kept only as a hash.</summary>
public sealed record AnalyticsEvent(
    string Type,
    string Group,
    string Key,
    string Value,
    long? IntValue,
    string UserHash,
    DateTimeOffset Received)
{
    /// <summary>The UTC day the event arrived, as yyyy-MM-dd, so both stores group by the same text.</summary>
    public string Day => Received.UtcDateTime.ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture);
}
