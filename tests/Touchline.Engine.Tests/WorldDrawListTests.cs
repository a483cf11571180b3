/*
 * Checks the order in which WorldDrawList.Collect lists a scene's sprites: lower SortingOrder
 * first, then greater depth, then order of appearance. Each test adds sprites through Sprite and
 * compares the names that Drawn reads back.
 */
using System.Numerics;

namespace Touchline.Engine.Tests;

public sealed class WorldDrawListTests
{
    private readonly Scene scene = TestRuntime.CreateScene(out _);

    private SpriteRenderer Sprite(string name, int order, float z, GameObject? parent = null)
    {
        var o = scene.CreateObject(name, parent);
        o.Transform.LocalPosition = new Vector3(0, 0, z);
        return o.AddComponent(new SpriteRenderer { Sprite = name, SortingOrder = order });
    }

    private List<string> Drawn()
    {
        var list = new List<IWorldDrawable>();
        WorldDrawList.Collect(scene, list);
        return [.. list.Cast<SpriteRenderer>().Select(s => s.Sprite)];
    }

    [Fact]
    public void Extreme_orders_and_depths_sort_as_numbers_and_many_equals_keep_their_order_of_appearance()
    {
        Sprite("top", int.MaxValue, 0);
        Sprite("bottom", int.MinValue, 0);
        Sprite("deep", 0, 1e30f);
        Sprite("shallow", 0, -1e30f);
        Sprite("zero", 0, 0f);
        Sprite("minus-zero", 0, -0f);
        Sprite("half", 0, -0.5f);
        var crowd = Enumerable.Range(0, 60).Select(i => $"c{i}").ToList();
        foreach (var name in crowd) Sprite(name, 1, 2f);
        // Subtracting the extreme orders would overflow, so they must be compared as numbers. Zero
        // and minus-zero are equal in depth and stay in order of creation, as do the sixty names
        // of the crowd.
        Assert.Equal(["bottom", "deep", "zero", "minus-zero", "half", "shallow", .. crowd, "top"], Drawn());
    }

    [Fact]
    public void Depth_adds_up_through_the_parents_and_a_sprite_switched_back_on_draws_as_newly_appeared()
    {
        var parent = scene.CreateObject("Group");
        parent.Transform.LocalPosition = new Vector3(0, 0, 5);
        parent.Transform.LocalRotation = 40;
        parent.Transform.LocalScale = new Vector2(3, 3);
        var child = Sprite("child", 0, -4, parent);
        var alone = Sprite("alone", 0, 2);
        var later = Sprite("later", 0, 1);
        // The depth is 5 - 4 = 1, untouched by the parent's scale of 3. The child therefore ties
        // with "later" and precedes it by appearing first.
        Assert.Equal(parent.Transform.TransformPoint(new Vector3(0, 0, -4)).Z, child.Depth);
        Assert.Equal(["alone", "child", "later"], Drawn());

        child.Enabled = false;
        Sprite("other", 0, 1);
        child.Enabled = true;
        // Being switched off cost the child its place, so it now comes last among the three
        // sprites at depth 1.
        Assert.Equal(["alone", "later", "other", "child"], Drawn());
        Assert.True(later.IsDrawn && alone.IsDrawn);
    }
}
