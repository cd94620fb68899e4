/*
 * Pins down the conversions between cells, world points, canvas pixels and draw depth on the 16 by
 * 10 board. World x runs from -8 to 8 and y from -5 to 5, a cell is one unit wide, and one unit is
 * 128 canvas pixels. Most of the functions are pure and are called with no scene; the tests on
 * parcels and on the screen manager build one first. Depths are compared with a tolerance because
 * they are sums of small fractions.
 */
using System.Numerics;
using Frostline.Game.level;

namespace Frostline.Game.Tests.level;

public class BoardGeometryTests
{
    /// <summary>
    /// z = y / 10 - x / 10000, so (2, 3) gives 0.3 - 0.0002 = 0.2998. The incoming z plays no part.
    /// </summary>
    [Theory]
    [InlineData(2f, 3f, 9f, 2f, 3f, 0.2998f)]
    [InlineData(-7.5f, -4.5f, 0f, -7.5f, -4.5f, -0.44925f)]
    [InlineData(0f, 0f, 5f, 0f, 0f, 0f)]
    public void The_depth_is_a_tenth_of_the_height_less_a_ten_thousandth_of_x(float x, float y, float z, float ex, float ey, float ez)
    {
        var v = Level.GetFixedPosZ(new Vector3(x, y, z));
        Assert.Equal(ex, v.X);
        Assert.Equal(ey, v.Y);
        Assert.Equal(ez, v.Z, 5);
    }

    [Fact]
    public void Lower_is_nearer_and_at_equal_height_right_is_nearer()
    {
        var a = Level.GetFixedPosZ(new Vector3(1f, 2f, 0f));
        var right = Level.GetFixedPosZ(new Vector3(2f, 2f, 0f));
        var below = Level.GetFixedPosZ(new Vector3(1f, 1f, 0f));
        // Smaller z is nearer. The x term only settles ties: across all 16 units it adds up to
        // 0.0016, far less than the 0.1 between two rows.
        Assert.Equal(0.0001f, a.Z - right.Z, 6);
        Assert.Equal(0.1f, a.Z - below.Z, 5);
    }

    /// <summary>
    /// Each coordinate is rounded down and then raised by 0.5. Rounding towards zero would send
    /// -0.2 to 0.5, not -0.5, which the negative rows would catch. A point exactly on a grid line,
    /// such as 0, goes to the cell on its right or above.
    /// </summary>
    [Theory]
    [InlineData(-0.2f, 1.3f, -0.5f, 1.5f, 0.15005f)]
    [InlineData(1.3f, 0.2f, 1.5f, 0.5f, 0.04985f)]
    [InlineData(-1.3f, -1.3f, -1.5f, -1.5f, -0.14985f)]
    [InlineData(0f, 0f, 0.5f, 0.5f, 0.04995f)]
    public void Snapping_moves_a_point_to_its_cell_centre_with_its_depth(float x, float y, float ex, float ey, float ez)
    {
        var v = Level.GetFixedPosXYZ(new Vector3(x, y, 7f));
        Assert.Equal(new Vector2(ex, ey), new Vector2(v.X, v.Y));
        Assert.Equal(ez, v.Z, 5);
    }

    /// <summary>
    /// The centre is (x - 7.5, y - 4.5), so parcel (8,5) stands at (0.5, 0.5).
    /// </summary>
    [Theory]
    [InlineData(0, 0, -7.5f, -4.5f, -0.44925f)]
    [InlineData(15, 9, 7.5f, 4.5f, 0.44925f)]
    [InlineData(8, 5, 0.5f, 0.5f, 0.04995f)]
    public void Parcels_map_to_world_centres_on_the_level_board(int x, int y, float wx, float wy, float wz)
    {
        LevelScenes.OpenQuiet();
        var w = ScrMngr.ins!.ParcelToWorld(x, y);
        Assert.Equal(new Vector2(wx, wy), new Vector2(w.X, w.Y));
        Assert.Equal(wz, w.Z, 5);
        // Compared without tolerance: the parcel object has to stand exactly where the conversion
        // puts it.
        Assert.Equal(w, ParcelMngr.ins!.GetParcel(x, y)!.Obj.Position);
    }

    [Fact]
    public void The_screen_manager_fixes_the_aspect_and_maps_a_unit_to_128_canvas_pixels()
    {
        var host = new Frostline.Engine.Core.GameHost(new Frostline.Engine.Services.GameServices());
        ScrMngr? scr = null;
        host.BuildScene("T", scene =>
        {
            // Starts with a wrong aspect on purpose; after one frame the component must have set
            // it to 16 / 10 = 1.6.
            scene.Camera.Aspect = 1.25f;
            scr = scene.CreateObject("Scr").AddComponent<ScrMngr>();
        });
        host.Step(1f / 60f);
        Assert.Equal(1.6f, host.Scene!.Camera.Aspect);
        // Only x and y are scaled; z passes through unchanged.
        Assert.Equal(new Vector3(128f, 128f, 3f), scr!.WorldPointToUICanvasPoint(new Vector3(1f, 1f, 3f)));
    }

