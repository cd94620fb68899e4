using Frostline.Engine.Assets;

namespace Frostline.Content.Sound.Dsp;

/// <summary>Float buffers to 16-bit clips, and the small edits every sound needs.</summary>
public static class Pcm
{
    public const int Rate = 22050;

    public static int Samples(double seconds) => (int)Math.Round(seconds * Rate);

    /// <summary>
    /// Scales the buffer so its loudest sample sits at peak (a fraction of full scale) and converts.
    /// </summary>
    public static AudioClip ToClip(string name, float[] buffer, float peak)
    {
        float max = 0f;
        for (int i = 0; i < buffer.Length; i++) max = MathF.Max(max, MathF.Abs(buffer[i]));
        float gain = max > 1e-9f ? peak / max : 0f;
        return new AudioClip(name, Rate, ToShorts(buffer, gain));
    }

    /// <summary>
    /// Converts with rounding; anything past full scale is held at ±32767 rather than wrapping to the
    /// opposite sign, which would be a loud crack.
    /// </summary>
    public static short[] ToShorts(float[] buffer, float gain) => ToShorts(buffer, gain, new short[buffer.Length]);

    /// <summary><see cref="ToShorts(float[], float)"/> into an array of the same length the caller no longer needs.</summary>
    public static short[] ToShorts(float[] buffer, float gain, short[] pcm)
    {
        for (int i = 0; i < buffer.Length; i++)
        {
            float v = buffer[i] * gain * 32767f;
            if (float.IsNaN(v)) v = 0f;
            pcm[i] = (short)Math.Clamp(MathF.Round(v), -32767f, 32767f);
        }
        return pcm;
    }

    /// <summary>Adds src into dst starting at offset, wrapping past the end: for seamless loops.</summary>
    public static void AddWrapped(float[] dst, float[] src, int offset, float gain)
    {
        int n = dst.Length;
        int p = ((offset % n) + n) % n;
        for (int i = 0; i < src.Length; i++)
        {
            dst[p] += src[i] * gain;
            if (++p == n) p = 0;
        }
    }

    /// <summary>Raised-cosine fades so a one-shot starts and ends on silence.</summary>
    public static void Fade(float[] buffer, double inSeconds, double outSeconds)
    {
        int fi = Math.Min(buffer.Length, Samples(inSeconds));
        for (int i = 0; i < fi; i++) buffer[i] *= 0.5f - 0.5f * MathF.Cos(MathF.PI * i / fi);
        int fo = Math.Min(buffer.Length, Samples(outSeconds));
        for (int i = 0; i < fo; i++)
            buffer[buffer.Length - 1 - i] *= 0.5f - 0.5f * MathF.Cos(MathF.PI * i / fo);
    }
}
