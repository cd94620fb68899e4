/*
 * Holds the data that sets the tracks apart; nothing is composed or rendered here.
 * SoundFactory.MakeAll calls Styles once, gives each entry its own task and adds the finished
 * clips after the effects, in array order. Name becomes the clip's name, and Seed drives the
 * track's wind.
 */
namespace Frostline.Content.Sound.Music;

/// <summary>The game's three tracks: a bright morning, a grey snowfall and a night waltz.</summary>
public static class MusicBook
{
    /// <summary>
    /// Each call builds new MusicStyle objects, but Mode points at the shared static scale arrays,
    /// so writing into one would alter every style that uses it. Fields left out here keep
    /// MusicStyle's defaults.
    /// </summary>
    public static MusicStyle[] Styles() => new[]
    {
        // D major, unhurried: open fifths and sevenths over a clear sky.
        new MusicStyle
        {
            // Each rhythm row fills a two-chord phrase in eighths, rests counted by their size: 2
            // chords × 1 bar × 4 beats × 2 = 16, as in 4+2+2+6+2. The waltz, with two bars per
            // chord and three beats, needs 24.
            Name = "music/0", Seed = 0x5EED0001, Tonic = 74, Mode = MusicStyle.Major, Bpm = 72f, BeatsPerBar = 4,
            Verses = new[] { new[] { 0, 5, 3, 4 }, new[] { 0, 3, 5, 4 }, new[] { 0, 2, 3, 4 } },
            Bridges = new[] { new[] { 3, 4, 2, 5 }, new[] { 5, 3, 0, 4 }, new[] { 1, 4, 0, 3 } },
            Rhythms = new[]
            {
                new[] { 2, 2, 4, 4, 4 }, new[] { 3, 1, 2, 2, 8 }, new[] { 4, 2, 2, 6, -2 },
                new[] { 2, 2, 2, 2, 4, 4 }, new[] { 6, 2, 8 },
            },
            Arps = new[] { new[] { 0, 1, 2, 3, 4, 3, 2, 1 }, new[] { 0, 2, 1, 3, 2, 4, 3, 1 } },
            EchoBeats = 0.75f, ChimeChance = 0.1f,
        },
        // A minor, slower and greyer: a snowfall at dusk.
        new MusicStyle
        {
            Name = "music/1", Seed = 0x5EED0002, Tonic = 69, Mode = MusicStyle.Minor, Bpm = 64f, BeatsPerBar = 4,
            Verses = new[] { new[] { 0, 5, 2, 6 }, new[] { 0, 3, 5, 6 }, new[] { 0, 5, 3, 4 } },
            Bridges = new[] { new[] { 3, 0, 5, 6 }, new[] { 5, 2, 3, 6 }, new[] { 3, 5, 0, 4 } },
            Rhythms = new[]
            {
                new[] { 4, 4, 8 }, new[] { 2, 2, 4, 8 }, new[] { 6, 2, 4, 4 }, new[] { -2, 2, 4, 8 },
                new[] { 4, 2, 2, 4, -4 },
            },
            Arps = new[] { new[] { 0, 2, 3, 2 }, new[] { 0, 1, 2, 4, 3, 2, 1, 2 } },
            Sevenths = false, EchoBeats = 1f, ChimeChance = 0.14f,
        },
        // F Lydian in three: a music box under the northern lights.
        new MusicStyle
        {
            Name = "music/2", Seed = 0x5EED0003, Tonic = 77, Mode = MusicStyle.Lydian, Bpm = 96f, BeatsPerBar = 3,
            ChordBars = 2,
            Verses = new[] { new[] { 0, 1, 5, 4 }, new[] { 0, 1, 0, 4 }, new[] { 0, 2, 1, 4 } },
            Bridges = new[] { new[] { 5, 1, 2, 4 }, new[] { 3, 2, 1, 4 }, new[] { 5, 2, 1, 0 } },
            Rhythms = new[]
            {
                new[] { 4, 2, 6, 4, 2, 6 }, new[] { 2, 2, 2, 6, 2, 2, 2, 6 }, new[] { 6, 4, 2, 12 },
                new[] { 3, 1, 2, 6, 4, 2, 6 }, new[] { 4, 2, 4, 2, 12 },
            },
            Arps = new[] { new[] { 0, 2, 1, 3, 2, 4 }, new[] { 0, 1, 2, 3, 4, 5 } },
            EchoBeats = 1.5f, ChimeChance = 0.08f,
        },
    };
}
