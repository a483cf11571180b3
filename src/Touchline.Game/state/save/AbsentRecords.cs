using System.Text.Json.Serialization.Metadata;

namespace Touchline.Game;

/// <summary>
/// Keeps absent lists, texts and shared records out of the save: a missing one is written as its
/// creation default (an empty list, an empty text, a new record), and a null read from a file
/// becomes that default too, so no record or list of a loaded state is ever absent.
/// </summary>
internal static class AbsentRecords
{
    public static void Fill(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object) return;
        foreach (var property in info.Properties)
        {
            var type = property.PropertyType;
            if (type.IsValueType) continue;
            var make = Maker(type);
            if (property.Get is { } get) property.Get = owner => get(owner) ?? make();
            if (property.Set is { } set) property.Set = (owner, value) => set(owner, value ?? make());
        }
    }

    private static Func<object> Maker(Type type)
    {
        if (type == typeof(string)) return static () => "";
        if (type.IsArray)
        {
            var empty = Array.CreateInstance(type.GetElementType()!, 0);
            return () => empty;
        }
        return () => Activator.CreateInstance(type)!;
    }
}
