/*
 * Builds the options layer once and leaves it inactive. Build attaches a MenuOptions component to
 * the layer, then adds the volume and switch rows through Slider and Toggle, which both start from
 * Row, and stores the resulting widgets in that component's fields. Changes made by the player
 * travel from a widget's onChange to the current OptionsMngr. The guide and reset buttons depend
 * on Build's arguments, and Confirm runs only when the reset is offered.
 */
using System.Numerics;
using Frostline.Engine.Core;
using Frostline.Engine.Ui;
using Frostline.Game.progression;

namespace Frostline.Game.scenes.menu;

/// <summary>The options panel: a row per option (picture, name, slider or switch), the guide, the slot reset and its confirmation.</summary>
public static class OptionsPanelBuilder
{
    /// <summary>
    /// Positions are local to a row. The slider is centred on 380 and 420 wide, so it runs from 170
    /// to 590.
    /// </summary>
    private const float fLabelX = -150f, fControlX = 380f, fSliderWidth = 420f;

    /// <summary>Builds the panel as a full-screen layer under <paramref name="canvas"/>; hidden until shown.</summary>
    public static MenuOptions Build(SceneObject canvas, bool bOfferSlotReset, Action? onGuide)
    {
        var (layer, anim, box) = MenuLayout.Overlay(canvas, "PanelOptions", new Vector2(1400f, 1060f));
        var o = layer.AddComponent<MenuOptions>();
        o.menuAnim = anim;
        UiFactory.Text(box, "Heading", new Vector2(0f, 450f), new Vector2(800f, 110f), "Options", 76f);
        var close = UiFactory.Button(box, "BtnClose", new Vector2(590f, 450f), new Vector2(110f, 110f), o.BtnCloseClick, skin: "ui/button/red", icon: "ui/icon/close");
        MenuLayout.Nav(layer, anim, close, o.Back, 2);

        // A lookup, not a stored instance: OptionsMngr.ins is read anew when a control changes,
        // and with no instance the change is dropped without an error.
        var opts = () => OptionsMngr.ins;
        o.sliderMusic = Slider(box, "Music", 330f, "ui/menu/music", "Music volume");
        o.sliderEffects = Slider(box, "Effects", 215f, "ui/menu/sound", "Effects volume");
        // SetVolumes takes both volumes at once, so a handler passes its own new value with the
        // other slider's current one. Music moved to 0.4 with effects at 1 gives SetVolumes(0.4,
        // 1).
        o.sliderMusic.onChange = f => opts()?.SetVolumes(f, o.sliderEffects.Value);
        o.sliderEffects.onChange = f => opts()?.SetVolumes(o.sliderMusic.Value, f);
        o.sliderMusic.onCommit = o.sliderEffects.onCommit = () => opts()?.Save();

        o.toggleFullscreen = Toggle(box, "Fullscreen", 100f, "ui/menu/screen", "Full screen", b => opts()?.SetFullscreen(b));
        // Toggle puts its button directly under the row, so Parent is the whole row with picture,
        // label and switch. Nesting the button deeper would make this field point at the wrong
        // object.
        o.goFullscreenRow = o.toggleFullscreen.Obj.Parent;
        o.togglePauseOnFocus = Toggle(box, "PauseOnFocus", -15f, "ui/menu/focus", "Pause when the window loses focus", b => opts()?.SetPauseOnFocusLoss(b));
        o.toggleAnalytics = Toggle(box, "Analytics", -130f, "ui/menu/chart", "Send anonymous play statistics", b => opts()?.SetAnalytics(b));
        o.toggleStatusMarks = Toggle(box, "StatusMarks", -245f, "ui/menu/mark", "Status marks over slowed, acid-hit and marked enemies", b => opts()?.SetStatusMarks(b));

        // With both buttons present they sit at -330 and 330, which leaves 140 between two widths
        // of 520; one alone is centred at 0.
        if (onGuide != null)
            UiFactory.Button(box, "BtnGuide", new Vector2(bOfferSlotReset ? -330f : 0f, -400f), new Vector2(520f, 124f), onGuide,
                label: "Enemy guide", skin: "ui/button/blue", icon: "ui/menu/guide", fontSize: 50f);
        // Without the offer, txResetSlot, goBtnResetSlot, txConfirm and goConfirm are not assigned
        // here, so code using them must allow for that.
        if (bOfferSlotReset)
        {
            var reset = UiFactory.Button(box, "BtnResetSlot", new Vector2(onGuide != null ? 330f : 0f, -400f), new Vector2(520f, 124f), o.BtnResetSlotClick,
                "Reset Slot 1", out o.txResetSlot, skin: "ui/button/red", icon: "ui/menu/reset", fontSize: 50f);
            o.goBtnResetSlot = reset.Obj;
            Confirm(layer, o);
        }
        layer.SetActive(false);
        return o;
    }

