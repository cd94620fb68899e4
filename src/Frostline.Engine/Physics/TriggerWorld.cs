using System.Numerics;
using Frostline.Engine.Core;

namespace Frostline.Engine.Physics;

/// <summary>
/// Finds trigger contacts each frame with a uniform-grid broad phase (a spatial hash of cells),
/// compares them with the previous frame's and sends enter and exit calls. Allocation-free once
/// its arrays have grown.
/// Each layer has a grid of its own, sized to what is on it, and a collider searches only the
/// grids of layers it listens to or that listen to it: thousands of enemies that ignore each other
/// are never paired at all.
/// </summary>
public sealed class TriggerWorld
{
    private const int MaxBuckets = 4096, MinBuckets = 16, LayerCount = 32;
    // Far beyond any board: keeps a runaway radius from walking millions of cells.
    private const float MaxRadius = 64f;
    // Far beyond any board too: past this the cell numbers would overflow and the grid walk never end.
    private const float MaxCoordinate = 1e6f;
    private readonly Scene scene;
    private readonly List<CircleCollider> colliders = new();

    // The grid, rebuilt each frame as one array of entries grouped by bucket, so a cell's
    // circles are read side by side instead of chased through the colliders.
    private int[] bucketStart = new int[MinBuckets + 1];
    private int[] bucketFill = new int[MinBuckets];
    private int bucketTotal;

    // Layers in use this frame, by slot: their bit, the union of their members' masks, the cells
    // their members cover, and where their buckets start in the shared arrays.
    private readonly int[] slotOfLayer = new int[LayerCount];
    private readonly uint[] slotBit = new uint[LayerCount];
    private readonly uint[] slotMasks = new uint[LayerCount];
    private readonly int[] slotCells = new int[LayerCount];
    private readonly int[] slotBase = new int[LayerCount];
    private readonly int[] slotBuckets = new int[LayerCount];
    private int slotCount;
    private Entry[] entries = new Entry[1024];
    private Entry[] active = new Entry[256];
    private CellRange[] ranges = new CellRange[256];
    private int activeCount;

    // Contacts as sorted keys (lower id in the high half): this frame's and last frame's.
    private long[] current = new long[1024];
    private long[] previous = new long[1024];
    private int currentCount;
    private int previousCount;
    private int[] candidates = new int[64];
    private (int A, int B, bool Enter)[] events = new (int, int, bool)[256];
    private int eventCount;
    private int[] remap = new int[256];

    /// <summary>Size of a broad-phase cell in world units (a few enemy widths works best).</summary>
    public float CellSize = 2f;

    internal TriggerWorld(Scene scene) => this.scene = scene;

    public int ContactCount => previousCount;

    internal void Add(CircleCollider c)
    {
        c.Id = colliders.Count;
        colliders.Add(c);
    }

