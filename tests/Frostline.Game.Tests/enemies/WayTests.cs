/*
 * Tests the speed factor a Way works out from its points, the arrows that run along a way, and
 * WayWalk.Advance, which moves an object and tells whether it has passed its target. The arrow
 * tests share StartArrow, which takes an arrow from the level's pool and starts it at speed 8, and
 * then step the fixture to see when its target point changes or it stops. The broken paths and
 * Advance are tested on a bare host without a level.
 */
using System.Numerics;
using Frostline.Engine.Core;
using Frostline.Game.enemies;
using Frostline.Game.Tests.waves;

namespace Frostline.Game.Tests.enemies;

public class WayTests
{
    /// <summary>
    /// The rows fit the path's length divided by 25, held to at least 0.85. The last row has legs
    /// of 5, 7.5 and 10, so 22.5 / 25 = 0.9; the second is 5 long, where 0.2 is raised to 0.85.
    /// </summary>
    [Theory]
    [InlineData(1.2f, 0f, 0f, 10f, 0f, 10f, 20f)]
    [InlineData(0.85f, 0f, 0f, 5f, 0f)]
    [InlineData(1f, 0f, 0f, 25f, 0f)]
    [InlineData(1.1f, 0f, 0f, 0f, 27.5f)]
    [InlineData(0.9f, 3f, 4f, 0f, 0f, 0f, 7.5f, 10f, 7.5f)]
    public void A_path_speeds_up_with_its_length_within_bounds(float fExpected, params float[] xy)
    {
        var fx = new LevelFixture(7, false, null, LevelFixture.Ground(xy));
        Assert.Equal(fExpected, fx.ways[0].fWayMult, 4);
        Assert.DoesNotContain(fx.log.Lines, l => l.StartsWith("Way:Awake"));
    }

    /// <summary>
    /// Three ways to be broken: no point list, a length of just 0.5, and two points that differ in
    /// depth alone, which does not count as length.
    /// </summary>
    [Fact]
    public void Broken_point_lists_log_and_keep_the_factor_one()
    {
        var host = new GameHost(new Engine.Services.GameServices());
        Way missing = null!, shortWay = null!, depthOnly = null!;
        host.BuildScene("T", scene =>
        {
            missing = scene.CreateObject("Missing").AddComponent<Way>();
            shortWay = LevelFixture.MakeWay(scene, "Short", Way.WayTypes.WayGround, new[] { Vector2.Zero, new Vector2(0.5f, 0f) });
            depthOnly = LevelFixture.MakeWay(scene, "Depth", Way.WayTypes.WayGround, new[] { Vector2.Zero, Vector2.Zero });
            depthOnly.listPoints![1].LocalPosition = new Vector3(0f, 0f, 30f);
            // Set to 3 so that reading 1 later proves the factor was written. This relies on Awake
            // running after the build callback has returned.
            missing.fWayMult = shortWay.fWayMult = depthOnly.fWayMult = 3f;
        });
        var log = (Engine.Services.MemoryLog)host.Services.Log;
        Assert.Equal(new[] { 1f, 1f, 1f }, new[] { missing.fWayMult, shortWay.fWayMult, depthOnly.fWayMult });
        Assert.Equal(new[] { "Way:Awake : invalid listPoins Missing", "Way:Awake : invalid listPoins Short", "Way:Awake : invalid listPoins Depth" },
            log.Lines);
    }

    /// <summary>
    /// The arrow is made active before StartGame, which puts it on the way at speed 8.
    /// </summary>
    private static WayArrow StartArrow(LevelFixture fx, Way way)
    {
        var go = fx.level.poolerWayArrow!.GetGo();
        go.SetActive(true);
        var arrow = go.GetComponent<WayArrow>()!;
        arrow.StartGame(8f, way);
        return arrow;
    }

