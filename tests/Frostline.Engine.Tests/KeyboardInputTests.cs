/*
 * Checks how key presses and held keys reach components. Two KeyWatch components read the same
 * host keys in the order they were created, so the first can use up a press before the second
 * looks.
 */
using Frostline.Engine.Core;
using Frostline.Engine.Input;

namespace Frostline.Engine.Tests;

public class KeyboardInputTests
{
    private sealed class KeyWatch : Component
    {
        public List<string> Seen = new();
        public bool bConsume;

        public override void Update()
        {
            var keys = Host.Keys;
            // Consume also takes the press away from listeners that update later in the frame,
            // while WasPressed only looks.
            if (bConsume ? keys.Consume(Key.Escape) : keys.WasPressed(Key.Escape)) Seen.Add("esc");
            if (keys.IsHeld(Key.LeftShift)) Seen.Add("shift");
        }
    }

    [Fact]
    public void A_press_reaches_one_frame_and_a_consumed_press_reaches_no_later_listener()
    {
        KeyWatch first = null!, second = null!;
        var (host, _) = Hosts.WithScene(s =>
        {
            first = s.CreateObject("a").AddComponent<KeyWatch>();
            second = s.CreateObject("b").AddComponent<KeyWatch>();
        });
        first.bConsume = true;
        host.Step(Hosts.Step);

        // Down and up again before the frame: still one press.
        host.Keys.Press(Key.Escape);
        host.Keys.Release(Key.Escape);
        host.Step(Hosts.Step);
        // A second frame without new input shows that the press lasts for one frame only.
        host.Step(Hosts.Step);
        Assert.Equal(new[] { "esc" }, first.Seen);
        Assert.Empty(second.Seen);

        // A held key is seen on each frame until reported otherwise, but it is not a press, so
        // AnyPressed stays false below.
        host.Keys.ReportHeld(Key.LeftShift, true);
        host.Step(Hosts.Step);
        host.Step(Hosts.Step);
        Assert.True(host.Keys.ShiftHeld);
        Assert.Equal(new[] { "esc", "shift", "shift" }, first.Seen);
        Assert.False(host.Keys.AnyPressed);
    }
}
