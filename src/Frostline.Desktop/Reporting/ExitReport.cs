/*
 * Serialises the end state of a run as indented JSON. WriteFile prepares the folder and file, then
 * hands the stream to Write, which emits the fixed sections and lets each reportable component
 * fill an object that Write opens and closes.
 */
using System.Text.Json;
using Frostline.Engine.Core;
using Frostline.Engine.Services;

namespace Frostline.Desktop.Reporting;

/// <summary>
/// The JSON snapshot written at exit: the scene, the frame count and game time, the content and
/// audio facts, then one object per reportable component of the scene under its own key.
/// </summary>
public static class ExitReport
{
    public static void Write(Stream stream, GameHost host, RunFacts facts, ILog log)
    {
        // Disposing the JSON writer flushes it into the stream but leaves the stream open for the
        // caller to close.
        using var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        w.WriteStartObject();
        w.WriteString("scene", host.Scene?.Name ?? "");
        w.WriteNumber("frames", host.Clock.FrameCount);
        w.WriteNumber("gameTime", Math.Round(host.Clock.Time, 4));

        w.WriteStartObject("content");
        w.WriteNumber("artMs", facts.ArtMs);
        w.WriteNumber("soundMs", facts.SoundMs);
        w.WriteNumber("sprites", facts.Sprites);
        w.WriteNumber("pages", facts.Pages);
        w.WriteNumber("clips", facts.Clips);
        w.WriteEndObject();

        w.WriteStartObject("audio");
        w.WriteBoolean("audible", facts.Audible);
        w.WriteEndObject();

        w.WriteStartObject("process");
        w.WriteNumber("firstFrameMs", facts.FirstFrameMs);
        w.WriteNumber("peakRssMb", ProcessFigures.PeakRssMb());
        w.WriteEndObject();

        // Seeded with the fixed top-level names, so a component whose key is "audio" is skipped
        // instead of duplicating that property; a new section's name belongs here too.
        var taken = new HashSet<string>(StringComparer.Ordinal) { "scene", "frames", "gameTime", "content", "audio", "process" };
        if (host.Scene != null)
        {
            foreach (var r in host.Scene.FindComponents<IReportable>())
            {
                string key = r.ReportKey;
                // The first component to claim a key keeps it; later ones, and empty keys, are
                // only logged.
                if (string.IsNullOrEmpty(key) || !taken.Add(key))
                {
                    log.Write("report: skipped a second object under key " + key);
                    continue;
                }
                w.WriteStartObject(key);
                // The component must close whatever it opens, because the next call ends the
                // innermost object.
                r.WriteReport(w);
                w.WriteEndObject();
            }
        }
        w.WriteEndObject();
    }

    public static void WriteFile(string path, GameHost host, RunFacts facts, ILog log)
    {
        try
        {
            // A bare file name resolves against the current directory.
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            using var f = File.Create(path);
            Write(f, host, facts, log);
            log.Write("report: " + path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write("report: could not write " + path + " (" + e.Message + ")");
        }
    }
}
