/*
 * Checks the painted enemy art on two levels. Paint registers the enemy drawings with an atlas
 * builder and builds them into a fresh in-memory library, so the tests share no state. The first
 * test looks sprites up by name and compares frame counts, pivots and sizes across the enemy
 * types. The second hands the same kind of library to a game host, runs the enemy sheet scene for
 * a few frames and reads back which sprites the units show.
 */
using System.Numerics;
using Frostline.Content.Atlas;
using Frostline.Content.Enemies;
using Frostline.Engine.Assets;
using Frostline.Engine.Core;
using Frostline.Engine.Rendering;
using Frostline.Engine.Services;
using Frostline.Game.scenes;
using static Frostline.Game.enemies.EnemyInfo;

namespace Frostline.Game.Tests.Content;

public class EnemyArtTests
{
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
            // The frame count of the bottom direction is the yardstick: the other directions and
            // their shadows must equal it, so a body frame is never without its shadow frame.
            int n = assets.CountFrames(sBase + "bottom/");
            Assert.True(n >= (bHumanoid ? 4 : 2), $"{type} has {n} frames");
            foreach (var dir in listDir)
            {
                Assert.Equal(n, assets.CountFrames(sBase + dir + "/"));
                Assert.Equal(n, assets.CountFrames(sBase + "shadow/" + dir + "/"));
                // Compares with bHumanoid instead of asserting true, so a death picture on a
                // vehicle or aircraft fails just as a missing one on a humanoid does.
                Assert.Equal(bHumanoid, assets.HasSprite(sBase + "death/" + dir));
            }
            // The game draws an aircraft's shadow at the plane's own position: the drop is in the pivot.
            if (GetMainEnemyType(type, null) == EnemyMainTypes.Air)
            {
                var body = assets.GetSprite(sBase + "bottom/0");
                var shadow = assets.GetSprite(sBase + "shadow/bottom/0");
                // Each product is how far the pivot lies above the sprite's centre in world units.
                // A shadow 2 high with pivot 0.9 gives 0.8, a body with pivot 0.5 gives 0, so the
                // drop is 0.8 and passes.
                float drop = (shadow.Pivot.Y - 0.5f) * shadow.WorldSize.Y - (body.Pivot.Y - 0.5f) * body.WorldSize.Y;
                Assert.True(drop > 0.5f, $"{type} shadow drops only {drop}");
            }
            Assert.True(assets.TryGetSprite(sBase + "icon", out var icon), $"{type} has no icon");
            Assert.Equal((128, 128), (icon.Width, icon.Height));
        }
        Assert.True(assets.CountFrames("fx/explosion/") >= 8);
        Assert.True(assets.TryGetSprite("fx/healthbar/fill", out var fill));
        // A pivot on the left edge at mid-height keeps that edge in place when the fill is scaled
        // in width.
        Assert.Equal(new Vector2(0f, 0.5f), fill.Pivot);
        foreach (var name in new[] { "fx/healthbar/back", "fx/arrow/right", "fx/arrow/left", "fx/arrow/top", "fx/arrow/bottom", "fx/shadow/round" })
            Assert.True(assets.HasSprite(name), name);
    }

    [Fact]
    public void The_enemy_sheet_shows_each_type_in_four_directions_and_asks_for_nothing_missing()
    {
        var host = new GameHost(new GameServices { Assets = Paint() });
        host.BuildScene("EnemySheet", EnemySheetScene.Build);
        host.StepFrames(10);

        Assert.Empty(host.Services.Assets.MissingNames);
        for (int i = 0; i < iEnemyTypeCount; i++)
        {
            string sBase = "enemy/" + (EnemyTypes)i + "/";
            foreach (var dir in listDir)
            {
                // Units are found by the name of their first bottom, left, right or top frame; the
                // object keeps that name while its sprite changes.
                var unit = host.Scene!.Find(sBase + dir + "/0");
                Assert.NotNull(unit);
                // Walking has moved the picture on from its first frame but kept it in the same direction.
                string shown = unit!.GetComponent<SpriteRenderer>()!.Sprite!.Name;
                Assert.StartsWith(sBase + dir + "/", shown);
                Assert.NotEqual(sBase + dir + "/0", shown);
            }
        }
    }
}
