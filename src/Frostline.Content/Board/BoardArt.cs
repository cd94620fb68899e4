/*
 * Pairs each sprite name with a pixel size and a paint callback and hands them to the atlas; the
 * drawing itself lives in the painter classes. Inside the loops a name ends in the variant, mask
 * or prop it stands for. MaskCount, Names and Sizes in the painters bound three of the loops, so a
 * new entry there adds a sprite without a change here.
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
            // A lambda captures the variable, not its value, and a for loop has one variable for
            // all its rounds. Without this copy a callback run after the loop would see i at 2 or
            // 4. The loops below copy for the same reason.
            int v = i;
            atlas.Add($"tile/empty/{v}", 128, 128, (c, _, _) => TilePainter.Snow(c, v), whole: true);
            atlas.Add($"tile/disable/{v}", 128, 128, (c, _, _) => TilePainter.Frozen(c, v), whole: true);
        }
        for (int i = 0; i < 2; i++)
        {
            int v = i;
            atlas.Add($"tile/path/{v}", 128, 128, (c, _, _) => TilePainter.Path(c, v), whole: true);
            atlas.Add($"deco/ice/{v}", 128, 160, (c, _, _) => DecoPainter.Ice(c, v), new Vector2(0.5f, 0.25f));
        }
        for (int i = 0; i < 3; i++)
        {
            int v = i;
            atlas.Add($"deco/rock/{v}", 128, 128, (c, _, _) => DecoPainter.Rocks(c, v));
            // The 0.25 counts from the bottom, the painters from the top: 48 of 192 pixels up is y
            // = 144.
            atlas.Add($"deco/pine/{v}", 128, 192, (c, _, _) => DecoPainter.Pines(c, v), new Vector2(0.5f, 0.25f));
        }
        // The masks run through each mix of the four neighbour bits: 5 is Up + Down, a straight
        // piece, and 0 has no arms.
        for (int m = 0; m < RoadPainter.MaskCount; m++)
        {
            int mask = m;
            atlas.Add($"tile/road/{mask}", 128, 128, (c, _, _) => RoadPainter.Paint(c, RoadPainter.Styles.Road, mask));
            atlas.Add($"tile/pond/{mask}", 128, 128, (c, _, _) => RoadPainter.Paint(c, RoadPainter.Styles.Pond, mask));
        }
        int joint = RoadPainter.JointSize;
        atlas.Add("tile/road/joint", joint, joint, (c, _, _) => RoadPainter.Joint(c, RoadPainter.Styles.Road));
        atlas.Add("tile/pond/joint", joint, joint, (c, _, _) => RoadPainter.Joint(c, RoadPainter.Styles.Pond));
        // Landmarks and props stand on a base line a quarter of their height from the bottom.
        var feet = new Vector2(0.5f, 0.25f);
        atlas.Add("land/gate", LandmarkPainter.GateW, LandmarkPainter.GateH, LandmarkPainter.Gate, feet);
        atlas.Add("land/cave", LandmarkPainter.CaveW, LandmarkPainter.CaveH, LandmarkPainter.Cave, feet);
        atlas.Add("land/camp", LandmarkPainter.CampW, LandmarkPainter.CampH, LandmarkPainter.Camp, feet);
        atlas.Add("land/glow", LandmarkPainter.GlowSize, LandmarkPainter.GlowSize, LandmarkPainter.Glow);
        for (int s = 0; s < StagePropPainter.Names.Length; s++)
        {
            int stage = s;
            atlas.Add("deco/stage/" + StagePropPainter.Names[s], StagePropPainter.W, StagePropPainter.H, (c, _, _) => StagePropPainter.Paint(c, stage), feet);
        }
        for (int i = 0; i < SnowflakePainter.Sizes.Length; i++)
        {
            int v = i, s = SnowflakePainter.Sizes[i];
            atlas.Add($"fx/snowflake/{v}", s, s, (c, w, _) => SnowflakePainter.Flake(c, w, v));
        }
    }
}
