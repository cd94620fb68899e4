using Frostline.Engine.Core;
using Frostline.Game.level;

namespace Frostline.Game.services;

/// <summary>The one rule every ad obeys: nothing opens over a wave being played.</summary>
public static class AdGuard
{
    /// <summary>True while a level of the current scene is in its Game state.</summary>
    public static bool WaveInPlay(Component asker)
    {
        return Level.InScene(asker.Scene) && Level.ins!.levelState == Level.LevelStates.Game;
    }

    /// <summary>Seconds since 1970 UTC, the clock every ad interval is measured on.</summary>
    public static long Now() => progression.US.GetDateInSec(DateTime.UtcNow);
}
