/*
 * Queues the board's sprites by name, size and painter callback; the painting itself happens
 * later, when AtlasBuilder.Build runs the callbacks in parallel.
 */
using System.Numerics;
using Frostline.Content.Atlas;

namespace Frostline.Content.Board;

/// <summary>Asks the atlas for every ground, decoration and snow sprite of the board.</summary>
public static class BoardArt
{
    public static void Register(AtlasBuilder atlas)
    {
        for (int i = 0; i < 4; i++)
        {
            // The callbacks run after the loop has ended and would share its variable, so without
            // this copy they would all see 4. The loops below copy for the same reason.
            int v = i;
            atlas.Add($"tile/empty/{v}", 128, 128, (c, _, _) => TilePainter.Snow(c, v));
            atlas.Add($"tile/disable/{v}", 128, 128, (c, _, _) => TilePainter.Frozen(c, v));
        }
        for (int i = 0; i < 2; i++)
        {
            int v = i;
            atlas.Add($"tile/path/{v}", 128, 128, (c, _, _) => TilePainter.Path(c, v));
            // The pivot lies 40 of 160 pixels above the bottom, at y = 120, close to the crystals'
            // base line.
            atlas.Add($"deco/ice/{v}", 128, 160, (c, _, _) => DecoPainter.Ice(c, v), new Vector2(0.5f, 0.25f));
        }
        for (int i = 0; i < 3; i++)
        {
            int v = i;
            atlas.Add($"deco/rock/{v}", 128, 128, (c, _, _) => DecoPainter.Rocks(c, v));
            atlas.Add($"deco/pine/{v}", 128, 192, (c, _, _) => DecoPainter.Pines(c, v), new Vector2(0.5f, 0.25f));
        }
        for (int i = 0; i < SnowflakePainter.Sizes.Length; i++)
        {
            int v = i, s = SnowflakePainter.Sizes[i];
            atlas.Add($"fx/snowflake/{v}", s, s, (c, w, _) => SnowflakePainter.Flake(c, w, v));
        }
    }
}
