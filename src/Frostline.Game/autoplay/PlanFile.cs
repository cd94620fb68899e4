/*
 * Turns plan text into a list of PlanAction, and recorded entries back into such text. Load guards
 * the file and hands its text to Parse, which sends each array element to ParseEntry; that gathers
 * the trigger and the "do" text, and ParseVerb splits the text into words and fills in the fields
 * its verb needs, with Cell and Point reading coordinates. The inner parsers return null for
 * success or an error text, and the first error discards the whole list. Entries stay in file
 * order and are not sorted by trigger.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using Frostline.Game.turrets;

namespace Frostline.Game.autoplay;

/// <summary>
/// Reads and writes plans: a JSON list of entries such as { "wave": 1, "do": "build Gun at 4,5" },
/// { "time": 30.5, "do": "bomb" } or { "tick": 1800, "do": "gas slow" }. A broken file or an
/// unknown action is an error naming the file and the entry; nothing of such a plan is run.
/// </summary>
public static class PlanFile
{
    /// <summary>
    /// 1,048,576 bytes; a file of exactly this size is still read.
    /// </summary>
    public const int iMaxBytes = 1 << 20;

    /// <summary>
    /// One half of the result is null: the error on success, the plan on failure. Only I/O and
    /// access errors become messages; other exceptions reach the caller.
    /// </summary>
    public static (List<PlanAction>? plan, string? sError) Load(string path)
    {
        string name = Path.GetFileName(path);
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists) return (null, name + ": no such file");
            // Checked before reading, so an oversized file is never loaded into memory.
            if (info.Length > iMaxBytes) return (null, name + ": larger than " + iMaxBytes + " bytes");
            return Parse(File.ReadAllText(path), name);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (null, name + ": " + e.Message);
        }
    }

    public static (List<PlanAction>? plan, string? sError) Parse(string text, string name)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(text, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        }
        catch (JsonException e)
        {
            return (null, name + ": not JSON (" + e.Message + ")");
        }
        // The elements can be read only while the document is open, so ParseEntry copies texts and
        // numbers out of them.
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Array) return (null, name + ": expected a list of actions");
            var list = new List<PlanAction>();
            int n = 0;
            foreach (var e in doc.RootElement.EnumerateArray())
            {
                // Counted before parsing, so the first entry is 1 both in messages and in iEntry.
                // An empty list gives an empty plan, not an error.
                n++;
                string? error = ParseEntry(e, n, out var action);
                if (error != null) return (null, name + ": entry " + n + ": " + error);
                list.Add(action!);
            }
            return (list, null);
        }
    }

    /// <summary>
    /// The action stays null until the whole entry has passed, so the caller may use it only when
    /// no error comes back.
    /// </summary>
    private static string? ParseEntry(JsonElement e, int n, out PlanAction? action)
    {
        action = null;
        if (e.ValueKind != JsonValueKind.Object) return "expected an object such as { \"wave\": 1, \"do\": \"bomb\" }";
        var a = new PlanAction { iEntry = n };
        int triggers = 0;
        string? what = null;
        foreach (var p in e.EnumerateObject())
        {
            switch (p.Name)
            {
                case "time" or "wave" or "tick":
                    // The finite test turns away numbers too large for a double, such as 1e999,
                    // which can parse as infinity.
                    if (p.Value.ValueKind != JsonValueKind.Number || !p.Value.TryGetDouble(out double at) || at < 0 || !double.IsFinite(at))
                        return "\"" + p.Name + "\" needs a number of at least 0";
                    a.trigger = p.Name == "time" ? PlanAction.Triggers.Time : p.Name == "wave" ? PlanAction.Triggers.Wave : PlanAction.Triggers.Tick;
                    a.fAt = at;
                    // A count rather than a flag: "time" beside "wave", or "time" given twice,
                    // makes 2 and is refused below. A repeated "do" simply keeps the last text.
                    triggers++;
                    break;
                case "do":
                    if (p.Value.ValueKind != JsonValueKind.String) return "\"do\" needs a text";
                    what = p.Value.GetString();
                    break;
                default:
                    // Names are matched by exact case, so "Wave" ends here too.
                    return "unknown field \"" + p.Name + "\"";
            }
        }
        if (triggers != 1) return "needs exactly one of \"time\", \"wave\" or \"tick\"";
        // Also guarantees ParseVerb at least one word to look at.
        if (string.IsNullOrWhiteSpace(what)) return "needs \"do\"";
        a.sText = what.Trim();
        string? error = ParseVerb(a);
        if (error != null) return error + " in \"" + a.sText + "\"";
        action = a;
        return null;
    }

    private static string? ParseVerb(PlanAction a)
    {
        // Extra spaces between words do no harm, but a space inside a cell does: "build Gun at 4,
        // 5" makes five words and is refused.
        var w = a.sText.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        string verb = w[0].ToLowerInvariant();
        switch (verb)
        {
            case "build" or "offer":
                a.verb = verb == "build" ? PlanAction.Verbs.Build : PlanAction.Verbs.Offer;
                if (w.Length != 4 || !w[2].Equals("at", StringComparison.OrdinalIgnoreCase)) return "expected " + verb + " TYPE at COL,ROW";
                // TryParse also accepts bare numbers, so "99" would pass as a type without the
                // IsDefined test.
                if (!Enum.TryParse(w[1], true, out a.turretType) || a.turretType == Turret.TurretTypes.None || !Enum.IsDefined(a.turretType))
                    return "unknown turret type " + w[1];
                return Cell(w[3], a);
            case "upgrade" or "sell":
                a.verb = verb == "upgrade" ? PlanAction.Verbs.Upgrade : PlanAction.Verbs.Sell;
                return w.Length != 2 ? "expected " + verb + " COL,ROW" : Cell(w[1], a);
            case "priority":
                a.verb = PlanAction.Verbs.Priority;
                if (w.Length != 3) return "expected priority COL,ROW NAME";
                // IsDefined is needed here for the same reason: a number would otherwise parse as
                // a priority.
                if (!Enum.TryParse(w[2], true, out a.priority) || !Enum.IsDefined(a.priority))
                    return "unknown priority " + w[2] + " (FirstContact, LastContact, Fastest, Slowest, Strongest, Weakest)";
                return Cell(w[1], a);
            case "bomb":
                a.verb = PlanAction.Verbs.Bomb;
                return w.Length == 1 ? null : "expected bomb";
            case "gas":
                a.verb = PlanAction.Verbs.Gas;
                if (w.Length != 2) return "expected gas slow|acid";
                a.iArg = w[1].ToLowerInvariant() switch { "slow" => 0, "acid" => 1, _ => -1 };
                return a.iArg < 0 ? "unknown gas " + w[1] : null;
            case "mark":
                a.verb = PlanAction.Verbs.Mark;
                // The three-word form is tried first; "mark at 1.5,2" becomes MarkAt, and what
                // remains must be exactly two words.
                if (w.Length == 3 && w[1].Equals("at", StringComparison.OrdinalIgnoreCase))
                {
                    a.verb = PlanAction.Verbs.MarkAt;
                    return Point(w[2], a);
                }
                if (w.Length != 2) return "expected mark next|prev|set or mark at X,Y";
                // Unknown words map to 9 because -1, which serves that purpose for gas, already
                // means "prev" here.
                a.iArg = w[1].ToLowerInvariant() switch { "prev" => -1, "set" => 0, "next" => 1, _ => 9 };
                return a.iArg == 9 ? "unknown mark " + w[1] : null;
            case "speed":
                a.verb = PlanAction.Verbs.Speed;
                if (w.Length != 2 || !int.TryParse(w[1], NumberStyles.None, CultureInfo.InvariantCulture, out a.iArg) || a.iArg is < 1 or > 2)
                    return "expected speed 1|2";
                return null;
            default:
                return "unknown action " + w[0];
        }
    }

    /// <summary>
    /// NumberStyles.None takes digits only, so "-1,5" and "+4,5" are refused, as is "4,5,6" with
    /// its three parts. The board's size is not known here; PressCell turns down a cell without a
    /// parcel when the action runs.
    /// </summary>
    private static string? Cell(string s, PlanAction a)
    {
        var parts = s.Split(',');
        if (parts.Length != 2 || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out a.iCol)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out a.iRow))
            return "expected a cell COL,ROW such as 4,5, not " + s;
        return null;
    }

    /// <summary>
    /// Signs, decimals and exponents are allowed, always with a point: "1,5,2" splits into three
    /// parts and is refused. "NaN" and "Infinity" can parse as floats, hence the finite tests.
    /// </summary>
    private static string? Point(string s, PlanAction a)
    {
        var parts = s.Split(',');
        if (parts.Length != 2 || !float.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out a.fX)
            || !float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out a.fY)
            || !float.IsFinite(a.fX) || !float.IsFinite(a.fY))
            return "expected a point X,Y such as 1.5,-0.25, not " + s;
        return null;
    }

    /// <summary>The plan as a file's text: one entry a line, each at its played frame.</summary>
    public static string Write(IReadOnlyList<(long iTick, string sDo)> entries)
    {
        // An empty list writes just the two brackets, which Parse reads back as an empty plan.
        var sb = new StringBuilder("[\n");
        for (int i = 0; i < entries.Count; i++)
        {
            // Encoding escapes quotes and backslashes so the text stays valid JSON. Tick 1800 with
            // "gas slow" gives { "tick": 1800, "do": "gas slow" }.
            sb.Append("  { \"tick\": ").Append(entries[i].iTick.ToString(CultureInfo.InvariantCulture))
              .Append(", \"do\": ").Append('"').Append(JsonEncodedText.Encode(entries[i].sDo).Value).Append('"').Append(" }");
            sb.Append(i + 1 < entries.Count ? ",\n" : "\n");
        }
        return sb.Append("]\n").ToString();
    }
}
