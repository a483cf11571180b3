namespace Touchline.Engine;

/// <summary>
/// Something the backend draws in the world under the camera: sprites and particle effects.
/// Lower sorting orders are drawn first; within one order, objects further back (larger z) first.
/// </summary>
public interface IWorldDrawable
{
    int SortingOrder { get; }

    /// <summary>The object's z, used within one sorting order.</summary>
    float Depth { get; }

    /// <summary>True when there is anything to draw this frame.</summary>
    bool IsDrawn { get; }
}
