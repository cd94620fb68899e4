namespace Frostline.Engine.Services;

/// <summary>Headless stand-in: records the addresses and opens nothing.</summary>
public sealed class RefusingUrlOpener : IUrlOpener
{
    public readonly List<string> Requested = new();

    public bool Open(string url)
    {
        Requested.Add(url);
        return false;
    }
}