    internal void RemoveDestroyed()
    {
        // Ids are positions in the list: renumber, and carry the survivors' contacts over to the
        // new numbers so nobody gets a second enter for a contact that never ended.
        if (remap.Length < colliders.Count) remap = new int[colliders.Count * 2];
        int w = 0;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.Obj.IsDestroyed || c.Obj.Scene != scene) { remap[i] = -1; continue; }
            remap[i] = w;
            c.Id = w;
            colliders[w++] = c;
        }
        colliders.RemoveRange(w, colliders.Count - w);
        // Renumbering keeps the survivors' order, so the keys stay sorted.
        int n = 0;
        for (int i = 0; i < previousCount; i++)
        {
            long key = previous[i];
            int a = remap[(int)(key >> 32)], b = remap[(int)(key & 0xffffffff)];
            if (a >= 0 && b >= 0) previous[n++] = Key(a, b);
        }
        previousCount = n;
    }

    public bool AreTouching(CircleCollider a, CircleCollider b) =>
        a.Id >= 0 && b.Id >= 0 && a.Id != b.Id && a.Obj.Scene == scene && b.Obj.Scene == scene
        && Array.BinarySearch(previous, 0, previousCount, Key(a.Id, b.Id)) >= 0;

    internal void Step()
    {
        Collect();
        BuildGrid();
        FindContacts();
        QueueEvents();
        (previous, current) = (current, previous);
        (previousCount, currentCount) = (currentCount, 0);
        Dispatch();
    }

    private void Collect()
    {
        activeCount = 0;
        slotCount = 0;
        Array.Fill(slotOfLayer, -1);
        float inv = 1f / CellSize;
        // PERF: pooled colliders sit side by side under one parent; its world frame is read once for the run of them.
        SceneObject? parent = null;
        Vector3 parentPos = default, parentScale = default;
        float parentRot = 0f;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            // A broken radius (negative, NaN) touches nothing rather than everything.
            if (!c.IsActive || !(c.Radius >= 0f)) continue;
            var o = c.Obj;
            Vector3 p;
            if (o.Parent == null) p = o.LocalPosition;
            else
            {
                if (!ReferenceEquals(o.Parent, parent))
                {
                    parent = o.Parent;
                    parent.WorldFrame(out parentPos, out parentRot, out parentScale);
                }
                p = SceneObject.Apply(parentPos, parentRot, parentScale, o.LocalPosition);
            }
            c.Cx = p.X + c.Offset.X;
            c.Cy = p.Y + c.Offset.Y;
            // A lost position (NaN, infinite, flung away) touches nothing; NaN would otherwise touch all.
            if (!(MathF.Abs(c.Cx) <= MaxCoordinate && MathF.Abs(c.Cy) <= MaxCoordinate)) continue;
            if (activeCount == active.Length)
            {
                Array.Resize(ref active, activeCount * 2);
                Array.Resize(ref ranges, activeCount * 2);
            }
            float r = MathF.Min(c.Radius, MaxRadius);
            var g = new CellRange(Floor((c.Cx - r) * inv), Floor((c.Cx + r) * inv),
                Floor((c.Cy - r) * inv), Floor((c.Cy + r) * inv));
            ranges[activeCount] = g;
            int layer = c.Layer & (LayerCount - 1);
            int slot = slotOfLayer[layer];
            if (slot < 0)
            {
                slot = slotOfLayer[layer] = slotCount++;
                slotBit[slot] = 1u << layer;
                slotMasks[slot] = 0;
                slotCells[slot] = 0;
            }
            slotMasks[slot] |= c.Mask;
            slotCells[slot] += (g.X1 - g.X0 + 1) * (g.Y1 - g.Y0 + 1);
            active[activeCount++] = new Entry(i, c.Cx, c.Cy, r, 1u << layer, c.Mask, g.X0, g.Y0, 0, 0, slot);
        }
        SizeGrids();
    }

    // A layer's grid has about one bucket per cell its members cover (a power of two), so a few
    // colliders cost a few buckets and thousands get room to spread.
    private void SizeGrids()
    {
        bucketTotal = 0;
        for (int s = 0; s < slotCount; s++)
        {
            int n = MinBuckets;
            while (n < slotCells[s] && n < MaxBuckets) n <<= 1;
            slotBuckets[s] = n;
            slotBase[s] = bucketTotal;
            bucketTotal += n;
        }
        if (bucketFill.Length < bucketTotal)
        {
            bucketFill = new int[bucketTotal * 2];
            bucketStart = new int[bucketTotal * 2 + 1];
        }
    }

    private void BuildGrid()
    {
        Array.Clear(bucketFill, 0, bucketTotal);
        int total = 0;
        for (int k = 0; k < activeCount; k++)
        {
            var g = ranges[k];
            int slot = active[k].Slot;
            for (int gx = g.X0; gx <= g.X1; gx++)
            for (int gy = g.Y0; gy <= g.Y1; gy++)
                bucketFill[Bucket(slot, gx, gy)]++;
        }
        for (int b = 0; b < bucketTotal; b++)
        {
            bucketStart[b] = total;
            total += bucketFill[b];
            bucketFill[b] = 0;
        }
        bucketStart[bucketTotal] = total;
        if (entries.Length < total) entries = new Entry[Math.Max(total, entries.Length * 2)];
        for (int k = 0; k < activeCount; k++)
        {
            var g = ranges[k];
            int slot = active[k].Slot;
            for (int gx = g.X0; gx <= g.X1; gx++)
            for (int gy = g.Y0; gy <= g.Y1; gy++)
            {
                int b = Bucket(slot, gx, gy);
                entries[bucketStart[b] + bucketFill[b]++] = active[k] with { CellX = gx, CellY = gy };
            }
        }
    }

    private void FindContacts()
    {
        currentCount = 0;
        // Colliders are visited in id order and each one's partners are sorted, so the keys
        // come out sorted.
        for (int k = 0; k < activeCount; k++)
        {
            var a = active[k];
            var g = ranges[k];
            int found = 0;
            for (int slot = 0; slot < slotCount; slot++)
            {
                // Only layers that this one listens to, or that listen to it.
                if ((a.Mask & slotBit[slot]) != 0 || (slotMasks[slot] & a.LayerBit) != 0)
                    found = Search(in a, g, slot, found);
            }
            if (found == 0) continue;
            // A handful per collider: insertion sort beats a library call here.
            for (int i = 1; i < found; i++)
            {
                int v = candidates[i], j = i - 1;
                while (j >= 0 && candidates[j] > v) { candidates[j + 1] = candidates[j]; j--; }
                candidates[j + 1] = v;
            }
            if (currentCount + found > current.Length)
                Array.Resize(ref current, Math.Max(current.Length * 2, currentCount + found));
            for (int i = 0; i < found; i++) current[currentCount++] = Key(a.Id, candidates[i]);
        }
    }

    /// <summary>Adds to the candidates the partners of <paramref name="a"/> on one layer's grid; returns the new count.</summary>
    private int Search(in Entry a, CellRange g, int slot, int found)
    {
        for (int gx = g.X0; gx <= g.X1; gx++)
        for (int gy = g.Y0; gy <= g.Y1; gy++)
        {
            int b = Bucket(slot, gx, gy);
            // A bucket lists its colliders in id order: walk down from the top and stop at
            // this one's id, so each pair is looked at from its lower id only.
            for (int e = bucketStart[b + 1] - 1, begin = bucketStart[b]; e >= begin; e--)
            {
                ref readonly var o = ref entries[e];
                if (o.Id <= a.Id) break;
                // Another cell sharing the bucket, or a pair already met in an earlier
                // shared cell: each pair is judged once, in the first cell both cover.
                if (o.CellX != gx || o.CellY != gy) continue;
                if (gx != Math.Max(a.X0, o.X0) || gy != Math.Max(a.Y0, o.Y0)) continue;
                if ((a.Mask & o.LayerBit) == 0 && (o.Mask & a.LayerBit) == 0) continue;
                float dx = a.X - o.X, dy = a.Y - o.Y, r = a.R + o.R;
                if (dx * dx + dy * dy > r * r) continue;
                if (found == candidates.Length) Array.Resize(ref candidates, found * 2);
                candidates[found++] = o.Id;
            }
        }
        return found;
    }

    private void QueueEvents()
    {
        eventCount = 0;
        int i = 0, j = 0;
        while (i < currentCount || j < previousCount)
        {
            long cur = i < currentCount ? current[i] : long.MaxValue;
            long pre = j < previousCount ? previous[j] : long.MaxValue;
            if (cur == pre) { i++; j++; continue; }
            if (cur < pre)
            {
                Queue(cur, true);
                i++;
                continue;
            }
            j++;
            int a = (int)(pre >> 32), b = (int)(pre & 0xffffffff);
            // A collider that went inactive ends its contacts without a call.
            if (colliders[a].IsActive && colliders[b].IsActive) Queue(pre, false);
        }
    }

    private void Queue(long key, bool enter)
    {
        if (eventCount == events.Length) Array.Resize(ref events, events.Length * 2);
        events[eventCount++] = ((int)(key >> 32), (int)(key & 0xffffffff), enter);
    }

    private void Dispatch()
    {
        for (int i = 0; i < eventCount; i++)
        {
            var (ia, ib, enter) = events[i];
            var a = colliders[ia];
            var b = colliders[ib];
            Notify(a, b, enter);
            Notify(b, a, enter);
        }
    }

    private static void Notify(CircleCollider self, CircleCollider other, bool enter)
    {
        var comps = self.Obj.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.IsActive) continue;
            var host = c.Host;
            if (host.CatchErrors)
            {
                try
                {
                    if (enter) c.OnTriggerEnter(other);
                    else c.OnTriggerExit(other);
                }
                catch (Exception e) { host.ReportFault(c, enter ? "OnTriggerEnter" : "OnTriggerExit", e); }
            }
            else if (enter) c.OnTriggerEnter(other);
            else c.OnTriggerExit(other);
        }
    }

    private static long Key(int a, int b) => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;
    private static int Floor(float v) => (int)MathF.Floor(v);
    private int Bucket(int slot, int x, int y) => slotBase[slot] + (int)((uint)(x * 73856093 ^ y * 19349663) & (uint)(slotBuckets[slot] - 1));

    /// <summary>A collider as the grid sees it: X0, Y0 its first cell, CellX, CellY the entry's cell.</summary>
    private readonly record struct Entry(int Id, float X, float Y, float R, uint LayerBit, uint Mask,
        int X0, int Y0, int CellX, int CellY, int Slot);

    private readonly record struct CellRange(int X0, int X1, int Y0, int Y1);
}
