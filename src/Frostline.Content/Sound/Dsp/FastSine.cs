using System.Numerics;
using System.Runtime.CompilerServices;

namespace Frostline.Content.Sound.Dsp;

/// <summary>
/// Sine of a 32-bit phase by a short polynomial (error about 1e-6), in scalar and SIMD form. The
/// SIMD form needs no table gathers, so the bells and plucks render several samples per step.
/// </summary>
public static class FastSine
{
    private const float TwoPi = 2f * MathF.PI;
    private const float C3 = -1f / 6f, C5 = 1f / 120f, C7 = -1f / 5040f, C9 = 1f / 362880f;
    private const float PhaseScale = 1f / 16777216f;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float At(uint phase)
    {
        // sin(2πp) = -sin(2π(p - ½)); fold to a quarter turn either side of zero.
        float y = (int)(phase >> 8) * PhaseScale - 0.5f;
        float half = y < 0f ? -0.5f : 0.5f;
        if (MathF.Abs(y) > 0.25f) y = half - y;
        float x = TwoPi * y, x2 = x * x;
        return -x * (1f + x2 * (C3 + x2 * (C5 + x2 * (C7 + x2 * C9))));
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector<float> At(Vector<uint> phase)
    {
        var y = Vector.ConvertToSingle(Vector.AsVectorInt32(Vector.ShiftRightLogical(phase, 8)))
                * new Vector<float>(PhaseScale) - new Vector<float>(0.5f);
        var half = Vector.ConditionalSelect(Vector.LessThan(y, Vector<float>.Zero),
            new Vector<float>(-0.5f), new Vector<float>(0.5f));
        y = Vector.ConditionalSelect(Vector.GreaterThan(Vector.Abs(y), new Vector<float>(0.25f)), half - y, y);
        var x = y * TwoPi;
        var x2 = x * x;
        var poly = new Vector<float>(C9) * x2 + new Vector<float>(C7);
        poly = poly * x2 + new Vector<float>(C5);
        poly = poly * x2 + new Vector<float>(C3);
        poly = poly * x2 + Vector<float>.One;
        return -(x * poly);
    }
}
