/*
 * Holds a fixed list of events and the page figures worked out from it by hand, so the same check
 * serves different stores and a restarted service. SendAsync must have finished before
 * CheckPageAsync runs, and a change to the list means new figures in the check. The copies
 * argument says how many times the list was sent to the database.
 */
namespace Frostline.Analytics.Tests;

/// <summary>A short day of two players' events, sent to a running service, and what its page must then show.</summary>
public static class PlayerDay
{
    /// <summary>
    /// Level l_001 on Casual has the values 90, 70 and 0: two wins, one loss and a mean of (90 +
    /// 70) / 2 = 80. Level l_012 on Hell has a single 0, so there is no win to average and the page
    /// shows a dash.
    /// </summary>
    public static readonly (string Key, string Value, string Secret)[] Events =
    {
        ("GameStart", "1", "1111111111"),
        ("AppStartNo", "1", "1111111111"),
        ("GameStart", "1", "2222222222"),
        ("Life_Rem_Percent_Casual_l_001", "90", "1111111111"),
        ("Life_Rem_Percent_Casual_l_001", "70", "2222222222"),
        ("Life_Rem_Percent_Casual_l_001", "0", "2222222222"),
        ("Life_Rem_Percent_Hell_l_012", "0", "1111111111"),
        ("BtnShowVideoAdsClick", "3", "1111111111"),
        ("onRewarded", "1", "1111111111"),
        ("onRewardSkipped", "1", "2222222222"),
        ("DownloadPromo_4", "1", "2222222222"),
        ("Rate", "1", "1111111111"),
    };

    public static async Task SendAsync(ServiceHost host)
    {
        // Sent one after another, because the check for newest first relies on Rate arriving last.
        foreach (var (key, value, secret) in Events)
        {
            var (status, body) = await host.GetAsync(ServiceHost.EventUrl(key, value, secret));
            Assert.Equal((200, "Ok"), (status, body));
        }
    }

    public static async Task CheckPageAsync(ServiceHost host, int copies = 1)
    {
        var (status, page) = await host.GetAsync("/");
        Assert.Equal(200, status);
        // Not multiplied by copies: sending the list again repeats the same two ids.
        Assert.Contains("<span class=\"big\">2</span> installs", page);
        Assert.Contains("<span class=\"big\">" + (12 * copies) + "</span> events stored", page);
        Assert.Contains("<td>" + DateTime.UtcNow.ToString("yyyy-MM-dd") + "</td><td>" + (2 * copies) + "</td>", page);
        // level, difficulty, wins, losses, mean lives left on a win
        Assert.Contains("<td>l_001</td><td>Casual</td><td>" + (2 * copies) + "</td><td>" + copies + "</td><td>80 %</td>", page);
        Assert.Contains("<td>l_012</td><td>Hell</td><td>0</td><td>" + copies + "</td><td>-</td>", page);
        Assert.Contains("<td>finished</td><td>" + copies + "</td>", page);
        Assert.Contains("<td>skipped</td><td>" + copies + "</td>", page);
        Assert.Contains("<td>failed to load</td><td>0</td>", page);
        Assert.Contains("<td>DownloadPromo_4</td><td>" + copies + "</td>", page);
        Assert.Contains("<td>Rate</td><td>" + copies + "</td>", page);
        // Latest events, newest first: the last one sent leads.
        int rate = page.IndexOf("<td>Rate</td><td>int</td>", StringComparison.Ordinal);
        // The type cell after the key tells the latest events apart from the count table, where a
        // number follows the key.
        int promo = page.IndexOf("<td>DownloadPromo_4</td><td>int</td>", StringComparison.Ordinal);
        // IndexOf gives -1 for a missing row, so this also fails when either row is absent.
        Assert.True(rate > 0 && promo > rate, "latest events are not newest first");
        foreach (var (_, _, secret) in Events) Assert.DoesNotContain(secret, page);
    }
}
