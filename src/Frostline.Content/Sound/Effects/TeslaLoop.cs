using Frostline.Content.Sound.Dsp;
using Frostline.Engine.Assets;

namespace Frostline.Content.Sound.Effects;

/// <summary>
/// An arcing coil: a 100 Hz mains buzz, hiss that pulses with it, and random crackles. Every
/// oscillator makes a whole number of cycles per loop and the noise is filtered round the loop
/// twice, so the end flows into the start.
/// </summary>
public static class TeslaLoop
{
    public static AudioClip Make()
    {
        int n = Pcm.Rate; // one second
        var rnd = new SynthRandom(303);
        var buzzTable = Wavetable.FromHarmonics(1f, 0.5f, 0.45f, 0.25f, 0.3f, 0.16f, 0.2f, 0.1f, 0.12f, 0.06f,
            0.08f, 0.04f, 0.05f, 0.03f, 0.04f, 0.02f, 0.03f);
        var noise = new float[n];
        for (int i = 0; i < n; i++) noise[i] = rnd.Signed();

        var crackle = new float[n];
        var burst = new float[Pcm.Samples(0.012)];
        for (int k = 0; k < 46; k++)
        {
            int len = rnd.Range(burst.Length / 6, burst.Length);
            float rate = rnd.Range(300f, 900f);
            for (int i = 0; i < burst.Length; i++)
                burst[i] = i < len ? rnd.Signed() * MathF.Exp(-i / (float)Pcm.Rate * rate) : 0f;
            // Crackles come in little clusters, like a real spark gap.
            int at = rnd.Range(0, n);
            float amp = rnd.Range(0.4f, 1f);
            Pcm.AddWrapped(crackle, burst, at, amp);
            if (rnd.Chance(0.5f)) Pcm.AddWrapped(crackle, burst, at + rnd.Range(200, 900), amp * 0.6f);
        }

        var outBuf = new float[n];
        var hp = new OnePole(2500f, Pcm.Rate);
        var lp = new OnePole(7500f, Pcm.Rate);
        var crackHp = new OnePole(1200f, Pcm.Rate);
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < n; i++)
            {
                float buzz = buzzTable.At(Wavetable.LoopPhase(i, 100, n));
                float hum = Wavetable.Sine.At(Wavetable.LoopPhase(i, 50, n));
                float swell = 0.75f + 0.15f * Wavetable.Sine.At(Wavetable.LoopPhase(i, 3, n))
                                    + 0.1f * Wavetable.Sine.At(Wavetable.LoopPhase(i, 7, n));
                float hiss = lp.Low(hp.High(noise[i])) * (0.25f + 0.75f * MathF.Abs(buzz));
                float crack = crackHp.High(crackle[i]);
                if (pass == 1) outBuf[i] = swell * (0.45f * buzz + 0.25f * hum + 0.6f * hiss) + 1.3f * crack;
            }
        }
        return Pcm.ToClip("sfx/tesla", outBuf, 0.5f);
    }
}
