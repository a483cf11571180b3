/*
 * Compares two ways to get a frame: Refresh, which may reuse the last layout, and Run, which
 * serves as the fresh result. Screen builds a scene with anchored boxes, a fade, a mask, a row,
 * fitted text and a second canvas, and Changes names one alteration per case. The theory settles
 * the scene, applies a change and expects Refresh to match Run. Two further tests cover the
 * pointer seeing a move in the next frame and a nested fitter that needs more than one pass.
 */
using System.Numerics;
using Touchline.Engine.UI;

namespace Touchline.Engine.Tests.UI;

/// <summary>
/// The layout is skipped when nothing it reads has changed since the last one, so every change that
/// moves, shows or hides a widget must be seen: the pointer and the drawing would otherwise use stale places.
/// </summary>
public sealed class LayoutRefreshTests
{
    /// <summary>
    /// Holds the widgets that the changes act on. A new kind of layout input needs a widget here
    /// and an entry in Changes.
    /// </summary>
    private sealed class Screen
    {
        public readonly UiScene Ui = new();
        public readonly RectTransform Panel;
        public readonly FadeGroup Fade;
        public readonly RectMask Mask;
        public readonly RectTransform Card;
        public readonly Image CardImage;
        public readonly HorizontalLayoutGroup Row;
        public readonly Label RowLabel;
        public readonly LayoutElement RowElement;
        public readonly Label Title;
        public readonly ContentSizeFitter TitleFitter;
        public readonly Canvas Popups;

        public Screen()
        {
            Panel = Ui.Box("Panel", 960, 540, 800, 600);
            Fade = Panel.GameObject.AddComponent<FadeGroup>();
            // Puts a clip on the items below the panel, so switching the mask off is visible in
            // their snapshots.
            Mask = Panel.GameObject.AddComponent<RectMask>();
            Ui.AddTo<Image>(Panel);
            Card = Ui.Child("Card", -200, 100, 300, 200, Panel.GameObject);
            CardImage = Ui.AddTo<Image>(Card);
            var row = Ui.Child("Row", 0, -150, 700, 60, Panel.GameObject);
            Row = row.GameObject.AddComponent<HorizontalLayoutGroup>();
            // The row sets child widths from what they ask for, so longer text or a bigger font in
            // the label also pushes the score along.
            Row.ControlChildWidth = true;
            Row.Spacing = 10;
            RowLabel = Ui.AddTo<Label>(Ui.Child("Name", 0, 0, 10, 60, row.GameObject));
            RowLabel.Text = "Keeper";
            RowElement = Ui.Child("Score", 0, 0, 10, 60, row.GameObject).GameObject.AddComponent<LayoutElement>();
            RowElement.PreferredWidth = 80;
            // A LayoutElement draws nothing by itself; the image gives the score an item whose
            // rectangle can be compared.
            Ui.AddTo<Image>(RowElement.GameObject.GetComponent<RectTransform>()!);
            var title = Ui.Child("Title", 0, 250, 10, 50, Panel.GameObject);
            Title = Ui.AddTo<Label>(title);
            Title.Text = "League";
            TitleFitter = title.GameObject.AddComponent<ContentSizeFitter>();
            // The title starts 10 wide and takes its width from its text, so a text change alone
            // must trigger a new layout.
            TitleFitter.HorizontalFit = FitMode.PreferredSize;
            var popupRoot = Ui.Scene.CreateObject("Popups");
            Popups = popupRoot.AddComponent<Canvas>();
            // Above the main canvas, so that the "canvas order" case, which sets -1, really swaps
            // the two.
            Popups.SortOrder = 5;
            Ui.Add("Toast", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0, 300), new Vector2(400, 80), popupRoot)
                .GameObject.AddComponent<Image>();
        }

