using Frostline.Content.Sound.Dsp;
using Frostline.Content.Sound.Effects;
using Frostline.Content.Sound.Music;
using Frostline.Engine.Assets;

namespace Frostline.Content.Sound;

/// <summary>
/// Synthesises every clip of the game. Effects and slices of the music tracks are independent jobs
/// spread over all cores; each track then gets one serial pass for its echo and reverb.
/// </summary>
public static class SoundFactory
{
    /// <summary>Music is rendered in slices of this many samples (about a second).</summary>
    private const int Slice = 22050;

    private static readonly Func<AudioClip>[] Effects =
    {
        UiClick.Make, MachineGunLoop.Make, TeslaLoop.Make, SprayLoop.Make,
        RocketShot.Make, PlasmaShot.Make, ExplosionShot.Make, IceShot.Make,
    };

    public static List<AudioClip> MakeAll()
    {
        var styles = MusicBook.Styles();
        var scores = new Score[styles.Length];
        Parallel.For(0, styles.Length, t => scores[t] = Composer.Compose(styles[t]));

        var dry = new float[scores.Length][];
        var echo = new float[scores.Length][];
        var jobs = new List<(int Track, int From)>();
        for (int t = 0; t < scores.Length; t++)
        {
            dry[t] = new float[scores[t].Length];
            echo[t] = new float[scores[t].Length];
            for (int from = 0; from < scores[t].Length; from += Slice) jobs.Add((t, from));
        }

        var effects = new AudioClip[Effects.Length];
        Parallel.For(0, jobs.Count + Effects.Length, j =>
        {
            if (j >= jobs.Count)
            {
                effects[j - jobs.Count] = Effects[j - jobs.Count]();
                return;
            }
            var (t, from) = jobs[j];
            int to = Math.Min(scores[t].Length, from + Slice);
            var env = new float[to - from];
            var sliceDry = new float[to - from];
            var sliceEcho = new float[to - from];
            NoteRenderer.Render(scores[t], from, to, sliceDry, sliceEcho, env);
            Array.Copy(sliceDry, 0, dry[t], from, to - from);
            Array.Copy(sliceEcho, 0, echo[t], from, to - from);
        });

        var music = new AudioClip[scores.Length];
        Parallel.For(0, scores.Length, t => music[t] = TrackMixer.Mix(scores[t], dry[t], echo[t]));

        var all = new List<AudioClip>(effects.Length + music.Length);
        all.AddRange(effects);
        all.AddRange(music);
        return all;
    }
}
