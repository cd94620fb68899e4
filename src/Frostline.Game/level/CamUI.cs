using Frostline.Engine.Core;
using Frostline.Engine.Rendering;

namespace Frostline.Game.level;

/// <summary>Holds the camera the UI is drawn with.</summary>
public sealed class CamUI : SceneMngr<CamUI>
{
    public OrthoCamera? cam;

    protected override void OnAwake() => cam = Scene.Camera;
}
