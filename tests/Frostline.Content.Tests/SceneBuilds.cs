namespace Frostline.Content.Tests;

/// <summary>Tests that build game scenes share the managers' static <c>ins</c>, so they run one at a time; the rest run in parallel.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SceneBuilds
{
    public const string Name = "scene builds";
}
