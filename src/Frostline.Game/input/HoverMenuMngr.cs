using System.Numerics;
using Frostline.Engine.Core;
using Frostline.Engine.Ui;
using Frostline.Game.level;
using Frostline.Game.progression;
using Frostline.Game.turrets;

namespace Frostline.Game.input;

/// <summary>
/// The small menus over a board cell: New (seven turrets) on a free cell, NewConfirm with the
/// chosen turret standing on the cell, Update (upgrade, sell, settings) on a built turret, and the
/// Settings side panel with the six shooting priorities. Buying, upgrading and selling are checked
/// against the coin balance and charged here.
/// </summary>
public sealed partial class HoverMenuMngr : SceneMngr<HoverMenuMngr>
{
    public enum HoverMenuTypes { New = 0, Update = 1, NewConfirm = 2, Settings = 3, All = 4 }

    public const float fSettingsHideWait = 0.3f;

    /// <summary>The highest level a turret reaches inside a level.</summary>
    public const int iTopLevel = 2;

    public SceneObject? goHoverMenuNew, goHoverMenuNewConfirm, goHoverMenuUpdate;
    public List<SceneObject> listGoImgRadioRedShootPriority = new();
    public MenuAnim? animHoverSettings;
    public UiButton?[] listBtnNew = new UiButton?[7];
    public UiImage?[] listImgNew = new UiImage?[7];
    public UiText?[] listTxNewPrice = new UiText?[7];
    public UiButton? btnUpdUpgrade;
    public UiText? txUpdUpgrade;
    public UiImage? imgUpdUpgrade;
    /// <summary>The upgrade button's own face, dimmed with its arrow so a closed button does not look pressable.</summary>
    public UiImage? imgUpdUpgradeSkin;
    public UiText? txUpdDestroy;
    public UiText? txUpdStats;
    public HoverMenuTypes hoverMenuType;
    public int iParcelX = -1, iParcelY = -1;

    /// <summary>Told of every purchase, upgrade, sale and priority change (scripted play records through it).</summary>
    public IPlayerActionSink? actionSink;

    /// <summary>Purchases and upgrades refused for want of coins, a turret, or a level to go to.</summary>
    public int iRefused;

    private SceneObject? goMenu;
    private Turret? turretNew;
    private Turret? turretUpd;
    private Turret? turretSettings;
    private Routine? hideSettings;
    private bool bSettingsOpen;
    private readonly int[] listNewPriceShown = { -1, -1, -1, -1, -1, -1, -1 };
    private int iUpgradePriceShown = int.MinValue;
    private int iStatsKills;
    private long iStatsDamage;

    public Turret? OfferedTurret => turretNew;
    public Turret? UpdateTurret => turretUpd;
    /// <summary>The settings panel is in (or sliding in), not on its way out.</summary>
    public bool IsSettingsShown => bSettingsOpen && animHoverSettings != null && animHoverSettings.Obj.ActiveSelf;

    protected override void OnAwake() => iParcelX = iParcelY = -1;

    public override void Start() => HideMenu(HoverMenuTypes.All);

    // The menu pops in from half size.
    public override void Update()
    {
        if (iParcelX < 0 || goMenu == null) return;
        // The open Update menu follows its turret's kills and damage as they come.
        if (turretUpd != null && txUpdStats != null && (turretUpd.iKills != iStatsKills || (long)turretUpd.fDamageDealt != iStatsDamage))
            txUpdStats.Text = StatsText(turretUpd);
        var s = goMenu.LocalScale;
        if (s.X >= 1f) return;
        float k = MathF.Min(1f, Dt * 10f);
        float v = s.X + (1f - s.X) * k;
        if (v > 0.995f) v = 1f;
        goMenu.LocalScale = new Vector3(v, v, 1f);
    }

    public void HideMenu(HoverMenuTypes type)
    {
        int x = iParcelX, y = iParcelY;
        iParcelX = iParcelY = -1;
        if (type is HoverMenuTypes.New or HoverMenuTypes.All) goHoverMenuNew?.SetActive(false);
        if (type is HoverMenuTypes.Update or HoverMenuTypes.All) goHoverMenuUpdate?.SetActive(false);
        if (type is HoverMenuTypes.NewConfirm or HoverMenuTypes.All) goHoverMenuNewConfirm?.SetActive(false);
        if (type is HoverMenuTypes.Settings or HoverMenuTypes.All)
        {
            animHoverSettings?.Obj.SetActive(false);
            bSettingsOpen = false;
        }
        if (turretNew != null)
        {
            // An offered turret that was not bought goes back to its pool.
            var offered = turretNew;
            turretNew = null;
            ReturnOffered(offered);
            actionSink?.OnOfferWithdrawn(offered.turretType, x, y);
        }
        if (turretUpd != null)
        {
            turretUpd.HideRadius();
            turretUpd = null;
        }
        goMenu = null;
        TurretPreInfMngr.ins?.HideMenu();
    }

