using System.Numerics;

namespace Touchline.Engine.UI;

/// <summary>A corner of a drawn triangle: its position and its place on the sprite (u right, v down, 0..1).</summary>
public readonly record struct UIVertex(Vector2 Position, Vector2 Uv);

/// <summary>
/// The triangles that draw an image: the shown part of a filled image, inside the aspect-kept
/// rectangle when asked. Positions are in the widget's own space (pivot origin, y up).
/// </summary>
public static class ImageGeometry
{
    /// <summary>The rectangle the sprite covers: the whole rectangle, or the largest centred one of the sprite's shape (width / height).</summary>
    public static Rect DrawRect(Image image, Rect rect, float spriteAspect)
    {
        if (!image.PreserveAspect || spriteAspect <= 0 || rect.Height <= 0) return rect;
        var aspect = rect.Width / rect.Height;
        if (aspect > spriteAspect)
        {
            var w = rect.Height * spriteAspect;
            return new Rect(rect.X + (rect.Width - w) / 2f, rect.Y, w, rect.Height);
        }
        var h = rect.Width / spriteAspect;
        return new Rect(rect.X, rect.Y + (rect.Height - h) / 2f, rect.Width, h);
    }

    /// <summary>Appends the triangles (three vertices each) that draw the image in <paramref name="rect"/>.</summary>
    public static void Build(Image image, Rect rect, float spriteAspect, List<UIVertex> triangles)
    {
        var r = DrawRect(image, rect, spriteAspect);
        var amount = image.FillMethod == FillMethod.None ? 1f : image.FillAmount;
        if (amount <= 0 || r.IsEmpty) return;
        switch (image.FillMethod)
        {
            case FillMethod.Horizontal:
            {
                var w = r.Width * amount;
                var x = image.FillOrigin == FillOrigin.Right ? r.XMax - w : r.X;
                Quad(r, new Rect(x, r.Y, w, r.Height), triangles);
                break;
            }
            case FillMethod.Vertical:
            {
                var h = r.Height * amount;
                var y = image.FillOrigin == FillOrigin.Top ? r.YMax - h : r.Y;
                Quad(r, new Rect(r.X, y, r.Width, h), triangles);
                break;
            }
            case FillMethod.Radial360 when amount < 1f:
                Radial(image, r, amount, triangles);
                break;
            default:
                Quad(r, r, triangles);
                break;
        }
    }

    private static void Quad(Rect whole, Rect part, List<UIVertex> t)
    {
        var a = Vertex(whole, new Vector2(part.X, part.Y));
        var b = Vertex(whole, new Vector2(part.X, part.YMax));
        var c = Vertex(whole, new Vector2(part.XMax, part.YMax));
        var d = Vertex(whole, new Vector2(part.XMax, part.Y));
        t.Add(a);
        t.Add(b);
        t.Add(c);
        t.Add(a);
        t.Add(c);
        t.Add(d);
    }

    // A fan from the centre to the rectangle's edge, through every corner the wedge passes.
    private static void Radial(Image image, Rect r, float amount, List<UIVertex> t)
    {
        var start = image.FillOrigin switch
        {
            FillOrigin.Right => 0f,
            FillOrigin.Top => MathF.PI / 2f,
            FillOrigin.Left => MathF.PI,
            _ => -MathF.PI / 2f,
        };
        var dir = image.FillClockwise ? -1f : 1f;
        var sweep = amount * 2f * MathF.PI;
        var center = r.Center;
        var angles = new List<float> { 0f };
        var half = r.Size / 2f;
        foreach (var corner in (ReadOnlySpan<Vector2>)[new(half.X, half.Y), new(-half.X, half.Y), new(-half.X, -half.Y), new(half.X, -half.Y)])
        {
            var a = (MathF.Atan2(corner.Y, corner.X) - start) * dir;
            a = ((a % (2 * MathF.PI)) + 2 * MathF.PI) % (2 * MathF.PI);
            if (a > 0 && a < sweep) angles.Add(a);
        }
        angles.Add(sweep);
        angles.Sort();
        var c = Vertex(r, center);
        for (var i = 0; i < angles.Count - 1; i++)
        {
            t.Add(c);
            t.Add(Vertex(r, Edge(center, half, start + dir * angles[i])));
            t.Add(Vertex(r, Edge(center, half, start + dir * angles[i + 1])));
        }
    }

    private static Vector2 Edge(Vector2 center, Vector2 half, float angle)
    {
        var (s, c) = MathF.SinCos(angle);
        var tx = MathF.Abs(c) < 1e-6f ? float.MaxValue : half.X / MathF.Abs(c);
        var ty = MathF.Abs(s) < 1e-6f ? float.MaxValue : half.Y / MathF.Abs(s);
        var d = MathF.Min(tx, ty);
        return center + new Vector2(c, s) * d;
    }

    private static UIVertex Vertex(Rect whole, Vector2 p) =>
        new(p, new Vector2((p.X - whole.X) / whole.Width, 1f - (p.Y - whole.Y) / whole.Height));
}
