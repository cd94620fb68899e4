using Frostline.Engine.Assets;

namespace Frostline.Engine.Audio;

/// <summary>
/// Silent audio: a voice "plays" for its clip's length of real time (forever when looping), so
/// playlists and one-shot rings behave as they would with a sound card.
/// </summary>
public sealed class NullAudioBackend : IAudioBackend
{
    private readonly List<(float length, double endsAt, bool loop, bool playing)> voices = new();
    private double now;

    public bool IsAudible => false;

    public int CreateVoice(AudioClip clip)
    {
        voices.Add((clip.Length, 0, false, false));
        return voices.Count - 1;
    }

    public void Play(int voice, bool loop, float volume)
    {
        if ((uint)voice >= (uint)voices.Count) return;
        var v = voices[voice];
        voices[voice] = (v.length, now + v.length, loop, true);
    }

    public void Stop(int voice)
    {
        if ((uint)voice >= (uint)voices.Count) return;
        var v = voices[voice];
        voices[voice] = (v.length, 0, false, false);
    }

    public bool IsPlaying(int voice)
    {
        if ((uint)voice >= (uint)voices.Count) return false;
        var v = voices[voice];
        return v.playing && (v.loop || now < v.endsAt);
    }

    public void SetVolume(int voice, float volume) { }

    public void Update(double realTime) => now = realTime;
}
