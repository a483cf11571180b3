/*
 * Checks how trigger areas are found to touch and how enter, stay and exit reports reach the
 * objects involved. Area creates a tagged object with a shape and a Reporter, which writes what it
 * hears into one shared list. Step clears that list, runs a single frame and returns the lines
 * sorted, so a test sees only the reports of that frame. Contacts are worked out when the runtime
 * runs, so moving or switching an area shows its effect at the next Step.
 */
using System.Numerics;

namespace Touchline.Engine.Tests;

public sealed class ContactTests
{
    private readonly Runtime runtime;
    private readonly Scene scene;
    private readonly List<string> reports = [];

    public ContactTests() => scene = TestRuntime.CreateScene(out runtime);

    /// <summary>
    /// Records its line before calling onEnter, so a handler that throws or destroys objects still
    /// leaves a trace of the report that reached it.
    /// </summary>
    private sealed class Reporter(List<string> reports) : Component, ITriggerHandler2D
    {
        public Action<Trigger2D>? onEnter;
        public void OnTriggerEnter2D(Trigger2D other)
        {
            reports.Add($"{GameObject.Name} enter {other.GameObject.Tag}");
            onEnter?.Invoke(other);
        }
        public void OnTriggerStay2D(Trigger2D other) => reports.Add($"{GameObject.Name} stay {other.GameObject.Tag}");
        public void OnTriggerExit2D(Trigger2D other) => reports.Add($"{GameObject.Name} exit {other.GameObject.Tag}");
    }

    private GameObject Area(string name, string tag, Vector2 at, Trigger2D area)
    {
        var o = scene.CreateObject(name);
        o.Tag = tag;
        o.Transform.Position2 = at;
        o.AddComponent(area);
        o.AddComponent(new Reporter(reports));
        return o;
    }

    /// <summary>
    /// Both shapes reach 0.5 from their centre along the axes, so the same positions suit any
    /// pairing of them.
    /// </summary>
    private static Trigger2D Shape(char kind) => kind == 'c' ? new CircleTrigger2D { Radius = 0.5f } : new BoxTrigger2D { Size = Vector2.One };

    private List<string> Step()
    {
        reports.Clear();
        runtime.Run(1);
        // Sorted so that expected lists do not depend on the order in which reports go out.
        return [.. reports.Order()];
    }

    [Theory]
    [InlineData('c', 'c')]
    [InlineData('c', 'b')]
    [InlineData('b', 'c')]
    [InlineData('b', 'b')]
    public void First_continued_and_end_of_touch_reach_both_objects_with_the_others_tag(char shapeA, char shapeB)
    {
        Area("Ball", "Ball", Vector2.Zero, Shape(shapeA));
        var player = Area("Token", "Player", new Vector2(3, 0), Shape(shapeB));
        Assert.Empty(Step());
        // Close enough for the four pairings: two circles are about 0.906 apart, under 1; two
        // boxes overlap by 0.1 in x; and a circle has 0.4 to the box's near side, under its radius
        // of 0.5.
        player.Transform.Position2 = new Vector2(0.9f, 0.1f);
        Assert.Equal(["Ball enter Player", "Token enter Ball"], Step());
        Assert.Equal(["Ball stay Player", "Token stay Ball"], Step());
        Assert.Equal(["Ball stay Player", "Token stay Ball"], Step());
        player.Transform.Position2 = new Vector2(-5, 0);
        Assert.Equal(["Ball exit Player", "Token exit Ball"], Step());
        Assert.Empty(Step());
    }

    /// <summary>
    /// For the first row the box's near corner is (0.4, 0.4), about 0.57 from the circle's centre
    /// and beyond its radius of 0.5; at 0.8 the corner is (0.3, 0.3), about 0.42 away. Two circles
    /// at 0.72 are about 1.02 apart, at 0.7 about 0.99, against a radius sum of 1.
    /// </summary>
    [Theory]
    // Bounding boxes overlap at a box corner, but the circle stays clear of it.
    [InlineData('c', 'b', 0.9f, 0.9f, false)]
    [InlineData('c', 'b', 0.8f, 0.8f, true)]
    [InlineData('c', 'c', 0.72f, 0.72f, false)]
    [InlineData('c', 'c', 0.7f, 0.7f, true)]
    [InlineData('b', 'b', 0.99f, 0.99f, true)]
    // Areas that only meet along an edge do not touch.
    [InlineData('b', 'b', 1f, 0f, false)]
    [InlineData('c', 'c', 1f, 0f, false)]
    [InlineData('c', 'b', 1f, 0.3f, false)]
    public void Shapes_touch_only_where_they_share_area(char shapeA, char shapeB, float x, float y, bool touching)
    {
        Area("A", "a", Vector2.Zero, Shape(shapeA));
        Area("B", "b", new Vector2(x, y), Shape(shapeB));
        Assert.Equal(touching, Step().Count > 0);
    }

