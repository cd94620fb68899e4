/*
 * Steps scenes of CircleColliders and checks which pairs scene.Triggers holds in contact and which
 * enter and exit calls the probes receive. Circle makes each collider, with a probe if it is given
 * a journal, and Contacts picks the enter and exit lines out of that journal. Contacts are worked
 * out during a host step, so the tests make a change, step, and only then assert. The last test
 * checks the grid search against a plain comparison of all pairs.
 */
using System.Numerics;
using Frostline.Engine.Core;
using Frostline.Engine.Physics;
using Frostline.Engine.Services;

namespace Frostline.Engine.Tests;

public class TriggerTests
{
    /// <summary>
    /// Without a journal the object gets no probe, so its contacts show only through AreTouching
    /// and its own callbacks leave no line.
    /// </summary>
    private static CircleCollider Circle(Scene s, string name, float x, float y, float r, List<string>? journal = null)
    {
        var o = s.CreateObject(name);
        o.LocalPosition = new Vector3(x, y, 0f);
        var c = o.AddComponent<CircleCollider>();
        c.Radius = r;
        if (journal != null) o.AddProbe(journal, name);
        return c;
    }

    /// <summary>
    /// Keeps the order of the calls and leaves out lifecycle lines such as Awake and Update, so a
    /// test can compare contacts alone.
    /// </summary>
    private static List<string> Contacts(List<string> journal) =>
        journal.Where(l => l.Contains(":Enter:") || l.Contains(":Exit:")).ToList();

    [Fact]
    public void Touching_circles_get_one_enter_each_while_they_overlap_and_one_exit_each_when_apart()
    {
        var journal = new List<string>();
        CircleCollider? b = null;
        var (host, _) = Hosts.WithScene(s =>
        {
            Circle(s, "a", 0f, 0f, 0.5f, journal);
            b = Circle(s, "b", 3f, 0f, 0.5f, journal);
        });
        host.StepFrames(2);
        Assert.Empty(Contacts(journal));

        // The radii add up to 1, so at 0.9 the circles overlap. The next move, to (0.5, 0.2),
        // keeps them overlapping and so must not bring a second enter.
        b!.Obj.LocalPosition = new Vector3(0.9f, 0f, 0f);
        host.StepFrames(3);
        b.Obj.LocalPosition = new Vector3(0.5f, 0.2f, 0f);
        host.StepFrames(3);
        Assert.Equal(new[] { "a:Enter:b", "b:Enter:a" }, Contacts(journal));

        // At 1.2 the distance exceeds the radii's sum of 1, which ends the contact once, however
        // many frames follow.
        b.Obj.LocalPosition = new Vector3(1.2f, 0f, 0f);
        host.StepFrames(3);
        Assert.Equal(new[] { "a:Enter:b", "b:Enter:a", "a:Exit:b", "b:Exit:a" }, Contacts(journal));
    }

    [Fact]
    public void Contacts_follow_the_world_position_of_child_colliders_and_their_offset()
    {
        var journal = new List<string>();
        SceneObject? parent = null;
        var (host, scene) = Hosts.WithScene(s =>
        {
            Circle(s, "a", 5f, 5f, 0.5f, journal);
            parent = s.CreateObject("parent");
            var kid = s.CreateObject("kid", parent);
            kid.LocalPosition = new Vector3(1f, 0f, 0f);
            var c = kid.AddComponent<CircleCollider>();
            c.Radius = 0.5f;
            c.Offset = new Vector2(0f, 1f);
        });
        host.Step(Hosts.Step);
        Assert.Empty(Contacts(journal));
        // The kid's centre becomes parent (4, 4) + local (1, 0) + offset (0, 1) = (5, 5), right on
        // "a"; before, it was at (1, 1), over 5 away. The kid has no probe, so only a's enter is
        // written.
        parent!.LocalPosition = new Vector3(4f, 4f, 0f);
        host.Step(Hosts.Step);
        Assert.Equal(new[] { "a:Enter:kid" }, Contacts(journal));
    }

    public enum Gone { Deactivate, DisableCollider, Destroy }

