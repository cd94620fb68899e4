using System.Numerics;
using Frostline.Engine.Core;

namespace Frostline.Engine.Ui;

/// <summary>
/// Turns pointer presses into button clicks: the topmost raycast target under the pointer decides,
/// and a click needs the press and the release on the same interactable button.
/// </summary>
public sealed class UiEventSystem
{
    private readonly GameHost host;
    private readonly List<UiCanvas> sorted = new();
    private UiButton? pressed;
    private UiButton? hovered;

    internal UiEventSystem(GameHost host) => this.host = host;

    /// <summary>True when the pointer's last press landed on a UI element, not on the board.</summary>
    public bool PressOverUi { get; private set; }

    /// <summary>The interactable button under the pointer this frame, or null.</summary>
    public UiButton? Hovered => hovered;

    /// <summary>Canvases in drawing order, refreshed every dispatch.</summary>
    public IReadOnlyList<UiCanvas> SortedCanvases(Scene scene)
    {
        sorted.Clear();
        var all = scene.Canvases;
        for (int i = 0; i < all.Count; i++)
            if (all[i].IsActive) sorted.Add(all[i]);
        // Insertion sort: a handful of canvases, stable, no allocation.
        for (int i = 1; i < sorted.Count; i++)
        {
            var k = sorted[i];
            int j = i - 1;
            while (j >= 0 && sorted[j].SortOrder > k.SortOrder) { sorted[j + 1] = sorted[j]; j--; }
            sorted[j + 1] = k;
        }
        return sorted;
    }

    /// <summary>The topmost active raycast target at the point, or null.</summary>
    public UiElement? HitTest(Scene scene, Vector2 point)
    {
        var canvases = SortedCanvases(scene);
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            var hit = HitTree(canvases[i].Obj, point);
            if (hit != null) return hit;
        }
        return null;
    }

    private static UiElement? HitTree(SceneObject o, Vector2 point)
    {
        if (!o.ActiveInHierarchy) return null;
        var kids = o.Children;
        for (int i = kids.Count - 1; i >= 0; i--)
        {
            var hit = HitTree(kids[i], point);
            if (hit != null) return hit;
        }
        var comps = o.Components;
        for (int i = comps.Count - 1; i >= 0; i--)
            if (comps[i] is UiElement e && e.IsActive && e.RaycastTarget && e.Contains(point)) return e;
        return null;
    }

    private static UiButton? ButtonOf(UiElement? e)
    {
        for (var o = e?.Obj; o != null; o = o.Parent)
        {
            var b = o.GetComponent<UiButton>();
            if (b != null) return b.IsActive ? b : null;
        }
        return null;
    }

    internal void Dispatch(Scene scene)
    {
        var p = host.Pointer;
        var over = ButtonOf(HitTest(scene, p.Position));
        if (over != null && !over.Interactable) over = null;
        if (over != hovered)
        {
            if (hovered != null) hovered.IsHovered = false;
            hovered = over;
            if (hovered != null) hovered.IsHovered = true;
        }
        if (p.Down)
        {
            var hit = HitTest(scene, p.Position);
            PressOverUi = hit != null;
            var b = ButtonOf(hit);
            pressed = b != null && b.Interactable ? b : null;
            if (pressed != null) pressed.IsPressed = true;
        }
        if (p.Up)
        {
            var was = pressed;
            pressed = null;
            if (was != null)
            {
                was.IsPressed = false;
                var now = ButtonOf(HitTest(scene, p.Position));
                if (now == was && was.Interactable && was.IsActive) Click(was);
            }
        }
    }

    private void Click(UiButton button)
    {
        if (!host.CatchErrors)
        {
            button.OnClick?.Invoke();
            return;
        }
        try { button.OnClick?.Invoke(); }
        catch (Exception e) { host.ReportFault(button, "click", e, disable: false); }
    }
}
