using Frostline.Engine.Assets;
using Frostline.Engine.Core;

namespace Frostline.Engine.Audio;

/// <summary>A component that plays one clip; disabling it or its object stops the sound.</summary>
public sealed class AudioSource : Component
{
    private int voice = -1;
    private AudioClip? voiceClip;
    private float volume = 1f;

    public AudioClip? Clip;
    public bool Loop;

    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            if (voice >= 0) Services.Audio.SetVolume(voice, volume);
        }
    }

    public bool IsPlaying => voice >= 0 && voiceClip == Clip && Services.Audio.IsPlaying(voice);

    public override void Awake()
    {
        // Each clone gets its own voice.
        voice = -1;
        voiceClip = null;
    }

    public void Play()
    {
        if (Clip == null || !IsActive) return;
        if (voice < 0 || voiceClip != Clip)
        {
            // A voice plays one clip: the old one is stopped, or a loop on it would sound for ever.
            if (voice >= 0) Services.Audio.Stop(voice);
            voice = Services.Audio.CreateVoice(Clip);
            voiceClip = Clip;
        }
        Services.Audio.Play(voice, Loop, volume);
    }

    public void Stop()
    {
        if (voice >= 0) Services.Audio.Stop(voice);
    }

    /// <summary>Stops and lets go of the clip and its voice, so its samples can be freed.</summary>
    public void ReleaseClip()
    {
        if (voice >= 0)
        {
            Services.Audio.Stop(voice);
            Services.Audio.Release(voice);
        }
        voice = -1;
        voiceClip = null;
        Clip = null;
    }

    public override void OnDisable() => Stop();
}
