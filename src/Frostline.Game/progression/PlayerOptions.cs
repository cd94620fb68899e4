using Frostline.Engine.Services;

namespace Frostline.Game.progression;

/// <summary>
/// The player's options: volumes, full screen, pausing when the window loses focus, analytics and
/// status marks. They are the player's, not a save slot's, so they live under their own keys.
/// </summary>
public sealed class PlayerOptions
{
    public const string sMusicVolumeKey = "Option_MusicVolume";
    public const string sEffectsVolumeKey = "Option_EffectsVolume";
    public const string sFullscreenKey = "Option_Fullscreen";
    public const string sPauseOnFocusLossKey = "Option_PauseOnFocusLoss";
    public const string sAnalyticsKey = "Option_Analytics";
    public const string sStatusMarksKey = "Option_StatusMarks";

    public float fMusicVolume = 1f;
    public float fEffectsVolume = 1f;
    public bool bFullscreen;
    public bool bPauseOnFocusLoss = true;
    public bool bAnalytics = true;
    public bool bStatusMarks;

    /// <summary>Reads every option; a missing or damaged value falls back to its default.</summary>
    public static PlayerOptions Load(IPreferenceStore prefs)
    {
        var o = new PlayerOptions();
        o.fMusicVolume = Volume(prefs.GetFloat(sMusicVolumeKey, o.fMusicVolume));
        o.fEffectsVolume = Volume(prefs.GetFloat(sEffectsVolumeKey, o.fEffectsVolume));
        o.bFullscreen = prefs.GetInt(sFullscreenKey, 0) == 1;
        o.bPauseOnFocusLoss = prefs.GetInt(sPauseOnFocusLossKey, 1) == 1;
        o.bAnalytics = prefs.GetInt(sAnalyticsKey, 1) == 1;
        o.bStatusMarks = prefs.GetInt(sStatusMarksKey, 0) == 1;
        return o;
    }

    public void Save(IPreferenceStore prefs)
    {
        using var batch = prefs.BeginBatch();
        prefs.SetFloat(sMusicVolumeKey, Volume(fMusicVolume));
        prefs.SetFloat(sEffectsVolumeKey, Volume(fEffectsVolume));
        prefs.SetInt(sFullscreenKey, bFullscreen ? 1 : 0);
        prefs.SetInt(sPauseOnFocusLossKey, bPauseOnFocusLoss ? 1 : 0);
        prefs.SetInt(sAnalyticsKey, bAnalytics ? 1 : 0);
        prefs.SetInt(sStatusMarksKey, bStatusMarks ? 1 : 0);
    }

    /// <summary>A volume between 0 and 1; anything else (a damaged store) reads as full volume.</summary>
    public static float Volume(float v) => float.IsFinite(v) ? Math.Clamp(v, 0f, 1f) : 1f;
}
