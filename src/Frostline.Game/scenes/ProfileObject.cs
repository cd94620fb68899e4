using Frostline.Engine.Core;
using Frostline.Game.progression;

namespace Frostline.Game.scenes;

/// <summary>Adds the scene's own profile object, with the debug flags and store addresses from the options.</summary>
public static class ProfileObject
{
    public static US Create(Scene scene, GameOptions options)
    {
        var o = scene.CreateObject("US");
        var us = o.AddComponent<US>();
        us.bLevelTest = options.LevelTest;
        us.bYoda = options.Yoda;
        us.bScrShot = options.ScrShot;
        for (int i = 0; i < US.listStoreSettings.Length; i++)
            us.listStoreUrl[i] = options.Settings.TryGetValue(US.listStoreSettings[i], out var url) ? url : "";
        us.bHoldSaves = options.HoldSavesInFirstScene;
        options.HoldSavesInFirstScene = false;
        SaveNotice.Create(scene);
        return us;
    }
}
