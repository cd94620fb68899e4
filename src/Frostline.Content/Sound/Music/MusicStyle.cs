namespace Frostline.Content.Sound.Music;

/// <summary>What makes one track itself: key, mode, tempo, metre and the material the composer draws on.</summary>
public sealed class MusicStyle
{
    public static readonly int[] Major = { 0, 2, 4, 5, 7, 9, 11 };
    public static readonly int[] Minor = { 0, 2, 3, 5, 7, 8, 10 };
    public static readonly int[] Dorian = { 0, 2, 3, 5, 7, 9, 10 };
    public static readonly int[] Lydian = { 0, 2, 4, 6, 7, 9, 11 };

    public string Name = "";
    public uint Seed = 1;
    /// <summary>MIDI number of the tonic in the melody's octave.</summary>
    public int Tonic = 74;
    public int[] Mode = Major;
    public float Bpm = 72f;
    public int BeatsPerBar = 4;
    /// <summary>Bars each chord lasts.</summary>
    public int ChordBars = 1;
    /// <summary>Four-chord progressions (scale degrees from 0) for the verse and the middle.</summary>
    public int[][] Verses = { new[] { 0, 5, 3, 4 } };
    public int[][] Bridges = { new[] { 3, 0, 1, 4 } };
    /// <summary>Melody rhythms for a two-chord phrase, in eighth notes; negative is a rest.</summary>
    public int[][] Rhythms = { new[] { 2, 2, 4, 4, 4 } };
    /// <summary>Arpeggio shapes as indices into the chord's tones from low to high, one per eighth.</summary>
    public int[][] Arps = { new[] { 0, 1, 2, 3, 4, 3, 2, 1 } };
    public bool Sevenths = true;
    /// <summary>Echo time on the bells, in beats.</summary>
    public float EchoBeats = 0.75f;
    public float ChimeChance = 0.12f;

    /// <summary>MIDI pitch of a scale step counted from the tonic (negative steps go down).</summary>
    public int Pitch(int step)
    {
        int octave = step >= 0 ? step / 7 : -((-step + 6) / 7);
        int degree = step - octave * 7;
        return Tonic + 12 * octave + Mode[degree];
    }

    public int PitchClass(int step) => ((Pitch(step) % 12) + 12) % 12;

    public bool InScale(int midi)
    {
        int pc = ((midi - Tonic) % 12 + 12) % 12;
        return Array.IndexOf(Mode, pc) >= 0;
    }
}
