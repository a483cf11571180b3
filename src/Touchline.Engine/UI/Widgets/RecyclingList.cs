using System.Numerics;

namespace Touchline.Engine.UI;

/// <summary>
/// A long vertical list in a <see cref="ScrollView"/> that keeps only the rows in view: row views
/// are copies of <see cref="RowTemplate"/>, and a row scrolled out of view is put aside and bound
/// again to the row scrolling in. The content is sized for every row, so the scroll position and
/// its bounds are those of the whole list. Call <see cref="Reload"/> when the rows change.
/// </summary>
public sealed class RecyclingList : Component, IRemapsReferences, ICloneableComponent
{
    private readonly Dictionary<int, GameObject> shown = [];
    private readonly Stack<GameObject> spare = new();
    private readonly List<float> tops = [];
    private readonly List<float> heights = [];
    private IRecyclingListSource? source;
    private ScrollView? scroll;
    private int first;
    private int last = -1;

    /// <summary>The row view copied for each visible row; it is kept switched off itself.</summary>
    public GameObject? RowTemplate
    {
        get => rowTemplate;
        set
        {
            rowTemplate = value;
            rowTemplate?.SetActive(false);
        }
    }

    private GameObject? rowTemplate;
    private ScrollView? hooked;

    /// <summary>The scroll view the list lives in; the one on this object unless set.</summary>
    public ScrollView? ScrollView { get; set; }

    public float RowHeight { get; set; } = 80f;
    public float Spacing { get; set; }
    public Padding Padding { get; set; }

    public IRecyclingListSource? Source
    {
        get => source;
        set
        {
            source = value;
            Reload();
        }
    }

    public int RowCount => tops.Count;

    /// <summary>Row views made so far (shown or put aside).</summary>
    public int RowViewCount => shown.Count + spare.Count;

    /// <summary>The rows in view, first to last; empty when none.</summary>
    public (int First, int Last) VisibleRange => (first, last);

    /// <summary>The view showing row <paramref name="index"/>, or none when it is out of view.</summary>
    public GameObject? RowView(int index) => shown.GetValueOrDefault(index);

    /// <summary>Rebuilds the list from the source: the content's height, then every visible row bound afresh.</summary>
    public void Reload()
    {
        tops.Clear();
        heights.Clear();
        var count = source?.RowCount ?? 0;
        var y = Padding.Top;
        for (var i = 0; i < count; i++)
        {
            var h = source!.RowHeight(i);
            if (!(h >= 0)) h = RowHeight;
            tops.Add(y);
            heights.Add(h);
            y += h + (i < count - 1 ? Spacing : 0);
        }
        var content = Scroll?.Content;
        if (content != null)
        {
            content.AnchorMin = new Vector2(content.AnchorMin.X, 1);
            content.AnchorMax = new Vector2(content.AnchorMax.X, 1);
            content.Pivot = new Vector2(content.Pivot.X, 1);
            content.SetSize(1, y + Padding.Bottom);
        }
        Refresh(true);
    }

    /// <summary>Binds every visible row again (the rows' records changed, not their number).</summary>
    public void RefreshRows() => Refresh(true);

    /// <summary>Scrolls so that row <paramref name="index"/> is at the top of the view, or as near as the list's end allows.</summary>
    public void ScrollToRow(int index)
    {
        var content = Scroll?.Content;
        if (content == null || tops.Count == 0) return;
        index = Math.Clamp(index, 0, tops.Count - 1);
        var (offset, _) = Window();
        Scroll!.StopMovement();
        Scroll.ScrollBy(new Vector2(0, tops[index] - offset));
        Refresh(false);
    }

    private ScrollView? Scroll => ScrollView ?? scroll;

    protected override void Awake() => scroll = GameObject.GetComponent<ScrollView>();

    protected override void OnEnable() => Hook();

    protected override void OnDisable()
    {
        if (hooked != null) hooked.Changed -= OnScrolled;
        hooked = null;
    }

