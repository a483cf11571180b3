namespace Touchline.Engine.UI;

/// <summary>The widget tree of a scene as laid out for one frame: the canvases and every graphic, in drawing order.</summary>
public sealed class UIFrame
{
    public static readonly UIFrame Empty = new([], []);

    internal UIFrame(List<Canvas> canvases, List<UIDrawItem> items)
    {
        Canvases = canvases;
        Items = items;
    }

    /// <summary>Canvases in drawing order (ascending sort order, then tree order).</summary>
    public IReadOnlyList<Canvas> Canvases { get; }

    /// <summary>Every visible graphic, bottom first.</summary>
    public IReadOnlyList<UIDrawItem> Items { get; }

    public UIDrawItem? Find(Graphic graphic)
    {
        foreach (var item in Items)
            if (item.Graphic == graphic) return item;
        return null;
    }
}
