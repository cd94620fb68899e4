using Frostline.Engine.Assets;

namespace Frostline.Content.Sound;

public static class SoundFactory
{
    public static List<AudioClip> MakeAll() => new();
}
