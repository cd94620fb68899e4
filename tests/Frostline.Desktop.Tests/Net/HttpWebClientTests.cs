/*
 * Checks that HttpWebClient brings each request to an end, with text on success or an error on
 * failure. Most tests start a LocalServer whose handler plays one kind of server, send a Get, and
 * poll through WaitDone before reading the result. Refused addresses need no server or waiting,
 * because their request is already finished when Get returns.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Frostline.Desktop.Net;
using Frostline.Engine.Services;

namespace Frostline.Desktop.Tests.Net;

public class HttpWebClientTests
{
    [Theory]
    [InlineData(200, "Ok", true, "Ok")]
    [InlineData(200, "37", true, "37")]
    [InlineData(500, "boom", false, "HTTP 500")]
    [InlineData(404, "", false, "HTTP 404")]
    public async Task A_reply_completes_the_request_with_its_text_or_fails_it_with_the_status(int status, string body, bool ok, string expected)
    {
        using var server = new LocalServer(async ctx =>
        {
            ctx.Response.StatusCode = status;
            var bytes = Encoding.UTF8.GetBytes(body);
            await ctx.Response.OutputStream.WriteAsync(bytes);
            ctx.Response.Close();
        });
        using var client = new HttpWebClient(new MemoryLog());
        var request = client.Get(server.Url + "event?sType=a&sSecret=s");
        await WaitDone(request);
        Assert.Equal(ok, request.Succeeded);
        // A failed reply reports its status and not its body: the 500 row sends a text but expects
        // only the status as the error.
        Assert.Equal(expected, ok ? request.Text : request.Error);
    }

    [Fact]
    public async Task A_reply_far_larger_than_any_answer_fails_the_request_instead_of_filling_memory()
    {
        using var server = new LocalServer(async ctx =>
        {
            var chunk = new byte[64 * 1024];
            try
            {
                // 64 chunks of 64 KiB offer 4 MiB in all, which must be more than the client
                // accepts. Writing in pieces lets the client hang up midway, and the catch below
                // absorbs that.
                for (int i = 0; i < 64; i++) await ctx.Response.OutputStream.WriteAsync(chunk);
                ctx.Response.Close();
            }
            catch (Exception e) when (e is HttpListenerException or IOException or ObjectDisposedException)
            {
                // The client hung up once it had seen enough.
            }
        });
        using var client = new HttpWebClient(new MemoryLog());
        var request = client.Get(server.Url);
        await WaitDone(request);
        Assert.False(request.Succeeded);
        Assert.Null(request.Text);
    }

    [Fact]
    public async Task A_server_that_never_answers_fails_the_request_with_a_timeout()
    {
        // Holds the handler open until the client has given up, so the request can end only by its
        // own timeout.
        var release = new TaskCompletionSource();
        using var server = new LocalServer(async ctx =>
        {
            await release.Task;
            ctx.Response.Close();
        });
        // The short limit of 300 ms keeps the test quick and stays far below the patience of
        // WaitDone.
        using var client = new HttpWebClient(new MemoryLog(), TimeSpan.FromMilliseconds(300));
        var request = client.Get(server.Url);
        await WaitDone(request);
        // Lets the waiting handler run on and finish, now that the request has ended.
        release.SetResult();
        Assert.False(request.Succeeded);
        Assert.Equal("timeout", request.Error);
    }

    [Fact]
    public async Task A_refused_connection_fails_the_request()
    {
        // FreePort has closed its listener again by the time it returns, so nothing should answer
        // on this port.
        int port = LocalServer.FreePort();
        using var client = new HttpWebClient(new MemoryLog());
        var request = client.Get("http://127.0.0.1:" + port + "/");
        await WaitDone(request);
        Assert.False(request.Succeeded);
        // The wording of a connection error differs between systems, so only its presence is
        // checked.
        Assert.False(string.IsNullOrEmpty(request.Error));
    }

    [Theory]
    [InlineData("file:///etc/passwd?sSecret=abc")]
    [InlineData("javascript:alert('sSecret=abc')")]
    [InlineData("ftp://example.com/x?sSecret=abc")]
    [InlineData("/relative?sSecret=abc")]
    [InlineData("")]
    public void A_non_web_address_fails_at_once_and_the_log_keeps_its_query_out(string url)
    {
        var log = new MemoryLog();
        using var client = new HttpWebClient(log);
        var request = client.Get(url);
        // Checked without WaitDone on purpose: a refusal has to be complete when Get returns.
        Assert.True(request.IsDone);
        Assert.False(request.Succeeded);
        var line = Assert.Single(log.Lines);
        Assert.StartsWith("web: refused", line);
        // The query can carry a secret, so its value must not show up in the refusal line.
        Assert.DoesNotContain("abc", line);
    }

    /// <summary>
    /// Polls up to 1000 times with 20 ms between, about 20 seconds at least, and fails the test if
    /// the request is still open.
    /// </summary>
    private static async Task WaitDone(Frostline.Engine.Services.WebRequest request)
    {
        // Generous: the point is that the request ends, not how fast.
        for (int i = 0; i < 1000 && !request.IsDone; i++) await Task.Delay(20);
        Assert.True(request.IsDone, "the request never ended");
    }

    /// <summary>A tiny HTTP server on 127.0.0.1 that hands every request to the handler.</summary>
    private sealed class LocalServer : IDisposable
    {
        private readonly HttpListener listener = new();

        /// <summary>
        /// The listener is started before the constructor returns, so a test can send its request
        /// at once. The accept loop then runs in the background until Dispose.
        /// </summary>
        public LocalServer(Func<HttpListenerContext, Task> handler)
        {
            Url = "http://127.0.0.1:" + FreePort() + "/";
            listener.Prefixes.Add(Url);
            listener.Start();
            _ = Task.Run(async () =>
            {
                while (listener.IsListening)
                {
                    HttpListenerContext ctx;
                    try
                    {
                        // Closing the listener makes this pending call throw, which is how the
                        // loop normally ends.
                        ctx = await listener.GetContextAsync();
                    }
                    catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
                    {
                        return;
                    }
                    // Each request is handled on its own task, so a handler that waits, as in the
                    // timeout test, doesn't stop the loop from accepting.
                    _ = Task.Run(() => handler(ctx));
                }
            });
        }

        public string Url { get; }

        public static int FreePort()
        {
            // Port 0 asks the system to pick an unused port. The number has to be read while the
            // listener is still running.
            var l = new TcpListener(IPAddress.Loopback, 0);
            l.Start();
            int port = ((IPEndPoint)l.LocalEndpoint).Port;
            l.Stop();
            return port;
        }

        public void Dispose() => listener.Close();
    }
}
