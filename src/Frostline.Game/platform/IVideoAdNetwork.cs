namespace Frostline.Game.platform;

/// <summary>The second rewarded-video network: it loads by itself; the game asks whether a placement is ready and shows it.</summary>
public interface IVideoAdNetwork
{
    bool IsReady(string sPlacement);

    /// <summary>The result comes on the main thread once the video ends, is skipped or could not be shown.</summary>
    void Show(string sPlacement, Action<ShowResult> onResult);
}
