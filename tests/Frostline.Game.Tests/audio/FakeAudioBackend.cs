using Frostline.Engine.Assets;
using Frostline.Engine.Audio;

namespace Frostline.Game.Tests.audio;

/// <summary>An audio backend whose voices play until the test says they ended.</summary>
public sealed class FakeAudioBackend : IAudioBackend
{
    private readonly List<AudioClip> voiceClips = new();
    private readonly List<bool> playing = new();

    public bool IsAudible => true;

    public int CreateVoice(AudioClip clip)
    {
        voiceClips.Add(clip);
        playing.Add(false);
        return voiceClips.Count - 1;
    }

    public void Play(int voice, bool loop, float volume) => playing[voice] = true;
    public void Stop(int voice) => playing[voice] = false;
    public bool IsPlaying(int voice) => playing[voice];
    public void SetVolume(int voice, float volume) { }
    public void Update(double realTime) { }

    /// <summary>Every voice of the clip runs out, as a finished one-shot or track would.</summary>
    public void End(AudioClip clip)
    {
        for (int i = 0; i < voiceClips.Count; i++)
            if (voiceClips[i] == clip) playing[i] = false;
    }
}
