using Frostline.Engine.Core;
using Frostline.Game.level;

namespace Frostline.Game.scenes;

/// <summary>Makes a pool object with its inactive template under a root; the builder fills the template.</summary>
public static class Pools
{
    public static Pooler Make(Scene scene, SceneObject root, string name, int iCount, Action<SceneObject> fill)
    {
        var o = scene.CreateObject(name, root);
        var pool = o.AddComponent<Pooler>();
        var template = scene.CreateObject(name + "Member", o);
        template.SetActive(false);
        fill(template);
        pool.goBase = template;
        pool.iPoolCount = iCount;
        return pool;
    }
}
