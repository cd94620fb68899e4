using System.Collections.Concurrent;

namespace Frostline.Content.Atlas;

/// <summary>
/// Places painted pictures by their cut in a fixed order, so every run packs the same however the
/// painting threads finish. A painter hands its picture in with its scratch and takes a free one;
/// the pictures whose turn has come are placed and copied onto their page by whichever painter is
/// free to, one at a time, while the others paint on. No copy is kept, next to no garbage is made
/// (the painting seldom waits on a collection), and the pages are the only large memory. A cut
/// that is pixel for pixel one placed before it (an enemy's shadow in two steps of its walk) takes
/// that one's rectangle instead of a second.
/// </summary>
internal sealed class CutQueue
{
    private readonly AtlasBuilder.Request[] all;
    private readonly AtlasLayout layout;
    private readonly int[] turn;
    private readonly (byte[]? Pixels, AtlasBuilder.Box Box, int Hash)[] early;
    private readonly Dictionary<(int W, int H, int Hash), List<int>> placed = new();
    private readonly ConcurrentBag<byte[]> spare = new();
    private readonly ConcurrentQueue<int> due = new();
    private readonly object gate = new();
    private readonly object placing = new();
    private int next;

    /// <summary>The pictures in the order they are placed: biggest first.</summary>
    public readonly int[] Order;

    public CutQueue(AtlasBuilder.Request[] all, int[] order, AtlasLayout layout)
    {
        this.all = all;
        this.layout = layout;
        Order = order;
        turn = new int[all.Length];
        for (int k = 0; k < order.Length; k++) turn[order[k]] = k;
        early = new (byte[]?, AtlasBuilder.Box, int)[order.Length];
    }

    /// <summary>A buffer to paint picture i into, rows its width apart.</summary>
    public byte[] Scratch(int i)
    {
        int need = all[i].Width * all[i].Height * 4;
        // Biggest first, so a free one is nearly always large enough.
        if (spare.TryTake(out var free) && free.Length >= need) return free;
        return new byte[need];
    }

    /// <summary>Picture i is painted into px, which is the queue's from now on.</summary>
    public void Done(int i, byte[] px)
    {
        var r = all[i];
        // The ring of empty pixels lets filtering at the rim read what the whole frame would.
        var box = AtlasBuilder.Bounds(px, r.Width, r.Height, r.Ring);
        var hash = new HashCode();
        for (int y = 0; y < box.Height; y++) hash.AddBytes(px.AsSpan(((box.Top + y) * r.Width + box.Left) * 4, box.Width * 4));
        lock (gate)
        {
            int k = turn[i];
            early[k] = (px, box, hash.ToHashCode());
            if (k != next) return;
            // Handed on in turn order; a lock held only this long keeps the painters painting.
            for (; next < Order.Length && early[next].Pixels != null; next++) due.Enqueue(next);
        }
        // Whoever is placing takes these too; the check after letting go catches what came meanwhile.
        while (!due.IsEmpty && Monitor.TryEnter(placing))
        {
            try
            {
                while (due.TryDequeue(out int t)) Place(t);
            }
            finally
            {
                Monitor.Exit(placing);
            }
        }
    }

    /// <summary>Places picture t of the order and copies it in, or shares an earlier twin's rectangle. One thread at a time.</summary>
    private void Place(int t)
    {
        var (pixels, b, hash) = early[t];
        early[t] = default;
        int at = Order[t], w = all[at].Width, offset = (b.Top * w + b.Left) * 4;
        var key = (b.Width, b.Height, hash);
        if (!placed.TryGetValue(key, out var same)) placed[key] = same = new List<int>();
        int twin = same.FindIndex(j => layout.Holds(j, pixels!, w, b.Width, b.Height, offset));
        if (twin >= 0) layout.Share(at, same[twin], b.Left, b.Top);
        else
        {
            layout.Put(at, b.Left, b.Top, b.Width, b.Height);
            layout.CopyIn(at, pixels!, w, b.Width, b.Height, offset);
            same.Add(at);
        }
        spare.Add(pixels!);
    }
}
