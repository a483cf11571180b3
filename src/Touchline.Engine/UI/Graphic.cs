namespace Touchline.Engine.UI;

/// <summary>Something drawn in a widget's rectangle: an image or a label.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Multiplies <see cref="Color"/>; buttons and toggles set it to show their state.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Whether the pointer can hit this graphic. A hit stops at the topmost graphic that takes it.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Where the layout last placed this graphic; the layout refills it rather than making a new one each frame.</summary>
    internal UIDrawItem? DrawItem { get; set; }

    public RectTransform RectTransform => GameObject.GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    protected override void Awake()
    {
        if (GameObject.GetComponent<RectTransform>() == null) GameObject.AddComponent<RectTransform>();
    }

    /// <summary>The colour drawn: <see cref="Color"/> times <see cref="Tint"/>, its opacity times the fade groups' above it.</summary>
    public Color DrawColor(float groupAlpha)
    {
        var c = Color * Tint;
        return c.WithAlpha(c.Alpha * groupAlpha);
    }

    /// <summary>Copies the shared settings onto a copy made from a template.</summary>
    protected T CopyGraphicTo<T>(T copy) where T : Graphic
    {
        copy.Color = Color;
        copy.Tint = Tint;
        copy.RaycastTarget = RaycastTarget;
        return copy;
    }
}
