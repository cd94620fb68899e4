using Frostline.Engine.Ui;
using Frostline.Game.turrets;

namespace Frostline.Game.input;

/// <summary>One button of the bottom bar: what it does, its picture, and whether it takes presses now.</summary>
public sealed class HoverItem
{
    public enum HoverItemTypes { Turret = 0, TargetPrev = 1, TargetSet = 2, TargetNext = 3, GasSlow = 4, GasAcid = 5, Bomb = 6 }

    public enum BombTypes { None = -1 }

    public HoverItemTypes type;
    public Turret.TurretTypes turretType = Turret.TurretTypes.None;
    public BombTypes bombType = BombTypes.None;

    /// <summary>The button's picture; its centre's world x is the hit centre, its colour shows enabled or not.</summary>
    public UiImage? spriteRendererButton;

    /// <summary>The slot under the picture, lit while the pointer rests on the item and darkened while held.</summary>
    public UiImage? imgSlot;

    /// <summary>The price or cost label under the picture, when the item has one.</summary>
    public UiText? txCost;

    public bool bBtnEnabled;
}
