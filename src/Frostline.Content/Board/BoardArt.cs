using Frostline.Content.Atlas;

namespace Frostline.Content.Board;

public static class BoardArt
{
    public static void Register(AtlasBuilder atlas)
    {
    }
}
