using Frostline.Content.Sound.Dsp;
using Frostline.Engine.Assets;

namespace Frostline.Content.Sound.Effects;

/// <summary>
/// A hissing jet with a soft roar underneath and a few pops, swelling gently. The noise is filtered
/// round the loop twice and the swells make whole cycles per loop, so it repeats without a seam.
/// </summary>
public static class SprayLoop
{
    public static AudioClip Make()
    {
        int n = Pcm.Samples(1.2);
        var rnd = new SynthRandom(404);
        var noise = new float[n];
        for (int i = 0; i < n; i++) noise[i] = rnd.Signed();
        var pops = new float[n];
        var pop = new float[Pcm.Samples(0.02)];
        for (int k = 0; k < 9; k++)
        {
            for (int i = 0; i < pop.Length; i++) pop[i] = rnd.Signed() * MathF.Exp(-i / (float)Pcm.Rate * 250f);
            Pcm.AddWrapped(pops, pop, rnd.Range(0, n), rnd.Range(0.3f, 0.8f));
        }

        var outBuf = new float[n];
        var hissHp = new OnePole(1400f, Pcm.Rate);
        var hissLp = new OnePole(5500f, Pcm.Rate);
        var roarLp1 = new OnePole(260f, Pcm.Rate);
        var roarLp2 = new OnePole(260f, Pcm.Rate);
        var popLp = new OnePole(2500f, Pcm.Rate);
        var band = new StateVariable();
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < n; i++)
            {
                float slow = Wavetable.Sine.At(Wavetable.LoopPhase(i, 2, n));
                float mid = Wavetable.Sine.At(Wavetable.LoopPhase(i, 5, n));
                float fast = Wavetable.Sine.At(Wavetable.LoopPhase(i, 11, n));
                float x = noise[i];
                float hiss = hissLp.Low(hissHp.High(x));
                // A resonance that wanders a little gives the jet a throat.
                float centre = 1900f + 500f * slow + 250f * fast;
                float throat = band.BandPass(x, StateVariable.Tune(centre, Pcm.Rate), 0.9f);
                float roar = roarLp2.Low(roarLp1.Low(x)) * 4f;
                float swell = 0.8f + 0.12f * slow + 0.08f * mid;
                float y = swell * (0.75f * hiss + 0.3f * throat + (0.6f + 0.2f * mid) * roar) + popLp.Low(pops[i]) * 0.7f;
                if (pass == 1) outBuf[i] = y;
            }
        }
        return Pcm.ToClip("sfx/spray", outBuf, 0.5f);
    }
}
