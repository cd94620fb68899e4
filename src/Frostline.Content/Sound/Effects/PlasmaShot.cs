/*
 * Renders the zap from two wavetable oscillators, the main tone and a sine an octave below, whose
 * phases advance by a step worked out afresh for each sample. Filtered noise is added, and the mix
 * goes through one low-pass before the fade.
 */
using Frostline.Content.Sound.Dsp;
using Frostline.Engine.Assets;

namespace Frostline.Content.Sound.Effects;

/// <summary>A zap: a buzzy tone diving in pitch with a wobble, a spark of noise on top.</summary>
public static class PlasmaShot
{
    public static AudioClip Make()
    {
        var buf = new float[Pcm.Samples(0.38)];
        var rnd = new SynthRandom(606);
        // Zeros at the even harmonics leave only odd ones, which gives the hollow buzz.
        var table = Wavetable.FromHarmonics(1f, 0.0f, 0.33f, 0.0f, 0.2f, 0.0f, 0.12f);
        var sparkHp = new OnePole(4000f, Pcm.Rate);
        var smooth = new OnePole(5000f, Pcm.Rate);
        uint phase = 0, sub = 0;
        for (int i = 0; i < buf.Length; i++)
        {
            float t = i / (float)Pcm.Rate;
            float wobble = 1f + 0.06f * MathF.Sin(2f * MathF.PI * 38f * t);
            double f = (180 + 1500 * Math.Exp(-t * 14)) * wobble;
            // The uint sum wraps at 2^32, exactly one cycle, so the phase needs no reset.
            phase += Wavetable.Increment(f, Pcm.Rate);
            sub += Wavetable.Increment(f * 0.5, Pcm.Rate);
            float env = MathF.Min(1f, t / 0.004f) * MathF.Exp(-t * 9f);
            float tone = table.At(phase) + 0.4f * Wavetable.Sine.At(sub);
            float spark = sparkHp.High(rnd.Signed()) * MathF.Exp(-t * 60f);
            buf[i] = smooth.Low(env * tone * 0.8f + 0.5f * spark);
        }
        Pcm.Fade(buf, 0.001, 0.06);
        return Pcm.ToClip("sfx/plasma", buf, 0.6f);
    }
}
