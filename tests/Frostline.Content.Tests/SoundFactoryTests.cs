/*
 * Checks the synthesised effects and music, and the signal code beneath them. Tests of finished
 * clips read the set held by SoundFixture and measure length, level, loop joins, silence at the
 * ends and loudness. The rest feed small inputs to the loudness measure, reverb, sample
 * conversion, composer and note renderer directly. Several compare two ways to the same result,
 * such as whole against sliced, because music is made in slices and apart from the effects.
 */
using Frostline.Content.Sound;
using Frostline.Content.Sound.Dsp;
using Frostline.Content.Sound.Music;

namespace Frostline.Content.Tests;

/// <summary>
/// xUnit makes a new instance of this class for each test case but hands them all the same
/// SoundFixture, so the clips are synthesised once. Tests must not write to a clip's Samples, as
/// the others read the same arrays.
/// </summary>
public sealed class SoundFactoryTests(SoundFixture sound) : IClassFixture<SoundFixture>
{
    private static readonly string[] Names =
    {
        "sfx/click", "sfx/machinegun", "sfx/tesla", "sfx/spray", "sfx/rocket", "sfx/plasma", "sfx/explosion",
        "sfx/ice", "sfx/camp", "music/0", "music/1", "music/2",
    };

    [Fact]
    public void The_factory_makes_every_named_clip_once_and_nothing_else()
    {
        // Sorting both sides makes the order irrelevant, while a duplicate, missing or extra name
        // still fails.
        Assert.Equal(Names.OrderBy(n => n, StringComparer.Ordinal),
            sound.Clips.Select(c => c.Name).OrderBy(n => n, StringComparer.Ordinal));
    }

    [Theory]
    [InlineData("sfx/click", 0.02, 0.25)]
    [InlineData("sfx/machinegun", 0.5, 1.5)]
    [InlineData("sfx/tesla", 0.5, 1.5)]
    [InlineData("sfx/spray", 0.5, 1.5)]
    [InlineData("sfx/rocket", 0.5, 2.5)]
    [InlineData("sfx/plasma", 0.1, 1.0)]
    [InlineData("sfx/explosion", 0.7, 2.0)]
    [InlineData("sfx/ice", 0.2, 1.5)]
    [InlineData("sfx/camp", 0.3, 1.0)]
    [InlineData("music/0", 60, 180)]
    [InlineData("music/1", 60, 180)]
    [InlineData("music/2", 60, 180)]
    public void A_clip_has_a_sane_length_is_audible_and_never_reaches_full_scale(string name, double min, double max)
    {
        var clip = sound.Get(name);
        Assert.InRange(clip.SampleRate, 16000, 48000);
        Assert.InRange(clip.Length, min, max);
        double sum = 0;
        int peak = 0;
        foreach (short s in clip.Samples)
        {
            sum += (double)s * s;
            // The cast to int comes first because Math.Abs on the short -32768 throws an overflow.
            peak = Math.Max(peak, Math.Abs((int)s));
        }
        // The root mean square must exceed 500 of 32768, about -36 dB below full scale.
        Assert.True(Math.Sqrt(sum / clip.Samples.Length) > 500, $"{name} is nearly silent");
        Assert.InRange(peak, 8000, 32000);
    }

    [Theory]
    [InlineData("sfx/machinegun")]
    [InlineData("sfx/tesla")]
    [InlineData("sfx/spray")]
    [InlineData("music/0")]
    [InlineData("music/1")]
    [InlineData("music/2")]
    public void A_looping_clip_joins_its_end_to_its_start_without_a_jump(string name)
    {
        var s = sound.Get(name).Samples;
        // The average step between neighbouring samples tells how lively the clip is, and so how
        // large a step at the join would pass unnoticed.
        double meanStep = 0;
        for (int i = 1; i < s.Length; i++) meanStep += Math.Abs(s[i] - s[i - 1]);
        meanStep /= s.Length - 1;
        // A mean step of 100 allows a jump of 402; the added 2 leaves room for rounding in a very
        // quiet clip.
        Assert.True(Math.Abs(s[^1] - s[0]) <= 4 * meanStep + 2, $"{name} jumps {s[^1]} -> {s[0]} (mean step {meanStep:F0})");
    }

