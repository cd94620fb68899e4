using System.Numerics;
using System.Runtime.CompilerServices;
using Frostline.Engine.Core;

namespace Frostline.Engine.Physics;

/// <summary>
/// Finds trigger contacts each frame with a uniform-grid broad phase (a spatial hash of cells),
/// compares them with the previous frame's and sends enter and exit calls. Allocation-free once
/// its arrays have grown.
/// For every two layers that listen to each other, the layer with fewer members is laid into a
/// grid of its own, each circle in every cell it can reach, widened by the other layer's largest
/// radius; each member of the other layer then reads only the one cell its centre is in. Thousands
/// of enemies meeting a dozen turret ranges cost a dozen small stamps and one short bucket each,
/// and layers that ignore each other are never paired at all.
/// </summary>
public sealed class TriggerWorld
{
    private const int MaxBuckets = 4096, MinBuckets = 16, LayerCount = 32, MaxDenseCells = 1 << 16;
    // Far beyond any board: keeps a runaway radius from walking millions of cells.
    private const float MaxRadius = 64f;
    // Far beyond any board too: past this the cell numbers would overflow and the grid walk never end.
    private const float MaxCoordinate = 1e6f;
    private readonly Scene scene;
    private readonly List<CircleCollider> colliders = new();
    // PERF: whether each collider is active, by id, so the idle members of a pool are passed over
    // without reading them.
    private bool[] colliderOn = new bool[256];
    // PERF: each collider's object and shape, by id, kept up to date by the collider, so a frame
    // reads one array instead of chasing every collider.
    private Shape[] shapes = new Shape[256];

    // The grids, rebuilt each frame as one array of entries grouped by bucket, so a cell's
    // circles are read side by side instead of chased through the colliders.
    private int[] bucketStart = new int[MinBuckets + 1];
    private int[] bucketFill = new int[MinBuckets];
    private int bucketTotal;

    // Layers in use this frame, by slot: their bit, the union of their members' masks, how many
    // members and the largest radius; which slots' grids the members read (a bit per slot); for a
    // slot laid into a grid, how far its circles are widened (-1 for none), the cells they cover
    // and where its buckets start in the shared arrays.
    private readonly int[] slotOfLayer = new int[LayerCount];
    private readonly uint[] slotBit = new uint[LayerCount];
    private readonly uint[] slotMasks = new uint[LayerCount];
    private readonly int[] slotMembers = new int[LayerCount];
    private readonly float[] slotMaxRadius = new float[LayerCount];
    private readonly uint[] slotReads = new uint[LayerCount];
    private readonly float[] slotWiden = new float[LayerCount];
    private readonly int[] slotCells = new int[LayerCount];
    private readonly CellRange[] slotBounds = new CellRange[LayerCount];
    private readonly int[] slotBase = new int[LayerCount];
    private readonly int[] slotBuckets = new int[LayerCount];
    private readonly int[] slotWidth = new int[LayerCount];
    private int slotCount;
    private Entry[] entries = new Entry[1024];
    private Entry[] active = new Entry[256];
    private int activeCount;
    // Which of the active colliders are stamped into a grid this frame (indices into active).
    private int[] stamped = new int[64];
    private int stampedCount;
    // This frame's runs of one layer in active, in order.
    private Run[] runs = new Run[16];
    private int runCount;

    // Contacts as sorted keys (lower id in the high half): this frame's and last frame's. A
    // collider's contacts with lower ids come out of order and are sorted apart, then merged in.
    private long[] current = new long[1024];
    private long[] previous = new long[1024];
    private long[] late = new long[256];
    private long[] merged = new long[1024];
    private int currentCount;
    private int previousCount;
    private int lateCount;
    private int[] candidates = new int[64];
    private (int A, int B, bool Enter)[] events = new (int, int, bool)[256];
    private int eventCount;
    private int[] remap = new int[256];

    /// <summary>Size of a broad-phase cell in world units (about one enemy width works best).</summary>
    public float CellSize = 1f;

    internal TriggerWorld(Scene scene) => this.scene = scene;

    public int ContactCount => previousCount;

    internal void Add(CircleCollider c)
    {
        c.Id = colliders.Count;
        colliders.Add(c);
        if (colliderOn.Length < colliders.Count)
        {
            Array.Resize(ref colliderOn, colliderOn.Length * 2);
            Array.Resize(ref shapes, colliderOn.Length);
        }
        colliderOn[c.Id] = c.IsActive;
        shapes[c.Id] = new Shape(c);
    }

    /// <summary>Called whenever a collider's radius, offset, layer or mask changes.</summary>
    internal void NoteShape(CircleCollider c)
    {
        if (Listed(c)) shapes[c.Id] = new Shape(c);
    }

