/*
 * Feeds pointer input to a host and checks which UI button is clicked, pressed or hovered. Make
 * builds a Board of three buttons and runs one frame; each button adds its name to Clicks when
 * clicked. Tap then plays a press and a release, each followed by a step, because input takes
 * effect when the host steps. The tests vary what is on top, what is switched off and where the
 * pointer goes.
 */
using System.Numerics;
using Frostline.Engine.Core;
using Frostline.Engine.Ui;

namespace Frostline.Engine.Tests;

public class UiClickTests
{
    // Two overlapping buttons on one canvas ("low" then "high", so "high" is on top), their
    // overlap at (150, 100); "far" sits alone at (800, 100).
    private sealed class Board
    {
        public GameHost Host = null!;
        public SceneObject Canvas = null!;
        public List<string> Clicks = new();
        public UiButton Low = null!, High = null!, Far = null!;
    }

    private static UiButton Button(Board b, SceneObject parent, string name, float x, float y)
    {
        var o = parent.Scene.CreateObject(name, parent);
        // The position is the button's centre: with a size of 200 by 100, "low" spans x 0 to 200,
        // "high" 100 to 300 and "far" 700 to 900, all with y 50 to 150.
        o.LocalPosition = new Vector3(x, y, 0f);
        var img = o.AddComponent<UiImage>();
        img.Size = new Vector2(200f, 100f);
        var btn = o.AddComponent<UiButton>();
        btn.Size = img.Size;
        btn.OnClick = () => b.Clicks.Add(name);
        return btn;
    }

    private static Board Make()
    {
        var b = new Board();
        (b.Host, _) = Hosts.WithScene(s =>
        {
            b.Canvas = s.CreateObject("Canvas");
            b.Canvas.AddComponent<UiCanvas>();
            b.Low = Button(b, b.Canvas, "low", 100f, 100f);
            b.High = Button(b, b.Canvas, "high", 200f, 100f);
            b.Far = Button(b, b.Canvas, "far", 800f, 100f);
        });
        b.Host.Step(Hosts.Step);
        return b;
    }

    private static void Tap(GameHost host, Vector2 down, Vector2 up)
    {
        // Each report gets its own frame, so the press has been handled before the release
        // arrives.
        host.Pointer.Press(down);
        host.Step(Hosts.Step);
        host.Pointer.Release(up);
        host.Step(Hosts.Step);
    }

    /// <summary>
    /// In the second row both points lie inside "far", so sliding within a button still clicks. In
    /// the last the press lands on "low" alone and the release where "high" covers it, so neither
    /// is clicked.
    /// </summary>
    [Theory]
    [InlineData(800f, 100f, 800f, 100f, "far")]
    [InlineData(780f, 80f, 880f, 140f, "far")]
    [InlineData(150f, 100f, 150f, 100f, "high")]
    [InlineData(20f, 100f, 20f, 100f, "low")]
    [InlineData(800f, 100f, 1500f, 900f, null)]
    [InlineData(1500f, 900f, 800f, 100f, null)]
    [InlineData(20f, 100f, 150f, 100f, null)]
    public void A_click_needs_press_and_release_on_the_same_topmost_button(float dx, float dy, float ux, float uy, string? clicked)
    {
        var b = Make();
        Tap(b.Host, new Vector2(dx, dy), new Vector2(ux, uy));
        Assert.Equal(clicked == null ? Array.Empty<string>() : new[] { clicked }, b.Clicks);
    }

    [Fact]
    public void The_button_darkens_only_while_pressed_and_the_press_is_marked_as_over_ui()
    {
        var b = Make();
        b.Host.Pointer.Press(new Vector2(800f, 100f));
        b.Host.Step(Hosts.Step);
        Assert.True(b.Far.IsPressed);
        Assert.True(b.Host.Ui.PressOverUi);
        b.Host.Pointer.Release(new Vector2(800f, 100f));
        b.Host.Step(Hosts.Step);
        Assert.False(b.Far.IsPressed);

        // A press on empty ground resets the mark that the earlier press on "far" had set.
        Tap(b.Host, new Vector2(1500f, 900f), new Vector2(1500f, 900f));
        Assert.False(b.Host.Ui.PressOverUi);
    }

    public enum Off { InactiveObject, DisabledButton, NotInteractable, InactiveCanvas }

