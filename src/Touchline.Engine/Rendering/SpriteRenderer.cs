using System.Numerics;

namespace Touchline.Engine;

/// <summary>
/// A picture in the world, centred on its object: a named sprite (or a plain rectangle when the
/// name is empty) tinted by a colour, sized in world units and scaled and turned with the object.
/// </summary>
public sealed class SpriteRenderer : Component, ICloneableComponent, IWorldDrawable, ITintable
{
    public string Sprite { get; set; } = "";
    public Color Color { get; set; } = Color.White;

    /// <summary>Size in world units before the object's scale.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    public int SortingOrder { get; set; }
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }
    public bool Visible { get; set; } = true;

    public float Depth => Transform.PositionZ;

    public bool IsDrawn => IsActiveAndEnabled && Visible && Color.A > 0;

    public Vector2 WorldCenter => Transform.Position2;

    public Vector2 WorldSize
    {
        get
        {
            var s = Transform.LossyScale;
            return Size * new Vector2(MathF.Abs(s.X), MathF.Abs(s.Y));
        }
    }

    /// <summary>Degrees, counter-clockwise in the world.</summary>
    public float WorldRotation => Transform.Rotation;

    /// <summary>A negative scale mirrors the picture as a flip does.</summary>
    public bool DrawnFlippedX => FlipX ^ (Transform.LossyScale.X < 0);

    public bool DrawnFlippedY => FlipY ^ (Transform.LossyScale.Y < 0);

    public Component CloneComponent() => new SpriteRenderer
    {
        Sprite = Sprite, Color = Color, Size = Size, SortingOrder = SortingOrder, FlipX = FlipX, FlipY = FlipY, Visible = Visible,
    };

    private protected override void LiveChanged(bool live) => WorldDrawList.Register(this, live);
}