    /// <summary>
    /// The cell is (floor(x + 8), floor(y + 5)). The left and bottom edges belong to the board and
    /// the right and top ones do not, so y = 5 gives row 10. Points outside still get a cell
    /// number, and IsOnBoard is what rejects them.
    /// </summary>
    [Theory]
    // world x, y -> cell column, row (row 0 at the bottom); off the board too
    [InlineData(-7.99f, -4.99f, 0, 0, true)]
    [InlineData(-7.5f, -4.5f, 0, 0, true)]
    [InlineData(7.99f, 4.99f, 15, 9, true)]
    [InlineData(0f, 0f, 8, 5, true)]
    [InlineData(-0.01f, -0.01f, 7, 4, true)]
    [InlineData(-8.01f, 0f, -1, 5, false)]
    [InlineData(0f, 5f, 8, 10, false)]
    public void A_world_point_falls_in_the_cell_whose_centre_is_nearest(float wx, float wy, int cx, int cy, bool onBoard)
    {
        var cell = BoardGeometry.WorldToCell(new Vector2(wx, wy));
        Assert.Equal(new Cell(cx, cy), cell);
        Assert.Equal(onBoard, BoardGeometry.IsOnBoard(cell));
    }

    [Theory]
    // cell -> world centre -> canvas pixel (origin bottom-left, 128 pixels a cell)
    [InlineData(0, 0, -7.5f, -4.5f, -0.44925f, 64f, 64f)]
    [InlineData(15, 9, 7.5f, 4.5f, 0.44925f, 1984f, 1216f)]
    [InlineData(8, 5, 0.5f, 0.5f, 0.04995f, 1088f, 704f)]
    public void Cells_world_and_canvas_convert_both_ways(int cx, int cy, float wx, float wy, float wz, float px, float py)
    {
        var cell = new Cell(cx, cy);
        var world = BoardGeometry.CellToWorld(cell);
        Assert.Equal(new Vector2(wx, wy), new Vector2(world.X, world.Y));
        Assert.Equal(wz, world.Z, 5);
        // A pixel is the world point times 128 plus (1024, 640): for x, -7.5 * 128 + 1024 = 64.
        Assert.Equal(new Vector2(px, py), BoardGeometry.CellToCanvas(cell));
        Assert.Equal(cell, BoardGeometry.WorldToCell(new Vector2(world.X, world.Y)));
        Assert.Equal(cell, BoardGeometry.CanvasToCell(new Vector2(px, py)));
        // Anywhere inside the cell's square of pixels still names the cell.
        Assert.Equal(cell, BoardGeometry.CanvasToCell(new Vector2(px - 63f, py + 63f)));
    }

    [Fact]
    public void A_camera_wider_than_the_picture_squeezes_canvas_x_and_the_inverse_undoes_it()
    {
        // At aspect 2 the x scale is 128 * 1.6 / 2 = 102.4 pixels a unit, while y keeps 128.
        var offset = BoardGeometry.WorldToCanvasOffset(new System.Numerics.Vector3(1f, 1f, 2f), 2f);
        Assert.Equal(new System.Numerics.Vector3(102.4f, 128f, 2f), offset);
        Assert.Equal(new Vector2(1f, 1f), BoardGeometry.CanvasOffsetToWorld(new Vector2(102.4f, 128f), 2f));
        // Level files write lines top first: line 0 is the top row.
        Assert.Equal(new Vector2(-8.5f, 4.5f), BoardGeometry.LinePointToWorld(-1f, 0f));
        Assert.Equal(new Vector2(7.5f, -4.5f), BoardGeometry.LinePointToWorld(15f, 9f));
    }

    [Fact]
    public void A_parcel_holds_a_turret_until_it_is_emptied()
    {
        LevelScenes.OpenQuiet();
        var parcel = ParcelMngr.ins!.GetParcel(1, 5)!;
        // A bare component on the parcel's own object is enough here, because only the parcel's
        // record of its turret is checked.
        var turret = parcel.Obj.AddComponent<Frostline.Game.turrets.Turret>();
        parcel.SetTurret(turret);
        Assert.Equal((ParcelMngr.ParcelStates.Turret, turret), (parcel.state, parcel.turret));
        parcel.SetEmpty();
        Assert.Equal(ParcelMngr.ParcelStates.Empty, parcel.state);
        Assert.Null(parcel.turret);
        // Columns run from 0 to 15, so 16 is off the board and gives null, not an exception.
        Assert.Null(ParcelMngr.ins.GetParcel(16, 0));
    }
}
