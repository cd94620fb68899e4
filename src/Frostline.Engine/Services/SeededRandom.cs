namespace Frostline.Engine.Services;

/// <summary>A small PCG32 generator: the same seed gives the same game on every machine.</summary>
public sealed class SeededRandom : IRandomSource
{
    private ulong state;
    private const ulong Inc = 1442695040888963407UL;

    public SeededRandom(ulong seed)
    {
        state = 0;
        Next();
        state += seed;
        Next();
    }

    public uint Next()
    {
        ulong old = state;
        state = old * 6364136223846793005UL + Inc;
        uint xorShifted = (uint)(((old >> 18) ^ old) >> 27);
        int rot = (int)(old >> 59);
        return (xorShifted >> rot) | (xorShifted << ((-rot) & 31));
    }

    public int Range(int min, int max)
    {
        if (max <= min) return min;
        ulong span = (ulong)((long)max - min);
        // Multiply-shift keeps the draw unbiased enough for game use without a rejection loop.
        ulong r = ((ulong)Next() * span) >> 32;
        return (int)(min + (long)r);
    }

    public float Range(float min, float max)
    {
        if (max <= min) return min;
        float t = Next() / (float)uint.MaxValue;
        // Rounding can land a hair past max; the range is closed, so pull it back.
        return MathF.Min(min + (max - min) * t, max);
    }
}
