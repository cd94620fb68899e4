namespace Frostline.Engine.Assets;

/// <summary>A mono PCM clip, 16-bit samples.</summary>
public sealed class AudioClip(string name, int sampleRate, short[] samples)
{
    public string Name { get; } = name;
    public int SampleRate { get; } = sampleRate;
    public short[] Samples { get; } = samples;
    public float Length => SampleRate <= 0 ? 0f : Samples.Length / (float)SampleRate;

    /// <summary>Set by the audio backend when it uploads the clip; the engine never reads it.</summary>
    public object? NativeHandle { get; set; }

    public override string ToString() => Name;
}
