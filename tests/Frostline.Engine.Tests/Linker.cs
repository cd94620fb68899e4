using Frostline.Engine.Core;

namespace Frostline.Engine.Tests;

/// <summary>A component holding every kind of reference a clone has to remap or share.</summary>
public sealed class Linker : Component
{
    public SceneObject? Target;
    public Probe? Peer;
    public SceneObject? Outside;
    public List<SceneObject> Items = new();
    public Component[] Parts = Array.Empty<Component>();
    public List<string> Shared = new();
    // A list of plain objects is shared by clones, so it collects every Awake.
    public List<object> Woken = new();

    public override void Awake() => Woken.Add(this);
}