    // Only one listed here: a collider carried to another scene or dropped has an id elsewhere.
    private bool Listed(CircleCollider c) => c.Id >= 0 && c.Id < colliders.Count && ReferenceEquals(colliders[c.Id], c);

    /// <summary>Called whenever a collider's activity changes.</summary>
    internal void NoteActivity(CircleCollider c)
    {
        if (Listed(c)) colliderOn[c.Id] = c.IsActive;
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
            colliderOn[w] = colliderOn[i];
            shapes[w] = shapes[i];
            colliders[w++] = c;
        }
        // Let go of the dropped objects.
        Array.Clear(shapes, w, colliders.Count - w);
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
        PlanReads();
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
        // PERF: they come in long runs of one layer too; the layer's totals are kept in locals for the run.
        int runLayer = -1, runSlot = 0, runMembers = 0, runStart = 0;
        uint runMasks = 0;
        runCount = 0;
        float runMaxRadius = 0f;
        for (int i = 0, n = colliders.Count; i < n; i++)
        {
            if (!colliderOn[i]) continue;
            ref readonly var c = ref shapes[i];
            // A broken radius (negative, NaN) touches nothing rather than everything.
            if (!(c.R >= 0f)) continue;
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
            float cx = p.X + c.Offset.X, cy = p.Y + c.Offset.Y;
            // A lost position (NaN, infinite, flung away) touches nothing; NaN would otherwise touch all.
            if (!(MathF.Abs(cx) <= MaxCoordinate && MathF.Abs(cy) <= MaxCoordinate)) continue;
            if (activeCount == active.Length) Array.Resize(ref active, activeCount * 2);
            int layer = c.Layer;
            if (layer != runLayer)
            {
                if (runLayer >= 0) EndRun(runSlot, runMasks, runMembers, runMaxRadius, runStart);
                runLayer = layer;
                runSlot = SlotOf(layer);
                runStart = activeCount;
                (runMasks, runMembers, runMaxRadius) = (0, 0, 0f);
            }
            runMasks |= c.Mask;
            runMembers++;
            // Never NaN here, so this is what MathF.Max gives.
            if (c.R > runMaxRadius) runMaxRadius = c.R;
            active[activeCount++] = new Entry(i, cx, cy, c.R, 1u << layer, c.Mask, Floor(cx * inv), Floor(cy * inv), runSlot);
        }
        if (runLayer >= 0) EndRun(runSlot, runMasks, runMembers, runMaxRadius, runStart);
    }

    private int SlotOf(int layer)
    {
        int slot = slotOfLayer[layer];
        if (slot >= 0) return slot;
        slot = slotOfLayer[layer] = slotCount++;
        slotBit[slot] = 1u << layer;
        slotMasks[slot] = 0;
        slotMembers[slot] = 0;
        slotMaxRadius[slot] = 0f;
        return slot;
    }

    /// <summary>Adds a run of one layer's colliders, active[start] onwards, to its layer's totals.</summary>
    private void EndRun(int slot, uint masks, int members, float maxRadius, int start)
    {
        if (runCount == runs.Length) Array.Resize(ref runs, runCount * 2);
        runs[runCount++] = new Run(slot, start, activeCount);
        slotMasks[slot] |= masks;
        slotMembers[slot] += members;
        slotMaxRadius[slot] = MathF.Max(slotMaxRadius[slot], maxRadius);
    }

    /// <summary>For every two layers that listen to each other, picks which one is laid into a grid and which one reads it.</summary>
    private void PlanReads()
    {
        for (int s = 0; s < slotCount; s++)
        {
            slotReads[s] = 0;
            slotWiden[s] = -1f;
        }
        for (int a = 0; a < slotCount; a++)
        for (int b = a; b < slotCount; b++)
        {
            if ((slotMasks[a] & slotBit[b]) == 0 && (slotMasks[b] & slotBit[a]) == 0) continue;
            // The smaller side is stamped into the grid: a few large circles cost a few stamps,
            // and the many small ones each read a single cell. A layer meeting itself does both.
            int grid = slotMembers[b] < slotMembers[a] ? b : a;
            int reader = grid == a ? b : a;
            slotReads[reader] |= 1u << grid;
            slotWiden[grid] = MathF.Max(slotWiden[grid], slotMaxRadius[reader]);
        }
    }

    private void BuildGrid()
    {
        stampedCount = 0;
        // By runs, so the many colliders of a reading layer are not visited again.
        for (int r = 0; r < runCount; r++)
        {
            var run = runs[r];
            if (slotWiden[run.Slot] < 0f) continue;
            if (stampedCount + run.End - run.Start > stamped.Length)
                Array.Resize(ref stamped, Math.Max(stamped.Length * 2, stampedCount + run.End - run.Start));
            for (int k = run.Start; k < run.End; k++) stamped[stampedCount++] = k;
        }
        // How many cells each stamped layer covers, for the size of its grid, and the cells
        // around them all.
        for (int s = 0; s < slotCount; s++)
        {
            slotCells[s] = 0;
            slotBounds[s] = new CellRange(int.MaxValue, int.MinValue, int.MaxValue, int.MinValue);
        }
        for (int i = 0; i < stampedCount; i++)
        {
            ref readonly var a = ref active[stamped[i]];
            slotCells[a.Slot] += Stamp(in a, StampPass.Measure);
        }
        SizeGrids();
        Array.Clear(bucketFill, 0, bucketTotal);
        for (int i = 0; i < stampedCount; i++) Stamp(in active[stamped[i]], StampPass.Tally);
        int total = 0;
        for (int b = 0; b < bucketTotal; b++)
        {
            bucketStart[b] = total;
            total += bucketFill[b];
            bucketFill[b] = 0;
        }
        bucketStart[bucketTotal] = total;
        if (entries.Length < total) entries = new Entry[Math.Max(total, entries.Length * 2)];
        // Filled in id order, so each bucket lists its circles by id.
        for (int i = 0; i < stampedCount; i++) Stamp(in active[stamped[i]], StampPass.Write);
    }

    private enum StampPass { Measure, Tally, Write }

    /// <summary>
    /// Walks the cells a stamped circle reaches, row by row: only counts them (measure), adds
    /// them to their buckets' counts (tally) or writes its entries (write). Returns the number of cells.
    /// </summary>
    private int Stamp(in Entry a, StampPass pass)
    {
        float inv = 1f / CellSize;
        // Widened by the largest radius that reads this grid, and a hair more so that rounding
        // never leaves out a cell the distance test would accept.
        float reach = a.R + slotWiden[a.Slot];
        reach += reach * 1e-3f + 1e-3f;
        int y0 = Floor((a.Y - reach) * inv), y1 = Floor((a.Y + reach) * inv);
        if (pass == StampPass.Measure)
        {
            ref var box = ref slotBounds[a.Slot];
            box = new CellRange(Math.Min(box.X0, Floor((a.X - reach) * inv)), Math.Max(box.X1, Floor((a.X + reach) * inv)),
                Math.Min(box.Y0, y0), Math.Max(box.Y1, y1));
        }
        int cells = 0;
        for (int gy = y0; gy <= y1; gy++)
        {
            // The circle's width in this row, from the row's edge nearest the centre.
            float rowLow = gy * CellSize, rowHigh = rowLow + CellSize;
            float dy = a.Y < rowLow ? rowLow - a.Y : a.Y > rowHigh ? a.Y - rowHigh : 0f;
            float half = MathF.Sqrt(MathF.Max(0f, reach * reach - dy * dy));
            int x0 = Floor((a.X - half) * inv), x1 = Floor((a.X + half) * inv);
            cells += x1 - x0 + 1;
            if (pass == StampPass.Measure) continue;
            for (int gx = x0; gx <= x1; gx++)
            {
                int b = Bucket(a.Slot, gx, gy);
                if (pass == StampPass.Tally) bucketFill[b]++;
                else entries[bucketStart[b] + bucketFill[b]++] = a with { CellX = gx, CellY = gy };
            }
        }
        return cells;
    }

    // A layer's grid has about one bucket per cell its members cover (a power of two), so a few
    // colliders cost a few buckets and thousands get room to spread.
    private void SizeGrids()
    {
        bucketTotal = 0;
        for (int s = 0; s < slotCount; s++)
        {
            if (slotWiden[s] < 0f)
            {
                slotBuckets[s] = 0;
                continue;
            }
            // Circles covering most of their box (range circles over a board) get a bucket per
            // cell of the box: no hashing, and no other cell's circles in a bucket.
            var box = slotBounds[s];
            long width = (long)box.X1 - box.X0 + 1, area = width * ((long)box.Y1 - box.Y0 + 1);
            if (area <= 2L * slotCells[s] && area <= MaxDenseCells)
            {
                slotWidth[s] = (int)width;
                slotBuckets[s] = (int)area;
            }
            else
            {
                int n = MinBuckets;
                while (n < slotCells[s] && n < MaxBuckets) n <<= 1;
                slotWidth[s] = 0;
                slotBuckets[s] = n;
            }
            slotBase[s] = bucketTotal;
            bucketTotal += slotBuckets[s];
        }
        if (bucketFill.Length < bucketTotal)
        {
            bucketFill = new int[bucketTotal * 2];
            bucketStart = new int[bucketTotal * 2 + 1];
        }
    }

    private void FindContacts()
    {
        currentCount = 0;
        lateCount = 0;
        // Colliders are visited in id order and each one's partners are sorted, so the keys with
        // a higher partner come out sorted; those with a lower one are sorted apart.
        for (int k = 0; k < activeCount; k++)
        {
            ref readonly var a = ref active[k];
            uint reads = slotReads[a.Slot];
            if (reads == 0) continue;
            int found = 0;
            for (int slot = 0; slot < slotCount; slot++)
                if ((reads & (1u << slot)) != 0) found = Search(in a, slot, found);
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
            if (lateCount + found > late.Length)
                Array.Resize(ref late, Math.Max(late.Length * 2, lateCount + found));
            for (int i = 0; i < found; i++)
            {
                if (candidates[i] > a.Id) current[currentCount++] = Key(a.Id, candidates[i]);
                else late[lateCount++] = Key(a.Id, candidates[i]);
            }
        }
        MergeLate();
    }

    /// <summary>Adds to the candidates the partners of <paramref name="a"/> in one layer's grid; returns the new count.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private int Search(in Entry a, int slot, int found)
    {
        var box = slotBounds[slot];
        if (a.CellX < box.X0 || a.CellX > box.X1 || a.CellY < box.Y0 || a.CellY > box.Y1) return found;
        int b = Bucket(slot, a.CellX, a.CellY);
        bool ownLayer = slot == a.Slot;
        for (int e = bucketStart[b], end = bucketStart[b + 1]; e < end; e++)
        {
            ref readonly var o = ref entries[e];
            // Another cell sharing the bucket.
            if (o.CellX != a.CellX || o.CellY != a.CellY) continue;
            // Within one layer both see the pair: it is taken from the lower id only.
            if (ownLayer && o.Id <= a.Id) continue;
            if ((a.Mask & o.LayerBit) == 0 && (o.Mask & a.LayerBit) == 0) continue;
            float dx = a.X - o.X, dy = a.Y - o.Y, r = a.R + o.R;
            if (dx * dx + dy * dy > r * r) continue;
            if (found == candidates.Length) Array.Resize(ref candidates, found * 2);
            candidates[found++] = o.Id;
        }
        return found;
    }

    private void MergeLate()
    {
        if (lateCount == 0) return;
        Array.Sort(late, 0, lateCount);
        int n = currentCount + lateCount;
        if (merged.Length < n) merged = new long[Math.Max(n, merged.Length * 2)];
        int i = 0, j = 0, w = 0;
        while (i < currentCount || j < lateCount)
        {
            if (j == lateCount || (i < currentCount && current[i] < late[j])) merged[w++] = current[i++];
            else merged[w++] = late[j++];
        }
        (current, merged) = (merged, current);
        currentCount = n;
        lateCount = 0;
    }

    private void QueueEvents()
    {
        eventCount = 0;
        int i = 0, j = 0;
        while (i < currentCount || j < previousCount)
        {
            // PERF: most contacts are last frame's too; runs of them are skipped many at a time.
            int same = current.AsSpan(i, currentCount - i).CommonPrefixLength(previous.AsSpan(j, previousCount - j));
            i += same;
            j += same;
            if (i == currentCount && j == previousCount) break;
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
            if (colliderOn[a] && colliderOn[b]) Queue(pre, false);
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
    // A cell inside the slot's bounds: by its place in the box, or hashed.
    private int Bucket(int slot, int x, int y)
    {
        int w = slotWidth[slot];
        if (w > 0) return slotBase[slot] + (y - slotBounds[slot].Y0) * w + (x - slotBounds[slot].X0);
        return slotBase[slot] + (int)((uint)(x * 73856093 ^ y * 19349663) & (uint)(slotBuckets[slot] - 1));
    }

    /// <summary>A collider as the grid sees it: CellX, CellY the cell of its centre, or in the grid the entry's cell.</summary>
    private readonly record struct Entry(int Id, float X, float Y, float R, uint LayerBit, uint Mask,
        int CellX, int CellY, int Slot);

    /// <summary>What the grid reads of a collider each frame: R is the radius within its bounds, Layer within 0 to 31.</summary>
    private readonly struct Shape(CircleCollider c)
    {
        public readonly SceneObject Obj = c.Obj;
        public readonly float R = MathF.Min(c.Radius, MaxRadius);
        public readonly Vector2 Offset = c.Offset;
        public readonly int Layer = c.Layer & (LayerCount - 1);
        public readonly uint Mask = c.Mask;
    }

    private readonly record struct Run(int Slot, int Start, int End);

    private readonly record struct CellRange(int X0, int X1, int Y0, int Y1);
}
