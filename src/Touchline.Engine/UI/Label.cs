namespace Touchline.Engine.UI;

/// <summary>
/// Text in a widget's rectangle, with markup (see <see cref="Markup"/>). The engine lays it out
/// through the runtime's text measurer; the backend draws the resulting runs.
/// </summary>
public sealed class Label : Graphic, ICloneableComponent, ILayoutSource
{
    // The laid-out text, the one-line measure and the wrapped measure are asked for in turn; each keeps its own result.
    private readonly LayoutKey?[] keys = new LayoutKey?[3];
    private readonly TextLayoutResult[] results = new TextLayoutResult[3];

    public Label() => RaycastTarget = false;

    public string Text { get; set => SetText(ref field, value); } = "";

    /// <summary>Size in canvas units.</summary>
    public float FontSize { get; set => SetText(ref field, value); } = 32;

    public bool Bold { get; set => SetText(ref field, value); }

    /// <summary>The font face by name; empty for the default face. A face the backend does not have draws in the default one.</summary>
    public string FontFace { get; set => SetText(ref field, value); } = "";

    public HorizontalAlign HorizontalAlign { get; set => SetText(ref field, value); }
    public VerticalAlign VerticalAlign { get; set => SetText(ref field, value); }
    public bool Wrap { get; set => SetText(ref field, value); } = true;
    public TextOverflow Overflow { get; set => SetText(ref field, value); }

    /// <summary>Multiplies the distance between lines.</summary>
    public float LineSpacing { get; set => SetText(ref field, value); } = 1f;

    /// <summary>Shrink (or grow) the text between <see cref="MinFontSize"/> and <see cref="MaxFontSize"/> to the largest size that fits.</summary>
    public bool AutoSize { get; set => SetText(ref field, value); }

    public float MinFontSize { get; set => SetText(ref field, value); } = 10;
    public float MaxFontSize { get; set => SetText(ref field, value); } = 72;

    /// <summary>Space between the rectangle's edges and the text.</summary>
    public Padding Margins { get; set => SetText(ref field, value); }

    /// <summary>When off the text shows exactly as written, tags included.</summary>
    public bool RichText { get; set => SetText(ref field, value); } = true;

    /// <summary>The text laid out in the current rectangle (positions from the top-left inside the margins, y down).</summary>
    public TextLayoutResult Layout
    {
        get
        {
            var size = RectTransform.Size;
            return LayoutIn(0, size.X - Margins.Horizontal, size.Y - Margins.Vertical, Wrap);
        }
    }

    /// <summary>Width of the text on one line with no wrapping, margins included.</summary>
    public float PreferredWidth => LayoutIn(1, Unbounded, Unbounded, false).Width + Margins.Horizontal;

    /// <summary>Height of the text wrapped at the current width, margins included.</summary>
    public float PreferredHeight
    {
        get
        {
            var w = RectTransform.Size.X - Margins.Horizontal;
            return LayoutIn(2, Wrap ? w : Unbounded, Unbounded, Wrap).Height + Margins.Vertical;
        }
    }

    /// <summary>The text as the reader sees it, lines joined by '\n'.</summary>
    public string VisibleText => Layout.PlainText;

    private const float Unbounded = 1e9f;

    /// <summary>
    /// The text is drawn as it stands whenever it changes; the layout has to run again only when
    /// the text's size sizes something: its own widget through a fitter, or its place in a group.
    /// </summary>
    private void SetText<T>(ref T store, T value)
    {
        if (EqualityComparer<T>.Default.Equals(store, value)) return;
        store = value;
        if (GameObject == null) return;
        if (GameObject.GetComponent<ContentSizeFitter>() != null || GameObject.Parent?.GetComponent<LayoutGroup>() != null) NoteLayoutChange();
    }
    private static readonly FixedTextMeasurer HeadlessMeasurer = new();

    private TextLayoutResult LayoutIn(int slot, float width, float height, bool wrap)
    {
        var measurer = GameObject?.Scene.Runtime.TextMeasurer ?? HeadlessMeasurer;
        var options = new TextOptions(
            MathF.Max(0, width), MathF.Max(0, height), HorizontalAlign, VerticalAlign, wrap,
            Overflow, LineSpacing, AutoSize, MinFontSize, MaxFontSize);
        var key = new LayoutKey(Text, FontSize, Bold, FontFace, Color, RichText, options, measurer);
        if (keys[slot] == key) return results[slot];
        var source = RichText ? Text : Markup.Escape(Text);
        var elements = Markup.Parse(source, new TextStyle(FontSize, Bold, Color, FontFace));
        results[slot] = TextLayout.Layout(elements, FontSize, options, measurer);
        keys[slot] = key;
        return results[slot];
    }

    public Component CloneComponent() => CopyGraphicTo(new Label
    {
        Text = Text,
        FontSize = FontSize,
        Bold = Bold,
        FontFace = FontFace,
        HorizontalAlign = HorizontalAlign,
        VerticalAlign = VerticalAlign,
        Wrap = Wrap,
        Overflow = Overflow,
        LineSpacing = LineSpacing,
        AutoSize = AutoSize,
        MinFontSize = MinFontSize,
        MaxFontSize = MaxFontSize,
        Margins = Margins,
        RichText = RichText,
    });

    private readonly record struct LayoutKey(string Text, float Size, bool Bold, string Face, Color Color, bool Rich, TextOptions Options, ITextMeasurer Measurer);
}
