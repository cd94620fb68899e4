/*
 * Checks that OrthoCamera maps screen points to world points and back, over a table of cameras.
 */
using System.Numerics;
using Frostline.Engine.Rendering;

namespace Frostline.Engine.Tests;

public class OrthoCameraTests
{
    /// <summary>
    /// The rows fit a 2048 by 1280 screen with OrthoSize as half the world height: (1152, 768) is
    /// 128 / 1024 * (5 * 1.6) = 1 right of the centre and 128 / 640 * 5 = 1 along y.
    /// </summary>
    [Theory]
    // screen x, y, camera x, y, ortho size, aspect, world x, y
    [InlineData(1024f, 640f, 0f, 0f, 5f, 1.6f, 0f, 0f)]
    [InlineData(0f, 0f, 0f, 0f, 5f, 1.6f, -8f, -5f)]
    [InlineData(2048f, 1280f, 0f, 0f, 5f, 1.6f, 8f, 5f)]
    [InlineData(1152f, 768f, 0f, 0f, 5f, 1.6f, 1f, 1f)]
    [InlineData(1024f, 640f, 3f, -2f, 5f, 1.6f, 3f, -2f)]
    [InlineData(2048f, 0f, 0f, 0f, 2.5f, 2f, 5f, -2.5f)]
    public void Screen_points_map_to_the_world_the_camera_shows_and_back(float sx, float sy, float cx, float cy, float size, float aspect, float wx, float wy)
    {
        var cam = new OrthoCamera { Position = new Vector2(cx, cy), OrthoSize = size, Aspect = aspect };
        var world = cam.ScreenToWorld(new Vector2(sx, sy));
        Assert.Equal(wx, world.X, 4);
        Assert.Equal(wy, world.Y, 4);
        var back = cam.WorldToScreen(world);
        Assert.Equal(sx, back.X, 2);
        Assert.Equal(sy, back.Y, 2);
    }
}