    public void ShowMenu(HoverMenuTypes type, Vector3 position, Turret? turret, int column, int row)
    {
        HideMenu(HoverMenuTypes.All);
        iParcelX = column;
        iParcelY = row;
        hoverMenuType = type;
        if (type == HoverMenuTypes.NewConfirm)
        {
            turretNew = turret;
            if (turret != null) TurretPreInfMngr.ins?.ShowMenu(turret.turretType);
        }
        else
        {
            TurretPreInfMngr.ins?.HideMenu();
            if (type == HoverMenuTypes.Update && turret != null)
            {
                turretUpd = turret;
                turret.ShowRadius();
            }
        }
        switch (type)
        {
            case HoverMenuTypes.NewConfirm:
                goMenu = goHoverMenuNewConfirm;
                break;
            case HoverMenuTypes.Update:
                goMenu = goHoverMenuUpdate;
                if (txUpdDestroy != null && turret != null) txUpdDestroy.Text = "-" + DestroyPrice(turret);
                if (txUpdStats != null && turret != null) txUpdStats.Text = StatsText(turret);
                UpdateMenuButtons();
                break;
            case HoverMenuTypes.New:
                goMenu = goHoverMenuNew;
                UpdateMenuButtons();
                break;
            default:
                Log("HoverMenuMngr->HideMenu invalid menu option.");
                iParcelX = iParcelY = -1;
                return;
        }
        if (goMenu == null) return;
        goMenu.LocalPosition = type == HoverMenuTypes.NewConfirm ? OnScreen(goMenu, position) : Beside(goMenu, position);
        goMenu.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        goMenu.SetActive(true);
        // Like the main menu's panels, so a log shows (and a window test waits for) what opened.
        Log("menu: " + goMenu.Name);
    }

    /// <summary>Greys the New menu's turrets and the upgrade button by the coin balance.</summary>
    public void UpdateMenuButtons()
    {
        int coins = Level.ins?.iCoinTarget ?? 0;
        for (int t = 0; t < listBtnNew.Length; t++)
        {
            int price = BuyPrice((Turret.TurretTypes)t, 0);
            bool on = coins >= price;
            if (listBtnNew[t] != null) listBtnNew[t]!.Interactable = on;
            if (listImgNew[t] != null) listImgNew[t]!.Color = new Color4(1f, 1f, 1f, on ? 1f : 0.5f);
            // PERF: the labels change only with the price; this runs every frame the coins count.
            if (listTxNewPrice[t] != null && listNewPriceShown[t] != price)
            {
                listNewPriceShown[t] = price;
                listTxNewPrice[t]!.Text = price.ToString();
            }
        }
        var tu = turretUpd;
        if (tu == null) return;
        bool top = tu.iLevel >= iTopLevel;
        int next = top ? 0 : BuyPrice(tu.turretType, tu.iLevel + 1);
        bool can = !top && coins >= next;
        int shown = top ? -1 : next;
        if (txUpdUpgrade != null && shown != iUpgradePriceShown)
        {
            iUpgradePriceShown = shown;
            txUpdUpgrade.Text = top ? "" : next.ToString();
        }
        if (btnUpdUpgrade != null) btnUpdUpgrade.Interactable = can;
        var look = new Color4(1f, 1f, 1f, can ? 1f : 0.5f);
        if (imgUpdUpgrade != null) imgUpdUpgrade.Color = look;
        if (imgUpdUpgradeSkin != null) imgUpdUpgradeSkin.Color = look;
    }

    public void BtnHvNewGunClick() => BuyNewTurretClick(Turret.TurretTypes.Gun);
    public void BtnHvNewSlowClick() => BuyNewTurretClick(Turret.TurretTypes.Slow);
    public void BtnHvNewPlasmaClick() => BuyNewTurretClick(Turret.TurretTypes.Plasma);
    public void BtnHvNewFlameClick() => BuyNewTurretClick(Turret.TurretTypes.Flame);
    public void BtnHvNewAcidClick() => BuyNewTurretClick(Turret.TurretTypes.Acid);
    public void BtnHvNewRocketClick() => BuyNewTurretClick(Turret.TurretTypes.Rocket);
    public void BtnHvNewTeslaClick() => BuyNewTurretClick(Turret.TurretTypes.Tesla);
    public void BtnHvNewCloseClick() => HideMenu(HoverMenuTypes.All);

