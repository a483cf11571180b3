using System.Numerics;

namespace Touchline.Engine;

/// <summary>A rectangular trigger area, always aligned with the axes; its size scales with the object.</summary>
public class BoxTrigger2D : Trigger2D
{
    private Vector2 size = Vector2.One;

    public Vector2 Size
    {
        get => size;
        set => size = Vector2.Max(Vector2.Zero, value);
    }

    public override Component CloneComponent() => new BoxTrigger2D { Offset = Offset, Size = Size };

    private protected override Vector2 HalfExtent(Vector2 scale) => size * 0.5f * scale;
}
