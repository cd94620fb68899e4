namespace Frostline.Analytics;

/// <summary>
/// Where events go. <see cref="AddAsync"/> returns only once the event is committed; it throws
/// when it could not be, so the caller never answers "Ok" for an event it lost.
/// </summary>
public interface IEventStore : IAsyncDisposable
{
    Task InitAsync(CancellationToken ct);

    Task AddAsync(AnalyticsEvent ev, CancellationToken ct);

    Task<StoreSummary> SummarizeAsync(int latestCount, CancellationToken ct);
}
