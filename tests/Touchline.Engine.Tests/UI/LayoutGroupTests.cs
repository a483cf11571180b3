/*
 * Checks how rows and columns place and size their children, and how ContentSizeFitter and nested
 * groups build on the sizes those groups ask for. Panel builds a standard group whose children
 * start with arbitrary anchors and positions; a test then sets options, runs ui.Layout() and
 * compares the resulting canvas boxes. Without a control option a group moves children but keeps
 * their size along that axis. Canvas y runs upwards, so a column fills from top 770 down to 310.
 */
using System.Numerics;
using Touchline.Engine.UI;

namespace Touchline.Engine.Tests.UI;

public sealed class LayoutGroupTests
{
    // A 400x500 panel centred on the canvas: x 760..1160, y 290..790. With padding 10 at the sides and
    // 20 top and bottom its inner box is x 770..1150, top 770, bottom 310 (380 x 460).
    private static (UiScene Ui, T Group, RectTransform[] Children) Panel<T>(params (float W, float H)[] sizes) where T : LayoutGroup, new()
    {
        var ui = new UiScene();
        var panel = ui.Box("Panel", 960, 540, 400, 500);
        var group = panel.GameObject.AddComponent<T>();
        group.Padding = new Padding(10, 10, 20, 20);
        // Spacing goes between neighbours only, so three children use 10 units of it.
        group.Spacing = 5;
        var children = new RectTransform[sizes.Length];
        for (var i = 0; i < sizes.Length; i++)
        {
            // Placed anywhere with any anchors: the group decides.
            children[i] = ui.Add("Child" + i, new Vector2(0.2f, 0.1f), new Vector2(0.2f, 0.1f), new Vector2(0.3f, 0.7f), new Vector2(33, 44), new Vector2(sizes[i].W, sizes[i].H), panel.GameObject);
            ui.AddTo<Image>(children[i]);
        }
        return (ui, group, children);
    }

    private static (float Left, float Top, float Width, float Height) Box(RectTransform rt)
    {
        // YMax is the top edge because y runs upwards. Rounding to two decimals lets tests compare
        // whole tuples for equality.
        var r = rt.CanvasRect;
        return (MathF.Round(r.X, 2), MathF.Round(r.YMax, 2), MathF.Round(r.Width, 2), MathF.Round(r.Height, 2));
    }

    /// <summary>
    /// Takes a tolerance for expected values that are not rounded, such as thirds of the spare
    /// room.
    /// </summary>
    private static void AssertBox((float Left, float Top, float Width, float Height) expected, RectTransform rt)
    {
        var actual = Box(rt);
        Assert.Equal(expected.Left, actual.Left, 0.01f);
        Assert.Equal(expected.Top, actual.Top, 0.01f);
        Assert.Equal(expected.Width, actual.Width, 0.01f);
        Assert.Equal(expected.Height, actual.Height, 0.01f);
    }

    /// <summary>
    /// The used 170 is 50 + 80 + 30 plus two gaps of 5. Middle starts half of the spare 290 below
    /// the top, 770 - 145 = 625, and lower starts at 310 + 170 = 480. Across, each child is aligned
    /// by its own width: centred, the 100-wide one starts at 770 + 140 = 910.
    /// </summary>
    [Theory]
    // Children 100x50, 200x80, 300x30 use 170 of the 460 units of height, leaving 290.
    [InlineData(ChildAlignment.UpperLeft, 770f, 770f, 770f, 770f)]
    [InlineData(ChildAlignment.UpperCenter, 910f, 770f, 810f, 770f)]
    [InlineData(ChildAlignment.MiddleCenter, 910f, 625f, 810f, 625f)]
    [InlineData(ChildAlignment.LowerRight, 1050f, 480f, 850f, 480f)]
    public void A_column_keeps_its_childrens_sizes_and_aligns_them_as_a_block(ChildAlignment alignment, float firstLeft, float firstTop, float lastLeft, float blockTop)
    {
        var (ui, group, c) = Panel<VerticalLayoutGroup>((100, 50), (200, 80), (300, 30));
        group.ChildAlignment = alignment;
        ui.Layout();
        Assert.Equal((firstLeft, firstTop, 100f, 50f), Box(c[0]));
        // The second child starts below the first and one gap, 50 + 5; the third is lower by
        // another 80 + 5, which makes 140.
        Assert.Equal((blockTop - 55, 80f), (Box(c[1]).Top, Box(c[1]).Height));
        Assert.Equal((lastLeft, blockTop - 140, 300f, 30f), Box(c[2]));
    }

    [Fact]
    public void A_controlled_column_sizes_its_children_from_what_they_ask_and_shares_the_spare_room()
    {
        var (ui, group, c) = Panel<VerticalLayoutGroup>((100, 50), (200, 80), (300, 30));
        // Control together with expand makes the children as wide as the inner box, 380, whatever
        // width they started with.
        group.ControlChildWidth = true;
        group.ChildForceExpandWidth = true;
        group.ControlChildHeight = true;
        // The element's request replaces the child's own height of 50. With no flexible share it
        // stays at exactly 100.
        c[0].GameObject.AddComponent<LayoutElement>().PreferredHeight = 100;
        // Child 1 asks for 60 and takes two shares of the spare room, child 2 one share.
        var e1 = c[1].GameObject.AddComponent<LayoutElement>();
        e1.PreferredHeight = 60;
        e1.FlexibleHeight = 2;
        // No preferred height is set here, so the child counts with its own 30.
        c[2].GameObject.AddComponent<LayoutElement>().FlexibleHeight = 1;
        ui.Layout();
        // Spare: 460 - (100 + 60 + 30) - 10 = 260, split 2:1.
        AssertBox((770f, 770f, 380f, 100f), c[0]);
        AssertBox((770f, 665f, 380f, 60f + 260f * 2 / 3), c[1]);
        // Worked out from the bottom edge, 310, which shows that the shares use up the box: 665 -
        // 233.33 - 5 is also 426.67.
        AssertBox((770f, 310f + 30f + 260f / 3, 380f, 30f + 260f / 3), c[2]);
    }

