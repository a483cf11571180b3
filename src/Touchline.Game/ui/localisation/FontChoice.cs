namespace Touchline.Game;

/// <summary>
/// A font the labels of a language use: the face and a size factor. Cyrillic words run longer
/// than their Latin counterparts, so the Russian font is set a little tighter to keep them in
/// their boxes.
/// </summary>
public sealed class FontChoice
{
    /// <summary>Name of the face in content/fonts, without the extension.</summary>
    public string face = "";

    /// <summary>Multiplies the label's designed text size.</summary>
    public float sizeScale = 1f;
}
