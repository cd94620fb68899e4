namespace Frostline.Content.Sound.Music;

/// <summary>A composed track: its notes, its length and the tempo-bound effect settings.</summary>
public sealed class Score
{
    public MusicStyle Style = new();
    public readonly List<Note> Notes = new();
    /// <summary>Track length in samples; it ends faded to silence, as it starts from it.</summary>
    public int Length;
    public int EchoSamples;
}
