using System.Numerics;

namespace Frostline.Desktop.Rendering;

/// <summary>
/// A texture's smaller levels made on the CPU, each texel the rounded average of its 2 × 2 parents,
/// the pair across first and then the two results down: the values Mesa's GL driver makes when it
/// is asked to (checked level by level against it), without the driver's one-off compile of its
/// mipmap shader on the window's thread (about a tenth of a second).
/// </summary>
public static class MipChain
{
    /// <summary>
    /// Every level, the picture itself first, one after another as a texture upload takes them;
    /// null when a side is not a power of two (the driver then samples in between and this rule
    /// would not match it).
    /// </summary>
    public static byte[]? Make(ReadOnlySpan<byte> level0, int width, int height, int channels, out int levels)
    {
        levels = 0;
        if (width <= 0 || height <= 0 || !BitOperations.IsPow2(width) || !BitOperations.IsPow2(height)) return null;
        levels = 1 + BitOperations.Log2((uint)Math.Max(width, height));
        int total = 0;
        for (int l = 0, w = width, h = height; l < levels; l++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2)) total += w * h * channels;
        var chain = new byte[total];
        level0.Slice(0, width * height * channels).CopyTo(chain);
        int from = 0, to = width * height * channels;
        for (int l = 1, pw = width, ph = height; l < levels; l++)
        {
            int w = Math.Max(1, pw / 2), h = Math.Max(1, ph / 2);
            for (int y = 0; y < h; y++)
            {
                // A side already one texel long reads its one texel twice, which averages to itself.
                int r0 = from + Math.Min(2 * y, ph - 1) * pw * channels, r1 = from + Math.Min(2 * y + 1, ph - 1) * pw * channels;
                for (int x = 0; x < w; x++)
                {
                    int c0 = Math.Min(2 * x, pw - 1) * channels, c1 = Math.Min(2 * x + 1, pw - 1) * channels;
                    for (int c = 0; c < channels; c++)
                    {
                        int top = Half(chain[r0 + c0 + c], chain[r0 + c1 + c]);
                        chain[to + (y * w + x) * channels + c] = (byte)Half(top, Half(chain[r1 + c0 + c], chain[r1 + c1 + c]));
                    }
                }
            }
            from = to;
            to += w * h * channels;
            pw = w;
            ph = h;
        }
        return chain;
    }

    private static int Half(int a, int b) => (a + b + 1) >> 1;
}
