using Frostline.Content.Atlas;

namespace Frostline.Content.Enemies;

/// <summary>
/// Every enemy type's walk frames, shadows, lying bodies and preview icon, plus the effects drawn
/// with them on the board (explosion, health bar, path arrows, round shadow).
/// </summary>
public static class EnemyArt
{
    private static readonly string[] listDir = { "bottom", "left", "right", "top" };

    public static void Register(AtlasBuilder atlas)
    {
        foreach (var (sType, painter) in EnemyCatalogArt.All())
        {
            string sBase = "enemy/" + sType + "/";
            int s = painter.iSize;
            for (int d = 0; d < listDir.Length; d++)
            {
                var dir = (UnitPainter.Dirs)d;
                for (int f = 0; f < painter.iFrames; f++)
                {
                    atlas.Add(sBase + listDir[d] + "/" + f, s, s, UnitSprites.Body(painter, dir, f));
                    atlas.Add(sBase + "shadow/" + listDir[d] + "/" + f, UnitSprites.ShadowWidth(painter), UnitSprites.ShadowHeight(painter), UnitSprites.Shadow(painter, dir, f), UnitSprites.ShadowPivot(painter));
                }
                if (painter.kind == UnitPainter.Kinds.Walker)
                    atlas.Add(sBase + "death/" + listDir[d], s, s, UnitSprites.Death(painter, dir));
            }
            atlas.Add(sBase + "icon", UnitSprites.IconSize, UnitSprites.IconSize, UnitSprites.Icon(painter));
        }
        FxArt.Register(atlas);
    }
}
