using System.Numerics;
using Touchline.Engine.UI;

namespace Touchline.Engine.Tests.UI;

public sealed class RecyclingListTests
{
    /// <summary>A row view as a screen has one: it shows a record and reports clicks on it.</summary>
    private sealed class RowView : Component, ICloneableComponent
    {
        public int Index { get; set; } = -1;
        public Label? Name { get; set; }

        public Component CloneComponent() => new RowView();
    }

    private sealed class Source(List<string> rows, Func<int, float>? height = null) : IRecyclingListSource
    {
        public List<string> Rows { get; } = rows;
        public List<string> Clicked { get; } = [];
        public int Binds { get; private set; }

        public int RowCount => Rows.Count;

        public float RowHeight(int index) => height?.Invoke(index) ?? -1;

        public void BindRow(GameObject row, int index)
        {
            Binds++;
            var view = row.GetComponent<RowView>()!;
            view.Index = index;
            row.Find("Name")!.GetComponent<Label>()!.Text = Rows[index];
            var button = row.GetComponent<Button>()!;
            // A reused view must report the record it shows now, not the one it was made for.
            if (view.Name == null)
            {
                view.Name = row.Find("Name")!.GetComponent<Label>();
                button.Clicked += () => Clicked.Add(Rows[view.Index]);
            }
        }
    }

    // A 400x300 viewport centred on the canvas (y 390..690); rows 50 high unless the source says otherwise.
    private sealed class Fixture
    {
        public Fixture(Source source, float rowHeight = 50, float spacing = 0, Padding padding = default)
        {
            Ui = new UiScene();
            var viewport = Ui.Box("Scroll", 960, 540, 400, 300);
            Ui.AddTo<Image>(viewport).Color = Color.Clear;
            Ui.AddTo<RectMask>(viewport);
            Content = Ui.Add("Content", new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), Vector2.Zero, Vector2.Zero, viewport.GameObject);
            Scroll = viewport.GameObject.AddComponent<ScrollView>();
            Scroll.Content = Content;
            var template = Ui.Box("Row", 0, 0, 100, 100);
            Ui.AddTo<Image>(template);
            template.GameObject.AddComponent<Button>();
            template.GameObject.AddComponent<RowView>();
            Ui.AddTo<Label>(Ui.Child("Name", 0, 0, 300, 40, template.GameObject));
            List = viewport.GameObject.AddComponent<RecyclingList>();
            List.RowTemplate = template.GameObject;
            List.RowHeight = rowHeight;
            List.Spacing = spacing;
            List.Padding = padding;
            Source = source;
            List.Source = source;
            Ui.Step();
        }

        public UiScene Ui { get; }
        public RectTransform Content { get; }
        public ScrollView Scroll { get; }
        public RecyclingList List { get; }
        public Source Source { get; }

        public IEnumerable<GameObject> Views => Content.GameObject.Children;

        public IEnumerable<GameObject> ShownViews => Views.Where(v => v.ActiveSelf);

        /// <summary>Scrolls the content down by canvas units and lets a frame pass.</summary>
        public void ScrollDown(float units)
        {
            Scroll.ScrollBy(new Vector2(0, units));
            Ui.Step();
        }

