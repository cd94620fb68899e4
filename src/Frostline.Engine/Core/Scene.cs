using Frostline.Engine.Physics;
using Frostline.Engine.Rendering;
using Frostline.Engine.Ui;

namespace Frostline.Engine.Core;

/// <summary>
/// One loaded scene: its objects, the per-frame component lists, its trigger world, camera and
/// UI canvases. A scene is made by a builder function and is "live" once the builder has returned.
/// </summary>
public sealed class Scene
{
    private readonly List<SceneObject> roots = new();
    private readonly List<SceneObject> allObjects = new();
    private readonly List<Component> components = new();
    private readonly List<Component> updatables = new();
    // PERF: whether each updatable is active, side by side, so the idle members of a pool are
    // passed over without reading the components themselves.
    private bool[] updateOn = new bool[256];
    private readonly List<Component> pendingStart = new();
    private readonly List<SpriteRenderer> sprites = new();
    private readonly List<UiCanvas> canvases = new();
    private bool hasDestroyed;

    internal Scene(GameHost host, string name)
    {
        Host = host;
        Name = name;
        Triggers = new TriggerWorld(this);
        Cloner = new ObjectCloner(this);
    }

    public GameHost Host { get; }
    public string Name { get; }
    public bool IsLive { get; private set; }
    public OrthoCamera Camera { get; } = new();
    public TriggerWorld Triggers { get; }
    internal ObjectCloner Cloner { get; }
    public IReadOnlyList<SceneObject> Roots => roots;
    public IReadOnlyList<Component> AllComponents => components;
    public IReadOnlyList<SpriteRenderer> Sprites => sprites;
    public IReadOnlyList<UiCanvas> Canvases => canvases;

    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        var o = new SceneObject(this, name);
        allObjects.Add(o);
        if (parent == null) roots.Add(o);
        else parent.AttachChildRaw(o);
        // A new object begins inactive in the hierarchy; this turns it on unless its parent is
        // inactive.
        o.RefreshHierarchy();
        return o;
    }

    /// <summary>Every live object with the tag, in creation order.</summary>
    public List<SceneObject> FindObjectsWithTag(string tag)
    {
        var list = new List<SceneObject>();
        foreach (var o in allObjects)
            if (!o.destroyed && o.Tag == tag) list.Add(o);
        return list;
    }

    public SceneObject? Find(string name)
    {
        // Inactive objects are found too, and when names repeat the earliest registered wins.
        foreach (var o in allObjects)
            if (!o.destroyed && o.Name == name) return o;
        return null;
    }

    /// <summary>Every live component of the type, in creation order.</summary>
    public List<T> FindComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
            if (c is T t && !c.obj.destroyed) list.Add(t);
        return list;
    }

    public T? FindComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.obj.destroyed) return t;
        return null;
    }

    internal void AddRoot(SceneObject o) => roots.Add(o);
    internal void RemoveRoot(SceneObject o) => roots.Remove(o);
    internal void NoteDestroyed() => hasDestroyed = true;
    internal void NotePendingStart(Component c)
    {
        if (!c.started) pendingStart.Add(c);
    }

    internal void Register(Component c)
    {
        components.Add(c);
        c.updateIndex = -1;
        if (ComponentTraits.HasUpdate(c.GetType()))
        {
            c.updateIndex = updatables.Count;
            updatables.Add(c);
            if (updateOn.Length < updatables.Count) Array.Resize(ref updateOn, updateOn.Length * 2);
            updateOn[c.updateIndex] = c.activeNow;
        }
        if (c is SpriteRenderer sr) sprites.Add(sr);
        if (c is UiCanvas cv) canvases.Add(cv);
        if (c is CircleCollider cc) Triggers.Add(cc);
    }

    internal void NoteActivity(Component c)
    {
        // Only one listed here: a component carried to another scene is listed there now.
        int i = c.updateIndex;
        if (i >= 0 && i < updatables.Count && ReferenceEquals(updatables[i], c)) updateOn[i] = c.activeNow;
        if (c is CircleCollider cc) Triggers.NoteActivity(cc);
    }

    internal void Awaken(Component c)
    {
        if (c.awoken) return;
        c.awoken = true;
        c.SetActiveNow(false);
        c.Awake();
        c.obj.RefreshComponentActivity(c);
    }

    /// <summary>Called once the builder has run: every component is awoken, then enabled.</summary>
    internal void GoLive()
    {
        // Must come before the loop, because RefreshComponentActivity makes no callbacks in a
        // scene that is not live.
        IsLive = true;
        // Indexed with a live Count because Awake may add components. Those are awoken on the
        // spot, and Awaken ignores them when the loop arrives. Each component gets its OnEnable
        // before the next one's Awake.
        for (int i = 0; i < components.Count; i++) Awaken(components[i]);
    }

    internal void AdoptPersistent(SceneObject o)
    {
        o.MoveToScene(this);
        roots.Add(o);
    }

    /// <summary>Takes over an object (not its children) carried in from the previous scene.</summary>
    internal void AdoptObject(SceneObject o)
    {
        allObjects.Add(o);
        var comps = o.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            Register(c);
            // A start the old scene never got to run is owed here.
            if (c.awoken && c.activeNow && !c.started) pendingStart.Add(c);
        }
    }

    internal List<SceneObject> TakePersistentRoots()
    {
        var keep = new List<SceneObject>();
        // Only roots are checked: a persistent object that was later parented under another one is
        // not kept by its own flag.
        foreach (var r in roots)
            if (r.persistent && !r.destroyed) keep.Add(r);
        return keep;
    }

    /// <summary>Ends the scene: everything not kept is deactivated (so sounds stop) and dropped.</summary>
    internal void Unload(List<SceneObject> kept)
    {
        // Walks a copy, since OnDisable callbacks may create or destroy roots.
        foreach (var r in roots.ToArray())
        {
            if (kept.Contains(r)) continue;
            r.SetActive(false);
            r.MarkDestroyed();
        }
        // Cleared last, because OnDisable and the stopping of routines run only while the scene is
        // live.
        IsLive = false;
    }

    internal void RunPendingStarts()
    {
        // Fixed up front, so a component queued by another's Start waits for the next frame, and
        // its first Update waits with it.
        int n = pendingStart.Count;
        if (n == 0) return;
        for (int i = 0; i < n; i++)
        {
            var c = pendingStart[i];
            // Entries that are inactive now are dropped and queued again on activation. The scene
            // check skips objects carried into another scene.
            if (c == null || c.started || !c.activeNow || c.obj.scene != this) continue;
            // Set before the call, so a Start that throws is not tried again.
            c.started = true;
            if (Host.CatchErrors)
            {
                try { c.Start(); }
                catch (Exception e) { Host.ReportFault(c, "Start", e); }
            }
            else c.Start();
        }
        // Keep only what was added while starting: one still inactive is noted again when it wakes.
        int w = 0;
        // Slides the late entries to the front: with n = 3 and five entries, indexes 3 and 4 move
        // to 0 and 1, and the three after them are removed.
        for (int i = n; i < pendingStart.Count; i++)
        {
            var c = pendingStart[i];
            if (!c.started && !c.obj.destroyed) pendingStart[w++] = c;
        }
        pendingStart.RemoveRange(w, pendingStart.Count - w);
    }

    internal void RunUpdates()
    {
        int n = updatables.Count;
        for (int i = 0; i < n; i++)
        {
            if (!updateOn[i]) continue;
            var c = updatables[i];
            if (!c.activeNow || !c.started || c.obj.scene != this) continue;
            if (Host.CatchErrors) UpdateCaught(c);
            else c.Update();
        }
    }

    // PERF: the handler lives out here; inside the loop it kept the loop's locals in memory.
    private void UpdateCaught(Component c)
    {
        try { c.Update(); }
        catch (Exception e) { Host.ReportFault(c, "Update", e); }
    }

    internal void CompactDestroyed()
    {
        if (!hasDestroyed) return;
        hasDestroyed = false;
        allObjects.RemoveAll(o => o.destroyed);
        components.RemoveAll(c => c.obj.destroyed);
        CompactUpdatables();
        sprites.RemoveAll(c => c.obj.destroyed);
        canvases.RemoveAll(c => c.obj.destroyed);
        Triggers.RemoveDestroyed();
    }

    private void CompactUpdatables()
    {
        int w = 0;
        for (int i = 0; i < updatables.Count; i++)
        {
            var c = updatables[i];
            if (c.obj.destroyed) continue;
            // One carried on to another scene keeps the place it has there.
            if (c.updateIndex == i) c.updateIndex = w;
            updateOn[w] = updateOn[i];
            updatables[w++] = c;
        }
        updatables.RemoveRange(w, updatables.Count - w);
    }
}