    [Fact]
    public void Areas_follow_the_world_position_scale_and_offset_of_their_object()
    {
        var parent = scene.CreateObject("Parent");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        parent.Transform.LocalScale = new Vector2(2, 2);
        var circle = new CircleTrigger2D { Radius = 0.5f, Offset = new Vector2(1, 0) };
        var child = scene.CreateObject("Child", parent);
        // Added directly instead of through Area, so this object has no Reporter and only the
        // probe's side shows up in the reports.
        child.AddComponent(circle);
        Area("Probe", "p", new Vector2(13.9f, 0), new BoxTrigger2D { Size = new Vector2(0.2f, 0.2f) });
        // centre 10 + 2·1 = 12, radius 2·0.5 = 1: reaches 13, short of the probe at 13.8..14.0
        Assert.Empty(Step());
        // The circle now reaches 12 + 1.9 = 13.9, past the probe's left side at 13.8.
        parent.Transform.LocalScale = new Vector2(2, 3.8f); // radius follows the larger scale: 1.9
        // The trailing space is intended: the child was given no tag, so an empty one is printed.
        Assert.Equal(["Probe enter "], Step());
        Assert.True(circle.Overlaps(scene.Find("Probe")!.GetComponent<Trigger2D>()!));
    }

    [Fact]
    public void Two_areas_of_one_object_never_touch_each_other()
    {
        var o = Area("A", "a", Vector2.Zero, new CircleTrigger2D());
        o.AddComponent(new BoxTrigger2D());
        Assert.Empty(Step());
        Assert.Equal(0, scene.GetSystem<ContactSystem2D>().ContactCount);
    }

    /// <summary>
    /// Deactivating or destroying the object takes its Reporter along, so only the ball is left to
    /// hear the exit. If just the area goes, the token's Reporter is still live and both sides hear
    /// it. The destroyed token's tag must still be readable during that exit report.
    /// </summary>
    public static TheoryData<string, string[]> Separations => new()
    {
        { "deactivated", ["Ball exit Player"] },
        { "destroyed", ["Ball exit Player"] },
        { "area switched off", ["Ball exit Player", "Token exit Ball"] },
        { "area destroyed", ["Ball exit Player", "Token exit Ball"] },
    };

    [Theory]
    [MemberData(nameof(Separations))]
    public void Ending_a_touch_by_switching_off_or_destroying_tells_whoever_is_left(string how, string[] expected)
    {
        Area("Ball", "Ball", Vector2.Zero, new CircleTrigger2D());
        var token = Area("Token", "Player", new Vector2(0.5f, 0), new CircleTrigger2D());
        // Starts the touch; its enter reports are dropped when the next Step clears the list.
        Step();
        switch (how)
        {
            case "deactivated": token.SetActive(false); break;
            case "destroyed": scene.Destroy(token); break;
            case "area switched off": token.GetComponent<Trigger2D>()!.Enabled = false; break;
            default: scene.Destroy(token.GetComponent<Trigger2D>()!); break;
        }
        Assert.Equal(expected, Step());
        Assert.Empty(Step());
        Assert.Equal(0, scene.GetSystem<ContactSystem2D>().ContactCount);
    }

    [Fact]
    public void An_area_switched_off_and_on_between_two_steps_keeps_its_touch()
    {
        Area("Ball", "Ball", Vector2.Zero, new CircleTrigger2D());
        var token = Area("Token", "Player", new Vector2(0.5f, 0), new CircleTrigger2D());
        Step();
        // Contacts are compared from one step to the next, so a state that existed only in between
        // leaves no exit and no second enter.
        token.SetActive(false);
        token.SetActive(true);
        Assert.Equal(["Ball stay Player", "Token stay Ball"], Step());
    }

