/*
 * Pins down when components are awoken, enabled, started, updated, disabled and destroyed, and how
 * parents affect activity and position. Hosts.WithScene builds the scene, probes write their
 * callbacks into a shared journal, and StepFrames or Step moves time on. Tests often step once and
 * clear the journal, so that only the calls under test are compared. The last test compares two
 * ways of moving an object, down to the bits.
 */
using System.Numerics;
using Frostline.Engine.Core;

namespace Frostline.Engine.Tests;

public class LifecycleTests
{
    [Fact]
    public void Awake_and_enable_come_at_build_end_then_start_once_before_the_first_update()
    {
        var journal = new List<string>();
        Probe? probe = null;
        var (host, _) = Hosts.WithScene(s =>
        {
            probe = s.CreateObject("a").AddProbe(journal, "a");
            // Nothing runs while the builder is still making the scene.
            Assert.Empty(journal);
        });
        Assert.Equal(new[] { "a:Awake", "a:OnEnable" }, journal);

        host.StepFrames(3);
        // Three frames leave a single Update entry in the journal, so the number of updates is
        // checked through the counter instead.
        Assert.Equal(new[] { "a:Awake", "a:OnEnable", "a:Start", "a:Update" }, journal);
        Assert.Equal(3, probe!.Updates);
    }

    [Fact]
    public void An_inactive_object_is_awoken_but_starts_only_when_activated_and_never_twice()
    {
        var journal = new List<string>();
        SceneObject? obj = null;
        var (host, _) = Hosts.WithScene(s =>
        {
            obj = s.CreateObject("a");
            obj.AddProbe(journal, "a");
            // The object is switched off before the build ends, so its component is awoken there
            // but gets no OnEnable.
            obj.SetActive(false);
        });
        host.StepFrames(3);
        Assert.Equal(new[] { "a:Awake" }, journal);

        obj!.SetActive(true);
        host.StepFrames(2);
        obj.SetActive(false);
        host.Step(Hosts.Step);
        obj.SetActive(true);
        host.Step(Hosts.Step);
        // Start appears once although the object was activated twice; the second activation adds
        // only OnEnable.
        Assert.Equal(new[] { "a:Awake", "a:OnEnable", "a:Start", "a:Update", "a:OnDisable", "a:OnEnable" }, journal);
    }

    [Fact]
    public void A_component_disabled_before_its_first_frame_neither_starts_nor_updates_until_enabled()
    {
        var journal = new List<string>();
        Probe? probe = null;
        var (host, _) = Hosts.WithScene(s => probe = s.CreateObject("a").AddProbe(journal, "a"));
        // The build has already enabled the component, so this gives OnDisable at once, before any
        // Start.
        probe!.Enabled = false;
        host.StepFrames(2);
        Assert.Equal(new[] { "a:Awake", "a:OnEnable", "a:OnDisable" }, journal);
        Assert.Equal(0, probe.Updates);

        probe.Enabled = true;
        host.Step(Hosts.Step);
        // Start was put off, not lost: it comes in the first frame after enabling, ahead of
        // Update.
        Assert.Equal(new[] { "a:Awake", "a:OnEnable", "a:OnDisable", "a:OnEnable", "a:Start", "a:Update" }, journal);
    }

    [Fact]
    public void A_component_added_to_a_live_scene_is_awoken_at_once_and_starts_next_frame()
    {
        var journal = new List<string>();
        // An empty builder gives a scene that is already live, so the object below is added after
        // the build.
        var (host, scene) = Hosts.WithScene(_ => { });
        var p = scene.CreateObject("late").AddProbe(journal, "late");
        // Both calls have happened by the time AddProbe returns, without a frame in between. Start
        // still waits for the next step.
        Assert.Equal(new[] { "late:Awake", "late:OnEnable" }, journal);
        host.Step(Hosts.Step);
        Assert.Equal(new[] { "late:Awake", "late:OnEnable", "late:Start", "late:Update" }, journal);
        Assert.Equal(1, p.Updates);
    }

