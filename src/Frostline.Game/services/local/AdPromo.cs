namespace Frostline.Game.services.local;

/// <summary>Which store page an ad promotes: the six other games' links in turn, only those with an address.</summary>
public sealed class AdPromo(LocalAdNetworks networks)
{
    // Link 1 (0-based) is this game's own rating page; ads promote the other six.
    private static readonly int[] listLinks = { 0, 2, 3, 4, 5, 6 };
    private int iTurn = -1;

    /// <summary>The next link with an address, or −1 when the build has none (a house ad then).</summary>
    public int Next()
    {
        for (int n = 0; n < listLinks.Length; n++)
        {
            iTurn = (iTurn + 1) % listLinks.Length;
            if (networks.hasStoreLink(listLinks[iTurn])) return listLinks[iTurn];
        }
        return -1;
    }
}
