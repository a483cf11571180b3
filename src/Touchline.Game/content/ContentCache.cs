namespace Touchline.Game.Content;

/// <summary>A design-time file (or folder) read at start-up, so a broken one stops the game before it starts.</summary>
public interface IStartupContent
{
    /// <summary>Reads the content afresh from the current content folder; throws <see cref="ContentException"/> naming a broken file.</summary>
    void Reload();
}

/// <summary>
/// The typed, checked value of a design-time file, read once per content folder: start-up reads
/// it, and every rule after that takes the same value without touching the disk again.
/// </summary>
public sealed class ContentCache<T>(Func<T> load) : IStartupContent
{
    private T value = default!;
    private string? root;

    /// <summary>The value read from the current content folder; read now when the folder has changed or nothing was read yet.</summary>
    public T Value
    {
        get
        {
            var current = ContentPaths.Root;
            if (root != current) Reload();
            return value;
        }
    }

    public void Reload()
    {
        var current = ContentPaths.Root;
        // A failed read leaves the cache unread, so the next use tries the file again rather than taking an older value.
        root = null;
        value = load();
        root = current;
    }
}