    [Theory]
    [InlineData(Gone.Deactivate)]
    [InlineData(Gone.DisableCollider)]
    [InlineData(Gone.Destroy)]
    public void A_collider_that_goes_away_ends_its_contacts_without_an_exit_call(Gone how)
    {
        var journal = new List<string>();
        CircleCollider? b = null;
        var (host, _) = Hosts.WithScene(s =>
        {
            Circle(s, "a", 0f, 0f, 0.5f, journal);
            b = Circle(s, "b", 0.5f, 0f, 0.5f, journal);
        });
        host.StepFrames(2);
        // From here the journal holds only what the removal itself causes.
        journal.Clear();

        switch (how)
        {
            case Gone.Deactivate: b!.Obj.SetActive(false); break;
            case Gone.DisableCollider: b!.Enabled = false; break;
            case Gone.Destroy: b!.Obj.Destroy(); break;
        }
        host.StepFrames(2);
        // Only the object going away disables b's probe; a disabled collider leaves it running.
        var quiet = how switch
        {
            Gone.DisableCollider => Array.Empty<string>(),
            Gone.Destroy => new[] { "b:OnDisable", "b:OnDestroy" },
            _ => new[] { "b:OnDisable" },
        };
        Assert.Equal(quiet, journal);
        // The contact has ended even though no exit was called, and the question can still be
        // asked with a collider that is off or destroyed.
        Assert.False(host.Scene!.Triggers.AreTouching(host.Scene.Find("a")!.GetComponent<CircleCollider>()!, b!));

        if (how == Gone.Destroy) return;
        // Back while still overlapping: a fresh contact.
        journal.Clear();
        // Both switches are set whichever one was off; setting the one that was already on writes
        // no line.
        b!.Obj.SetActive(true);
        b.Enabled = true;
        host.Step(Hosts.Step);
        var back = how == Gone.DisableCollider
            ? new[] { "a:Enter:b", "b:Enter:a" }
            : new[] { "b:OnEnable", "a:Enter:b", "b:Enter:a" };
        Assert.Equal(back, journal);
    }

    [Fact]
    public void Destroying_one_collider_leaves_the_other_contacts_standing_without_new_enters()
    {
        var journal = new List<string>();
        CircleCollider? doomed = null;
        var (host, _) = Hosts.WithScene(s =>
        {
            // Made first and far from the rest, so its removal takes away the earliest collider
            // without touching any contact. It has no probe, so the journal stays empty when it
            // goes.
            doomed = Circle(s, "doomed", 10f, 10f, 0.5f);
            Circle(s, "a", 0f, 0f, 0.5f, journal);
            Circle(s, "b", 0.5f, 0f, 0.5f, journal);
            Circle(s, "c", 0f, 0.5f, 0.5f, journal);
        });
        host.StepFrames(2);
        journal.Clear();

        doomed!.Obj.Destroy();
        host.StepFrames(3);
        Assert.Empty(journal);

        var scene = host.Scene!;
        var a = scene.Find("a")!.GetComponent<CircleCollider>()!;
        var c = scene.Find("c")!.GetComponent<CircleCollider>()!;
        Assert.True(scene.Triggers.AreTouching(a, c));
        c.Obj.LocalPosition = new Vector3(0f, 5f, 0f);
        host.Step(Hosts.Step);
        // c was 0.5 from a and about 0.71 from b, both within the radii's sum of 1, so its move
        // ends two pairs. They are reported pair by pair in the order of creation, and a with b
        // goes on without a line.
        Assert.Equal(new[] { "a:Exit:c", "c:Exit:a", "b:Exit:c", "c:Exit:b" }, journal);
    }

    /// <summary>
    /// Bit n of a mask stands for layer n. In the second row A's mask 0b10 holds B's layer 1, which
    /// is enough for both sides to get an enter. In the fourth each mask holds only its own layer,
    /// so there is no contact, and the fifth shows that sharing a layer is not enough. The rows
    /// with layer 31 reach the top bit of the uint.
    /// </summary>
    [Theory]
    [InlineData(0, 0xFFFFFFFFu, 1, 0xFFFFFFFFu, true)]
    [InlineData(0, 0b10u, 1, 0u, true)]
    [InlineData(0, 0u, 1, 0b01u, true)]
    [InlineData(0, 0b01u, 1, 0b10u, false)]
    [InlineData(3, 0u, 3, 0u, false)]
    [InlineData(31, 0u, 5, 0x80000000u, true)]
    [InlineData(31, 0x80000000u, 5, 0u, false)]
    public void Circles_touch_only_when_either_mask_holds_the_other_layer(int layerA, uint maskA, int layerB, uint maskB, bool touch)
    {
        var journal = new List<string>();
        CircleCollider? a = null, b = null;
        var (host, scene) = Hosts.WithScene(s =>
        {
            a = Circle(s, "a", 0f, 0f, 0.5f, journal);
            b = Circle(s, "b", 0.3f, 0f, 0.5f, journal);
            (a.Layer, a.Mask, b.Layer, b.Mask) = (layerA, maskA, layerB, maskB);
        });
        host.Step(Hosts.Step);
        Assert.Equal(touch, scene.Triggers.AreTouching(a!, b!));
        Assert.Equal(touch ? new[] { "a:Enter:b", "b:Enter:a" } : Array.Empty<string>(), Contacts(journal));
    }

