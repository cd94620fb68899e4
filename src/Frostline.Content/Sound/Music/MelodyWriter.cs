using Frostline.Content.Sound.Dsp;

namespace Frostline.Content.Sound.Music;

/// <summary>
/// Writes two-chord melodic phrases as scale steps: a mostly stepwise walk that lands on chord tones
/// on strong beats and long notes, so the tune follows the harmony.
/// </summary>
public sealed class MelodyWriter
{
    public struct Tone
    {
        public int At;   // eighths from the phrase start
        public int Length; // eighths
        public int Step; // scale step from the tonic
    }

    private const int Low = -3;
    private const int High = 9;
    private static readonly int[] Steps = { -2, -1, -1, -1, 1, 1, 1, 2, 0, 3, -3, 4 };

    private readonly MusicStyle style;
    private readonly int eighthsPerChord;
    private int current = 2;

    public MelodyWriter(MusicStyle style)
    {
        this.style = style;
        eighthsPerChord = style.BeatsPerBar * 2 * style.ChordBars;
    }

    /// <summary>A fresh phrase over chords a then b; the last tone rests on the tonic when resolve is set.</summary>
    public Tone[] Write(int[] rhythm, int chordA, int chordB, bool resolve, ref SynthRandom rnd) =>
        Write(rhythm, chordA, chordB, resolve, ref rnd, Array.Empty<Tone>(), 0);

    /// <summary>The phrase's first half kept and its second half written again: an answer to it.</summary>
    public Tone[] Answer(Tone[] phrase, int[] rhythm, int chordA, int chordB, bool resolve, ref SynthRandom rnd) =>
        Write(rhythm, chordA, chordB, resolve, ref rnd, phrase, phrase.Length / 2);

    private Tone[] Write(int[] rhythm, int chordA, int chordB, bool resolve, ref SynthRandom rnd, Tone[] keep, int keepCount)
    {
        var tones = new List<Tone>();
        int pos = 0;
        int lastIndex = LastSounding(rhythm);
        for (int r = 0; r < rhythm.Length; r++)
        {
            int len = rhythm[r];
            if (len < 0) { pos -= len; continue; }
            if (tones.Count < keepCount && tones.Count < keep.Length)
            {
                var kept = keep[tones.Count];
                tones.Add(new Tone { At = pos, Length = len, Step = kept.Step });
                current = kept.Step;
                pos += len;
                continue;
            }
            int chord = pos < eighthsPerChord ? chordA : chordB;
            int step = current + Steps[rnd.Range(0, Steps.Length)];
            if (step < Low) step = Low + (Low - step);
            if (step > High) step = High - (step - High);
            bool strong = pos % (style.BeatsPerBar * 2) == 0 || len >= 4;
            if (r == lastIndex && resolve) step = Nearest(step, 0, 0, 0);
            else if (strong || r == lastIndex) step = Nearest(step, chord, chord + 2, chord + 4);
            tones.Add(new Tone { At = pos, Length = len, Step = step });
            current = step;
            pos += len;
        }
        return tones.ToArray();
    }

    private static int LastSounding(int[] rhythm)
    {
        for (int i = rhythm.Length - 1; i >= 0; i--)
            if (rhythm[i] > 0) return i;
        return -1;
    }

    /// <summary>The step nearest to s whose degree is one of a, b, c (mod 7), kept in range.</summary>
    private static int Nearest(int s, int a, int b, int c)
    {
        for (int d = 0; d < 7; d++)
        {
            if (s - d >= Low && Is(s - d, a, b, c)) return s - d;
            if (s + d <= High && Is(s + d, a, b, c)) return s + d;
        }
        return s;
    }

    private static bool Is(int s, int a, int b, int c)
    {
        int m = ((s % 7) + 7) % 7;
        return m == ((a % 7) + 7) % 7 || m == ((b % 7) + 7) % 7 || m == ((c % 7) + 7) % 7;
    }
}
