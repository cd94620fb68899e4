using System.Runtime.CompilerServices;
using Frostline.Content.Sound.Dsp;

namespace Frostline.Content.Sound.Music;

/// <summary>
/// The serial passes per track: a tempo-timed echo on the bells, a hall reverb on everything, a
/// breath of wind (measured beforehand, beside the rendering), then level and fades so the track
/// both starts and ends on silence (it loops without a click). The dry bus is rendered straight
/// into the mix's array and the bells come in a stretch at a time, in order, so only the mix is
/// ever held whole (the bells and the reverb's send and wet signal would be 8 MB apiece).
/// </summary>
public sealed class TrackMixer
{
    private readonly Score score;
    private readonly float[] mix;
    private readonly float[] delay;
    private readonly Reverb reverb = new(Pcm.Rate, 0.87f, 0.35f);
    private OnePole echoTone = new(3200f, Pcm.Rate);
    private int dp;
    private int at;
    private double power;

    public TrackMixer(Score score)
    {
        this.score = score;
        mix = new float[score.Length];
        delay = new float[Math.Max(1, score.EchoSamples)];
    }

    /// <summary>Where the renderer puts the dry bus of [from, from + length): the mix's own array, silent until then.</summary>
    public Span<float> DryBus(int from, int length) => mix.AsSpan(from, length);

    /// <summary>
    /// Mixes the next stretch (its dry bus rendered into <see cref="DryBus"/>, the bells given here
    /// and used up as scratch) with its echo and reverb; wet is scratch space as long.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Add(Span<float> echo, Span<float> wet)
    {
        int n = echo.Length;
        var dry = mix.AsSpan(at, n);
        // The mix of the stretch takes the dry bus's place and the reverb send the bells': each
        // is read at a sample just before it is overwritten.
        var send = echo;
        var tone = echoTone;
        int p = dp;
        double sum = power;
        for (int i = 0; i < n; i++)
        {
            float bells = echo[i];
            float repeat = delay[p];
            // Darken each repeat a little, like sound across a snowfield.
            delay[p] = bells + 0.38f * tone.Low(repeat);
            if (++p == delay.Length) p = 0;
            float d = dry[i];
            float m = d + bells + 0.42f * repeat;
            dry[i] = m;
            sum += m * m;
            send[i] = 0.35f * d + 0.6f * (bells + repeat);
        }
        (echoTone, dp, power) = (tone, p, sum);
        reverb.Process(send[..n], wet[..n]);
        for (int i = 0; i < n; i++) dry[i] += 0.9f * wet[i];
        at += n;
    }

    /// <summary>
    /// The finished mix once every stretch is in, as floats (the caller turns it into a clip and
    /// may reuse the array); windUnit brings the style's wind to unit RMS (<see cref="WindLayer.UnitGain"/>).
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float[] Finish(float windUnit)
    {
        int n = score.Length;
        // The wind sits about 23 dB under the music and rises with the opening pad.
        float windGain = 0.07f * (float)Math.Sqrt(power / Math.Max(1, n));
        float windRise = 1f / Pcm.Samples(3.0);
        var rumbleCut = new OnePole(30f, Pcm.Rate);
        var wind = new WindLayer(score.Style.Seed);
        for (int i = 0; i < n; i++)
        {
            float w = wind.Next() * windUnit;
            float y = mix[i] + windGain * MathF.Min(1f, i * windRise) * w;
            mix[i] = y - rumbleCut.Low(y);
        }
        Pcm.Fade(mix, 0.01, 1.2);
        return mix;
    }
}
