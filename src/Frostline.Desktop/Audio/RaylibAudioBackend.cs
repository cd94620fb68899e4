using Frostline.Engine.Assets;
using Frostline.Engine.Audio;
using Frostline.Engine.Services;
using Raylib_cs;

namespace Frostline.Desktop.Audio;

/// <summary>
/// Sound through Raylib: each clip is uploaded once, each voice is an alias of it so many sources
/// can play one clip at once. Loops are restarted when they end. Nothing here throws into the game.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    private readonly List<Voice> voices = new();
    private readonly List<Sound> uploaded = new();
    private readonly ILog log;
    private bool faulted;

    private RaylibAudioBackend(ILog log) => this.log = log;

    public bool IsAudible => !faulted;

    /// <summary>Opens the audio device; without one the game plays silently and says so once.</summary>
    public static IAudioBackend Create(ILog log)
    {
        try
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            bool ready = QuietNativeOutput.Run(() =>
            {
                Raylib.InitAudioDevice();
                return Raylib.IsAudioDeviceReady();
            });
            if (ready) return new RaylibAudioBackend(log);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            log.Write("audio: " + e.Message);
        }
        log.Write("audio: no output device, playing silently");
        return new NullAudioBackend();
    }

    public int CreateVoice(AudioClip clip)
    {
        var alias = default(Sound);
        if (!faulted && TryUpload(clip, out var sound))
            alias = Raylib.LoadSoundAlias(sound);
        voices.Add(new Voice { Sound = alias });
        return voices.Count - 1;
    }

    public void Play(int voice, bool loop, float volume)
    {
        if ((uint)voice >= (uint)voices.Count) return;
        var v = voices[voice];
        v.Loop = loop;
        v.Playing = true;
        if (v.Sound.FrameCount == 0) return;
        Raylib.SetSoundVolume(v.Sound, volume);
        Raylib.PlaySound(v.Sound);
    }

    public void Stop(int voice)
    {
        if ((uint)voice >= (uint)voices.Count) return;
        var v = voices[voice];
        v.Playing = false;
        if (v.Sound.FrameCount != 0) Raylib.StopSound(v.Sound);
    }

    public bool IsPlaying(int voice)
    {
        if ((uint)voice >= (uint)voices.Count) return false;
        var v = voices[voice];
        if (!v.Playing) return false;
        if (v.Loop) return true;
        if (v.Sound.FrameCount == 0) return false;
        return Raylib.IsSoundPlaying(v.Sound);
    }

    public void SetVolume(int voice, float volume)
    {
        if ((uint)voice >= (uint)voices.Count) return;
        var v = voices[voice];
        if (v.Sound.FrameCount != 0) Raylib.SetSoundVolume(v.Sound, volume);
    }

    public void Update(double realTime)
    {
        for (int i = 0; i < voices.Count; i++)
        {
            var v = voices[i];
            if (v.Loop && v.Playing && v.Sound.FrameCount != 0 && !Raylib.IsSoundPlaying(v.Sound))
                Raylib.PlaySound(v.Sound);
        }
    }

    public void Dispose()
    {
        foreach (var v in voices)
            if (v.Sound.FrameCount != 0) Raylib.UnloadSoundAlias(v.Sound);
        foreach (var s in uploaded) Raylib.UnloadSound(s);
        voices.Clear();
        uploaded.Clear();
        Raylib.CloseAudioDevice();
    }

    private unsafe bool TryUpload(AudioClip clip, out Sound sound)
    {
        if (clip.NativeHandle is Sound cached)
        {
            sound = cached;
            return cached.FrameCount != 0;
        }
        sound = default;
        if (clip.Samples.Length == 0 || clip.SampleRate <= 0) return false;
        try
        {
            fixed (short* data = clip.Samples)
            {
                var wave = new Wave
                {
                    SampleCount = (uint)clip.Samples.Length,
                    SampleRate = (uint)clip.SampleRate,
                    SampleSize = 16,
                    Channels = 1,
                    Data = data,
                };
                // Raylib copies the samples into its own buffer, so the pin can end here.
                sound = Raylib.LoadSoundFromWave(wave);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            faulted = true;
            log.Write("audio: " + e.Message + ", playing silently from now on");
            return false;
        }
        clip.NativeHandle = sound;
        if (sound.FrameCount == 0)
        {
            log.Write("audio: could not load clip " + clip.Name);
            return false;
        }
        uploaded.Add(sound);
        return true;
    }

    private sealed class Voice
    {
        public Sound Sound;
        public bool Loop;
        public bool Playing;
    }
}
