using System.Diagnostics;
using System.Runtime.InteropServices;
using Frostline.Content;
using Frostline.Desktop.Audio;
using Frostline.Desktop.Cli;
using Frostline.Desktop.Logging;
using Frostline.Desktop.Net;
using Frostline.Desktop.Rendering;
using Frostline.Desktop.Reporting;
using Frostline.Desktop.Storage;
using Frostline.Engine.Assets;
using Frostline.Engine.Audio;
using Frostline.Engine.Core;
using Frostline.Engine.Services;
using Frostline.Game;
using Frostline.Game.autoplay;
using Frostline.Game.platform;
using Frostline.Game.progression;
using Frostline.Game.scenes;

namespace Frostline.Desktop;

/// <summary>
/// One run of the game: builds the services and the content, opens the first scene, then runs
/// frames (in the window, or headless at a fixed step) until told to stop.
/// </summary>
public sealed class DesktopSession(DesktopOptions options, string dataDir, FileLog log) : IDisposable
{
    private const float HeadlessStep = 1f / 60f;

    private readonly RunFacts facts = new();
    private SqlitePreferenceStore? prefs;
    private HttpWebClient? web;
    private IAudioBackend? audio;
    private GameWindow? window;
    private FrameRenderer? renderer;
    private WindowDisplay? display;
    private volatile bool stopRequested;
    private Task? content;
    // Set once every sprite is in the library, while a window's pages are still being painted.
    private readonly TaskCompletionSource laidOut = new(TaskCreationOptions.RunContinuationsAsynchronously);
    // A window's atlas pages, each once it is painted and bled, for the window's thread to upload.
    private readonly System.Collections.Concurrent.BlockingCollection<AtlasPage> pagesBled = new();
    // Music tracks made after the first frame, waiting for the frame thread to take them.
    private readonly System.Collections.Concurrent.ConcurrentQueue<AudioClip> lateClips = new();
    private readonly System.Collections.Concurrent.ConcurrentQueue<string> failedClips = new();
    private readonly object musicGate = new();
    private readonly List<string> tracksWanted = new();
    private bool musicOpen;
    private Timer? trimTimer;
    private static readonly TimeSpan TrimEvery = TimeSpan.FromSeconds(30);
    private ScriptedPlay? play;
    private bool startFullscreen;

