using Touchline.Engine;
using Touchline.Engine.UI;

namespace Touchline.Game;

/// <summary>
/// The font a label was last given by the localisation (its face and size factor), and the sizes
/// the label was designed with, so that switching from one language's font to another's and back
/// restores them exactly.
/// </summary>
public sealed class LabelFont : Component, ICloneableComponent
{
    private float designedSize;
    private float designedMin;
    private float designedMax;
    private float appliedSize = float.NaN;

    /// <summary>The font now on the label; none until the localisation first sets one.</summary>
    public FontChoice? Font { get; private set; }

    public void Apply(Label label, FontChoice font)
    {
        // A size set from outside since the last switch is the new designed size.
        if (Font == null || label.FontSize != appliedSize)
        {
            var scale = Font?.sizeScale is > 0 and var s ? s : 1f;
            designedSize = label.FontSize / scale;
            designedMin = label.MinFontSize / scale;
            designedMax = label.MaxFontSize / scale;
        }
        Font = font;
        label.FontFace = font.face;
        var factor = font.sizeScale > 0 ? font.sizeScale : 1f;
        label.FontSize = designedSize * factor;
        label.MinFontSize = designedMin * factor;
        label.MaxFontSize = designedMax * factor;
        appliedSize = label.FontSize;
    }

    // A copy of a label already set in one language's font keeps its designed sizes, so the copy is not scaled twice.
    public Component CloneComponent() => new LabelFont
    {
        designedSize = designedSize,
        designedMin = designedMin,
        designedMax = designedMax,
        appliedSize = appliedSize,
        Font = Font,
    };
}
