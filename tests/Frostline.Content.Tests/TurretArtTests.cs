/*
 * Checks the turret art by name, by edge and through the turret sheet scene. Paint builds a new
 * library for each caller from the turret and board art. The first test ties the painted muzzle
 * points to the geometry TurretFurniture reads, the second runs the painters directly through
 * EnemyArtTests.AssertInside, and the last builds the sheet and looks for each base in it.
 */
using System.Numerics;
using Frostline.Content.Atlas;
using Frostline.Content.Turrets;
using Frostline.Engine.Assets;
using Frostline.Engine.Core;
using Frostline.Engine.Services;
using Frostline.Game.scenes;

namespace Frostline.Content.Tests;

[Collection(SceneBuilds.Name)]
public class TurretArtTests
{
    private static AssetLibrary Paint()
    {
        var library = new AssetLibrary();
        var atlas = new AtlasBuilder();
        TurretArt.Register(atlas);
        // The sheet lies on the board's snow.
        Frostline.Content.Board.BoardArt.Register(atlas);
        atlas.Build(library);
        return library;
    }

    [Fact]
    public void Every_type_and_level_has_a_base_its_facings_and_the_muzzle_points_the_turret_reads()
    {
        var assets = Paint();
        for (int t = 0; t < TurretArt.Names.Length; t++)
        {
            bool turns = TurretArt.Painter(t).Turns;
            for (int l = 0; l < 3; l++)
            {
                string s = "turret/" + TurretArt.Names[t] + "/" + l + "/";
                Assert.True(assets.HasSprite(s + "base"), s + "base");
                // A turning type has 24 head frames, any other a single one. The base shares this
                // prefix but is not counted.
                Assert.Equal(turns ? 24 : 1, assets.CountFrames(s));
                // The turret builds its muzzle geometry from the painter's points, not a stand-in.
                var sp = TurretFurniture.Muzzle(assets, s);
                Assert.True(assets.TryGetPoint(s + "centre", out var c));
                Assert.Equal(new Vector3(c, 0f), sp.vCenter);
                // Point 0 faces right, point 6 straight up, both at the muzzle's reach.
                var p0 = sp.vList[0] - sp.vCenter;
                // Six steps of 15 degrees make the quarter turn from right to straight up, so the
                // reach found in X at point 0 must return in Y here, to four decimals.
                var p6 = sp.vList[6] - sp.vCenter;
                Assert.True(p0.X > 0.02f && MathF.Abs(p0.Y) < 1e-4f, s + " point 0 " + p0);
                Assert.Equal(p0.X, p6.Y, 4);
            }
        }
        foreach (var name in new[] { "shot/ice", "shot/plasma", "shot/rocket", "shot/flash", "turret/radius" })
            Assert.True(assets.HasSprite(name), name);
        Assert.True(assets.CountFrames("shot/flame/") >= 6);
        Assert.True(assets.CountFrames("shot/acid/") >= 6);
        Assert.Equal(2, assets.CountFrames("shot/bolt/"));
        // The bolt runs from its left end, two units long at scale 1.
        var bolt = assets.GetSprite("shot/bolt/0");
        // Pivot X 0 puts the bolt's origin at its left end, so scaling its length moves only the
        // far end.
        Assert.Equal((0f, 2f), (bolt.Pivot.X, bolt.WorldSize.X));
    }

    [Fact]
    public void No_head_runs_off_its_sprite_in_any_facing_and_no_base_off_its_cell()
    {
        for (int t = 0; t < TurretArt.Names.Length; t++)
        {
            var painter = TurretArt.Painter(t);
            for (int l = 0; l < 3; l++)
            {
                int n = painter.Turns ? TurretArt.Facings : 1;
                // Facing f is drawn at f * 15 degrees, so facing 23 stands at 345.
                for (int f = 0; f < n; f++)
                    EnemyArtTests.AssertInside(TurretArt.Names[t] + " " + l + " facing " + f, painter.Size, painter.Size,
                        TurretArt.Head(painter, l, f * 15f));
                // The lambda captures this copy, since a for loop's own variable is shared by all
                // its rounds.
                int level = l;
                EnemyArtTests.AssertInside(TurretArt.Names[t] + " base " + l, BasePainter.Size, BasePainter.Size,
                    (c, w, h) => BasePainter.Paint(c, w, h, SkiaSharp.SKColors.Orange, level));
            }
        }
    }

    [Fact]
    public void The_turret_sheet_builds_every_type_at_every_level_and_asks_for_nothing_missing()
    {
        var host = new GameHost(new GameServices { Assets = Paint() });
        host.BuildScene(SceneNames.sTurretSheet, TurretSheetScene.Build);
        host.StepFrames(3);
        Assert.Empty(host.Services.Assets.MissingNames);
        // The sheet names its objects after their base sprite, so Find proves that each type and
        // level was placed.
        for (int t = 0; t < TurretArt.Names.Length; t++)
            for (int l = 0; l < 3; l++)
                Assert.NotNull(host.Scene!.Find("turret/" + TurretArt.Names[t] + "/" + l + "/base"));
    }
}
