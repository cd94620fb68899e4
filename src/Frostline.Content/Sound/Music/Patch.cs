using Frostline.Content.Sound.Dsp;

namespace Frostline.Content.Sound.Music;

/// <summary>
/// An instrument as a handful of partials, each a frequency ratio, a level and its own exponential
/// decay, under one attack/release envelope. Everything is a closed form of time, so any stretch of
/// a note can be rendered on its own.
/// </summary>
public sealed class Patch
{
    private static readonly Patch[] ByVoice = MakeAll();

    public Wavetable Table = Wavetable.Sine;
    public float[] Ratios = { 1f };
    public float[] Amps = { 1f };
    /// <summary>Decay rates per second (level falls by e every 1/rate seconds).</summary>
    public float[] Decays = { 0f };
    public float Attack;
    public float Release;
    /// <summary>Bells and plucks ring for this long whatever the gate.</summary>
    public float Ring;
    public bool SmoothAttack;
    /// <summary>0 = dry bus (pads, bass), 1 = echo bus (bells and plucks go through the delay).</summary>
    public int Bus;

    public static Patch Of(Note.Voices voice) => ByVoice[(int)voice];

    /// <summary>The note's whole length in samples, release or ring included.</summary>
    public int Span(in Note n) =>
        Ring > 0f ? Pcm.Samples(Ring) : n.Gate + Pcm.Samples(Release);

    // Levels are set so the bells carry the tune over the pad, with bass and plucks beneath.
    private static Patch[] MakeAll() => new[]
    {
        // Pad: two slightly detuned copies of a soft, rounded wave; they beat slowly like a choir.
        new Patch
        {
            Table = Wavetable.FromHarmonics(1f, 0.42f, 0.24f, 0.14f, 0.08f, 0.05f, 0.03f),
            Ratios = new[] { 1.0029f, 0.9971f }, Amps = new[] { 0.31f, 0.31f },
            Decays = new[] { 0.05f, 0.05f }, Attack = 1.4f, Release = 2.0f, SmoothAttack = true, Bus = 0,
        },
        // Bass: a round sine with a little second harmonic so it carries on small speakers.
        new Patch
        {
            Ratios = new[] { 1f, 2f, 3f }, Amps = new[] { 0.6f, 0.18f, 0.05f }, Decays = new[] { 0.25f, 0.6f, 1.2f },
            Attack = 0.06f, Release = 0.8f, SmoothAttack = true, Bus = 0,
        },
        // Bell: warm, nearly harmonic with a stretched upper mode or two.
        new Patch
        {
            Ratios = new[] { 1f, 2.003f, 3.01f, 4.17f, 5.43f }, Amps = new[] { 1.3f, 0.5f, 0.23f, 0.13f, 0.08f },
            Decays = new[] { 1.0f, 1.7f, 2.6f, 4f, 6f }, Attack = 0.004f, Ring = 3.2f, Bus = 1,
        },
        // Celesta: a quick, sweet pluck.
        new Patch
        {
            Ratios = new[] { 1f, 2f, 3f, 4.1f }, Amps = new[] { 1f, 0.24f, 0.09f, 0.05f },
            Decays = new[] { 2.2f, 3.8f, 6f, 9f }, Attack = 0.003f, Ring = 1.3f, Bus = 1,
        },
        // Chime: a struck glass bar (free-bar modes), the icy sparkle on top.
        new Patch
        {
            Ratios = new[] { 1f, 2.756f, 5.404f }, Amps = new[] { 1.8f, 0.54f, 0.18f },
            Decays = new[] { 1.4f, 3f, 5.5f }, Attack = 0.002f, Ring = 2.6f, Bus = 1,
        },
    };
}
