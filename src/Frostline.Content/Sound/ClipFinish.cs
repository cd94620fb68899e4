using Frostline.Content.Sound.Dsp;
using Frostline.Engine.Assets;

namespace Frostline.Content.Sound;

/// <summary>
/// The last pass over every clip: DC taken out, the explosion given more low-mid body, the spray
/// and tesla hiss tamed above 7 kHz, and each clip brought to a set loudness rather than a set
/// peak (music by the whole track, effects by their loudest 400 ms), so the mix balances by ear.
/// </summary>
public static class ClipFinish
{
    public const double MusicLufs = -18.5;

    /// <summary>No clip goes past this share of full scale, whatever its loudness target asks.</summary>
    public const double MaxPeak = 0.95;

    // Effects by their loudest 400 ms: the explosion well above the launch that causes it, the
    // click clear over the menu music, the loops under the shots.
    private static readonly Dictionary<string, double> effectLufs = new(StringComparer.Ordinal)
    {
        ["sfx/explosion"] = -18, ["sfx/rocket"] = -22, ["sfx/plasma"] = -21, ["sfx/ice"] = -21,
        ["sfx/camp"] = -18, ["sfx/click"] = -21.5, ["sfx/machinegun"] = -21, ["sfx/tesla"] = -22, ["sfx/spray"] = -22,
    };

    private static readonly HashSet<string> loops = new(StringComparer.Ordinal) { "sfx/machinegun", "sfx/tesla", "sfx/spray" };

    public static double TargetOf(string name) =>
        name.StartsWith("music/", StringComparison.Ordinal) ? MusicLufs : effectLufs.GetValueOrDefault(name, -18);

    public static List<AudioClip> FinishAll(List<AudioClip> clips)
    {
        var done = new AudioClip[clips.Count];
        Parallel.For(0, clips.Count, i => done[i] = Finish(clips[i]));
        return done.ToList();
    }

    /// <summary>
    /// The finished clip; it takes over the given clip's samples, so that one is used up. A scratch
    /// array as long as the clip, which the caller no longer needs, saves making one.
    /// </summary>
    public static AudioClip Finish(AudioClip clip, float[]? scratch = null)
    {
        int rate = clip.SampleRate;
        var x = scratch?.Length == clip.Samples.Length ? scratch : new float[clip.Samples.Length];
        for (int i = 0; i < x.Length; i++) x[i] = clip.Samples[i] / 32768f;
        bool loop = loops.Contains(clip.Name);
        if (loop) RemoveMean(x);
        else BlockDc(x, rate);
        if (clip.Name == "sfx/explosion") AddBody(x, rate);
        if (clip.Name is "sfx/spray" or "sfx/tesla") LowPassLoop(x, 7000, rate);
        if (loop) MendSeam(x, rate);
        else FadeTail(x, rate);

        float peak = 0f;
        foreach (float v in x) peak = MathF.Max(peak, MathF.Abs(v));
        if (peak <= 1e-6f) return clip;
        // Measured at a safe level, then scaled to the target: loudness moves 1 dB per dB of gain.
        float probeGain = 0.5f / peak;
        // The clip's own samples are read only once, above: the probe and then the result reuse
        // that array instead of two new ones (4 MB each for a track, all tracks at once).
        var probe = Pcm.ToShorts(x, probeGain, clip.Samples);
        bool music = clip.Name.StartsWith("music/", StringComparison.Ordinal);
        double measured = music ? Loudness.Integrated(probe, rate) : Loudness.LoudestBlock(probe, rate);
        double gain = probeGain * Math.Pow(10, (TargetOf(clip.Name) - measured) / 20);
        gain = Math.Min(gain, MaxPeak / peak);
        return new AudioClip(clip.Name, rate, Pcm.ToShorts(x, (float)gain, probe));
    }

    private static void RemoveMean(float[] x)
    {
        double sum = 0;
        foreach (float v in x) sum += v;
        float mean = (float)(sum / Math.Max(1, x.Length));
        for (int i = 0; i < x.Length; i++) x[i] -= mean;
    }

    // A one-pole high-pass near 10 Hz: takes out any offset and leaves everything audible alone.
    private static void BlockDc(float[] x, int rate)
    {
        float r = 1f - 2f * MathF.PI * 10f / rate, prevX = 0f, prevY = 0f;
        for (int i = 0; i < x.Length; i++)
        {
            float y = x[i] - prevX + r * prevY;
            prevX = x[i];
            prevY = y;
            x[i] = y;
        }
    }

    // The band around 150 Hz doubled: the thump a blast should have under its crack.
    private static void AddBody(float[] x, int rate)
    {
        var band = new StateVariable();
        float f = StateVariable.Tune(150f, rate);
        for (int i = 0; i < x.Length; i++) x[i] += band.BandPass(x[i], f, 1.0f);
    }

    // Filtered round the loop twice, the first time only to settle, so the seam stays joined.
    private static void LowPassLoop(float[] x, double cutoff, int rate)
    {
        var lp = Biquad.LowPass(cutoff, rate);
        foreach (float v in x) lp.Process(v);
        for (int i = 0; i < x.Length; i++) x[i] = (float)lp.Process(x[i]);
    }

    // Whatever step is left where the end meets the start is spread over the last 10 ms, so the
    // loop runs on as if it had no end.
    private static void MendSeam(float[] x, int rate)
    {
        int n = Math.Min(x.Length - 2, rate / 100);
        if (n <= 0) return;
        float expected = 2f * x[^1] - x[^2];
        float step = x[0] - expected;
        for (int i = 0; i < n; i++) x[x.Length - n + i] += step * (i + 1) / (n + 1);
    }

    // The last 5 ms fade out, so whatever a filter left ringing ends on silence.
    private static void FadeTail(float[] x, int rate)
    {
        int n = Math.Min(x.Length, rate / 200);
        for (int i = 0; i < n; i++) x[x.Length - 1 - i] *= i / (float)n;
    }
}
