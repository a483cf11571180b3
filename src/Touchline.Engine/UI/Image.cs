namespace Touchline.Engine.UI;

public enum FillMethod
{
    /// <summary>The whole image.</summary>
    None,
    Horizontal,
    Vertical,
    /// <summary>A wedge sweeping round the centre, as a clock hand does.</summary>
    Radial360,
}

/// <summary>Where a fill starts: Left/Right for horizontal, Bottom/Top for vertical, any edge's direction for radial.</summary>
public enum FillOrigin
{
    Left,
    Right,
    Bottom,
    Top,
}

/// <summary>A sprite (by name, from the game's art) or a plain colour filling the widget's rectangle.</summary>
public sealed class Image : Graphic, ICloneableComponent
{
    private float fillAmount = 1f;

    /// <summary>Name of the sprite in the art catalogue; none draws a plain rectangle of <see cref="Graphic.Color"/>.</summary>
    public string? Sprite { get; set; }

    public FillMethod FillMethod { get; set; }
    public FillOrigin FillOrigin { get; set; }
    public bool FillClockwise { get; set; } = true;

    /// <summary>Share of the image shown, 0..1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0 : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Draw the sprite at its own shape, centred and as large as fits, instead of stretched to the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    public Component CloneComponent() => CopyGraphicTo(new Image
    {
        Sprite = Sprite,
        FillMethod = FillMethod,
        FillOrigin = FillOrigin,
        FillClockwise = FillClockwise,
        FillAmount = FillAmount,
        PreserveAspect = PreserveAspect,
    });
}
