using Frostline.Engine.Assets;

namespace Frostline.Engine.Audio;

/// <summary>Plays clips on voices; one voice per audio source.</summary>
public interface IAudioBackend
{
    /// <summary>True when sound really reaches a device.</summary>
    bool IsAudible { get; }

    int CreateVoice(AudioClip clip);
    void Play(int voice, bool loop, float volume);
    void Stop(int voice);
    bool IsPlaying(int voice);
    void SetVolume(int voice, float volume);

    /// <summary>
    /// Forgets a voice and its clip, so a clip let go of (a track made again later) is not kept
    /// for ever; the number may be given out again. Backends that hold no samples need do nothing.
    /// </summary>
    void Release(int voice) { }

    /// <summary>Called once per frame on the main thread (looping, streaming upkeep).</summary>
    void Update(double realTime);
}
