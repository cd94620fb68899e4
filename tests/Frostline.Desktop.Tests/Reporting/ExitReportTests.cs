/*
 * Checks the JSON report written when a run ends. A scene with three reporting components is
 * stepped for a few frames, ExitReport.Write puts the host's state, the run's facts and the
 * components' own objects into a stream, and the parsed result is read back value by value. Two of
 * the components ask for keys that are already taken.
 */
using System.Text.Json;
using Frostline.Desktop.Reporting;
using Frostline.Engine.Core;
using Frostline.Engine.Services;

namespace Frostline.Desktop.Tests.Reporting;

/// <summary>
/// xUnit runs the classes of one collection one after another, never side by side.
/// </summary>
[Collection(GameInProcess.Name)]
public class ExitReportTests
{
    /// <summary>
    /// A component whose key can be changed, so that a test can provoke a clash.
    /// </summary>
    private sealed class WaveFacts : Component, IReportable
    {
        public string Key = "waves";
        public int Wave;
        public string ReportKey => Key;
        public void WriteReport(Utf8JsonWriter writer) => writer.WriteNumber("wave", Wave);
    }

    [Fact]
    public void The_report_has_the_run_the_content_the_audio_and_one_object_per_reporting_component()
    {
        // The host and the report writer share this log, so the skipped components can be counted
        // at the end.
        var log = new MemoryLog();
        var host = new GameHost(new GameServices { Log = log });
        host.BuildScene("Level_007", scene =>
        {
            scene.CreateObject("a").AddComponent<WaveFacts>().Wave = 4;
            var twin = scene.CreateObject("b").AddComponent<WaveFacts>();
            twin.Wave = 9;
            // This key belongs to a section the report writes itself.
            scene.CreateObject("c").AddComponent<WaveFacts>().Key = "audio";
        });
        host.StepFrames(12);
        var facts = new RunFacts { ArtMs = 120, SoundMs = 340, Sprites = 500, Pages = 2, Clips = 14, Audible = false };

        using var stream = new MemoryStream();
        ExitReport.Write(stream, host, facts, log);
        using var doc = JsonDocument.Parse(stream.ToArray());
        var root = doc.RootElement;

        Assert.Equal("Level_007", root.GetProperty("scene").GetString());
        Assert.Equal(12, root.GetProperty("frames").GetInt64());
        // Twelve frames make 0.2 seconds, so a frame steps the game by a sixtieth of a second.
        Assert.Equal(0.2, root.GetProperty("gameTime").GetDouble(), 3);
        var content = root.GetProperty("content");
        Assert.Equal(120, content.GetProperty("artMs").GetInt64());
        Assert.Equal(340, content.GetProperty("soundMs").GetInt64());
        Assert.Equal(500, content.GetProperty("sprites").GetInt32());
        Assert.Equal(2, content.GetProperty("pages").GetInt32());
        Assert.Equal(14, content.GetProperty("clips").GetInt32());
        Assert.False(root.GetProperty("audio").GetProperty("audible").GetBoolean());
        Assert.False(root.GetProperty("audio").TryGetProperty("wave", out _));
        // The first component with a key wins; later ones are logged, never written twice.
        Assert.Equal(4, root.GetProperty("waves").GetProperty("wave").GetInt32());
        // One line is for the second "waves" and one for the component that asked for "audio".
        Assert.Equal(2, log.Lines.Count(l => l.StartsWith("report: skipped", StringComparison.Ordinal)));
    }
}
