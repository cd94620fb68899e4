using Frostline.Engine.Core;

namespace Frostline.Engine.Services;

/// <summary>
/// One GET request. The transport completes it from any thread; the game reads it on the main
/// thread, typically by yielding it from a routine.
/// </summary>
public sealed class WebRequest : IWaitable
{
    private volatile bool done;

    public WebRequest(string url) => Url = url;

    public string Url { get; }
    public bool IsDone => done;
    public string? Text { get; private set; }
    public string? Error { get; private set; }
    public bool Succeeded => done && Error == null;

    public void Complete(string text)
    {
        Text = text;
        done = true;
    }

    public void Fail(string error)
    {
        Error = error;
        done = true;
    }

    bool IWaitable.Tick(Clock clock) => done;
}
