using System.Numerics;
using Frostline.Engine.Core;
using Frostline.Engine.Rendering;
using Frostline.Game.enemies;
using Frostline.Game.level;

namespace Frostline.Game.scenes;

/// <summary>
/// Puts a gate or cave where each road comes onto the board and the defended camp where it
/// leaves. Roads that share an end share its landmark; a camp wins over a gate on the same spot.
/// </summary>
public static class LevelLandmarkBuilder
{
    // Landmarks hang over the edge: entries show their mouth on the edge cell, the camp its tents.
    public const float fEntryX = 7.95f;
    public const float fCampX = 7.8f;
    // Their base line sits a little below the road's middle, so the road runs into the opening.
    public const float fBaseDrop = 0.34f;
    public const float fGlowHeight = 0.5f;

    public static void Build(Scene scene, LevelData data, List<Way> ways, StageLook look)
    {
        var assets = scene.Host.Services.Assets;
        var root = scene.CreateObject("Landmarks");
        var camps = new Dictionary<(bool, float), Camp>();
        for (int i = 0; i < ways.Count && i < data.listPath.Count; i++)
        {
            var p = data.listPath[i];
            if (p.wayType != Way.WayTypes.WayGround) continue;
            var end = p.listPoint[^1];
            var key = (end.X > 0f, end.Y);
            if (!camps.TryGetValue(key, out var camp))
            {
                camp = MakeCamp(root, assets, end, look);
                camps[key] = camp;
            }
            ways[i].camp = camp;
        }
        var gates = new HashSet<(bool, float)>();
        foreach (var p in data.listPath)
        {
            if (p.wayType != Way.WayTypes.WayGround) continue;
            var start = p.listPoint[0];
            var key = (start.X > 0f, start.Y);
            if (camps.ContainsKey(key) || !gates.Add(key)) continue;
            bool right = start.X > 0f;
            var o = scene.CreateObject("Entry", root);
            o.Position = Level.GetFixedPosZ(new Vector3(right ? fEntryX : -fEntryX, start.Y - fBaseDrop, 0f));
            var sr = o.AddComponent<SpriteRenderer>();
            sr.Sprite = assets.GetSprite(look.sEntry);
            sr.Color = look.tint;
            // The pictures open to the right; on the right edge they open to the left.
            sr.FlipX = right;
        }
    }

    private static Camp MakeCamp(SceneObject root, Engine.Assets.AssetLibrary assets, Vector2 end, StageLook look)
    {
        bool right = end.X > 0f;
        var o = root.Scene.CreateObject("Camp", root);
        o.Position = Level.GetFixedPosZ(new Vector3(right ? fCampX : -fCampX, end.Y - fBaseDrop, 0f));
        var sr = o.AddComponent<SpriteRenderer>();
        sr.Sprite = assets.GetSprite("land/camp");
        // The camp keeps more of its own colour at night: its fire is lit.
        sr.Color = new Color4((look.tint.R + 1f) * 0.5f, (look.tint.G + 1f) * 0.5f, (look.tint.B + 1f) * 0.5f);
        sr.FlipX = !right;
        var glow = root.Scene.CreateObject("Glow", o);
        glow.LocalPosition = new Vector3(0f, fGlowHeight, -0.01f);
        var srGlow = glow.AddComponent<SpriteRenderer>();
        srGlow.Sprite = assets.GetSprite("land/glow");
        srGlow.Color = new Color4(1f, 1f, 1f, 0f);
        var camp = o.AddComponent<Camp>();
        camp.srGlow = srGlow;
        return camp;
    }
}
