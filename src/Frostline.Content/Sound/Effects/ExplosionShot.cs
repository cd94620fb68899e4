/*
 * Builds the explosion sample by sample: one noise value per step feeds the crack, rumble and
 * debris filters, while a sine of its own makes the thud. Each layer decays at its own rate before
 * they are summed, faded and made into a clip. Filter and phase state carries over between
 * samples, so the loop has to run in order.
 */
using Frostline.Content.Sound.Dsp;
using Frostline.Engine.Assets;

namespace Frostline.Content.Sound.Effects;

/// <summary>
/// A boom: a bright crack, a deep falling thud and a rumbling tail whose brightness sinks as it
/// dies, with a little debris.
/// </summary>
public static class ExplosionShot
{
    public static AudioClip Make()
    {
        var buf = new float[Pcm.Samples(1.15)];
        var rnd = new SynthRandom(707);
        var rumble1 = new OnePole(1f, Pcm.Rate);
        var rumble2 = new OnePole(1f, Pcm.Rate);
        var crackLp = new OnePole(6000f, Pcm.Rate);
        var debrisHp = new OnePole(1500f, Pcm.Rate);
        double phase = 0;
        float debris = 0f, debrisRate = 0f;
        for (int i = 0; i < buf.Length; i++)
        {
            float t = i / (float)Pcm.Rate;
            float n = rnd.Signed();
            float crack = crackLp.Low(n) * MathF.Exp(-t * 55f);
            double f = 32 + 85 * Math.Exp(-t * 9);
            // The pitch falls from 117 Hz towards 32 Hz, so phase is summed step by step;
            // multiplying t by a changing f would bend the sweep.
            phase += 2 * Math.PI * f / Pcm.Rate;
            float thud = (float)Math.Sin(phase) * MathF.Min(1f, t / 0.003f) * MathF.Exp(-t * 4.5f);
            float cutoff = 150f + 2200f * MathF.Exp(-t * 6f);
            rumble1.SetCutoff(cutoff, Pcm.Rate);
            rumble2.SetCutoff(cutoff, Pcm.Rate);
            float rumble = rumble2.Low(rumble1.Low(n)) * (2.2f + 3f * MathF.Exp(-t * 8f)) * MathF.Exp(-t * 3.2f);
            // Sparse clicks early on: bits landing.
            if (t < 0.6f && rnd.Chance(0.0016f)) { debris = rnd.Range(0.2f, 0.5f); debrisRate = rnd.Range(0.9f, 0.97f); }
            float bit = debrisHp.High(n * debris);
            // Even at the slowest rate, 0.97, a click is down to about 1% after 150 samples.
            debris *= debrisRate;
            buf[i] = 1.1f * crack + 1.3f * thud + rumble + 0.6f * bit * MathF.Exp(-t * 3f);
        }
        Pcm.Fade(buf, 0.0005, 0.25);
        return Pcm.ToClip("sfx/explosion", buf, 0.85f);
    }
}
