using Frostline.Engine.Assets;
using Frostline.Engine.Ui;
using Frostline.Game.level;
using Frostline.Game.turrets;

namespace Frostline.Game.input;

/// <summary>
/// The panel naming a turret type's effect on the four kinds of enemy. It stands in place of the
/// top bar while a turret is dragged, offered for purchase, or having its shooting priority chosen.
/// </summary>
public sealed class TurretPreInfMngr : SceneMngr<TurretPreInfMngr>
{
    // Fixed texts, in turret type order; they are the game's words, not derived from the damage factors.
    public static readonly string[] listInfText =
    {
        "Humanoid:Effective, Air:Effective\n Tank:Little Effect, Others:Effective",
        "Humanoid:Effective, Air:Effective\n Tank:Effective, Others:Effective",
        "Humanoid:Effective, Air:Not Effective\n Tank:Effective, Others:Little Effect",
        "Humanoid:Little Effect, Air:Not Effective\n Tank:Effective, Others:Little Effect",
        "Humanoid:Little Effect, Air:Not Effective\n Tank:Little Effect, Others:Effective",
        "Effective on all vehicles",
        "Effective on all vehicles",
    };

    public UiImage? imgTurret;
    public Sprite?[] listTurretSprite = new Sprite?[7];
    public UiText? txInf;
    public UiText? txName;

    public void ShowMenu(Turret.TurretTypes turretType)
    {
        int t = (int)turretType;
        bool known = t >= 0 && t < listInfText.Length;
        if (!known) Log("TurretPreInfMngr : ShowMen : missing turret type");
        if (txInf != null) txInf.Text = known ? listInfText[t] : "";
        if (txName != null) txName.Text = known ? turretType.ToString() : "";
        if (imgTurret != null) imgTurret.Sprite = known ? listTurretSprite[t] : null;
        Level.ins?.goMenuGame?.SetActive(false);
        Obj.SetActive(true);
    }

    public void HideMenu()
    {
        // Only play shows the top bar; a menu state keeps it hidden.
        var level = Level.ins;
        if (level != null && level.levelState == Level.LevelStates.Game) level.goMenuGame?.SetActive(true);
        Obj.SetActive(false);
    }
}
