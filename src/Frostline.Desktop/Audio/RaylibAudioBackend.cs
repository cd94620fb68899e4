using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Frostline.Engine.Assets;
using Frostline.Engine.Audio;
using Frostline.Engine.Services;
using Raylib_cs;

namespace Frostline.Desktop.Audio;

/// <summary>
/// Sound through one Raylib audio stream fed by our own <see cref="SoftMixer"/>: the device asks
/// for samples on its own thread and gets the mix of every voice, so loops, fades and the limiter
/// are ours and the clips stay 16-bit mono in memory (Raylib would keep each as 32-bit stereo at
/// the device rate). Nothing here throws into the game.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    public const int OutputRate = 44100;

    /// <summary>Samples the device asks for at a time: about 23 ms, short enough to feel immediate.</summary>
    private const int StreamBuffer = 1024;

    // HACK: the device's callback carries no context pointer, so the one open mixer is kept here.
    private static SoftMixer? current;

    private readonly SoftMixer mixer = new(OutputRate);
    private readonly ILog log;
    private AudioStream stream;

    private RaylibAudioBackend(ILog log) => this.log = log;

    public bool IsAudible => true;

    /// <summary>Opens the audio device and the stream; without them the game plays silently and says so once.</summary>
    public static IAudioBackend Create(ILog log)
    {
        try
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            bool ready = QuietNativeOutput.Run(() =>
            {
                Raylib.InitAudioDevice();
                return Raylib.IsAudioDeviceReady();
            });
            if (ready)
            {
                var backend = new RaylibAudioBackend(log);
                if (backend.OpenStream()) return backend;
                Raylib.CloseAudioDevice();
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            log.Write("audio: " + e.Message);
        }
        log.Write("audio: no output device, playing silently");
        return new NullAudioBackend();
    }

    public int CreateVoice(AudioClip clip) => mixer.CreateVoice(clip);
    public void Play(int voice, bool loop, float volume) => mixer.Play(voice, loop, volume);
    public void Stop(int voice) => mixer.Stop(voice);
    public bool IsPlaying(int voice) => mixer.IsPlaying(voice);
    public void SetVolume(int voice, float volume) => mixer.SetVolume(voice, volume);
    public void Release(int voice) => mixer.Release(voice);
    public void Update(double realTime) => mixer.NextFrame();

    public void Dispose()
    {
        if (current == mixer)
        {
            Raylib.StopAudioStream(stream);
            Raylib.UnloadAudioStream(stream);
            current = null;
        }
        Raylib.CloseAudioDevice();
    }

    private unsafe bool OpenStream()
    {
        Raylib.SetAudioStreamBufferSizeDefault(StreamBuffer);
        stream = Raylib.LoadAudioStream(OutputRate, 32, 1);
        if (!Raylib.IsAudioStreamValid(stream))
        {
            log.Write("audio: the output stream could not be opened");
            return false;
        }
        current = mixer;
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
        return true;
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static unsafe void Fill(void* buffer, uint frames)
    {
        var output = new Span<float>(buffer, (int)frames);
        try
        {
            var m = current;
            if (m == null) output.Clear();
            else m.Render(output);
        }
        catch (Exception)
        {
            // An exception must never cross into the device's thread: silence this buffer instead.
            output.Clear();
        }
    }
}
