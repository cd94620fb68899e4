using System.Runtime.CompilerServices;

namespace Frostline.Content.Sound.Dsp;

/// <summary>
/// A small mono Schroeder reverb (damped feedback combs into all-passes): a snowy hall for pennies
/// next to a convolution. It works on whole buffers, one filter at a time, so each filter's state
/// stays in registers.
/// </summary>
public sealed class Reverb
{
    // Mutually prime delays in samples at 22050 Hz; scaled for other rates.
    private static readonly int[] CombLengths = { 557, 593, 641, 677, 709, 743 };
    private static readonly int[] PassLengths = { 277, 221, 173 };

    private readonly int sampleRate;
    private readonly float feedback;
    private readonly float damping;

    public Reverb(int sampleRate, float feedback, float damping)
    {
        this.sampleRate = sampleRate;
        this.feedback = feedback;
        this.damping = damping;
    }

    /// <summary>Writes the wet signal for the whole input into output (a different buffer).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Process(float[] input, float[] output)
    {
        int n = Math.Min(input.Length, output.Length);
        float scale = sampleRate / 22050f;
        float combGain = 1f / CombLengths.Length;
        // Two sweeps of three combs each: within a sweep the feedback chains are independent, so
        // the CPU overlaps them.
        Array.Clear(output, 0, n);
        CombTriple(input, output, n, Line(CombLengths[0], scale), Line(CombLengths[1], scale),
            Line(CombLengths[2], scale), combGain);
        CombTriple(input, output, n, Line(CombLengths[3], scale), Line(CombLengths[4], scale),
            Line(CombLengths[5], scale), combGain);
        foreach (int length in PassLengths)
        {
            var buf = Line(length, scale);
            int p = 0;
            for (int i = 0; i < n; i++)
            {
                float x = output[i];
                float b = buf[p];
                buf[p] = x + 0.5f * b;
                output[i] = b - x;
                if (++p == buf.Length) p = 0;
            }
        }
    }

    private static float[] Line(int length, float scale) => new float[Math.Max(1, (int)(length * scale))];

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void CombTriple(float[] input, float[] output, int n, float[] a, float[] b, float[] c, float gain)
    {
        int pa = 0, pb = 0, pc = 0;
        float la = 0f, lb = 0f, lc = 0f;
        float fb = feedback, d = damping;
        for (int i = 0; i < n; i++)
        {
            float x = input[i];
            float ya = a[pa], yb = b[pb], yc = c[pc];
            la = ya + d * (la - ya);
            lb = yb + d * (lb - yb);
            lc = yc + d * (lc - yc);
            a[pa] = x + fb * la;
            b[pb] = x + fb * lb;
            c[pc] = x + fb * lc;
            if (++pa == a.Length) pa = 0;
            if (++pb == b.Length) pb = 0;
            if (++pc == c.Length) pc = 0;
            output[i] += (ya + yb + yc) * gain;
        }
    }
}
