using Frostline.Engine.Core;

namespace Frostline.Engine.Tests;

/// <summary>Keeps the last step its Update was given.</summary>
public sealed class StepReader : Component
{
    public float Seen;

    public override void Update() => Seen = Dt;
}
