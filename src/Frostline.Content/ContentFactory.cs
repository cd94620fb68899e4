using System.Diagnostics;
using Frostline.Content.Atlas;
using Frostline.Content.Board;
using Frostline.Content.Enemies;
using Frostline.Content.Sound;
using Frostline.Content.Turrets;
using Frostline.Content.Ui;
using Frostline.Engine.Assets;

namespace Frostline.Content;

/// <summary>Makes every sprite and sound of the game at start-up; nothing is read from disk.</summary>
public static class ContentFactory
{
    /// <summary>
    /// Fills the library; returns the milliseconds the art and the sound took. soundMade runs on the
    /// sound's thread as soon as the clips are made, while the art may still be painting: a caller
    /// that minds its peak memory drops the sound's work buffers there. With musicLater the music
    /// tracks are only promised (the library knows their names) and MakeMusicTrack makes them.
    /// laidOut runs on the caller's thread once every sprite and clip is in the library, while the
    /// atlas pages are still being painted (see <see cref="AtlasBuilder.Build"/>).
    /// </summary>
    public static (long ArtMs, long SoundMs) Build(AssetLibrary library, Action? soundMade = null, bool musicLater = false, Action? laidOut = null)
    {
        var sw = Stopwatch.StartNew();
        if (musicLater)
            foreach (var name in SoundFactory.MusicNames()) library.ExpectClip(name);
        // Sound synthesis runs beside the painting; both are CPU-bound and independent.
        var clips = Task.Run(() =>
        {
            var made = musicLater ? SoundFactory.MakeEffects() : SoundFactory.MakeAll();
            soundMade?.Invoke();
            return made;
        });
        var atlas = new AtlasBuilder();
        BoardArt.Register(atlas);
        UiArt.Register(atlas);
        BuildHintPainter.Register(atlas);
        HoverIconPainter.Register(atlas);
        EnemyArt.Register(atlas);
        TurretArt.Register(atlas);
        void AddClips()
        {
            foreach (var c in clips.Result) library.AddClip(c);
        }
        // Only a caller that waits for the layout waits for the sound before the pages are painted.
        atlas.Build(library, laidOut == null ? null : () =>
        {
            AddClips();
            laidOut();
        });
        long artMs = sw.ElapsedMilliseconds;
        if (laidOut == null) AddClips();
        return (artMs, sw.ElapsedMilliseconds);
    }

    /// <summary>One of the music tracks a Build with musicLater left out, by name, on the caller's thread.</summary>
    public static AudioClip MakeMusicTrack(string name) => SoundFactory.MakeMusicTrack(name);
}
