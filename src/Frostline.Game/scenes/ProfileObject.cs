using Frostline.Engine.Core;
using Frostline.Game.progression;

namespace Frostline.Game.scenes;

/// <summary>Adds the scene's own profile object, with the debug flags from the options.</summary>
public static class ProfileObject
{
    public static US Create(Scene scene, GameOptions options)
    {
        var o = scene.CreateObject("US");
        var us = o.AddComponent<US>();
        us.bLevelTest = options.LevelTest;
        us.bYoda = options.Yoda;
        us.bScrShot = options.ScrShot;
        us.bHoldSaves = options.HoldSavesInFirstScene;
        options.HoldSavesInFirstScene = false;
        SaveNotice.Create(scene);
        return us;
    }
}
