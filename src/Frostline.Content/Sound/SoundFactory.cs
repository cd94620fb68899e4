using Frostline.Content.Sound.Effects;
using Frostline.Content.Sound.Music;
using Frostline.Engine.Assets;

namespace Frostline.Content.Sound;

/// <summary>
/// Synthesises every clip of the game. Each track is composed, rendered in one-second slices on all
/// cores and then mixed (echo and reverb are serial); tracks run side by side so one track's mix
/// overlaps the others' rendering, and the effects fill the gaps.
/// </summary>
public static class SoundFactory
{
    /// <summary>Music is rendered in slices of this many samples (one second).</summary>
    private const int Slice = 22050;

    private static readonly Func<AudioClip>[] Effects =
    {
        UiClick.Make, MachineGunLoop.Make, TeslaLoop.Make, SprayLoop.Make,
        RocketShot.Make, PlasmaShot.Make, ExplosionShot.Make, IceShot.Make, CampHorn.Make,
    };

    public static List<AudioClip> MakeAll()
    {
        var styles = MusicBook.Styles();
        var tracks = new Task<AudioClip>[styles.Length];
        for (int t = 0; t < styles.Length; t++)
        {
            var style = styles[t];
            tracks[t] = Task.Run(() => MakeTrack(style));
        }
        var all = MakeEffectsRaw();
        foreach (var track in tracks) all.Add(track.Result);
        return ClipFinish.FinishAll(all);
    }

    /// <summary>The effects alone, finished: what a window needs before its first frame.</summary>
    public static List<AudioClip> MakeEffects() => ClipFinish.FinishAll(MakeEffectsRaw());

    /// <summary>The names of the music tracks, in playing order, before any is made.</summary>
    public static string[] MusicNames() => MusicBook.Styles().Select(s => s.Name).ToArray();

    /// <summary>
    /// The music tracks one after another, each handed over finished as soon as it is made (the
    /// same samples MakeAll gives), so only one track's work buffers are alive at a time.
    /// </summary>
    public static void MakeMusic(Action<AudioClip> made)
    {
        foreach (var style in MusicBook.Styles()) made(ClipFinish.Finish(MakeTrack(style)));
    }

    private static List<AudioClip> MakeEffectsRaw()
    {
        var effects = new AudioClip[Effects.Length];
        Parallel.For(0, Effects.Length, i => effects[i] = Effects[i]());
        return new List<AudioClip>(effects);
    }

    private static AudioClip MakeTrack(MusicStyle style)
    {
        var score = Composer.Compose(style);
        var dry = new float[score.Length];
        var echo = new float[score.Length];
        float windUnit = 0f;
        int slices = (score.Length + Slice - 1) / Slice;
        // One extra job measures the wind, which needs only the length, beside the notes.
        Parallel.For(-1, slices, s =>
        {
            if (s < 0)
            {
                windUnit = WindLayer.UnitGain(score.Length, style.Seed);
                return;
            }
            int from = s * Slice, to = Math.Min(score.Length, from + Slice);
            NoteRenderer.Render(score, from, to, dry.AsSpan(from, to - from), echo.AsSpan(from, to - from), new float[to - from]);
        });
        var clip = TrackMixer.Mix(score, dry, echo, windUnit);
        // The track's two 8 MB buffers are garbage now (the slices' closure held them); one plain
        // collection lets the next track and the atlas reuse their room instead of growing the
        // heap, which matters most on few cores, where the sound ends after the art.
        dry = echo = null!;
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: false);
        return clip;
    }
}
