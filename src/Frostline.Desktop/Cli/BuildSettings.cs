using System.Text.Json;
using Frostline.Game.platform;
using Frostline.Engine.Services;

namespace Frostline.Desktop.Cli;

/// <summary>
/// The build settings (analytics address, ad units, store addresses) from settings.json beside
/// the executable, then the --set overrides. A missing or broken file gives no settings.
/// </summary>
public static class BuildSettings
{
    public const string FileName = "settings.json";

    /// <summary>A settings file is a few lines; anything past this is refused unread.</summary>
    public const int MaxBytes = 64 * 1024;

    public static Dictionary<string, string> Load(string path, IReadOnlyList<KeyValuePair<string, string>> overrides, ILog log)
    {
        // Ordinal comparison makes keys case-sensitive: "Key" and "key" are separate settings.
        var settings = new Dictionary<string, string>(StringComparer.Ordinal);
        ReadFile(path, settings, log);
        // Runs after the file so that overrides win; if a key is repeated, the last one stays.
        foreach (var kv in overrides) settings[kv.Key] = kv.Value;
        return settings;
    }

    /// <summary>An on/off setting: "on", "true" or "1" and "off", "false" or "0"; anything else keeps the default.</summary>
    public static bool Switch(IReadOnlyDictionary<string, string> settings, string key, bool defaultOn)
    {
        if (!settings.TryGetValue(key, out var v)) return defaultOn;
        return v.Trim().ToLowerInvariant() switch
        {
            "on" or "true" or "1" => true,
            "off" or "false" or "0" => false,
            _ => defaultOn,
        };
    }

    private static void ReadFile(string path, Dictionary<string, string> settings, ILog log)
    {
        if (!File.Exists(path))
        {
            log.Write("settings: no " + FileName + " at " + path + ", using defaults");
            return;
        }
        string? unreadable = SmallTextFile.TryRead(path, MaxBytes, out string text);
        if (unreadable != null)
        {
            log.Write("settings: " + path + " " + unreadable + ", using defaults");
            return;
        }
        try
        {
            using var doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                log.Write("settings: " + path + " is not a JSON object, using defaults");
                return;
            }
            foreach (var p in doc.RootElement.EnumerateObject())
                settings[p.Name] = p.Value.ValueKind == JsonValueKind.String ? p.Value.GetString() ?? "" : p.Value.GetRawText();
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            settings.Clear();
            log.Write("settings: " + path + " could not be read (" + e.Message + "), using defaults");
        }
    }
}