    [Fact]
    public void Expanding_without_control_spreads_the_children_over_equal_shares()
    {
        // A row of three 60-wide buttons in 380 units: each gets a slot of (380 - 10) / 3, centred in it.
        var (ui, group, c) = Panel<HorizontalLayoutGroup>((60, 40), (60, 40), (60, 40));
        // Control stays off, so the extra room goes around the buttons instead of into them.
        group.ChildForceExpandWidth = true;
        group.ChildAlignment = ChildAlignment.MiddleCenter;
        ui.Layout();
        // A slot is 123.33 wide, which leaves 31.67 on either side of a button; the lefts are
        // 801.67, 930 and 1058.33.
        var slot = 370f / 3;
        for (var i = 0; i < 3; i++)
        {
            var b = Box(c[i]);
            Assert.Equal(MathF.Round(770 + i * (slot + 5) + (slot - 60) / 2, 2), b.Left, 1);
            // Middle alignment centres the 40-high button on y 540, so its top is at 560.
            Assert.Equal(560f, b.Top);
            Assert.Equal(60f, b.Width);
        }
    }

    [Fact]
    public void A_row_skips_switched_off_and_ignored_children()
    {
        var (ui, group, c) = Panel<HorizontalLayoutGroup>((50, 40), (70, 40), (90, 40), (20, 20));
        group.ChildAlignment = ChildAlignment.UpperRight;
        c[1].GameObject.SetActive(false);
        c[3].GameObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        // Taken before the layout, to show that the ignored child keeps the place it was given.
        var before = c[3].CanvasRect;
        ui.Layout();
        // 50 + 5 + 90 at the right end of the inner box.
        Assert.Equal((1150f - 145f, 770f, 50f, 40f), Box(c[0]));
        Assert.Equal((1060f, 770f, 90f, 40f), Box(c[2]));
        Assert.Equal(before, c[3].CanvasRect);
        // The preferred width counts the side padding, the two remaining children and one gap;
        // skipped children add neither width nor spacing.
        Assert.Equal(10 + 10 + 50 + 5 + 90, group.PreferredWidth);
    }

    [Fact]
    public void A_fitted_list_grows_with_its_rows_and_wrapped_labels_ask_for_the_height_of_their_lines()
    {
        var ui = new UiScene();
        var content = ui.Add("Content", new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), Vector2.Zero, new Vector2(300, 10), ui.CanvasObject);
        var column = content.GameObject.AddComponent<VerticalLayoutGroup>();
        column.ControlChildWidth = column.ChildForceExpandWidth = column.ControlChildHeight = true;
        column.Padding = Padding.All(10);
        column.Spacing = 4;
        // The fitter overrides the starting height of 10 but leaves the width at 300. That width,
        // less the padding, gives the label its 280.
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        // 32-unit text is 17.6 a character and 38.4 a line; 280 units hold 15 characters a line.
        var label = ui.AddTo<Label>(ui.Box("News", 0, 0, 50, 50, content.GameObject));
        // Wraps as "Dynamo signs a", "new striker" and "today", since adding " today" to the
        // second line would make 17 characters.
        label.Text = "Dynamo signs a new striker today";
        var row = ui.Box("Row", 0, 0, 50, 50, content.GameObject);
        row.GameObject.AddComponent<LayoutElement>().PreferredHeight = 80;
        ui.Layout();
        // The width must be settled before the height is asked for, because the number of lines
        // depends on it.
        Assert.Equal(280, label.RectTransform.Size.X, 3);
        Assert.Equal(3 * 38.4f, label.RectTransform.Size.Y, 3);
        Assert.Equal(10 + 3 * 38.4f + 4 + 80 + 10, content.Size.Y, 3);
        // A switched-off row leaves the list shorter.
        row.GameObject.SetActive(false);
        ui.Layout();
        // The gap of 4 disappears together with the row.
        Assert.Equal(10 + 3 * 38.4f + 10, content.Size.Y, 3);
    }

    [Fact]
    public void Nested_groups_ask_for_the_size_of_their_own_children()
    {
        var (ui, outer, c) = Panel<VerticalLayoutGroup>((380, 10), (380, 50));
        // The outer column must control heights, or the inner row would keep its own 10 instead of
        // getting what it asks for.
        outer.ControlChildHeight = true;
        var inner = c[0].GameObject.AddComponent<HorizontalLayoutGroup>();
        inner.Padding = new Padding(0, 0, 6, 6);
        inner.ControlChildHeight = true;
        var cell = ui.Box("Cell", 0, 0, 40, 40, c[0].GameObject);
        cell.GameObject.AddComponent<LayoutElement>().PreferredHeight = 70;
        ui.Layout();
        // The inner row asks for its cell's 70 plus 6 above and 6 below.
        Assert.Equal(82, c[0].Size.Y, 3);
        Assert.Equal(70, cell.Size.Y, 3);
        Assert.Equal(770 - 6, cell.CanvasRect.YMax, 3);
        // The next child follows the new height of 82, not the old 10.
        Assert.Equal(770 - 82 - 5, Box(c[1]).Top);
    }
}
