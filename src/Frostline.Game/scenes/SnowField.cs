using System.Numerics;
using Frostline.Engine.Core;
using Frostline.Engine.Rendering;
using Frostline.Engine.Services;
using Frostline.Game.level;

namespace Frostline.Game.scenes;

/// <summary>Scatters drifting snowflakes over a scene (main menu and every level).</summary>
public static class SnowField
{
    // Flakes start anywhere up to where they re-enter, so the first seconds look like any others.
    private const float fHalfWidth = BoardGeometry.fSnowHalfWidth;
    private const float fHalfHeight = 1.1f * BoardGeometry.fSnowHalfHeight;

    /// <summary>Nearer than anything on the board (whose depth stays within ±1), still under the UI.</summary>
    public const float fFlakeZ = -5f;

    public static SceneObject Build(Scene scene, int count)
    {
        var services = scene.Host.Services;
        var rnd = services.Random;
        var drift = new SeededRandom((ulong)rnd.Range(0, int.MaxValue));
        var root = scene.CreateObject("Snow");
        int iFlakeSprites = Math.Max(1, services.Assets.CountFrames("fx/snowflake/"));
        for (int i = 0; i < count; i++)
        {
            var o = scene.CreateObject("SnowFlake", root);
            float x = rnd.Range(-fHalfWidth, fHalfWidth);
            float y = rnd.Range(-fHalfHeight, fHalfHeight);
            o.LocalPosition = new Vector3(x, y, fFlakeZ);

            // Small flakes fall slower and look further away: smaller, fainter.
            float fScale = rnd.Range(0.4f, 1.2f);
            float size = 0.45f + 0.65f * fScale;
            o.LocalScale = new Vector3(size, size, 1f);

            var sr = o.AddComponent<SpriteRenderer>();
            sr.Sprite = services.Assets.GetSprite("fx/snowflake/" + rnd.Range(0, iFlakeSprites));
            sr.Color = new Color4(1f, 1f, 1f, 0.45f + 0.45f * (fScale - 0.4f) / 0.8f);

            var flake = o.AddComponent<SnowFlake>();
            flake.fScale = fScale;
            flake.fPosZ = fFlakeZ;
            flake.random = drift;
        }
        return root;
    }
}
