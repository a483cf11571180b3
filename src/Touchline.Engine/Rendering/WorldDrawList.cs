namespace Touchline.Engine;

/// <summary>The world's drawables of a scene in drawing order, for the backend.</summary>
public static class WorldDrawList
{
    internal static void Register(Component c, bool live)
    {
        if (c is not IWorldDrawable d) return;
        var registry = c.Scene.GetSystem<SceneRegistry<IWorldDrawable>>();
        if (live) registry.Add(d);
        else registry.Remove(d);
    }

    /// <summary>Fills the list with what is drawn this frame: by sorting order, then back to front, then the order they appeared in.</summary>
    public static void Collect(Scene scene, List<IWorldDrawable> into)
    {
        into.Clear();
        var entries = scene.GetSystem<SceneRegistry<IWorldDrawable>>().Entries.Where(e => e.Item.IsDrawn).ToList();
        entries.Sort(static (a, b) =>
        {
            var byOrder = a.Item.SortingOrder.CompareTo(b.Item.SortingOrder);
            if (byOrder != 0) return byOrder;
            var byDepth = b.Item.Depth.CompareTo(a.Item.Depth);
            return byDepth != 0 ? byDepth : a.Sequence.CompareTo(b.Sequence);
        });
        foreach (var e in entries) into.Add(e.Item);
    }
}
