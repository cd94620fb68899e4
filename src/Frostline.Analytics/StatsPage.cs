/*
 * Builds the whole stats page as one HTML string from a StoreSummary. Render indexes the key
 * totals by name, then appends section after section to a single StringBuilder. Table writes each
 * section's rows and encodes headings and cells, so callers pass it plain text; fixed markup and
 * the two headline numbers are appended as they are. Nothing is kept between calls.
 */
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;

namespace Frostline.Analytics;

/// <summary>The one HTML page: what a game maker wants to know at a glance. Every stored text is encoded.</summary>
public static class StatsPage
{
    private const string levelPrefix = "Life_Rem_Percent_";
    /// <summary>
    /// Paired by index with videoNames, so both arrays must keep the same order; a key added here
    /// without a name there makes Render throw.
    /// </summary>
    private static readonly string[] videoKeys = { "BtnShowVideoAdsClick", "onRewarded", "onRewardSkipped", "onRewardFailed" };
    private static readonly string[] videoNames = { "offered (button pressed)", "finished", "skipped", "failed to load" };
    private static readonly string[] storeKeys =
        { "Rate", "DownloadPromo_1", "DownloadPromo_3", "DownloadPromo_4", "DownloadPromo_5", "DownloadPromo_6", "DownloadPromo_7" };

    public static string Render(StoreSummary s)
    {
        // Filled through the indexer, so a repeated key replaces the earlier total instead of
        // throwing.
        var totals = new Dictionary<string, KeyTotal>(StringComparer.Ordinal);
        foreach (var t in s.KeyTotals) totals[t.Key] = t;

        var html = new StringBuilder(8192);
        html.Append("<!DOCTYPE html><html lang=\"en\"><head><meta charset=\"utf-8\"><title>Frostline analytics</title><style>")
            .Append("body{font-family:sans-serif;background:#eef4fa;color:#16324a;margin:2em}")
            .Append("table{border-collapse:collapse;margin-bottom:1.5em;background:#fff}")
            .Append("td,th{border:1px solid #b8cde0;padding:.25em .7em;text-align:left}th{background:#d6e6f4}")
            .Append(".n{text-align:right}.big{font-size:1.6em;font-weight:bold}")
            .Append("</style></head><body><h1>Frostline analytics</h1>");

        html.Append("<p><span class=\"big\">").Append(N(s.Installs)).Append("</span> installs (distinct user ids) &middot; <span class=\"big\">")
            .Append(N(s.Events)).Append("</span> events stored</p>");

        html.Append("<h2>Starts per day</h2>");
        Table(html, new[] { "day (UTC)", "starts" }, s.StartsPerDay.Select(d => new[] { d.Day, N(d.Count) }));

        html.Append("<h2>Level results</h2><p>At the player's furthest level only: a loss reports 0, a win the share of lives left.</p>");
        var levels = new List<string[]>();
        foreach (var t in s.KeyTotals.Where(t => t.Key.StartsWith(levelPrefix, StringComparison.Ordinal)))
        {
            string rest = t.Key[levelPrefix.Length..];
            // Only the first underscore splits: "Life_Rem_Percent_Hard_12" gives difficulty "Hard"
            // and level "12". With no underscore, or one right at the start, the whole rest
            // becomes the difficulty and the level stays empty.
            int cut = rest.IndexOf('_', StringComparison.Ordinal);
            string diff = cut > 0 ? rest[..cut] : rest;
            string level = cut > 0 ? rest[(cut + 1)..] : "";
            // The mean shows at most one decimal, so 66.67 becomes "66.7 %" and 50 becomes "50 %";
            // a null mean, with no value above 0 to average, becomes a dash.
            levels.Add(new[] { level, diff, N(t.Positive), N(t.Zero), t.MeanPositive is double m ? m.ToString("0.#", CultureInfo.InvariantCulture) + " %" : "-" });
        }
        levels.Sort((a, b) => string.CompareOrdinal(a[0] + a[1], b[0] + b[1]));
        Table(html, new[] { "level", "difficulty", "wins", "losses", "lives left on a win (mean)" }, levels);

        html.Append("<h2>Rewarded videos</h2>");
        Table(html, new[] { "outcome", "count" }, videoKeys.Select((k, i) => new[] { videoNames[i], N(Count(totals, k)) }));

        html.Append("<h2>Store-link presses</h2>");
        Table(html, new[] { "link", "presses" }, storeKeys.Select(k => new[] { k, N(Count(totals, k)) }));

        html.Append("<h2>Latest events</h2>");
        // The user hash is cut to its first 8 characters to keep the column narrow; the length
        // test is needed because the range would throw on a shorter one.
        Table(html, new[] { "received (UTC)", "user", "group", "key", "type", "value" }, s.Latest.Select(e => new[]
        {
            e.Received.UtcDateTime.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture),
            e.UserHash.Length > 8 ? e.UserHash[..8] : e.UserHash, e.Group, e.Key, e.Type, e.Value,
        }));
        html.Append("</body></html>");
        return html.ToString();
    }

    /// <summary>
    /// A key that has no total yet counts as 0, so the fixed video and link rows appear even before
    /// their first event.
    /// </summary>
    private static long Count(Dictionary<string, KeyTotal> totals, string key) =>
        totals.TryGetValue(key, out var t) ? t.Count : 0;

    /// <summary>
    /// Invariant digits without group separators, whatever the server's locale: 1234567 stays
    /// "1234567".
    /// </summary>
    private static string N(long n) => n.ToString(CultureInfo.InvariantCulture);

    private static void Table(StringBuilder html, string[] head, IEnumerable<string[]> rows)
    {
        html.Append("<table><tr>");
        foreach (var h in head) html.Append("<th>").Append(HtmlEncoder.Default.Encode(h)).Append("</th>");
        html.Append("</tr>");
        // Counted while writing, because rows is usually a lazy query and asking it for its length
        // first would run it twice.
        int count = 0;
        foreach (var row in rows)
        {
            count++;
            html.Append("<tr>");
            foreach (var cell in row) html.Append("<td>").Append(HtmlEncoder.Default.Encode(cell)).Append("</td>");
            html.Append("</tr>");
        }
        // An empty table still gets one row, spanning as many columns as there are headings.
        if (count == 0) html.Append("<tr><td colspan=\"").Append(head.Length).Append("\">none yet</td></tr>");
        html.Append("</table>");
    }
}
