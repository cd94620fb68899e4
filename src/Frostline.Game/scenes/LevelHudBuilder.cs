/*
 * Lays out the bar along the top of the level and connects it to the game. BuildTopBar stores the
 * counters, wave texts and control images on Level, and the help images on HelpMngr, so those two
 * can update them later. Counter makes an icon with a number beside it. PlayControl makes a button
 * with two stacked looks and returns both, leaving the choice between them to its caller's side.
 */
using System.Numerics;
using Frostline.Engine.Core;
using Frostline.Engine.Ui;
using Frostline.Game.audio;
using Frostline.Game.level;

namespace Frostline.Game.scenes;

/// <summary>The level's top bar: counters, wave labels, play controls, menu and help.</summary>
public static class LevelHudBuilder
{
    /// <summary>
    /// HoverMenuBuilder also reads this height to centre its priorities panel between the bars, so
    /// a change here moves that panel too.
    /// </summary>
    public const float fTopBarHeight = 128f;

    public static void BuildTopBar(SceneObject canvas, Level level, HelpMngr help)
    {
        // The position is the panel's centre, so half the bar's height is taken off to bring its
        // top edge level with the canvas top.
        var bar = UiFactory.Panel(canvas, "MenuGame", new Vector2(BoardGeometry.vCanvasCentre.X, BoardGeometry.fCanvasHeight - fTopBarHeight * 0.5f),
            new Vector2(BoardGeometry.fCanvasWidth, fTopBarHeight), "ui/bar/top");
        level.goMenuGame = bar;

        level.txCoin = Counter(bar, "Coin", -960f, "ui/icon/coin", 160f, UiFactory.TextGold);
        level.txExp = Counter(bar, "Exp", -690f, "ui/icon/exp", 280f, UiFactory.TextLight);
        level.txLife = Counter(bar, "Life", -300f, "ui/icon/life", 110f, UiFactory.TextLight);
        UiFactory.Image(bar, "WaveIcon", new Vector2(-90f, 0f), new Vector2(80f, 80f), "ui/icon/wave");
        level.txWaveNo = UiFactory.Text(bar, "WaveNo", new Vector2(166f, 0f), new Vector2(400f, 96f), "Wave 1", 46f, TextAlign.Left);

        var pause = PlayControl(bar, "BtnPause", new Vector2(430f, 0f), "pause", level.BtnPauseClick);
        level.imgPauseSel = pause.sel;
        level.imgPauseUnsel = pause.unsel;
        var play = PlayControl(bar, "BtnPlay", new Vector2(550f, 0f), "play", level.BtnPlayClick);
        level.imgPlaySel = play.sel;
        level.imgPlayUnsel = play.unsel;
        var forward = PlayControl(bar, "BtnPlayForward", new Vector2(670f, 0f), "forward", level.BtnPlayForwardClick);
        level.imgPlayForwardSel = forward.sel;
        level.imgPlayForwardUnsel = forward.unsel;

        var helpBtn = PlayControl(bar, "BtnHelp", new Vector2(830f, 0f), "help", help.BtnHelpClick);
        help.imgHelpSel = helpBtn.sel;
        help.imgHelpUnsel = helpBtn.unsel;
        // The help look is switched by enabling the images, so both stay on active objects.
        helpBtn.sel.Enabled = false;
        UiFactory.Button(bar, "BtnMenu", new Vector2(955f, 0f), new Vector2(104f, 104f), level.BtnMenuClick, icon: "ui/icon/menu");

        // Child of the bar but drawn below it: the bar reaches only 64 down from its centre, while
        // this text spans 135 to 245 down.
        level.txWaveSec = UiFactory.Text(bar, "WaveSec", new Vector2(0f, -190f), new Vector2(900f, 110f), "", 72f, TextAlign.Center, UiFactory.TextLight);
    }

    private static UiText Counter(SceneObject bar, string name, float x, string icon, float width, Color4 color)
    {
        UiFactory.Image(bar, name + "Icon", new Vector2(x, 0f), new Vector2(84f, 84f), icon);
        // x is the icon's centre. Adding half the width puts the text's left edge at x + 56
        // whatever its width; for the coin that is -904, 14 past the icon's edge.
        var tx = UiFactory.Text(bar, name + "Text", new Vector2(x + 56f + width * 0.5f, 0f), new Vector2(width, 96f), "0", 54f, TextAlign.Left, color);
        return tx;
    }

    /// <summary>A control with its selected and unselected looks on two child images.</summary>
    private static (UiImage sel, UiImage unsel) PlayControl(SceneObject bar, string name, Vector2 pos, string look, Action onClick)
    {
        var o = UiFactory.Group(bar, name, pos);
        var btn = o.AddComponent<UiButton>();
        // The group is made without a size, so the button is given its own click area, slightly
        // larger than the 104 wide images.
        btn.Size = new Vector2(108f, 108f);
        // The click sound is played before the action, so it is requested whatever the handler
        // then does.
        btn.OnClick = () =>
        {
            SoundMngr.PlayClick();
            onClick();
        };
        var unsel = UiFactory.Image(o, "Unsel", Vector2.Zero, new Vector2(104f, 104f), "ui/ctrl/" + look + "_unsel");
        var sel = UiFactory.Image(o, "Sel", Vector2.Zero, new Vector2(104f, 104f), "ui/ctrl/" + look + "_sel");
        return (sel, unsel);
    }
}
