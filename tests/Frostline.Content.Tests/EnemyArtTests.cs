/*
 * Checks the enemy art as packed sprites, as raw drawings and through the enemy sheet scene. Paint
 * registers only the enemy art and builds a new library for each caller, so names missed in one
 * test do not show up in another. The library tests read frame counts, pivots and world sizes by
 * sprite name, while the edge tests run the painters straight onto a bitmap through AssertInside,
 * which the turret tests also use. The sheet test builds a game scene, which is why the class
 * belongs to the SceneBuilds collection.
 */
using System.Numerics;
using Frostline.Content.Atlas;
using Frostline.Content.Enemies;
using Frostline.Engine.Assets;
using Frostline.Engine.Core;
using Frostline.Engine.Rendering;
using Frostline.Engine.Services;
using Frostline.Game.scenes;
using SkiaSharp;
using static Frostline.Game.enemies.EnemyInfo;

namespace Frostline.Content.Tests;

[Collection(SceneBuilds.Name)]
public class EnemyArtTests
{
    /// <summary>
    /// These words are segments of the sprite names, so they must match the painter's spelling
    /// exactly.
    /// </summary>
    private static readonly string[] listDir = { "bottom", "left", "right", "top" };

    private static AssetLibrary Paint()
    {
        var library = new AssetLibrary();
        var atlas = new AtlasBuilder();
        EnemyArt.Register(atlas);
        atlas.Build(library);
        return library;
    }

    [Fact]
    public void Every_enemy_type_walks_in_four_directions_with_matching_shadows_icons_and_bodies()
    {
        var assets = Paint();
        for (int i = 0; i < iEnemyTypeCount; i++)
        {
            var type = (EnemyTypes)i;
            string sBase = "enemy/" + type + "/";
            bool bHumanoid = GetMainEnemyType(type, null) == EnemyMainTypes.Humanoid;
            // The bottom facing sets the count that the other facings and all the shadows must
            // equal.
            int n = assets.CountFrames(sBase + "bottom/");
            Assert.True(n >= (bHumanoid ? 4 : 2), $"{type} has {n} frames");
            foreach (var dir in listDir)
            {
                Assert.Equal(n, assets.CountFrames(sBase + dir + "/"));
                Assert.Equal(n, assets.CountFrames(sBase + "shadow/" + dir + "/"));
                // Checked both ways: a humanoid must have a death picture for each direction, and
                // any other type must have none.
                Assert.Equal(bHumanoid, assets.HasSprite(sBase + "death/" + dir));
            }
            // The game draws an aircraft's shadow at the plane's own position: the drop is in the pivot.
            if (GetMainEnemyType(type, null) == EnemyMainTypes.Air)
            {
                var body = assets.GetSprite(sBase + "bottom/0");
                var shadow = assets.GetSprite(sBase + "shadow/bottom/0");
                // (Pivot.Y - 0.5) times the height is how far a sprite's centre lies below the
                // unit's position: a pivot of 0.75 on a height of 2 gives 0.5. Taking off the
                // body's own value leaves the distance between plane and shadow.
                float drop = (shadow.Pivot.Y - 0.5f) * shadow.WorldSize.Y - (body.Pivot.Y - 0.5f) * body.WorldSize.Y;
                Assert.True(drop > 0.5f, $"{type} shadow drops only {drop}");
            }
            Assert.True(assets.TryGetSprite(sBase + "icon", out var icon), $"{type} has no icon");
            Assert.Equal((128, 128), (icon.Width, icon.Height));
        }
        Assert.True(assets.CountFrames("fx/explosion/") >= 8);
        Assert.True(assets.TryGetSprite("fx/healthbar/fill", out var fill));
        // With the pivot at the left middle, the left end stays in place when the bar is scaled in
        // width.
        Assert.Equal(new Vector2(0f, 0.5f), fill.Pivot);
        foreach (var name in new[] { "fx/healthbar/back", "fx/arrow/right", "fx/arrow/left", "fx/arrow/top", "fx/arrow/bottom", "fx/shadow/round" })
            Assert.True(assets.HasSprite(name), name);
    }

    [Fact]
    public void The_enemy_sheet_shows_each_type_in_four_directions_and_asks_for_nothing_missing()
    {
        var host = new GameHost(new GameServices { Assets = Paint() });
        host.BuildScene("EnemySheet", EnemySheetScene.Build);
        // Ten steps have to be enough to leave frame 0 without the cycle being back on it, or the
        // last check below fails.
        host.StepFrames(10);

        Assert.Empty(host.Services.Assets.MissingNames);
        for (int i = 0; i < iEnemyTypeCount; i++)
        {
            string sBase = "enemy/" + (EnemyTypes)i + "/";
            foreach (var dir in listDir)
            {
                // The sheet's objects carry the name of their first frame, and keep it while the
                // renderer's sprite changes.
                var unit = host.Scene!.Find(sBase + dir + "/0");
                Assert.NotNull(unit);
                // Walking has moved the picture on from its first frame but kept it in the same direction.
                string shown = unit!.GetComponent<SpriteRenderer>()!.Sprite!.Name;
                Assert.StartsWith(sBase + dir + "/", shown);
                Assert.NotEqual(sBase + dir + "/0", shown);
            }
        }
    }

