/*
 * Checks how single snowflakes drift, fall, wrap and react to pause and speed, and how SnowField
 * places a whole group. MakeFlake builds a small scene around one flake, and the tests then step
 * the host by chosen times and compare positions. The random source is seeded, so a run repeats
 * exactly; drift is random within a range and is checked against its limits, while the fall is
 * exact.
 */
using System.Numerics;
using Frostline.Engine.Core;
using Frostline.Engine.Rendering;
using Frostline.Engine.Services;
using Frostline.Game.level;
using Frostline.Game.scenes;

namespace Frostline.Game.Tests.level;

public class SnowFlakeTests
{
    /// <summary>
    /// Position and scale are set while the scene is being built, before the first step, so the
    /// flake starts up with them. The optional Level is there for tests that need a pause state and
    /// game speed.
    /// </summary>
    private static (GameHost host, SnowFlake flake) MakeFlake(float x, float y, float fScale = 1f, int seed = 7, bool bLevel = false)
    {
        var host = new GameHost(new GameServices { Random = new SeededRandom((ulong)seed) });
        SnowFlake flake = null!;
        host.BuildScene("T", scene =>
        {
            var o = scene.CreateObject("SnowFlake");
            o.LocalPosition = new Vector3(x, y, 0f);
            flake = o.AddComponent<SnowFlake>();
            flake.fScale = fScale;
            if (bLevel) scene.CreateObject("Level").AddComponent<Level>();
        });
        return (host, flake);
    }

    /// <summary>
    /// The limits are speeds per second for a scale of 1, and scale multiplies both drift and fall:
    /// at 0.5 the drift is 0.2 to 0.4 and the fall 0.5. A flake right of the centre drifts left and
    /// one on the left drifts right; x = 0 counts as the right side.
    /// </summary>
    [Theory]
    [InlineData(3f, 1f, -0.8f, -0.4f, -1f)]
    [InlineData(-3f, 1f, 0.4f, 0.8f, -1f)]
    [InlineData(0f, 1f, -0.8f, -0.4f, -1f)]
    [InlineData(5f, 0.5f, -0.4f, -0.2f, -0.5f)]
    public void A_flake_drifts_toward_the_centre_line_and_falls_by_its_scale(float x, float fScale, float minXat, float maxXat, float ya)
    {
        for (int seed = 1; seed <= 5; seed++)
        {
            var (host, flake) = MakeFlake(x, 4f, fScale, seed);
            host.Step(0.1f);
            // A tenth of a second: a tenth of the drift and of the fall.
            Assert.InRange(flake.Obj.LocalPosition.X - x, minXat * 0.1f, maxXat * 0.1f);
            Assert.Equal(4f + ya * 0.1f, flake.Obj.LocalPosition.Y, 1e-5f);
        }
    }

    [Fact]
    public void A_flake_leaving_the_bottom_re_enters_at_the_top_with_a_drift_from_its_current_side()
    {
        // At scale 1 a tenth of a second lowers y from −10.95 to −11.05, below the edge, and moves
        // x left by at least 0.04, from 0.02 past zero. The new drift must then point right, which
        // shows that the side is judged from the current x and not from the starting one.
        var (host, flake) = MakeFlake(0.02f, -10.95f);
        host.Step(0.1f); // passes x = 0 and y = -11 in the same step
        Assert.Equal(11f, flake.fY);
        Assert.True(flake.fX < 0f);
        Assert.InRange(flake.fXat, 0.4f, 0.8f);
        host.Step(0.1f);
        Assert.Equal(10.9f, flake.Obj.LocalPosition.Y, 1e-4f);
    }

    [Fact]
    public void Snow_ignores_the_pause_and_follows_the_game_speed()
    {
        var (host, flake) = MakeFlake(2f, 0f, bLevel: true);
        host.Step(0.05f);
        // Paused after the level's start, which begins every level unpaused.
        var level = Level.ins!;
        level.BtnPauseClick();
        Assert.True(level.bPaused);
        Assert.Equal(-0.05f, flake.fY, 1e-5f);
        host.Clock.TimeScale = 2f;
        host.Step(0.05f);
        Assert.True(level.bPaused);
        // The second step covers 0.05 s at scale 2, so the flake falls another 0.1 from −0.05
        // although the level is paused.
        Assert.Equal(-0.15f, flake.fY, 1e-5f);
    }

    [Fact]
    public void A_snow_field_scatters_flakes_over_the_visible_area_nearer_than_the_board()
    {
        var host = new GameHost(new GameServices { Random = new SeededRandom(3) });
        host.BuildScene("T", scene => SnowField.Build(scene, 60));
        var flakes = host.Scene!.FindComponents<SnowFlake>();
        Assert.Equal(60, flakes.Count);
        foreach (var f in flakes)
        {
            var p = f.Obj.LocalPosition;
            Assert.InRange(p.X, -8f, 8f);
            Assert.InRange(p.Y, -11f, 11f);
            Assert.Equal(SnowField.fFlakeZ, p.Z);
            Assert.InRange(f.fScale, 0.4f, 1.2f);
            Assert.Matches("^fx/snowflake/[0-5]$", f.Obj.GetComponent<SpriteRenderer>()!.Sprite!.Name);
        }
        // Falling and drifting must leave the depth alone, otherwise flakes would leave the layer
        // they were placed in.
        host.Step(0.1f);
        Assert.All(flakes, f => Assert.Equal(SnowField.fFlakeZ, f.Obj.LocalPosition.Z));
    }
}
