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

    /// <summary>Called once per frame on the main thread (looping, streaming upkeep).</summary>
    void Update(double realTime);
}
