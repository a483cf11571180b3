namespace Touchline.Engine;

/// <summary>
/// What an animation state can drive on its object. Position and rotation are added to the
/// object's resting place and turn, scale and opacity multiply its resting size and opacity, so
/// one state suits every object that plays it wherever it stands.
/// </summary>
public enum AnimatedProperty
{
    PositionX,
    PositionY,
    ScaleX,
    ScaleY,
    /// <summary>Degrees, counter-clockwise.</summary>
    Rotation,
    /// <summary>Opacity of the object's fade group, or else of its sprites and widget graphics.</summary>
    Alpha,
}
