/*
 * Keeps an object's placement relative to its parent and derives world values on demand by
 * recursing up the parent chain. Only the three local properties hold state; no world value is
 * cached, so a read costs a step per ancestor and reflects a parent's move at once. The world
 * setters convert to local values and store them through the local properties, whose setters tell
 * the owning object of the change.
 */
using System.Numerics;

namespace Touchline.Engine;

/// <summary>
/// Place of an object in 2D (z is kept for depth sorting of world sprites): local position,
/// rotation in degrees and scale relative to the parent.
/// </summary>
public sealed class Transform
{
    internal Transform(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }
    public Vector3 LocalPosition
    {
        get;
        set
        {
            // An equal value returns before the notification, so assigning the same position every
            // frame reports no change.
            if (field == value) return;
            field = value;
            GameObject.TransformChanged();
        }
    }

    public float LocalRotation
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            GameObject.TransformChanged();
        }
    }

    public Vector2 LocalScale
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            GameObject.TransformChanged();
        }
    } = Vector2.One;

    public Vector3 Position
    {
        get
        {
            var parent = GameObject.Parent?.Transform;
            return parent == null ? LocalPosition : parent.TransformPoint(LocalPosition);
        }
        set
        {
            var parent = GameObject.Parent?.Transform;
            LocalPosition = parent == null ? value : parent.InverseTransformPoint(value);
        }
    }

    public Vector2 Position2
    {
        get { var p = Position; return new Vector2(p.X, p.Y); }
        // Reads the current world z back in, so a 2D move keeps the depth.
        set => Position = new Vector3(value, Position.Z);
    }

    /// <summary>The world z alone (depth order), without turning and scaling x and y through every parent.</summary>
    public float PositionZ => LocalPosition.Z + (GameObject.Parent?.Transform.PositionZ ?? 0f);

    public float Rotation
    {
        get => LocalRotation + (GameObject.Parent?.Transform.Rotation ?? 0f);
        // Under a parent turned 30 degrees in the world, setting 90 stores 60.
        set => LocalRotation = value - (GameObject.Parent?.Transform.Rotation ?? 0f);
    }

    public Vector2 LossyScale => LocalScale * (GameObject.Parent?.Transform.LossyScale ?? Vector2.One);

    public Vector3 TransformPoint(Vector3 local)
    {
        // Scale, then turn, then shift: with scale 2, rotation 90 and position (5, 0), the point
        // (1, 0) becomes (2, 0), (0, 2), then (5, 2). InverseTransformPoint must undo these in
        // reverse order.
        var scaled = new Vector2(local.X, local.Y) * LocalScale;
        var rotated = Rotate(scaled, LocalRotation);
        var inParent = new Vector3(rotated + new Vector2(LocalPosition.X, LocalPosition.Y), local.Z + LocalPosition.Z);
        var parent = GameObject.Parent?.Transform;
        return parent == null ? inParent : parent.TransformPoint(inParent);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var parent = GameObject.Parent?.Transform;
        // The ancestors are undone first, from the root down, leaving a point in the parent's
        // space.
        var inParent = parent == null ? world : parent.InverseTransformPoint(world);
        var offset = new Vector2(inParent.X - LocalPosition.X, inParent.Y - LocalPosition.Y);
        var unrotated = Rotate(offset, -LocalRotation);
        // An axis scaled to zero has no inverse; it yields 0 instead of infinity or NaN.
        var sx = LocalScale.X == 0 ? 0 : unrotated.X / LocalScale.X;
        var sy = LocalScale.Y == 0 ? 0 : unrotated.Y / LocalScale.Y;
        return new Vector3(sx, sy, inParent.Z - LocalPosition.Z);
    }

    private static Vector2 Rotate(Vector2 v, float degrees)
    {
        if (degrees == 0) return v;
        var r = degrees * (MathF.PI / 180f);
        var (s, c) = MathF.SinCos(r);
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }
}