    public int Run()
    {
        if (!LoadPlay()) return CommandLine.UsageStatus;
        string first = options.Scene ?? FrostlineGame.FirstScene;
        // The longest job first: the art and sound are made on the other cores from now on.
        var library = new AssetLibrary();
        content = Task.Run(() => BuildContent(library));
        // The settings file is read beside the window's opening too (JSON's first use is slow).
        var settings = Task.Factory.StartNew(() => BuildSettings.Load(Path.Combine(AppContext.BaseDirectory, BuildSettings.FileName), options.Settings, log),
            CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        var gameOptions = BuildGameOptions();
        if (new SceneCatalog(gameOptions).Resolve(first) == null)
        {
            log.Write("frostline: unknown scene " + first);
            return CommandLine.UsageStatus;
        }
        string prefsPath = Path.Combine(dataDir, DesktopApp.PrefsFileName);
        if (!options.Headless)
        {
            // The window opens, and the store is read, the icon painted and the font's glyphs
            // rasterised on threads of their own, while the art and sound are still being made.
            var opening = Task.Factory.StartNew(() => new SqlitePreferenceStore(prefsPath, log), CancellationToken.None,
                TaskCreationOptions.LongRunning, TaskScheduler.Default);
            var prepared = WindowPreparation.Start(log);
            window = GameWindow.Open(() => StartFullscreen(opening.GetAwaiter().GetResult()), prepared, log);
            prefs = opening.GetAwaiter().GetResult();
            if (window == null) return 1;
            renderer = new FrameRenderer(log);
            renderer.LoadFont(prepared.Font);
        }
        ApplySettings(gameOptions, settings.GetAwaiter().GetResult());
        var host = BuildHost(gameOptions, library, prefsPath);
        if (!options.Headless) library.SetClipMaker(WantTrack);
        if (display != null) display.WindowOpen = true;
        var missing = new MissingAssetWatch(host.Services.Assets, log);
        host.SceneLoaded += _ => missing.Check();
        // One line per scene, so a player's log shows the way they went.
        host.SceneLoaded += s => log.Write("scene: " + s.Name);
        if (!LoadFirstScene(host, first))
        {
            log.Write("frostline: unknown scene " + first);
            return CommandLine.UsageStatus;
        }
        if (renderer != null)
        {
            // Loading leaves garbage behind (paint surfaces, sound work buffers): drop it before the
            // textures are made, so the two never sit in memory together.
            NativeHeap.CompactAll();
            renderer.Load(host);
            // The window's native libraries free memory the C heap keeps; hand it back now and then,
            // off the frame thread, so a long session does not creep upward.
            trimTimer = new Timer(_ => NativeHeap.Trim(), null, TrimEvery, TrimEvery);
            log.Write("window: loaded, memory " + ProcessFigures.RssMb() + " MB (peak " + ProcessFigures.PeakRssMb() + " MB, of it " + GC.GetGCMemoryInfo().TotalCommittedBytes / (1024 * 1024) + " MB held by the managed heap)");
        }

        Console.CancelKeyPress += OnCancel;
        // A polite kill (logout, CI time-out) ends the frame loop too, so the store closes cleanly.
        using (PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnTerminate))
        {
            long frames = RunFrames(host);
            Console.CancelKeyPress -= OnCancel;
            log.Write("frostline: stopped after " + frames + " frames, memory " + ProcessFigures.RssMb() + " MB (peak " + ProcessFigures.PeakRssMb() + " MB)");
        }
        if (options.Report != null) ExitReport.WriteFile(options.Report, host, facts, log);
        if (options.Record != null && play != null) WriteRecording(options.Record, play);
        return 0;
    }

    /// <summary>Reads the plan, if one was given; false (and the reason logged) when it is broken.</summary>
    private bool LoadPlay()
    {
        if (options.Plan == null && options.Record == null && options.Autoplay == null) return true;
        play = new ScriptedPlay { Record = options.Record != null };
        if (options.Autoplay != null)
        {
            play.Autoplay = Enum.Parse<AutoStrategies>(options.Autoplay, true);
            log.Write("autoplay: " + options.Autoplay);
            return true;
        }
        if (options.Plan == null) return true;
        var (plan, error) = PlanFile.Load(options.Plan);
        if (plan == null)
        {
            log.Write("plan: " + error);
            return false;
        }
        play.Plan = plan;
        play.PlanName = Path.GetFileName(options.Plan);
        log.Write("plan: " + play.PlanName + " with " + plan.Count + " actions");
        return true;
    }

    private void WriteRecording(string path, ScriptedPlay recorded)
    {
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            File.WriteAllText(path, PlanFile.Write(recorded.Recorded));
            log.Write("record: " + recorded.Recorded.Count + " actions in " + path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write("record: could not write " + path + " (" + e.Message + ")");
        }
    }

    private long RunFrames(GameHost host)
    {
        long frames = 0;
        while (!stopRequested)
        {
            if (window != null)
            {
                if (window.CloseRequested) break;
                window.PollInput(host, display!);
            }
            // A counted run (--frames) steps fixed 1/60 s frames even in a window, so a seeded
            // capture shows the same moment every time; so does a recorded one, so that it replays
            // exactly. Free play follows the real clock.
            while (lateClips.TryDequeue(out var clip)) TakeLateClip(host, clip);
            while (failedClips.TryDequeue(out var name)) host.Services.Assets.GiveUpClip(name);
            host.Step(window != null && options.Frames <= 0 && options.Record == null ? window.FrameTime : HeadlessStep);
            frames++;
            // A headless plan with no frame count runs until its level is over.
            if (window == null && options.Frames <= 0 && play is { Ended: true }) break;
            bool last = options.Frames > 0 && frames >= options.Frames;
            renderer?.Draw(host, last ? options.Screenshot : null);
            if (renderer != null && frames == 1)
            {
                facts.FirstFrameMs = ProcessFigures.SinceStartMs();
                log.Write("window: first frame drawn " + facts.FirstFrameMs + " ms after the start");
                StartMusic();
            }
            if (last) break;
        }
        return frames;
    }

