namespace Frostline.Analytics.Tests;

/// <summary>
/// The PostgreSQL store against a real server. Without the server binaries the tests have nothing to
/// run against and pass empty, except in CI, which installs them and must not pass that way.
/// </summary>
public sealed class PostgresServiceTests : IClassFixture<ThrowawayPostgres>
{
    private readonly ThrowawayPostgres pg;

    public PostgresServiceTests(ThrowawayPostgres pg) => this.pg = pg;

    [Fact]
    public async Task Two_instances_on_one_database_store_every_event_and_show_the_same_page()
    {
        if (!Available()) return;
        string[] args = { "--pg", pg.ConnectionString! };
        await using var first = await ServiceHost.StartAsync(args);
        await using var second = await ServiceHost.StartAsync(args);
        await Task.WhenAll(PlayerDay.SendAsync(first), PlayerDay.SendAsync(second));
        await PlayerDay.CheckPageAsync(first, copies: 2);
        await PlayerDay.CheckPageAsync(second, copies: 2);
    }

    private bool Available()
    {
        if (pg.ConnectionString != null) return true;
        Assert.True(Environment.GetEnvironmentVariable("CI") != "true",
            "CI must install postgresql: its store is tested against a real server");
        return false;
    }
}
