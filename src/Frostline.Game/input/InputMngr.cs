using System.Numerics;
using Frostline.Engine.Core;
using Frostline.Game.level;
using Frostline.Game.progression;
using Frostline.Game.turrets;

namespace Frostline.Game.input;

/// <summary>
/// The single reader of the pointer during a level. Each frame it turns the left button into a
/// small drag state and dispatches it: a press on the bottom bar starts a turret drag or fires one
/// of the bar's buttons; a press on the board opens a cell's hover menu, marks an enemy on a path,
/// or closes the open menu. It also greys the bar's items and runs the abilities' cool-downs.
/// </summary>
public sealed partial class InputMngr : SceneMngr<InputMngr>
{
    public const float fItemHalfWidth = 0.55f;
    public const float fEnemyPickReach = 0.35f;

    public List<HoverItem> listHoverItems = new();
    public HoverTurret? hoverTurret;
    public bool bTouchScreen;
    public float fBottomMenuTopY = -3f;

    /// <summary>Told of every player action the dispatcher carries out (scripted play records through it).</summary>
    public IPlayerActionSink? actionSink;

    /// <summary>Frames and game seconds the level has played (in play, not paused): what plans count in.</summary>
    public long iPlayTick;
    public float fPlayTime;

    /// <summary>Scripted actions, run at the top of each frame where clicks and keys act.</summary>
    public IScriptedPlayer? script;

    private readonly LevelKeyboard keyboard = new();
    private long iTickFrame = -1;
    private HoverItem? hoverCurrent;
    private HoverItem? hoverOver;
    private readonly HoverTouch hoverTouch = new();

    public HoverItem? HeldItem => hoverCurrent;

    protected override void OnAwake()
    {
        iGasSlowExp = iGasSlowExpStart;
        iGasAcidExp = iGasAcidExpStart;
        iBombExp = iBombExpStart;
    }

    public override void Start()
    {
        fBombUseRem = fGasAcidUseRem = fGasSlowUseRem = 0f;
        hoverTurret?.DisableAll();
        bTouchScreen = false;
        UpdateGasTx();
        foreach (var item in listHoverItems)
            if (item.type == HoverItem.HoverItemTypes.Turret && item.txCost != null) item.txCost.Text = BuildPrice(item.turretType).ToString();
        UpdateMenuButtons();
        foreach (var item in listHoverItems)
            if (item.type is HoverItem.HoverItemTypes.TargetPrev or HoverItem.HoverItemTypes.TargetSet or HoverItem.HoverItemTypes.TargetNext)
                item.bBtnEnabled = true;
    }

    public override void Update()
    {
        var level = Level.ins;
        if (level == null) return;
        keyboard.Run(this, level, HoverMenuMngr.ins, HelpMngr.ins);
        if (level.levelState == Level.LevelStates.Game && !level.bPaused)
        {
            iPlayTick++;
            fPlayTime += Dt;
        }
        iTickFrame = Host.Clock.FrameCount;
        script?.RunDue(this);
        if (level.levelState != Level.LevelStates.Game || HelpMngr.ins is { iCurScr: >= 0 })
        {
            hoverOver = null;
            RefreshItemLooks();
            return;
        }
        RunCoolDowns(level.bPaused);
        UpdateHoverTouch();
        if (bKeyPlacing) RunKeyPlacement();
        else if (hoverCurrent != null) CheckMovement();
        else if (!CheckBottomClick()) CheckGameClick();
        hoverOver = hoverCurrent == null ? ItemAt(hoverTouch.fWorldX, hoverTouch.fWorldY) : null;
        RefreshItemLooks();
    }

    /// <summary>
    /// The played frame an action taken now belongs to: this frame's count once the manager has
    /// counted it, else the count it is about to reach (a button clicked before the frame's updates).
    /// </summary>
    public long TickNow()
    {
        if (iTickFrame == Host.Clock.FrameCount) return iPlayTick;
        var level = Level.ins;
        return level != null && level.levelState == Level.LevelStates.Game && !level.bPaused ? iPlayTick + 1 : iPlayTick;
    }

    /// <summary>Greys the bar's items by the balance of coins and experience and the cool-downs.</summary>
    public void UpdateMenuButtons()
    {
        var level = Level.ins;
        int coins = level?.iCoinTarget ?? 0;
        int exp = (level?.iExpTarget ?? 0) + (US.ins?.iExp ?? 0);
        foreach (var item in listHoverItems)
        {
            switch (item.type)
            {
                case HoverItem.HoverItemTypes.Turret:
                    item.bBtnEnabled = coins >= BuildPrice(item.turretType);
                    break;
                case HoverItem.HoverItemTypes.GasSlow:
                    item.bBtnEnabled = exp >= iGasSlowExp && fGasSlowUseRem <= 0f;
                    break;
                case HoverItem.HoverItemTypes.GasAcid:
                    item.bBtnEnabled = exp >= iGasAcidExp && fGasAcidUseRem <= 0f;
                    break;
                case HoverItem.HoverItemTypes.Bomb:
                    item.bBtnEnabled = exp >= iBombExp && fBombUseRem <= 0f;
                    break;
            }
            if (item.spriteRendererButton != null) item.spriteRendererButton.Color = new Color4(1f, 1f, 1f, item.bBtnEnabled ? 1f : 0.5f);
        }
    }

    /// <summary>The level left play: hide the drag preview and the info panel, forget the held item.</summary>
    public void HideAll()
    {
        bKeyPlacing = false;
        hoverTurret?.DisableAll();
        TurretPreInfMngr.ins?.HideMenu();
        hoverCurrent = null;
    }

