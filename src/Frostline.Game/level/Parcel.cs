/*
 * Tracks what one board cell holds; SetTurret and SetEmpty change the state and the turret
 * reference together, keeping them in step.
 */
using Frostline.Engine.Core;
using Frostline.Game.turrets;

namespace Frostline.Game.level;

/// <summary>One board cell: free, disabled, path, or holding a turret.</summary>
public sealed class Parcel : Component
{
    public ParcelMngr.ParcelStates state = ParcelMngr.ParcelStates.Empty;
    public Turret? turret;

    public void SetTurret(Turret newTurret)
    {
        state = ParcelMngr.ParcelStates.Turret;
        turret = newTurret;
    }

    /// <summary>
    /// Overwrites whatever state was there, Disable and Way included.
    /// </summary>
    public void SetEmpty()
    {
        state = ParcelMngr.ParcelStates.Empty;
        turret = null;
    }
}
