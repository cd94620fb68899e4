using Frostline.Game.services;

namespace Frostline.Game.progression;

/// <summary>
/// The seven store links: the second is this game's own page (rating), the others are other
/// games. Each press reports one event, then hands the address to the system. A link without an
/// address is hidden by the builders, so nothing a player sees is dead.
/// </summary>
public sealed partial class US
{
    /// <summary>The build settings that hold the seven addresses, store1 … store7.</summary>
    public static readonly string[] listStoreSettings = { "store1", "store2", "store3", "store4", "store5", "store6", "store7" };

    /// <summary>Addresses of the seven store pages; empty when a build has none.</summary>
    public string[] listStoreUrl = { "", "", "", "", "", "", "" };

    public void DownloadPromo_1() => OpenStoreLink(0, "DownloadPromo_1");
    public void DownloadPromo_2() => OpenStoreLink(1, "Rate");
    public void DownloadPromo_3() => OpenStoreLink(2, "DownloadPromo_3");
    public void DownloadPromo_4() => OpenStoreLink(3, "DownloadPromo_4");
    public void DownloadPromo_5() => OpenStoreLink(4, "DownloadPromo_5");
    public void DownloadPromo_6() => OpenStoreLink(5, "DownloadPromo_6");
    public void DownloadPromo_7() => OpenStoreLink(6, "DownloadPromo_7");

    /// <summary>True when link <paramref name="iLink"/> (0-based) has an address to open.</summary>
    public bool HasStoreLink(int iLink) => iLink >= 0 && iLink < listStoreUrl.Length && !string.IsNullOrWhiteSpace(listStoreUrl[iLink]);

    /// <summary>The handler of link <paramref name="iLink"/> (0-based), for builders that bind buttons.</summary>
    public Action StoreLinkHandler(int iLink) => iLink switch
    {
        0 => DownloadPromo_1,
        1 => DownloadPromo_2,
        2 => DownloadPromo_3,
        3 => DownloadPromo_4,
        4 => DownloadPromo_5,
        5 => DownloadPromo_6,
        _ => DownloadPromo_7,
    };

    private void OpenStoreLink(int iLink, string sKey)
    {
        TorqAnalytics.SendEvent(TorqAnalytics.GetMainGroupName(), sKey, 1);
        if (HasStoreLink(iLink)) Services.Urls.Open(listStoreUrl[iLink].Trim());
        else Log("US->" + sKey + " no store address set");
    }
}
