using Frostline.Engine.Core;

namespace Frostline.Engine.Rendering;

/// <summary>
/// The board's visible sprites for one frame, far to near. Built by the renderer into arrays it
/// keeps, so drawing allocates nothing once the arrays have grown.
/// </summary>
public sealed class SpriteDrawList
{
    private Entry[] items = new Entry[256];
    private readonly EntryComparer comparer = new();

    public int Count { get; private set; }

    public SpriteRenderer this[int i] => items[i].Renderer;
    public float DepthAt(int i) => items[i].Z;

    public void Build(Scene scene)
    {
        var list = scene.Sprites;
        if (items.Length < list.Count) items = new Entry[Math.Max(list.Count, items.Length * 2)];
        int n = 0;
        for (int i = 0; i < list.Count; i++)
        {
            var sr = list[i];
            if (!sr.IsActive || sr.Sprite == null || sr.Color.A <= 0f) continue;
            items[n++] = new Entry(sr, sr.Obj.Position.Z, i);
        }
        Count = n;
        Array.Sort(items, 0, n, comparer);
    }

    private readonly record struct Entry(SpriteRenderer Renderer, float Z, int Order);

    private sealed class EntryComparer : IComparer<Entry>
    {
        // Larger z first (farther), then creation order so equal depths never flicker.
        public int Compare(Entry a, Entry b)
        {
            int c = b.Z.CompareTo(a.Z);
            return c != 0 ? c : a.Order.CompareTo(b.Order);
        }
    }
}
