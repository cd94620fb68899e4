using System.Runtime.InteropServices;

namespace Frostline.Engine.Core;

/// <summary>Finding and removing list items by reference, for lists of components and objects.</summary>
public static class ListRefs
{
    // PERF: List.Remove and Contains ask an equality comparer about every item; a component is
    // equal only to itself, so comparing references finds the same item for much less, and a
    // turret's range can hold hundreds of enemies.
    public static int IndexOfRef<T>(this List<T> list, T item) where T : class
    {
        // A span skips the list's own checks on every read.
        var items = CollectionsMarshal.AsSpan(list);
        for (int i = 0; i < items.Length; i++)
            if (ReferenceEquals(items[i], item)) return i;
        return -1;
    }

    public static bool ContainsRef<T>(this List<T> list, T item) where T : class => list.IndexOfRef(item) >= 0;

    /// <summary>Removes the first occurrence, keeping the order of the rest, as List.Remove does.</summary>
    public static bool RemoveRef<T>(this List<T> list, T item) where T : class
    {
        int i = list.IndexOfRef(item);
        if (i < 0) return false;
        list.RemoveAt(i);
        return true;
    }
}
