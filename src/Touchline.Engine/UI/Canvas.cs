using System.Numerics;

namespace Touchline.Engine.UI;

/// <summary>
/// The root of a widget tree. Its rectangle is the reference resolution (1920x1080 unless set),
/// scaled uniformly to fit the screen and centred, with bars where the shapes differ. Canvases
/// draw in ascending <see cref="SortOrder"/>; within one, later objects in the tree draw on top.
/// </summary>
public sealed class Canvas : Component, ICloneableComponent
{
    public float ReferenceWidth { get; set => SetLayout(ref field, value); } = 1920;
    public float ReferenceHeight { get; set => SetLayout(ref field, value); } = 1080;
    public int SortOrder { get; set => SetLayout(ref field, value); }

    public Vector2 ReferenceSize => new(ReferenceWidth, ReferenceHeight);

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor
    {
        get
        {
            var screen = Runtime.Screen;
            return MathF.Min(screen.Width / ReferenceWidth, screen.Height / ReferenceHeight);
        }
    }

    /// <summary>Where the canvas lies on the screen, in pixels (y down); outside it are the bars.</summary>
    public Rect ScreenArea
    {
        get
        {
            var screen = Runtime.Screen;
            var s = ScaleFactor;
            var w = ReferenceWidth * s;
            var h = ReferenceHeight * s;
            return new Rect((screen.Width - w) / 2f, (screen.Height - h) / 2f, w, h);
        }
    }

    public Vector2 CanvasToScreen(Vector2 canvasPoint)
    {
        var area = ScreenArea;
        var s = ScaleFactor;
        return new Vector2(area.X + canvasPoint.X * s, area.Y + (ReferenceHeight - canvasPoint.Y) * s);
    }

    public Vector2 ScreenToCanvas(Vector2 screenPoint)
    {
        var area = ScreenArea;
        var s = ScaleFactor;
        return new Vector2((screenPoint.X - area.X) / s, ReferenceHeight - (screenPoint.Y - area.Y) / s);
    }

    public RectTransform RectTransform => GameObject.GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    protected override void Awake()
    {
        if (GameObject.GetComponent<RectTransform>() == null) GameObject.AddComponent<RectTransform>();
    }

    // Also runs when the canvas survives into a new scene, which then needs its own layout and input.
    private protected override void LiveChanged(bool live)
    {
        if (!live) return;
        Scene.GetSystem<UILayoutSystem>();
        Scene.GetSystem<UIEventSystem>();
    }

    public Component CloneComponent() => new Canvas { ReferenceWidth = ReferenceWidth, ReferenceHeight = ReferenceHeight, SortOrder = SortOrder };
}
