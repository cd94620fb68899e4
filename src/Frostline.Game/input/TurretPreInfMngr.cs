using Frostline.Engine.Core;

namespace Frostline.Game.input;

/// <summary>The turret info panel. (Seam: the level hides it at start; the panel arrives later.)</summary>
public sealed class TurretPreInfMngr : SceneMngr<TurretPreInfMngr>
{
    public void HideMenu() { }
}