    /// <summary>A New menu choice: the turret stands on the cell, offered with confirm and cancel.</summary>
    public bool BuyNewTurretClick(Turret.TurretTypes type)
    {
        if (iParcelX < 0 || iParcelY < 0) return false;
        int x = iParcelX, y = iParcelY;
        if (!CanPay(BuyPrice(type, 0), "build " + type)) return false;
        var turret = GetTurretGo(type, x, y);
        if (turret == null) return Refused("HoverMenuMngr : invalid turret game object");
        var at = goHoverMenuNew != null ? goHoverMenuNew.LocalPosition : Vector3.Zero;
        ShowMenu(HoverMenuTypes.NewConfirm, at, turret, x, y);
        // The confirm panel sits just under the offered turret, not where the bigger New menu was.
        if (goHoverMenuNewConfirm != null) goHoverMenuNewConfirm.LocalPosition = OnScreen(goHoverMenuNewConfirm, CellCanvas(x, y) + new Vector3(0f, -118f, 0f));
        return true;
    }

    public bool BtnHvNewConfConfirmClick()
    {
        var turret = turretNew;
        if (turret == null) return false;
        int x = iParcelX, y = iParcelY;
        turretNew = null;
        bool bought = BuyNewTurret(turret, x, y);
        if (!bought) turretNew = turret;
        HideMenu(HoverMenuTypes.All);
        return bought;
    }

    public void BtnHvNewConfCloseClick() => HideMenu(HoverMenuTypes.All);

    /// <summary>A purchase straight onto a cell (the drag ghost's release): checked, charged, placed.</summary>
    public bool BuyNewTurret(Turret.TurretTypes type, int x, int y)
    {
        if (!CanPay(BuyPrice(type, 0), "build " + type)) return false;
        var turret = GetTurretGo(type, x, y);
        if (turret == null) return Refused("HoverMenuMngr : invalid turret game object");
        return BuyNewTurret(turret, x, y);
    }

    /// <summary>Charges an offered turret's price from the balance and puts it to work on its cell.</summary>
    public bool BuyNewTurret(Turret turret, int x, int y)
    {
        int price = BuyPrice(turret.turretType, 0);
        if (!CanPay(price, "build " + turret.turretType))
        {
            ReturnOffered(turret);
            return false;
        }
        Level.ins!.AddCoin(-price);
        ConfirmPlaced(turret);
        Log("HoverMenuMngr : built " + turret.turretType + " at " + x + "," + y);
        actionSink?.OnBuild(turret.turretType, x, y);
        return true;
    }

    private bool CanPay(int price, string what)
    {
        int balance = Level.ins?.iCoinTarget ?? 0;
        if (balance >= price) return true;
        return Refused("HoverMenuMngr : " + what + " refused, costs " + price + " and the balance is " + balance);
    }

    private bool Refused(string line)
    {
        iRefused++;
        Log(line);
        return false;
    }

    private Vector3 CellCanvas(int x, int y)
    {
        var board = ParcelMngr.ins;
        int cols = board?.iCols ?? 0, rows = board?.iRows ?? 0;
        var centre = new Vector3(BoardGeometry.CellPointToWorld(x, y, cols, rows), 0f);
        return ScrMngr.ins?.WorldPointToUICanvasPoint(centre) ?? Vector3.Zero;
    }

    /// <summary>Above the cell (below it near the top of the board), kept on screen: the cell stays in sight.</summary>
    private static Vector3 Beside(SceneObject menu, Vector3 cell)
    {
        float hh = (menu.GetComponent<UiImage>()?.Size.Y ?? 0f) * 0.5f;
        const float gap = 72f, topBar = scenes.LevelHudBuilder.fTopBarHeight;
        float above = cell.Y + gap + hh;
        float y = above + hh <= BoardGeometry.vCanvasCentre.Y - topBar ? above : cell.Y - gap - hh;
        return OnScreen(menu, new Vector3(cell.X, y, 0f));
    }

    /// <summary>A menu offset from the screen centre, moved so the whole panel stays on screen.</summary>
    private static Vector3 OnScreen(SceneObject menu, Vector3 at)
    {
        var img = menu.GetComponent<UiImage>();
        float hw = (img?.Size.X ?? 0f) * 0.5f, hh = (img?.Size.Y ?? 0f) * 0.5f;
        float maxX = BoardGeometry.vCanvasCentre.X - hw - 8f, maxY = BoardGeometry.vCanvasCentre.Y - hh - 8f;
        return new Vector3(Math.Clamp(at.X, -maxX, maxX), Math.Clamp(at.Y, -maxY, maxY), 0f);
    }
}
