using Frostline.Engine.Core;
using Frostline.Engine.Physics;

namespace Frostline.Bench;

/// <summary>Counts trigger calls, so the contacts are really delivered to a component.</summary>
public sealed class ContactCounter : Component
{
    public int Enters;
    public int Exits;

    public override void OnTriggerEnter(CircleCollider other) => Enters++;
    public override void OnTriggerExit(CircleCollider other) => Exits++;
}
