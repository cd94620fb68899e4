/*
 * Checks what the menu's store links do when pressed and which of them are shown. A link's address
 * comes from the options' settings under keys such as store2; Menu fills these in, and the
 * recording analytics and URL opener then show what each press caused.
 */
using Frostline.Engine.Services;
using Frostline.Game.services;
using Frostline.Game.Tests.level;

namespace Frostline.Game.Tests.progression;

public sealed class StoreLinkTests : IDisposable
{
    private readonly RecordingAnalytics analytics = new();
    private readonly OpenedUrls urls = new();

    /// <summary>
    /// The analytics instance is static, so it is cleared to keep it from leaking into the next
    /// test.
    /// </summary>
    public void Dispose() => TorqAnalytics.ins = null;

    private sealed class OpenedUrls : IUrlOpener
    {
        public readonly List<string> opened = new();

        public bool Open(string url)
        {
            opened.Add(url);
            return true;
        }
    }

    /// <summary>
    /// The addresses must be in the settings before the fixture builds the menu from those options.
    /// </summary>
    private MenuFixture Menu(params (string key, string url)[] stores)
    {
        var options = new GameOptions();
        foreach (var (key, url) in stores) options.Settings[key] = url;
        var f = new MenuFixture(urls: urls, options: options);
        analytics.Attach(f.host);
        return f;
    }

    [Fact]
    public void Each_press_of_each_link_sends_its_own_event_once_and_opens_its_address()
    {
        var f = Menu(Enumerable.Range(1, 7).Select(i => ("store" + i, "https://store.example/" + i)).ToArray());
        var us = f.Us;
        Action[] links = { us.DownloadPromo_1, us.DownloadPromo_2, us.DownloadPromo_3, us.DownloadPromo_4, us.DownloadPromo_5, us.DownloadPromo_6, us.DownloadPromo_7 };
        foreach (var link in links) link();
        us.DownloadPromo_2();

        // The second link reports as "Rate", not under its method's name; pressing it again at the
        // end adds a second "Rate".
        string[] keys = { "DownloadPromo_1", "Rate", "DownloadPromo_3", "DownloadPromo_4", "DownloadPromo_5", "DownloadPromo_6", "DownloadPromo_7", "Rate" };
        Assert.Equal(keys.Select(k => (TorqAnalytics.GetMainGroupName(), k, "int", "1")), analytics.events);
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 6, 7, 2 }.Select(i => "https://store.example/" + i), urls.opened);
    }

    [Fact]
    public void The_welcome_panel_shows_only_the_links_that_have_an_address()
    {
        // store5 holds only a space, which counts as no address.
        var f = Menu(("store2", "https://store.example/frostline"), ("store5", " "), ("store6", "https://store.example/other"));
        var row = f.Mngr.menuAnimWelcome!.Obj.FindChild("StoreLinks")!;
        Assert.Equal(new[] { "BtnStore6", "BtnStore2" }, row.Children.Select(c => c.Name));

        // A press without an address still sends its event but opens nothing.
        f.Us.DownloadPromo_5();
        Assert.Empty(urls.opened);
        Assert.Single(analytics.events);
    }
}
