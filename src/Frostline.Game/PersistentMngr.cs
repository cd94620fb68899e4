using Frostline.Engine.Core;

namespace Frostline.Game;

/// <summary>
/// Base of a manager created in the first scene that survives every scene load, reached through
/// its class's static <c>ins</c> (<c>SoundMngr.ins</c>, ...).
/// <para>How a new manager uses it:</para>
/// <list type="number">
/// <item>Derive: <c>public sealed class FooMngr : PersistentMngr&lt;FooMngr&gt;</c>. <c>FooMngr.ins</c>
/// then exists; do not declare your own.</item>
/// <item>Put creation-time set-up in <see cref="OnAwake"/>. It runs only for the copy that becomes
/// <c>ins</c>: a second copy (met when a later scene builds one again) destroys its own object
/// before any of its set-up runs, so its <c>Start</c> and <c>Update</c> never run either.</item>
/// <item>Create it from <c>PersistentManagers.Ensure</c>, which every scene builder calls, guarded by
/// <see cref="ExistsFor"/> so a running game builds it once.</item>
/// <item>Static helpers that callers use without checking (<c>SoundMngr.PlayClick()</c>) read
/// <c>ins</c>, which is null once its object is destroyed (or, in tests, once a scene of another
/// host has woken).</item>
/// </list>
/// A manager that belongs to one scene derives from <see cref="SceneMngr{T}"/> instead.
/// </summary>
public abstract class PersistentMngr<T> : Component where T : PersistentMngr<T>
{
    /// <summary>The one live manager, or null when none was built (or it was destroyed).</summary>
    public static T? ins;

    static PersistentMngr() => SceneMngrs.RegisterPersistent(host =>
    {
        if (ins != null && ins.Host != host) ins = null;
    });

    /// <summary>True when a live manager belongs to the given host (tests run several hosts).</summary>
    public static bool ExistsFor(GameHost host) => ins != null && !ins.Obj.IsDestroyed && ins.Host == host;

    /// <summary>This component is the one <c>ins</c> points at.</summary>
    public bool IsIns => ins == this;

    public sealed override void Awake()
    {
        if (ExistsFor(Host) && ins != this)
        {
            Obj.Destroy();
            return;
        }
        ins = (T)this;
        Obj.DontDestroyOnLoad();
        OnAwake();
    }

    public sealed override void OnDestroy()
    {
        if (ins != this) return;
        ins = null;
        OnMngrDestroy();
    }

    /// <summary>Set-up of the copy that became <c>ins</c>; the object already survives loads.</summary>
    protected virtual void OnAwake() { }

    /// <summary>Called when the live manager's object is destroyed; <c>ins</c> is already cleared.</summary>
    protected virtual void OnMngrDestroy() { }
}
