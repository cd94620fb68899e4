using Frostline.Engine.Core;

namespace Frostline.Game;

/// <summary>
/// Base of a manager that belongs to one scene and is reached through its class's static
/// <c>ins</c> (<c>Level.ins</c>, <c>WaveMngr.ins</c>, ...).
/// <para>How a new manager uses it:</para>
/// <list type="number">
/// <item>Derive: <c>public sealed class FooMngr : SceneMngr&lt;FooMngr&gt;</c>. <c>FooMngr.ins</c> then
/// exists; do not declare your own.</item>
/// <item>Put creation-time set-up in <see cref="OnAwake"/> (not <c>Awake</c>, which the base keeps to
/// set <c>ins</c> first); <c>Start</c>, <c>Update</c>, <c>OnEnable</c> and <c>OnDisable</c> are yours as usual.
/// Clean-up at the end of the scene goes in <see cref="OnMngrDestroy"/>.</item>
/// <item>Create the component in the scene's builder; nothing else is needed. <c>ins</c> is set when
/// the component wakes (also while its object is hidden) and cleared when its object is destroyed
/// or its scene ends; the first manager to wake in a new scene clears every other <c>ins</c>
/// (<see cref="SceneMngrs"/>), so a scene never sees a manager of the scene before it. Builders
/// wire fields directly and never read <c>ins</c>: it is set when the scene goes live.</item>
/// <item>Callers use <c>FooMngr.ins?.Bar()</c>: a manager the scene does not have is simply null.
/// Code that must tell this scene's manager from another host's (tests run many) asks
/// <see cref="InScene"/>.</item>
/// <item>Every public field of a scene type (components, scene objects, sprites, lists of them) is
/// expected set by its builder: the scene wiring test builds every scene and names the ones left
/// null. A field only play fills (a target, the cell a turret stands on) goes in that test's list
/// of optional references, with the reason.</item>
/// </list>
/// A manager that must outlive scene loads derives from <see cref="PersistentMngr{T}"/> instead.
/// </summary>
public abstract class SceneMngr<T> : Component where T : SceneMngr<T>
{
    /// <summary>The manager of the current scene, or null when the scene has none.</summary>
    public static T? ins;

    static SceneMngr() => SceneMngrs.Register(() => ins = null);

    /// <summary>True when <c>ins</c> is set, alive and part of the given scene.</summary>
    public static bool InScene(Scene scene) => ins != null && !ins.Obj.IsDestroyed && ins.Scene == scene;

    /// <summary>This component is the one <c>ins</c> points at.</summary>
    public bool IsIns => ins == this;

    public sealed override void Awake()
    {
        SceneMngrs.Enter(Scene);
        ins = (T)this;
        OnAwake();
    }

    public sealed override void OnDestroy()
    {
        if (ins == this) ins = null;
        OnMngrDestroy();
    }

    /// <summary>Creation-time set-up of the manager; <c>ins</c> is already this.</summary>
    protected virtual void OnAwake() { }

    /// <summary>Called when the object is destroyed or the scene ends; <c>ins</c> is already cleared.</summary>
    protected virtual void OnMngrDestroy() { }
}
