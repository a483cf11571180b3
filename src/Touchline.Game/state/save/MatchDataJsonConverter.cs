/*
 * Converts a match to and from a JSON object, with the position of a name in Keys as the link
 * between the two directions. Read turns a null into a new match, then offers the value to
 * SaveTextRecords, and only if that declines goes through the object key by key, switching on the
 * key's index. Write hands the match to the current SaveTextWriter if there is one, and otherwise
 * writes the fields itself in Keys order. Private helpers handle the lists in both directions, so
 * that a null list is read as an empty one and written as an empty array.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Touchline.Game;

/// <summary>A match, read and written by hand like its events (the match store holds thousands).</summary>
internal sealed class MatchDataJsonConverter : JsonConverter<SaveData.MatchData>
{
    /// <summary>
    /// The order is a contract: Read's case numbers and Write's indexes both count from 0 here, so
    /// "teamB" is 16 in all three places. A name inserted in the middle shifts the later ones, and
    /// both methods must be renumbered with it; a name added at the end becomes 33 and leaves the
    /// rest alone.
    /// </summary>
    internal static readonly JsonEncodedText[] Keys = SmallRecord.Keys(
        "id", "date", "teamA", "scoreA", "teamAAllShots", "teamAShotsOnGoal", "teamACatchedShots", "teamABlockedPasses",
        "teamARightZoneAttack", "teamACentreZoneAttack", "teamALeftZoneAttack", "teamAHighlights", "teamAResults", "teamAWinBonus",
        "teamAGoalBonus", "teamALineUpPlayers", "teamB", "scoreB", "teamBAllShots", "teamBShotsOnGoal", "teamBCatchedShots",
        "teamBBlockedPasses", "teamBRightZoneAttack", "teamBCentreZoneAttack", "teamBLeftZoneAttack", "teamBHighlights", "spider",
        "home", "stadiumCapacity", "allFansCount", "ticketPrice", "league", "weather");

    /// <summary>
    /// Index 0 is the name and 1 the type, in ReadResults as well as in Write.
    /// </summary>
    internal static readonly JsonEncodedText[] ResultKeys = SmallRecord.Keys("playerName", "type");
    /// <summary>
    /// These converters are created once and called directly, so the events, markers and
    /// competition id of a match need no converter lookup through the options.
    /// </summary>
    private static readonly HighlightJsonConverter Highlight = new();
    private static readonly LineUpSaveJsonConverter LineUp = new();
    private static readonly Int2JsonConverter Pair = new();

    // An absent match in a list is written as a new one, as every absent shared record is.
    public override bool HandleNull => true;

    public override SaveData.MatchData Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        // Null tokens arrive here only because HandleNull is true; otherwise the serializer would
        // return null by itself and the list would hold an absent match.
        if (reader.TokenType == JsonTokenType.Null) return new SaveData.MatchData();
        // The slower path below starts from the same reader, so a declined attempt must leave it
        // at the start of the match.
        if (SaveTextRecords.TryRead(ref reader, out SaveData.MatchData written)) return written;
        // Starting from a new match means that a key missing from the JSON keeps its creation
        // default: 0, false or an empty list.
        var m = new SaveData.MatchData();
        SmallRecord.Begin(ref reader, typeToConvert);
        // Position state that NextKey carries from one key to the next; it belongs to this one
        // object and starts at 0.
        var next = 0;
        while (SmallRecord.NextKey(ref reader, Keys, ref next, out var index))
        {
            switch (index)
            {
                case 0: m.id = SmallRecord.Int(ref reader); break;
                case 1: m.date = Records.Read(Records.Date, ref reader, options); break;
                case 2: m.teamA = SmallRecord.Int(ref reader); break;
                case 3: m.scoreA = SmallRecord.Int(ref reader); break;
                case 4: m.teamAAllShots = SmallRecord.Int(ref reader); break;
                case 5: m.teamAShotsOnGoal = SmallRecord.Int(ref reader); break;
                case 6: m.teamACatchedShots = SmallRecord.Int(ref reader); break;
                case 7: m.teamABlockedPasses = SmallRecord.Int(ref reader); break;
                case 8: m.teamARightZoneAttack = SmallRecord.Real(ref reader); break;
                case 9: m.teamACentreZoneAttack = SmallRecord.Real(ref reader); break;
                case 10: m.teamALeftZoneAttack = SmallRecord.Real(ref reader); break;
                // Replaces the whole list and does not append to the one the new match came with.
                case 11: m.teamAHighlights = ReadList(ref reader, Highlight, options); break;
                case 12: m.teamAResults = ReadResults(ref reader); break;
                case 13: m.teamAWinBonus = SmallRecord.Int(ref reader); break;
                case 14: m.teamAGoalBonus = SmallRecord.Int(ref reader); break;
                case 15: m.teamALineUpPlayers = ReadList(ref reader, LineUp, options); break;
                case 16: m.teamB = SmallRecord.Int(ref reader); break;
                case 17: m.scoreB = SmallRecord.Int(ref reader); break;
                case 18: m.teamBAllShots = SmallRecord.Int(ref reader); break;
                case 19: m.teamBShotsOnGoal = SmallRecord.Int(ref reader); break;
                case 20: m.teamBCatchedShots = SmallRecord.Int(ref reader); break;
                case 21: m.teamBBlockedPasses = SmallRecord.Int(ref reader); break;
                case 22: m.teamBRightZoneAttack = SmallRecord.Real(ref reader); break;
                case 23: m.teamBCentreZoneAttack = SmallRecord.Real(ref reader); break;
                case 24: m.teamBLeftZoneAttack = SmallRecord.Real(ref reader); break;
                case 25: m.teamBHighlights = ReadList(ref reader, Highlight, options); break;
                case 26: m.spider = SmallRecord.Bool(ref reader); break;
                case 27: m.home = SmallRecord.Bool(ref reader); break;
                case 28: m.stadiumCapacity = SmallRecord.Int(ref reader); break;
                case 29: m.allFansCount = SmallRecord.Int(ref reader); break;
                case 30: m.ticketPrice = SmallRecord.Int(ref reader); break;
                case 31: m.league = Records.Read(Pair, ref reader, options); break;
                // The cast does not check that the number names a member of the enum, so an
                // unknown weather number does not stop the load.
                case 32: m.weather = (SaveData.WeatherType)SmallRecord.Int(ref reader); break;
                // Steps over the value of a key that has no case, nested objects and arrays
                // included, so that the loop goes on at the next key. The value is not kept, so a
                // later save no longer has it.
                default: reader.Skip(); break;
            }
        }
        return m;
    }

    /// <summary>
    /// Reads an array of value records through the given converter. The loop advances the reader
    /// once per entry, so the converter has to stop on the last token of its value. Null gives an
    /// empty list, and any token other than an array start is an error.
    /// </summary>
    private static List<T> ReadList<T>(ref Utf8JsonReader reader, JsonConverter<T> converter, JsonSerializerOptions options) where T : struct
    {
        var list = new List<T>();
        if (reader.TokenType == JsonTokenType.Null) return list;
        if (reader.TokenType != JsonTokenType.StartArray) throw new JsonException($"Expected a list, found {reader.TokenType}.");
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray) list.Add(Records.Read(converter, ref reader, options));
        // The loop also stops when the reader runs out of data. Without this check, a list cut off
        // in the middle would pass as a complete but shorter one.
        if (reader.TokenType != JsonTokenType.EndArray) throw new JsonException("The save ends inside a list.");
        return list;
    }

    /// <summary>
    /// Follows the same array rules as ReadList, but reads the fields of each entry inline, as this
    /// class has no converter for them.
    /// </summary>
    private static List<SaveData.ResultInfo> ReadResults(ref Utf8JsonReader reader)
    {
        var list = new List<SaveData.ResultInfo>();
        if (reader.TokenType == JsonTokenType.Null) return list;
        if (reader.TokenType != JsonTokenType.StartArray) throw new JsonException($"Expected a list, found {reader.TokenType}.");
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            SmallRecord.Begin(ref reader, typeof(SaveData.ResultInfo));
            // Declared inside the loop because each entry is an object of its own and its keys
            // start again from the first.
            var next = 0;
            // The constructor sets the name to an empty text, which default would leave null:
            // {"type": 2} gives an empty name and type 2.
            var result = new SaveData.ResultInfo();
            while (SmallRecord.NextKey(ref reader, ResultKeys, ref next, out var index))
            {
                switch (index)
                {
                    case 0: result.playerName = SmallRecord.Text(ref reader); break;
                    case 1: result.type = SmallRecord.Int(ref reader); break;
                    default: reader.Skip(); break;
                }
            }
            // Added only once its fields are set, because the list stores a copy of the value and
            // later changes would not reach it.
            list.Add(result);
        }
        if (reader.TokenType != JsonTokenType.EndArray) throw new JsonException("The save ends inside a list.");
        return list;
    }

    public override void Write(Utf8JsonWriter writer, SaveData.MatchData? value, JsonSerializerOptions options)
    {
        // An absent match is written as a full object with default values and never as a JSON
        // null.
        var m = value ?? new SaveData.MatchData();
        if (SaveTextWriter.Current is { } direct)
        {
            // The direct writer takes over the whole match, braces included, so the method has to
            // return here; going on would write the match a second time.
            direct.Write(writer, m);
            return;
        }
        // From here the keys go out in the order of Keys. Read matches them by name, but a field
        // left out here would silently come back as its default.
        writer.WriteStartObject();
        writer.WriteNumber(Keys[0], m.id);
        // The date converter writes only a value, so the property name has to be written just
        // before it; the competition id further down works the same way.
        writer.WritePropertyName(Keys[1]);
        Records.Date.Write(writer, m.date, options);
        writer.WriteNumber(Keys[2], m.teamA);
        writer.WriteNumber(Keys[3], m.scoreA);
        writer.WriteNumber(Keys[4], m.teamAAllShots);
        writer.WriteNumber(Keys[5], m.teamAShotsOnGoal);
        writer.WriteNumber(Keys[6], m.teamACatchedShots);
        writer.WriteNumber(Keys[7], m.teamABlockedPasses);
        SmallRecord.WriteReal(writer, Keys[8], m.teamARightZoneAttack);
        SmallRecord.WriteReal(writer, Keys[9], m.teamACentreZoneAttack);
        SmallRecord.WriteReal(writer, Keys[10], m.teamALeftZoneAttack);
        WriteList(writer, Keys[11], m.teamAHighlights, Highlight, options);
        writer.WriteStartArray(Keys[12]);
        // A null list skips the loop but still leaves an empty array, so the key is present in
        // either case.
        if (m.teamAResults != null)
            foreach (var result in m.teamAResults)
            {
                writer.WriteStartObject();
                // A result made with default and not with its constructor has a null name, which
                // would otherwise go into the file as a JSON null.
                writer.WriteString(ResultKeys[0], result.playerName ?? "");
                writer.WriteNumber(ResultKeys[1], result.type);
                writer.WriteEndObject();
            }
        writer.WriteEndArray();
        writer.WriteNumber(Keys[13], m.teamAWinBonus);
        writer.WriteNumber(Keys[14], m.teamAGoalBonus);
        WriteList(writer, Keys[15], m.teamALineUpPlayers, LineUp, options);
        writer.WriteNumber(Keys[16], m.teamB);
        writer.WriteNumber(Keys[17], m.scoreB);
        writer.WriteNumber(Keys[18], m.teamBAllShots);
        writer.WriteNumber(Keys[19], m.teamBShotsOnGoal);
        writer.WriteNumber(Keys[20], m.teamBCatchedShots);
        writer.WriteNumber(Keys[21], m.teamBBlockedPasses);
        SmallRecord.WriteReal(writer, Keys[22], m.teamBRightZoneAttack);
        SmallRecord.WriteReal(writer, Keys[23], m.teamBCentreZoneAttack);
        SmallRecord.WriteReal(writer, Keys[24], m.teamBLeftZoneAttack);
        WriteList(writer, Keys[25], m.teamBHighlights, Highlight, options);
        writer.WriteBoolean(Keys[26], m.spider);
        writer.WriteBoolean(Keys[27], m.home);
        writer.WriteNumber(Keys[28], m.stadiumCapacity);
        writer.WriteNumber(Keys[29], m.allFansCount);
        writer.WriteNumber(Keys[30], m.ticketPrice);
        writer.WritePropertyName(Keys[31]);
        Pair.Write(writer, m.league, options);
        // Written as a number to match Read, which takes an integer for this key; a member name
        // would fail there. Renumbering the enum would change the meaning of existing saves.
        writer.WriteNumber(Keys[32], (int)m.weather);
        writer.WriteEndObject();
    }

    /// <summary>
    /// Counterpart of ReadList: writes the key and an array in any case, with no entries when the
    /// list is null or empty, and lets the converter write each entry as a complete value.
    /// </summary>
    private static void WriteList<T>(Utf8JsonWriter writer, JsonEncodedText key, List<T>? list, JsonConverter<T> converter, JsonSerializerOptions options)
    {
        writer.WriteStartArray(key);
        if (list != null)
            foreach (var item in list) converter.Write(writer, item, options);
        writer.WriteEndArray();
    }
}
