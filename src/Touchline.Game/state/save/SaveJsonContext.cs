using System.Text.Json.Serialization;

namespace Touchline.Game;

/// <summary>
/// The save document's JSON shape, generated at build time: public fields (and the few internal
/// ones marked for the save) in declaration order, no properties, enumerations as numbers, one line.
/// A real that is not finite is written as "NaN" or "Infinity" rather than failing the whole save.
/// </summary>
[JsonSourceGenerationOptions(
    IncludeFields = true,
    IgnoreReadOnlyProperties = true,
    WriteIndented = false,
    NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    Converters = [
        typeof(DateJsonConverter), typeof(Int2JsonConverter), typeof(Int3JsonConverter),
        typeof(Vec2JsonConverter), typeof(Vec3JsonConverter), typeof(Vec4JsonConverter),
        typeof(AgeJsonConverter), typeof(StatsJsonConverter), typeof(InjuryJsonConverter), typeof(CardJsonConverter),
        typeof(HighlightJsonConverter), typeof(LineUpSaveJsonConverter), typeof(LineUpPosJsonConverter),
        typeof(PlayerJsonConverter), typeof(MatchDataJsonConverter)])]
[JsonSerializable(typeof(SaveData.GameData))]
internal sealed partial class SaveJsonContext : JsonSerializerContext
{
}
