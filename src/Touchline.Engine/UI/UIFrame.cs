namespace Touchline.Engine.UI;

/// <summary>
/// The widget tree of a scene as last laid out: the canvases and every graphic, in drawing order.
/// A scene's layout refills the same frame each time, so read it before the next layout.
/// </summary>
public sealed class UIFrame
{
    public static readonly UIFrame Empty = new([], []);

    private readonly List<Canvas> canvases;
    private readonly List<UIDrawItem> items;

    internal UIFrame(List<Canvas> canvases, List<UIDrawItem> items)
    {
        this.canvases = canvases;
        this.items = items;
    }

    /// <summary>Canvases in drawing order (ascending sort order, then tree order).</summary>
    public IReadOnlyList<Canvas> Canvases => canvases;

    /// <summary>Every visible graphic, bottom first.</summary>
    public IReadOnlyList<UIDrawItem> Items => items;

    internal List<Canvas> CanvasList => canvases;
    internal List<UIDrawItem> ItemList => items;

    public UIDrawItem? Find(Graphic graphic)
    {
        foreach (var item in items)
            if (item.Graphic == graphic) return item;
        return null;
    }
}
