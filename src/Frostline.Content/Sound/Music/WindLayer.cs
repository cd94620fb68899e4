using System.Runtime.CompilerServices;
using Frostline.Content.Sound.Dsp;

namespace Frostline.Content.Sound.Music;

/// <summary>
/// A faint wind under the music: band-passed noise whose pitch and strength drift over tens of
/// seconds, kept well below the music so it reads as air rather than hiss. It is made as it is
/// mixed, sample by sample, rather than held as a whole track (8 MB each); one first pass over
/// the same samples measures it, so the mix can bring it to unit RMS.
/// </summary>
public struct WindLayer
{
    private SynthRandom rnd;
    private StateVariable band;
    private OnePole soft;
    private float tune, gust;
    private int i;

    public WindLayer(uint seed)
    {
        rnd = new SynthRandom(seed ^ 0xA5A5A5A5u);
        band = new StateVariable();
        soft = new OnePole(1800f, Pcm.Rate);
    }

    /// <summary>The gain that brings n samples of this seed's wind to unit RMS.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float UnitGain(int n, uint seed)
    {
        var wind = new WindLayer(seed);
        double power = 0;
        for (int k = 0; k < n; k++)
        {
            float w = wind.Next();
            power += w * w;
        }
        return power > 0 ? (float)Math.Sqrt(n / power) : 0f;
    }

    /// <summary>The next sample, unscaled; the same sequence every time for a seed.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Next()
    {
        // Centre and strength are retuned every 32 samples; the drift is far slower than that.
        if ((i & 31) == 0)
        {
            float twoPi = 2f * MathF.PI / Pcm.Rate;
            float centre = 650f + 300f * MathF.Sin(twoPi * i / 23f) + 120f * MathF.Sin(twoPi * i / 7.3f);
            tune = StateVariable.Tune(centre, Pcm.Rate);
            gust = 0.55f + 0.3f * MathF.Sin(twoPi * i / 17f + 1f) + 0.15f * MathF.Sin(twoPi * i / 5.1f);
        }
        i++;
        return soft.Low(band.BandPass(rnd.Signed(), tune, 0.7f)) * gust;
    }
}
