using Frostline.Engine.Core;

namespace Frostline.Game;

/// <summary>
/// Every <see cref="SceneMngr{T}"/> and <see cref="PersistentMngr{T}"/> type registers its <c>ins</c>
/// here the first time it is used. The first scene manager to wake in a new scene clears every
/// scene-owned <c>ins</c>, and every persistent one that belongs to another host (tests run many),
/// so a scene build starts with nothing of an earlier scene reachable, and no list to keep.
/// </summary>
public static class SceneMngrs
{
    private static readonly List<Action> listClear = new();
    private static readonly List<Action<GameHost>> listClearForeign = new();
    private static readonly Lock gate = new();
    private static Scene? sceneCurrent;

    internal static void Register(Action clear)
    {
        lock (gate) listClear.Add(clear);
    }

    internal static void RegisterPersistent(Action<GameHost> clearIfForeign)
    {
        lock (gate) listClearForeign.Add(clearIfForeign);
    }

    /// <summary>A manager wakes in the scene: the first one of a new scene clears every <c>ins</c>.</summary>
    internal static void Enter(Scene scene)
    {
        lock (gate)
        {
            if (ReferenceEquals(scene, sceneCurrent)) return;
            sceneCurrent = scene;
            foreach (var clear in listClear) clear();
            foreach (var clear in listClearForeign) clear(scene.Host);
        }
    }
}
