namespace Frostline.Content.Sound.Dsp;

/// <summary>
/// A Chamberlin state-variable filter: a cheap resonant band-pass whose centre can sweep per sample
/// (whooshes, zaps, hiss).
/// </summary>
public struct StateVariable
{
    public float Low;
    public float Band;

    /// <summary>Returns the band-pass output; f is 2·sin(π·fc/fs), q the damping (lower rings more).</summary>
    public float BandPass(float x, float f, float q)
    {
        Low += f * Band;
        float high = x - Low - q * Band;
        Band += f * high;
        return Band;
    }

    public static float Tune(float cutoffHz, int sampleRate) =>
        2f * MathF.Sin(MathF.PI * MathF.Min(cutoffHz, sampleRate * 0.16f) / sampleRate);
}