        public UILayoutSystem Layout => Ui.Scene.GetSystem<UILayoutSystem>();
    }

    /// <summary>
    /// Each entry makes one change to a settled Screen and must alter the snapshot, or the theory
    /// fails. Some entries change a property, others the tree itself: a new parent, a destroyed
    /// object, an added component or another canvas.
    /// </summary>
    private static readonly Dictionary<string, Action<Screen>> Changes = new()
    {
        ["rect moved"] = s => s.Card.AnchoredPosition += new Vector2(30, 0),
        ["rect resized"] = s => s.Card.SizeDelta = new Vector2(320, 200),
        ["anchors"] = s => s.Card.AnchorMax = new Vector2(0.6f, 0.5f),
        ["pivot"] = s => s.Card.Pivot = new Vector2(0, 0),
        ["transform moved"] = s => s.Card.Transform.LocalPosition += new Vector3(0, 25, 0),
        ["turned"] = s => s.Card.Transform.LocalRotation = 30,
        ["scaled"] = s => s.Card.Transform.LocalScale = new Vector2(1.5f, 1.5f),
        ["hidden"] = s => s.Card.GameObject.SetActive(false),
        ["graphic off"] = s => s.CardImage.Enabled = false,
        ["new parent"] = s => s.Card.GameObject.SetParent(s.Ui.CanvasObject),
        ["drawn last"] = s => s.Card.GameObject.SetAsLastSibling(),
        ["faded"] = s => s.Fade.Alpha = 0.4f,
        ["controls off"] = s => s.Fade.Interactable = false,
        ["pointer through"] = s => s.Fade.BlocksInput = false,
        ["mask off"] = s => s.Mask.Enabled = false,
        ["text in a group"] = s => s.RowLabel.Text = "Goalkeeper and captain",
        ["font in a group"] = s => s.RowLabel.FontSize = 48,
        ["text in a fitter"] = s => s.Title.Text = "League table after the last round",
        ["fitter mode"] = s => s.TitleFitter.VerticalFit = FitMode.PreferredSize,
        ["group spacing"] = s => s.Row.Spacing = 40,
        ["group padding"] = s => s.Row.Padding = new Padding(Left: 25),
        ["element size"] = s => s.RowElement.PreferredWidth = 200,
        ["canvas order"] = s => s.Popups.SortOrder = -1,
        ["canvas size"] = s => s.Ui.Canvas.ReferenceWidth = 1600,
        ["screen resized"] = s => s.Ui.Runtime.Screen.Resize(1280, 1024),
        ["destroyed"] = s => s.Ui.Scene.Destroy(s.Card.GameObject),
        ["graphic destroyed"] = s => s.Ui.Scene.Destroy(s.CardImage),
        ["new widget"] = s => s.Ui.AddTo<Image>(s.Ui.Child("Badge", 0, 0, 50, 50, s.Panel.GameObject)),
        ["group added"] = s => s.Panel.GameObject.AddComponent<VerticalLayoutGroup>(),
        ["group moved"] = s => s.Row.GameObject.SetParent(s.Card.GameObject),
        ["canvas off"] = s => s.Popups.Enabled = false,
        ["new canvas"] = s =>
        {
            var root = s.Ui.Scene.CreateObject("Tooltips");
            root.AddComponent<Canvas>().SortOrder = 9;
            s.Ui.Add("Tip", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 40), root)
                .GameObject.AddComponent<Image>();
        },
    };

    /// <summary>
    /// The theory receives names rather than the delegates, so each case shows up under a readable
    /// name and a new entry in Changes is picked up by itself.
    /// </summary>
    public static TheoryData<string> ChangeNames => [.. Changes.Keys];

    /// <summary>
    /// Turns a frame into text, one line per item in drawing order, so a pure order change such as
    /// "drawn last" also counts as a difference. ToList builds the strings at once, which keeps an
    /// earlier snapshot valid after later layouts.
    /// </summary>
    private static List<string> Snapshot(UIFrame frame) =>
        frame.Items.Select(i => $"{i.Graphic.GameObject.Name} {i.ScreenRect} {i.Clip} {i.Fade}").ToList();

    [Theory]
    [MemberData(nameof(ChangeNames))]
    public void A_change_between_frames_reaches_the_next_layout(string change)
    {
        var s = new Screen();
        // Lets the scene settle first, so that a difference afterwards comes from the change and
        // not from the first layouts.
        s.Ui.Step(2);
        var before = Snapshot(s.Layout.Refresh(s.Ui.Scene));

        Changes[change](s);
        // Refresh has to come before Run. After a full run the stored layout would be up to date,
        // and a missed change would go unnoticed.
        var refreshed = Snapshot(s.Layout.Refresh(s.Ui.Scene));
        var fresh = Snapshot(s.Layout.Run(s.Ui.Scene));

        // Guards the test itself: a change without visible effect would make the next comparison
        // pass for nothing.
        Assert.NotEqual(before, fresh);
        Assert.Equal(fresh, refreshed);
    }

    [Fact]
    public void A_change_is_seen_by_the_pointer_in_the_next_frame()
    {
        var s = new Screen();
        s.Ui.Step(2);
        // The centre of the card: the panel's centre shifted by the card's offset of -200, 100.
        var at = s.Ui.Screen(960 - 200, 540 + 100);
        Assert.Equal("Card", UIHitTest.Topmost(s.Layout.Refresh(s.Ui.Scene), at)?.Graphic.GameObject.Name);

        // The card covered x 610..910 and now covers 310..610, so the point at 760 falls through
        // to the panel.
        s.Card.AnchoredPosition += new Vector2(-300, 0);
        s.Ui.Input.ReportPointerPosition(at);
        // A single frame has to be enough; hovering "Card" here would mean that the pointer was
        // tested against the old places.
        s.Ui.Step();

        Assert.Equal("Panel", s.Ui.Scene.GetSystem<UIEventSystem>().Hovered?.Name);
    }

    [Fact]
    public void A_fitter_sizing_a_column_it_sits_in_settles_by_the_next_frame()
    {
        // The column's own fitter reads its child's height before the child's fitter has grown it, so
        // one pass leaves the column short; the layout runs again until a pass moves nothing.
        var ui = new UiScene();
        var column = ui.Box("Column", 960, 540, 400, 10);
        // Without height control the column asks for the height its child has at that moment,
        // which is why the order of the two fitters matters.
        column.GameObject.AddComponent<VerticalLayoutGroup>();
        column.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var text = ui.Child("Text", 0, 0, 400, 10, column.GameObject);
        var label = ui.AddTo<Label>(text);
        text.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        label.Text = "One";
        // Settles on one line first, so that the growth to three lines below starts from a
        // finished layout.
        ui.Step(3);

        label.Text = "One<br>Two<br>Three";
        ui.Step(2);

        Assert.Equal(label.PreferredHeight, text.Size.Y, 0.01f);
        // The group has no padding and a single child, so the column must end exactly as high as
        // the text.
        Assert.Equal(text.Size.Y, column.Size.Y, 0.01f);
    }
}
