namespace Frostline.Content.Atlas;

/// <summary>
/// Places rectangles one at a time on square pages: each goes where its top ends lowest (then
/// leftmost) on the first page it fits, above the skyline of what lies there already. One at a
/// time, so the atlas can place each picture as soon as its size is known.
/// </summary>
public sealed class SkylinePacker(int pageSize)
{
    private readonly List<List<Segment>> skylines = new();
    private readonly List<int> heights = new();

    /// <summary>How far down each page is used, in pixels.</summary>
    public IReadOnlyList<int> Heights => heights;

    public (int Page, int X, int Y) Place(int width, int height)
    {
        if (width > pageSize || height > pageSize) throw new ArgumentOutOfRangeException(nameof(width), $"{width}x{height} is larger than a page");
        for (int p = 0; ; p++)
        {
            if (p == skylines.Count)
            {
                skylines.Add(new List<Segment> { new(0, pageSize, 0) });
                heights.Add(0);
            }
            if (!Fit(skylines[p], width, height, out int x, out int y)) continue;
            Raise(skylines[p], x, width, y + height);
            heights[p] = Math.Max(heights[p], y + height);
            return (p, x, y);
        }
    }

    private bool Fit(List<Segment> sky, int width, int height, out int bestX, out int bestY)
    {
        bestX = bestY = -1;
        int bestTop = int.MaxValue;
        for (int i = 0; i < sky.Count; i++)
        {
            int x = sky[i].X;
            if (x + width > pageSize) break;
            // It rests on the highest segment under its width.
            int y = 0;
            for (int j = i, end = x + width; j < sky.Count && sky[j].X < end; j++) y = Math.Max(y, sky[j].Y);
            if (y + height > pageSize || y + height >= bestTop) continue;
            (bestTop, bestX, bestY) = (y + height, x, y);
        }
        return bestX >= 0;
    }

    private static void Raise(List<Segment> sky, int x, int width, int top)
    {
        int end = x + width;
        var raised = new List<Segment>(sky.Count + 2);
        foreach (var s in sky)
        {
            int sEnd = s.X + s.W;
            if (sEnd <= x || s.X >= end) { raised.Add(s); continue; }
            if (s.X < x) raised.Add(new Segment(s.X, x - s.X, s.Y));
            if (s.X <= x) raised.Add(new Segment(x, width, top));
            if (sEnd > end) raised.Add(new Segment(end, sEnd - end, s.Y));
        }
        sky.Clear();
        // Neighbours at one height become one segment, so the scan stays short.
        foreach (var s in raised)
        {
            if (sky.Count > 0 && sky[^1].Y == s.Y && sky[^1].X + sky[^1].W == s.X) sky[^1] = sky[^1] with { W = sky[^1].W + s.W };
            else sky.Add(s);
        }
    }

    private readonly record struct Segment(int X, int W, int Y);
}
