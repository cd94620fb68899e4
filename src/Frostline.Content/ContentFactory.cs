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
    /// that minds its peak memory drops the sound's work buffers there.
    /// </summary>
    public static (long ArtMs, long SoundMs) Build(AssetLibrary library, Action? soundMade = null)
    {
        var sw = Stopwatch.StartNew();
        // Sound synthesis runs beside the painting; both are CPU-bound and independent.
        var clips = Task.Run(() =>
        {
            var made = SoundFactory.MakeAll();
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
        atlas.Build(library);
        long artMs = sw.ElapsedMilliseconds;
        foreach (var c in clips.Result) library.AddClip(c);
        return (artMs, sw.ElapsedMilliseconds);
    }
}
