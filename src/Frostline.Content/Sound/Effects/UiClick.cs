using Frostline.Content.Sound.Dsp;
using Frostline.Engine.Assets;

namespace Frostline.Content.Sound.Effects;

/// <summary>A soft wooden "tock": two quickly damped sines and a breath of filtered noise.</summary>
public static class UiClick
{
    public static AudioClip Make()
    {
        var buf = new float[Pcm.Samples(0.07)];
        var rnd = new SynthRandom(101);
        var lp = new OnePole(3000f, Pcm.Rate);
        double p1 = 0, p2 = 0;
        for (int i = 0; i < buf.Length; i++)
        {
            float t = i / (float)Pcm.Rate;
            // A slight downward glide makes it read as a press rather than a beep.
            double f1 = 1250 + 500 * Math.Exp(-t * 120);
            p1 += 2 * Math.PI * f1 / Pcm.Rate;
            p2 += 2 * Math.PI * 2630 / Pcm.Rate;
            float body = (float)Math.Sin(p1) * MathF.Exp(-t * 70f);
            float ping = (float)Math.Sin(p2) * 0.25f * MathF.Exp(-t * 160f);
            float tick = lp.Low(rnd.Signed()) * MathF.Exp(-t * 900f) * 0.8f;
            buf[i] = body + ping + tick;
        }
        Pcm.Fade(buf, 0.0008, 0.01);
        return Pcm.ToClip("sfx/click", buf, 0.5f);
    }
}
