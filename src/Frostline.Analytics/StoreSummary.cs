namespace Frostline.Analytics;

/// <summary>The figures the stats page shows, as the store counted them.</summary>
public sealed record StoreSummary(
    long Events,
    long Installs,
    IReadOnlyList<DayCount> StartsPerDay,
    IReadOnlyList<KeyTotal> KeyTotals,
    IReadOnlyList<AnalyticsEvent> Latest);

public sealed record DayCount(string Day, long Count);

/// <summary>Per event key: how many, how many with a value above 0 or of 0, and the mean of the values above 0.</summary>
public sealed record KeyTotal(string Key, long Count, long Positive, long Zero, double? MeanPositive);
