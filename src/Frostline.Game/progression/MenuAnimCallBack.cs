namespace Frostline.Game.progression;

/// <summary>Told when a panel slide has finished.</summary>
public interface MenuAnimCallBack
{
    void MenuAnimFinished();
}
