/*
 * Drives MenuAnim components frame by frame in a headless host to check where panels slide and
 * when they finish. MakePanels builds two inactive panels under one canvas, StartAnim places a
 * panel on its start point at once, and RunFrames or Step then advances the time. AssertAt
 * compares the resulting local position, while a recording Listener receives the finish call and
 * notes whether its panel was still active at that moment.
 */
using System.Numerics;
using Frostline.Engine.Core;
using Frostline.Engine.Services;
using Frostline.Engine.Ui;
using Frostline.Game.progression;

namespace Frostline.Game.Tests.progression;

public class MenuAnimTests
{
    /// <summary>
    /// The list length counts the finish calls. With watched unset the stored value is false, so
    /// tests that leave it out rely on the count alone. The recording comes before onFinished, so
    /// whatever that action starts cannot change the stored value.
    /// </summary>
    private sealed class Listener(Action? onFinished = null) : MenuAnimCallBack
    {
        public readonly List<bool> listActiveAtCall = new();
        public SceneObject? watched;

        public void MenuAnimFinished()
        {
            listActiveAtCall.Add(watched?.ActiveSelf ?? false);
            onFinished?.Invoke();
        }
    }

    /// <summary>
    /// The locals a and b are filled inside the BuildScene callback, so it has to run before the
    /// return. Both panels are switched off after their component is added, which means a panel
    /// seen active later was switched on by StartAnim.
    /// </summary>
    private static (GameHost host, MenuAnim a, MenuAnim b, MemoryLog log) MakePanels()
    {
        var log = new MemoryLog();
        var host = new GameHost(new GameServices { Log = log });
        MenuAnim a = null!, b = null!;
        host.BuildScene("T", scene =>
        {
            var canvas = scene.CreateObject("Canvas");
            canvas.AddComponent<UiCanvas>();
            var pa = scene.CreateObject("PanelA", canvas);
            a = pa.AddComponent<MenuAnim>();
            pa.SetActive(false);
            var pb = scene.CreateObject("PanelB", canvas);
            b = pb.AddComponent<MenuAnim>();
            pb.SetActive(false);
        });
        return (host, a, b, log);
    }

    private static void RunFrames(GameHost host, int frames) => host.StepFrames(frames, 0.05f);

    /// <summary>
    /// Off-screen points lie 2252.8 beside or 1408 above or below the centre (1024, 640): 1024 +
    /// 2252.8 = 3276.8 and 640 - 1408 = -768. Slides leaving the centre end inactive, and slides
    /// arriving there stay active.
    /// </summary>
    [Theory]
    [InlineData(MenuAnim.MenuAnimTypes.CenterToLeft, 1024f, 640f, -1228.8f, 640f, false)]
    [InlineData(MenuAnim.MenuAnimTypes.RightToCenter, 3276.8f, 640f, 1024f, 640f, true)]
    [InlineData(MenuAnim.MenuAnimTypes.BottomToCenter, 1024f, -768f, 1024f, 640f, true)]
    [InlineData(MenuAnim.MenuAnimTypes.CenterToTop, 1024f, 640f, 1024f, 2048f, false)]
    [InlineData(MenuAnim.MenuAnimTypes.CenterToRight, 1024f, 640f, 3276.8f, 640f, false)]
    [InlineData(MenuAnim.MenuAnimTypes.LeftToCenter, -1228.8f, 640f, 1024f, 640f, true)]
    [InlineData(MenuAnim.MenuAnimTypes.TopToCenter, 1024f, 2048f, 1024f, 640f, true)]
    public void A_slide_starts_and_ends_on_its_screen_points_with_its_end_activity(
        MenuAnim.MenuAnimTypes type, float sx, float sy, float ex, float ey, bool activeAtEnd)
    {
        var (host, a, _, _) = MakePanels();
        var listener = new Listener { watched = a.Obj };
        a.StartAnim(type, listener);
        Assert.True(a.Obj.ActiveSelf);
        AssertAt(a, sx, sy);

        RunFrames(host, 8); // 0.4 s
        AssertAt(a, ex, ey);
        // True is expected even for slides that end inactive, because the listener is called
        // before the panel is switched off.
        Assert.Equal(new[] { true }, listener.listActiveAtCall);
        Assert.Equal(activeAtEnd, a.Obj.ActiveSelf);

        RunFrames(host, 10);
        Assert.Single(listener.listActiveAtCall);
    }

