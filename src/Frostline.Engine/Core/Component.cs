using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Frostline.Engine.Services;

namespace Frostline.Engine.Core;

/// <summary>
/// Base of everything that lives on a scene object. The lifecycle, written down once:
/// <list type="number">
/// <item><see cref="Awake"/> — when the component's scene is built, when its object is cloned, or
/// when it is added to a live scene; active or not, exactly once.</item>
/// <item><see cref="OnEnable"/> / <see cref="OnDisable"/> — whenever the component goes from inactive
/// to active or back (its own <see cref="Enabled"/> and its object's activity in the hierarchy).
/// Deactivation also stops every routine the component started.</item>
/// <item><see cref="Start"/> — once, at the start of the first frame in which the component is active,
/// always before its first <see cref="Update"/>.</item>
/// <item><see cref="Update"/> — every frame while active.</item>
/// <item><see cref="OnTriggerEnter"/> / <see cref="OnTriggerExit"/> — after the frame's updates, from
/// this frame's collider positions. A collider that goes inactive ends its contacts silently.</item>
/// <item><see cref="OnDestroy"/> — once, when its object is destroyed or its scene ends (after the
/// object was deactivated); only for a component that was awoken.</item>
/// </list>
/// Frame order: pending starts, UI pointer events, updates, trigger contacts, routines, scene switch.
/// Fields that hold run-time collections must be created in <see cref="Awake"/> or a start method:
/// cloning copies fields shallowly, remapping only references to objects and components inside the
/// cloned subtree (and lists or arrays of them).
/// </summary>
// Cloning reads every component's fields and the scene asks whether Update is overridden; this
// keeps both for every component type in a native build.
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicFields | DynamicallyAccessedMemberTypes.NonPublicFields
                            | DynamicallyAccessedMemberTypes.PublicMethods)]
public abstract class Component
{
    private bool enabled = true;
    internal bool awoken;
    internal bool started;
    internal bool activeNow;
    internal SceneObject obj = null!;
    // Where the scene keeps this component among those it updates each frame; -1 for none.
    internal int updateIndex = -1;

    /// <summary>The scene object this component is attached to.</summary>
    public SceneObject Obj => obj;

    public Scene Scene => obj.Scene;
    public GameHost Host => obj.Scene.Host;
    public GameServices Services => obj.Scene.Host.Services;

    /// <summary>This frame's scaled game-time step.</summary>
    protected float Dt => obj.Scene.Host.Clock.DeltaTime;

    /// <summary>The component's own switch; the object must also be active in the hierarchy.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            obj?.RefreshComponentActivity(this);
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActive => activeNow;

    public virtual void Awake() { }
    public virtual void Start() { }
    public virtual void Update() { }
    public virtual void OnEnable() { }
    public virtual void OnDisable() { }
    public virtual void OnTriggerEnter(Physics.CircleCollider other) { }
    public virtual void OnTriggerExit(Physics.CircleCollider other) { }
    public virtual void OnDestroy() { }

    /// <summary>Starts a routine; its body runs at once up to its first yield.</summary>
    public Routine StartRoutine(IEnumerator body) => obj.Scene.Host.Routines.Start(this, body);

    public void StopAllRoutines() => obj.Scene.Host.Routines.StopOwnedBy(this);

    public T? GetComponent<T>() where T : class => obj.GetComponent<T>();

    /// <summary>Writes one diagnostic line to the log, verbatim.</summary>
    protected void Log(string line) => obj.Scene.Host.Services.Log.Write(line);

    internal Component CloneShallow() => (Component)MemberwiseClone();

    /// <summary>Sets the activity and lets the scene's per-frame lists know.</summary>
    internal void SetActiveNow(bool value)
    {
        activeNow = value;
        obj.scene.NoteActivity(this);
    }
}
