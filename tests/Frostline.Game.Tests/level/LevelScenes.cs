using Frostline.Engine.Core;
using Frostline.Engine.Services;
using Frostline.Game.level;
using Frostline.Game.progression;
using Frostline.Game.scenes;

namespace Frostline.Game.Tests.level;

/// <summary>Builds real level scenes from the level files, headless, for the level tests.</summary>
internal static class LevelScenes
{
    public const float Step = 1f / 60f;

    /// <summary>
    /// Builds the level and runs its first frame. The profile hook runs before that frame, which is
    /// when the level reads the profile.
    /// </summary>
    public static GameHost Open(int levelIndex, Action<US>? profile = null, GameServices? services = null, bool scrShot = false)
    {
        var host = new GameHost(services ?? new GameServices { Random = new SeededRandom(7) });
        var options = ShippedLevels.Options();
        var data = LevelFileLoader.Load(options.LevelFiles, levelIndex).data!;
        string name = SceneNames.sLevelPrefix + (levelIndex + 1).ToString("000") + (scrShot ? SceneNames.sScrShotSuffix : "");
        host.BuildScene(name, scene => LevelScene.Build(scene, options, levelIndex, data, scrShot));
        profile?.Invoke(US.ins!);
        host.Step(Step);
        return host;
    }

    /// <summary>A level past the first, so no help screen or upgrade warning gets in the way.</summary>
    public static GameHost OpenQuiet(Action<US>? profile = null, GameServices? services = null) =>
        Open(1, us =>
        {
            us.iLevel = 1;
            profile?.Invoke(us);
        }, services);

    public static Level Level => Level.ins!;

    public static void Click(GameHost host, SceneObject button)
    {
        var r = button.GetComponent<Engine.Ui.UiButton>()!.Rect;
        var p = new System.Numerics.Vector2(r.X + r.W * 0.5f, r.Y + r.H * 0.5f);
        host.Pointer.Press(p);
        host.Step(Step);
        host.Pointer.Release(p);
        host.Step(Step);
    }

    public static SceneObject Find(GameHost host, string path)
    {
        var parts = path.Split('/');
        var o = host.Scene!.Find(parts[0]) ?? throw new InvalidOperationException("no object " + parts[0]);
        for (int i = 1; i < parts.Length; i++) o = o.FindChild(parts[i]) ?? throw new InvalidOperationException("no child " + parts[i] + " in " + path);
        return o;
    }
}
