using System.Text.Json.Serialization;

namespace Touchline.Game;

/// <summary>
/// The save document's JSON shape, generated at build time: public fields (and the few internal
/// ones marked for the save) in declaration order, no properties, enumerations as numbers, one line.
/// </summary>
[JsonSourceGenerationOptions(
    IncludeFields = true,
    IgnoreReadOnlyProperties = true,
    WriteIndented = false,
    Converters = [
        typeof(DateJsonConverter), typeof(Int2JsonConverter), typeof(Int3JsonConverter),
        typeof(Vec2JsonConverter), typeof(Vec3JsonConverter), typeof(Vec4JsonConverter)])]
[JsonSerializable(typeof(SaveData.GameData))]
internal sealed partial class SaveJsonContext : JsonSerializerContext
{
}
