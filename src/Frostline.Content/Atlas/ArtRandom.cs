namespace Frostline.Content.Atlas;

/// <summary>
/// A tiny deterministic random source for painters, so the art is the same on every start and
/// painters on different threads never share state.
/// </summary>
public sealed class ArtRandom(int seed)
{
    private uint state = (uint)seed * 2654435761u + 0x9E3779B9u;

    /// <summary>A float in [0, 1).</summary>
    public float Next()
    {
        // xorshift32: plenty for scattering snow and pebbles.
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) / 16777216f;
    }

    public float Range(float a, float b) => a + (b - a) * Next();
}
