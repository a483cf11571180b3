using System.Numerics;

namespace Touchline.Engine.UI;

/// <summary>What the pointer is doing, as handed to the widgets' handlers. Positions are screen pixels, y down.</summary>
public sealed class PointerEventData
{
    internal PointerEventData(UIEventSystem system) => System = system;

    public UIEventSystem System { get; }

    public Vector2 Position { get; internal set; }

    /// <summary>Movement this event stands for: the frame's move, or for the first drag event the whole move since the press.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the pointer went down.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Wheel notches, positive when turned away from the user.</summary>
    public float Wheel { get; internal set; }

    /// <summary>The object of the topmost graphic under the pointer, or none.</summary>
    public GameObject? Hit { get; internal set; }

    /// <summary>The object whose component took the press (until a drag elsewhere releases it).</summary>
    public GameObject? Pressed { get; internal set; }

    /// <summary>The object whose component is being dragged.</summary>
    public GameObject? Dragged { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>The pointer in a widget's own space (pivot origin, y up, canvas units), or none when it cannot be placed.</summary>
    public Vector2? LocalPosition(RectTransform rect) => rect.ScreenToLocal(Position);

    /// <summary><see cref="Delta"/> in canvas units of the given canvas, y up.</summary>
    public Vector2 CanvasDelta(Canvas canvas)
    {
        var s = canvas.ScaleFactor;
        return s <= 0 ? Vector2.Zero : new Vector2(Delta.X / s, -Delta.Y / s);
    }
}