    /// <summary>The build price of a type at level 0, or more than anyone has when prices are unknown.</summary>
    public static int BuildPrice(Turret.TurretTypes type) => TurUpgMngr.ins?.GetBuyPrice(type, 0) ?? int.MaxValue;

    /// <summary>The first enabled bar item whose picture's centre lies within reach of x, for a point on the bar.</summary>
    public HoverItem? ItemAt(float fWorldX, float fWorldY)
    {
        if (fWorldY > fBottomMenuTopY) return null;
        foreach (var item in listHoverItems)
        {
            if (!item.bBtnEnabled || item.spriteRendererButton == null) continue;
            float cx = ItemWorldX(item);
            if (fWorldX > cx - fItemHalfWidth && fWorldX < cx + fItemHalfWidth) return item;
        }
        return null;
    }

    /// <summary>The world x of an item's picture centre.</summary>
    public float ItemWorldX(HoverItem item)
    {
        var img = item.spriteRendererButton!;
        var r = img.Rect;
        return Scene.Camera.ScreenToWorld(new Vector2(r.X + r.W * 0.5f, r.Y + r.H * 0.5f)).X;
    }

    private void UpdateHoverTouch()
    {
        var p = Host.Pointer;
        hoverTouch.state = HoverTouch.HoverTouchStates.None;
        if (p.Down)
        {
            hoverTouch.state = HoverTouch.HoverTouchStates.Began;
            (hoverTouch.fTouchX, hoverTouch.fTouchY) = (p.Position.X, p.Position.Y);
        }
        else if (p.Held)
        {
            hoverTouch.state = HoverTouch.HoverTouchStates.Move;
            (hoverTouch.fTouchX, hoverTouch.fTouchY) = (p.Position.X, p.Position.Y);
        }
        else if (p.Up)
        {
            // The release keeps the last held position.
            hoverTouch.state = HoverTouch.HoverTouchStates.End;
        }
        else
        {
            // Nothing held: follow the mouse so the bar and the board can show what is under it.
            (hoverTouch.fTouchX, hoverTouch.fTouchY) = (p.Position.X, p.Position.Y);
        }
        var w = Scene.Camera.ScreenToWorld(new Vector2(hoverTouch.fTouchX, hoverTouch.fTouchY));
        hoverTouch.fWorldX = w.X;
        hoverTouch.fWorldY = w.Y;
    }

    /// <summary>A press on the bar: true when an enabled item took it.</summary>
    private bool CheckBottomClick()
    {
        if (hoverTouch.state != HoverTouch.HoverTouchStates.Began) return false;
        // A menu drawn over the bar takes its own presses.
        if (Host.Ui.PressOverUi) return false;
        var item = ItemAt(hoverTouch.fWorldX, hoverTouch.fWorldY);
        if (item == null) return false;
        PressItem(item);
        return true;
    }

    /// <summary>What a press on an enabled bar item does (also reached by the keyboard and by plans).</summary>
    public bool PressItem(HoverItem item)
    {
        hoverCurrent = item;
        HoverMenuMngr.ins?.HideMenu(HoverMenuMngr.HoverMenuTypes.All);
        var target = MainTarget.ins;
        switch (item.type)
        {
            case HoverItem.HoverItemTypes.Turret:
                hoverTurret?.StartGame(item.turretType);
                hoverTurret?.UpdatePos(hoverTouch.fWorldX, hoverTouch.fWorldY, false);
                break;
            case HoverItem.HoverItemTypes.TargetPrev:
                target?.BtnTargetPrevClick();
                actionSink?.OnMark("prev");
                break;
            case HoverItem.HoverItemTypes.TargetSet:
                target?.BtnTargetSetClick();
                actionSink?.OnMark("set");
                break;
            case HoverItem.HoverItemTypes.TargetNext:
                target?.BtnTargetNextClick();
                actionSink?.OnMark("next");
                break;
            case HoverItem.HoverItemTypes.GasSlow: return BtnGasSlowClick();
            case HoverItem.HoverItemTypes.GasAcid: return BtnGasAcidClick();
            case HoverItem.HoverItemTypes.Bomb: return BtnBombClick();
        }
        return true;
    }

    /// <summary>The held item: a turret drag follows the pointer and buys on release over a free cell.</summary>
    private void CheckMovement()
    {
        var item = hoverCurrent!;
        switch (hoverTouch.state)
        {
            case HoverTouch.HoverTouchStates.Move:
                if (item.type == HoverItem.HoverItemTypes.Turret) hoverTurret?.UpdatePos(hoverTouch.fWorldX, hoverTouch.fWorldY, false);
                break;
            case HoverTouch.HoverTouchStates.End:
                if (item.type == HoverItem.HoverItemTypes.Turret) hoverTurret?.UpdatePos(hoverTouch.fWorldX, hoverTouch.fWorldY, true);
                hoverCurrent = null;
                break;
        }
    }

    private static readonly Color4 colorSlot = new(0.84f, 0.89f, 0.96f, 1f);
    private static readonly Color4 colorSlotHover = new(1f, 1f, 1f, 1f);
    private static readonly Color4 colorSlotHeld = new(0.58f, 0.64f, 0.74f, 1f);

    /// <summary>The slot under the pointer lights up and grows a little; the held one darkens.</summary>
    private void RefreshItemLooks()
    {
        foreach (var item in listHoverItems)
        {
            if (item.imgSlot == null) continue;
            item.imgSlot.Color = item == hoverCurrent ? colorSlotHeld : item == hoverOver ? colorSlotHover : colorSlot;
            float s = item == hoverOver ? 1.06f : 1f;
            item.imgSlot.Obj.LocalScale = new Vector3(s, s, 1f);
        }
    }
}
