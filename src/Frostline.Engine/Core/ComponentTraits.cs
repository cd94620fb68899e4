using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Frostline.Engine.Core;

/// <summary>Per-type facts found by reflection once and cached: who overrides Update.</summary>
internal static class ComponentTraits
{
    private static readonly ConcurrentDictionary<Type, bool> hasUpdate = new();

    // PERF: components without an Update override never enter the per-frame list.
    public static bool HasUpdate([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods)] Type t)
    {
        if (hasUpdate.TryGetValue(t, out bool b)) return b;
        var m = t.GetMethod(nameof(Component.Update), BindingFlags.Instance | BindingFlags.Public, Type.EmptyTypes);
        return hasUpdate[t] = m != null && m.DeclaringType != typeof(Component);
    }
}
