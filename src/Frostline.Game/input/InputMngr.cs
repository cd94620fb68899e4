using Frostline.Engine.Core;

namespace Frostline.Game.input;

/// <summary>The touch dispatcher and bottom bar. (Seam: the level calls these; the behaviour arrives later.)</summary>
public sealed class InputMngr : SceneMngr<InputMngr>
{
    public void UpdateMenuButtons() { }

    public void HideAll() { }
}