    public enum Change { Radius, Offset, Layer, Mask }

    [Theory]
    [InlineData(Change.Radius)]
    [InlineData(Change.Offset)]
    [InlineData(Change.Layer)]
    [InlineData(Change.Mask)]
    public void A_shape_changed_in_play_counts_from_the_next_frame(Change change)
    {
        // Each case starts one condition short of a contact; the change supplies it.
        var journal = new List<string>();
        CircleCollider? b = null;
        var (host, scene) = Hosts.WithScene(s =>
        {
            var a = Circle(s, "a", 0f, 0f, 0.5f, journal);
            // For Radius and Offset b starts 2 away, too far for radii that sum to 1, though the
            // masks already agree. For Layer and Mask it starts 0.5 away, overlapping, but neither
            // mask holds the other's layer.
            b = Circle(s, "b", change is Change.Radius or Change.Offset ? 2f : 0.5f, 0f, 0.5f, journal);
            (a.Layer, a.Mask, b.Layer, b.Mask) = (0, change == Change.Layer ? 1u << 3 : 0u, 1, change is Change.Layer or Change.Mask ? 0u : 1u);
        });
        host.Step(Hosts.Step);
        Assert.Empty(Contacts(journal));
        // Radius: 0.5 + 2 reaches past the distance of 2. Offset: the centre moves from 2 to 0.5.
        // Layer: 3 is the bit set in a's mask. Mask: bit 0 is a's layer.
        switch (change)
        {
            case Change.Radius: b!.Radius = 2f; break;
            case Change.Offset: b!.Offset = new Vector2(-1.5f, 0f); break;
            case Change.Layer: b!.Layer = 3; break;
            case Change.Mask: b!.Mask = 1u; break;
        }
        host.Step(Hosts.Step);
        Assert.True(scene.Triggers.AreTouching(scene.Find("a")!.GetComponent<CircleCollider>()!, b!));
        Assert.Equal(new[] { "a:Enter:b", "b:Enter:a" }, Contacts(journal));
    }

    [Fact]
    public void Enter_calls_come_in_pair_order_whichever_side_of_a_pair_is_laid_in_the_grid()
    {
        // Many small circles on one layer and two large ones on another, one made before them and
        // one after: the small ones look the large ones up, so half the pairs are found from their
        // higher id.
        var journal = new List<string>();
        var (host, _) = Hosts.WithScene(s =>
        {
            var first = Circle(s, "L", 0f, 0f, 3f, journal);
            for (int i = 0; i < 4; i++)
            {
                // The centres run from (0, 0.3) to (1.5, 0.3), inside both large circles.
                // Neighbours are 0.5 apart with radii summing to 0.4, and their masks are empty,
                // so the small ones make no contacts among themselves.
                var c = Circle(s, "s" + i, 0.5f * i, 0.3f, 0.2f, journal);
                (c.Layer, c.Mask) = (1, 0u);
            }
            var last = Circle(s, "M", 1f, 0f, 3f, journal);
            (first.Layer, first.Mask, last.Layer, last.Mask) = (2, 0b10u, 2, 0b10u);
        });
        host.Step(Hosts.Step);
        var expected = new List<string>();
        // Pairs are ordered by their earlier collider, then by the later one, and the earlier is
        // told first. L was made first, so its four pairs lead; M was made last, so it comes
        // second in each of its pairs. L and M overlap too, but both sit on layer 2 and their
        // masks hold only layer 1.
        for (int i = 0; i < 4; i++) expected.AddRange(new[] { "L:Enter:s" + i, "s" + i + ":Enter:L" });
        for (int i = 0; i < 4; i++) expected.AddRange(new[] { "s" + i + ":Enter:M", "M:Enter:s" + i });
        Assert.Equal(expected, Contacts(journal));
    }

