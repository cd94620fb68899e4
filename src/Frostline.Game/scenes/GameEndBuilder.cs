/*
 * Builds the hidden screen shown when a level ends and hands its changing parts to a GameEnd
 * component. Three full-screen layers hold the results, the stars and the buttons, each with its
 * own MenuAnim, so they can move separately. Texts that depend on the outcome start empty and are
 * kept in GameEnd's fields. The rate button calls GameEnd, while Continue calls the Level.
 */
using System.Numerics;
using Frostline.Engine.Core;
using Frostline.Engine.Ui;
using Frostline.Game.level;
using Frostline.Game.progression;

namespace Frostline.Game.scenes;

/// <summary>The result screen: a results panel from the right, then the stars and the buttons from the top.</summary>
public static class GameEndBuilder
{
    public static GameEnd Build(SceneObject canvas, Level level, GameOptions options)
    {
        // Panels slide to the screen centre, so each is a full-screen layer holding its box where it belongs.
        var root = UiFactory.Group(canvas, "GameEnd", Vector2.Zero);
        var end = root.AddComponent<GameEnd>();
        var light = UiFactory.TextLight;

        var resultsLayer = Layer(root, "PanelResult");
        // The box is offset inside its layer, not the layer itself, so the stack survives the
        // slide to the centre. The results box covers y 175 to 505, the stars -200 to 160 and the
        // buttons -420 to -220, with small gaps between them.
        var results = UiFactory.Panel(resultsLayer, "Box", new Vector2(0f, 340f), new Vector2(1100f, 330f), LevelPanelsBuilder.MenuSkin);
        UiFactory.Text(results, "Title", new Vector2(0f, 95f), new Vector2(1000f, 110f), "Level complete!", 76f, TextAlign.Center, UiFactory.TextGold);
        UiFactory.Image(results, "LifeIcon", new Vector2(-300f, -20f), new Vector2(72f, 72f), "ui/icon/life");
        end.txLife = UiFactory.Text(results, "Life", new Vector2(40f, -20f), new Vector2(560f, 80f), "", 50f, TextAlign.Left, light);
        UiFactory.Image(results, "ExpIcon", new Vector2(-300f, -105f), new Vector2(72f, 72f), "ui/icon/exp");
        end.txExp = UiFactory.Text(results, "Exp", new Vector2(40f, -105f), new Vector2(560f, 80f), "", 50f, TextAlign.Left, light);

        var starsLayer = Layer(root, "PanelStars");
        var stars = UiFactory.Panel(starsLayer, "Box", new Vector2(0f, -20f), new Vector2(1100f, 360f), LevelPanelsBuilder.MenuSkin);
        end.txTotal = UiFactory.Text(stars, "Total", new Vector2(0f, 120f), new Vector2(1000f, 100f), "", 66f, TextAlign.Center, UiFactory.TextGold);
        (end.goImgOneStar, end.goImgOneStarDis, end.txStarPointOne) = Star(stars, "One", -300f);
        (end.goImgTwoStar, end.goImgTwoStarDis, end.txStarPointTwo) = Star(stars, "Two", 0f);
        (end.goImgThreeStar, end.goImgThreeStarDis, end.txStarPointThree) = Star(stars, "Three", 300f);

        var buttonsLayer = Layer(root, "PanelButtons");
        var buttons = UiFactory.Panel(buttonsLayer, "Box", new Vector2(0f, -320f), new Vector2(1100f, 200f), LevelPanelsBuilder.MenuSkin);
        // The button's object is kept, not the button, so that GameEnd can show or hide it as a
        // whole.
        end.goBtnRate = UiFactory.Button(buttons, "BtnRate", new Vector2(-370f, 0f), new Vector2(300f, 124f), end.BtnRateClick, "Rate", "ui/button/blue", "ui/icon/rate").Obj;
        // Continue keeps the middle: the rate button only shows from the fourth level on.
        var finish = UiFactory.Button(buttons, "BtnFinish", new Vector2(0f, 0f), new Vector2(400f, 124f), level.BtnGameEndFinishClick, "Continue", "ui/button/green", "ui/icon/next");
        // The order is results, stars, buttons; the navigation line below takes the buttons'
        // animation by its index 2, so reordering the array means changing that too.
        end.listMenuAnim = new[] { resultsLayer.AddComponent<MenuAnim>(), starsLayer.AddComponent<MenuAnim>(), buttonsLayer.AddComponent<MenuAnim>() };
        menu.MenuLayout.Nav(buttonsLayer, end.listMenuAnim[2], finish, null);
        // Switched off last, once the whole tree and its references are complete.
        root.SetActive(false);
        return end;
    }

    /// <summary>
    /// Each layer has the same centre, so the boxes' offsets can be compared with one another
    /// directly.
    /// </summary>
    private static SceneObject Layer(SceneObject root, string name) => UiFactory.Group(root, name, LevelPanelsBuilder.vCentre);

    /// <summary>
    /// Returns the lit picture, the empty picture and the points text in that order, which must
    /// match the order of GameEnd's fields where the tuple is taken apart.
    /// </summary>
    private static (SceneObject on, SceneObject off, UiText points) Star(SceneObject panel, string name, float x)
    {
        // Both pictures have the same place and size, so switching from one to the other does not
        // shift the star.
        var off = UiFactory.Image(panel, "Star" + name + "Dis", new Vector2(x, -10f), new Vector2(150f, 150f), "ui/icon/star_empty");
        var on = UiFactory.Image(panel, "Star" + name, new Vector2(x, -10f), new Vector2(150f, 150f), "ui/icon/star");
        var points = UiFactory.Text(panel, "Points" + name, new Vector2(x, -125f), new Vector2(260f, 60f), "", 40f, TextAlign.Center, UiFactory.TextLight);
        return (on.Obj, off.Obj, points);
    }
}