    [Fact]
    public void Deactivating_a_parent_disables_the_whole_subtree_and_reactivating_restores_only_self_active_children()
    {
        var journal = new List<string>();
        SceneObject? root = null, on = null, off = null, grand = null;
        var (host, _) = Hosts.WithScene(s =>
        {
            root = s.CreateObject("root");
            on = s.CreateObject("on", root);
            off = s.CreateObject("off", root);
            grand = s.CreateObject("grand", on);
            on.AddProbe(journal, "on");
            off.AddProbe(journal, "off");
            grand.AddProbe(journal, "grand");
            // Switched off on its own account, so the root's changes below must pass it by.
            off.SetActive(false);
        });
        host.Step(Hosts.Step);
        journal.Clear();

        root!.SetActive(false);
        // The parent comes before its child. "off" is not listed because it was already inactive
        // and must not be disabled twice.
        Assert.Equal(new[] { "on:OnDisable", "grand:OnDisable" }, journal);
        Assert.False(grand!.ActiveInHierarchy);
        // Only the effective state changed. The object keeps its own flag, which is what lets it
        // come back with the root.
        Assert.True(grand.ActiveSelf);
        Assert.False(grand.GetComponent<Probe>()!.IsActive);

        journal.Clear();
        root.SetActive(true);
        Assert.Equal(new[] { "on:OnEnable", "grand:OnEnable" }, journal);
        // Reactivating the root does not override a child's own inactive flag.
        Assert.False(off!.ActiveInHierarchy);
    }

    [Fact]
    public void Moving_an_object_under_an_inactive_parent_deactivates_it_and_keeping_world_position_holds_it_still()
    {
        var journal = new List<string>();
        SceneObject? a = null, holder = null;
        var (host, _) = Hosts.WithScene(s =>
        {
            a = s.CreateObject("a");
            a.LocalPosition = new(3f, 1f, 0f);
            a.AddProbe(journal, "a");
            holder = s.CreateObject("holder");
            holder.LocalPosition = new(1f, -2f, 0f);
            holder.LocalScale = new(2f, 2f, 1f);
            holder.SetActive(false);
        });
        host.Step(Hosts.Step);
        journal.Clear();

        // The world position has to stay (3, 1), so the local one is worked out from the holder at
        // (1, -2) with scale 2: x is (3 - 1) / 2 = 1.
        a!.SetParent(holder, keepWorldPosition: true);
        Assert.Equal(new[] { "a:OnDisable" }, journal);
        Assert.Equal(3f, a.Position.X, 4);
        Assert.Equal(1f, a.Position.Y, 4);
        Assert.Equal(1f, a.LocalPosition.X, 4);
    }

    [Fact]
    public void An_object_cannot_be_parented_under_its_own_descendant()
    {
        SceneObject? a = null, child = null;
        var (host, scene) = Hosts.WithScene(s =>
        {
            a = s.CreateObject("a");
            child = s.CreateObject("child", a);
        });
        // Would close a loop in the tree, and walking up the parents would never end. The call is
        // refused without an exception, and both links stay as they were.
        a!.SetParent(child);
        Assert.Null(a.Parent);
        Assert.Same(a, child!.Parent);
        // A refused move must not have taken the object out of the root list either.
        Assert.Contains(a, scene.Roots);
    }

    [Fact]
    public void A_destroyed_object_is_disabled_gone_from_lookups_and_never_updated_again()
    {
        var journal = new List<string>();
        SceneObject? a = null;
        Probe? p = null;
        var (host, scene) = Hosts.WithScene(s =>
        {
            a = s.CreateObject("a");
            a.Tag = "Enemy";
            p = a.AddProbe(journal, "a");
            s.CreateObject("kid", a).AddProbe(journal, "kid");
        });
        host.Step(Hosts.Step);
        journal.Clear();

        a!.Destroy();
        // The second frame shows that nothing more is called once the object is gone.
        host.StepFrames(2);
        // Disabled first, then told they are gone, children before their parent's own components.
        Assert.Equal(new[] { "a:OnDisable", "kid:OnDisable", "kid:OnDestroy", "a:OnDestroy" }, journal);
        // The single update is the one from the frame before Destroy.
        Assert.Equal(1, p!.Updates);
        Assert.Null(scene.Find("a"));
        Assert.Null(scene.Find("kid"));
        Assert.Empty(scene.FindObjectsWithTag("Enemy"));
        Assert.Null(scene.FindComponent<Probe>());
    }

