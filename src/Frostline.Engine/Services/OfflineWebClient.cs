namespace Frostline.Engine.Services;

/// <summary>A web client with no network: every request fails at once.</summary>
public sealed class OfflineWebClient : IWebClient
{
    public WebRequest Get(string url)
    {
        var r = new WebRequest(url);
        r.Fail("offline");
        return r;
    }
}
