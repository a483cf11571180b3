namespace Touchline.Engine;

/// <summary>
/// The live components of one kind in a scene, in the order they went live, so the backend can
/// find cameras and drawables without walking every object each frame. It does nothing per step.
/// </summary>
internal sealed class SceneRegistry<T> : ISceneSystem where T : class
{
    private readonly List<Entry> entries = [];
    private long sequence;

    public int Order => SystemOrder.Registries;

    public int Count => entries.Count;

    public void Step(Scene scene) { }

    public void Add(T item) => entries.Add(new Entry(item, sequence++));

    public void Remove(T item)
    {
        for (var i = 0; i < entries.Count; i++)
            if (entries[i].Item == item)
            {
                entries.RemoveAt(i);
                return;
            }
    }

    public T? First => entries.Count > 0 ? entries[0].Item : null;

    public IEnumerable<Entry> Entries => entries;

    /// <summary>The entries for walking without an enumerator on the heap.</summary>
    internal List<Entry> List => entries;

    internal readonly record struct Entry(T Item, long Sequence);
}
