namespace Frostline.Game.platform;

/// <summary>AdMob's shared rewarded-video object: Rewarded comes when the video was watched through, Closed always.</summary>
public interface IAdmobRewardedVideo
{
    event Action? Closed;
    event Action? Rewarded;

    void Load(string sAdUnitId);
    bool IsLoaded();
    void Show();
}
