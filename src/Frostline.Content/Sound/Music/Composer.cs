/*
 * Composes a whole score from a style. Compose lays out 23 chord slots, then walks them adding
 * pads, bass, arpeggio and chimes, with Voice and ArpTones turning scale degrees into pitches.
 * WriteMelody then writes phrases over the same plan and Place turns them into notes. A single
 * random stream runs through all of it, so adding, removing or reordering a draw changes
 * everything chosen after it.
 */
using Frostline.Content.Sound.Dsp;

namespace Frostline.Content.Sound.Music;

/// <summary>
/// Turns a style into a score: intro, a verse heard twice, a middle, the verse again and a held
/// ending. Chords are diatonic stacks of thirds; pads move to the nearest voicing, bass holds roots,
/// a celesta arpeggiates, bells sing the tune and chimes sparkle. The seed fixes every choice.
/// </summary>
public static class Composer
{
    /// <summary>
    /// Floors, not fixed pitches: the lowest pad note lands in 50 to 61 and the lowest arpeggio
    /// note in 67 to 78.
    /// </summary>
    private const int PadLow = 50;
    private const int ArpLow = 67;

    public static Score Compose(MusicStyle style)
    {
        var score = new Score { Style = style };
        var rnd = new SynthRandom(style.Seed);
        double eighth = 30.0 / style.Bpm;
        // Two eighths to a beat: four beats and one bar per chord give 8.
        int eighthsPerChord = style.BeatsPerBar * 2 * style.ChordBars;
        score.EchoSamples = Pcm.Samples(style.EchoBeats * 60.0 / style.Bpm);

        int[] verse = style.Verses[rnd.Range(0, style.Verses.Length)];
        int[] bridge = style.Bridges[rnd.Range(0, style.Bridges.Length)];
        int[] arpA = style.Arps[rnd.Range(0, style.Arps.Length)];
        int[] arpB = style.Arps[rnd.Range(0, style.Arps.Length)];

        // One chord (a scale degree) per slot: intro, verse twice, middle, verse once, held ending.
        var plan = new List<int> { 0, 0 };
        // Verses and bridges need at least four chords, since indices 0 to 3 are read.
        for (int i = 0; i < 8; i++) plan.Add(verse[i % 4]);
        for (int i = 0; i < 8; i++) plan.Add(bridge[i % 4]);
        for (int i = 0; i < 4; i++) plan.Add(verse[i]);
        // These must match the plan built here: 2 intro slots, 8 verse, 8 middle, 4 verse, then
        // the ending at 22.
        int verseStart = 2, bridgeStart = 10, returnStart = 18, endSlot = 22;
        plan.Add(0);

        // Times are worked out from the score's start rather than by adding up rounded lengths, so
        // rounding errors don't pile up.
        int SlotSample(int slot) => Pcm.Samples(slot * eighthsPerChord * eighth);
        int Eighths(int n) => Pcm.Samples(n * eighth);

        // Pads, bass and arpeggios follow the plan.
        int[] voicing = Array.Empty<int>();
        for (int slot = 0; slot < plan.Count; slot++)
        {
            bool last = slot == endSlot;
            int start = SlotSample(slot);
            // Taking the difference of two slot starts makes neighbouring slots meet exactly; the
            // last slot has no successor and is held for twice the usual length.
            int len = last ? Eighths(eighthsPerChord * 2) : SlotSample(slot + 1) - start;
            int degree = plan[slot];
            voicing = Voice(style, degree, voicing);
            float padVel = slot < 2 ? 0.55f + 0.2f * slot : 0.75f;
            // Each pad rings a quarter second into the next chord, which hides the change.
            foreach (int p in voicing)
                score.Notes.Add(new Note(start, len + Pcm.Samples(0.25), p, padVel, Note.Voices.Pad));

            // Puts the root in 36 to 47. The second modulo is needed because % keeps the sign: for
            // pitch class 2, -34 % 12 is -10, which becomes 2, giving 38.
            int root = 36 + ((style.PitchClass(degree) - 36) % 12 + 12) % 12;
            bool walking = slot >= bridgeStart && slot < returnStart && style.BeatsPerBar == 4;
            if (slot >= 1 && !walking) score.Notes.Add(new Note(start, len, root, 0.8f, Note.Voices.Bass));
            if (walking)
            {
                int half = len / 2;
                score.Notes.Add(new Note(start, half, root, 0.8f, Note.Voices.Bass));
                // Goes up a fifth unless that passes 50, else down a fourth to the same pitch
                // class: 43 goes to 50, but 44 goes to 39. Using len - half keeps the odd sample.
                score.Notes.Add(new Note(start + half, len - half, root + 7 > 50 ? root - 5 : root + 7, 0.65f, Note.Voices.Bass));
            }

            int[] arp = slot >= bridgeStart && slot < returnStart ? arpB : arpA;
            int[] tones = ArpTones(style, degree);
            // The held ending plays the pattern once at most, then lets it ring.
            int count = last ? Math.Min(arp.Length, eighthsPerChord) : eighthsPerChord;
            for (int e = 0; e < count; e++)
            {
                // Thin the arpeggio in the intro and let a few notes drop out everywhere so it breathes.
                if (slot < 2 && e % 2 == 1) continue;
                if (!last && e > 0 && rnd.Chance(0.12f)) continue;
                float vel = (e % (style.BeatsPerBar * 2) == 0 ? 0.42f : 0.3f) + rnd.Range(-0.04f, 0.04f);
                // The pattern repeats when shorter than the chord, and its entries wrap round the
                // six tones.
                int pitch = tones[arp[e % arp.Length] % tones.Length];
                score.Notes.Add(new Note(start + Eighths(e), Eighths(1), pitch, vel, Note.Voices.Celesta));
            }

            // Chimes: now and then a high chord tone, like frost catching the light.
            if (slot >= 2 && !last)
                for (int beat = 0; beat < style.BeatsPerBar * style.ChordBars; beat++)
                    if (rnd.Chance(style.ChimeChance))
                    {
                        // Skips the two lowest tones and goes an octave up; the start below falls
                        // on the offbeat.
                        int pitch = tones[rnd.Range(2, tones.Length)] + 12;
                        score.Notes.Add(new Note(start + Eighths(beat * 2 + 1), Eighths(1), pitch, rnd.Range(0.12f, 0.22f), Note.Voices.Chime));
                    }
        }

        // Passed by ref because SynthRandom is a struct: a copy would replay the same numbers and
        // leave this one behind.
        WriteMelody(score, plan, verseStart, bridgeStart, returnStart, ref rnd, SlotSample, Eighths);

        // The last bell: the tonic over the final chord.
        int end = SlotSample(endSlot);
        score.Notes.Add(new Note(end, Eighths(8), style.Pitch(0), 0.55f, Note.Voices.Bell));
        score.Notes.Add(new Note(end + Eighths(2), Eighths(8), style.Pitch(4), 0.3f, Note.Voices.Chime));

        int tail = Pcm.Samples(4.0);
        // Leaves room for the doubled last chord plus four seconds for sounds to die away.
        score.Length = end + Eighths(eighthsPerChord * 2) + tail;
        // List.Sort is not stable, so notes with the same start may not keep the order they were
        // added in.
        score.Notes.Sort((a, b) => a.Start.CompareTo(b.Start));
        return score;
    }

