using Frostline.Analytics;

// dotnet run --project src/Frostline.Analytics -- --db FILE --urls http://127.0.0.1:5180
// PostgreSQL instead: --pg "Host=...;Database=..." or the environment's ConnectionStrings__Postgres.
try
{
    var app = await AnalyticsServer.CreateAsync(args);
    await app.RunAsync();
    return 0;
}
#pragma warning disable CA1031 // A bad setting or an unreachable database ends the start with one plain line.
catch (Exception ex) when (ex is InvalidOperationException or System.Data.Common.DbException or IOException)
#pragma warning restore CA1031
{
    Console.Error.WriteLine("frostline-analytics: " + ex.Message);
    return 1;
}
