using Frostline.Engine.Core;

namespace Frostline.Game.level;

/// <summary>Hands out idle copies of a template. (Contract stub.)</summary>
public sealed class Pooler : Component
{
    public SceneObject goBase = null!;
    public int iPoolCount = 1;
    public List<SceneObject> list = new();
    public int iLast;

    public SceneObject GetGo() => goBase;
}
