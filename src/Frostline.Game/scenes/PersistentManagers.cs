using Frostline.Engine.Audio;
using Frostline.Engine.Core;
using Frostline.Game.audio;
using Frostline.Game.progression;

namespace Frostline.Game.scenes;

/// <summary>
/// Creates the managers that survive scene loads (the sound manager first). Every scene builder
/// calls this, so whichever scene opens first owns them; later copies remove themselves.
/// </summary>
public static class PersistentManagers
{
    private const int iOneShotRing = 3;

    public static void Ensure(Scene scene, GameOptions options)
    {
        if (!SoundMngr.ExistsFor(scene.Host)) BuildSoundMngr(scene);
        // After the sound manager: the stored volumes are handed to it as the options load.
        if (!OptionsMngr.ExistsFor(scene.Host)) scene.CreateObject("OptionsMngr").AddComponent<OptionsMngr>();
        if (options.Analytics) AnalyticsQueue.Ensure(scene, options);
        if (options.Ads && !AdManagers.Exist(scene.Host)) AdManagers.Build(scene, options);
    }

    /// <summary>The sound manager with its music tracks, weapon loops and one-shot rings.</summary>
    public static SoundMngr BuildSoundMngr(Scene scene)
    {
        var assets = scene.Host.Services.Assets;
        var o = scene.CreateObject("SoundMngr");
        var m = o.AddComponent<SoundMngr>();

        // Every track the library has or is still making, counting up from music/0; one still
        // being made starts with no clip and the manager fills it in when it is ready.
        var tracks = new List<AudioSource>();
        var clipNames = new List<string>();
        var names = new HashSet<string>(assets.ClipNames, StringComparer.Ordinal);
        names.UnionWith(assets.PendingClipNames);
        for (int i = 0; names.Contains("music/" + i); i++)
        {
            clipNames.Add("music/" + i);
            tracks.Add(Source(o, "Music" + i, assets.GetClip("music/" + i), false, SoundMngr.fVolumeMenu));
        }
        m.listMusic = tracks.ToArray();
        m.listMusicClip = clipNames.ToArray();

        m.audioMachGun = Source(o, "MachineGun", assets.GetClip("sfx/machinegun"), true, 0.45f);
        m.audioTesla = Source(o, "Tesla", assets.GetClip("sfx/tesla"), true, 0.5f);
        m.audioSpray = Source(o, "Spray", assets.GetClip("sfx/spray"), true, 0.45f);
        m.listRocket = Ring(o, "Rocket", assets.GetClip("sfx/rocket"), 0.6f);
        m.listPlasma = Ring(o, "Plasma", assets.GetClip("sfx/plasma"), 0.55f);
        m.listExplosion = Ring(o, "Explosion", assets.GetClip("sfx/explosion"), 0.6f);
        m.listIce = Ring(o, "Ice", assets.GetClip("sfx/ice"), 0.55f);
        m.audioClick = Source(o, "Click", assets.GetClip("sfx/click"), false, 0.7f);
        m.audioCamp = Source(o, "Camp", assets.GetClip("sfx/camp"), false, 0.6f);
        return m;
    }

    private static AudioSource[] Ring(SceneObject parent, string name, Engine.Assets.AudioClip? clip, float volume)
    {
        var ring = new AudioSource[iOneShotRing];
        for (int i = 0; i < ring.Length; i++) ring[i] = Source(parent, name + i, clip, false, volume);
        return ring;
    }

    private static AudioSource Source(SceneObject parent, string name, Engine.Assets.AudioClip? clip, bool loop, float volume)
    {
        var src = parent.Scene.CreateObject(name, parent).AddComponent<AudioSource>();
        src.Clip = clip;
        src.Loop = loop;
        src.Volume = volume;
        return src;
    }
}
