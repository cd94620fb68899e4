using Frostline.Engine.Core;

namespace Frostline.Game.scenes;

/// <summary>
/// Creates the managers that survive scene loads (the sound manager first). Every scene builder
/// calls this, so whichever scene opens first owns them; later copies remove themselves.
/// </summary>
public static class PersistentManagers
{
    public static void Ensure(Scene scene, GameOptions options)
    {
    }
}
