using System.Runtime.CompilerServices;
using Frostline.Content.Sound.Dsp;

namespace Frostline.Content.Sound.Music;

/// <summary>
/// A faint wind under the music: band-passed noise whose pitch and strength drift over tens of
/// seconds, kept well below the music so it reads as air rather than hiss.
/// </summary>
public static class WindLayer
{
    /// <summary>Wind for a track of n samples, at unit RMS.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Make(int n, uint seed)
    {
        var wind = new float[n];
        var rnd = new SynthRandom(seed ^ 0xA5A5A5A5u);
        var band = new StateVariable();
        var soft = new OnePole(1800f, Pcm.Rate);
        double power = 0;
        float twoPi = 2f * MathF.PI / Pcm.Rate;
        float tune = 0f, gust = 0f;
        for (int i = 0; i < n; i++)
        {
            // Centre and strength are retuned every 32 samples; the drift is far slower than that.
            if ((i & 31) == 0)
            {
                float centre = 650f + 300f * MathF.Sin(twoPi * i / 23f) + 120f * MathF.Sin(twoPi * i / 7.3f);
                tune = StateVariable.Tune(centre, Pcm.Rate);
                gust = 0.55f + 0.3f * MathF.Sin(twoPi * i / 17f + 1f) + 0.15f * MathF.Sin(twoPi * i / 5.1f);
            }
            float w = soft.Low(band.BandPass(rnd.Signed(), tune, 0.7f)) * gust;
            wind[i] = w;
            power += w * w;
        }
        float gain = power > 0 ? (float)Math.Sqrt(n / power) : 0f;
        for (int i = 0; i < n; i++) wind[i] *= gain;
        return wind;
    }
}
