using Frostline.Engine.Core;
using Frostline.Engine.Services;

namespace Frostline.Engine.Tests;

/// <summary>Small fixtures: a headless host with a seeded source and a built scene.</summary>
public static class Hosts
{
    public const float Step = 1f / 60f;

    public static GameHost New() => new(new GameServices { Random = new SeededRandom(7) });

    public static (GameHost Host, Scene Scene) WithScene(Action<Scene> builder)
    {
        var host = New();
        var scene = host.BuildScene("T", builder);
        return (host, scene);
    }

    public static Probe AddProbe(this SceneObject o, List<string> journal, string label)
    {
        // Filled in before adding: in a live scene Awake runs inside AddComponent.
        return o.AddComponent(new Probe { Journal = journal, Label = label });
    }
}