    /// <summary>The window's first mode: a window flag wins; otherwise the window opens the way the player left it.</summary>
    private bool StartFullscreen(IPreferenceStore store)
    {
        startFullscreen = options.WindowModeGiven ? options.Fullscreen : PlayerOptions.Load(store).bFullscreen;
        return startFullscreen;
    }

    private GameOptions BuildGameOptions()
    {
        var gameOptions = new GameOptions
        {
            LevelTest = options.LevelTest,
            Yoda = options.Yoda,
            ScrShot = options.ScrShot,
            LevelFiles = LevelFolder.Shipped(),
            Play = play,
            // A run that opens a level straight away is a look at that level, not the player's game.
            HoldSavesInFirstScene = options.Scene != null && options.Scene != FrostlineGame.FirstScene,
        };
        return gameOptions;
    }

    private void ApplySettings(GameOptions gameOptions, Dictionary<string, string> settings)
    {
        gameOptions.Settings = settings;
        // Headless runs are tests and tools: no analytics and no ads unless a setting asks for them.
        gameOptions.Analytics = BuildSettings.Switch(settings, "analytics", !options.Headless);
        gameOptions.Ads = !options.NoAds && BuildSettings.Switch(settings, "ads", !options.Headless);
    }

    /// <summary>The host with its services; a window's store is open already.</summary>
    private GameHost BuildHost(GameOptions gameOptions, AssetLibrary library, string prefsPath)
    {
        ulong seed = options.Seed ?? (ulong)DateTime.UtcNow.Ticks;
        log.Write("random: seed " + seed);
        prefs ??= new SqlitePreferenceStore(prefsPath, log);
        web = new HttpWebClient(log);
        audio = options.Headless ? new NullAudioBackend() : RaylibAudioBackend.Create(log);
        if (options.Headless) FinishContent();
        facts.Audible = audio.IsAudible;
        var services = new GameServices
        {
            Prefs = prefs,
            Web = web,
            Urls = new SystemUrlOpener(log),
            Log = log,
            Random = new SeededRandom(seed),
            Audio = audio,
            Assets = library,
        };
        services.Set<ISaveStatus>(prefs);
        if (!options.Headless)
        {
            display = new WindowDisplay(startFullscreen);
            services.Set<IDisplay>(display);
        }
        // A fault in one component is logged and that component switched off; the game goes on.
        var host = new GameHost(services) { CatchErrors = true };
        FrostlineGame.Install(host, gameOptions);
        return host;
    }

    private void BuildContent(AssetLibrary library)
    {
        try
        {
            MakeContent(library);
        }
        finally
        {
            // Even when the content fails: the window's thread stops waiting for pages, and hears why.
            pagesBled.CompleteAdding();
        }
    }

    private void MakeContent(AssetLibrary library)
    {
        var sw = Stopwatch.StartNew();
        // Making the content leaves its work buffers behind (the music's alone are about 90 MB);
        // a window drops them as soon as the sound is made and again when the art is, beside the
        // window's start, so they never sit under the pages and the scene.
        // A window makes its music from the first frame on (StartMusic), so the first frame comes
        // sooner and the music's buffers never sit beside the atlas pages.
        Action? compact = options.Headless ? null : NativeHeap.CompactAll;
        var (artMs, soundMs) = ContentFactory.Build(library, compact, musicLater: !options.Headless,
            laidOut: options.Headless ? null : () => laidOut.TrySetResult());
        compact?.Invoke();
        if (!options.Headless)
        {
            // A window bleeds the pages' edges here, on every core, and hands each page to the
            // window's thread as soon as it is ready, so the first goes to the GPU while the
            // others still bleed.
            foreach (var page in library.Pages)
            {
                EdgeBleed.Pages(new[] { page });
                pagesBled.Add(page);
            }
        }
        facts.ArtMs = artMs;
        facts.SoundMs = soundMs;
        facts.Sprites = library.SpriteNames.Count;
        facts.Pages = library.Pages.Count;
        facts.Clips = library.ClipNames.Count;
        log.Write("content: " + facts.Sprites + " sprites on " + facts.Pages + " pages in " + artMs + " ms, " +
                  facts.Clips + " clips in " + soundMs + " ms, " + sw.ElapsedMilliseconds + " ms in all");
    }

