/*
 * Builds the level select screen and connects it to a MenuLevel component on the panel. Build
 * creates that component first, because the stage arrows, difficulty badges and wave arrows all
 * take its methods as click handlers. The widgets are then stored in its fields, which gives it
 * the texts, tiles and pictures to update. LevelButton, DifficultyRow and WaveChooser each build
 * one part, while the back and options buttons go to the MainMenuMngr.
 */
using System.Numerics;
using Frostline.Engine.Core;
using Frostline.Engine.Ui;
using Frostline.Game.progression;

namespace Frostline.Game.scenes.menu;

/// <summary>
/// Level select: a stage of ten level tiles (two rows of five) between the stage arrows, the four
/// difficulty badges and the wave-count chooser.
/// </summary>
public static class LevelSelectBuilder
{
    /// <summary>
    /// Tied to the two rows of five laid out in Build: an index of 10 would fall in the bottom
    /// row's first column, on top of tile 5.
    /// </summary>
    public const int iButtonsPerStage = 10;
    private const float fTile = 210f, fTileStep = 250f;
    private const float fRowTop = 205f, fRowBottom = -35f;
    private const float fDifficultyY = -240f, fWaveY = -385f;

    /// <summary>
    /// Ordered by enum value. Each name serves as button name, label and, in lower case, sprite
    /// name, so renaming an enum member also changes which sprites are asked for.
    /// </summary>
    private static readonly string[] listDifficultyNames = Enum.GetNames<US.LevelDifficulties>();

    public static MenuAnim Build(SceneObject canvas, MainMenuMngr mngr, GameOptions options)
    {
        var (panel, anim) = MenuLayout.Screen(canvas, "PanelLevel");
        var plate = MenuLayout.Plate(panel, "Choose a level", out var txHeading);
        var menu = panel.AddComponent<MenuLevel>();
        menu.txHeading = txHeading;
        menu.fnLevelExists = options.LevelFiles.Exists;
        // The delegate keeps the LevelNameBook alive, so names already read stay cached for as
        // long as the menu holds it.
        menu.fnLevelName = new LevelNameBook(options).NameOf;
        MenuLayout.Back(plate, mngr.BtnLevelBackClick);
        UiFactory.Button(plate, "BtnOptions", new Vector2(790f, MenuLayout.fHeadingY), new Vector2(112f, 112f), mngr.BtnOptionsClick,
            skin: "ui/button/blue", icon: "ui/menu/gear");
        // No default button is given here, so the nav is handed to the menu, where one can be set
        // later.
        menu.nav = MenuLayout.Nav(panel, anim, null, mngr.BtnLevelBackClick);

        UiFactory.Image(plate, "StarIcon", new Vector2(560f, 350f), new Vector2(72f, 72f), "ui/icon/star");
        menu.txStarTotal = UiFactory.Text(plate, "StarTotal", new Vector2(690f, 350f), new Vector2(170f, 80f), "0", 46f, TextAlign.Left, UiFactory.TextGold);
        menu.txStage = UiFactory.Text(plate, "Stage", new Vector2(0f, 350f), new Vector2(600f, 80f), "Stage 1", 54f, color: UiFactory.TextGold);
        menu.goBtnStagePrev = MenuLayout.Arrow(plate, "BtnStagePrev", new Vector2(-770f, 85f), false, menu.BtnStagePrevClick, 140f).Obj;
        menu.goBtnStageNext = MenuLayout.Arrow(plate, "BtnStageNext", new Vector2(770f, 85f), true, menu.BtnStageNextClick, 140f).Obj;
        // Centred between the two tile rows, (205 - 35) / 2 = 85, so any text set here shows
        // across the tiles.
        menu.txLevelClear = UiFactory.Text(plate, "LevelClear", new Vector2(0f, 85f), new Vector2(1300f, 140f), "", 64f);

        menu.listButtons = new BtnLevel[iButtonsPerStage];
        for (int i = 0; i < iButtonsPerStage; i++)
        {
            // Columns run from -2 to 2 around the centre: index 7 is column 0 of the bottom row,
            // at (0, -35).
            var pos = new Vector2((i % 5 - 2) * fTileStep, i < 5 ? fRowTop : fRowBottom);
            menu.listButtons[i] = LevelButton(plate, i, pos);
        }

        DifficultyRow(plate, menu);
        WaveChooser(plate, menu);
        return anim;
    }

