using Frostline.Engine.Assets;
using Frostline.Engine.Core;
using Frostline.Engine.Ui;

namespace Frostline.Game.progression;

/// <summary>An on/off switch: a press flips it and reports the new state.</summary>
public sealed class MenuToggle : Component
{
    public UiImage? imgSwitch;
    public UiText? txState;
    public Sprite? spriteOn, spriteOff;
    public Action<bool>? onChange;

    private bool bOn;

    public bool IsOn => bOn;

    /// <summary>Shows a state without reporting it.</summary>
    public void SetOn(bool b)
    {
        bOn = b;
        if (imgSwitch != null) imgSwitch.Sprite = b ? spriteOn : spriteOff;
        if (txState != null) txState.Text = b ? "On" : "Off";
    }

    public void BtnToggleClick()
    {
        SetOn(!bOn);
        onChange?.Invoke(bOn);
    }
}
