namespace Frostline.Desktop.Net;

/// <summary>The one rule for outgoing addresses: absolute http or https with a host.</summary>
public static class WebAddress
{
    public static bool IsWebAddress(string? url, out Uri uri)
    {
        uri = null!;
        if (string.IsNullOrWhiteSpace(url)) return false;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var u)) return false;
        if (u.Scheme != Uri.UriSchemeHttp && u.Scheme != Uri.UriSchemeHttps) return false;
        if (string.IsNullOrEmpty(u.Host)) return false;
        uri = u;
        return true;
    }

    /// <summary>What a log line may say about a refused address: its scheme, never its query.</summary>
    public static string Describe(string? url)
    {
        if (string.IsNullOrWhiteSpace(url)) return "an empty address";
        int colon = url.IndexOf(':');
        if (colon <= 0 || colon > 16) return "an address without a scheme";
        return "a " + url[..colon].ToLowerInvariant() + ": address";
    }
}
