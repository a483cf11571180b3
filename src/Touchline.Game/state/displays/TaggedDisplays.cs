namespace Touchline.Game;

public partial class SaveData
{
    /// <summary>Applies <paramref name="apply"/> to every component of type T on the active objects carrying the tag.</summary>
    internal void ForEachTagged<T>(string tag, Action<T> apply) where T : class
    {
        if (GameObject == null) return;
        foreach (var obj in Scene.FindAllWithTag(tag).ToArray())
            foreach (var display in obj.GetComponents<T>().ToArray())
                apply(display);
    }
}
