using Frostline.Content.Atlas;

namespace Frostline.Content.Ui;

public static class UiArt
{
    public static void Register(AtlasBuilder atlas)
    {
    }
}
