namespace Frostline.Content.Sound.Music;

/// <summary>One note of a score, in samples from the start of the track.</summary>
public struct Note
{
    public enum Voices { Pad, Bass, Bell, Celesta, Chime }

    public int Start;
    /// <summary>How long the key is held; percussive voices ring on past it by their own decay.</summary>
    public int Gate;
    /// <summary>MIDI note number (69 is A 440).</summary>
    public int Pitch;
    public float Velocity;
    public Voices Voice;

    public Note(int start, int gate, int pitch, float velocity, Voices voice)
    {
        Start = start;
        Gate = gate;
        Pitch = pitch;
        Velocity = velocity;
        Voice = voice;
    }
}
