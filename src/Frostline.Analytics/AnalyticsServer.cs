namespace Frostline.Analytics;

/// <summary>
/// The service: the game's event request, its ad-share request and the stats page. Instances hold
/// no state of their own beyond the store, so several can run behind one load balancer.
/// </summary>
public static class AnalyticsServer
{
    public const string EventPath = "/torqlabs/torq_analytics/velm2.php";
    public const string SharePath = "/torqlabs/torq_analytics/velm2_google_per.php";
    public const int LatestOnPage = 50;

    /// <summary>Builds the app and readies its store. <paramref name="store"/> replaces the configured one (tests).</summary>
    public static async Task<WebApplication> CreateAsync(string[] args, IEventStore? store = null,
        Action<ILoggingBuilder>? logging = null)
    {
        // The settings file sits beside the program, wherever it is started from.
        var builder = WebApplication.CreateBuilder(new WebApplicationOptions
        {
            Args = args,
            ContentRootPath = AppContext.BaseDirectory,
        });
        // Request lines carry the install id in their query: the framework's own request logs stay off.
        builder.Logging.AddFilter("Microsoft.AspNetCore", LogLevel.Warning);
        logging?.Invoke(builder.Logging);

        int share = ReadShare(builder.Configuration);
        store ??= OpenStore(builder.Configuration);
        await store.InitAsync(CancellationToken.None);
        builder.Services.AddSingleton(store);

        var app = builder.Build();
        var log = app.Services.GetRequiredService<ILoggerFactory>().CreateLogger("Frostline.Analytics");
        app.MapGet(EventPath, (Delegate)((HttpContext ctx) => StoreEvent(ctx, store, log)));
        app.MapGet(SharePath, () => Results.Text(share.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        app.MapGet("/", async (CancellationToken ct) =>
        {
            var summary = await store.SummarizeAsync(LatestOnPage, ct);
            return Results.Content(StatsPage.Render(summary), "text/html; charset=utf-8");
        });
        return app;
    }

    /// <summary>The store the settings name: PostgreSQL when a connection string is given, else a SQLite file.</summary>
    public static IEventStore OpenStore(IConfiguration config)
    {
        string? pg = config["pg"] ?? config.GetConnectionString("Postgres");
        if (!string.IsNullOrWhiteSpace(pg)) return new PostgresEventStore(pg);
        return new SqliteEventStore(config["db"] ?? "frostline-analytics.db");
    }

    private static int ReadShare(IConfiguration config)
    {
        string text = config["Share"] ?? "50";
        if (!int.TryParse(text, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int share)
            || share > 100)
        {
            throw new InvalidOperationException("Share must be a whole number from 0 to 100, got '" + text + "'");
        }
        return share;
    }

    private static async Task<IResult> StoreEvent(HttpContext ctx, IEventStore store, ILogger log)
    {
        if (!EventQuery.TryParse(ctx.Request.Query, DateTimeOffset.UtcNow, out var ev, out string error))
        {
            return Results.Text("Bad request: " + error, statusCode: StatusCodes.Status400BadRequest);
        }
        try
        {
            await store.AddAsync(ev!, ctx.RequestAborted);
        }
        catch (OperationCanceledException)
        {
            return Results.Empty;
        }
#pragma warning disable CA1031 // Any store fault must become a refusal, never an "Ok".
        catch (Exception ex)
#pragma warning restore CA1031
        {
            log.LogError("event not stored : {Kind}: {Message}", ex.GetType().Name, ex.Message);
            return Results.Text("Unavailable", statusCode: StatusCodes.Status503ServiceUnavailable);
        }
        return Results.Text("Ok");
    }
}
