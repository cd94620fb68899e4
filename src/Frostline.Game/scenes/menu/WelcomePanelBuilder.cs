using System.Numerics;
using Frostline.Engine.Core;
using Frostline.Engine.Ui;
using Frostline.Game.progression;

namespace Frostline.Game.scenes.menu;

/// <summary>The title screen: the title, Play, and the store links that have an address.</summary>
public static class WelcomePanelBuilder
{
    public static MenuAnim Build(SceneObject canvas, MainMenuMngr mngr, US us)
    {
        var (panel, anim) = MenuLayout.Screen(canvas, "PanelWelcome");
        UiFactory.Image(panel, "Title", new Vector2(0f, 250f), new Vector2(1300f, 420f), "ui/title");
        var play = UiFactory.Button(panel, "BtnWelcomePlay", new Vector2(0f, -250f), new Vector2(620f, 200f), mngr.BtnWelcomePlayClick,
            label: "Play", skin: "ui/button/green", icon: "ui/icon/play", fontSize: 96f);
        UiFactory.Button(panel, "BtnOptions", new Vector2(-890f, -490f), new Vector2(120f, 120f), mngr.BtnOptionsClick,
            skin: "ui/button/blue", icon: "ui/menu/gear");
        StoreLinks(panel, us);
        // Small and out of the way, bottom left: for a player reporting a problem, not for play.
        UiFactory.Text(panel, "Version", new Vector2(-800f, -605f), new Vector2(400f, 50f), "Version " + GameVersion.Text, 30f,
            TextAlign.Left, new Color4(0.96f, 0.98f, 1f, 0.7f));
        MenuLayout.Nav(panel, anim, play, null);
        return anim;
    }

    /// <summary>Rate and the other games, bottom right; links whose address is empty are not built at all.</summary>
    private static void StoreLinks(SceneObject panel, US us)
    {
        var row = UiFactory.Group(panel, "StoreLinks", new Vector2(880f, -540f));
        float x = 0f;
        for (int i = US.listStoreSettings.Length - 1; i >= 0; i--)
        {
            if (!us.HasStoreLink(i)) continue;
            bool bRate = i == 1;
            var size = bRate ? new Vector2(240f, 110f) : new Vector2(110f, 110f);
            x -= size.X * 0.5f;
            UiFactory.Button(row, "BtnStore" + (i + 1), new Vector2(x, 0f), size, us.StoreLinkHandler(i),
                label: bRate ? "Rate" : null, skin: bRate ? "ui/button/green" : "ui/button/blue", icon: bRate ? "ui/icon/rate" : "ui/menu/games", fontSize: 48f);
            x -= size.X * 0.5f + 24f;
        }
    }
}
