using System.Collections.Concurrent;

namespace Frostline.Content.Atlas;

/// <summary>
/// Places painted pictures by their cut in a fixed order, so every run packs the same however the
/// painting threads finish. A picture ready before its turn waits in its painter's scratch, and the
/// painter takes a free one for its next picture; the painter whose turn it is places it with its
/// own. No copy is made, next to no garbage (the painting seldom waits on a collection), and the
/// pages are the only large memory.
/// </summary>
internal sealed class CutQueue
{
    private readonly AtlasBuilder.Request[] all;
    private readonly AtlasLayout layout;
    private readonly int[] turn;
    private readonly (byte[]? Pixels, AtlasBuilder.Box Box)[] early;
    private readonly ConcurrentBag<byte[]> spare = new();
    private readonly object gate = new();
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
        early = new (byte[]?, AtlasBuilder.Box)[order.Length];
    }

    /// <summary>A painting thread's buffer for picture i, rows its width apart.</summary>
    public byte[] Scratch(byte[]? mine, int i)
    {
        int need = all[i].Width * all[i].Height * 4;
        if (mine != null && mine.Length >= need) return mine;
        // Biggest first, so a free one is nearly always large enough.
        if (spare.TryTake(out var free) && free.Length >= need) return free;
        return new byte[need];
    }

    /// <summary>
    /// Picture i is painted into px; returns the buffer the painter keeps: px, or null when px now
    /// waits for its turn.
    /// </summary>
    public byte[]? Done(int i, byte[] px)
    {
        var r = all[i];
        // The ring of empty pixels lets filtering at the rim read what the whole frame would.
        var box = AtlasBuilder.Bounds(px, r.Width, r.Height, r.Ring);
        int k = turn[i];
        var ready = new List<int>();
        lock (gate)
        {
            early[k] = (px, box);
            if (k != next) return null;
            for (int t = k; t < Order.Length && early[t].Pixels != null; t++) ready.Add(t);
            next = k + ready.Count;
            foreach (int t in ready) layout.Put(Order[t], early[t].Box.Left, early[t].Box.Top, early[t].Box.Width, early[t].Box.Height);
        }
        foreach (int t in ready)
        {
            var (pixels, b) = early[t];
            early[t] = default;
            int w = all[Order[t]].Width;
            layout.CopyIn(Order[t], pixels!, w, b.Width, b.Height, (b.Top * w + b.Left) * 4);
            if (pixels != px) spare.Add(pixels!);
        }
        return px;
    }
}
