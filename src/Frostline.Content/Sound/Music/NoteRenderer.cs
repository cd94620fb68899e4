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

    /// <summary>Adds every note sounding in [from, to) into the two buses; envelope is scratch space.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Render(Score score, int from, int to, float[] dry, float[] echo, float[] envelope)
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
        for (int i = i0; i < i1; i++)
        {
            float t = i - note.Start;
            float a = 1f;
            if (t < attack)
            {
                float x = t / attack;
                a = patch.SmoothAttack ? x * x * (3f - 2f * x) : x;
            }
            if (i >= releaseStart)
            {
                float r = 1f - (i - releaseStart) / release;
                a *= r * r;
            }
            env[i - i0] = a * note.Velocity;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void RenderPartials(Patch patch, in Note note, int i0, int i1, int from, float[] bus, float[] env)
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
            ref float dst = ref MemoryMarshal.GetReference(bus.AsSpan(i0 - from, count));
            ref float e = ref MemoryMarshal.GetReference(env.AsSpan(0, count));
            float s1 = (float)decayPerSample, s2 = s1 * s1, s3 = s2 * s1, s4 = s2 * s2;
            // Decay in blocks of 64 samples from an exact start; inside a block four samples per
            // step so the running gain is not one long chain of multiplies.
            for (int k = 0; k < count; k += 64)
            {
                int stop = Math.Min(count, k + 64);
                float g = (float)gain;
                int j = k;
                for (; j + 4 <= stop; j += 4)
                {
                    Unsafe.Add(ref dst, j) += g * Unsafe.Add(ref e, j) * table.At(phase);
                    Unsafe.Add(ref dst, j + 1) += g * s1 * Unsafe.Add(ref e, j + 1) * table.At(phase + inc);
                    Unsafe.Add(ref dst, j + 2) += g * s2 * Unsafe.Add(ref e, j + 2) * table.At(phase + 2 * inc);
                    Unsafe.Add(ref dst, j + 3) += g * s3 * Unsafe.Add(ref e, j + 3) * table.At(phase + 3 * inc);
                    phase += 4 * inc;
                    g *= s4;
                }
                for (; j < stop; j++)
                {
                    Unsafe.Add(ref dst, j) += g * Unsafe.Add(ref e, j) * table.At(phase);
                    phase += inc;
                    g *= s1;
                }
                gain *= Math.Pow(decayPerSample, stop - k);
            }
        }
    }
}
