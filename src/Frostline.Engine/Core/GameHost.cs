using Frostline.Engine.Input;
using Frostline.Engine.Services;
using Frostline.Engine.Ui;

namespace Frostline.Engine.Core;

/// <summary>
/// Owns the clock, the services, the pointer, the keyboard and the current scene, and runs frames. Scenes are
/// made by builders looked up by name; a requested switch happens at the end of the frame, and
/// objects marked to survive loads are carried into the new scene.
/// </summary>
public sealed class GameHost
{
    /// <summary>The logical screen: the 1.6 design picture the window letterboxes.</summary>
    public const int ScreenWidth = 2048;
    public const int ScreenHeight = 1280;

    private readonly HashSet<string> reportedFaults = new(StringComparer.Ordinal);
    private string? pendingScene;

    public GameHost(GameServices services)
    {
        Services = services;
        Routines = new RoutineRunner(this);
        Ui = new UiEventSystem(this);
    }

    public GameServices Services { get; }
    public Clock Clock { get; } = new();
    public PointerInput Pointer { get; } = new();
    public KeyboardInput Keys { get; } = new();
    public RoutineRunner Routines { get; }
    public UiEventSystem Ui { get; }
    public Scene? Scene { get; private set; }

    /// <summary>
    /// When set (the shipped game), an exception thrown by a component's callback, routine or
    /// button handler is logged and the component switched off instead of ending the program.
    /// Tests leave it off so faults surface.
    /// </summary>
    public bool CatchErrors { get; set; }

    /// <summary>Faults caught so far (each distinct one is logged once).</summary>
    public int FaultCount { get; private set; }

    /// <summary>Maps a scene name to its builder; returns null for an unknown name.</summary>
    public Func<string, Action<Scene>?> SceneResolver { get; set; } = _ => null;

    /// <summary>
    /// Names a scene to build instead when a switch requested during play finds no builder
    /// (null: stay where we are). Direct loads through <see cref="LoadSceneNow"/> do not use it.
    /// </summary>
    public Func<string, string?>? SceneFallback { get; set; }

    /// <summary>Raised after a scene has been built and gone live.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>Asks for a scene switch at the end of this frame.</summary>
    public void LoadScene(string name) => pendingScene = name;

    /// <summary>Builds the named scene at once; false (and a log line) when no builder knows it.</summary>
    public bool LoadSceneNow(string name)
    {
        var builder = SceneResolver(name);
        if (builder == null)
        {
            Services.Log.Write("scene not found : " + name);
            return false;
        }
        BuildScene(name, builder);
        return true;
    }

    /// <summary>Replaces the current scene with one made by the builder.</summary>
    public Scene BuildScene(string name, Action<Scene> builder)
    {
        var old = Scene;
        var kept = old?.TakePersistentRoots() ?? new List<SceneObject>();
        old?.Unload(kept);
        var scene = new Scene(this, name);
        Scene = scene;
        foreach (var k in kept) scene.AdoptPersistent(k);
        builder(scene);
        scene.GoLive();
        SceneLoaded?.Invoke(scene);
        return scene;
    }

    internal void ReportFault(Component c, string where, Exception e, bool disable = true)
    {
        FaultCount++;
        string key = c.GetType().FullName + "|" + where + "|" + e.GetType().FullName + "|" + e.Message;
        if (reportedFaults.Add(key))
            Services.Log.Write("error: " + c.GetType().Name + " on " + c.Obj.Name + " failed in " + where + ": " + e);
        if (disable) c.Enabled = false;
    }

    /// <summary>Runs frames with a fixed step: how tests and headless runs drive the game.</summary>
    public void StepFrames(int frames, float step = 1f / 60f)
    {
        for (int i = 0; i < frames; i++) Step(step);
    }

    /// <summary>Runs one frame with the given real time step.</summary>
    public void Step(float rawStep)
    {
        Clock.Advance(rawStep);
        Services.Audio.Update(Clock.UnscaledTime);
        Pointer.BeginFrame();
        var scene = Scene;
        if (scene != null)
        {
            scene.RunPendingStarts();
            Ui.Dispatch(scene);
            scene.RunUpdates();
            scene.Triggers.Step();
            Routines.Tick();
            scene.CompactDestroyed();
        }
        Pointer.EndFrame();
        Keys.EndFrame();
        if (pendingScene != null)
        {
            var name = pendingScene;
            pendingScene = null;
            // A switch asked for in play must land somewhere: the game may name a stand-in.
            if (!LoadSceneNow(name) && SceneFallback?.Invoke(name) is { } stand && stand != name)
                LoadSceneNow(stand);
        }
    }
}
