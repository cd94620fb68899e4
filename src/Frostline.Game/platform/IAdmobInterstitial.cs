namespace Frostline.Game.platform;

/// <summary>A full-screen interstitial: load, ask whether it is loaded, show; told when the player closes it.</summary>
public interface IAdmobInterstitial
{
    event Action? Closed;

    void Load();
    bool IsLoaded();
    void Show();
}
