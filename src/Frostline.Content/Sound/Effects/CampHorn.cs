using Frostline.Content.Sound.Dsp;
using Frostline.Engine.Assets;

namespace Frostline.Content.Sound.Effects;

/// <summary>
/// The camp's alarm when an enemy gets through: a short low horn call, two notes a fourth apart,
/// made of a few soft-clipped harmonics with a breathy onset so it reads as brass, not a beep.
/// </summary>
public static class CampHorn
{
    public static AudioClip Make()
    {
        var buf = new float[Pcm.Samples(0.62)];
        var rnd = new SynthRandom(4242);
        var breath = new OnePole(1800f, Pcm.Rate);
        var body = new OnePole(2400f, Pcm.Rate);
        double phase = 0;
        for (int i = 0; i < buf.Length; i++)
        {
            float t = i / (float)Pcm.Rate;
            // D3 then G3, each note swelling in and settling a little flat at its end.
            bool second = t >= 0.24f;
            float local = second ? t - 0.24f : t;
            float hz = (second ? 196f : 146.8f) * (1f - 0.012f * MathF.Min(1f, local / 0.3f));
            phase += 2 * Math.PI * hz / Pcm.Rate;
            float env = MathF.Min(1f, local / 0.035f) * (second ? MathF.Exp(-local * 3.2f) : 1f - 0.25f * local / 0.24f);
            if (!second && t > 0.22f) env *= (0.24f - t) / 0.02f;
            float tone = 0f;
            for (int h = 1; h <= 6; h++) tone += MathF.Sin((float)(phase * h)) / (h * 0.9f);
            tone = MathF.Tanh(tone * 1.6f);
            float air = breath.Low(rnd.Signed()) * 0.18f * MathF.Exp(-local * 18f);
            buf[i] = body.Low(tone) * env + air * env;
        }
        Pcm.Fade(buf, 0.002, 0.06);
        return Pcm.ToClip("sfx/camp", buf, 0.55f);
    }
}
