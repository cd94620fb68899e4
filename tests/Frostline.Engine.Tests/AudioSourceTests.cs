/*
 * Plays two looping clips in turn on one source and asks the silent backend which voices are still
 * sounding. Voices are numbered in the order they were started, so 0 is the first clip and 1 the
 * second.
 */
using Frostline.Engine.Assets;
using Frostline.Engine.Audio;
using Frostline.Engine.Core;
using Frostline.Engine.Services;

namespace Frostline.Engine.Tests;

public class AudioSourceTests
{
    [Fact]
    public void A_looping_source_given_a_new_clip_silences_the_old_one_and_stop_silences_both()
    {
        var audio = new NullAudioBackend();
        var host = new GameHost(new GameServices { Audio = audio });
        AudioSource source = null!;
        host.BuildScene("T", s => source = s.CreateObject("music").AddComponent<AudioSource>());
        source.Loop = true;
        source.Clip = new AudioClip("first", 100, new short[100]);
        source.Play();
        host.Step(Hosts.Step);

        source.Clip = new AudioClip("second", 100, new short[100]);
        source.Play();
        host.Step(Hosts.Step);
        Assert.True(source.IsPlaying);
        // A loop does not end by itself, so starting the second clip has to stop the first voice.
        Assert.False(audio.IsPlaying(0), "the first clip's loop kept sounding");

        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.False(audio.IsPlaying(0) || audio.IsPlaying(1));
    }
}
