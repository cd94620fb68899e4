using Frostline.Engine.Core;

namespace Frostline.Game.level;

/// <summary>
/// Hands out idle copies of a template. A member is free exactly while it is deactivated: the
/// user activates it to use it and deactivates it to give it back.
/// </summary>
public sealed class Pooler : Component
{
    public SceneObject goBase = null!;
    public int iPoolCount = 1;
    public List<SceneObject> list = new();
    public int iLast;

    public override void Start()
    {
        list = new List<SceneObject>(Math.Max(iPoolCount, 1));
        // Deactivate the template first so the copies are born idle and never run a frame.
        goBase.SetActive(false);
        for (int i = 0; i < iPoolCount - 1; i++)
        {
            var go = goBase.Clone(Obj);
            go.SetActive(false);
            list.Add(go);
        }
        goBase.SetParent(Obj);
        list.Add(goBase);
    }

    /// <summary>An idle member, scanning on from the one handed out last; grows the pool when all are busy.</summary>
    public SceneObject GetGo()
    {
        int n = list.Count;
        for (int i = 0; i < n; i++)
        {
            iLast++;
            if (iLast >= n) iLast = 0;
            if (!list[iLast].ActiveSelf) return list[iLast];
        }
        Log("not enough pool : " + goBase.Name);
        var grown = goBase.Clone(Obj.Parent);
        grown.SetActive(false);
        list.Add(grown);
        iLast = list.Count - 1;
        return grown;
    }
}
