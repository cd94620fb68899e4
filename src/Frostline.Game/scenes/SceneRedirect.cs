using Frostline.Engine.Core;

namespace Frostline.Game.scenes;

/// <summary>Loads another scene on its first frame: where a scene that cannot be built sends the player.</summary>
public sealed class SceneRedirect : Component
{
    public string sTarget = SceneNames.sMainMenu;

    public override void Start() => Host.LoadScene(sTarget);
}
