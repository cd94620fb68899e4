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

    /// <summary>
    /// The mean square of every 400 ms block, 100 ms apart. Only the last block's squares are kept
    /// (a ring of 400 ms), not the whole clip's: for a track that would be 16 MB of doubles. Each
    /// block is summed in the same order as over a whole array, so the figures are the same.
    /// </summary>
    private static List<double> Blocks(ReadOnlySpan<short> samples, int rate)
    {
        var shelf = Biquad.KShelf(rate);
        var hp = Biquad.KHighPass(rate);
        int block = rate * 4 / 10, step = rate / 10;
        int length = Math.Max(samples.Length, block);
        var squares = new double[block];
        var blocks = new List<double>(length / Math.Max(1, step) + 1);
        for (int i = 0; i < length; i++)
        {
            double x = i < samples.Length ? samples[i] / 32768.0 : 0;
            double y = hp.Process(shelf.Process(x));
            squares[i % block] = y * y;
            // The block [at, at + block) is complete once its last sample is in.
            int at = i + 1 - block;
            if (at < 0 || at % step != 0) continue;
            // Oldest first: from the block's start to the ring's end, then round from its beginning.
            int start = at % block;
            double s = 0;
            for (int k = start; k < block; k++) s += squares[k];
            for (int k = 0; k < start; k++) s += squares[k];
            blocks.Add(s / block);
        }
        return blocks;
    }
}
