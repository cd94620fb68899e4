namespace Frostline.Game.platform;

/// <summary>A banner view: it loads once, then is shown or hidden as the game wants.</summary>
public interface IAdmobBannerView
{
    event Action? Loaded;

    /// <summary>With the network's failure message.</summary>
    event Action<string>? FailedToLoad;

    void Load();
    void Show();
    void Hide();
}
