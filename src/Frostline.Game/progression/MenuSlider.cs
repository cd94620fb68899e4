using System.Numerics;
using Frostline.Engine.Core;
using Frostline.Engine.Ui;

namespace Frostline.Game.progression;

/// <summary>
/// A horizontal slider from 0 to 1: press and drag on it, or step it with the arrow keys while it
/// has the focus. Every change is reported at once; the end of a drag is reported once more.
/// </summary>
public sealed class MenuSlider : Component
{
    public const float fKeyStep = 0.1f;

    public UiButton? button;
    public UiImage? imgFill;
    public SceneObject? goKnob;
    public UiText? txValue;
    public float fWidth = 600f;
    public Action<float>? onChange;
    public Action? onCommit;

    private float fValue = 1f;
    private bool bDragging;
    private int iShownPercent = -1;

    public float Value => fValue;

    /// <summary>Shows a value without reporting it (the panel refreshing from the stored options).</summary>
    public void SetValue(float f)
    {
        fValue = Math.Clamp(f, 0f, 1f);
        Layout();
    }

    /// <summary>One key step left or right.</summary>
    public void Step(int iDir)
    {
        // Snap to the step grid so ten presses go from empty to full.
        float f = MathF.Round(fValue / fKeyStep + iDir) * fKeyStep;
        Change(f);
        onCommit?.Invoke();
    }

    public override void Update()
    {
        if (button == null) return;
        if (button.IsPressed)
        {
            bDragging = true;
            // Measured along the groove, not the pressable strip, which also covers the knob at both ends.
            float left = Obj.Position.X - fWidth * Obj.Scale.X * 0.5f;
            float w = fWidth * Obj.Scale.X;
            Change(w > 0f ? (Host.Pointer.Position.X - left) / w : fValue);
        }
        else if (bDragging)
        {
            bDragging = false;
            onCommit?.Invoke();
        }
    }

    private void Change(float f)
    {
        f = Math.Clamp(f, 0f, 1f);
        if (f == fValue) return;
        fValue = f;
        Layout();
        onChange?.Invoke(fValue);
    }

    private void Layout()
    {
        float w = fWidth * fValue;
        if (imgFill != null)
        {
            imgFill.Size = new Vector2(MathF.Max(w, 1f), imgFill.Size.Y);
            imgFill.Obj.LocalPosition = new Vector3(-fWidth * 0.5f + w * 0.5f, 0f, 0f);
            imgFill.Enabled = w >= 24f;
        }
        if (goKnob != null) goKnob.LocalPosition = new Vector3(-fWidth * 0.5f + w, 0f, 0f);
        int percent = (int)MathF.Round(fValue * 100f);
        // The label is rebuilt only when the shown number changes, so a drag allocates little.
        if (txValue != null && percent != iShownPercent)
        {
            iShownPercent = percent;
            txValue.Text = percent + "%";
        }
    }
}
