namespace Touchline.Engine.UI;

public enum HorizontalAlign
{
    Left,
    Center,
    Right,
}

public enum VerticalAlign
{
    Top,
    Middle,
    Bottom,
}

/// <summary>What happens to text that does not fit its box.</summary>
public enum TextOverflow
{
    /// <summary>Every line is laid out, even past the box.</summary>
    Overflow,
    /// <summary>Lines below the box are dropped, and an unwrapped line is cut at the right edge.</summary>
    Truncate,
    /// <summary>As <see cref="Truncate"/>, with "..." where the text was cut.</summary>
    Ellipsis,
}

/// <summary>The box and rules one label's text is laid out with. Sizes are in canvas units.</summary>
public readonly record struct TextOptions(
    float Width,
    float Height,
    HorizontalAlign HorizontalAlign = HorizontalAlign.Left,
    VerticalAlign VerticalAlign = VerticalAlign.Top,
    bool Wrap = true,
    TextOverflow Overflow = TextOverflow.Overflow,
    float LineSpacing = 1f,
    bool AutoSize = false,
    float MinSize = 10f,
    float MaxSize = 72f);
