using System.Collections;
using System.Text.Json;
using Frostline.Engine.Audio;
using Frostline.Engine.Core;
using Frostline.Game.level;
using Frostline.Game.progression;

namespace Frostline.Game.audio;

/// <summary>
/// Music and weapon sounds, alive from the first scene to the end of the run. Every static
/// operation does nothing when no sound manager exists, so callers never need to check.
/// </summary>
public sealed class SoundMngr : PersistentMngr<SoundMngr>, IReportable
{
    public const float fVolumeMenu = 0.8f;
    public const float fVolumeGame = 0.4f;

    private const float fMusicPollSec = 3f;

    /// <summary>How long before a track ends the next one is asked for, where tracks are made as they are needed.</summary>
    public const float fMusicLeadSec = 20f;

    public AudioSource[] listMusic = Array.Empty<AudioSource>();
    /// <summary>Each track's clip name, for tracks still being made when the manager was built.</summary>
    public string[] listMusicClip = Array.Empty<string>();
    public int iTrackNo = -1;
    public AudioSource? audioMachGun, audioTesla, audioSpray;
    public int iMachGunCount, iTeslaCount, iSprayCount;
    public AudioSource[] listRocket = Array.Empty<AudioSource>();
    public AudioSource[] listPlasma = Array.Empty<AudioSource>();
    public AudioSource[] listExplosion = Array.Empty<AudioSource>();
    public AudioSource[] listIce = Array.Empty<AudioSource>();
    public int iLastRocket, iLastPlasma, iLastExplosion, iLastIce;
    public AudioSource? audioClick;
    public AudioSource? audioCamp;

    /// <summary>The player's music and effects volumes (options), on top of each source's own.</summary>
    public float fMusicGain = 1f, fEffectsGain = 1f;

    private Routine? routineMusic;
    private bool bChangeMusic;
    // Each track's own volume and each effect's, before the player's volumes scale them.
    private float[] listMusicLevel = Array.Empty<float>();
    private AudioSource[] listEffects = Array.Empty<AudioSource>();
    private float[] listEffectLevel = Array.Empty<float>();
    private int iTracksWaiting;
    // When the current track started, in real seconds: the music plays on whatever the game speed.
    private double dTrackStart;

    public string ReportKey => "sound";

    public override void Start()
    {
        CollectLevels();
        for (int i = 0; i < listMusic.Length; i++) listMusic[i].Enabled = false;
        for (int i = 0; i < listMusic.Length; i++)
            if (listMusic[i].Clip == null && i < listMusicClip.Length) iTracksWaiting++;
        iTrackNo = 0;
        StartMusic();
        SetMusicVolume(fVolumeMenu);
    }

    public override void Update()
    {
        if (iTracksWaiting > 0) TakeMadeTracks();
        var level = Level.ins;
        // Without a level the loops are silenced too, so a turret firing as its level was left
        // cannot keep sounding over the menu; the next level start resets the counts.
        if (level == null || level.bPaused || level.levelState != Level.LevelStates.Game)
        {
            StopLoops();
            return;
        }
        CheckLoop(ref iMachGunCount, audioMachGun);
        CheckLoop(ref iTeslaCount, audioTesla);
        CheckLoop(ref iSprayCount, audioSpray);
    }

    /// <summary>A level starts: loop counts left by the previous level are dropped.</summary>
    public static void StartGame()
    {
        var m = ins;
        if (m == null) return;
        m.iMachGunCount = m.iTeslaCount = m.iSprayCount = 0;
        m.StopLoops();
    }

    public static void StartMusic()
    {
        var m = ins;
        if (m == null) return;
        m.iTrackNo -= 1;
        // One playlist at a time: a second start replaces the running routine.
        m.routineMusic?.Stop();
        m.routineMusic = m.StartRoutine(m.MusicRoutine());
    }

    public static void StopMusic()
    {
        var m = ins;
        if (m == null) return;
        m.routineMusic?.Stop();
        m.routineMusic = null;
        if (m.iTrackNo >= 0 && m.iTrackNo < m.listMusic.Length)
        {
            m.listMusic[m.iTrackNo].Stop();
            m.listMusic[m.iTrackNo].Enabled = false;
        }
    }

    /// <summary>Sets the current track's volume only; the next track keeps its own.</summary>
    public static void SetMusicVolume(float fVolume)
    {
        var m = ins;
        if (m == null || m.iTrackNo < 0 || m.iTrackNo >= m.listMusic.Length) return;
        if (m.iTrackNo < m.listMusicLevel.Length) m.listMusicLevel[m.iTrackNo] = fVolume;
        m.listMusic[m.iTrackNo].Volume = fVolume * m.fMusicGain;
    }

