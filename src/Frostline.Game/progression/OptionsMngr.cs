using Frostline.Game.audio;
using Frostline.Game.level;
using Frostline.Game.platform;

namespace Frostline.Game.progression;

/// <summary>
/// Holds the player's options for the whole run: read once when the first scene opens, applied at
/// once when changed (volumes heard, the window switched) and saved under their own keys. It also
/// pauses a level in play when the window loses the focus, if the player wants that.
/// </summary>
public sealed class OptionsMngr : PersistentMngr<OptionsMngr>
{
    public PlayerOptions options = new();
    // Only a focus the window really had can be lost: some desktops never give it one.
    private bool bHadFocus;

    /// <summary>Whether gameplay events may be reported; true when no options exist (tests, tools).</summary>
    public static bool AnalyticsOn => ins?.options.bAnalytics ?? true;

    /// <summary>Whether enemies show the small signs of their status effects.</summary>
    public static bool StatusMarksOn => ins?.options.bStatusMarks ?? false;

    private IDisplay? Display => Services.Get<IDisplay>();

    protected override void OnAwake()
    {
        options = PlayerOptions.Load(Services.Prefs);
        SoundMngr.SetGains(options.fMusicVolume, options.fEffectsVolume);
    }

    public override void Update()
    {
        var display = Display;
        if (display == null) return;
        // F11 switches the window too; the option follows so the next start opens the same way.
        if (display.IsFullscreen != options.bFullscreen)
        {
            options.bFullscreen = display.IsFullscreen;
            Save();
        }
        bool bFocus = display.HasFocus;
        if (bHadFocus && !bFocus && options.bPauseOnFocusLoss) PauseLevel();
        bHadFocus = bFocus;
    }

    /// <summary>A volume change while dragging: heard at once, saved when <see cref="Save"/> is called.</summary>
    public void SetVolumes(float fMusic, float fEffects)
    {
        options.fMusicVolume = PlayerOptions.Volume(fMusic);
        options.fEffectsVolume = PlayerOptions.Volume(fEffects);
        SoundMngr.SetGains(options.fMusicVolume, options.fEffectsVolume);
    }

    public void SetFullscreen(bool bOn)
    {
        options.bFullscreen = bOn;
        Display?.SetFullscreen(bOn);
        Save();
    }

    public void SetPauseOnFocusLoss(bool bOn)
    {
        options.bPauseOnFocusLoss = bOn;
        Save();
    }

    public void SetAnalytics(bool bOn)
    {
        options.bAnalytics = bOn;
        Save();
    }

    public void SetStatusMarks(bool bOn)
    {
        options.bStatusMarks = bOn;
        Save();
    }

    /// <summary>True when the window can be switched to full screen and back (not in a headless run).</summary>
    public bool CanSwitchFullscreen => Display != null;

    public void Save() => options.Save(Services.Prefs);

    private void PauseLevel()
    {
        var level = Level.ins;
        if (level == null) return;
        if (level.levelState == Level.LevelStates.Game) level.BtnMenuClick();
    }
}
