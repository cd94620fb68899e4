using Frostline.Game.turrets;

namespace Frostline.Game.autoplay;

/// <summary>
/// One action of a plan: what to do (build, offer, upgrade, sell, priority, bomb, gas, mark, speed) and
/// when: at a play time in seconds, at the start of a wave, or at a played frame (recordings).
/// </summary>
public sealed class PlanAction
{
    public enum Triggers { Time, Wave, Tick }

    public enum Verbs { Build, Offer, Upgrade, Sell, Priority, Bomb, Gas, Mark, MarkAt, Speed }

    public Triggers trigger;
    public double fAt;
    public Verbs verb;
    public Turret.TurretTypes turretType = Turret.TurretTypes.None;
    public Turret.ShootPriority priority;
    public int iCol, iRow;
    public float fX, fY;
    /// <summary>The gas (0 slowing, 1 acid), the speed, or the mark's direction (-1 previous, 0 set, 1 next).</summary>
    public int iArg;

    /// <summary>The entry's number in its file, from 1, for messages.</summary>
    public int iEntry;

    /// <summary>The action in the file's words, e.g. "build Gun at 4,5".</summary>
    public string sText = "";
}