    [Theory]
    [InlineData(-0.5f)]
    [InlineData(float.NaN)]
    public void A_collider_with_a_broken_radius_touches_nothing(float radius)
    {
        var journal = new List<string>();
        var (host, _) = Hosts.WithScene(s =>
        {
            Circle(s, "a", 0f, 0f, 0.5f, journal);
            // The centres are only 0.1 apart, so a radius of 0.5 would give a contact; the radius
            // alone prevents it.
            Circle(s, "bad", 0.1f, 0f, radius, journal);
        });
        host.StepFrames(2);
        Assert.Empty(Contacts(journal));
    }

    /// <summary>
    /// 5e9 is finite but beyond the int range (about 2.1e9), so a cell index made from it with
    /// cells near 1 in size would not fit an int.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 0f)]
    [InlineData(0f, float.NegativeInfinity)]
    [InlineData(5e9f, 0f)]
    public async Task A_collider_flung_off_any_board_touches_nothing_and_the_frame_still_ends(float x, float y)
    {
        var journal = new List<string>();
        var (host, _) = Hosts.WithScene(s =>
        {
            Circle(s, "a", 0f, 0f, 0.5f, journal);
            Circle(s, "lost", x, y, 0.5f, journal);
        });
        // Run aside, so a frame that never ends fails the test instead of hanging the run.
        await Task.Run(() => host.StepFrames(2)).WaitAsync(TimeSpan.FromSeconds(30));
        Assert.Empty(Contacts(journal));
    }

    // One crowded board in four layers (a few dozen circles each) or in one, and four far-apart
    // clusters whose grid box is mostly empty (hashed cells).
    [Theory]
    [InlineData(1UL, 2f, 0f, 4)]
    [InlineData(2UL, 0.5f, 0f, 4)]
    [InlineData(3UL, 7f, 0f, 4)]
    [InlineData(4UL, 1f, 500f, 4)]
    [InlineData(5UL, 2f, 0f, 1)]
    public void The_grid_finds_exactly_the_overlapping_pairs_a_brute_force_check_finds(ulong seed, float cellSize, float clusterGap, int layers)
    {
        // A fixed seed gives the same board on each run, so a failing pair can be reproduced from
        // the row and the message.
        var rnd = new SeededRandom(seed);
        var circles = new List<CircleCollider>();
        var (host, scene) = Hosts.WithScene(s =>
        {
            s.Triggers.CellSize = cellSize;
            for (int i = 0; i < 250; i++)
            {
                // i % 2 picks the cluster's column and i / 2 % 2 its row, so i = 0 to 3 visits all
                // four corners. With a gap of 0 the clusters fall together into one board.
                float gx = (i % 2) * clusterGap, gy = (i / 2 % 2) * clusterGap;
                var c = Circle(s, "c" + i, gx + rnd.Range(-30f, 30f), gy + rnd.Range(-20f, 20f), rnd.Range(0.05f, 4f));
                c.Layer = rnd.Range(0, layers);
                // Four random bits, one for each of the layers 0 to 3; with a single layer only
                // bit 0 counts.
                c.Mask = (uint)rnd.Range(0, 16);
                circles.Add(c);
            }
        });
        for (int round = 0; round < 3; round++)
        {
            host.Step(Hosts.Step);
            int touching = 0;
            // Visits each unordered pair once and compares both answers, so a missed contact fails
            // as surely as a surplus one.
            for (int i = 0; i < circles.Count; i++)
            for (int j = i + 1; j < circles.Count; j++)
            {
                var a = circles[i];
                var b = circles[j];
                bool wants = (a.Mask & (1u << b.Layer)) != 0 || (b.Mask & (1u << a.Layer)) != 0;
                // Circles that just touch count as overlapping.
                bool overlap = Vector2.Distance(a.WorldCenter, b.WorldCenter) <= a.Radius + b.Radius;
                bool expected = wants && overlap;
                if (expected) touching++;
                Assert.True(expected == scene.Triggers.AreTouching(a, b), $"round {round}: c{i} and c{j}");
            }
            // Without enough contacts the comparison could pass on a board where nothing meets.
            Assert.True(touching > 20, "the fixture should make plenty of contacts");
            // Shifts each circle by up to 3 on each axis, so the next round also covers contacts
            // that begin, last or end.
            foreach (var c in circles)
                c.Obj.LocalPosition += new Vector3(rnd.Range(-3f, 3f), rnd.Range(-3f, 3f), 0f);
        }
    }
}
