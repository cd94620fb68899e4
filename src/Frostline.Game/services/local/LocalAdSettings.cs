using System.Globalization;
using Frostline.Engine.Services;

namespace Frostline.Game.services.local;

/// <summary>
/// How the desktop's stand-in ad networks behave, from the ads.* build settings: how often a load
/// fills, how long it takes, how often a video fails to show, how a video ends and how long it runs.
/// A bad value is logged and its default kept.
/// </summary>
public sealed class LocalAdSettings
{
    public enum Outcomes { Finished = 0, Skipped = 1, Failed = 2 }

    /// <summary>Share of loads that get an ad (ads.fill, 0-1).</summary>
    public float fFill = 1f;
    /// <summary>Seconds a load takes (ads.loadSec).</summary>
    public float fLoadSec = 1.5f;
    /// <summary>Share of shown videos that fail at once (ads.failRate, 0-1).</summary>
    public float fFailRate;
    /// <summary>How a video ends when the player does nothing (ads.outcome: finished, skipped, failed).</summary>
    public Outcomes outcome = Outcomes.Finished;
    /// <summary>Length of a video in seconds (ads.videoSec).</summary>
    public float fVideoSec = 6f;
    /// <summary>Seconds after which an interstitial closes by itself; 0 waits for the player (ads.closeSec).</summary>
    public float fCloseSec;
    /// <summary>A creative to show at start, for looking at it (ads.preview: banner, interstitial, video); empty shows none.</summary>
    public string sPreview = "";
    /// <summary>Seed of the networks' own random source, apart from the game's (ads.seed).</summary>
    public ulong iSeed = 7;

    public static LocalAdSettings From(IReadOnlyDictionary<string, string> settings, ILog log)
    {
        var s = new LocalAdSettings();
        s.fFill = Share(settings, "ads.fill", s.fFill, log);
        s.fLoadSec = Seconds(settings, "ads.loadSec", s.fLoadSec, log);
        s.fFailRate = Share(settings, "ads.failRate", s.fFailRate, log);
        s.fVideoSec = MathF.Max(1f, Seconds(settings, "ads.videoSec", s.fVideoSec, log));
        s.fCloseSec = Seconds(settings, "ads.closeSec", s.fCloseSec, log);
        if (settings.TryGetValue("ads.outcome", out var o))
        {
            if (Enum.TryParse<Outcomes>(o.Trim(), ignoreCase: true, out var parsed) && Enum.IsDefined(parsed)) s.outcome = parsed;
            else log.Write("ads: ads.outcome must be finished, skipped or failed, not " + o);
        }
        if (settings.TryGetValue("ads.preview", out var preview)) s.sPreview = preview.Trim().ToLowerInvariant();
        if (settings.TryGetValue("ads.seed", out var seed))
        {
            if (ulong.TryParse(seed, NumberStyles.None, CultureInfo.InvariantCulture, out ulong v)) s.iSeed = v;
            else log.Write("ads: ads.seed must be a whole number, not " + seed);
        }
        return s;
    }

    private static float Share(IReadOnlyDictionary<string, string> settings, string key, float value, ILog log)
    {
        float v = Seconds(settings, key, value, log);
        if (v <= 1f) return v;
        log.Write("ads: " + key + " must lie between 0 and 1, not " + v.ToString(CultureInfo.InvariantCulture));
        return value;
    }

    private static float Seconds(IReadOnlyDictionary<string, string> settings, string key, float value, ILog log)
    {
        if (!settings.TryGetValue(key, out var text)) return value;
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) && v >= 0f && float.IsFinite(v)) return v;
        log.Write("ads: " + key + " must be a number of 0 or more, not " + text);
        return value;
    }
}
