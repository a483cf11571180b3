using System.Numerics;

namespace Touchline.Engine;

/// <summary>
/// Overlap tests of the trigger shapes. Shapes overlap when they share area: circles or boxes
/// that only meet along an edge do not, so neighbouring areas laid edge to edge never touch.
/// </summary>
public static class Overlap2D
{
    public static bool CircleCircle(Vector2 a, float radiusA, Vector2 b, float radiusB)
    {
        var reach = radiusA + radiusB;
        return Vector2.DistanceSquared(a, b) < reach * reach;
    }

    public static bool CircleBox(Vector2 circle, float radius, Vector2 box, Vector2 halfSize)
    {
        var dx = MathF.Abs(circle.X - box.X);
        var dy = MathF.Abs(circle.Y - box.Y);
        // A centre inside the box counts even for a circle of no size.
        if (dx < halfSize.X && dy < halfSize.Y) return true;
        var ox = MathF.Max(dx - halfSize.X, 0f);
        var oy = MathF.Max(dy - halfSize.Y, 0f);
        return ox * ox + oy * oy < radius * radius;
    }

    public static bool BoxBox(Vector2 a, Vector2 halfA, Vector2 b, Vector2 halfB) =>
        MathF.Abs(a.X - b.X) < halfA.X + halfB.X && MathF.Abs(a.Y - b.Y) < halfA.Y + halfB.Y;

    public static bool PointInBox(Vector2 point, Vector2 box, Vector2 halfSize) =>
        MathF.Abs(point.X - box.X) <= halfSize.X && MathF.Abs(point.Y - box.Y) <= halfSize.Y;
}
