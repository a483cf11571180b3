using System.Numerics;

namespace Touchline.Engine;

/// <summary>
/// A trigger area on an object. It follows the object's world position and scale; its offset is
/// in the object's own units. While live it takes part in its scene's <see cref="ContactSystem2D"/>.
/// </summary>
public abstract class Trigger2D : Component, ICloneableComponent
{
    private static int lastId;
    private ContactSystem2D? system;

    internal int ContactId { get; } = Interlocked.Increment(ref lastId);

    public Vector2 Offset { get; set; }

    /// <summary>The object's tag, which the other side of a contact reads.</summary>
    public string Tag => GameObject.Tag;

    /// <summary>Centre in world units, as of the last contact step.</summary>
    public Vector2 WorldCenter { get; private set; }

    internal float MinX { get; private set; }
    internal float MaxX { get; private set; }
    internal float MinY { get; private set; }
    internal float MaxY { get; private set; }

    /// <summary>Half the extent in world units along each axis (a circle's radius on both).</summary>
    public Vector2 WorldHalfExtent { get; private set; }

    /// <summary>True when this area and the other overlap where they stand now.</summary>
    public bool Overlaps(Trigger2D other)
    {
        UpdateBounds();
        other.UpdateBounds();
        return OverlapsPlaced(other);
    }

    /// <summary>The areas this one touched at the last contact step.</summary>
    public void GetTouching(List<Trigger2D> into) => system?.GetTouching(this, into);

    public abstract Component CloneComponent();

    /// <summary>Centre and scale in the world; an area placed by other means (a widget's rectangle) overrides this.</summary>
    protected virtual (Vector2 Center, Vector2 Scale) WorldPlacement()
    {
        var p = Transform.TransformPoint(new Vector3(Offset, 0f));
        return (new Vector2(p.X, p.Y), Transform.LossyScale);
    }

    /// <summary>Half extent in world units for the given world scale.</summary>
    private protected abstract Vector2 HalfExtent(Vector2 scale);

    internal void UpdateBounds()
    {
        var (center, scale) = WorldPlacement();
        var half = HalfExtent(new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y)));
        WorldCenter = center;
        WorldHalfExtent = half;
        MinX = center.X - half.X;
        MaxX = center.X + half.X;
        MinY = center.Y - half.Y;
        MaxY = center.Y + half.Y;
    }

    internal bool OverlapsPlaced(Trigger2D other) => (this, other) switch
    {
        (CircleTrigger2D a, CircleTrigger2D b) => Overlap2D.CircleCircle(a.WorldCenter, a.WorldHalfExtent.X, b.WorldCenter, b.WorldHalfExtent.X),
        (CircleTrigger2D a, _) => Overlap2D.CircleBox(a.WorldCenter, a.WorldHalfExtent.X, other.WorldCenter, other.WorldHalfExtent),
        (_, CircleTrigger2D b) => Overlap2D.CircleBox(b.WorldCenter, b.WorldHalfExtent.X, WorldCenter, WorldHalfExtent),
        _ => Overlap2D.BoxBox(WorldCenter, WorldHalfExtent, other.WorldCenter, other.WorldHalfExtent),
    };

    private protected override void LiveChanged(bool live)
    {
        if (live)
        {
            system = Scene.GetSystem<ContactSystem2D>();
            system.Register(this);
        }
        else
        {
            system?.Unregister(this);
            system = null;
        }
    }
}