    /// <summary>
    /// The share equals elapsed time over 0.4 s: 0.1 s covers 0.25 of 2252.8 and gives 2713.6, then
    /// 0.2 s covers 0.5 of the remaining 1689.6 and gives 1868.8. At 0.4 s the share is 1, so the
    /// panel lands on its end point.
    /// </summary>
    [Fact]
    public void Each_frame_moves_a_growing_share_of_the_remaining_distance()
    {
        var (host, a, _, _) = MakePanels();
        a.StartAnim(MenuAnim.MenuAnimTypes.RightToCenter, null);
        host.Step(0.1f); // a quarter of the way from 3276.8 to 1024
        AssertAt(a, 2713.6f, 640f);
        host.Step(0.1f); // half of what is left, from the current point
        AssertAt(a, 1868.8f, 640f);
        host.Step(0.1f);
        host.Step(0.1f);
        AssertAt(a, 1024f, 640f);
    }

    [Fact]
    public void A_slide_of_zero_seconds_ends_on_the_next_frame_with_its_listener_called()
    {
        var (host, a, _, _) = MakePanels();
        var listener = new Listener { watched = a.Obj };
        a.StartAnim(MenuAnim.MenuAnimTypes.CenterToTop, listener, 0f);
        // Even with no time to run, StartAnim does not call the listener itself; the finish waits
        // for a host step.
        Assert.Empty(listener.listActiveAtCall);
        host.Step(1f / 60f);
        Assert.Equal(new[] { true }, listener.listActiveAtCall);
        Assert.False(a.Obj.ActiveSelf);
        AssertAt(a, 1024f, 2048f);
    }

    [Fact]
    public void A_listener_that_slides_another_panel_in_leaves_the_finishing_panel_to_end_deactivated()
    {
        var (host, a, b, _) = MakePanels();
        // The slide of b starts from inside a's finish call, before a has applied its own end
        // state, so the two panels must not share slide data.
        var listener = new Listener(() => b.StartAnim(MenuAnim.MenuAnimTypes.RightToCenter, null)) { watched = a.Obj };
        a.StartAnim(MenuAnim.MenuAnimTypes.CenterToLeft, listener);
        RunFrames(host, 8);
        Assert.False(a.Obj.ActiveSelf);
        AssertAt(a, -1228.8f, 640f);
        Assert.True(b.Obj.ActiveSelf);
        RunFrames(host, 8);
        Assert.True(b.Obj.ActiveSelf);
        AssertAt(b, 1024f, 640f);
    }

    [Fact]
    public void A_new_slide_during_a_slide_restarts_from_the_new_start_with_the_new_listener()
    {
        var (host, a, _, _) = MakePanels();
        var first = new Listener();
        var second = new Listener();
        a.StartAnim(MenuAnim.MenuAnimTypes.RightToCenter, first);
        RunFrames(host, 3);
        a.StartAnim(MenuAnim.MenuAnimTypes.CenterToRight, second);
        AssertAt(a, 1024f, 640f);
        RunFrames(host, 8);
        // The first slide was cut off at 0.15 s of 0.4 s, and its listener was replaced rather
        // than called.
        Assert.Empty(first.listActiveAtCall);
        Assert.Single(second.listActiveAtCall);
        Assert.False(a.Obj.ActiveSelf);
    }

    [Fact]
    public void An_unknown_slide_type_is_logged_and_reuses_the_previous_points()
    {
        var (host, a, _, log) = MakePanels();
        a.StartAnim(MenuAnim.MenuAnimTypes.LeftToCenter, null);
        RunFrames(host, 8);
        // The previous start and end points stay stored, so the panel jumps back to -1228.8 and
        // slides in again. The logged text is compared letter for letter, spelling included.
        a.StartAnim((MenuAnim.MenuAnimTypes)9, null);
        Assert.Equal(new[] { "MenuAnim:StartAnim : mising anim type 9" }, log.Lines);
        AssertAt(a, -1228.8f, 640f);
        RunFrames(host, 8);
        AssertAt(a, 1024f, 640f);
        Assert.True(a.Obj.ActiveSelf);
    }

    [Fact]
    public void Centring_puts_the_panel_pivot_on_the_screen_centre()
    {
        var (_, a, _, _) = MakePanels();
        a.SetCenterPos();
        Assert.Equal(new Vector3(1024f, 640f, 0f), a.Obj.LocalPosition);
    }

    private static void AssertAt(MenuAnim anim, float x, float y)
    {
        var p = anim.Obj.LocalPosition;
        Assert.Equal(x, p.X, 0.01f);
        Assert.Equal(y, p.Y, 0.01f);
        Assert.Equal(0f, p.Z);
    }
}
