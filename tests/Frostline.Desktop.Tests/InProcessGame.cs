namespace Frostline.Desktop.Tests;

/// <summary>Runs of the game inside this process share the managers' static members: one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class InProcessGame
{
    public const string Name = "in-process game";
}
