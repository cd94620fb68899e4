using System.Runtime.CompilerServices;
using Frostline.Content.Sound.Dsp;
using Frostline.Engine.Assets;

namespace Frostline.Content.Sound.Music;

/// <summary>
/// The serial passes per track: a tempo-timed echo on the bells, a hall reverb on everything, a
/// breath of wind (made beforehand, beside the rendering), then level and fades so the track
/// both starts and ends on silence (it loops without a click).
/// </summary>
public static class TrackMixer
{
    /// <summary>The finished track; windUnit brings the style's wind to unit RMS (<see cref="WindLayer.UnitGain"/>).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static AudioClip Mix(Score score, float[] dry, float[] echo, float windUnit)
    {
        int n = score.Length;
        // The mix takes the dry track's place and the reverb send the bells': each is read at a
        // sample just before it is overwritten, and a track's buffers are 10 MB apiece.
        var mix = dry;
        var send = echo;
        var wet = new float[n];
        double power = 0;
        var delay = new float[Math.Max(1, score.EchoSamples)];
        int dp = 0;
        var echoTone = new OnePole(3200f, Pcm.Rate);
        for (int i = 0; i < n; i++)
        {
            float bells = echo[i];
            float repeat = delay[dp];
            // Darken each repeat a little, like sound across a snowfield.
            delay[dp] = bells + 0.38f * echoTone.Low(repeat);
            if (++dp == delay.Length) dp = 0;
            float d = dry[i];
            float m = d + bells + 0.42f * repeat;
            mix[i] = m;
            power += m * m;
            send[i] = 0.35f * d + 0.6f * (bells + repeat);
        }

        new Reverb(Pcm.Rate, 0.87f, 0.35f).Process(send, wet);

        // The wind sits about 23 dB under the music and rises with the opening pad.
        float windGain = 0.07f * (float)Math.Sqrt(power / Math.Max(1, n));
        float windRise = 1f / Pcm.Samples(3.0);
        var rumbleCut = new OnePole(30f, Pcm.Rate);
        var wind = new WindLayer(score.Style.Seed);
        for (int i = 0; i < n; i++)
        {
            float w = wind.Next() * windUnit;
            float y = mix[i] + 0.9f * wet[i] + windGain * MathF.Min(1f, i * windRise) * w;
            mix[i] = y - rumbleCut.Low(y);
        }
        Pcm.Fade(mix, 0.01, 1.2);
        return Pcm.ToClip(score.Style.Name, mix, 0.7f);
    }
}