    /// <summary>
    /// Writes each phrase over two chord slots, then places them. The writer remembers its last
    /// step between calls, so the order of the Write and Answer calls shapes the tune as well as
    /// the random draws.
    /// </summary>
    private static void WriteMelody(Score score, List<int> plan, int verseStart, int bridgeStart, int returnStart,
        ref SynthRandom rnd, Func<int, int> slotSample, Func<int, int> eighths)
    {
        var style = score.Style;
        var writer = new MelodyWriter(style);
        int[] rA = style.Rhythms[rnd.Range(0, style.Rhythms.Length)];
        int[] rB = style.Rhythms[rnd.Range(0, style.Rhythms.Length)];
        int[] rC = style.Rhythms[rnd.Range(0, style.Rhythms.Length)];
        int[] rD = style.Rhythms[rnd.Range(0, style.Rhythms.Length)];
        int v = verseStart, b = bridgeStart, r = returnStart;

        var a1 = writer.Write(rA, plan[v], plan[v + 1], false, ref rnd);
        var b1 = writer.Write(rB, plan[v + 2], plan[v + 3], false, ref rnd);
        // An answer reuses the first half of b1's steps, so it is given the same rhythm; resolve
        // brings its last tone to the tonic to close the verse.
        var b2 = writer.Answer(b1, rB, plan[v + 2], plan[v + 3], true, ref rnd);
        var c1 = writer.Write(rC, plan[b], plan[b + 1], false, ref rnd);
        var d1 = writer.Write(rD, plan[b + 2], plan[b + 3], false, ref rnd);
        var c2 = writer.Answer(c1, rC, plan[b + 4], plan[b + 5], false, ref rnd);
        var d2 = writer.Answer(d1, rD, plan[b + 6], plan[b + 7], false, ref rnd);
        var b3 = writer.Answer(b1, rB, plan[r + 2], plan[r + 3], true, ref rnd);

        // a b a b' | c d c' d' | a b''
        Place(score, a1, slotSample(v), false, ref rnd, eighths);
        Place(score, b1, slotSample(v + 2), false, ref rnd, eighths);
        // The same tones return, but Place draws fresh velocities, so the repeat is not identical.
        Place(score, a1, slotSample(v + 4), false, ref rnd, eighths);
        Place(score, b2, slotSample(v + 6), false, ref rnd, eighths);
        Place(score, c1, slotSample(b), true, ref rnd, eighths);
        Place(score, d1, slotSample(b + 2), true, ref rnd, eighths);
        Place(score, c2, slotSample(b + 4), true, ref rnd, eighths);
        Place(score, d2, slotSample(b + 6), true, ref rnd, eighths);
        Place(score, a1, slotSample(r), false, ref rnd, eighths);
        Place(score, b3, slotSample(r + 2), false, ref rnd, eighths);
    }