    [Fact]
    public void Handlers_may_destroy_and_create_areas_while_reports_go_out()
    {
        var ball = Area("Ball", "Ball", Vector2.Zero, new CircleTrigger2D());
        var keeper = Area("Keeper", "Keeper", new Vector2(0.5f, 0), new CircleTrigger2D());
        ball.GetComponent<Reporter>()!.onEnter = other =>
        {
            // The ball also enters the replacement on the next step. Without this check the
            // handler would destroy that one as well and create another.
            if (other.GameObject.Tag != "Keeper") return;
            scene.Destroy(other.GameObject);
            Area("Replacement", "Spare", new Vector2(-0.5f, 0), new CircleTrigger2D());
        };
        // The keeper is destroyed by the ball's report before its own could go out.
        Assert.Equal(["Ball enter Keeper"], Step());
        // An area created during reporting is first matched in the following step, and the
        // destroyed keeper's exit arrives in that same step.
        Assert.Equal(["Ball enter Spare", "Ball exit Keeper", "Replacement enter Ball"], Step());
        Assert.Null(scene.Find("Keeper"));
        Assert.True(keeper.IsDestroyed);
        Assert.Equal(0, runtime.Log.ErrorCount);
    }

    [Fact]
    public void A_faulty_handler_is_logged_and_the_other_side_still_hears()
    {
        var ball = Area("Ball", "Ball", Vector2.Zero, new CircleTrigger2D());
        ball.GetComponent<Reporter>()!.onEnter = _ => throw new InvalidOperationException("bad handler");
        Area("Token", "Player", new Vector2(0.5f, 0), new CircleTrigger2D());
        // The ball's line is present because Reporter writes it before the handler throws. The
        // exception must not stop the token's report.
        Assert.Equal(["Ball enter Player", "Token enter Ball"], Step());
        Assert.Equal(1, runtime.Log.ErrorCount);
    }

    [Fact]
    public void The_sweep_finds_exactly_the_pairs_a_full_comparison_finds()
    {
        // A fixed seed repeats the same layout and movements on each run, so a failure can be
        // reproduced.
        var random = new GameRandom(7);
        var areas = new List<Trigger2D>();
        for (var i = 0; i < 150; i++)
        {
            var o = scene.CreateObject($"T{i}");
            o.Transform.Position2 = new Vector2(random.Rf(-20, 20), random.Rf(-10, 10));
            Trigger2D t = i % 2 == 0
                ? new CircleTrigger2D { Radius = random.Rf(0.1f, 1.5f) }
                : new BoxTrigger2D { Size = new Vector2(random.Rf(0.1f, 3f), random.Rf(0.1f, 3f)) };
            areas.Add(o.AddComponent(t));
        }
        var system = scene.GetSystem<ContactSystem2D>();
        for (var step = 0; step < 20; step++)
        {
            // Areas move only before the run. The positions the system used are then the same ones
            // the direct comparison below reads.
            foreach (var t in areas) t.Transform.Position2 += new Vector2(random.Rf(-1, 1), random.Rf(-1, 1));
            runtime.Run(1);
            var expected = 0;
            // Starting j at i + 1 visits an unordered pair once, 150 · 149 / 2 = 11175 of them per
            // step, so expected can be compared with ContactCount directly. The pair check finds
            // wrong or missing contacts, and the count finds surplus or duplicate ones.
            for (var i = 0; i < areas.Count; i++)
                for (var j = i + 1; j < areas.Count; j++)
                {
                    var overlaps = areas[i].Overlaps(areas[j]);
                    if (overlaps) expected++;
                    Assert.Equal(overlaps, system.AreTouching(areas[i], areas[j]));
                }
            Assert.Equal(expected, system.ContactCount);
        }
    }

    [Fact]
    public void Touching_areas_can_be_listed()
    {
        var ball = Area("Ball", "Ball", Vector2.Zero, new CircleTrigger2D());
        Area("A", "a", new Vector2(0.5f, 0), new CircleTrigger2D());
        Area("B", "b", new Vector2(-0.5f, 0), new BoxTrigger2D());
        Area("C", "c", new Vector2(5f, 0), new BoxTrigger2D());
        Step();
        var touching = new List<Trigger2D>();
        ball.GetComponent<Trigger2D>()!.GetTouching(touching);
        Assert.Equal(["a", "b"], touching.Select(t => t.Tag).Order());
    }
}