    [Theory]
    [InlineData(1f, 0.5f)]
    [InlineData(2f, 0.25f)]
    public void An_arrow_at_speed_8_covers_a_leg_of_4_in_half_a_game_second(float fTimeScale, float fRealSeconds)
    {
        var fx = new LevelFixture(7, false, null, LevelFixture.Ground(0, 0, 4, 0, 4, 4));
        fx.host.Clock.TimeScale = fTimeScale;
        var arrow = StartArrow(fx, fx.ways[0]);
        fx.host.Step(1f / 60f);
        Assert.Equal(1, arrow.iPointTarget);
        // Together with the first frame this stops one frame short of the arrival time, 4 / 8 =
        // 0.5 game seconds, so the target must still be point 1. The three frames after it carry
        // the arrow past the point. At time scale 2 the same leg takes half the real time.
        fx.Step(fRealSeconds - 2f / 60f);
        Assert.Equal(1, arrow.iPointTarget);
        fx.Step(3f / 60f);
        Assert.Equal(2, arrow.iPointTarget);
        Assert.Equal(arrow.spriteTop, arrow.spriteRenderer!.Sprite);
    }

    /// <summary>
    /// The arrow is not put back onto the last point as an enemy is at a corner: it may end up to
    /// one step, 8/60 or about 0.133, beyond x = 3. The small extra allows for rounding.
    /// </summary>
    [Fact]
    public void An_arrow_stops_on_the_frame_it_passes_the_last_point()
    {
        var fx = new LevelFixture(7, false, null, LevelFixture.Ground(0, 0, 3, 0));
        var arrow = StartArrow(fx, fx.ways[0]);
        float fStep = 8f / 60f;
        while (arrow.Obj.ActiveSelf)
        {
            Assert.True(arrow.Obj.Position.X <= 3f + fStep + 1e-4f);
            fx.host.Step(1f / 60f);
        }
        Assert.InRange(arrow.Obj.Position.X, 3f, 3f + fStep + 1e-4f);
    }

    [Fact]
    public void An_arrow_on_a_diagonal_shows_its_vertical_picture_and_stands_still_while_paused()
    {
        var fx = new LevelFixture(7, false, null, LevelFixture.Ground(0, 0, -3, -3));
        var arrow = StartArrow(fx, fx.ways[0]);
        // The two axes tie at (-3, -3), and the vertical one wins, as it does for enemies.
        Assert.Equal(arrow.spriteBottom, arrow.spriteRenderer!.Sprite);
        fx.Step(0.1f);
        var pos = arrow.Obj.Position;
        fx.level.bPaused = true;
        fx.Step(0.5f);
        Assert.Equal(pos, arrow.Obj.Position);
    }

    // From the origin toward a target on the x axis: short of it, exactly on it, beyond it but
    // nearer than before, beyond and farther, already there, and a sideways step whose squared
    // distance grows by one unit in the last place while the distance rounds to the same value
    // (not passed: the distance did not grow).
    [Theory]
    [InlineData(1f, false, 0.5f, false)]
    [InlineData(1f, false, 1f, false)]
    [InlineData(1f, false, 1.25f, false)]
    [InlineData(1f, false, 2.5f, true)]
    [InlineData(0f, false, 0.5f, true)]
    [InlineData(1f, true, 0.000345267f, false)]
    public void A_step_passes_its_target_once_the_distance_to_it_grows(float fTargetX, bool bSideways, float fStep, bool bPassed)
    {
        var host = new GameHost(new Engine.Services.GameServices());
        SceneObject walker = null!;
        host.BuildScene("T", scene => walker = scene.CreateObject("Walker", scene.CreateObject("Pool")));
        var forward = bSideways ? Vector3.UnitY : Vector3.UnitX;
        // With the target at 1, a step of 1.25 leaves 0.25 to go, less than before, so it is not
        // passed; a step of 2.5 leaves 1.5, which is more, so it is.
        Assert.Equal(bPassed, WayWalk.Advance(walker, forward, fStep, new Vector3(fTargetX, 0f, 0f), out var now));
        // The position handed back is the full step even when the target was passed, so moving
        // onto the point is left to the caller.
        Assert.Equal(forward * fStep, now);
    }
}
