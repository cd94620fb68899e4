/*
 * Turns the argument list into a DesktopOptions, or into one message saying what was wrong. Parse
 * walks the words from left to right, sets the plain switches itself and passes each flag that
 * takes a value to Apply, whose message, if any, goes through Fail into the result. Check is a
 * separate step for flags that are valid alone but conflict together; Parse does not call it, so
 * the caller must, once it knows the parse succeeded.
 */
using System.Globalization;
using Frostline.Game.autoplay;

namespace Frostline.Desktop.Cli;

/// <summary>Reads the executable's flags. A bad flag is reported, never thrown.</summary>
public static class CommandLine
{
    /// <summary>Exit status for a bad flag or an unknown scene.</summary>
    public const int UsageStatus = 2;

    /// <summary>
    /// Kept by hand beside the switch in Parse, so a new flag has to be added in both places. It is
    /// printed to standard output for --help and to standard error after a usage error.
    /// </summary>
    public const string Usage =
        """
        Usage: Frostline [options]

          --help                 show this text and exit
          --version              print the game's version and exit
          --data-dir DIR         folder for saves (prefs.db) and the log (frostline.log);
                                 default: the user's data folder (Linux ~/.local/share/frostline,
                                 Windows %APPDATA%\Frostline, macOS ~/Library/Application Support/Frostline)
          --seed N               seed of the random source (default: from the clock)
          --scene NAME           open this scene first (MainMenu, Level_001, ...)
          --frames N             stop after N frames
          --headless             no window: fixed 1/60 s steps as fast as the machine allows
          --screenshot FILE      save the window's picture (PNG) after the last frame
          --report FILE          write a JSON snapshot of the run at exit
          --plan FILE            play the first level by this plan (content/plans/*.json)
          --record FILE          write the actions taken in the first level as a plan
          --autoplay [STRATEGY]  let the computer play the first level: balanced (default), guns, idle
          --fullscreen           start in full screen (F11 toggles it)
          --windowed             start in a window (default: as the options last left it)
          --set KEY=VALUE        override a build setting from settings.json (repeatable)
          --no-ads               run without the banner, interstitial and rewarded-video managers

        Debug:
          --yoda                 debug flag: yoda mode
          --level-test           debug flag: level test mode
          --scrshot              debug flag: screenshot scenes

        Build:
          --write-icons DIR      paint the game's icon into DIR (PNGs, .ico, .icns) and exit
        """;

    /// <summary>
    /// Stops at the first bad word and leaves what earlier flags set in Options, so look at Ok
    /// before using them: "--help --bogus" comes back as an error, though Help is already true.
    /// When a flag is repeated the last one wins, except --set, which collects every pair.
    /// </summary>
    public static CommandLineResult Parse(IReadOnlyList<string> args)
    {
        var result = new CommandLineResult();
        var o = result.Options;
        for (int i = 0; i < args.Count; i++)
        {
            string flag = args[i];
            switch (flag)
            {
                case "--help" or "-h": o.Help = true; break;
                case "--version": o.Version = true; break;
                case "--headless": o.Headless = true; break;
                case "--fullscreen": o.Fullscreen = o.WindowModeGiven = true; break;
                case "--windowed":
                    // Cleared explicitly so that "--fullscreen --windowed" ends in a window.
                    // WindowModeGiven makes the session follow this flag instead of the player's
                    // stored option.
                    o.Fullscreen = false;
                    o.WindowModeGiven = true;
                    break;
                case "--yoda": o.Yoda = true; break;
                case "--level-test": o.LevelTest = true; break;
                case "--scrshot": o.ScrShot = true; break;
                case "--no-ads": o.NoAds = true; break;
                // "--autoplay Guns" stores "guns" and steps past the word; "--autoplay --headless"
                // stores "balanced" and leaves --headless for the next turn of the loop.
                case "--autoplay":
                    // The strategy is optional: take the next word only when it names one.
                    o.Autoplay = i + 1 < args.Count && Enum.TryParse<AutoStrategies>(args[i + 1], true, out _) ? args[++i].ToLowerInvariant() : "balanced";
                    break;
                case "--data-dir":
                case "--scene":
                case "--screenshot":
                case "--report":
                case "--plan":
                case "--record":
                case "--seed":
                case "--frames":
                case "--set":
                case "--write-icons":
                    // A missing or empty value is refused here, so Apply can count on at least one
                    // character.
                    if (i + 1 >= args.Count || args[i + 1].Length == 0)
                        return Fail(result, flag + " needs a value");
                    // Moving the index on keeps the value from being read as a flag on the next
                    // turn.
                    string value = args[++i];
                    string? error = Apply(o, flag, value);
                    if (error != null) return Fail(result, error);
                    break;
                default:
                    return Fail(result, "unknown option: " + flag);
            }
        }
        return result;
    }

    /// <summary>Flags that parse but make no sense together; null when the run can go ahead.</summary>
    public static string? Check(DesktopOptions o)
    {
        if (o.Help) return null;
        // The session hands the screenshot path to the renderer, which exists only with a window,
        // so a headless run would end without a picture.
        if (o.Headless && o.Screenshot != null) return "--screenshot needs a window; it cannot be used with --headless";
        // The session sets up autoplay first and returns before it reads a plan, so the plan would
        // be silently ignored.
        if (o.Autoplay != null && o.Plan != null) return "--autoplay and --plan both want to play the level; give one";
        // The level-test flag erases the store when a slot is chosen: never the player's own saves by default.
        if (o.LevelTest && o.DataDir == null) return "--level-test erases the saves it finds; give it a --data-dir of its own";
        return null;
    }

    /// <summary>
    /// Stores one value and returns null, or returns the message and stores nothing. Each value
    /// flag listed in Parse needs its own case here, because the default branch treats whatever
    /// reaches it as --set.
    /// </summary>
    private static string? Apply(DesktopOptions o, string flag, string value)
    {
        switch (flag)
        {
            case "--data-dir": o.DataDir = value; return null;
            case "--scene": o.Scene = value; return null;
            case "--screenshot": o.Screenshot = value; return null;
            case "--report": o.Report = value; return null;
            case "--plan": o.Plan = value; return null;
            case "--record": o.Record = value; return null;
            case "--write-icons": o.WriteIcons = value; return null;
            case "--seed":
                // NumberStyles.None accepts digits alone: "-1", "1,000" and " 5" are refused, as
                // is a number too large for 64 bits.
                if (!ulong.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out ulong seed))
                    return "--seed needs a whole number, not " + value;
                o.Seed = seed;
                return null;
            case "--frames":
                // Zero is refused because a Frames of 0 means no limit to the session.
                if (!long.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out long frames) || frames <= 0)
                    return "--frames needs a positive whole number, not " + value;
                o.Frames = frames;
                return null;
            default:
                // The first equals sign splits the pair, so "a=b=c" gives key "a" and value "b=c",
                // and "a=" gives an empty value. An index of -1 (no sign) or 0 (no key) is
                // refused.
                int eq = value.IndexOf('=');
                if (eq <= 0) return "--set needs KEY=VALUE, not " + value;
                // Order matters: BuildSettings.Load applies the pairs in turn, so the last one
                // given for a key wins.
                o.Settings.Add(new KeyValuePair<string, string>(value[..eq], value[(eq + 1)..]));
                return null;
        }
    }

    private static CommandLineResult Fail(CommandLineResult r, string error)
    {
        r.Error = error;
        return r;
    }
}
