using Frostline.Engine.Services;

namespace Frostline.Desktop.Net;

/// <summary>
/// GET requests on the thread pool; the engine's request is completed from there and polled by
/// the game's routines on the main thread. Only http and https addresses go out.
/// </summary>
public sealed class HttpWebClient : IWebClient, IDisposable
{
    /// <summary>The game's answers are a word or a number; a reply past this is refused, not buffered.</summary>
    public const int MaxReplyBytes = 64 * 1024;

    private readonly HttpClient http;
    private readonly ILog log;

    public HttpWebClient(ILog log, TimeSpan? timeout = null)
    {
        this.log = log;
        http = new HttpClient { Timeout = timeout ?? TimeSpan.FromSeconds(10), MaxResponseContentBufferSize = MaxReplyBytes };
    }

    public WebRequest Get(string url)
    {
        var request = new WebRequest(url);
        if (!WebAddress.IsWebAddress(url, out var uri))
        {
            // The address may carry a secret in its query, so only its kind is logged.
            log.Write("web: refused " + WebAddress.Describe(url));
            request.Fail("refused: not an http or https address");
            return request;
        }
        _ = Task.Run(() => Send(uri, request));
        return request;
    }

    private async Task Send(Uri uri, WebRequest request)
    {
        try
        {
            using var reply = await http.GetAsync(uri).ConfigureAwait(false);
            string text = await reply.Content.ReadAsStringAsync().ConfigureAwait(false);
            if (reply.IsSuccessStatusCode) request.Complete(text);
            else request.Fail("HTTP " + (int)reply.StatusCode);
        }
        catch (TaskCanceledException)
        {
            request.Fail("timeout");
        }
        catch (Exception e)
        {
            // Anything the transport throws ends the request; the game decides what to log.
            request.Fail(e.GetType().Name + ": " + e.Message);
        }
    }

    public void Dispose() => http.Dispose();
}