    [Theory]
    [InlineData("sfx/click")]
    [InlineData("sfx/rocket")]
    [InlineData("sfx/plasma")]
    [InlineData("sfx/explosion")]
    [InlineData("sfx/ice")]
    [InlineData("music/0")]
    [InlineData("music/1")]
    [InlineData("music/2")]
    public void A_one_shot_or_track_starts_and_ends_on_silence(string name)
    {
        var s = sound.Get(name).Samples;
        // 64 of 32768 is about 0.2 percent of full scale, too small a step to be heard as a click.
        Assert.InRange((int)s[0], -64, 64);
        Assert.InRange((int)s[^1], -64, 64);
    }

    [Fact]
    public void Clips_sit_at_their_loudness_with_no_offset_and_the_explosion_is_well_above_the_launch()
    {
        foreach (var clip in sound.Clips)
        {
            bool music = clip.Name.StartsWith("music/", StringComparison.Ordinal);
            // Music is measured over the whole track, an effect by its loudest block, so a fading
            // tail does not pull an effect's figure down.
            double lufs = music ? Loudness.Integrated(clip.Samples, clip.SampleRate) : Loudness.LoudestBlock(clip.Samples, clip.SampleRate);
            double peak = clip.Samples.Max(v => Math.Abs((int)v)) / 32768.0;
            // A clip may fall short of its target only where its peak reached the ceiling first.
            bool capped = peak > ClipFinish.MaxPeak - 0.01;
            // With a target of -16, -15.8 passes, -18 passes only if the peak is at the ceiling,
            // and -15 fails either way.
            Assert.True(Math.Abs(lufs - ClipFinish.TargetOf(clip.Name)) < 0.5 || (capped && lufs < ClipFinish.TargetOf(clip.Name)),
                clip.Name + " at " + lufs.ToString("0.0") + " LUFS");
            Assert.True(Math.Abs(clip.Samples.Average(v => (double)v)) < 30, clip.Name + " has an offset");
        }
        // The sample rate is written out here, so it has to match the rate the effects are made
        // at.
        double Of(string n) => Loudness.LoudestBlock(sound.Get(n).Samples, 22050);
        Assert.True(Of("sfx/explosion") - Of("sfx/rocket") >= 3, "the explosion is not above the launch");
    }

    [Fact]
    public void The_loudness_measure_reads_a_full_scale_1_khz_sine_near_minus_3()
    {
        // A 1 kHz sine at full scale measures −3.01 LUFS on one channel.
        var s = new short[22050 * 2];
        for (int i = 0; i < s.Length; i++) s[i] = (short)(32767 * Math.Sin(2 * Math.PI * 1000 * i / 22050.0));
        Assert.InRange(Loudness.Integrated(s, 22050), -3.3, -2.7);
    }

    [Fact]
    public void The_reverb_fed_in_uneven_stretches_gives_the_same_samples_as_in_one_go()
    {
        // A track is mixed a slice at a time: every filter must carry on where the last stretch left off.
        var rnd = new Random(7);
        var input = new float[5000];
        for (int i = 0; i < input.Length; i++) input[i] = (float)(rnd.NextDouble() * 2 - 1);
        var whole = new float[input.Length];
        new Reverb(22050, 0.87f, 0.35f).Process(input, whole);
        var parts = new float[input.Length];
        var reverb = new Reverb(22050, 0.87f, 0.35f);
        int at = 0;
        // The lengths add up to 5000, the input's length, and range from a single sample to 2000,
        // so the cuts fall at uneven places.
        foreach (int len in new[] { 1, 172, 600, 743, 1484, 2000 })
        {
            reverb.Process(input.AsSpan(at, len), parts.AsSpan(at, len));
            at += len;
        }
        Assert.Equal(input.Length, at);
        // The floats must be equal to the last bit, with no tolerance: state lost at a cut would
        // show here.
        Assert.Equal(whole, parts);
    }