    /// <summary>
    /// Returns the group placed at height y, so callers position their controls at a local y of 0.
    /// Build spaces the rows 115 apart.
    /// </summary>
    private static SceneObject Row(SceneObject box, string name, float y, string icon, string label)
    {
        var row = UiFactory.Group(box, name + "Row", new Vector2(0f, y));
        UiFactory.Image(row, "Icon", new Vector2(-590f, 0f), new Vector2(84f, 84f), icon);
        UiFactory.Text(row, "Label", new Vector2(fLabelX, 0f), new Vector2(760f, 100f), label, 44f, TextAlign.Left);
        return row;
    }

    private static MenuSlider Slider(SceneObject box, string name, float y, string icon, string label)
    {
        var row = Row(box, name, y, icon, label);
        var holder = UiFactory.Group(row, "Slider", new Vector2(fControlX, 0f));
        var track = UiFactory.Image(holder, "Track", Vector2.Zero, new Vector2(fSliderWidth + 40f, 64f), "ui/slider/track");
        track.PreserveAspect = false;
        var fill = UiFactory.Image(holder, "Fill", Vector2.Zero, new Vector2(fSliderWidth, 64f), "ui/slider/fill");
        fill.PreserveAspect = false;
        var knob = UiFactory.Image(holder, "Knob", Vector2.Zero, new Vector2(84f, 84f), "ui/slider/knob").Obj;
        // The pressable strip is the track itself, a little taller so the knob is easy to catch.
        var btn = holder.AddComponent<UiButton>();
        // 510 by 100 against a track of 460 by 64 adds 25 at both ends and 18 above and below.
        btn.Size = new Vector2(fSliderWidth + 90f, 100f);
        var slider = holder.AddComponent<MenuSlider>();
        slider.button = btn;
        slider.imgFill = fill;
        slider.goKnob = knob;
        // Must equal the width of the fill image, or the slider's range and its picture disagree.
        slider.fWidth = fSliderWidth;
        slider.txValue = UiFactory.Text(row, "Value", new Vector2(fControlX - fSliderWidth * 0.5f - 90f, 0f), new Vector2(130f, 80f), "100%", 40f, TextAlign.Right, UiFactory.TextGold);
        // Build assigns onChange after this method returns, so setting the starting value of 1
        // sends no volume to OptionsMngr.
        slider.SetValue(1f);
        return slider;
    }

    private static MenuToggle Toggle(SceneObject box, string name, float y, string icon, string label, Action<bool> onChange)
    {
        var row = Row(box, name, y, icon, label);
        var assets = box.Scene.Host.Services.Assets;
        // The button needs its handler before the MenuToggle on the button's own object can exist.
        // The lambda captures the variable, not its present null, so presses reach the component
        // once it is assigned below.
        MenuToggle? t = null;
        var btn = UiFactory.Button(row, "Switch", new Vector2(fControlX + 110f, 0f), new Vector2(160f, 88f), () => t?.BtnToggleClick(), skin: "ui/toggle/off");
        t = btn.Obj.AddComponent<MenuToggle>();
        t.imgSwitch = btn.Obj.GetComponent<UiImage>();
        t.spriteOn = assets.GetSprite("ui/toggle/on");
        t.spriteOff = assets.GetSprite("ui/toggle/off");
        t.txState = UiFactory.Text(row, "State", new Vector2(fControlX - 40f, 0f), new Vector2(120f, 80f), "Off", 42f, TextAlign.Right, UiFactory.TextGold);
        t.onChange = onChange;
        return t;
    }

    /// <summary>
    /// Added to the layer after the box, so it is drawn over the options. MenuOptions gets the
    /// message text and the cover to work with later.
    /// </summary>
    private static void Confirm(SceneObject layer, MenuOptions o)
    {
        var cover = UiFactory.Image(layer, "Confirm", Vector2.Zero, MenuLayout.vScreen, "ui/dim", new Color4(0.02f, 0.04f, 0.08f, 0.55f), raycast: true);
        cover.PreserveAspect = false;
        var box = UiFactory.Panel(cover.Obj, "Box", Vector2.Zero, new Vector2(1080f, 520f), "ui/panel/dark");
        UiFactory.Text(box, "Title", new Vector2(0f, 170f), new Vector2(900f, 100f), "Start this slot over?", 64f, TextAlign.Center, UpgradePanelBuilder.TextWarn);
        o.txConfirm = UiFactory.Text(box, "Message", new Vector2(0f, 40f), new Vector2(940f, 150f), "", 42f);
        UiFactory.Button(box, "BtnResetConfirm", new Vector2(-230f, -160f), new Vector2(400f, 124f), o.BtnResetConfirmClick,
            label: "Reset", skin: "ui/button/red", icon: "ui/menu/reset", fontSize: 52f);
        var keep = UiFactory.Button(box, "BtnResetCancel", new Vector2(230f, -160f), new Vector2(400f, 124f), o.BtnResetCancelClick,
            label: "Keep", skin: "ui/button/green", icon: "ui/icon/back", fontSize: 52f);
        // Nav receives the Keep button and the cancel handler, so neither argument leads to the
        // reset.
        MenuLayout.Nav(cover.Obj, null, keep, o.BtnResetCancelClick, 3);
        o.goConfirm = cover.Obj;
        // Switched off separately from the layer, so showing the options does not bring up the
        // question.
        cover.Obj.SetActive(false);
    }
}
