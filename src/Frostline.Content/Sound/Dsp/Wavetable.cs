using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Frostline.Content.Sound.Dsp;

/// <summary>
/// One cycle of a waveform, read with a 32-bit phase accumulator. An integer phase is exact:
/// the phase at any sample is (sample × increment) mod 2^32, so a note rendered in pieces on
/// different threads joins without a seam.
/// </summary>
public sealed class Wavetable
{
    public const int Bits = 12;
    public const int Size = 1 << Bits;
    private const int FracBits = 32 - Bits;
    private const float FracScale = 1f / (1 << FracBits);

    public static readonly Wavetable Sine = FromHarmonics(1f);

    /// <summary>Size + 1 entries; the last repeats the first so interpolation needs no wrap.</summary>
    public readonly float[] Data = new float[Size + 1];

    /// <summary>A band-limited table from harmonic amplitudes (first entry is the fundamental), peak 1.</summary>
    public static Wavetable FromHarmonics(params float[] amps)
    {
        var t = new Wavetable();
        double peak = 0;
        for (int i = 0; i < Size; i++)
        {
            double x = 0;
            for (int h = 0; h < amps.Length; h++) x += amps[h] * Math.Sin(2 * Math.PI * (h + 1) * i / Size);
            t.Data[i] = (float)x;
            peak = Math.Max(peak, Math.Abs(x));
        }
        if (peak > 0)
            for (int i = 0; i < Size; i++) t.Data[i] = (float)(t.Data[i] / peak);
        t.Data[Size] = t.Data[0];
        return t;
    }

    /// <summary>The phase step for a frequency at a sample rate.</summary>
    public static uint Increment(double hz, int sampleRate) =>
        (uint)(long)Math.Round(hz / sampleRate * 4294967296.0);

    /// <summary>The phase of a wave making a whole number of cycles over a loop of length samples.</summary>
    public static uint LoopPhase(long sample, int cycles, int length) =>
        (uint)(((sample * cycles) % length) * 4294967296.0 / length);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float At(uint phase) => At(ref MemoryMarshal.GetArrayDataReference(Data), phase);

    /// <summary>
    /// Reads a table through a reference to its first entry, for inner loops that hold it in a register.
    /// PERF: the index is below Size by construction (top bits of a 32-bit phase), so there are no
    /// bounds checks; tables have Size + 1 entries for the i + 1 read.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float At(ref float data, uint phase)
    {
        int i = (int)(phase >> FracBits);
        float f = (int)(phase & ((1u << FracBits) - 1)) * FracScale;
        float a = Unsafe.Add(ref data, i);
        return a + (Unsafe.Add(ref data, i + 1) - a) * f;
    }
}
