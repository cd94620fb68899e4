/*
 * Checks that pointer events arriving between frames are queued and played out over the following
 * frames, so no click is lost. Make builds a scene with Watcher components, the test reports
 * events to the host's pointer, and each stepped frame adds one string of what Update saw.
 */
using System.Numerics;
using Frostline.Engine.Core;

namespace Frostline.Engine.Tests;

public class InputTests
{
    /// <summary>Records what each frame of a component saw of the pointer.</summary>
    private sealed class Watcher : Component
    {
        public readonly List<string> Frames = new();
        public override void Update()
        {
            var p = Host.Pointer;
            // One frame becomes one string: D for a press, U for a release, h while held and R for
            // the secondary button. An empty string is a frame where nothing happened.
            string s = (p.Down ? "D" : "") + (p.Up ? "U" : "") + (p.Held ? "h" : "") + (p.SecondaryDown ? "R" : "");
            Frames.Add(s);
        }
    }

    private static (GameHost, Watcher, Watcher) Make()
    {
        Watcher a = null!, b = null!;
        var (host, _) = Hosts.WithScene(s =>
        {
            a = s.CreateObject("a").AddComponent<Watcher>();
            b = s.CreateObject("b").AddComponent<Watcher>();
        });
        return (host, a, b);
    }

    [Fact]
    public void A_press_and_release_between_two_frames_become_a_press_then_a_release()
    {
        var (host, a, _) = Make();
        host.Pointer.Press(new Vector2(10f, 10f));
        host.Pointer.Release(new Vector2(10f, 10f));
        host.StepFrames(3);
        // The press frame also counts as held, the release frame does not. The third frame shows
        // that neither is repeated.
        Assert.Equal(new[] { "Dh", "U", "" }, a.Frames);
    }

    [Fact]
    public void A_double_click_between_frames_is_two_clicks_over_four_frames()
    {
        var (host, a, _) = Make();
        for (int i = 0; i < 2; i++)
        {
            host.Pointer.Press(Vector2.One);
            host.Pointer.Release(Vector2.One);
        }
        host.StepFrames(5);
        // Both clicks stay apart, one edge per frame. Merging them would lose the second click.
        Assert.Equal(new[] { "Dh", "U", "Dh", "U", "" }, a.Frames);
    }

    [Fact]
    public void The_release_position_is_where_the_button_went_up_and_moves_follow_after()
    {
        var (host, _, _) = Make();
        host.Pointer.Press(new Vector2(1f, 1f));
        host.Pointer.MoveTo(new Vector2(5f, 5f));
        host.Pointer.Release(new Vector2(9f, 9f));
        host.Pointer.MoveTo(new Vector2(12f, 12f));
        host.Step(Hosts.Step);
        // The move to (5, 5) was already queued but does not shift the press: this frame must see
        // where the button went down.
        Assert.Equal(new Vector2(1f, 1f), host.Pointer.Position);
        host.Step(Hosts.Step);
        Assert.Equal(new Vector2(9f, 9f), host.Pointer.Position);
        host.Step(Hosts.Step);
        // A move made after the release waits one more frame, so it cannot change where the click
        // ended.
        Assert.Equal(new Vector2(12f, 12f), host.Pointer.Position);
    }

    [Fact]
    public void A_right_click_is_seen_by_one_frame()
    {
        var (host, a, _) = Make();
        host.Pointer.ReportSecondary();
        host.StepFrames(2);
        Assert.Equal(new[] { "R", "" }, a.Frames);
    }
}
