using Frostline.Content.Atlas;

namespace Frostline.Content.Enemies;

public static class EnemyArt
{
    public static void Register(AtlasBuilder atlas)
    {
    }
}
