namespace Frostline.Content.Sound.Dsp;

/// <summary>A second-order filter section (direct form I) with its state.</summary>
public struct Biquad(double b0, double b1, double b2, double a1, double a2)
{
    private double x1, x2, y1, y2;

    public double Process(double x)
    {
        double y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
        x2 = x1;
        x1 = x;
        y2 = y1;
        y1 = y;
        return y;
    }

    /// <summary>A Butterworth low-pass at the cutoff, by the bilinear transform.</summary>
    public static Biquad LowPass(double cutoffHz, int rate)
    {
        double k = Math.Tan(Math.PI * cutoffHz / rate), q = Math.Sqrt(0.5), norm = 1 / (1 + k / q + k * k);
        return new Biquad(k * k * norm, 2 * k * k * norm, k * k * norm, 2 * (k * k - 1) * norm, (1 - k / q + k * k) * norm);
    }

    /// <summary>The loudness measure's first stage: a high shelf of about +4 dB above 1.5 kHz (the head's effect).</summary>
    public static Biquad KShelf(int rate)
    {
        const double f0 = 1681.974450955533, gainDb = 3.999843853973347, q = 0.7071752369554196;
        double k = Math.Tan(Math.PI * f0 / rate), vh = Math.Pow(10, gainDb / 20), vb = Math.Pow(vh, 0.4996667741545416);
        double a0 = 1 + k / q + k * k;
        return new Biquad((vh + vb * k / q + k * k) / a0, 2 * (k * k - vh) / a0, (vh - vb * k / q + k * k) / a0,
            2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0);
    }

    /// <summary>The loudness measure's second stage: a high-pass near 38 Hz.</summary>
    public static Biquad KHighPass(int rate)
    {
        const double f0 = 38.13547087602444, q = 0.5003270373238773;
        double k = Math.Tan(Math.PI * f0 / rate), a0 = 1 + k / q + k * k;
        return new Biquad(1, -2, 1, 2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0);
    }
}
