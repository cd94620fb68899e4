using Frostline.Content.Sound.Dsp;
using Frostline.Engine.Assets;

namespace Frostline.Content.Sound.Effects;

/// <summary>
/// Rapid gunfire: twelve shots at 12.5 a second, each a crack, a thump and a short noisy tail. The
/// loop is exactly twelve shot intervals long and tails wrap past the end onto the start, so the
/// rhythm runs on without a seam.
/// </summary>
public static class MachineGunLoop
{
    private const int Interval = 1764; // 80 ms at 22050 Hz
    private const int Shots = 12;

    public static AudioClip Make()
    {
        var loop = new float[Interval * Shots];
        var shot = new float[Pcm.Samples(0.22)];
        var rnd = new SynthRandom(202);
        for (int s = 0; s < Shots; s++)
        {
            // A strong shot every fourth and small human-like wobble keep it from sounding like a buzzer.
            float accent = s % 4 == 0 ? 1f : rnd.Range(0.72f, 0.86f);
            RenderShot(shot, ref rnd, rnd.Range(0.9f, 1.1f));
            int jitter = rnd.Range(-40, 41);
            Pcm.AddWrapped(loop, shot, s * Interval + jitter, accent);
        }
        return Pcm.ToClip("sfx/machinegun", loop, 0.55f);
    }

    private static void RenderShot(float[] shot, ref SynthRandom rnd, float tone)
    {
        var crackHp = new OnePole(1800f * tone, Pcm.Rate);
        var crackLp = new OnePole(7000f, Pcm.Rate);
        var tailLp = new OnePole(900f * tone, Pcm.Rate);
        double phase = 0;
        for (int i = 0; i < shot.Length; i++)
        {
            float t = i / (float)Pcm.Rate;
            float n = rnd.Signed();
            float crack = crackLp.Low(crackHp.High(n)) * MathF.Exp(-t * 380f) * 1.4f;
            double f = (55 + 150 * Math.Exp(-t * 60)) * tone;
            phase += 2 * Math.PI * f / Pcm.Rate;
            float thump = (float)Math.Sin(phase) * MathF.Exp(-t * 45f) * 0.9f;
            float tail = tailLp.Low(n) * MathF.Exp(-t * 28f) * 1.2f;
            shot[i] = crack + thump + tail;
        }
        Pcm.Fade(shot, 0.0003, 0.03);
    }
}
