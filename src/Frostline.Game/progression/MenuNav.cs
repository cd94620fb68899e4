using Frostline.Engine.Core;
using Frostline.Engine.Ui;

namespace Frostline.Game.progression;

/// <summary>
/// What the keyboard does on one panel: Esc runs its back step, Enter presses the focused button
/// or else the panel's default one (Play, Continue). The panel's buttons are found under its object.
/// </summary>
public sealed class MenuNav : Component
{
    public UiButton? btnDefault;
    public Action? actBack;

    /// <summary>The panel's slide, when it has one: a panel sliding away no longer takes keys.</summary>
    public MenuAnim? menuAnim;

    /// <summary>Higher wins when two panels are open at once (an overlay over its screen).</summary>
    public int iLayer;

    public bool IsOpen => Obj.ActiveInHierarchy && (menuAnim == null || menuAnim.IsComingIn);

    public override void Awake() => MenuKeys.ins?.Register(this);
}
