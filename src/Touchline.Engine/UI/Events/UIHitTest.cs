using System.Numerics;

namespace Touchline.Engine.UI;

/// <summary>Finds what the pointer is over: the topmost graphic in drawing order that takes hits.</summary>
public static class UIHitTest
{
    /// <summary>
    /// The last drawn item under the screen point whose graphic is a raycast target, whose fade
    /// groups let the pointer stop there and whose masks do not clip the point away.
    /// </summary>
    public static UIDrawItem? Topmost(UIFrame frame, Vector2 screen)
    {
        var items = frame.Items;
        for (var i = items.Count - 1; i >= 0; i--)
            if (Hits(items[i], screen)) return items[i];
        return null;
    }

    public static bool Hits(UIDrawItem item, Vector2 screen)
    {
        if (!item.Graphic.RaycastTarget || !item.Fade.BlocksInput) return false;
        if (item.Clip is { } clip && !clip.Contains(screen)) return false;
        if (!Matrix3x2.Invert(item.LocalToScreen, out var toLocal)) return false;
        return item.LocalRect.Contains(Vector2.Transform(screen, toLocal));
    }
}
