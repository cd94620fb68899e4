using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Frostline.Content.Sound.Dsp;

namespace Frostline.Content.Sound.Music;

/// <summary>
/// Renders the notes of a score that sound inside one stretch of samples. Stretches are independent
/// (phases and envelopes are worked out from the note's start), so a track is cut into pieces and
/// the pieces rendered on all cores.
/// </summary>
public static class NoteRenderer
{
    /// <summary>A partial this far below its start level (about -74 dB) is dropped.</summary>
    private const double Quiet = 2e-4;

    /// <summary>
    /// Adds every note sounding in [from, to) into the two buses, which hold just that stretch;
    /// envelope is scratch space as long.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Render(Score score, int from, int to, Span<float> dry, Span<float> echo, float[] envelope)
    {
        var notes = score.Notes;
        for (int n = 0; n < notes.Count; n++)
        {
            var note = notes[n];
            if (note.Start >= to) break; // sorted by start
            var patch = Patch.Of(note.Voice);
            int end = note.Start + patch.Span(note);
            if (end <= from) continue;
            int i0 = Math.Max(from, note.Start), i1 = Math.Min(to, Math.Min(end, score.Length));
            if (i1 <= i0) continue;
            Envelope(patch, note, end, i0, i1, envelope);
            RenderPartials(patch, note, i0, i1, from, patch.Bus == 0 ? dry : echo, envelope);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Envelope(Patch patch, in Note note, int end, int i0, int i1, float[] env)
    {
        float attack = Math.Max(1f, patch.Attack * Pcm.Rate);
        int releaseStart = patch.Ring > 0f ? end - Pcm.Samples(0.08) : note.Start + note.Gate;
        float release = Math.Max(1f, end - releaseStart);
        float v = note.Velocity;
        for (int i = i0; i < i1; i++)
        {
            float t = i - note.Start;
            float a = v;
            if (t < attack)
            {
                float x = t / attack;
                a = v * (patch.SmoothAttack ? x * x * (3f - 2f * x) : x);
            }
            else if (i < releaseStart)
            {
                // The held part is flat: fill it in one go.
                int flat = Math.Min(i1, releaseStart);
                env.AsSpan(i - i0, flat - i).Fill(v);
                i = flat - 1;
                continue;
            }
            if (i >= releaseStart)
            {
                float r = 1f - (i - releaseStart) / release;
                a *= r * r;
            }
            env[i - i0] = a;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void RenderPartials(Patch patch, in Note note, int i0, int i1, int from, Span<float> bus, float[] env)
    {
        double hz = 440.0 * Math.Pow(2.0, (note.Pitch - 69) / 12.0);
        var table = patch.Table;
        int offset = i0 - note.Start;
        for (int p = 0; p < patch.Ratios.Length; p++)
        {
            double f = hz * patch.Ratios[p];
            if (f > Pcm.Rate * 0.45) continue;
            float rate = patch.Decays[p];
            // A partial stops where it has decayed to Quiet: a fixed sample, whatever the slicing.
            int audible = rate > 0f ? (int)Math.Min(int.MaxValue, Math.Log(patch.Amps[p] / Quiet) / rate * Pcm.Rate) : int.MaxValue;
            int count = Math.Min(i1 - i0, audible - offset);
            if (count <= 0) continue;
            uint inc = Wavetable.Increment(f, Pcm.Rate);
            uint phase = (uint)((ulong)offset * inc);
            double decayPerSample = Math.Exp(-rate / Pcm.Rate);
            double gain = patch.Amps[p] * Math.Exp(-rate * offset / (double)Pcm.Rate);
            // Slicing checks the ranges once; the loop then runs on plain references.
            ref float dst = ref MemoryMarshal.GetReference(bus.Slice(i0 - from, count));
            ref float e = ref MemoryMarshal.GetReference(env.AsSpan(0, count));
            if (table == Wavetable.Sine) SinePartial(ref dst, ref e, count, phase, inc, gain, decayPerSample);
            else TablePartial(table, ref dst, ref e, count, phase, inc, gain, decayPerSample);
        }
    }

    /// <summary>A partial read from a harmonic wavetable (the pads).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void TablePartial(Wavetable table, ref float dst, ref float e, int count, uint phase, uint inc,
        double gain, double decayPerSample)
    {
        ref float tab = ref MemoryMarshal.GetArrayDataReference(table.Data);
        float s1 = (float)decayPerSample, s2 = s1 * s1;
        uint inc2 = inc * 2;
        // Decay in blocks of 64 samples from an exact start; inside a block, even and odd samples
        // keep their own running gain so the multiplies do not form one long chain.
        for (int k = 0; k < count; k += 64)
        {
            int stop = Math.Min(count, k + 64);
            float g0 = (float)gain, g1 = g0 * s1;
            int j = k;
            for (; j + 2 <= stop; j += 2)
            {
                Unsafe.Add(ref dst, j) += g0 * Unsafe.Add(ref e, j) * Wavetable.At(ref tab, phase);
                Unsafe.Add(ref dst, j + 1) += g1 * Unsafe.Add(ref e, j + 1) * Wavetable.At(ref tab, phase + inc);
                phase += inc2;
                g0 *= s2;
                g1 *= s2;
            }
            if (j < stop)
            {
                Unsafe.Add(ref dst, j) += g0 * Unsafe.Add(ref e, j) * Wavetable.At(ref tab, phase);
                phase += inc;
            }
            gain *= Math.Pow(decayPerSample, stop - k);
        }
    }

    /// <summary>A pure sine partial, Vector&lt;float&gt;.Count samples per step.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void SinePartial(ref float dst, ref float e, int count, uint phase, uint inc, double gain, double decayPerSample)
    {
        int w = Vector<float>.Count;
        Span<uint> steps = stackalloc uint[w];
        Span<float> fall = stackalloc float[w];
        float s1 = (float)decayPerSample;
        for (int l = 0; l < w; l++)
        {
            steps[l] = (uint)l * inc;
            fall[l] = MathF.Pow(s1, l);
        }
        var laneSteps = new Vector<uint>(steps);
        var laneFall = new Vector<float>(fall);
        var stepFall = new Vector<float>(MathF.Pow(s1, w));
        uint incW = inc * (uint)w;
        for (int k = 0; k < count; k += 64)
        {
            int stop = Math.Min(count, k + 64);
            var g = laneFall * (float)gain;
            int j = k;
            for (; j + w <= stop; j += w)
            {
                var wave = FastSine.At(new Vector<uint>(phase) + laneSteps);
                ref float d = ref Unsafe.Add(ref dst, j);
                var sum = Vector.LoadUnsafe(ref d) + g * Vector.LoadUnsafe(ref Unsafe.Add(ref e, j)) * wave;
                sum.StoreUnsafe(ref d);
                phase += incW;
                g *= stepFall;
            }
            float gs = g[0];
            for (; j < stop; j++)
            {
                Unsafe.Add(ref dst, j) += gs * Unsafe.Add(ref e, j) * FastSine.At(phase);
                phase += inc;
                gs *= s1;
            }
            gain *= Math.Pow(decayPerSample, stop - k);
        }
    }
}
