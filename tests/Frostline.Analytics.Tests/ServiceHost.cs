/*
 * Wraps a running service and an HTTP client bound to its address, so that tests use the real
 * request path. StartAsync is the way in, as the constructor is private, and disposing the host
 * shuts the service down.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.Logging;

namespace Frostline.Analytics.Tests;

/// <summary>The service started in this process on 127.0.0.1 with a port the system picks.</summary>
public sealed class ServiceHost : IAsyncDisposable
{
    private readonly WebApplication app;

    private ServiceHost(WebApplication app, string baseUrl)
    {
        this.app = app;
        BaseUrl = baseUrl;
        Client = new HttpClient { BaseAddress = new Uri(baseUrl), Timeout = TimeSpan.FromSeconds(20) };
    }

    public string BaseUrl { get; }

    public HttpClient Client { get; }

    public static async Task<ServiceHost> StartAsync(string[] args, IEventStore? store = null,
        Action<ILoggingBuilder>? logging = null)
    {
        // Copies args, so a caller can start two hosts from one array. Port 0 lets the system
        // choose, which keeps parallel tests from colliding.
        var all = new List<string>(args) { "--urls", "http://127.0.0.1:0" };
        var app = await AnalyticsServer.CreateAsync(all.ToArray(), store, logging);
        await app.StartAsync();
        // The real port is known only once the app has started, so Urls is read after StartAsync.
        return new ServiceHost(app, app.Urls.First());
    }

    /// <summary>The event request as the game sends it.</summary>
    public static string EventUrl(string key, string value, string secret = "1234567890", string type = "int") =>
        AnalyticsServer.EventPath + "?sType=" + type + "&sGroup=AND_2_0_0_a&sKey=" + Uri.EscapeDataString(key) +
        "&sValue=" + Uri.EscapeDataString(value) + "&sSecret=" + secret;

    /// <summary>
    /// Error statuses come back as values instead of exceptions, so tests can check for 400 and
    /// 503.
    /// </summary>
    public async Task<(int Status, string Body)> GetAsync(string path)
    {
        using var reply = await Client.GetAsync(path);
        return ((int)reply.StatusCode, await reply.Content.ReadAsStringAsync());
    }

    public async ValueTask DisposeAsync()
    {
        Client.Dispose();
        await app.StopAsync();
        await app.DisposeAsync();
    }
}
