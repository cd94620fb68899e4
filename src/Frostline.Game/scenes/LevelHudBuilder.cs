using System.Numerics;
using Frostline.Engine.Core;
using Frostline.Engine.Ui;
using Frostline.Game.audio;
using Frostline.Game.level;
using Frostline.Game.turrets;

namespace Frostline.Game.scenes;

/// <summary>The level's top bar (counters, wave labels, play controls, menu and help) and bottom bar.</summary>
public static class LevelHudBuilder
{
    public const float fTopBarHeight = 128f;
    public const float fBottomBarHeight = 256f;

    /// <summary>The abilities' art names, in bar order: the bomb, the slowing gas (gas 0), the acid gas (gas 1).</summary>
    public static readonly string[] listAbilityNames = { "bomb", "gas_slow", "gas_acid" };

    public static void BuildTopBar(SceneObject canvas, Level level, HelpMngr help)
    {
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

        level.txWaveSec = UiFactory.Text(bar, "WaveSec", new Vector2(0f, -190f), new Vector2(900f, 110f), "", 72f, TextAlign.Center, UiFactory.TextLight);
    }

    public static void BuildBottomBar(SceneObject canvas, Level level)
    {
        var bar = UiFactory.Panel(canvas, "MenuBottom", new Vector2(BoardGeometry.vCanvasCentre.X, fBottomBarHeight * 0.5f),
            new Vector2(BoardGeometry.fCanvasWidth, fBottomBarHeight), "ui/bar/bottom");
        level.goMenuBottom = bar;
        // Seven turrets, a gap, three abilities, centred on the bar.
        const float slot = 172f, step = 186f, gap = 60f;
        float x = -(9 * step + gap) * 0.5f;
        for (int i = 0; i < TurUpgMngr.iTurretCount; i++, x += step)
        {
            string name = ((Turret.TurretTypes)i).ToString();
            Slot(bar, "SlotTurret_" + name, new Vector2(x, -4f), slot, "ui/turret/" + name);
        }
        x += gap;
        foreach (var name in listAbilityNames)
        {
            Slot(bar, "SlotAbility_" + name, new Vector2(x, -4f), slot, "ui/ability/" + name);
            x += step;
        }
    }

    private static UiText Counter(SceneObject bar, string name, float x, string icon, float width, Color4 color)
    {
        UiFactory.Image(bar, name + "Icon", new Vector2(x, 0f), new Vector2(84f, 84f), icon);
        var tx = UiFactory.Text(bar, name + "Text", new Vector2(x + 56f + width * 0.5f, 0f), new Vector2(width, 96f), "0", 54f, TextAlign.Left, color);
        return tx;
    }

    /// <summary>A control with its selected and unselected looks on two child images.</summary>
    private static (UiImage sel, UiImage unsel) PlayControl(SceneObject bar, string name, Vector2 pos, string look, Action onClick)
    {
        var o = UiFactory.Group(bar, name, pos);
        var btn = o.AddComponent<UiButton>();
        btn.Size = new Vector2(108f, 108f);
        btn.OnClick = () =>
        {
            SoundMngr.PlayClick();
            onClick();
        };
        var unsel = UiFactory.Image(o, "Unsel", Vector2.Zero, new Vector2(104f, 104f), "ui/ctrl/" + look + "_unsel");
        var sel = UiFactory.Image(o, "Sel", Vector2.Zero, new Vector2(104f, 104f), "ui/ctrl/" + look + "_sel");
        return (sel, unsel);
    }

    private static void Slot(SceneObject bar, string name, Vector2 pos, float size, string picture)
    {
        var o = UiFactory.Group(bar, name, pos);
        var bg = o.AddComponent<UiImage>();
        bg.Size = new Vector2(size, size);
        bg.Sprite = bar.Scene.Host.Services.Assets.GetSprite("ui/slot");
        UiFactory.Image(o, "Picture", new Vector2(0f, 6f), new Vector2(size * 0.74f, size * 0.74f), picture);
    }
}