    /// <summary>Bells play the tune; in the middle its long notes are shadowed by a soft chime an octave up.</summary>
    private static void Place(Score score, MelodyWriter.Tone[] tones, int start, bool shimmer, ref SynthRandom rnd,
        Func<int, int> eighths)
    {
        var style = score.Style;
        foreach (var t in tones)
        {
            int at = start + eighths(t.At);
            int pitch = style.Pitch(t.Step);
            float vel = (t.Length >= 4 ? 0.62f : 0.52f) + rnd.Range(-0.05f, 0.05f);
            score.Notes.Add(new Note(at, eighths(t.Length), pitch, vel, Note.Voices.Bell));
            if (shimmer && t.Length >= 4)
                score.Notes.Add(new Note(at, eighths(t.Length), pitch + 12, 0.16f, Note.Voices.Chime));
        }
    }

    /// <summary>Four pad notes for a chord, the voicing nearest the previous one.</summary>
    private static int[] Voice(MusicStyle style, int degree, int[] previous)
    {
        // Without sevenths the fourth voice is the ninth, degree + 8.
        int[] pcs =
        {
            style.PitchClass(degree), style.PitchClass(degree + 2), style.PitchClass(degree + 4),
            style.PitchClass(style.Sevenths ? degree + 6 : degree + 8),
        };
        int[] best = Array.Empty<int>();
        int bestCost = int.MaxValue;
        // Tries each chord tone as the lowest note and keeps the candidate whose four voices move
        // least in total.
        for (int rot = 0; rot < 4; rot++)
        {
            var cand = new int[4];
            int p = PadLow + ((pcs[rot] - PadLow) % 12 + 12) % 12;
            cand[0] = p;
            for (int k = 1; k < 4; k++)
            {
                int pc = pcs[(rot + k) % 4];
                // Finds the next pitch strictly above p with this pitch class, 1 to 12 semitones
                // up: from 60, pitch class 4 gives 64.
                p = p + 1 + ((pc - (p + 1)) % 12 + 12) % 12;
                cand[k] = p;
            }
            int cost = 0;
            // With no previous chord the costs are 0, 101, 102 and 103, so the piece opens with
            // the root lowest.
            if (previous.Length == 4)
                for (int k = 0; k < 4; k++) cost += Math.Abs(cand[k] - previous[k]);
            else cost = rot == 0 ? 0 : 100 + rot;
            // Strictly less, so a tie keeps the earlier rotation.
            if (cost < bestCost) { bestCost = cost; best = cand; }
        }
        return best;
    }

    /// <summary>The chord's tones from low to high for the arpeggio: triad, octave, tenth.</summary>
    private static int[] ArpTones(MusicStyle style, int degree)
    {
        int[] steps = { degree, degree + 2, degree + 4, degree + 7, degree + 9, degree + 11 };
        var tones = new int[steps.Length];
        int p = ArpLow + ((style.PitchClass(steps[0]) - ArpLow) % 12 + 12) % 12;
        tones[0] = p;
        for (int k = 1; k < steps.Length; k++)
        {
            int pc = style.PitchClass(steps[k]);
            // Each tone must lie above the one before, so the array rises throughout, as the
            // chime's choice of upper tones relies on.
            p = p + 1 + ((pc - (p + 1)) % 12 + 12) % 12;
            tones[k] = p;
        }
        return tones;
    }
}
