/*
 * Checks the rule for which addresses may leave the game, first in WebAddress.IsWebAddress and
 * then in SystemUrlOpener, which must turn down the rest and log it.
 */
using Frostline.Desktop.Net;
using Frostline.Engine.Services;

namespace Frostline.Desktop.Tests.Net;

public class WebAddressTests
{
    /// <summary>
    /// The scheme is compared without regard to case, and a host is required: a bare scheme fails,
    /// and so does a host name without a scheme.
    /// </summary>
    [Theory]
    [InlineData("http://example.com", true)]
    [InlineData("https://play.example.com/store/apps/details?id=a.b", true)]
    [InlineData("HTTPS://EXAMPLE.COM/x", true)]
    [InlineData("http://127.0.0.1:8080/a", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("data:text/html,<b>x</b>", false)]
    [InlineData("mailto:someone@example.com", false)]
    [InlineData("ftp://example.com/file", false)]
    [InlineData("market://details?id=a.b", false)]
    [InlineData("/just/a/path", false)]
    [InlineData("example.com", false)]
    [InlineData("http://", false)]
    [InlineData("   ", false)]
    [InlineData("--help", false)]
    public void Only_absolute_http_and_https_addresses_pass(string url, bool allowed)
    {
        Assert.Equal(allowed, WebAddress.IsWebAddress(url, out _));
    }

    [Theory]
    [InlineData("file:///home/me/secret")]
    [InlineData("javascript:alert(1)")]
    [InlineData("-n http://example.com")]
    public void The_opener_refuses_other_addresses_with_a_log_line(string url)
    {
        var log = new MemoryLog();
        // The last row hides a web address behind an option-like prefix; the text must be judged
        // as a whole.
        Assert.False(new SystemUrlOpener(log).Open(url));
        var line = Assert.Single(log.Lines);
        Assert.StartsWith("url: refused", line);
        // Only the file row contains this word; it shows that the path stays out of the log.
        Assert.DoesNotContain("secret", line);
    }
}
