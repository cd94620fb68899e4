using Frostline.Engine.Core;

namespace Frostline.Engine.Rendering;

/// <summary>
/// The board's visible sprites for one frame, far to near. Built by the renderer into arrays it
/// keeps, so drawing allocates nothing once the arrays have grown.
/// </summary>
public sealed class SpriteDrawList
{
    private SpriteRenderer[] items = new SpriteRenderer[256];
    private float[] depths = new float[256];
    private ulong[] keys = new ulong[256];

    public int Count { get; private set; }

    public SpriteRenderer this[int i] => items[i];
    public float DepthAt(int i) => depths[i];

    public void Build(Scene scene)
    {
        var list = scene.Sprites;
        if (keys.Length < list.Count)
        {
            int size = Math.Max(list.Count, keys.Length * 2);
            keys = new ulong[size];
            items = new SpriteRenderer[size];
            depths = new float[size];
        }
        int n = 0;
        for (int i = 0; i < list.Count; i++)
        {
            var sr = list[i];
            if (!sr.IsActive || sr.Sprite == null || sr.Color.A <= 0f) continue;
            // One integer per sprite: farther (larger z) first, then creation order, so equal
            // depths never flicker and the sort needs no comparer.
            keys[n++] = ((ulong)FarFirst(sr.Obj.Position.Z) << 32) | (uint)i;
        }
        Array.Sort(keys, 0, n);
        for (int k = 0; k < n; k++)
        {
            var sr = list[(int)(keys[k] & 0xffffffffu)];
            items[k] = sr;
            depths[k] = sr.Obj.Position.Z;
        }
        // Drop references left from a longer frame, so removed sprites can be collected.
        if (n < Count) Array.Clear(items, n, Count - n);
        Count = n;
    }

    /// <summary>Maps a depth to an unsigned key that sorts larger depths first.</summary>
    private static uint FarFirst(float z)
    {
        if (z == 0f) z = 0f; // -0 and +0 are one depth
        uint bits = BitConverter.SingleToUInt32Bits(z);
        uint ascending = (bits & 0x80000000u) != 0 ? ~bits : bits | 0x80000000u;
        return ~ascending;
    }
}
