/*
 * Measures each clip that SoundFactory.MakeAll returns, prints one Markdown table row for it and
 * returns 1 when a clip's loudness lies more than 1.0 from its target. A miss does not stop the
 * loop, so the table is complete even on failure.
 */
using System.Globalization;
using Frostline.Content.Sound;
using Frostline.Content.Sound.Dsp;

namespace Frostline.Bench;

/// <summary>Scenario "loudness": every clip's loudness (music integrated, effects by their loudest 400 ms), peak and DC.</summary>
public static class LoudnessTable
{
    public const string Name = "loudness";

    public static int Run(string[] args)
    {
        var inv = CultureInfo.InvariantCulture;
        Console.WriteLine("| clip | measured by | loudness | target | peak | DC |");
        Console.WriteLine("|---|---|---|---|---|---|");
        int rc = 0;
        foreach (var clip in SoundFactory.MakeAll())
        {
            bool music = clip.Name.StartsWith("music/", StringComparison.Ordinal);
            double lufs = music ? Loudness.Integrated(clip.Samples, clip.SampleRate) : Loudness.LoudestBlock(clip.Samples, clip.SampleRate);
            double target = ClipFinish.TargetOf(clip.Name);
            int peak = 0;
            double dc = 0;
            foreach (short s in clip.Samples)
            {
                // The cast to int matters: Math.Abs on the short -32768 would throw, while the int
                // gives 32768, printed as peak 1.00.
                peak = Math.Max(peak, Math.Abs((int)s));
                dc += s;
            }
            // Sample count times 32768 turns the sum into a mean on the full-scale range; an empty
            // clip divides by 1 and gives 0.
            dc /= Math.Max(1, clip.Samples.Length) * 32768.0;
            Console.WriteLine(string.Format(inv, "| {0} | {1} | {2:0.0} LUFS | {3:0.0} | {4:0.00} | {5:0.00000} |",
                clip.Name, music ? "whole track" : "loudest 400 ms", lufs, target, peak / 32768.0, dc));
            if (Math.Abs(lufs - target) > 1.0) rc = 1;
        }
        return rc;
    }
}