    // Rows follow the scroll view in the same frame it moves, not a frame later.
    private void Hook()
    {
        var s = Scroll;
        if (s == hooked || !IsActiveAndEnabled) return;
        if (hooked != null) hooked.Changed -= OnScrolled;
        hooked = s;
        if (s != null) s.Changed += OnScrolled;
    }

    private void OnScrolled(Vector2 position) => Refresh(false);

    protected internal override void LateUpdate() => Refresh(false);

    // How far the view's top is below the content's top, and the view's height, in content units.
    private (float Offset, float Height) Window()
    {
        var view = Scroll?.Viewport ?? Scroll?.GameObject.GetComponent<RectTransform>();
        var content = Scroll?.Content;
        if (view == null || content == null || !Matrix3x2.Invert(content.LocalToCanvas, out var toContent)) return (0, 0);
        Span<Vector2> c = stackalloc Vector2[4];
        RectTransform.Corners(view.Rect, view.LocalToCanvas * toContent, c);
        var bounds = Rect.Bounds(c);
        return (content.Rect.YMax - bounds.YMax, bounds.Height);
    }

    private void Refresh(bool rebind)
    {
        if (GameObject == null || Scroll?.Content == null || RowTemplate == null) return;
        Hook();
        var (offset, height) = Window();
        var (from, to) = Range(offset, offset + height);
        foreach (var index in shown.Keys.ToArray())
            if (index < from || index > to)
            {
                var row = shown[index];
                shown.Remove(index);
                if (row.IsDestroyed) continue;
                row.SetActive(false);
                spare.Push(row);
            }
        for (var i = from; i <= to; i++)
        {
            if (shown.TryGetValue(i, out var row) && !row.IsDestroyed)
            {
                if (rebind) Bind(row, i);
                continue;
            }
            row = spare.Count > 0 ? spare.Pop() : Scene.Instantiate(RowTemplate, Scroll.Content.GameObject);
            // Switched on before binding, so the row view has woken and can be filled; no frame is drawn in between.
            shown[i] = row;
            row.SetActive(true);
            Bind(row, i);
        }
        first = from;
        last = to;
    }

    private void Bind(GameObject row, int index)
    {
        var rt = row.GetComponent<RectTransform>() ?? row.AddComponent<RectTransform>();
        rt.AnchorMin = new Vector2(0, 1);
        rt.AnchorMax = Vector2.One;
        rt.Pivot = new Vector2(0.5f, 1);
        rt.SizeDelta = new Vector2(-Padding.Horizontal, heights[index]);
        rt.AnchoredPosition = new Vector2((Padding.Left - Padding.Right) / 2f, -tops[index]);
        source!.BindRow(row, index);
    }

    // The rows that meet the span [top, bottom) measured down from the content's top; an empty range when none.
    private (int From, int To) Range(float top, float bottom)
    {
        if (tops.Count == 0 || bottom <= top) return (0, -1);
        var from = LastStartingAtOrBefore(top);
        if (from < 0) from = 0;
        if (tops[from] + heights[from] <= top) from++;
        var to = LastStartingAtOrBefore(bottom - 0.001f);
        if (to < from) return (0, -1);
        return (from, to);
    }

    private int LastStartingAtOrBefore(float y)
    {
        int lo = 0, hi = tops.Count - 1, found = -1;
        while (lo <= hi)
        {
            var mid = (lo + hi) / 2;
            if (tops[mid] <= y)
            {
                found = mid;
                lo = mid + 1;
            }
            else hi = mid - 1;
        }
        return found;
    }

    public void RemapReferences(IReadOnlyDictionary<Component, Component> copies) => ScrollView = copies.Remap(ScrollView);

    public Component CloneComponent() => new RecyclingList
    {
        RowTemplate = RowTemplate,
        ScrollView = ScrollView,
        RowHeight = RowHeight,
        Spacing = Spacing,
        Padding = Padding,
    };
}
