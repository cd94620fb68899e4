/*
 * Checks which sprites SpriteDrawList takes from a scene and in what order. Build is called
 * directly on a scene that has not been stepped, and the result is read back through Count, the
 * indexer and DepthAt. Larger world Z means farther away and is listed first.
 */
using System.Numerics;
using Frostline.Engine.Assets;
using Frostline.Engine.Core;
using Frostline.Engine.Rendering;

namespace Frostline.Engine.Tests;

public class SpriteDrawListTests
{
    /// <summary>
    /// Shared by the renderers, so only depth and creation order can tell them apart.
    /// </summary>
    private static readonly Sprite dot = new() { Name = "dot", Page = new AtlasPage(0, 1, 1, new byte[4]), Width = 1, Height = 1 };

    [Fact]
    public void Sprites_are_listed_far_to_near_with_equal_depths_in_creation_order()
    {
        var (_, scene) = Hosts.WithScene(s =>
        {
            var parent = s.CreateObject("parent");
            // The child's local -1 becomes world depth 2 - 1 = 1, which ties it with the three tie
            // objects. It is created between tieB and tieC and must be listed there.
            parent.LocalPosition = new Vector3(0f, 0f, 2f);
            (string Name, float Z, SceneObject? Parent)[] rows =
            {
                ("near", -3f, null), ("tieA", 1f, null), ("far", 9f, null), ("tieB", 1f, null),
                ("child", -1f, parent), ("zero", 0f, null), ("negZero", -0f, null), ("tieC", 1f, null),
            };
            foreach (var (name, z, p) in rows)
            {
                var o = s.CreateObject(name, p);
                o.LocalPosition = new Vector3(0f, 0f, z);
                o.AddComponent<SpriteRenderer>().Sprite = dot;
            }
        });
        var list = new SpriteDrawList();
        list.Build(scene);
        var names = new List<string>();
        for (int i = 0; i < list.Count; i++) names.Add(list[i].Obj.Name);
        // 0 and -0 compare equal although their bits differ, so they too must keep creation order.
        Assert.Equal(new[] { "far", "tieA", "tieB", "child", "tieC", "zero", "negZero", "near" }, names);
        Assert.Equal(1f, list.DepthAt(3));
    }

    [Fact]
    public void Hidden_sprites_are_left_out_and_a_shorter_list_replaces_a_longer_one()
    {
        SpriteRenderer? clear = null, off = null;
        var (_, scene) = Hosts.WithScene(s =>
        {
            for (int i = 0; i < 5; i++)
            {
                var sr = s.CreateObject("s" + i).AddComponent<SpriteRenderer>();
                sr.Sprite = dot;
                if (i == 1) clear = sr;
                if (i == 3) off = sr;
            }
            // A renderer without a sprite is not listed, which is why the count is 5 and not 6.
            s.CreateObject("blank").AddComponent<SpriteRenderer>();
        });
        var list = new SpriteDrawList();
        list.Build(scene);
        Assert.Equal(5, list.Count);

        clear!.Color = clear.Color.WithAlpha(0f);
        off!.Obj.SetActive(false);
        // The same list is built again, so the three remaining entries must replace all five
        // without leaving a stale tail.
        list.Build(scene);
        var names = new List<string>();
        for (int i = 0; i < list.Count; i++) names.Add(list[i].Obj.Name);
        Assert.Equal(new[] { "s0", "s2", "s4" }, names);
    }
}
