namespace Touchline.Engine;

/// <summary>The world's drawables of a scene in drawing order, for the backend.</summary>
public static class WorldDrawList
{
    [ThreadStatic] private static Scratch? scratch;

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
        ArgumentNullException.ThrowIfNull(into);
        into.Clear();
        var entries = scene.GetSystem<SceneRegistry<IWorldDrawable>>().List;
        var s = scratch ??= new Scratch();
        s.Ensure(entries.Count);
        var n = 0;
        // Each key is read once (a depth walks the parents) and packed into one number, so the sort
        // compares plain integers. The registry keeps the order of appearance, which settles ties.
        for (var i = 0; i < entries.Count; i++)
        {
            var d = entries[i].Item;
            if (!d.IsDrawn) continue;
            s.Keys[n] = ((ulong)(uint)(d.SortingOrder ^ int.MinValue) << 32) | ~Sortable(d.Depth);
            s.Order[n] = i;
            n++;
        }
        Array.Sort(s.Keys, s.Order, 0, n);
        // The sort is not stable: put each run of equal keys back in order of appearance.
        for (var start = 0; start < n;)
        {
            var end = start + 1;
            while (end < n && s.Keys[end] == s.Keys[start]) end++;
            if (end - start > 1) Array.Sort(s.Order, start, end - start);
            start = end;
        }
        for (var i = 0; i < n; i++) into.Add(entries[s.Order[i]].Item);
    }

    /// <summary>The float's bits turned so that unsigned order is numeric order (negatives below positives).</summary>
    private static uint Sortable(float value)
    {
        var bits = BitConverter.SingleToUInt32Bits(value == 0f ? 0f : value);
        return (bits & 0x8000_0000u) != 0 ? ~bits : bits | 0x8000_0000u;
    }

    private sealed class Scratch
    {
        public ulong[] Keys = [];
        public int[] Order = [];

        public void Ensure(int size)
        {
            if (Keys.Length >= size) return;
            var capacity = Math.Max(size, Keys.Length * 2);
            Keys = new ulong[capacity];
            Order = new int[capacity];
        }
    }
}
