using System.Numerics;
using Frostline.Engine.Assets;
using Frostline.Engine.Core;
using Frostline.Game.turrets;
using TurretTypes = Frostline.Game.turrets.Turret.TurretTypes;

namespace Frostline.Game.scenes;

/// <summary>
/// A contact sheet of every turret for judging the art: a row per type, its three levels side by
/// side, the turning types in 8 of their 24 facings, the fixed ones once with their shot; along
/// the bottom every shot, puff, bolt and hit, frame by frame. Drawn by sprite renderers as in a level.
/// </summary>
public static class TurretSheetScene
{
    private const float fRowHeight = 1.22f;
    private const float fFacingStep = 0.62f;
    private const float fScale = 0.6f;

    public static void Build(Scene scene)
    {
        var assets = scene.Host.Services.Assets;
        var canvas = UiFactory.Canvas(scene, "SheetCanvas");
        float halfW = scene.Camera.HalfWidth, halfH = scene.Camera.OrthoSize;
        EnemySheetScene.Snow(scene, assets, halfW, halfH);

        for (int t = 0; t < TurUpgMngr.iTurretCount; t++)
        {
            var type = (TurretTypes)t;
            float y = halfH - 0.75f - t * fRowHeight;
            var label = scene.Camera.WorldToScreen(new Vector2(-halfW + 0.45f, y + 0.5f));
            UiFactory.Text(canvas, "Label" + type, label + new Vector2(60f, 0f), new Vector2(180f, 34f), type.ToString(), 26f);
            bool bTurns = assets.CountFrames("turret/" + type + "/0/") > 1;
            for (int l = 0; l < 3; l++)
            {
                float x0 = -halfW + 0.7f + l * (8 * fFacingStep + 0.35f);
                if (bTurns)
                    for (int f = 0; f < 8; f++) PutTurret(scene, assets, type, l, f * 3, new Vector2(x0 + f * fFacingStep, y), fScale);
                else
                    PutFixed(scene, assets, type, l, new Vector2(x0 + 1.3f, y));
            }
        }
        PutEffects(scene, assets, halfW, halfH);
    }

    private static void PutTurret(Scene scene, AssetLibrary assets, TurretTypes type, int l, int facing, Vector2 at, float scale)
    {
        string s = "turret/" + type + "/" + l + "/";
        EnemySheetScene.Put(scene, assets, s + "base", new Vector3(at, 0.001f), scale);
        EnemySheetScene.Put(scene, assets, s + facing, new Vector3(at, 0f), scale);
    }

    /// <summary>A fixed turret at full size with what it fires: an ice bullet leaving, or a bolt to a point.</summary>
    private static void PutFixed(Scene scene, AssetLibrary assets, TurretTypes type, int l, Vector2 at)
    {
        PutTurret(scene, assets, type, l, 0, at, 1f);
        assets.TryGetPoint("turret/" + type + "/" + l + "/centre", out var c);
        if (type == TurretTypes.Slow)
        {
            var ice = EnemySheetScene.Put(scene, assets, "shot/ice", new Vector3(at + c + new Vector2(0.9f + 0.25f * l, -0.1f), -1f), 1f);
            ice.Obj.LocalRotation = 350f;
            return;
        }
        var bolt = EnemySheetScene.Put(scene, assets, "shot/bolt/" + (l % 2), new Vector3(at + c, -1f), 1f);
        bolt.Obj.LocalScale = new Vector3(0.55f + 0.1f * l, 1f, 1f);
        bolt.Obj.LocalRotation = 20f - 12f * l;
    }

    private static void PutEffects(Scene scene, AssetLibrary assets, float halfW, float halfH)
    {
        float y = -halfH + 0.45f, x = -halfW + 0.5f;
        foreach (var name in new[] { "shot/ice", "shot/plasma", "shot/rocket", "shot/flash" })
        {
            EnemySheetScene.Put(scene, assets, name, new Vector3(x, y, -1f), 1.2f);
            x += 0.75f;
        }
        foreach (var prefix in new[] { "shot/flame/", "shot/acid/", "shot/plasmahit/" })
        {
            int n = assets.CountFrames(prefix);
            for (int i = 0; i < n; i += 2)
            {
                EnemySheetScene.Put(scene, assets, prefix + i, new Vector3(x, y, -1f), 0.9f);
                x += 0.55f;
            }
            x += 0.2f;
        }
        EnemySheetScene.Put(scene, assets, "shot/bolt/0", new Vector3(x, y + 0.12f, -1f), 0.7f);
        EnemySheetScene.Put(scene, assets, "shot/bolt/1", new Vector3(x, y - 0.12f, -1f), 0.7f);
        EnemySheetScene.Put(scene, assets, "turret/radius", new Vector3(halfW - 0.5f, y, -0.9f), 0.8f);
    }
}
