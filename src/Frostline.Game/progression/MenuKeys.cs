using System.Numerics;
using Frostline.Engine.Core;
using Frostline.Engine.Input;
using Frostline.Engine.Ui;

namespace Frostline.Game.progression;

/// <summary>
/// Keyboard navigation of the scene's menus. The open panel on the highest layer takes the keys:
/// Esc goes one step back, Enter presses the focused (else the default) button, Tab and the arrows
/// move the focus, and left and right step a focused slider. The focus ring shows only after a key
/// was used, and a mouse press hides it again.
/// </summary>
public sealed class MenuKeys : SceneMngr<MenuKeys>
{
    private readonly List<MenuNav> listNavs = new();
    private readonly List<UiButton> listFocusable = new();
    private MenuNav? navLast;
    private UiButton? focused;

    // Every panel of the scene, also those whose Awake ran before this one's.
    public override void Start()
    {
        foreach (var nav in Scene.FindComponents<MenuNav>()) Register(nav);
    }

    public void Register(MenuNav nav)
    {
        if (!listNavs.Contains(nav)) listNavs.Add(nav);
    }

    /// <summary>The panel that takes the keys now, or none.</summary>
    public MenuNav? Top()
    {
        MenuNav? top = null;
        for (int i = 0; i < listNavs.Count; i++)
        {
            var n = listNavs[i];
            if (n.Obj.IsDestroyed || !n.IsOpen) continue;
            if (top == null || n.iLayer >= top.iLayer) top = n;
        }
        return top;
    }

    public override void Update()
    {
        var keys = Host.Keys;
        var top = Top();
        // A new panel starts without a focus; the key that opened it was consumed by its opener.
        if (top != navLast)
        {
            SetFocus(null);
            navLast = top;
        }
        if (top == null) return;
        if (Host.Pointer.Down) SetFocus(null);
        if (focused != null && !Usable(focused)) SetFocus(null);

        if (keys.Consume(Key.Escape))
        {
            top.actBack?.Invoke();
            return;
        }
        // Space is left to the level (pause); Enter alone presses.
        if (keys.Consume(Key.Enter))
        {
            var b = focused ?? (top.btnDefault != null && Usable(top.btnDefault) ? top.btnDefault : null);
            b?.OnClick?.Invoke();
            return;
        }
        var slider = focused?.Obj.GetComponent<MenuSlider>();
        if (slider != null && (keys.WasPressed(Key.Left) || keys.WasPressed(Key.Right)))
        {
            slider.Step(keys.Consume(Key.Right) ? 1 : -1);
            keys.Consume(Key.Left);
            return;
        }
        if (keys.Consume(Key.Tab)) Cycle(top, keys.ShiftHeld ? -1 : 1);
        else if (keys.Consume(Key.Right)) Move(top, new Vector2(1f, 0f));
        else if (keys.Consume(Key.Left)) Move(top, new Vector2(-1f, 0f));
        else if (keys.Consume(Key.Up)) Move(top, new Vector2(0f, 1f));
        else if (keys.Consume(Key.Down)) Move(top, new Vector2(0f, -1f));
    }

    private static bool Usable(UiButton b) => b.IsActive && b.Interactable && !b.Obj.IsDestroyed;

    private void Collect(MenuNav nav)
    {
        listFocusable.Clear();
        CollectUnder(nav.Obj);
    }

    /// <summary>Buttons in hierarchy order (the order Tab walks), skipping hidden branches.</summary>
    private void CollectUnder(SceneObject o)
    {
        if (!o.ActiveInHierarchy) return;
        var b = o.GetComponent<UiButton>();
        if (b != null && Usable(b)) listFocusable.Add(b);
        var kids = o.Children;
        for (int i = 0; i < kids.Count; i++) CollectUnder(kids[i]);
    }

    private void Cycle(MenuNav nav, int iDir)
    {
        Collect(nav);
        if (listFocusable.Count == 0) return;
        int at = focused != null ? listFocusable.IndexOf(focused) : -1;
        if (at < 0) at = iDir > 0 ? -1 : 0;
        SetFocus(listFocusable[(at + iDir + listFocusable.Count) % listFocusable.Count]);
    }

    /// <summary>To the nearest button that lies that way, straight ahead counting more than off to the side.</summary>
    private void Move(MenuNav nav, Vector2 dir)
    {
        Collect(nav);
        var from = focused ?? (nav.btnDefault != null && Usable(nav.btnDefault) ? nav.btnDefault : null);
        if (from == null || focused == null)
        {
            SetFocus(from ?? (listFocusable.Count > 0 ? listFocusable[0] : null));
            return;
        }
        var p = Centre(from);
        UiButton? best = null;
        float bestScore = float.MaxValue;
        foreach (var b in listFocusable)
        {
            if (b == from) continue;
            var d = Centre(b) - p;
            float ahead = Vector2.Dot(d, dir);
            if (ahead <= 1f) continue;
            float side = MathF.Abs(d.X * dir.Y - d.Y * dir.X);
            float score = ahead + side * 2.5f;
            if (score < bestScore)
            {
                bestScore = score;
                best = b;
            }
        }
        if (best != null) SetFocus(best);
    }

    private static Vector2 Centre(UiButton b)
    {
        var r = b.Rect;
        return new Vector2(r.X + r.W * 0.5f, r.Y + r.H * 0.5f);
    }

    private void SetFocus(UiButton? b)
    {
        if (focused != null) focused.IsFocused = false;
        focused = b;
        if (focused != null) focused.IsFocused = true;
    }

    /// <summary>The button the keyboard would press now (for tests and the report).</summary>
    public UiButton? Focused => focused;
}
