using Frostline.Engine.Assets;

namespace Frostline.Engine.Audio;

/// <summary>
/// Mixes every voice in our own code into one mono output stream, so how the game sounds can be
/// rendered and checked without a device. Loops wrap inside the stream (no hole at the seam),
/// starts fade in over 2 ms and stops fade out over 8 ms (no click at a random sample), a one-shot
/// starts at most once per game frame, and the master bus has 3 dB of headroom and a soft limiter.
/// The game thread calls Play, Stop and SetVolume; the audio thread calls <see cref="Render"/>.
/// </summary>
public sealed class SoftMixer
{
    public const float FadeInSec = 0.002f, FadeOutSec = 0.008f;

    /// <summary>About −3 dB before the limiter, so a few loud voices together rarely reach it.</summary>
    public const float MasterGain = 0.7f;

    /// <summary>The limiter is linear below this level and never goes past <see cref="Ceiling"/>.</summary>
    public const float Knee = 0.6f, Ceiling = 0.89f;

    private readonly object gate = new();
    private readonly List<Voice> voices = new();
    private readonly Stack<int> freeVoices = new();
    private static readonly AudioClip Silence = new("", 0, Array.Empty<short>());
    private readonly Dictionary<AudioClip, long> startedInFrame = new();
    private readonly float fadeInStep, fadeOutStep;
    private long frame;

    public SoftMixer(int outputRate)
    {
        OutputRate = outputRate;
        fadeInStep = 1f / (FadeInSec * outputRate);
        fadeOutStep = 1f / (FadeOutSec * outputRate);
    }

    public int OutputRate { get; }

    public int CreateVoice(AudioClip clip)
    {
        lock (gate)
        {
            var v = new Voice(clip, clip.SampleRate > 0 ? clip.SampleRate / (double)OutputRate : 1.0);
            if (freeVoices.TryPop(out int free))
            {
                voices[free] = v;
                return free;
            }
            voices.Add(v);
            return voices.Count - 1;
        }
    }

    /// <summary>Forgets the voice and its clip (silent from now on); its number is given out again.</summary>
    public void Release(int voice)
    {
        lock (gate)
        {
            if ((uint)voice >= (uint)voices.Count || voices[voice].Clip == Silence) return;
            startedInFrame.Remove(voices[voice].Clip);
            voices[voice] = new Voice(Silence, 1.0);
            freeVoices.Push(voice);
        }
    }

    /// <summary>The game's frame counter: a one-shot already started in this frame is not started again.</summary>
    public void NextFrame()
    {
        lock (gate) frame++;
    }

    public void Play(int voice, bool loop, float volume)
    {
        lock (gate)
        {
            if ((uint)voice >= (uint)voices.Count) return;
            var v = voices[voice];
            if (v.Clip.Samples.Length == 0) return;
            // Two of one shot in one frame are one sound twice as loud: the second adds nothing but clipping.
            if (!loop && startedInFrame.TryGetValue(v.Clip, out long f) && f == frame) return;
            startedInFrame[v.Clip] = frame;
            // A restart lets the old sound fade out on the tail while the new one fades in.
            if (v.Gain > 0f)
            {
                v.TailPos = v.Pos;
                v.TailGain = v.Gain;
                v.TailVolume = v.Volume;
            }
            v.Pos = 0;
            v.Gain = 0f;
            v.Loop = loop;
            v.Volume = volume;
            v.Playing = true;
        }
    }

    public void Stop(int voice)
    {
        lock (gate)
            if ((uint)voice < (uint)voices.Count) voices[voice].Playing = false;
    }

    public void SetVolume(int voice, float volume)
    {
        lock (gate)
            if ((uint)voice < (uint)voices.Count) voices[voice].Volume = volume;
    }

    public bool IsPlaying(int voice)
    {
        lock (gate) return (uint)voice < (uint)voices.Count && voices[voice].Playing;
    }

    /// <summary>Fills the buffer with the next samples of the mix, in [−<see cref="Ceiling"/>, <see cref="Ceiling"/>].</summary>
    public void Render(Span<float> output)
    {
        output.Clear();
        lock (gate)
            foreach (var v in voices)
            {
                if (v.TailGain > 0f) MixTail(v, output);
                if (v.Playing || v.Gain > 0f) MixVoice(v, output);
            }
        for (int i = 0; i < output.Length; i++) output[i] = Limit(output[i] * MasterGain);
    }

    /// <summary>Linear below the knee, then a smooth bend that approaches the ceiling and never passes it.</summary>
    public static float Limit(float x)
    {
        float a = MathF.Abs(x);
        if (a <= Knee) return x;
        float room = Ceiling - Knee;
        float y = Knee + room * MathF.Tanh((a - Knee) / room);
        return x < 0f ? -y : y;
    }

    private void MixVoice(Voice v, Span<float> output)
    {
        var s = v.Clip.Samples;
        int n = s.Length;
        for (int i = 0; i < output.Length; i++)
        {
            if (v.Playing) v.Gain = MathF.Min(1f, v.Gain + fadeInStep);
            else
            {
                v.Gain -= fadeOutStep;
                if (v.Gain <= 0f)
                {
                    v.Gain = 0f;
                    return;
                }
            }
            if (v.Pos >= n)
            {
                if (!v.Loop)
                {
                    v.Playing = false;
                    v.Gain = 0f;
                    return;
                }
                v.Pos -= n;
            }
            output[i] += Sample(s, v.Pos, v.Loop) * v.Gain * v.Volume;
            v.Pos += v.Step;
        }
    }

    private void MixTail(Voice v, Span<float> output)
    {
        var s = v.Clip.Samples;
        for (int i = 0; i < output.Length && v.TailGain > 0f; i++)
        {
            if (v.TailPos >= s.Length)
            {
                if (!v.Loop) break;
                v.TailPos -= s.Length;
            }
            output[i] += Sample(s, v.TailPos, v.Loop) * v.TailGain * v.TailVolume;
            v.TailPos += v.Step;
            v.TailGain -= fadeOutStep;
        }
        if (v.TailGain < 0f || v.TailPos >= s.Length) v.TailGain = 0f;
    }

    /// <summary>Linear interpolation between neighbouring samples; a loop's last sample leads into its first.</summary>
    private static float Sample(short[] s, double pos, bool loop)
    {
        int i = (int)pos;
        float t = (float)(pos - i);
        int j = i + 1;
        if (j >= s.Length) j = loop ? 0 : i;
        return (s[i] + (s[j] - s[i]) * t) * (1f / 32768f);
    }

    private sealed class Voice(AudioClip clip, double step)
    {
        public readonly AudioClip Clip = clip;
        public readonly double Step = step;
        public double Pos, TailPos;
        public float Gain, TailGain, Volume = 1f, TailVolume;
        public bool Loop, Playing;
    }
}