    [Theory]
    [InlineData(Off.InactiveObject, "low")]
    [InlineData(Off.DisabledButton, null)]
    [InlineData(Off.NotInteractable, null)]
    [InlineData(Off.InactiveCanvas, null)]
    public void A_button_that_is_off_gets_no_click_and_an_inactive_one_lets_the_one_below_take_it(Off how, string? clicked)
    {
        var b = Make();
        switch (how)
        {
            case Off.InactiveObject: b.High.Obj.SetActive(false); break;
            // Its image still catches the pointer, so the press stops there.
            case Off.DisabledButton: b.High.Enabled = false; break;
            case Off.NotInteractable: b.High.Interactable = false; break;
            case Off.InactiveCanvas: b.Canvas.SetActive(false); break;
        }
        // The point lies on both buttons. "low" is reached only when high's object, image
        // included, is inactive; a button that is merely off still keeps the press from it.
        Tap(b.Host, new Vector2(150f, 100f), new Vector2(150f, 100f));
        Assert.Equal(clicked == null ? Array.Empty<string>() : new[] { clicked }, b.Clicks);
    }

    [Theory]
    [InlineData(true, null)]
    [InlineData(false, "far")]
    public void A_raycast_target_drawn_over_a_button_blocks_it_and_a_plain_label_does_not(bool raycast, string? clicked)
    {
        var b = Make();
        // Made last on the same canvas, so it is drawn over "far", and at 400 by 400 it covers
        // that button whole.
        var cover = b.Host.Scene!.CreateObject("cover", b.Canvas);
        cover.LocalPosition = new Vector3(800f, 100f, 0f);
        var img = cover.AddComponent<UiImage>();
        img.Size = new Vector2(400f, 400f);
        img.RaycastTarget = raycast;
        Tap(b.Host, new Vector2(800f, 100f), new Vector2(800f, 100f));
        Assert.Equal(clicked == null ? Array.Empty<string>() : new[] { clicked }, b.Clicks);
    }

    [Theory]
    [InlineData(0, "far")]
    [InlineData(5, null)]
    public void A_canvas_with_a_higher_sort_order_is_on_top(int coverOrder, string? clicked)
    {
        var b = Make();
        b.Canvas.GetComponent<UiCanvas>()!.SortOrder = 1;
        var scene = b.Host.Scene!;
        var top = scene.CreateObject("Popup");
        top.AddComponent<UiCanvas>().SortOrder = coverOrder;
        var shade = scene.CreateObject("shade", top);
        // Centred on a 2048 by 1280 area, the shade covers all of it. With order 0 it lies under
        // the buttons' canvas (order 1) although it was made later; with 5 it lies on top and
        // takes the press.
        shade.LocalPosition = new Vector3(1024f, 640f, 0f);
        shade.AddComponent<UiImage>().Size = new Vector2(2048f, 1280f);
        Tap(b.Host, new Vector2(800f, 100f), new Vector2(800f, 100f));
        Assert.Equal(clicked == null ? Array.Empty<string>() : new[] { clicked }, b.Clicks);
    }

    [Fact]
    public void A_press_and_release_reported_between_two_frames_is_still_one_click()
    {
        var b = Make();
        // Both reports arrive before a step, so by the next frame the pointer is already up; the
        // click must come from the recorded press and release, not from the pointer's latest
        // state.
        b.Host.Pointer.Press(new Vector2(800f, 100f));
        b.Host.Pointer.Release(new Vector2(800f, 100f));
        b.Host.StepFrames(2);
        Assert.Equal(new[] { "far" }, b.Clicks);
    }

    [Fact]
    public void Clicking_a_child_image_of_a_button_clicks_the_button()
    {
        var b = Make();
        var icon = b.Host.Scene!.CreateObject("icon", b.Far.Obj);
        // Relative to "far" at 800 this is x 860, so the icon spans 840 to 880, inside the button.
        // It has no button of its own, so the click goes to its parent's.
        icon.LocalPosition = new Vector3(60f, 0f, 0f);
        icon.AddComponent<UiImage>().Size = new Vector2(40f, 40f);
        Tap(b.Host, new Vector2(860f, 100f), new Vector2(860f, 100f));
        Assert.Equal(new[] { "far" }, b.Clicks);
    }

    [Fact]
    public void Only_the_interactable_button_under_the_pointer_is_hovered()
    {
        var b = Make();
        b.Host.Pointer.MoveTo(new Vector2(150f, 100f));
        b.Host.Step(Hosts.Step);
        Assert.True(b.High.IsHovered);
        Assert.False(b.Low.IsHovered);
        Assert.Same(b.High, b.Host.Ui.Hovered);

        b.High.Interactable = false;
        b.Host.Pointer.MoveTo(new Vector2(810f, 100f));
        b.Host.Step(Hosts.Step);
        Assert.False(b.High.IsHovered);
        Assert.True(b.Far.IsHovered);

        // High's image still covers this point, so "low" is not hovered through it, and the hover
        // on "far" ends with no button to take its place.
        b.Host.Pointer.MoveTo(new Vector2(150f, 100f));
        b.Host.Step(Hosts.Step);
        Assert.Null(b.Host.Ui.Hovered);
        Assert.False(b.Far.IsHovered);
    }
}
