using System.Numerics;
using System.Runtime.CompilerServices;

namespace Frostline.Engine.Core;

/// <summary>
/// A node of the scene: name, tag, activity, parent and children, a transform (position, rotation
/// about the depth axis in degrees, scale) local to the parent, and components.
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> children = new();
    private readonly List<Component> components = new();
    private bool activeSelf = true;
    private bool activeInHierarchy;
    internal Scene scene;
    internal bool destroyed;
    internal bool persistent;

    public string Name;
    public string Tag = "Untagged";
    public Vector3 LocalPosition;
    public float LocalRotation;
    public Vector3 LocalScale = Vector3.One;

    internal SceneObject(Scene scene, string name)
    {
        this.scene = scene;
        Name = name;
    }

    public Scene Scene => scene;
    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => children;
    public IReadOnlyList<Component> Components => components;
    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy => activeInHierarchy;
    public bool IsDestroyed => destroyed;

    /// <summary>World position: the parent's transform applied to the local position.</summary>
    public Vector3 Position
    {
        get
        {
            if (Parent == null) return LocalPosition;
            Parent.WorldFrame(out var p, out float rot, out var s);
            return Apply(p, rot, s, LocalPosition);
        }
        set => LocalPosition = Parent == null ? value : Parent.InverseTransformPoint(value);
    }

    public float Rotation => Parent == null ? LocalRotation : Parent.Rotation + LocalRotation;

    public Vector3 Scale => Parent == null ? LocalScale : Parent.Scale * LocalScale;

    public Vector3 TransformPoint(Vector3 local)
    {
        WorldFrame(out var p, out float rot, out var s);
        return Apply(p, rot, s, local);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        WorldFrame(out var p, out float rot, out var s);
        return Unapply(p, rot, s, world);
    }

    /// <summary>
    /// Moves the object by a step in world space: <paramref name="before"/> is its world position
    /// before, the result its world position after, both as <see cref="Position"/> reads them.
    /// </summary>
    // PERF: the same sums as reading Position, setting it and reading it again, with one walk up
    // the parents instead of three; every enemy moves each frame.
    public Vector3 MoveBy(Vector3 step, out Vector3 before)
    {
        var parent = Parent;
        if (parent == null)
        {
            before = LocalPosition;
            LocalPosition = before + step;
            return LocalPosition;
        }
        if (!parent.PlainWorldPosition(out var p)) return MoveInFrame(step, out before);
        // PERF: under parents that neither turn nor scale (an enemy's pool) the frame is an offset:
        // these are the sums of Apply and Unapply for such a frame, lane by lane, with no call on
        // the way, so the compiler keeps them in registers (the general path spills its vectors
        // and stalls on reading them back).
        before = p + LocalPosition;
        var local = before + step - p;
        LocalPosition = local;
        return p + local;
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private Vector3 MoveInFrame(Vector3 step, out Vector3 before)
    {
        Parent!.WorldFrame(out var p, out float rot, out var s);
        before = Apply(p, rot, s, LocalPosition);
        LocalPosition = Unapply(p, rot, s, before + step);
        return Apply(p, rot, s, LocalPosition);
    }

    /// <summary>
    /// The world position, when this object and its parent (if any, itself a root) neither turn
    /// nor scale in x and y: the same sums as <see cref="WorldFrame"/>, which then gives no
    /// rotation and unit scale. False for any other frame.
    /// </summary>
    private bool PlainWorldPosition(out Vector3 position)
    {
        position = LocalPosition;
        if (!IsPlain()) return false;
        var parent = Parent;
        if (parent == null) return true;
        if (parent.Parent != null || !parent.IsPlain()) return false;
        position = parent.LocalPosition + position;
        return true;
    }

    private bool IsPlain() => LocalRotation == 0f && LocalScale.X == 1f && LocalScale.Y == 1f;

    /// <summary>A world point seen from a frame at world position p, rotation rot (degrees) and scale s.</summary>
    private static Vector3 Unapply(Vector3 p, float rot, Vector3 s, Vector3 world)
    {
        float x = world.X - p.X, y = world.Y - p.Y;
        // PERF: a plain frame (pools, furniture) skips the divisions, which by one change nothing.
        if (rot == 0f && s.X == 1f && s.Y == 1f) return new Vector3(x, y, world.Z - p.Z);
        if (rot != 0f)
        {
            float r = -rot * (MathF.PI / 180f);
            float c = MathF.Cos(r), sn = MathF.Sin(r);
            (x, y) = (x * c - y * sn, x * sn + y * c);
        }
        return new Vector3(s.X == 0f ? 0f : x / s.X, s.Y == 0f ? 0f : y / s.Y, world.Z - p.Z);
    }

    // PERF: world position, rotation and scale in one walk up the ancestors; reading them one by
    // one walked the chain again for every level, and every enemy reads its position each frame.
    internal void WorldFrame(out Vector3 position, out float rotation, out Vector3 scale)
    {
        if (Parent == null)
        {
            position = LocalPosition;
            rotation = LocalRotation;
            scale = LocalScale;
            return;
        }
        Parent.WorldFrame(out var p, out float rot, out var s);
        position = Apply(p, rot, s, LocalPosition);
        rotation = rot + LocalRotation;
        scale = s * LocalScale;
    }

    /// <summary>A local point seen from a frame at world position p, rotation rot (degrees) and scale s.</summary>
    internal static Vector3 Apply(Vector3 p, float rot, Vector3 s, Vector3 local)
    {
        float x = local.X * s.X, y = local.Y * s.Y;
        if (rot != 0f)
        {
            float r = rot * (MathF.PI / 180f);
            float c = MathF.Cos(r), sn = MathF.Sin(r);
            (x, y) = (x * c - y * sn, x * sn + y * c);
        }
        return new Vector3(p.X + x, p.Y + y, p.Z + local.Z);
    }

    /// <summary>Adds a component; in a live scene it is awoken (and enabled) at once.</summary>
    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        component.obj = this;
        components.Add(component);
        scene.Register(component);
        if (scene.IsLive) scene.Awaken(component);
        else RefreshComponentActivity(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t) return t;
        return null;
    }

    public T? GetComponentInChildren<T>() where T : class
    {
        var own = GetComponent<T>();
        if (own != null) return own;
        for (int i = 0; i < children.Count; i++)
        {
            var c = children[i].GetComponentInChildren<T>();
            if (c != null) return c;
        }
        return null;
    }

    public SceneObject? FindChild(string name)
    {
        for (int i = 0; i < children.Count; i++)
            if (children[i].Name == name) return children[i];
        return null;
    }

    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        activeSelf = value;
        RefreshHierarchy();
    }

    /// <summary>Moves the object under a new parent (or to the root), keeping its local transform.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPosition = false)
    {
        if (parent == Parent || destroyed) return;
        for (var p = parent; p != null; p = p.Parent)
        {
            if (p != this) continue;
            // Parenting under itself or a descendant would cut the subtree off into a loop.
            scene.Host.Services.Log.Write("SetParent refused : " + Name + " under " + parent!.Name);
            return;
        }
        var world = Position;
        if (Parent != null) Parent.children.Remove(this);
        else scene.RemoveRoot(this);
        Parent = parent;
        if (parent != null) parent.children.Add(this);
        else scene.AddRoot(this);
        if (keepWorldPosition) Position = world;
        RefreshHierarchy();
    }

    /// <summary>Puts the object last among its siblings, so it draws over them.</summary>
    public void SetAsLastSibling()
    {
        if (Parent == null) return;
        Parent.children.Remove(this);
        Parent.children.Add(this);
    }

    /// <summary>Keeps the object (and its children) alive across scene loads.</summary>
    public void DontDestroyOnLoad()
    {
        if (Parent != null) SetParent(null, keepWorldPosition: true);
        persistent = true;
    }

    /// <summary>Deactivates the object and removes it from its scene for good.</summary>
    public void Destroy()
    {
        if (destroyed) return;
        SetActive(false);
        MarkDestroyed();
        if (Parent != null) Parent.children.Remove(this);
        else scene.RemoveRoot(this);
        Parent = null;
    }

    /// <summary>
    /// Clones the object, its components and its children under the given parent (the source's
    /// parent when none is given). References inside the cloned subtree are remapped to the copies.
    /// </summary>
    public SceneObject Clone(SceneObject? parent = null) => scene.Cloner.Clone(this, parent ?? Parent);

    internal void MarkDestroyed()
    {
        if (destroyed) return;
        destroyed = true;
        for (int i = 0; i < children.Count; i++) children[i].MarkDestroyed();
        scene.NoteDestroyed();
        for (int i = 0; i < components.Count; i++)
            if (components[i].awoken) components[i].OnDestroy();
    }

    internal void AttachChildRaw(SceneObject child)
    {
        child.Parent = this;
        children.Add(child);
    }

    internal void AddComponentRaw(Component c)
    {
        c.obj = this;
        components.Add(c);
    }

    internal void SetActiveSelfRaw(bool value) => activeSelf = value;

    internal void MoveToScene(Scene target)
    {
        scene = target;
        target.AdoptObject(this);
        for (int i = 0; i < children.Count; i++) children[i].MoveToScene(target);
    }

    internal void RefreshHierarchy()
    {
        bool now = activeSelf && !destroyed && (Parent == null || Parent.activeInHierarchy);
        if (now == activeInHierarchy) return;
        activeInHierarchy = now;
        for (int i = 0; i < components.Count; i++) RefreshComponentActivity(components[i]);
        for (int i = 0; i < children.Count; i++) children[i].RefreshHierarchy();
    }

    /// <summary>Recomputes activity without callbacks; used while a clone is half-built.</summary>
    internal void RefreshHierarchyQuiet()
    {
        activeInHierarchy = activeSelf && !destroyed && (Parent == null || Parent.activeInHierarchy);
        for (int i = 0; i < children.Count; i++) children[i].RefreshHierarchyQuiet();
    }

    internal void RefreshComponentActivity(Component c)
    {
        bool now = activeInHierarchy && c.Enabled && !destroyed;
        if (now == c.activeNow) return;
        c.SetActiveNow(now);
        if (!scene.IsLive || !c.awoken) return;
        if (now)
        {
            scene.NotePendingStart(c);
            c.OnEnable();
        }
        else
        {
            scene.Host.Routines.StopOwnedBy(c);
            c.OnDisable();
        }
    }

    public override string ToString() => Name;
}
