namespace Frostline.Game.services;

/// <summary>Told when an AdMob rewarded video closes: its tag and whether the player earned the reward.</summary>
public interface AdmobRewardedMngrCallback
{
    void GoogleRewardedClosed(int iTag, bool bRewardUser);
}
