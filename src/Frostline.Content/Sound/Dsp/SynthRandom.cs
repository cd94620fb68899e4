namespace Frostline.Content.Sound.Dsp;

/// <summary>
/// A tiny xorshift generator. Every sound owns one with a fixed seed, so the game sounds the same on
/// every run and threads never share random state.
/// </summary>
public struct SynthRandom
{
    private uint state;

    public SynthRandom(uint seed) => state = seed == 0 ? 0x9E3779B9u : seed;

    public uint NextUInt()
    {
        uint x = state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        state = x;
        return x;
    }

    /// <summary>Uniform in [0, 1).</summary>
    public float Next() => (NextUInt() >> 8) * (1f / 16777216f);

    /// <summary>Uniform in [-1, 1): white noise.</summary>
    public float Signed() => Next() * 2f - 1f;

    public float Range(float a, float b) => a + (b - a) * Next();

    /// <summary>Uniform integer in [a, b); a when b is not above a.</summary>
    public int Range(int a, int b) => b <= a ? a : a + (int)(NextUInt() % (uint)(b - a));

    public bool Chance(float p) => Next() < p;
}
