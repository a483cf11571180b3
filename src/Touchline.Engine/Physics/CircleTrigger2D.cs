using System.Numerics;

namespace Touchline.Engine;

/// <summary>A round trigger area; its radius grows with the larger of the object's two scales.</summary>
public class CircleTrigger2D : Trigger2D
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set => radius = MathF.Max(0f, value);
    }

    public override Component CloneComponent() => new CircleTrigger2D { Offset = Offset, Radius = Radius };

    private protected override Vector2 HalfExtent(Vector2 scale)
    {
        var r = radius * MathF.Max(scale.X, scale.Y);
        return new Vector2(r, r);
    }
}
