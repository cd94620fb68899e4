/*
 * Records the callbacks a component gets, so that probes handed the same Journal list show the
 * order of events across objects.
 */
using Frostline.Engine.Core;
using Frostline.Engine.Physics;

namespace Frostline.Engine.Tests;

/// <summary>Writes every callback it gets to a journal shared by the test, as "label:Event".</summary>
public sealed class Probe : Component
{
    public string Label = "p";
    public List<string> Journal = new();
    public int Updates;

    public override void Awake()
    {
        Updates = 0; // a clone counts its own
        Journal.Add(Label + ":Awake");
    }
    public override void Start() => Journal.Add(Label + ":Start");
    public override void OnEnable() => Journal.Add(Label + ":OnEnable");
    public override void OnDisable() => Journal.Add(Label + ":OnDisable");
    public override void OnDestroy() => Journal.Add(Label + ":OnDestroy");

    public override void Update()
    {
        // The first call since Awake sees 0 and writes a line; later ones only count, so long runs
        // add no lines.
        if (Updates++ == 0) Journal.Add(Label + ":Update");
    }

    /// <summary>
    /// Names the other collider's object, not its probe's Label, so it works for objects without a
    /// probe.
    /// </summary>
    public override void OnTriggerEnter(CircleCollider other) => Journal.Add(Label + ":Enter:" + other.Obj.Name);
    public override void OnTriggerExit(CircleCollider other) => Journal.Add(Label + ":Exit:" + other.Obj.Name);
}