    [Fact]
    public void A_walker_shadow_starts_at_its_feet_and_no_walker_picture_runs_off_its_sprite()
    {
        var assets = Paint();
        foreach (var (sType, painter) in EnemyCatalogArt.All())
        {
            if (painter.kind != UnitPainter.Kinds.Walker) continue;
            string sBase = "enemy/" + sType + "/";
            foreach (var dir in listDir)
            {
                // Both sprites are drawn at the unit's position: the feet must land on the same spot.
                var body = assets.GetSprite(sBase + dir + "/0");
                var shadow = assets.GetSprite(sBase + "shadow/" + dir + "/0");
                // OriginY is a fraction from the top and Pivot.Y one from the bottom, so 1 -
                // OriginY turns the first over. The result is the height of the feet above the
                // unit's position in world units: OriginY 0.9 with pivot 0.1 gives 0.
                float feetBody = (1f - painter.OriginY - body.Pivot.Y) * body.WorldSize.Y;
                // ShadowOrigin is in pixels, so it is divided by the shadow's height before the
                // same sum.
                float feetShadow = (1f - UnitSprites.ShadowOrigin(painter) / shadow.Height - shadow.Pivot.Y) * shadow.WorldSize.Y;
                Assert.True(MathF.Abs(feetBody - feetShadow) < 1f / 128f, $"{sType} {dir}: feet at {feetBody}, shadow at {feetShadow}");
                // The body's middle column is placed in the shadow's own, possibly different,
                // width: size 128 in a shadow 160 wide gives 64 / 160 = 0.4, which the pivot's X
                // must then equal.
                float xShadow = (painter.iSize * 0.5f / shadow.Width - shadow.Pivot.X) * shadow.WorldSize.X;
                Assert.True(MathF.Abs(xShadow) < 1f / 128f, $"{sType} {dir}: shadow off by {xShadow}");
            }
            for (int d = 0; d < 4; d++)
            {
                var dir = (UnitPainter.Dirs)d;
                for (int f = 0; f < painter.iFrames; f++)
                {
                    AssertInside(sType + " " + dir + " " + f, painter.iSize, painter.iSize, UnitSprites.Body(painter, dir, f));
                    // A shadow is painted on a canvas of its own size, so it gets its own width
                    // and height here.
                    AssertInside(sType + " shadow " + dir + " " + f, UnitSprites.ShadowWidth(painter), UnitSprites.ShadowHeight(painter), UnitSprites.Shadow(painter, dir, f));
                }
                AssertInside(sType + " death " + dir, painter.iSize, painter.iSize, UnitSprites.Death(painter, dir));
            }
        }
    }

    [Fact]
    public void No_enemy_type_runs_off_its_sprite_in_any_facing_or_walk_frame()
    {
        // Guns, rotors and raised turrets are what reach furthest: each type needs room for them all.
        int n = 0;
        foreach (var (sType, painter) in EnemyCatalogArt.All())
        {
            n++;
            for (int d = 0; d < 4; d++)
                for (int f = 0; f < painter.iFrames; f++)
                    AssertInside(sType + " " + (UnitPainter.Dirs)d + " " + f, painter.iSize, painter.iSize, UnitSprites.Body(painter, (UnitPainter.Dirs)d, f));
        }
        // Without this count an empty or shortened catalogue would pass, as the loop would simply
        // check less.
        Assert.Equal(iEnemyTypeCount, n);
    }

    /// <summary>Nothing painted on the outermost pixels: a part there has been cut off.</summary>
    internal static void AssertInside(string what, int w, int h, SpritePaint paint)
    {
        using var bmp = new SKBitmap(w, h);
        // The inner using closes the canvas before any pixel is read, so the drawing is finished
        // by then.
        using (var c = new SKCanvas(bmp)) { c.Clear(SKColors.Transparent); paint(c, w, h); }
        for (int x = 0; x < w; x++)
        {
            // Alpha up to 8 of 255 is let through, so a barely visible smoothed fringe does not
            // count as cut off.
            Assert.True(bmp.GetPixel(x, 0).Alpha <= 8 && bmp.GetPixel(x, h - 1).Alpha <= 8, $"{what} touches the top or bottom edge at x {x}");
        }
        for (int y = 0; y < h; y++)
        {
            Assert.True(bmp.GetPixel(0, y).Alpha <= 8 && bmp.GetPixel(w - 1, y).Alpha <= 8, $"{what} touches a side edge at y {y}");
        }
    }
}
