/*
 * Turns a request's query into an AnalyticsEvent or a short error text that the service sends
 * back. TryParse checks presence first, then characters and lengths, then the type, and builds the
 * event only when all have passed, so ev is null on each refusal. The secret goes through
 * HashSecret on the way, and the event carries only the hash.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Frostline.Analytics;

/// <summary>
/// Reads one event request (sType, sGroup, sKey, sValue, sSecret). Anything else is refused, so a
/// malformed request is never answered "Ok" and never half stored.
/// </summary>
public static class EventQuery
{
    public const int MaxNameLength = 100;
    public const int MaxValueLength = 500;
    public const int MaxSecretLength = 200;

    private static readonly string[] required = { "sType", "sGroup", "sKey", "sValue", "sSecret" };

    public static bool TryParse(IQueryCollection query, DateTimeOffset now, out AnalyticsEvent? ev, out string error)
    {
        ev = null;
        foreach (var name in required)
        {
            // The count check also refuses a repeated parameter: sKey=a&sKey=b would otherwise
            // read as the single text "a,b".
            if (!query.TryGetValue(name, out var values) || values.Count != 1)
            {
                error = "expected exactly one " + name;
                return false;
            }
        }
        string type = query["sType"].ToString();
        string group = query["sGroup"].ToString();
        string key = query["sKey"].ToString();
        string value = query["sValue"].ToString();
        string secret = query["sSecret"].ToString();

        if (!IsName(group)) { error = "sGroup must be 1-100 letters, digits, '_', '-' or '.'"; return false; }
        if (!IsName(key)) { error = "sKey must be 1-100 letters, digits, '_', '-' or '.'"; return false; }
        // An empty value passes here and is valid for a string, but fails the number parse below
        // for an int.
        if (value.Length > MaxValueLength) { error = "sValue is too long"; return false; }
        if (secret.Length == 0 || secret.Length > MaxSecretLength) { error = "sSecret must be 1-200 characters"; return false; }

        long? intValue = null;
        if (type == "int")
        {
            // Only a leading sign is allowed: "-5" parses, while " 5", "1,000", "5.0" and numbers
            // beyond the range of long are refused.
            if (!long.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long parsed))
            {
                error = "sValue must be a whole number for sType=int";
                return false;
            }
            intValue = parsed;
        }
        else if (type != "string")
        {
            error = "sType must be int or string";
            return false;
        }

        ev = new AnalyticsEvent(type, group, key, value, intValue, HashSecret(secret), now);
        error = "";
        return true;
    }

    /// <summary>The install id is a secret of the player's: keep a one-way hash, enough to count installs.</summary>
    public static string HashSecret(string secret)
    {
        byte[] hash = SHA256.HashData(Encoding.UTF8.GetBytes(secret));
        // Keeps 16 of the 32 hash bytes, giving 32 hex characters. Changing this would make known
        // installs count as new ones.
        return Convert.ToHexString(hash, 0, 16).ToLowerInvariant();
    }

    private static bool IsName(string s)
    {
        if (s.Length == 0 || s.Length > MaxNameLength) return false;
        foreach (char c in s)
        {
            // Explicit ASCII ranges are used because char.IsLetter would also accept letters such
            // as é.
            bool ok = c is (>= 'a' and <= 'z') or (>= 'A' and <= 'Z') or (>= '0' and <= '9') or '_' or '-' or '.';
            if (!ok) return false;
        }
        return true;
    }
}