    /// <summary>
    /// A window's music: each track is made when the playlist wants it (a little before its turn)
    /// and let go of once played, so one track is held instead of all three (4 MB each); off the
    /// frame thread, one at a time, and nothing before the first frame is drawn. Frame thread.
    /// </summary>
    private void WantTrack(string name)
    {
        if (musicOpen) Task.Run(() => MakeTrack(name));
        else tracksWanted.Add(name);
    }

    /// <summary>The first frame is drawn: the tracks wanted so far are made now.</summary>
    private void StartMusic()
    {
        musicOpen = true;
        foreach (var name in tracksWanted) Task.Run(() => MakeTrack(name));
        tracksWanted.Clear();
    }

    private void MakeTrack(string name)
    {
        lock (musicGate)
        {
            var sw = Stopwatch.StartNew();
            try
            {
                lateClips.Enqueue(ContentFactory.MakeMusicTrack(name));
            }
            catch (Exception e)
            {
                // The game plays on without that track; the playlist stops waiting for it.
                log.Write("content: " + name + " could not be made (" + e.Message + ")");
                failedClips.Enqueue(name);
                return;
            }
            // The track's work buffers go back before anything else is made; a plain collection
            // would keep their room.
            NativeHeap.CompactAll();
            log.Write("content: " + name + " made in " + sw.ElapsedMilliseconds + " ms");
        }
    }

    /// <summary>A late track joins the library on the frame thread; the sound manager picks it up.</summary>
    private void TakeLateClip(GameHost host, AudioClip clip)
    {
        host.Services.Assets.AddClip(clip);
        facts.Clips = host.Services.Assets.ClipNames.Count;
    }

    /// <summary>
    /// Builds the first scene. The scene needs the sprites, not their pixels: in a window it is
    /// built on a thread of its own as soon as they are laid out, while this thread, the window's,
    /// takes each atlas page to the GPU as soon as it is painted and bled. Nothing else touches the
    /// game until the two are done.
    /// </summary>
    private bool LoadFirstScene(GameHost host, string first)
    {
        if (renderer == null)
        {
            FinishContent();
            return host.LoadSceneNow(first);
        }
        var building = Task.Factory.StartNew(() =>
        {
            WaitLaidOut();
            return host.LoadSceneNow(first);
        }, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        foreach (var page in pagesBled.GetConsumingEnumerable()) renderer.UploadPage(page);
        bool loaded = building.GetAwaiter().GetResult();
        FinishContent();
        return loaded;
    }

    /// <summary>Waits until every sprite and clip is in the library (or the content failed, which is rethrown).</summary>
    private void WaitLaidOut()
    {
        if (content == null) return;
        Task.WaitAny(laidOut.Task, content);
        if (content.IsFaulted) FinishContent();
    }

    private void FinishContent()
    {
        content?.GetAwaiter().GetResult();
        content = null;
    }

    private void OnCancel(object? sender, ConsoleCancelEventArgs e)
    {
        // Stop at the end of the frame so the store closes cleanly.
        e.Cancel = true;
        stopRequested = true;
    }

    private void OnTerminate(PosixSignalContext context)
    {
        context.Cancel = true;
        stopRequested = true;
    }

    public void Dispose()
    {
        trimTimer?.Dispose();
        renderer?.Unload();
        window?.Dispose();
        (audio as IDisposable)?.Dispose();
        web?.Dispose();
        prefs?.Dispose();
    }
}
