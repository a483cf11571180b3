/*
 * Turns a footballer into a JSON object with a fixed list of keys and back again, when
 * System.Text.Json asks for it. Keys ties the two directions together, as a key's position there
 * is both its case number in Read and its index in Write. Each direction first offers the whole
 * record to a shortcut, SaveTextRecords when reading and SaveTextWriter.Current when writing, and
 * goes field by field only if that does not take it. Nested values go straight to the converters
 * in Records and the two held here, without a lookup in the options.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Touchline.Game;

/// <summary>A footballer, read and written by hand like the records it holds (thousands of them in a big career).</summary>
internal sealed class PlayerJsonConverter : JsonConverter<SaveData.Player>
{
    /// <summary>
    /// A name's position here is its case number in Read and its index in Write, so a name put in
    /// the middle shifts both. With a new name after "age" (4), "playerNumber" moves from 5 to 6,
    /// and the later cases and indexes must move with it.
    /// </summary>
    internal static readonly JsonEncodedText[] Keys = SmallRecord.Keys(
        "playerId", "countryCode", "playerName", "playerSurname", "age", "playerNumber", "playerStats", "playerType", "currentType",
        "perks", "academyReadyAtDate", "academyReleaseUnlockDate", "defaultSalary", "salaryPercentage", "currentSalary", "goalBonus",
        "salaryCalculatedInOverAllAndAge", "maxNegotiations", "currentNegation", "resetNegationDate", "isLeader");

    private static readonly Int2JsonConverter Pair = new();
    private static readonly AgeJsonConverter Ages = new();

    // An absent player in a list is written as a new one, as every absent shared record is.
    public override bool HandleNull => true;

    public override SaveData.Player Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        // HandleNull makes the serializer pass the null token in here, so a null in a list of
        // players loads as a new player in that place.
        if (reader.TokenType == JsonTokenType.Null) return new SaveData.Player();
        // This has to come before Begin: on false, the loop below parses the object with this same
        // reader, from its start.
        if (SaveTextRecords.TryRead(ref reader, out SaveData.Player written)) return written;
        // A key that the save lacks leaves its field as the constructor of a new player set it.
        var p = new SaveData.Player();
        SmallRecord.Begin(ref reader, typeToConvert);
        var next = 0;
        while (SmallRecord.NextKey(ref reader, Keys, ref next, out var index))
        {
            switch (index)
            {
                case 0: p.playerId = SmallRecord.Int(ref reader); break;
                case 1: p.countryCode = Records.Read(Pair, ref reader, options); break;
                case 2: p.playerName = SmallRecord.Text(ref reader); break;
                case 3: p.playerSurname = SmallRecord.Text(ref reader); break;
                case 4: p.age = Records.Read(Ages, ref reader, options); break;
                case 5: p.playerNumber = SmallRecord.Int(ref reader); break;
                case 6: p.playerStats = Records.Read(Records.Stats, ref reader, options); break;
                // The cast does not check the number against the enum, so an undefined one is kept
                // as it is.
                case 7: p.playerType = (SaveData.PositionType)SmallRecord.Int(ref reader); break;
                case 8: p.currentType = (SaveData.PositionType)SmallRecord.Int(ref reader); break;
                case 9: p.perks = SmallRecord.Ints(ref reader); break;
                case 10: p.academyReadyAtDate = Records.Read(Records.Date, ref reader, options); break;
                case 11: p.academyReleaseUnlockDate = Records.Read(Records.Date, ref reader, options); break;
                case 12: p.defaultSalary = SmallRecord.Int(ref reader); break;
                case 13: p.salaryPercentage = SmallRecord.Real(ref reader); break;
                case 14: p.currentSalary = SmallRecord.Int(ref reader); break;
                case 15: p.goalBonus = SmallRecord.Int(ref reader); break;
                case 16: p.salaryCalculatedInOverAllAndAge = Records.Read(Records.Vec2, ref reader, options); break;
                case 17: p.maxNegotiations = SmallRecord.Int(ref reader); break;
                case 18: p.currentNegation = SmallRecord.Int(ref reader); break;
                case 19: p.resetNegationDate = Records.Read(Records.Date, ref reader, options); break;
                case 20: p.isLeader = SmallRecord.Bool(ref reader); break;
                // Skip passes over a whole value, however deep. For an unknown key holding
                // {"a":1}, the loop would otherwise meet the inner "a" as if it were a key of the
                // player.
                default: reader.Skip(); break;
            }
        }
        return p;
    }

    public override void Write(Utf8JsonWriter writer, SaveData.Player? value, JsonSerializerOptions options)
    {
        var p = value ?? new SaveData.Player();
        // A current SaveTextWriter writes the whole player and nothing below runs, so a change to
        // the saved fields has to hold on both routes.
        if (SaveTextWriter.Current is { } direct)
        {
            direct.Write(writer, p);
            return;
        }
        writer.WriteStartObject();
        writer.WriteNumber(Keys[0], p.playerId);
        writer.WritePropertyName(Keys[1]);
        Pair.Write(writer, p.countryCode, options);
        // WriteString would put a JSON null for a null string; the fallback keeps the value a
        // string in the save.
        writer.WriteString(Keys[2], p.playerName ?? "");
        writer.WriteString(Keys[3], p.playerSurname ?? "");
        writer.WritePropertyName(Keys[4]);
        Ages.Write(writer, p.age, options);
        writer.WriteNumber(Keys[5], p.playerNumber);
        writer.WritePropertyName(Keys[6]);
        Records.Stats.Write(writer, p.playerStats, options);
        writer.WriteNumber(Keys[7], (int)p.playerType);
        writer.WriteNumber(Keys[8], (int)p.currentType);
        // The array is opened and closed outside the null check, so null perks are saved as [] and
        // the key still has a value.
        writer.WriteStartArray(Keys[9]);
        if (p.perks != null)
            foreach (var perk in p.perks) writer.WriteNumberValue(perk);
        writer.WriteEndArray();
        writer.WritePropertyName(Keys[10]);
        Records.Date.Write(writer, p.academyReadyAtDate, options);
        writer.WritePropertyName(Keys[11]);
        Records.Date.Write(writer, p.academyReleaseUnlockDate, options);
        writer.WriteNumber(Keys[12], p.defaultSalary);
        SmallRecord.WriteReal(writer, Keys[13], p.salaryPercentage);
        writer.WriteNumber(Keys[14], p.currentSalary);
        writer.WriteNumber(Keys[15], p.goalBonus);
        writer.WritePropertyName(Keys[16]);
        Records.Vec2.Write(writer, p.salaryCalculatedInOverAllAndAge, options);
        writer.WriteNumber(Keys[17], p.maxNegotiations);
        writer.WriteNumber(Keys[18], p.currentNegation);
        writer.WritePropertyName(Keys[19]);
        Records.Date.Write(writer, p.resetNegationDate, options);
        writer.WriteBoolean(Keys[20], p.isLeader);
        writer.WriteEndObject();
    }
}
