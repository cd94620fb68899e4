using Frostline.Engine.Core;

namespace Frostline.Game.input;

/// <summary>The touch dispatcher and bottom bar. (Seam: the level calls these; the behaviour arrives later.)</summary>
public sealed class InputMngr : Component
{
    public static InputMngr? ins;

    public override void Awake() => ins = this;

    public void UpdateMenuButtons() { }

    public void HideAll() { }
}
