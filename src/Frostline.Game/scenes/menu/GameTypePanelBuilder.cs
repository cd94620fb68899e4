/*
 * Builds the screen for choosing how to play a level and returns the MenuAnim that belongs to it.
 * Build lays the heading, prompt and three cards on the shared plate; clicks go to handlers on the
 * MainMenuMngr, which also receives the heading text so that it can name another level later. Card
 * makes one card as a single large button.
 */
using System.Numerics;
using Frostline.Engine.Core;
using Frostline.Engine.Ui;
using Frostline.Game.progression;

namespace Frostline.Game.scenes.menu;

/// <summary>The game type screen: the chosen level, and three cards (Normal, Endless, Single Life) with a line each.</summary>
public static class GameTypePanelBuilder
{
    public static MenuAnim Build(SceneObject canvas, MainMenuMngr mngr)
    {
        var (panel, anim) = MenuLayout.Screen(canvas, "PanelGameType");
        var plate = MenuLayout.Plate(panel, "Level 1", out var txHeading);
        txHeading.Color = UiFactory.TextGold;
        mngr.txGameTypeLevel = txHeading;
        MenuLayout.Back(plate, mngr.BtnGameTypeBackClick);
        UiFactory.Text(plate, "Prompt", new Vector2(0f, 350f), new Vector2(1200f, 90f), "Choose how to play", 56f);

        // Only this card's button is kept, because Nav takes it as the one Enter presses.
        var normal = Card(plate, "BtnGameTypeNormal", -600f, "Normal", "ui/menu/flag", "ui/button/green",
            "Every enemy that gets through costs one life.", mngr.BtnGameTypeNormalClick);
        Card(plate, "BtnGameTypeEndless", 0f, "Endless", "ui/menu/infinity", "ui/button/blue",
            "The waves never stop: hold out as long as you can.", mngr.BtnGameTypeEndlessClick);
        Card(plate, "BtnGameTypeSingleLife", 600f, "Single Life", "ui/menu/heart1", "ui/button/red",
            "One life only: a single enemy through ends the level.", mngr.BtnGameTypeSingleLifeClick);
        MenuLayout.Nav(panel, anim, normal, mngr.BtnGameTypeBackClick);
        return anim;
    }

    /// <summary>
    /// The button gets no label or icon through the factory, which would set them side by side; the
    /// children added here stack icon, title and line from top to bottom.
    /// </summary>
    private static UiButton Card(SceneObject plate, string name, float x, string title, string icon, string skin, string line, Action onClick)
    {
        var btn = UiFactory.Button(plate, name, new Vector2(x, -75f), new Vector2(520f, 640f), onClick, skin: skin);
        UiFactory.Image(btn.Obj, "Icon", new Vector2(0f, 150f), new Vector2(220f, 220f), icon);
        UiFactory.Text(btn.Obj, "Title", new Vector2(0f, -30f), new Vector2(470f, 100f), title, 72f);
        UiFactory.Text(btn.Obj, "Line", new Vector2(0f, -180f), new Vector2(440f, 180f), line, 40f);
        return btn;
    }
}
