/*
 * Renders the launch from one noise stream split three ways, into a swept band-pass, a two-stage
 * low-pass roar and a high-passed fizz, over a sine thump. The filters keep state, so samples must
 * be made in order.
 */
using Frostline.Content.Sound.Dsp;
using Frostline.Engine.Assets;

namespace Frostline.Content.Sound.Effects;

/// <summary>A launch: an ignition thump, then a roaring whoosh whose pitch climbs and falls away.</summary>
public static class RocketShot
{
    public static AudioClip Make()
    {
        var buf = new float[Pcm.Samples(1.4)];
        var rnd = new SynthRandom(505);
        // BandPass changes this struct in place, so it must stay one mutable local; a copy would
        // lose the filter's memory.
        var band = new StateVariable();
        var rumble = new OnePole(180f, Pcm.Rate);
        var rumble2 = new OnePole(180f, Pcm.Rate);
        var fizzHp = new OnePole(3000f, Pcm.Rate);
        double phase = 0;
        float total = buf.Length / (float)Pcm.Rate;
        for (int i = 0; i < buf.Length; i++)
        {
            float t = i / (float)Pcm.Rate;
            float n = rnd.Signed();
            double f = 45 + 110 * Math.Exp(-t * 25);
            phase += 2 * Math.PI * f / Pcm.Rate;
            float thump = (float)Math.Sin(phase) * MathF.Exp(-t * 14f);
            // The jet brightens as the rocket leaves, then darkens as it gets away.
            float centre = 350f + 2200f * MathF.Sin(MathF.PI * MathF.Min(1f, t / 0.9f)) * MathF.Exp(-t * 0.6f);
            // The centre starts at 350 Hz, reaches about 2030 Hz at 0.45 s and is back at 350 Hz
            // from 0.9 s on.
            float whoosh = band.BandPass(n, StateVariable.Tune(centre, Pcm.Rate), 0.55f);
            // The last factor falls linearly to zero at the buffer's end, whatever the exponential
            // has left.
            float jetEnv = MathF.Min(1f, t / 0.06f) * MathF.Exp(-t * 1.6f) * (1f - t / total);
            float roar = rumble2.Low(rumble.Low(n)) * 5f * MathF.Exp(-t * 2.2f);
            float fizz = fizzHp.High(n) * 0.15f * MathF.Exp(-t * 5f);
            buf[i] = 0.8f * thump + jetEnv * (0.9f * whoosh + roar + fizz);
        }
        Pcm.Fade(buf, 0.002, 0.15);
        return Pcm.ToClip("sfx/rocket", buf, 0.75f);
    }
}
