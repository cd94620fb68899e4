/*
 * Fills one detail panel for a selected enemy type and slides that panel in and out. Show and a
 * click on an enemy picture both end in BtnEnemyClick, which stores the selection and rewrites the
 * texts, the large picture and the highlight from it. The static helpers build the strings from
 * enemy, turret and wave data and touch no panel state. UI references may be null; whatever is
 * missing is skipped.
 */
using System.Globalization;
using System.Text;
using Frostline.Engine.Core;
using Frostline.Engine.Ui;
using Frostline.Game.enemies;
using Frostline.Game.turrets;
using Frostline.Game.waves;

namespace Frostline.Game.progression;

/// <summary>
/// The enemy guide: every enemy type with its picture and main type, how the chosen difficulty
/// scales health and speed, and which turrets hurt it fully, which only partly and which not at all.
/// </summary>
public sealed class MenuEnemyGuide : SceneMngr<MenuEnemyGuide>
{
    public MenuAnim? menuAnim;
    public UiImage?[] listImgEnemy = new UiImage?[EnemyInfo.iEnemyTypeCount];
    public UiImage? imgPicture;
    public UiText? txName, txMainType, txDifficulty, txStrong, txWeak, txImmune;

    /// <summary>
    /// Survives closing, so the guide reopens on the enemy viewed last; the first time that is type
    /// 0.
    /// </summary>
    private int iSel;

    public void Show()
    {
        // Reselecting the same enemy rebuilds the texts, so a difficulty changed since the last
        // visit shows up before the panel slides in.
        BtnEnemyClick(iSel);
        menuAnim?.StartAnim(MenuAnim.MenuAnimTypes.TopToCenter, null);
    }

    public void BtnCloseClick() => menuAnim?.StartAnim(MenuAnim.MenuAnimTypes.CenterToTop, null);

    public void BtnEnemyClick(int iType)
    {
        // Out-of-range input lands on the nearest valid type (-1 becomes 0), which keeps the enum
        // cast and the picture index below in range.
        iSel = Math.Clamp(iType, 0, EnemyInfo.iEnemyTypeCount - 1);
        var type = (EnemyInfo.EnemyTypes)iSel;
        var main = EnemyInfo.GetMainEnemyType(type, Services.Log);
        SetText(txName, GetEnemyName(type));
        SetText(txMainType, GetMainTypeName(main));
        SetText(txDifficulty, DifficultyLine(US.ins?.levelDifficulty ?? US.LevelDifficulties.Casual));
        // The three tests split the factors without overlap: 1.5 is listed here, 0.5 under
        // "Resists" and 0 under "Cannot be hurt by". Change one bound and its neighbour must
        // follow, or a turret is listed twice or dropped.
        SetText(txStrong, "Hurt most by: " + Turrets(main, f => f >= 1f));
        SetText(txWeak, "Resists: " + Turrets(main, f => f > 0f && f < 1f));
        SetText(txImmune, "Cannot be hurt by: " + Turrets(main, f => f <= 0f));
        if (imgPicture != null && listImgEnemy[iSel] is { } small) imgPicture.Sprite = small.Sprite;
        for (int i = 0; i < listImgEnemy.Length; i++)
            if (listImgEnemy[i] is { } img) img.Color = i == iSel ? Color4.White : MenuUpgMngr.colorUnselected;
    }

    /// <summary>A readable name: "SmallPlaneA" becomes "Small Plane A".</summary>
    public static string GetEnemyName(EnemyInfo.EnemyTypes type)
    {
        string raw = type switch
        {
            EnemyInfo.EnemyTypes.DronA => "DroneA",
            EnemyInfo.EnemyTypes.DronB => "DroneB",
            EnemyInfo.EnemyTypes.DronC => "DroneC",
            EnemyInfo.EnemyTypes.AirPlaneA => "JetA",
            EnemyInfo.EnemyTypes.AirPlaneB => "JetB",
            EnemyInfo.EnemyTypes.HoverA => "Hovercraft",
            EnemyInfo.EnemyTypes.GoblinA => "Goblin",
            _ => type.ToString(),
        };
        var sb = new StringBuilder();
        for (int i = 0; i < raw.Length; i++)
        {
            // A space goes before each capital except the first, so "JetA" becomes "Jet A"; "SUV"
            // is exempt, as it would read "S U V".
            if (i > 0 && char.IsUpper(raw[i]) && !(raw == "SUV")) sb.Append(' ');
            sb.Append(raw[i]);
        }
        return sb.ToString();
    }

    public static string GetMainTypeName(EnemyInfo.EnemyMainTypes main) => main switch
    {
        EnemyInfo.EnemyMainTypes.Air => "Air unit: flies over the board on its own path",
        EnemyInfo.EnemyMainTypes.Tank => "Tank: heavy armour on the ground",
        EnemyInfo.EnemyMainTypes.Humanoid => "Foot soldier: walks the ground path",
        _ => "Light unit: drones, cars, buggies and hovercraft on the ground path",
    };

    /// <summary>The difficulty's usual health and speed factors (a level may tune its health further).</summary>
    public static string DifficultyLine(US.LevelDifficulties d)
    {
        // A fresh instance supplies its initial factors, so adjustments made to a running wave
        // manager do not appear here.
        var w = new WaveMngr();
        (float h, float s) = d switch
        {
            US.LevelDifficulties.Normal => (w.fNormalHealthMult, w.fNormalSpeedMult),
            US.LevelDifficulties.Veteran => (w.fVeteranHealthMult, w.fVeteranSpeedMult),
            US.LevelDifficulties.Hell => (w.fHellHealthMult, w.fHellSpeedMult),
            _ => (w.fCasualHealthMult, w.fCasualSpeedMult),
        };
        // At most two decimals, with a point in every locale: 1.5 prints as "1.5" and 1 as "1".
        return "On " + d + ": health ×" + h.ToString("0.##", CultureInfo.InvariantCulture) + ", speed ×" + s.ToString("0.##", CultureInfo.InvariantCulture);
    }

    /// <summary>The turret types whose damage factor against this main type passes the test, or "none".</summary>
    public static string Turrets(EnemyInfo.EnemyMainTypes main, Func<float, bool> test)
    {
        var names = new List<string>();
        foreach (var t in Enum.GetValues<Turret.TurretTypes>())
        {
            // None is no turret and must not reach the damage lookup or the list.
            if (t == Turret.TurretTypes.None) continue;
            if (test(Turret.GetDamageMult(t, main))) names.Add(t.ToString());
        }
        return names.Count == 0 ? "none" : string.Join(", ", names);
    }

    private static void SetText(UiText? tx, string s)
    {
        if (tx != null) tx.Text = s;
    }
}
