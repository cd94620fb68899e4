using Frostline.Engine.Assets;
using Frostline.Engine.Audio;

namespace Frostline.Engine.Tests;

public class SoftMixerTests
{
    private const int Rate = 44100;

    /// <summary>A sine of whole periods at 22,050 Hz, so as a loop it has no seam of its own.</summary>
    private static AudioClip Sine(string name, float hz, float seconds, float amplitude)
    {
        int n = (int)(22050 * seconds);
        int periods = Math.Max(1, (int)MathF.Round(hz * n / 22050f));
        var s = new short[n];
        for (int i = 0; i < n; i++) s[i] = (short)(amplitude * 32767 * MathF.Sin(2 * MathF.PI * periods * i / n));
        return new AudioClip(name, 22050, s);
    }

    /// <summary>Renders the given seconds in game frames of 1/60 s, running the frame's commands first.</summary>
    private static float[] Render(SoftMixer m, float seconds, Action<int>? perFrame = null)
    {
        var all = new float[(int)(seconds * Rate)];
        int per = Rate / 60;
        for (int f = 0, at = 0; at < all.Length; f++, at += per)
        {
            m.NextFrame();
            perFrame?.Invoke(f);
            m.Render(all.AsSpan(at, Math.Min(per, all.Length - at)));
        }
        return all;
    }

    [Fact]
    public void A_busy_second_stays_under_the_ceiling_and_has_no_click_at_any_start_stop_or_seam()
    {
        var m = new SoftMixer(Rate);
        var boom = Sine("boom", 110f, 0.6f, 1f);
        var hiss = Sine("hiss", 330f, 0.137f, 0.6f);
        var hum = Sine("hum", 220f, 0.25f, 0.8f);
        var booms = new[] { m.CreateVoice(boom), m.CreateVoice(boom), m.CreateVoice(boom) };
        int spray = m.CreateVoice(hiss), tesla = m.CreateVoice(hum);
        var all = Render(m, 1f, f =>
        {
            // Three explosions lined up (two of them in the same frame), loops started and stopped at odd moments.
            if (f == 3) { m.Play(booms[0], false, 1f); m.Play(booms[1], false, 1f); }
            if (f == 4) m.Play(booms[2], false, 1f);
            if (f == 1) m.Play(spray, true, 1f);
            if (f == 7) m.Play(tesla, true, 1f);
            if (f == 23) m.Stop(spray);
            if (f == 31) m.Play(spray, true, 0.7f);
            if (f == 40) m.Play(tesla, true, 1f);
            if (f == 47) m.Stop(tesla);
        });
        float peak = all.Max(MathF.Abs);
        float jump = 0f;
        for (int i = 1; i < all.Length; i++) jump = MathF.Max(jump, MathF.Abs(all[i] - all[i - 1]));
        Assert.True(peak <= SoftMixer.Ceiling, "peak " + peak);
        Assert.True(peak > 0.5f, "the mix is too quiet to mean anything: " + peak);
        // The fastest honest change here is about 0.04 a sample; a hard cut would jump by 0.3 or more.
        Assert.True(jump < 0.06f, "a click of " + jump);
    }

    [Fact]
    public void A_loop_wraps_inside_the_stream_with_no_hole_at_its_seam()
    {
        var m = new SoftMixer(Rate);
        int v = m.CreateVoice(Sine("hiss", 441f, 0.05f, 0.5f));
        var all = Render(m, 0.5f, f => { if (f == 0) m.Play(v, true, 1f); });
        int window = Rate / 1000;
        for (int at = window * 3; at + window <= all.Length; at += window)
        {
            float e = 0f;
            for (int i = at; i < at + window; i++) e += all[i] * all[i];
            Assert.True(MathF.Sqrt(e / window) > 0.2f, "a hole at " + at * 1000 / Rate + " ms");
        }
        Assert.True(m.IsPlaying(v));
    }

    [Fact]
    public void One_shot_started_twice_in_a_frame_sounds_once_and_again_in_the_next_frame()
    {
        // 180 Hz: a frame later is three whole periods later, so two shots in step add up.
        var clip = Sine("shot", 180f, 0.1f, 0.4f);
        float Peak(int secondFrame)
        {
            var m = new SoftMixer(Rate);
            int a = m.CreateVoice(clip), b = m.CreateVoice(clip);
            return Render(m, 0.1f, f =>
            {
                if (f == 0) m.Play(a, false, 1f);
                if (f == secondFrame) m.Play(b, false, 1f);
            }).Max(MathF.Abs);
        }
        float single = Peak(-1), sameFrame = Peak(0), nextFrame = Peak(1);
        Assert.True(single > 0.2f);
        Assert.True(MathF.Abs(sameFrame - single) < 1e-4f, single + " against " + sameFrame);
        Assert.True(nextFrame > single * 1.3f, "the next frame's shot was dropped: " + nextFrame);
    }

    [Fact]
    public void A_released_voice_falls_silent_forgets_its_clip_and_its_number_is_given_out_again()
    {
        var m = new SoftMixer(Rate);
        var weak = PlayingTrack(m, out int a);
        int b = m.CreateVoice(Sine("other", 330f, 0.5f, 0.5f));
        m.Release(a);
        Assert.False(m.IsPlaying(a));
        m.Play(a, true, 1f);
        Assert.False(m.IsPlaying(a));
        Assert.All(Render(m, 0.1f), v => Assert.Equal(0f, v));
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.False(weak.IsAlive, "the mixer still holds the released clip");
        Assert.Equal(a, m.CreateVoice(Sine("next", 440f, 0.5f, 0.5f)));
        Assert.Equal(b + 1, m.CreateVoice(Sine("more", 440f, 0.5f, 0.5f)));
    }

    /// <summary>A looping track on a new voice; only the mixer holds its clip (made apart, so no local of the test does).</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static WeakReference PlayingTrack(SoftMixer m, out int voice)
    {
        var track = Sine("track", 220f, 0.5f, 0.5f);
        voice = m.CreateVoice(track);
        m.Play(voice, true, 1f);
        return new WeakReference(track);
    }
}
