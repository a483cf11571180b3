/*
 * Checks the items that a layout pass hands to drawing: where a label's text lands in screen
 * pixels, the order graphics come in, and the clip an item carries. Each test builds a UiScene,
 * sets up or changes its widgets, calls ui.Layout() and reads the frame it returns. Canvas units
 * run upwards in y while screen pixels run downwards, so the expected places are converted by
 * hand.
 */
using System.Numerics;
using Touchline.Engine.UI;

namespace Touchline.Engine.Tests.UI;

public sealed class DrawListTests
{
    [Fact]
    public void A_label_gives_its_runs_in_screen_pixels()
    {
        var ui = new UiScene(1280, 720);
        var rt = ui.Add("Title", new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), new Vector2(30, -60), new Vector2(600, 90));
        var label = ui.AddTo<Label>(rt);
        label.Text = "Hi <b>there</b>";
        label.FontSize = 30;
        label.Margins = new Padding(Left: 15, Top: 30);

        var item = ui.Layout().Items.Single();
        var runs = item.TextRuns();
        // Scale 2/3: the box's top-left is at (20, 40) px; margins add (10, 20).
        Assert.Equal(new Vector2(30, 60), runs[0].Position);
        // The font takes the same scale as the box: 30 x 2/3 = 20 px.
        Assert.Equal(20f, runs[0].FontSize, 3);
        Assert.Equal("Hi ", runs[0].Text);
        // "Hi " is 3 x 16.5 = 49.5 units, 33 px.
        Assert.Equal(63f, runs[1].Position.X, 3);
        Assert.True(runs[1].Bold);
        Assert.Equal("Hi\u0020there", label.VisibleText);
    }

    [Fact]
    public void Canvases_draw_by_sort_order_and_later_siblings_on_top()
    {
        var ui = new UiScene();
        var popupRoot = ui.Scene.CreateObject("Popups");
        var popups = popupRoot.AddComponent<Canvas>();
        popups.SortOrder = 10;
        var dialog = popupRoot.AddComponent<Image>();
        ui.Canvas.SortOrder = 0;
        var back = ui.AddTo<Image>(ui.Box("Back", 100, 100, 10, 10));
        var front = ui.AddTo<Image>(ui.Box("Front", 100, 100, 10, 10));
        var child = ui.AddTo<Image>(ui.Box("Child", 0, 0, 5, 5, back.GameObject));

        // Items run from the lowest SortOrder up. Within a canvas a parent comes before its
        // children, and its whole subtree before the next sibling, so child lies between back and
        // front.
        Assert.Equal([back, child, front, dialog], ui.Layout().Items.Select(i => i.Graphic));
        back.GameObject.SetAsLastSibling();
        Assert.Equal([front, back, child, dialog], ui.Layout().Items.Select(i => i.Graphic));
        popups.SortOrder = -1;
        Assert.Equal([dialog, front, back, child], ui.Layout().Items.Select(i => i.Graphic));
        // Deactivating an object takes its subtree out of the list, so child goes with back;
        // disabling front removes just that graphic.
        back.GameObject.SetActive(false);
        front.Enabled = false;
        Assert.Equal([dialog], ui.Layout().Items.Select(i => i.Graphic));
    }

    [Fact]
    public void Masks_clip_their_subtree_and_nested_masks_intersect()
    {
        var ui = new UiScene();
        var outer = ui.Box("Outer", 200, 880, 200, 200);
        ui.AddTo<RectMask>(outer);
        var inner = ui.Box("Inner", 150, 0, 200, 100, outer.GameObject);
        // The nested mask narrows the clip to the overlap, x 150..300 by screen y 250..300, hence
        // 150 x 50.
        ui.AddTo<RectMask>(inner);
        var cell = ui.AddTo<Image>(ui.Box("Cell", 0, 0, 50, 50, inner.GameObject));
        var outerImage = ui.AddTo<Image>(outer);

        var frame = ui.Layout();
        // Outer spans x 100..300 and screen y 100..300; inner x 150..350 and screen y 250..350.
        Assert.Equal(new Rect(150, 250, 150, 50), frame.Find(cell)!.Clip);
        // A mask clips what is below its object, not a graphic on the object itself.
        Assert.Null(frame.Find(outerImage)!.Clip);
    }
}