    private static BtnLevel LevelButton(SceneObject plate, int i, Vector2 pos)
    {
        // The click handler must exist before the button, and BtnLevel is added to the button's
        // object afterwards. The lambda captures the variable, not its value, so a click sees the
        // component assigned below.
        BtnLevel? b = null;
        var btn = UiFactory.Button(plate, "BtnLevel" + i, pos, new Vector2(fTile, fTile), () => b?.BtnClick(), skin: "ui/level");
        b = btn.Obj.AddComponent<BtnLevel>();
        b.button = btn;
        b.txLevel = UiFactory.Text(btn.Obj, "Number", new Vector2(0f, 28f), new Vector2(180f, 110f), "", 92f);
        var stars = new UiImage[4];
        // The four star pictures, for 0 to 3, share one spot, so they cover each other if shown
        // together.
        for (int s = 0; s < 4; s++)
            stars[s] = UiFactory.Image(btn.Obj, "Stars" + s, new Vector2(0f, -58f), new Vector2(168f, 59f), "ui/stars/" + s);
        (b.imgStar0, b.imgStar1, b.imgStar2, b.imgStar3) = (stars[0], stars[1], stars[2], stars[3]);
        b.imgLock = UiFactory.Image(btn.Obj, "Lock", new Vector2(0f, 0f), new Vector2(120f, 120f), "ui/icon/lock");
        return b;
    }

    private static void DifficultyRow(SceneObject plate, MenuLevel menu)
    {
        // Must follow the order of listDifficultyNames, since both are indexed by d; otherwise a
        // badge would run another difficulty's handler.
        Action[] handlers = { menu.BtnCasualClick, menu.BtnNormalClick, menu.BtnVeteranClick, menu.BtnHellClick };
        // Holds pairs: difficulty d has its selected picture at 2d and its unselected one at 2d +
        // 1, so index 2 uses 4 and 5.
        var pictures = new UiImage[8];
        for (int d = 0; d < 4; d++)
        {
            string n = listDifficultyNames[d].ToLowerInvariant();
            var pos = new Vector2(-585f + 390f * d, fDifficultyY);
            var size = new Vector2(350f, 128f);
            var btn = UiFactory.Button(plate, "Btn" + listDifficultyNames[d], pos, size, handlers[d], skin: "ui/diff/" + n + "_unsel");
            // The button's own skin is the unselected picture; the selected one lies over it.
            pictures[2 * d + 1] = btn.Obj.GetComponent<UiImage>()!;
            var sel = UiFactory.Image(btn.Obj, "Selected", Vector2.Zero, size, "ui/diff/" + n + "_sel");
            // UiFactory.Image turns aspect keeping on; off, the overlay fills the same 350 × 128
            // rectangle as the button.
            sel.PreserveAspect = false;
            pictures[2 * d] = sel;
            UiFactory.Text(btn.Obj, "Label", new Vector2(36f, 0f), new Vector2(250f, 100f), listDifficultyNames[d], 50f);
        }
        menu.imgCasualSelected = pictures[0];
        menu.imgCasualUnselected = pictures[1];
        menu.imgNormalSelected = pictures[2];
        menu.imgNormalUnselected = pictures[3];
        menu.imgVeteranSelected = pictures[4];
        menu.imgVeteranUnselected = pictures[5];
        menu.imgHellSelected = pictures[6];
        menu.imgHellUnselected = pictures[7];
    }

    /// <summary>
    /// The texts and arrows hang on the plate, not on the box, so they share fWaveY to stay in
    /// line. The box ends at ±380 and the arrows begin at ±412.
    /// </summary>
    private static void WaveChooser(SceneObject plate, MenuLevel menu)
    {
        UiFactory.Panel(plate, "WaveBox", new Vector2(0f, fWaveY), new Vector2(760f, 120f), "ui/slot");
        UiFactory.Image(plate, "WaveIcon", new Vector2(-250f, fWaveY), new Vector2(84f, 84f), "ui/icon/wave");
        menu.txWaveCount = UiFactory.Text(plate, "WaveCount", new Vector2(40f, fWaveY), new Vector2(520f, 100f), "Wave Count : 30", 56f);
        menu.goBtnWavePrev = MenuLayout.Arrow(plate, "BtnWavePrev", new Vector2(-470f, fWaveY), false, menu.BtnWavePrevClick, 116f).Obj;
        menu.goBtnWaveNext = MenuLayout.Arrow(plate, "BtnWaveNext", new Vector2(470f, fWaveY), true, menu.BtnWaveNextClick, 116f).Obj;
    }
}
