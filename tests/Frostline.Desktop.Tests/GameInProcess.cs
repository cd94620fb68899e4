namespace Frostline.Desktop.Tests;

/// <summary>Tests that run the game's scenes in this process share the managers' static <c>ins</c>, so they run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameInProcess
{
    public const string Name = "game in process";
}
