namespace Frostline.Content.Sound.Dsp;

/// <summary>
/// Loudness as broadcasters measure it (K-weighted, in LUFS): over 400 ms blocks every 100 ms,
/// integrated with the absolute (−70) and relative (−10 LU) gates, or the loudest block alone.
/// </summary>
public static class Loudness
{
    /// <summary>The gated loudness of the whole clip, LUFS; −70 or less for silence.</summary>
    public static double Integrated(ReadOnlySpan<short> samples, int rate)
    {
        var blocks = Blocks(samples, rate);
        double sum = 0;
        int n = 0;
        foreach (double ms in blocks)
            if (Lufs(ms) > -70) { sum += ms; n++; }
        if (n == 0) return -70;
        double relative = Lufs(sum / n) - 10;
        sum = 0;
        n = 0;
        foreach (double ms in blocks)
            if (Lufs(ms) > -70 && Lufs(ms) > relative) { sum += ms; n++; }
        return n == 0 ? -70 : Lufs(sum / n);
    }

    /// <summary>The loudest 400 ms of the clip, LUFS (a shorter clip counts as padded with silence).</summary>
    public static double LoudestBlock(ReadOnlySpan<short> samples, int rate)
    {
        double best = 0;
        foreach (double ms in Blocks(samples, rate)) best = Math.Max(best, ms);
        return Lufs(best);
    }

    private static double Lufs(double meanSquare) => meanSquare <= 0 ? -200 : -0.691 + 10 * Math.Log10(meanSquare);

    private static List<double> Blocks(ReadOnlySpan<short> samples, int rate)
    {
        var shelf = Biquad.KShelf(rate);
        var hp = Biquad.KHighPass(rate);
        int block = rate * 4 / 10, step = rate / 10;
        int length = Math.Max(samples.Length, block);
        var squares = new double[length];
        for (int i = 0; i < length; i++)
        {
            double x = i < samples.Length ? samples[i] / 32768.0 : 0;
            double y = hp.Process(shelf.Process(x));
            squares[i] = y * y;
        }
        var blocks = new List<double>();
        for (int at = 0; at + block <= length; at += step)
        {
            double s = 0;
            for (int i = at; i < at + block; i++) s += squares[i];
            blocks.Add(s / block);
        }
        return blocks;
    }
}
