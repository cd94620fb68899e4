using Frostline.Engine.Core;

namespace Frostline.Engine.Physics;

/// <summary>
/// Finds trigger contacts each frame with a uniform-grid broad phase (a spatial hash of cells),
/// compares them with the previous frame's and sends enter and exit calls. Allocation-free once
/// its arrays have grown.
/// </summary>
public sealed class TriggerWorld
{
    private const int BucketCount = 4096;
    private readonly Scene scene;
    private readonly List<CircleCollider> colliders = new();
    private readonly int[] bucketHead = new int[BucketCount];
    private int[] entryNext = new int[1024];
    private int[] entryCollider = new int[1024];
    private int[] active = new int[256];
    private int activeCount;
    private HashSet<long> current = new();
    private HashSet<long> previous = new();
    private (int A, int B, bool Enter)[] events = new (int, int, bool)[256];
    private int eventCount;
    private int[] remap = new int[256];

    internal TriggerWorld(Scene scene) => this.scene = scene;

    /// <summary>Size of a broad-phase cell in world units.</summary>
    public float CellSize = 2f;

    public int ContactCount => previous.Count;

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
            if (c.Obj.IsDestroyed) { remap[i] = -1; c.Id = -1; continue; }
            remap[i] = w;
            c.Id = w;
            colliders[w++] = c;
        }
        colliders.RemoveRange(w, colliders.Count - w);
        current.Clear();
        foreach (var key in previous)
        {
            int a = remap[(int)(key >> 32)], b = remap[(int)(key & 0xffffffff)];
            if (a >= 0 && b >= 0) current.Add(Key(a, b));
        }
        (previous, current) = (current, previous);
        current.Clear();
    }

    public bool AreTouching(CircleCollider a, CircleCollider b) =>
        a.Id >= 0 && b.Id >= 0 && previous.Contains(Key(a.Id, b.Id));

    internal void Step()
    {
        Collect();
        BuildGrid();
        FindContacts();
        QueueEvents();
        (previous, current) = (current, previous);
        Dispatch();
    }

    private void Collect()
    {
        activeCount = 0;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!c.IsActive) continue;
            var p = c.Obj.Position;
            c.Cx = p.X + c.Offset.X;
            c.Cy = p.Y + c.Offset.Y;
            if (activeCount == active.Length) Array.Resize(ref active, active.Length * 2);
            active[activeCount++] = i;
        }
    }

    private void BuildGrid()
    {
        Array.Fill(bucketHead, -1);
        int entries = 0;
        float inv = 1f / CellSize;
        for (int k = 0; k < activeCount; k++)
        {
            var c = colliders[active[k]];
            int x0 = Floor((c.Cx - c.Radius) * inv), x1 = Floor((c.Cx + c.Radius) * inv);
            int y0 = Floor((c.Cy - c.Radius) * inv), y1 = Floor((c.Cy + c.Radius) * inv);
            for (int gx = x0; gx <= x1; gx++)
            for (int gy = y0; gy <= y1; gy++)
            {
                if (entries == entryNext.Length)
                {
                    Array.Resize(ref entryNext, entries * 2);
                    Array.Resize(ref entryCollider, entries * 2);
                }
                int b = Bucket(gx, gy);
                entryCollider[entries] = c.Id;
                entryNext[entries] = bucketHead[b];
                bucketHead[b] = entries++;
            }
        }
    }

    private void FindContacts()
    {
        current.Clear();
        float inv = 1f / CellSize;
        for (int k = 0; k < activeCount; k++)
        {
            var a = colliders[active[k]];
            int x0 = Floor((a.Cx - a.Radius) * inv), x1 = Floor((a.Cx + a.Radius) * inv);
            int y0 = Floor((a.Cy - a.Radius) * inv), y1 = Floor((a.Cy + a.Radius) * inv);
            for (int gx = x0; gx <= x1; gx++)
            for (int gy = y0; gy <= y1; gy++)
            {
                for (int e = bucketHead[Bucket(gx, gy)]; e >= 0; e = entryNext[e])
                {
                    int bid = entryCollider[e];
                    if (bid <= a.Id) continue;
                    var b = colliders[bid];
                    if ((a.Mask & (1u << b.Layer)) == 0 && (b.Mask & (1u << a.Layer)) == 0) continue;
                    float dx = a.Cx - b.Cx, dy = a.Cy - b.Cy, r = a.Radius + b.Radius;
                    if (dx * dx + dy * dy <= r * r) current.Add(Key(a.Id, bid));
                }
            }
        }
    }

    private void QueueEvents()
    {
        eventCount = 0;
        foreach (var key in current)
            if (!previous.Contains(key)) Queue(key, true);
        foreach (var key in previous)
        {
            if (current.Contains(key)) continue;
            int a = (int)(key >> 32), b = (int)(key & 0xffffffff);
            // A collider that went inactive ends its contacts without a call.
            if (colliders[a].IsActive && colliders[b].IsActive) Queue(key, false);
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
            if (enter) c.OnTriggerEnter(other);
            else c.OnTriggerExit(other);
        }
    }

    private static long Key(int a, int b) => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;
    private static int Floor(float v) => (int)MathF.Floor(v);
    private static int Bucket(int x, int y) => (int)((uint)(x * 73856093 ^ y * 19349663) % BucketCount);
}
