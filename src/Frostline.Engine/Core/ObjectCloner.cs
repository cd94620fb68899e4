using System.Collections;
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Frostline.Engine.Core;

/// <summary>
/// Deep-copies a subtree of scene objects. Component fields are copied as they are, except
/// references to objects and components of the cloned subtree (alone or in lists and arrays),
/// which are pointed at their copies.
/// </summary>
internal sealed class ObjectCloner(Scene scene)
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> fieldCache = new();
    private static readonly ConcurrentDictionary<Type, Func<IList>> listMakers = new();
    private readonly Dictionary<object, object> map = new(ReferenceEqualityComparer.Instance);
    private readonly List<Component> made = new();

    public SceneObject Clone(SceneObject source, SceneObject? parent)
    {
        map.Clear();
        made.Clear();
        var copy = CopyTree(source, parent);
        foreach (var c in made) RemapFields(c);
        // Awake (and enable) the copies only once every reference is in place.
        if (scene.IsLive)
            foreach (var c in made.ToArray()) scene.Awaken(c);
        else
            foreach (var c in made) c.obj.RefreshComponentActivity(c);
        map.Clear();
        made.Clear();
        return copy;
    }

    private SceneObject CopyTree(SceneObject src, SceneObject? parent)
    {
        var o = scene.CreateObject(src.Name, parent);
        o.SetActiveSelfRaw(false);
        o.RefreshHierarchy();
        o.Tag = src.Tag;
        o.LocalPosition = src.LocalPosition;
        o.LocalRotation = src.LocalRotation;
        o.LocalScale = src.LocalScale;
        map[src] = o;
        foreach (var c in src.Components)
        {
            var cc = c.CloneShallow();
            cc.awoken = false;
            cc.started = false;
            cc.activeNow = false;
            o.AddComponentRaw(cc);
            scene.Register(cc);
            map[c] = cc;
            made.Add(cc);
        }
        foreach (var child in src.Children) CopyTree(child, o);
        // Activity last, so nothing is enabled half-built.
        o.SetActiveSelfRaw(src.ActiveSelf);
        o.RefreshHierarchyQuiet();
        return o;
    }

    private void RemapFields(Component c)
    {
        foreach (var f in FieldsOf(c.GetType()))
        {
            var v = f.GetValue(c);
            if (v == null) continue;
            if (v is SceneObject || v is Component)
            {
                if (map.TryGetValue(v, out var m)) f.SetValue(c, m);
            }
            else if (v is Array arr && IsRefElement(arr.GetType().GetElementType()))
            {
                var copy = (Array)arr.Clone();
                for (int i = 0; i < copy.Length; i++)
                {
                    var e = copy.GetValue(i);
                    if (e != null && map.TryGetValue(e, out var m)) copy.SetValue(m, i);
                }
                f.SetValue(c, copy);
            }
            else if (v is IList list && v.GetType().IsGenericType
                     && v.GetType().GetGenericTypeDefinition() == typeof(List<>)
                     && IsRefElement(v.GetType().GetGenericArguments()[0]))
            {
                var copy = NewListLike(v.GetType());
                foreach (var e in list) copy.Add(e != null && map.TryGetValue(e, out var m) ? m : e);
                f.SetValue(c, copy);
            }
        }
    }

    private static bool IsRefElement(Type? t) =>
        t != null && (typeof(SceneObject).IsAssignableFrom(t) || typeof(Component).IsAssignableFrom(t)
                      || (t.IsInterface && t != typeof(object)));

    // Every class between a component's type and Component is a component too, whose fields the
    // attribute on Component keeps.
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "base types of a component are components")]
    private static FieldInfo[] FieldsOf([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicFields | DynamicallyAccessedMemberTypes.NonPublicFields)] Type t)
    {
        if (fieldCache.TryGetValue(t, out var known)) return known;
        var list = new List<FieldInfo>();
        for (var k = t; k != null && k != typeof(Component); k = k.BaseType)
            foreach (var f in k.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!f.FieldType.IsValueType && f.FieldType != typeof(string)) list.Add(f);
        return fieldCache[t] = list.ToArray();
    }

    // A new empty list of the same type. The element type is always a class or an interface, whose
    // shared generic code a native build has, so making the method for it needs no new code.
    [UnconditionalSuppressMessage("AOT", "IL3050", Justification = "the element type is a reference type")]
    [UnconditionalSuppressMessage("Trimming", "IL2060", Justification = "ListMaker is kept: it is called right here")]
    private static IList NewListLike(Type listType)
    {
        if (!listMakers.TryGetValue(listType, out var make))
        {
            var method = typeof(ObjectCloner).GetMethod(nameof(ListMaker), BindingFlags.NonPublic | BindingFlags.Static)!;
            make = (Func<IList>)method.MakeGenericMethod(listType.GetGenericArguments()[0]).Invoke(null, null)!;
            listMakers[listType] = make;
        }
        return make();
    }

    private static Func<IList> ListMaker<T>() where T : class => static () => new List<T>();
}
