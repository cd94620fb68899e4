/*
 * Checks how BuildSettings.Load merges a JSON file with command-line flags, and how Switch reads
 * an on/off value. Files are written to a temporary folder, and a MemoryLog shows whether Load
 * complained.
 */
using Frostline.Desktop.Cli;
using Frostline.Engine.Services;

namespace Frostline.Desktop.Tests.Cli;

public class BuildSettingsTests
{
    [Theory]
    [InlineData(null, "a=", "b=")]
    [InlineData("{ \"a\": \"1\", \"b\": 2 }", "a=1", "b=2")]
    [InlineData("{ \"a\": \"1\", ", "a=", "b=")]
    [InlineData("[1, 2]", "a=", "b=")]
    [InlineData("", "a=", "b=")]
    public void The_file_gives_the_settings_and_a_missing_or_broken_one_gives_none(string? file, string a, string b)
    {
        using var dir = new TempFolder();
        string path = dir.File("settings.json");
        // A null case writes no file at all, so Load meets a path that does not exist.
        if (file != null) File.WriteAllText(path, file);
        var log = new MemoryLog();
        var s = BuildSettings.Load(path, Array.Empty<KeyValuePair<string, string>>(), log);
        Assert.Equal(a, "a=" + s.GetValueOrDefault("a", ""));
        // The number 2 in the JSON comes back as the text "2".
        Assert.Equal(b, "b=" + s.GetValueOrDefault("b", ""));
        // Only the well-formed object gives a a value. Each other case, the absent file included,
        // must leave at least one log line.
        bool fine = a != "a=";
        Assert.Equal(fine, log.Lines.Count == 0);
    }

    [Fact]
    public void Flags_override_the_file_and_add_new_keys()
    {
        using var dir = new TempFolder();
        string path = dir.File("settings.json");
        File.WriteAllText(path, "{ \"sServer\": \"http://file\", \"sStore\": \"http://store\" }");
        var s = BuildSettings.Load(path, new[] { KeyValuePair.Create("sServer", "http://flag"), KeyValuePair.Create("sNew", "x") }, new MemoryLog());
        Assert.Equal("http://flag", s["sServer"]);
        Assert.Equal("http://store", s["sStore"]);
        Assert.Equal("x", s["sNew"]);
    }

    [Theory]
    [InlineData(null, false, false)]
    [InlineData(null, true, true)]
    [InlineData("on", false, true)]
    [InlineData(" TRUE ", false, true)]
    [InlineData("0", true, false)]
    [InlineData("off", true, false)]
    [InlineData("maybe", true, true)]
    public void An_on_off_setting_reads_the_usual_words_and_keeps_its_default_otherwise(string? value, bool defaultOn, bool on)
    {
        var settings = new Dictionary<string, string>();
        // For null the key is left out, so Switch has to fall back on defaultOn, as it does for an
        // unknown word such as "maybe".
        if (value != null) settings["ads"] = value;
        Assert.Equal(on, BuildSettings.Switch(settings, "ads", defaultOn));
    }
}