    /// <summary>The player's volumes (0-1), heard at once: the playing track and every effect follow.</summary>
    public static void SetGains(float fMusic, float fEffects)
    {
        var m = ins;
        if (m == null) return;
        m.fMusicGain = fMusic;
        m.fEffectsGain = fEffects;
        m.ApplyGains();
    }

    public static void StartMachineGun() { var m = ins; if (m != null) m.StartLoop(ref m.iMachGunCount, m.audioMachGun); }
    public static void StopMachineGun() { var m = ins; if (m != null) m.StopLoop(ref m.iMachGunCount, m.audioMachGun); }
    public static void StartTesla() { var m = ins; if (m != null) m.StartLoop(ref m.iTeslaCount, m.audioTesla); }
    public static void StopTesla() { var m = ins; if (m != null) m.StopLoop(ref m.iTeslaCount, m.audioTesla); }
    public static void StartSpray() { var m = ins; if (m != null) m.StartLoop(ref m.iSprayCount, m.audioSpray); }
    public static void StopSpray() { var m = ins; if (m != null) m.StopLoop(ref m.iSprayCount, m.audioSpray); }

    /// <summary>The source that plays the rocket's flight, for the rocket to stop when it explodes; none when skipped.</summary>
    public static AudioSource? PlayRocket() { var m = ins; return m?.PlayOneShot(m.listRocket, ref m.iLastRocket); }
    public static AudioSource? PlayPlasma() { var m = ins; return m?.PlayOneShot(m.listPlasma, ref m.iLastPlasma); }
    public static void PlayExplosion() { var m = ins; m?.PlayOneShot(m.listExplosion, ref m.iLastExplosion); }
    public static void PlayIce() { var m = ins; m?.PlayOneShot(m.listIce, ref m.iLastIce); }
    /// <summary>The camp's horn when an enemy gets through; a second life lost restarts it.</summary>
    public static void PlayCamp() { var m = ins; m?.audioCamp?.Play(); }

    public static void StartSoundEffects() { }
    public static void StopSoundEffects() { }

    /// <summary>The UI click every button makes.</summary>
    public static void PlayClick()
    {
        var m = ins;
        if (m == null || m.audioClick == null || !EffectsOn()) return;
        m.audioClick.Play();
    }

    public void WriteReport(Utf8JsonWriter writer)
    {
        writer.WriteBoolean("audible", Services.Audio.IsAudible);
        writer.WriteNumber("tracks", listMusic.Length);
        writer.WriteNumber("trackNo", iTrackNo);
        writer.WriteBoolean("musicPlaying", iTrackNo >= 0 && iTrackNo < listMusic.Length && listMusic[iTrackNo].IsPlaying);
        writer.WriteNumber("machineGunCount", iMachGunCount);
        writer.WriteNumber("teslaCount", iTeslaCount);
        writer.WriteNumber("sprayCount", iSprayCount);
    }

    private void CollectLevels()
    {
        listMusicLevel = new float[listMusic.Length];
        for (int i = 0; i < listMusic.Length; i++) listMusicLevel[i] = listMusic[i].Volume;
        var effects = new List<AudioSource>();
        foreach (var one in new[] { audioMachGun, audioTesla, audioSpray, audioClick })
            if (one != null) effects.Add(one);
        foreach (var ring in new[] { listRocket, listPlasma, listExplosion, listIce }) effects.AddRange(ring);
        listEffects = effects.ToArray();
        listEffectLevel = new float[listEffects.Length];
        for (int i = 0; i < listEffects.Length; i++) listEffectLevel[i] = listEffects[i].Volume;
        ApplyGains();
    }

    private void ApplyGains()
    {
        if (iTrackNo >= 0 && iTrackNo < listMusic.Length && iTrackNo < listMusicLevel.Length)
            listMusic[iTrackNo].Volume = listMusicLevel[iTrackNo] * fMusicGain;
        for (int i = 0; i < listEffects.Length; i++) listEffects[i].Volume = listEffectLevel[i] * fEffectsGain;
    }

    /// <summary>
    /// Gives tracks made after the manager (a window makes its music after the first frame) their
    /// clips; until one is ready the playlist skips silently, and the first to arrive plays at once.
    /// </summary>
    private void TakeMadeTracks()
    {
        int arrived = -1;
        for (int i = 0; i < listMusic.Length && i < listMusicClip.Length; i++)
        {
            if (listMusic[i].Clip != null || !Services.Assets.TryGetClip(listMusicClip[i], out var clip)) continue;
            listMusic[i].Clip = clip;
            iTracksWaiting--;
            if (arrived < 0) arrived = i;
        }
        if (arrived < 0 || routineMusic == null) return;
        foreach (var track in listMusic)
            if (track.IsPlaying) return;
        if (iTrackNo >= 0 && iTrackNo < listMusic.Length) listMusic[iTrackNo].Enabled = false;
        iTrackNo = arrived;
        StartMusic();
    }

