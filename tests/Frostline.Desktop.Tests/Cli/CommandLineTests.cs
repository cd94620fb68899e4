/*
 * Checks the command line two ways: through DesktopApp.Run, where the exit status and the two
 * writers show what a user would see, and through CommandLine.Parse, where the parsed options can
 * be read one by one. Display detection is tested apart from both, with a lookup function in place
 * of the process environment. The runs made here end at a usage error, the help text or the
 * version, so they need neither a display nor a data folder.
 */
using Frostline.Desktop.Cli;

namespace Frostline.Desktop.Tests.Cli;

public class CommandLineTests
{
    /// <summary>
    /// Each row breaks one rule: an unknown flag, a missing or empty value, a frame count below 1,
    /// a number that is not whole, a setting without a name or an equals sign, a stray word, or
    /// flags that are refused together.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--frames")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "-3")]
    [InlineData("--frames", "ten")]
    [InlineData("--seed", "1.5")]
    [InlineData("--data-dir")]
    [InlineData("--scene", "")]
    [InlineData("--set", "novalue")]
    [InlineData("--set", "=x")]
    [InlineData("--headless", "extra")]
    [InlineData("--headless", "--screenshot", "shot.png")]
    [InlineData("--level-test", "--headless")]
    [InlineData("--autoplay", "--plan", "p.json")]
    [InlineData("--autoplay", "cheater")]
    public void A_bad_flag_prints_the_usage_and_exits_with_status_2(params string[] args)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        int status = DesktopApp.Run(args, stdout, stderr);
        Assert.Equal(2, status);
        Assert.Contains("Usage: Frostline", stderr.ToString());
        Assert.Equal("", stdout.ToString());
    }

    /// <summary>
    /// The strategy is optional, so a word after --autoplay that is itself a flag must not be taken
    /// as its value: "--autoplay --headless" gives "balanced". The name is matched without regard
    /// to case, as "Guns" comes back as "guns".
    /// </summary>
    [Theory]
    [InlineData("balanced", "--autoplay")]
    [InlineData("guns", "--autoplay", "Guns", "--headless")]
    [InlineData("idle", "--headless", "--autoplay", "idle")]
    [InlineData("balanced", "--autoplay", "--headless")]
    public void Autoplay_takes_an_optional_strategy(string expected, params string[] args)
    {
        var r = CommandLine.Parse(args);
        Assert.Null(r.Error);
        Assert.Equal(expected, r.Options.Autoplay);
    }

    /// <summary>
    /// An empty DISPLAY counts as unset, so the third row passes on WAYLAND_DISPLAY alone. With x11
    /// false neither variable is needed.
    /// </summary>
    [Theory]
    [InlineData(true, null, null, false)]
    [InlineData(true, ":0", null, true)]
    [InlineData(true, "", "wayland-0", true)]
    [InlineData(false, null, null, true)]
    public void A_window_needs_a_display_where_x11_or_wayland_provide_it(bool x11, string? display, string? wayland, bool ok)
    {
        // Both keys are present even when their values are null, because env[k] throws for a
        // missing key. A check that asked for a third variable would fail here.
        var env = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };
        Assert.Equal(ok, DisplayCheck.HasDisplay(x11, k => env[k]));
    }

    [Fact]
    public void Help_prints_every_flag_and_exits_cleanly()
    {
        var stdout = new StringWriter();
        Assert.Equal(0, DesktopApp.Run(new[] { "--help" }, stdout, new StringWriter()));
        foreach (var flag in new[] { "--version", "--data-dir", "--seed", "--scene", "--frames", "--headless", "--screenshot", "--report",
                     "--fullscreen", "--set", "--yoda", "--level-test", "--scrshot" })
            Assert.Contains(flag, stdout.ToString());
    }

    [Fact]
    public void Version_prints_the_version_from_the_build_and_exits_cleanly()
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        Assert.Equal(0, DesktopApp.Run(new[] { "--version" }, stdout, stderr));
        Assert.Equal("Frostline " + Frostline.Game.GameVersion.Text, stdout.ToString().Trim());
        // The pattern is anchored only at the start, so a suffix after the three numbers is
        // accepted.
        Assert.Matches(@"^\d+\.\d+\.\d+", Frostline.Game.GameVersion.Text);
        Assert.Equal("", stderr.ToString());
    }

    [Fact]
    public void Every_flag_lands_in_its_option()
    {
        // The seed is 2^64 - 1, which a signed parse would reject. The same setting is given twice
        // and both values must be kept in order; the first value holds a second equals sign, so
        // only the first one splits name from value.
        var r = CommandLine.Parse(new[]
        {
            "--data-dir", "/tmp/d", "--seed", "18446744073709551615", "--scene", "Level_001", "--frames", "30",
            "--headless", "--screenshot", "s.png", "--report", "r.json", "--fullscreen", "--yoda", "--level-test",
            "--scrshot", "--set", "sServer=http://a/b?x=1", "--set", "sServer=http://c", "--no-ads",
        });
        Assert.True(r.Ok, r.Error);
        var o = r.Options;
        Assert.Equal("/tmp/d", o.DataDir);
        Assert.Equal(ulong.MaxValue, o.Seed);
        Assert.Equal("Level_001", o.Scene);
        Assert.Equal(30, o.Frames);
        Assert.True(o.Headless && o.Fullscreen && o.Yoda && o.LevelTest && o.ScrShot && o.NoAds);
        Assert.Equal("s.png", o.Screenshot);
        Assert.Equal("r.json", o.Report);
        Assert.Equal(new[] { "http://a/b?x=1", "http://c" }, o.Settings.Select(kv => kv.Value));
    }

    [Fact]
    public void No_flags_mean_the_main_menu_in_a_window_until_it_closes()
    {
        var r = CommandLine.Parse(Array.Empty<string>());
        Assert.True(r.Ok);
        Assert.Null(r.Options.Scene);
        // Zero is what an absent --frames leaves, although a typed 0 is refused.
        Assert.Equal(0, r.Options.Frames);
        Assert.False(r.Options.Headless || r.Options.Fullscreen || r.Options.Yoda || r.Options.LevelTest || r.Options.ScrShot || r.Options.NoAds);
    }
}
