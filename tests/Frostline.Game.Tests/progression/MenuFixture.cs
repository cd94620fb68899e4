using System.Numerics;
using Frostline.Engine.Core;
using Frostline.Engine.Services;
using Frostline.Engine.Ui;
using Frostline.Game.audio;
using Frostline.Game.platform;
using Frostline.Game.progression;

namespace Frostline.Game.Tests.progression;

/// <summary>A headless main menu on a memory store; level scenes asked for are recorded and refused.</summary>
internal sealed class MenuFixture
{
    public readonly MemoryPreferenceStore prefs = new();
    public readonly GameHost host;
    public readonly List<string> listAskedScenes = new();

    public MenuFixture(Action<MemoryPreferenceStore>? seed = null, IUrlOpener? urls = null, GameOptions? options = null, IDisplay? display = null)
    {
        SoundMngr.ins = null;
        OptionsMngr.ins = null;
        seed?.Invoke(prefs);
        var services = new GameServices { Random = new SeededRandom(7), Prefs = prefs, Urls = urls ?? new RefusingUrlOpener() };
        if (display != null) services.Set(display);
        host = new GameHost(services);
        FrostlineGame.Install(host, options ?? ShippedLevels.Options());
        var inner = host.SceneResolver;
        host.SceneResolver = name =>
        {
            listAskedScenes.Add(name);
            return name == "MainMenu" ? inner(name) : null;
        };
        // Stay on the menu after a refused level so the loading panel can be looked at.
        host.SceneFallback = null;
        host.LoadSceneNow("MainMenu");
        host.Step(1f / 60f);
    }

    public MainMenuMngr Mngr => MainMenuMngr.ins!;
    public MenuLevel Level => MenuLevel.ins!;
    public US Us => US.ins!;

    public void Click(float x, float y)
    {
        host.Pointer.Press(new Vector2(x, y));
        host.Step(1f / 60f);
        host.Pointer.Release(new Vector2(x, y));
        host.Step(1f / 60f);
    }

    /// <summary>Presses a button where it is drawn now, the way a player's finger would.</summary>
    public void Click(UiButton button)
    {
        var r = button.Rect;
        Click(r.X + r.W * 0.5f, r.Y + r.H * 0.5f);
    }

    public void Settle() => host.StepFrames(40);

    /// <summary>Presses the handlers one after another, letting each slide settle.</summary>
    public void Walk(params Action[] steps)
    {
        foreach (var step in steps)
        {
            step();
            Settle();
        }
    }

    /// <summary>The panels resting in the centre after the slides settle, by name.</summary>
    public string[] Shown()
    {
        Settle();
        var m = Mngr;
        var all = new (string, MenuAnim?)[]
        {
            ("welcome", m.menuAnimWelcome), ("slot", m.menuAnimSlot), ("level", m.menuAnimLevel),
            ("gametype", m.menuAnimGameType), ("upgrade", m.menuAnimGameUpgrade), ("loading", m.menuAnimGameLoading),
        };
        var shown = new List<string>();
        foreach (var (name, anim) in all)
        {
            if (anim == null || !anim.Obj.ActiveSelf) continue;
            Assert.Equal(new Vector3(1024f, 640f, 0f), anim.Obj.LocalPosition);
            shown.Add(name);
        }
        return shown.ToArray();
    }
}
