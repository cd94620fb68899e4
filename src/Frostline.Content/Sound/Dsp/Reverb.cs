using System.Runtime.CompilerServices;

namespace Frostline.Content.Sound.Dsp;

/// <summary>
/// A small mono Schroeder reverb (damped feedback combs into all-passes): a snowy hall for pennies
/// next to a convolution. It takes its input a stretch at a time, carrying every filter's state
/// from one stretch to the next, so a whole track never has to be held at once; within a stretch
/// it runs one filter at a time, so each filter's state stays in registers.
/// </summary>
public sealed class Reverb
{
    // Mutually prime delays in samples at 22050 Hz; scaled for other rates.
    private static readonly int[] CombLengths = { 557, 593, 641, 677, 709, 743 };
    private static readonly int[] PassLengths = { 277, 221, 173 };

    private readonly float feedback;
    private readonly float damping;
    private readonly float[][] combs;
    private readonly int[] combAt;
    private readonly float[] combLow;
    private readonly float[][] passes;
    private readonly int[] passAt;

    public Reverb(int sampleRate, float feedback, float damping)
    {
        this.feedback = feedback;
        this.damping = damping;
        float scale = sampleRate / 22050f;
        combs = CombLengths.Select(l => Line(l, scale)).ToArray();
        combAt = new int[combs.Length];
        combLow = new float[combs.Length];
        passes = PassLengths.Select(l => Line(l, scale)).ToArray();
        passAt = new int[passes.Length];
    }

    /// <summary>Writes the wet signal for the next stretch of input into output (a different buffer).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Process(ReadOnlySpan<float> input, Span<float> output)
    {
        int n = Math.Min(input.Length, output.Length);
        input = input[..n];
        output = output[..n];
        float combGain = 1f / CombLengths.Length;
        // Two sweeps of three combs each: within a sweep the feedback chains are independent, so
        // the CPU overlaps them.
        output.Clear();
        CombTriple(input, output, 0, combGain);
        CombTriple(input, output, 3, combGain);
        for (int k = 0; k < passes.Length; k++)
        {
            var buf = passes[k];
            int p = passAt[k];
            for (int i = 0; i < output.Length; i++)
            {
                float x = output[i];
                float b = buf[p];
                buf[p] = x + 0.5f * b;
                output[i] = b - x;
                if (++p == buf.Length) p = 0;
            }
            passAt[k] = p;
        }
    }

    private static float[] Line(int length, float scale) => new float[Math.Max(1, (int)(length * scale))];

    /// <summary>The combs first, first + 1 and first + 2 over the stretch, added into output.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void CombTriple(ReadOnlySpan<float> input, Span<float> output, int first, float gain)
    {
        float[] a = combs[first], b = combs[first + 1], c = combs[first + 2];
        int pa = combAt[first], pb = combAt[first + 1], pc = combAt[first + 2];
        float la = combLow[first], lb = combLow[first + 1], lc = combLow[first + 2];
        float fb = feedback, d = damping;
        for (int i = 0; i < output.Length; i++)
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
        (combAt[first], combAt[first + 1], combAt[first + 2]) = (pa, pb, pc);
        (combLow[first], combLow[first + 1], combLow[first + 2]) = (la, lb, lc);
    }
}
