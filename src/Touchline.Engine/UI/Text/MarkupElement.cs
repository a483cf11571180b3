namespace Touchline.Engine.UI;

public enum MarkupElementKind
{
    /// <summary>Characters in one style.</summary>
    Text,
    /// <summary>An inline icon as tall as the text; <see cref="MarkupElement.Text"/> is its sprite name.</summary>
    Sprite,
    /// <summary>A forced line break (a br tag or a newline).</summary>
    LineBreak,
}

/// <summary>One piece of parsed markup with the style in force there.</summary>
public readonly record struct MarkupElement(MarkupElementKind Kind, string Text, TextStyle Style);
