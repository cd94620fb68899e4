using Frostline.Content.Sound.Dsp;
using Frostline.Content.Sound.Effects;
using Frostline.Content.Sound.Music;
using Frostline.Engine.Assets;

namespace Frostline.Content.Sound;

/// <summary>
/// Synthesises every clip of the game. Each track is composed, rendered in one-second slices on all
/// cores and mixed batch by batch as the slices come (echo and reverb are serial); tracks run side
/// by side so one track's mix overlaps the others' rendering, and the effects fill the gaps.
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
        var all = ClipFinish.FinishAll(MakeEffectsRaw());
        foreach (var track in tracks) all.Add(track.Result);
        return all;
    }

    /// <summary>The effects alone, finished: what a window needs before its first frame.</summary>
    public static List<AudioClip> MakeEffects() => ClipFinish.FinishAll(MakeEffectsRaw());

    /// <summary>The names of the music tracks, in playing order, before any is made.</summary>
    public static string[] MusicNames() => MusicBook.Styles().Select(s => s.Name).ToArray();

    /// <summary>One music track by name, finished (the same samples MakeAll gives it).</summary>
    public static AudioClip MakeMusicTrack(string name) =>
        MakeTrack(MusicBook.Styles().FirstOrDefault(s => s.Name == name)
            ?? throw new ArgumentException("no music track " + name, nameof(name)));

    private static List<AudioClip> MakeEffectsRaw()
    {
        var effects = new AudioClip[Effects.Length];
        Parallel.For(0, Effects.Length, i => effects[i] = Effects[i]());
        return new List<AudioClip>(effects);
    }

    /// <summary>
    /// A finished track. Its slices are rendered on all cores a batch at a time, the dry bus straight
    /// into the mix's own array and the bells into one of two sets of buffers, while the batch
    /// before is mixed from the other set, so the bells are never held whole; the mix's array
    /// then serves the finishing pass.
    /// </summary>
    private static AudioClip MakeTrack(MusicStyle style)
    {
        var score = Composer.Compose(style);
        int n = score.Length;
        var mixer = new TrackMixer(score);
        // The wind's measure needs only the length, so it runs beside the notes.
        var wind = Task.Run(() => WindLayer.UnitGain(n, style.Seed));
        int slices = (n + Slice - 1) / Slice;
        int batch = Math.Clamp(Environment.ProcessorCount, 4, 8);
        int batches = (slices + batch - 1) / batch;
        var sets = new[] { new SliceSet(batch), new SliceSet(batch) };
        var rendering = Render(score, mixer, 0, batch, slices, sets[0]);
        for (int b = 0; b < batches; b++)
        {
            rendering.Wait();
            var set = sets[b & 1];
            if (b + 1 < batches) rendering = Render(score, mixer, b + 1, batch, slices, sets[(b + 1) & 1]);
            for (int s = b * batch, k = 0; s < Math.Min(slices, (b + 1) * batch); s++, k++)
            {
                int len = Math.Min(n, (s + 1) * Slice) - s * Slice;
                mixer.Add(set.Echo[k].AsSpan(0, len), set.Scratch[k].AsSpan(0, len));
            }
        }
        var mix = mixer.Finish(wind.Result);
        return ClipFinish.Finish(Pcm.ToClip(style.Name, mix, 0.7f), mix);
    }

    /// <summary>Renders batch b's slices on all cores into the mix and the set, in the background.</summary>
    private static Task Render(Score score, TrackMixer mixer, int b, int batch, int slices, SliceSet set) => Task.Run(() =>
        Parallel.For(b * batch, Math.Min(slices, (b + 1) * batch), s =>
        {
            int k = s - b * batch;
            int from = s * Slice, to = Math.Min(score.Length, from + Slice);
            // The renderer adds into its buses, so they start from silence (the mix's array is new).
            Array.Clear(set.Echo[k]);
            NoteRenderer.Render(score, from, to, mixer.DryBus(from, to - from), set.Echo[k].AsSpan(0, to - from), set.Scratch[k]);
        }));

    /// <summary>One batch's buffers: per slice the bells' bus and a scratch (the envelope, then the reverb's wet signal).</summary>
    private sealed class SliceSet(int count)
    {
        public readonly float[][] Echo = Make(count), Scratch = Make(count);

        private static float[][] Make(int count)
        {
            var a = new float[count][];
            for (int i = 0; i < count; i++) a[i] = new float[Slice];
            return a;
        }
    }
}
