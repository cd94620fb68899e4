/*
 * Renders the ice sound in one pass: high-passed noise shaped by three crack envelopes, plus three
 * decaying sine pairs added on top. The fixed seed makes the noise the same on each call.
 */
using Frostline.Content.Sound.Dsp;
using Frostline.Engine.Assets;

namespace Frostline.Content.Sound.Effects;

/// <summary>
/// Ice: a few sharp cracks, then a glassy chime of inharmonic partials (a struck bar's modes) with a
/// detuned twin for shimmer.
/// </summary>
public static class IceShot
{
    /// <summary>
    /// Ratios, Amps and Decays are read with the same index, so they must stay equal in length;
    /// higher partials are quieter and die sooner.
    /// </summary>
    private static readonly float[] Ratios = { 1f, 2.756f, 5.404f };
    private static readonly float[] Amps = { 1f, 0.5f, 0.22f };
    private static readonly float[] Decays = { 5f, 9f, 16f };

    public static AudioClip Make()
    {
        var buf = new float[Pcm.Samples(0.8)];
        var rnd = new SynthRandom(808);
        var crackHp = new OnePole(3500f, Pcm.Rate);
        const float baseHz = 1318.5f; // E6
        float[] crackAt = { 0f, 0.011f, 0.027f };
        for (int i = 0; i < buf.Length; i++)
        {
            float t = i / (float)Pcm.Rate;
            float crack = 0f;
            // Cracks begin at 0, 11 and 27 ms with peaks of 1, 1/2 and 1/3.
            for (int c = 0; c < crackAt.Length; c++)
                if (t >= crackAt[c]) crack += MathF.Exp(-(t - crackAt[c]) * 400f) / (c + 1);
            float y = crackHp.High(rnd.Signed()) * crack * 1.2f;
            float attack = MathF.Min(1f, t / 0.002f);
            for (int p = 0; p < Ratios.Length; p++)
            {
                float f = baseHz * Ratios[p];
                // Skips partials near half the sample rate, where they would alias.
                if (f > Pcm.Rate * 0.45f) continue;
                float env = Amps[p] * MathF.Exp(-t * Decays[p]) * attack;
                // The twin is 0.4% sharp, so the lowest pair beats about five times a second.
                y += env * (MathF.Sin(2f * MathF.PI * f * t) + 0.6f * MathF.Sin(2f * MathF.PI * f * 1.004f * t));
            }
            buf[i] = y;
        }
        Pcm.Fade(buf, 0.0005, 0.1);
        return Pcm.ToClip("sfx/ice", buf, 0.6f);
    }
}
