using Frostline.Engine.Core;
using Frostline.Engine.Rendering;

namespace Frostline.Game.level;

/// <summary>Holds the camera the UI is drawn with.</summary>
public sealed class CamUI : Component
{
    public static CamUI? ins;

    public OrthoCamera? cam;

    public override void Awake()
    {
        ins = this;
        cam = Scene.Camera;
    }
}