        public void AssertShown(int first, int last)
        {
            Assert.Equal((first, last), List.VisibleRange);
            var shown = ShownViews.Select(v => v.GetComponent<RowView>()!).OrderBy(v => v.Index).ToList();
            Assert.Equal(Enumerable.Range(first, last - first + 1), shown.Select(v => v.Index));
            foreach (var v in shown)
            {
                Assert.Equal(Source.Rows[v.Index], v.Name!.Text);
                Assert.Same(v.GameObject, List.RowView(v.Index));
            }
        }
    }

    private static List<string> Clubs(int count) => Enumerable.Range(1, count).Select(i => "Club " + i).ToList();

    [Fact]
    public void Only_the_rows_in_view_exist_and_the_content_holds_every_row()
    {
        var f = new Fixture(new Source(Clubs(100)));
        Assert.Equal(5000, f.Content.Size.Y);
        f.AssertShown(0, 5);
        Assert.Equal(6, f.List.RowViewCount);
        // Half a row down: seven rows meet the viewport, the most there can ever be (300 / 50 + 1).
        f.ScrollDown(25);
        f.AssertShown(0, 6);
        Assert.Equal(7, f.List.RowViewCount);
        // The template itself never shows.
        Assert.False(f.List.RowTemplate!.ActiveSelf);
    }

    [Fact]
    public void Scrolling_through_the_list_reuses_the_same_row_views()
    {
        var f = new Fixture(new Source(Clubs(100)));
        f.ScrollDown(25);
        var views = f.Views.ToHashSet();
        for (var i = 0; i < 130; i++) f.ScrollDown(37);
        Assert.Equal(0, f.Scroll.VerticalNormalizedPosition, 4);
        f.AssertShown(94, 99);
        Assert.True(views.SetEquals(f.Views));
        // Each shown view sits at its row's place: row i's top is 50 i below the content's top.
        foreach (var v in f.ShownViews)
        {
            var rt = v.GetComponent<RectTransform>()!;
            Assert.Equal(-50f * v.GetComponent<RowView>()!.Index, rt.AnchoredPosition.Y);
            Assert.Equal(new Vector2(400, 50), rt.Size);
        }
    }

    [Fact]
    public void A_click_on_a_reused_row_reports_the_record_it_shows()
    {
        var f = new Fixture(new Source(Clubs(100)));
        f.ScrollDown(50 * 40);
        // The viewport's top row is now row 40; click the middle of the second row in view.
        f.Ui.Click(f.Ui.Screen(960, 690 - 75));
        Assert.Equal(["Club 42"], f.Source.Clicked);
    }

    [Fact]
    public void Reloading_with_fewer_rows_shrinks_the_content_and_hides_the_spare_views()
    {
        var f = new Fixture(new Source(Clubs(100)));
        f.ScrollDown(1000);
        f.Source.Rows.RemoveRange(3, 97);
        f.List.Reload();
        f.Ui.Step();
        Assert.Equal(150, f.Content.Size.Y);
        Assert.Equal(0, f.Content.AnchoredPosition.Y, 3);
        f.AssertShown(0, 2);
        Assert.Equal(3, f.ShownViews.Count());
        f.Source.Rows.Clear();
        f.List.Reload();
        Assert.Empty(f.ShownViews);
        Assert.Equal((0, -1), f.List.VisibleRange);
    }

    [Fact]
    public void Rows_of_their_own_heights_are_stacked_with_spacing_and_padding()
    {
        // A round header (30 high) before every four matches (60 high), 10 apart, 20 of padding at the top.
        var rows = Enumerable.Range(0, 50).Select(i => i % 5 == 0 ? "Round " + (i / 5 + 1) : "Match " + i).ToList();
        var source = new Source(rows, i => i % 5 == 0 ? 30 : -1);
        var f = new Fixture(source, rowHeight: 60, spacing: 10, padding: new Padding(5, 5, 20, 20));
        // Ten blocks of 30 + 4 x 60 + 5 gaps of 10, less the missing last gap, plus the padding.
        Assert.Equal(10 * (30 + 240 + 50) - 10 + 40, f.Content.Size.Y);
        // Rows start at 20, 60, 130, 200, 270, 340: the first five meet the 300 units in view.
        f.AssertShown(0, 4);
        var match = f.List.RowView(1)!.GetComponent<RectTransform>()!;
        Assert.Equal(new Vector2(390, 60), match.Size);
        Assert.Equal(-60, match.AnchoredPosition.Y);
        // Down 335 the view spans 335..635: the match at 270..330 has left it, the header at 660 is not there yet.
        f.ScrollDown(335);
        f.AssertShown(5, 9);
    }

    [Fact]
    public void Scrolling_to_a_row_puts_it_at_the_top_as_far_as_the_end_allows()
    {
        var f = new Fixture(new Source(Clubs(100)));
        f.List.ScrollToRow(30);
        Assert.Equal(1500, f.Content.AnchoredPosition.Y, 3);
        f.AssertShown(30, 35);
        f.List.ScrollToRow(99);
        Assert.Equal(4700, f.Content.AnchoredPosition.Y, 3);
        f.AssertShown(94, 99);
    }
}