    [Fact]
    public void After_a_destroyed_object_is_dropped_the_others_still_update_exactly_while_active()
    {
        var journal = new List<string>();
        Probe? a = null, b = null, c = null;
        var (host, _) = Hosts.WithScene(s =>
        {
            a = s.CreateObject("a").AddProbe(journal, "a");
            b = s.CreateObject("b").AddProbe(journal, "b");
            c = s.CreateObject("c").AddProbe(journal, "c");
        });
        host.Step(Hosts.Step);
        // Leaves an inactive object behind the one being destroyed, so that a mix-up of positions
        // when the list closes up would show.
        c!.Obj.SetActive(false);
        a!.Obj.Destroy();
        // The scene drops the destroyed object at the end of this frame; the others move up.
        host.Step(Hosts.Step);
        // Counts are taken after the destroyed object was dropped, so the checks below measure
        // only the shortened list.
        int bBefore = b!.Updates, cBefore = c.Updates;
        host.StepFrames(3);
        // Three frames give b three updates and the inactive c none. If their states were swapped
        // in the move, it would be the other way round.
        Assert.Equal((bBefore + 3, cBefore), (b.Updates, c.Updates));
        c.Obj.SetActive(true);
        host.Step(Hosts.Step);
        b.Obj.SetActive(false);
        host.Step(Hosts.Step);
        // Both update in the first of these two frames and only c in the second, so b ends at 3 +
        // 1 = 4 and c at 0 + 2 = 2.
        Assert.Equal((bBefore + 4, cBefore + 2), (b.Updates, c.Updates));
    }

    // Parent chains from the root down, each level as (x, y, rotation, scale x): turned and
    // scaled frames, and plain ones (no turn, unit scale) one, two and three deep.
    public static TheoryData<string, (float X, float Y, float Rot, float Scale)[]> ParentChains => new()
    {
        { "turned and scaled", new[] { (3f, -2f, 30f, 2f) } },
        { "plain root", new[] { (1000.3f, -2.7f, 0f, 1f) } },
        { "plain under plain root", new[] { (0.1f, 1e-3f, 0f, 1f), (-7.77f, 3.3f, 0f, 1f) } },
        { "plain under turned root", new[] { (0.5f, 0.25f, 15f, 1f), (-7.77f, 3.3f, 0f, 1f) } },
        { "scaled under plain root", new[] { (0.5f, 0.25f, 0f, 1f), (-7.77f, 3.3f, 0f, 0.75f) } },
        { "plain, three deep", new[] { (0.1f, 0.2f, 0f, 1f), (12.01f, -3.3f, 0f, 1f), (-0.7f, 0.9f, 0f, 1f) } },
    };

    /// <summary>
    /// Moves twin objects under the same parent, one with MoveBy and one by setting Position, and
    /// demands identical results for each chain. Any shortcut MoveBy takes for plain parents must
    /// therefore round just as the general route does.
    /// </summary>
    [Theory]
    [MemberData(nameof(ParentChains))]
    public void Moving_by_a_world_step_lands_exactly_where_setting_the_position_would(string chain, (float X, float Y, float Rot, float Scale)[] levels)
    {
        var (_, scene) = Hosts.WithScene(_ => { });
        SceneObject? parent = null;
        foreach (var (x, y, rot, scale) in levels)
        {
            parent = scene.CreateObject("parent", parent);
            parent.LocalPosition = new(x, y, 1f);
            parent.LocalRotation = rot;
            // Scaled levels get a different y scale, such as (2, 0.5), so a mix-up of the axes
            // would show. A scale of 1 keeps the level plain.
            parent.LocalScale = new(scale, scale == 1f ? 1f : 0.5f, 1f);
        }
        var moved = scene.CreateObject("moved", parent);
        var set = scene.CreateObject("set", parent);
        // The twins must start from identical values, or the bit comparison would mean nothing.
        moved.LocalPosition = set.LocalPosition = new(0.3f, 0.7f, 0.1f);
        var step = new Vector3(0.0125f, -0.4f, 0f);

        // Repeating the step lets a tiny rounding difference carry over into the next move, where
        // one step alone might hide it.
        for (int i = 0; i < 3; i++)
        {
            // Gives back the world position after the move and, through the out value, the one
            // before it. Both are checked against the twin.
            var now = moved.MoveBy(step, out var before);
            var setBefore = set.Position;
            // This is the reference route: read the world position, add the step, and let the
            // setter convert it back to local.
            set.Position = setBefore + step;
            // Bit for bit: a game replayed from a seed must walk the same path.
            Assert.True(Bits(setBefore) == Bits(before), chain);
            Assert.True(Bits(set.LocalPosition) == Bits(moved.LocalPosition), chain);
            Assert.True(Bits(set.Position) == Bits(now), chain);
        }
    }

    /// <summary>
    /// Comparing the raw bits is stricter than comparing floats, where 0 and -0 count as equal, and
    /// no tolerance can hide a difference in the last digit.
    /// </summary>
    private static (int, int, int) Bits(Vector3 v) =>
        (BitConverter.SingleToInt32Bits(v.X), BitConverter.SingleToInt32Bits(v.Y), BitConverter.SingleToInt32Bits(v.Z));
}