    [Fact]
    public void Overloud_samples_are_held_at_full_scale_instead_of_wrapping()
    {
        // 2 and -3 stop at 32767 and -32767, so the limits are symmetric, and NaN becomes 0.
        Assert.Equal(new short[] { 32767, -32767, 16384, 0, 0 }, Pcm.ToShorts(new[] { 2f, -3f, 0.5f, 0f, float.NaN }, 1f));
        // ToClip scales by the loudest sample: 80 becomes 0.5, so 40 gives 0.25, or 8192, and 20
        // gives 0.125, or 4096.
        var clip = Pcm.ToClip("loud", new[] { 0f, 40f, -80f, 20f }, 0.5f);
        Assert.Equal(new short[] { 0, 8192, -16384, 4096 }, clip.Samples);
    }

    [Fact]
    public void Two_runs_make_the_same_sounds_also_when_the_music_is_made_apart_after_the_effects()
    {
        // A window makes the effects first and the music later, each track by name when it is wanted.
        var again = SoundFactory.MakeEffects();
        var music = new List<string>();
        foreach (var name in SoundFactory.MusicNames())
        {
            var c = SoundFactory.MakeMusicTrack(name);
            music.Add(c.Name);
            again.Add(c);
        }
        Assert.Equal(SoundFactory.MusicNames(), music);
        Assert.Equal(sound.Clips.Select(c => c.Name).Order(), again.Select(c => c.Name).Order());
        // Single throws if the second run lacks a name or has it twice, and SequenceEqual compares
        // length as well as each sample.
        foreach (var clip in sound.Clips)
            Assert.True(clip.Samples.AsSpan().SequenceEqual(again.Single(c => c.Name == clip.Name).Samples), clip.Name);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Every_note_of_a_track_is_in_its_key_and_inside_the_track(int track)
    {
        var score = Composer.Compose(MusicBook.Styles()[track]);
        Assert.True(score.Notes.Count > 100);
        foreach (var n in score.Notes)
        {
            Assert.True(score.Style.InScale(n.Pitch), $"{n.Voice} {n.Pitch} at {n.Start} is out of key");
            // Span is added to the start, so it is the end of the note's sound that must fall
            // within the track, not just its beginning.
            Assert.InRange(n.Start + Patch.Of(n.Voice).Span(n), 1, score.Length);
        }
    }

    [Fact]
    public void Every_melody_rhythm_fills_its_two_chord_phrase_exactly()
    {
        // Math.Abs lets a negative entry take up as much time as a positive one. With 4 beats a
        // bar and 1 bar a chord, the entries must add up to 16.
        foreach (var style in MusicBook.Styles())
            foreach (var rhythm in style.Rhythms)
                Assert.Equal(4 * style.BeatsPerBar * style.ChordBars, rhythm.Sum(Math.Abs));
    }

    [Fact]
    public void A_track_rendered_in_odd_slices_matches_it_rendered_whole()
    {
        var score = Composer.Compose(MusicBook.Styles()[2]);
        // Shortening the score to 12 seconds keeps the test quick; both renderings use the same
        // shortened length.
        score.Length = Pcm.Samples(12);
        int n = score.Length;
        float[] wholeDry = new float[n], wholeEcho = new float[n], env = new float[n];
        NoteRenderer.Render(score, 0, n, wholeDry, wholeEcho, env);

        const int slice = 777;
        float[] dry = new float[slice], echo = new float[slice];
        float worst = 0f;
        for (int from = 0; from < n; from += slice)
        {
            int to = Math.Min(n, from + slice);
            // dry and echo still hold the last slice, so they are emptied before each call; env is
            // passed on as it stands.
            Array.Clear(dry);
            Array.Clear(echo);
            NoteRenderer.Render(score, from, to, dry, echo, env);
            // i counts samples in the track, while the slice buffers start at 0, hence i - from.
            for (int i = from; i < to; i++)
                worst = Math.Max(worst, Math.Max(Math.Abs(dry[i - from] - wholeDry[i]), Math.Abs(echo[i - from] - wholeEcho[i])));
        }
        Assert.True(worst < 1e-4f, $"slices differ by {worst}");
    }
}