    private void StopLoops()
    {
        audioMachGun?.Stop();
        audioTesla?.Stop();
        audioSpray?.Stop();
    }

    private static bool EffectsOn() => US.ins == null || US.ins.bSoundEffect;

    private IEnumerator MusicRoutine()
    {
        bChangeMusic = true;
        while (true)
        {
            int n = listMusic.Length;
            if (n > 0)
            {
                bool skipChange = false;
                if (iTrackNo >= 0 && iTrackNo < n && listMusic[iTrackNo].IsPlaying)
                {
                    bChangeMusic = false;
                    yield return Wait.Seconds(fMusicPollSec);
                    skipChange = true;
                    WantNextSoon();
                }
                else if (AwaitingTrack(iTrackNo))
                {
                    // Its track is being made and plays as soon as it comes (TakeMadeTracks).
                    skipChange = true;
                }
                else
                {
                    bChangeMusic = true;
                    if (iTrackNo >= 0 && iTrackNo < n)
                    {
                        listMusic[iTrackNo].Stop();
                        listMusic[iTrackNo].Enabled = false;
                    }
                }
                if (!skipChange && bChangeMusic)
                {
                    int done = iTrackNo;
                    iTrackNo = iTrackNo + 1 >= n || iTrackNo + 1 < 0 ? 0 : iTrackNo + 1;
                    if (done >= 0 && done != iTrackNo) LetGo(done);
                    if (iTrackNo < listMusicLevel.Length) listMusic[iTrackNo].Volume = listMusicLevel[iTrackNo] * fMusicGain;
                    listMusic[iTrackNo].Enabled = true;
                    // A track not made yet is asked for; until it comes the playlist waits on it.
                    if (listMusic[iTrackNo].Clip == null && iTrackNo < listMusicClip.Length) Services.Assets.WantClip(listMusicClip[iTrackNo]);
                    listMusic[iTrackNo].Play();
                    dTrackStart = Host.Clock.UnscaledTime;
                    bChangeMusic = false;
                }
            }
            yield return Wait.Seconds(fMusicPollSec);
        }
    }

    /// <summary>The track has no clip yet, but one is on its way (asked for where tracks are made as needed).</summary>
    private bool AwaitingTrack(int i) =>
        i >= 0 && i < listMusic.Length && i < listMusicClip.Length && listMusic[i].Clip == null
        && Services.Assets.ClipOnItsWay(listMusicClip[i]);

    /// <summary>Near the end of the current track the next one is asked for, so it is ready on time.</summary>
    private void WantNextSoon()
    {
        int n = listMusic.Length;
        if (iTrackNo < 0 || iTrackNo >= n) return;
        var clip = listMusic[iTrackNo].Clip;
        int next = iTrackNo + 1 >= n ? 0 : iTrackNo + 1;
        if (clip == null || next >= listMusicClip.Length || listMusic[next].Clip != null) return;
        if (Host.Clock.UnscaledTime - dTrackStart >= clip.Length - fMusicLeadSec) Services.Assets.WantClip(listMusicClip[next]);
    }

    /// <summary>A played track's samples go where the library can make them again; it is made anew on its next turn.</summary>
    private void LetGo(int i)
    {
        if (i >= listMusicClip.Length || listMusic[i].Clip == null || !Services.Assets.ReleaseClip(listMusicClip[i])) return;
        listMusic[i].ReleaseClip();
        iTracksWaiting++;
    }

    private void StartLoop(ref int count, AudioSource? source)
    {
        count++;
        if (EffectsOn() && source != null && !source.IsPlaying) CheckLoop(ref count, source);
    }

    private void StopLoop(ref int count, AudioSource? source)
    {
        count--;
        CheckLoop(ref count, source);
    }

    private static void CheckLoop(ref int count, AudioSource? source)
    {
        if (count <= 0)
        {
            count = 0;
            source?.Stop();
        }
        else if (source != null && !source.IsPlaying) source.Play();
    }

    /// <summary>Rotates through the ring; a busy source in turn means this sound is skipped.</summary>
    private AudioSource? PlayOneShot(AudioSource[] ring, ref int iLast)
    {
        if (!EffectsOn() || ring.Length == 0) return null;
        iLast++;
        if (iLast >= ring.Length || iLast < 0) iLast = 0;
        var source = ring[iLast];
        if (source.IsPlaying) return null;
        source.Play();
        return source;
    }
}
