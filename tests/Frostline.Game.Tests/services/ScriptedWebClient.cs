using Frostline.Engine.Services;

namespace Frostline.Game.Tests.services;

/// <summary>A web client whose replies a test decides: a text, a failure, or no reply at all.</summary>
internal sealed class ScriptedWebClient : IWebClient
{
    public readonly List<string> Urls = new();
    public readonly List<WebRequest> Requests = new();

    /// <summary>The reply to each request: a text, or null to fail it, or "(hang)" to never answer.</summary>
    public Func<string, string?> Reply = _ => "Ok";

    public WebRequest Get(string url)
    {
        Urls.Add(url);
        var r = new WebRequest(url);
        Requests.Add(r);
        string? text = Reply(url);
        if (text == null) r.Fail("offline");
        else if (text != "(hang)") r.Complete(text);
        return r;
    }
}
