using Frostline.Content.Sound;
using Frostline.Engine.Assets;

namespace Frostline.Content.Tests;

/// <summary>Synthesises the game's clips once for all the sound tests.</summary>
public sealed class SoundFixture
{
    public readonly List<AudioClip> Clips = SoundFactory.MakeAll();

    public AudioClip Get(string name) => Assert.Single(Clips, c => c.Name == name);
}
