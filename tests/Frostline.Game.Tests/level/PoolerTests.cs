/*
 * Checks the order in which a pool hands out its members, how it grows when none is free, and how
 * a freed member comes back. MakePool builds a scene with one pool and runs one frame, and each
 * test then drives the pool through GetGo. GetGo leaves the active flag alone: a caller takes a
 * member by activating it and gives it back by deactivating it, so the tests set that flag
 * themselves between calls.
 */
using Frostline.Engine.Core;
using Frostline.Engine.Services;
using Frostline.Game.level;

namespace Frostline.Game.Tests.level;

public class PoolerTests
{
    private static (GameHost host, Pooler pool, SceneObject holder, MemoryLog log) MakePool(int count)
    {
        var log = new MemoryLog();
        var host = new GameHost(new GameServices { Log = log });
        Pooler pool = null!;
        SceneObject holder = null!;
        host.BuildScene("T", scene =>
        {
            holder = scene.CreateObject("Pools");
            var template = scene.CreateObject("Rocket");
            var po = scene.CreateObject("PoolRocket", holder);
            pool = po.AddComponent<Pooler>();
            pool.goBase = template;
            pool.iPoolCount = count;
        });
        // One frame lets the component start up before a test reads its list.
        host.Step(1f / 60f);
        return (host, pool, holder, log);
    }

    [Fact]
    public void A_pool_of_three_hands_out_members_1_2_and_0_then_grows_under_its_parent()
    {
        var (_, pool, holder, log) = MakePool(3);
        Assert.Equal(3, pool.list.Count);
        Assert.All(pool.list, m => Assert.False(m.ActiveSelf));
        Assert.All(pool.list, m => Assert.Same(pool.Obj, m.Parent));
        // The template is itself the last member, so a count of 3 includes goBase instead of
        // adding to it.
        Assert.Same(pool.goBase, pool.list[2]);

        var handed = new List<SceneObject>();
        for (int i = 0; i < 3; i++)
        {
            var go = pool.GetGo();
            go.SetActive(true);
            handed.Add(go);
        }
        // The first scan starts after member 0, so member 0 comes round last.
        Assert.Equal(new[] { pool.list[1], pool.list[2], pool.list[0] }, handed);
        Assert.Empty(log.Lines);

        var grown = pool.GetGo();
        Assert.Equal(new[] { "not enough pool : Rocket" }, log.Lines);
        Assert.Equal(4, pool.list.Count);
        Assert.Same(grown, pool.list[3]);
        Assert.Equal(3, pool.iLast);
        Assert.False(grown.ActiveSelf);
        // A grown member sits beside the pool, under the pool's own parent, while the starting
        // members are children of pool.Obj.
        Assert.Same(holder, grown.Parent);
        grown.SetActive(true);

        // The scan after growing starts again at member 0.
        pool.list[0].SetActive(false);
        pool.list[2].SetActive(false);
        Assert.Same(pool.list[0], pool.GetGo());
    }

    [Fact]
    public void A_pool_of_one_hands_out_the_template_itself()
    {
        var (_, pool, _, log) = MakePool(1);
        Assert.Same(pool.goBase, pool.GetGo());
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_member_given_back_is_found_again_by_a_later_scan()
    {
        var (_, pool, _, log) = MakePool(2);
        var first = pool.GetGo();
        first.SetActive(true);
        var second = pool.GetGo();
        second.SetActive(true);
        first.SetActive(false);
        // The second member is still active, so the scan has to pass over it and reach the freed
        // one without growing the pool.
        Assert.Same(first, pool.GetGo());
        Assert.Empty(log.Lines);
    }
}
