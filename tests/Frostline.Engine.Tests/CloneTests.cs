/*
 * Covers cloning of object trees: what is copied, which references are redirected, and when the
 * copies receive their lifecycle calls. Build makes a parent with a child and a Linker whose
 * fields point inside and outside that tree, runs one frame and empties the journal. The tests
 * then clone the parent and compare references or read the journal, to which the cloned probe
 * writes as well. The last test clones inside the scene builder instead, before anything has been
 * awoken.
 */
using System.Numerics;
using Frostline.Engine.Core;

namespace Frostline.Engine.Tests;

public class CloneTests
{
    private sealed class Fixture
    {
        public SceneObject Root = null!, Child = null!, Outside = null!;
        public Linker Link = null!;
        public Probe Probe = null!;
        public List<string> Journal = new();
    }

    private static (GameHost Host, Scene Scene, Fixture F) Build()
    {
        var f = new Fixture();
        var (host, scene) = Hosts.WithScene(s =>
        {
            f.Outside = s.CreateObject("outside");
            f.Root = s.CreateObject("enemy");
            f.Root.Tag = "Enemy";
            f.Root.LocalPosition = new Vector3(2f, 3f, 1f);
            f.Child = s.CreateObject("shadow", f.Root);
            f.Child.LocalScale = new Vector3(0.5f, 0.5f, 1f);
            f.Probe = f.Child.AddProbe(f.Journal, "shadow");
            f.Link = f.Root.AddComponent<Linker>();
            // Target, Peer and Parts point inside the tree and must move to the copies; Outside
            // points elsewhere and must not. Items mixes both kinds in one list.
            f.Link.Target = f.Child;
            f.Link.Peer = f.Probe;
            f.Link.Outside = f.Outside;
            f.Link.Items.Add(f.Child);
            f.Link.Items.Add(f.Outside);
            f.Link.Parts = new Component[] { f.Probe, f.Link };
        });
        // This frame gets the source's own first calls out of the way, so that after the Clear the
        // journal shows what cloning causes.
        host.Step(Hosts.Step);
        f.Journal.Clear();
        return (host, scene, f);
    }

    [Fact]
    public void A_clone_copies_components_children_and_transform_and_points_inner_references_at_its_copies()
    {
        var (_, _, f) = Build();
        var copy = f.Root.Clone();
        var link = copy.GetComponent<Linker>()!;
        var child = copy.FindChild("shadow")!;

        Assert.NotSame(f.Root, copy);
        Assert.Equal("Enemy", copy.Tag);
        Assert.Equal(f.Root.LocalPosition, copy.LocalPosition);
        Assert.Equal(f.Child.LocalScale, child.LocalScale);
        Assert.NotSame(f.Child, child);
        Assert.Same(child, link.Target);
        Assert.Same(child.GetComponent<Probe>(), link.Peer);
        // The component's reference to itself must lead to the copy too, not back to the source.
        Assert.Same(link, link.Parts[1]);
        Assert.Same(child.GetComponent<Probe>(), link.Parts[0]);
        // References leaving the subtree stay as they were.
        Assert.Same(f.Outside, link.Outside);
        Assert.Equal(new[] { child, f.Outside }, link.Items);
        // This object is neither a scene object nor a component of the tree, so source and clone
        // go on sharing it.
        Assert.Same(f.Link.Shared, link.Shared);
    }

    [Fact]
    public void A_clone_is_independent_of_its_source()
    {
        var (_, _, f) = Build();
        var copy = f.Root.Clone();
        var link = copy.GetComponent<Linker>()!;

        // Emptying the list and overwriting an array slot would also change the source if the
        // clone had taken over the same containers.
        link.Items.Clear();
        link.Parts[0] = link;
        copy.LocalPosition = Vector3.Zero;
        copy.FindChild("shadow")!.SetActive(false);

        Assert.Equal(new[] { f.Child, f.Outside }, f.Link.Items);
        Assert.Same(f.Probe, f.Link.Parts[0]);
        Assert.Equal(new Vector3(2f, 3f, 1f), f.Root.LocalPosition);
        Assert.True(f.Child.ActiveSelf);
        Assert.True(f.Probe.IsActive);
    }

    [Fact]
    public void Cloning_in_a_live_scene_awakes_and_enables_the_copies_once_and_they_start_next_frame()
    {
        var (host, _, f) = Build();
        var copy = f.Root.Clone();
        // Awake and OnEnable have already run when Clone returns; Start waits for the next step,
        // where it comes before Update.
        Assert.Equal(new[] { "shadow:Awake", "shadow:OnEnable" }, f.Journal);
        // Woken lists the source and then the copy, so each Linker was awoken once.
        Assert.Equal(new object[] { f.Link, copy.GetComponent<Linker>()! }, f.Link.Woken);
        host.Step(Hosts.Step);
        Assert.Equal(new[] { "shadow:Awake", "shadow:OnEnable", "shadow:Start", "shadow:Update" }, f.Journal);
    }

    [Fact]
    public void A_clone_of_an_inactive_object_is_awoken_but_stays_inactive_under_the_given_parent()
    {
        var (host, _, f) = Build();
        f.Root.SetActive(false);
        // Clears anything that switching the source off may have written, leaving the clone's
        // calls alone in the journal.
        f.Journal.Clear();
        var copy = f.Root.Clone(f.Outside);
        host.Step(Hosts.Step);
        // Even after a full step there is no OnEnable, Start or Update, because the copied parent
        // is inactive.
        Assert.Equal(new[] { "shadow:Awake" }, f.Journal);
        Assert.Same(f.Outside, copy.Parent);
        Assert.False(copy.ActiveSelf);
        Assert.False(copy.FindChild("shadow")!.GetComponent<Probe>()!.IsActive);
    }

    [Fact]
    public void Clones_made_while_building_are_awoken_with_the_scene()
    {
        var journal = new List<string>();
        var (host, scene) = Hosts.WithScene(s =>
        {
            var proto = s.CreateObject("proto");
            proto.AddProbe(journal, "p");
            proto.Clone();
            // Neither object may wake while the builder is still running, since the scene is not
            // complete yet.
            Assert.Empty(journal);
        });
        // The prototype and its clone are each awoken and enabled before the next one's turn, and
        // all of it happens before the first step.
        Assert.Equal(new[] { "p:Awake", "p:OnEnable", "p:Awake", "p:OnEnable" }, journal);
        Assert.Equal(2, scene.FindComponents<Probe>().Count);
    }
}
