/*
 * Reads and writes the small records inside a footballer, a match highlight and a line-up as JSON
 * objects. Each converter's Read steps through the keys with SmallRecord.NextKey, which gives a
 * key's position in the converter's list, and a switch on that position fills one field; Write
 * puts out the same keys by the same positions. Records holds shared converters, and the larger
 * records call them directly for nested values, so StatsJsonConverter reaches injuries, cards and
 * dates without going back through the serializer. Key lists, case numbers and the indexes in
 * Write must change together.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Touchline.Game;

// A footballer's ratings, condition and contract and a match's events make up most of a big
// career's save (thousands of each). Their value records are read and written by hand, like the
// dates, keeping them out of the general machinery that boxes every value record it fills. Every
// key is written, in declaration order; a test holds these lists to the records' fields.

internal static class Records
{
    /// <summary>
    /// One instance of each converter serves all its callers. RivalTeamsJsonConverter serializes
    /// clubs on several threads at once, so a converter shared like this must not keep anything
    /// about the value in hand in a field.
    /// </summary>
    public static readonly DateJsonConverter Date = new();
    public static readonly Vec2JsonConverter Vec2 = new();
    public static readonly StatsJsonConverter Stats = new();
    public static readonly InjuryJsonConverter Injury = new();
    public static readonly CardJsonConverter Card = new();
    public static readonly LineUpPosJsonConverter LineUpPos = new();

    /// <summary>
    /// Calls the converter itself, so the serializer's check that a converter consumed exactly one
    /// value does not run. A converter used here must therefore leave the reader on the last token
    /// of its value, or the caller's next key is read from the wrong place. The struct constraint
    /// keeps it to value records, for which there is no null to return.
    /// </summary>
    public static T Read<T>(JsonConverter<T> converter, ref Utf8JsonReader reader, JsonSerializerOptions options) where T : struct =>
        converter.Read(ref reader, typeof(T), options);
}

/// <summary>
/// Three whole numbers under fixed keys. Reading {"peakAge":27} takes case 0 once and leaves the
/// other two ages at 0, because the record starts from its default.
/// </summary>
internal sealed class AgeJsonConverter : JsonConverter<SaveData.Age>
{
    internal static readonly JsonEncodedText[] Keys = SmallRecord.Keys("peakAge", "zeroAge", "currentAge");

    public override SaveData.Age Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        SmallRecord.Begin(ref reader, typeToConvert);
        // NextKey gets this by reference and carries its place in the key list from one call to
        // the next, so each object needs its own, starting at 0.
        var next = 0;
        var v = default(SaveData.Age);
        while (SmallRecord.NextKey(ref reader, Keys, ref next, out var index))
        {
            switch (index)
            {
                case 0: v.peakAge = SmallRecord.Int(ref reader); break;
                case 1: v.zeroAge = SmallRecord.Int(ref reader); break;
                case 2: v.currentAge = SmallRecord.Int(ref reader); break;
                default: reader.Skip(); break;
            }
        }
        return v;
    }

    public override void Write(Utf8JsonWriter writer, SaveData.Age value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        writer.WriteNumber(Keys[0], value.peakAge);
        writer.WriteNumber(Keys[1], value.zeroAge);
        writer.WriteNumber(Keys[2], value.currentAge);
        writer.WriteEndObject();
    }
}

/// <summary>
/// The largest of the value records. The attack, defence, physical, contract and cards objects
/// inside it have no converters of their own: private methods here read them and Write puts them
/// out in line. Injuries, single cards and dates go to the shared converters.
/// </summary>
internal sealed class StatsJsonConverter : JsonConverter<SaveData.Stats>
{
    internal static readonly JsonEncodedText[] Keys = SmallRecord.Keys(
        "potential", "startMinStat", "startMaxStat", "attackStat", "defenseStat", "physicalStat", "currentInjury",
        "pastInjuries", "contract", "cards", "goals", "assists", "playerWins", "training");

    /// <summary>
    /// Each nested object has a list of its own, because positions count from 0 within one object.
    /// The same word may stand in two lists: "speed" is position 0 in Physical, where it names an
    /// object, and position 1 in Speed, where it names a number.
    /// </summary>
    internal static readonly JsonEncodedText[] Attack = SmallRecord.Keys("shooting", "passing", "evading");
    /// <summary>
    /// The spelling "interurupting" is part of the save format. With it changed here alone, the key
    /// in an existing save would match nothing, be skipped, and leave the value at 0.
    /// </summary>
    internal static readonly JsonEncodedText[] Defence = SmallRecord.Keys("catching", "interurupting", "blocking");
    internal static readonly JsonEncodedText[] Physical = SmallRecord.Keys("speed", "stamina", "regeneration");
    internal static readonly JsonEncodedText[] Speed = SmallRecord.Keys("defSpeed", "speed");
    internal static readonly JsonEncodedText[] StatKeys = SmallRecord.Keys("current", "max");
    internal static readonly JsonEncodedText[] ContractKeys = SmallRecord.Keys("team", "contractStartDate", "contractEndDate", "playerLeavingDate");
    internal static readonly JsonEncodedText[] CardsKeys = SmallRecord.Keys("cantPlayByCard", "cardType", "yellowCard", "redCard");

    public override SaveData.Stats Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        SmallRecord.Begin(ref reader, typeToConvert);
        var next = 0;
        // Made with new and not default, so a parameterless constructor, if the struct has one,
        // decides what the fields hold when their keys are absent.
        var v = new SaveData.Stats();
        while (SmallRecord.NextKey(ref reader, Keys, ref next, out var index))
        {
            switch (index)
            {
                case 0: v.potential = SmallRecord.Real(ref reader); break;
                case 1: v.startMinStat = SmallRecord.Real(ref reader); break;
                case 2: v.startMaxStat = SmallRecord.Real(ref reader); break;
                // The reader stands on the nested object's value when the helper is called and
                // must stand on its closing brace afterwards, so that NextKey goes on with the
                // outer keys.
                case 3: v.attackStat = ReadAttack(ref reader); break;
                case 4: v.defenseStat = ReadDefence(ref reader); break;
                case 5: v.physicalStat = ReadPhysical(ref reader); break;
                case 6: v.currentInjury = Records.Read(Records.Injury, ref reader, options); break;
                // A null list comes back from the helper as an empty one, so once this key has
                // been read, pastInjuries is not null.
                case 7: v.pastInjuries = ReadInjuries(ref reader, options); break;
                case 8: v.contract = ReadContract(ref reader, options); break;
                case 9: v.cards = ReadCards(ref reader, options); break;
                case 10: v.goals = SmallRecord.Int(ref reader); break;
                case 11: v.assists = SmallRecord.Int(ref reader); break;
                case 12: v.playerWins = SmallRecord.Int(ref reader); break;
                case 13: v.training = SmallRecord.Int(ref reader); break;
                default: reader.Skip(); break;
            }
        }
        return v;
    }

    /// <summary>
    /// The helpers are not called by the serializer and so get no typeToConvert; each names its
    /// record type to Begin itself. The record starts from default, so an absent rating stays 0.
    /// </summary>
    private static SaveData.AttackStat ReadAttack(ref Utf8JsonReader reader)
    {
        SmallRecord.Begin(ref reader, typeof(SaveData.AttackStat));
        var next = 0;
        var v = default(SaveData.AttackStat);
        while (SmallRecord.NextKey(ref reader, Attack, ref next, out var index))
        {
            switch (index)
            {
                case 0: v.shooting = SmallRecord.Real(ref reader); break;
                case 1: v.passing = SmallRecord.Real(ref reader); break;
                case 2: v.evading = SmallRecord.Real(ref reader); break;
                default: reader.Skip(); break;
            }
        }
        return v;
    }

    /// <summary>
    /// Works like ReadAttack but matches against Defence, whose positions differ in meaning: 0 is
    /// catching here and shooting there. Passing the wrong list would not fail to compile.
    /// </summary>
    private static SaveData.DefenceStat ReadDefence(ref Utf8JsonReader reader)
    {
        SmallRecord.Begin(ref reader, typeof(SaveData.DefenceStat));
        var next = 0;
        var v = default(SaveData.DefenceStat);
        while (SmallRecord.NextKey(ref reader, Defence, ref next, out var index))
        {
            switch (index)
            {
                case 0: v.catching = SmallRecord.Real(ref reader); break;
                case 1: v.interurupting = SmallRecord.Real(ref reader); break;
                case 2: v.blocking = SmallRecord.Real(ref reader); break;
                default: reader.Skip(); break;
            }
        }
        return v;
    }

    /// <summary>
    /// Mixes two nested objects and a plain number. From
    /// {"speed":{"defSpeed":6,"speed":5.5},"regeneration":2}, case 0 hands the inner object to
    /// ReadSpeed, which gives 6 and 5.5, case 2 takes the 2, and stamina stays at its default.
    /// </summary>
    private static SaveData.PhysicalStat ReadPhysical(ref Utf8JsonReader reader)
    {
        SmallRecord.Begin(ref reader, typeof(SaveData.PhysicalStat));
        var next = 0;
        var v = default(SaveData.PhysicalStat);
        while (SmallRecord.NextKey(ref reader, Physical, ref next, out var index))
        {
            switch (index)
            {
                case 0: v.speed = ReadSpeed(ref reader); break;
                case 1: v.stamina = ReadStat(ref reader); break;
                case 2: v.regeneration = SmallRecord.Real(ref reader); break;
                default: reader.Skip(); break;
            }
        }
        return v;
    }

    /// <summary>
    /// Uses its own counter and the Speed list, so the inner "speed" lands in case 1 here and
    /// cannot be taken for the outer "speed" in ReadPhysical.
    /// </summary>
    private static SaveData.SpeedStat ReadSpeed(ref Utf8JsonReader reader)
    {
        SmallRecord.Begin(ref reader, typeof(SaveData.SpeedStat));
        var next = 0;
        var v = default(SaveData.SpeedStat);
        while (SmallRecord.NextKey(ref reader, Speed, ref next, out var index))
        {
            switch (index)
            {
                case 0: v.defSpeed = SmallRecord.Real(ref reader); break;
                case 1: v.speed = SmallRecord.Real(ref reader); break;
                default: reader.Skip(); break;
            }
        }
        return v;
    }

    // The stored current value is taken as it stands: the ceiling applies when the game writes it.
    private static SaveData.Stat ReadStat(ref Utf8JsonReader reader)
    {
        // Current and max are filled separately and not compared, so the order of the two keys
        // does not affect the result.
        SmallRecord.Begin(ref reader, typeof(SaveData.Stat));
        var next = 0;
        var v = default(SaveData.Stat);
        while (SmallRecord.NextKey(ref reader, StatKeys, ref next, out var index))
        {
            switch (index)
            {
                case 0: v.current = SmallRecord.Real(ref reader); break;
                case 1: v.max = SmallRecord.Real(ref reader); break;
                default: reader.Skip(); break;
            }
        }
        return v;
    }

    /// <summary>
    /// Builds the list by giving each element to the shared injury converter, which leaves the
    /// reader on that injury's closing brace; the loop's Read then moves to the next element or to
    /// the end of the array. An empty array ends the loop at once and gives an empty list.
    /// </summary>
    private static List<SaveData.Injury> ReadInjuries(ref Utf8JsonReader reader, JsonSerializerOptions options)
    {
        var list = new List<SaveData.Injury>();
        // Null must be let through before the StartArray check, which would reject it.
        if (reader.TokenType == JsonTokenType.Null) return list;
        if (reader.TokenType != JsonTokenType.StartArray) throw new JsonException($"Expected a list of injuries, found {reader.TokenType}.");
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
            list.Add(Records.Read(Records.Injury, ref reader, options));
        // The loop also stops when Read returns false, with the reader still on some earlier
        // token. Without this check a list cut short would be returned as if it were complete.
        if (reader.TokenType != JsonTokenType.EndArray) throw new JsonException("The save ends inside a list.");
        return list;
    }

    /// <summary>
    /// The team is a plain number and the three dates go to the shared date converter. A date whose
    /// key is absent keeps the default value of its type.
    /// </summary>
    private static SaveData.Contract ReadContract(ref Utf8JsonReader reader, JsonSerializerOptions options)
    {
        SmallRecord.Begin(ref reader, typeof(SaveData.Contract));
        var next = 0;
        var v = default(SaveData.Contract);
        while (SmallRecord.NextKey(ref reader, ContractKeys, ref next, out var index))
        {
            switch (index)
            {
                case 0: v.team = SmallRecord.Int(ref reader); break;
                case 1: v.contractStartDate = Records.Read(Records.Date, ref reader, options); break;
                case 2: v.contractEndDate = Records.Read(Records.Date, ref reader, options); break;
                case 3: v.playerLeavingDate = Records.Read(Records.Date, ref reader, options); break;
                default: reader.Skip(); break;
            }
        }
        return v;
    }

    /// <summary>
    /// The yellow and red counts share the shape of a Card, so one converter reads both and only
    /// the key, position 2 or 3, tells them apart.
    /// </summary>
    private static SaveData.Cards ReadCards(ref Utf8JsonReader reader, JsonSerializerOptions options)
    {
        SmallRecord.Begin(ref reader, typeof(SaveData.Cards));
        var next = 0;
        var v = default(SaveData.Cards);
        while (SmallRecord.NextKey(ref reader, CardsKeys, ref next, out var index))
        {
            switch (index)
            {
                case 0: v.cantPlayByCard = SmallRecord.Bool(ref reader); break;
                case 1: v.cardType = SmallRecord.Int(ref reader); break;
                case 2: v.yellowCard = Records.Read(Records.Card, ref reader, options); break;
                case 3: v.redCard = Records.Read(Records.Card, ref reader, options); break;
                default: reader.Skip(); break;
            }
        }
        return v;
    }

    /// <summary>
    /// Puts every nested object out even when its values are all defaults, so the shape of the text
    /// does not depend on the footballer. Each WriteStartObject needs its own WriteEndObject: a
    /// writer set to skip validation, like the one in RivalTeamsJsonConverter, does not report a
    /// missing one.
    /// </summary>
    public override void Write(Utf8JsonWriter writer, SaveData.Stats value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        SmallRecord.WriteReal(writer, Keys[0], value.potential);
        SmallRecord.WriteReal(writer, Keys[1], value.startMinStat);
        SmallRecord.WriteReal(writer, Keys[2], value.startMaxStat);

        // Writes the key and the opening brace together, unlike the converter calls further down,
        // which open their own object and need WritePropertyName first.
        writer.WriteStartObject(Keys[3]);
        SmallRecord.WriteReal(writer, Attack[0], value.attackStat.shooting);
        SmallRecord.WriteReal(writer, Attack[1], value.attackStat.passing);
        SmallRecord.WriteReal(writer, Attack[2], value.attackStat.evading);
        writer.WriteEndObject();

        writer.WriteStartObject(Keys[4]);
        SmallRecord.WriteReal(writer, Defence[0], value.defenseStat.catching);
        SmallRecord.WriteReal(writer, Defence[1], value.defenseStat.interurupting);
        SmallRecord.WriteReal(writer, Defence[2], value.defenseStat.blocking);
        writer.WriteEndObject();

        var physical = value.physicalStat;
        // Two objects sit inside this one, so it is the third WriteEndObject from here that closes
        // physicalStat. Regeneration comes after both inner objects are closed, or it would end up
        // inside stamina.
        writer.WriteStartObject(Keys[5]);
        writer.WriteStartObject(Physical[0]);
        SmallRecord.WriteReal(writer, Speed[0], physical.speed.defSpeed);
        SmallRecord.WriteReal(writer, Speed[1], physical.speed.speed);
        writer.WriteEndObject();
        writer.WriteStartObject(Physical[1]);
        SmallRecord.WriteReal(writer, StatKeys[0], physical.stamina.current);
        SmallRecord.WriteReal(writer, StatKeys[1], physical.stamina.max);
        writer.WriteEndObject();
        SmallRecord.WriteReal(writer, Physical[2], physical.regeneration);
        writer.WriteEndObject();

        writer.WritePropertyName(Keys[6]);
        Records.Injury.Write(writer, value.currentInjury, options);
        // Null and empty lists are both written as [], so a null list does not survive a save and
        // a load: ReadInjuries gives an empty list for either.
        writer.WriteStartArray(Keys[7]);
        if (value.pastInjuries != null)
            foreach (var injury in value.pastInjuries) Records.Injury.Write(writer, injury, options);
        writer.WriteEndArray();

        var contract = value.contract;
        // The indexes are those of ContractKeys until the object is closed; Keys[8] only names the
        // object itself.
        writer.WriteStartObject(Keys[8]);
        writer.WriteNumber(ContractKeys[0], contract.team);
        writer.WritePropertyName(ContractKeys[1]);
        Records.Date.Write(writer, contract.contractStartDate, options);
        writer.WritePropertyName(ContractKeys[2]);
        Records.Date.Write(writer, contract.contractEndDate, options);
        writer.WritePropertyName(ContractKeys[3]);
        Records.Date.Write(writer, contract.playerLeavingDate, options);
        writer.WriteEndObject();

        var cards = value.cards;
        // The two Card values are written under separate keys by the same converter, mirroring
        // cases 2 and 3 in ReadCards.
        writer.WriteStartObject(Keys[9]);
        writer.WriteBoolean(CardsKeys[0], cards.cantPlayByCard);
        writer.WriteNumber(CardsKeys[1], cards.cardType);
        writer.WritePropertyName(CardsKeys[2]);
        Records.Card.Write(writer, cards.yellowCard, options);
        writer.WritePropertyName(CardsKeys[3]);
        Records.Card.Write(writer, cards.redCard, options);
        writer.WriteEndObject();

        // Back in the outer object, so the indexes are those of Keys again.
        writer.WriteNumber(Keys[10], value.goals);
        writer.WriteNumber(Keys[11], value.assists);
        writer.WriteNumber(Keys[12], value.playerWins);
        writer.WriteNumber(Keys[13], value.training);
        writer.WriteEndObject();
    }
}

/// <summary>
/// Used both for the current injury and for each entry in the list of past ones, so a change to its
/// keys alters both places in the save.
/// </summary>
internal sealed class InjuryJsonConverter : JsonConverter<SaveData.Injury>
{
    /// <summary>
    /// "injutySize" is spelled as saves hold it. A corrected spelling would no longer match the key
    /// in an existing save, and the size would load as 0.
    /// </summary>
    internal static readonly JsonEncodedText[] Keys = SmallRecord.Keys("injuryType", "injutySize", "injuryStartDate", "injuryEndDate");

    public override SaveData.Injury Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        SmallRecord.Begin(ref reader, typeToConvert);
        var next = 0;
        var v = default(SaveData.Injury);
        while (SmallRecord.NextKey(ref reader, Keys, ref next, out var index))
        {
            switch (index)
            {
                // Both enums are kept as numbers and cast without a check. Renaming a member
                // leaves saves readable, but renumbering the members changes what a saved number
                // means.
                case 0: v.injuryType = (SaveData.InjuryType)SmallRecord.Int(ref reader); break;
                case 1: v.injutySize = (SaveData.InjurySize)SmallRecord.Int(ref reader); break;
                case 2: v.injuryStartDate = Records.Read(Records.Date, ref reader, options); break;
                case 3: v.injuryEndDate = Records.Read(Records.Date, ref reader, options); break;
                default: reader.Skip(); break;
            }
        }
        return v;
    }

    public override void Write(Utf8JsonWriter writer, SaveData.Injury value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        // The cast picks the number; the reading side expects an integer and casts it back to the
        // enum.
        writer.WriteNumber(Keys[0], (int)value.injuryType);
        writer.WriteNumber(Keys[1], (int)value.injutySize);
        writer.WritePropertyName(Keys[2]);
        Records.Date.Write(writer, value.injuryStartDate, options);
        writer.WritePropertyName(Keys[3]);
        Records.Date.Write(writer, value.injuryEndDate, options);
        writer.WriteEndObject();
    }
}

/// <summary>
/// Two whole-number counts, read and written for a yellow and a red card alike; the record does not
/// say which colour it is, the key around it does.
/// </summary>
internal sealed class CardJsonConverter : JsonConverter<SaveData.Card>
{
    internal static readonly JsonEncodedText[] Keys = SmallRecord.Keys("currentGame", "allTime");

    public override SaveData.Card Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        SmallRecord.Begin(ref reader, typeToConvert);
        var next = 0;
        // Starting from default means a card object without one of the counts loads that count as
        // 0.
        var v = default(SaveData.Card);
        while (SmallRecord.NextKey(ref reader, Keys, ref next, out var index))
        {
            switch (index)
            {
                case 0: v.currentGame = SmallRecord.Int(ref reader); break;
                case 1: v.allTime = SmallRecord.Int(ref reader); break;
                default: reader.Skip(); break;
            }
        }
        return v;
    }

    public override void Write(Utf8JsonWriter writer, SaveData.Card value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        writer.WriteNumber(Keys[0], value.currentGame);
        writer.WriteNumber(Keys[1], value.allTime);
        writer.WriteEndObject();
    }
}

/// <summary>
/// One event of a match, with two sets of player id, name and number in a single flat object. The
/// second set has the suffix 2 on its keys and is written even when it holds only defaults.
/// </summary>
internal sealed class HighlightJsonConverter : JsonConverter<SaveData.MatchDataHighLight>
{
    /// <summary>
    /// The ids stand together, but the names and numbers alternate: 3 is the first name, 4 the
    /// first number, 5 the second name, 6 the second number. Cases and indexes must follow this
    /// order and not group by player.
    /// </summary>
    internal static readonly JsonEncodedText[] Keys = SmallRecord.Keys(
        "minute", "playerId", "playerId2", "playerName", "playerNumber", "playerName2", "playerNumber2", "type");

    public override SaveData.MatchDataHighLight Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        SmallRecord.Begin(ref reader, typeToConvert);
        var next = 0;
        var v = new SaveData.MatchDataHighLight();
        while (SmallRecord.NextKey(ref reader, Keys, ref next, out var index))
        {
            switch (index)
            {
                case 0: v.minute = SmallRecord.Int(ref reader); break;
                case 1: v.playerId = SmallRecord.Int(ref reader); break;
                case 2: v.playerId2 = SmallRecord.Int(ref reader); break;
                case 3: v.playerName = SmallRecord.Text(ref reader); break;
                case 4: v.playerNumber = SmallRecord.Int(ref reader); break;
                case 5: v.playerName2 = SmallRecord.Text(ref reader); break;
                case 6: v.playerNumber2 = SmallRecord.Int(ref reader); break;
                // The type is kept as a bare integer and is not checked against a set of known
                // kinds.
                case 7: v.type = SmallRecord.Int(ref reader); break;
                default: reader.Skip(); break;
            }
        }
        return v;
    }

    public override void Write(Utf8JsonWriter writer, SaveData.MatchDataHighLight value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        writer.WriteNumber(Keys[0], value.minute);
        writer.WriteNumber(Keys[1], value.playerId);
        writer.WriteNumber(Keys[2], value.playerId2);
        // A null name is written as an empty string, so the key holds a string whether or not the
        // highlight names a player.
        writer.WriteString(Keys[3], value.playerName ?? "");
        writer.WriteNumber(Keys[4], value.playerNumber);
        writer.WriteString(Keys[5], value.playerName2 ?? "");
        writer.WriteNumber(Keys[6], value.playerNumber2);
        writer.WriteNumber(Keys[7], value.type);
        writer.WriteEndObject();
    }
}

/// <summary>
/// Nests one LineUpPos object under "pos" and adds two texts. The key "pName" occurs in both
/// objects, but each converter matches only its own list, so the inner one does not overwrite the
/// outer.
/// </summary>
internal sealed class LineUpSaveJsonConverter : JsonConverter<SaveData.LineUpSave>
{
    internal static readonly JsonEncodedText[] Keys = SmallRecord.Keys("pos", "pNum", "pName");

    public override SaveData.LineUpSave Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        SmallRecord.Begin(ref reader, typeToConvert);
        var next = 0;
        var v = new SaveData.LineUpSave();
        while (SmallRecord.NextKey(ref reader, Keys, ref next, out var index))
        {
            switch (index)
            {
                case 0: v.pos = Records.Read(Records.LineUpPos, ref reader, options); break;
                // Despite its name, pNum is text: it is read as a string and written with
                // WriteString, so a JSON number would be the wrong form for it.
                case 1: v.pNum = SmallRecord.Text(ref reader); break;
                case 2: v.pName = SmallRecord.Text(ref reader); break;
                default: reader.Skip(); break;
            }
        }
        return v;
    }

    public override void Write(Utf8JsonWriter writer, SaveData.LineUpSave value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        // The nested converter writes only a value, so the key has to be put out just before it.
        writer.WritePropertyName(Keys[0]);
        Records.LineUpPos.Write(writer, value.pos, options);
        writer.WriteString(Keys[1], value.pNum ?? "");
        writer.WriteString(Keys[2], value.pName ?? "");
        writer.WriteEndObject();
    }
}

/// <summary>
/// One text and three two-part values, the latter handled by the shared Vec2 converter. It is
/// called through Records by LineUpSaveJsonConverter.
/// </summary>
internal sealed class LineUpPosJsonConverter : JsonConverter<SaveData.LineUpPos>
{
    /// <summary>
    /// aMax stands before aMin, so position 1 is the upper value and 2 the lower; swapping the two
    /// here alone would exchange them on loading an existing save.
    /// </summary>
    internal static readonly JsonEncodedText[] Keys = SmallRecord.Keys("pName", "aMax", "aMin", "aP");

    public override SaveData.LineUpPos Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        SmallRecord.Begin(ref reader, typeToConvert);
        var next = 0;
        // As with the other records, fields whose keys are missing keep what this new value holds.
        var v = new SaveData.LineUpPos();
        while (SmallRecord.NextKey(ref reader, Keys, ref next, out var index))
        {
            switch (index)
            {
                case 0: v.pName = SmallRecord.Text(ref reader); break;
                case 1: v.aMax = Records.Read(Records.Vec2, ref reader, options); break;
                case 2: v.aMin = Records.Read(Records.Vec2, ref reader, options); break;
                case 3: v.aP = Records.Read(Records.Vec2, ref reader, options); break;
                default: reader.Skip(); break;
            }
        }
        return v;
    }

    public override void Write(Utf8JsonWriter writer, SaveData.LineUpPos value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        // Replaces a null text with an empty one, while the three Vec2 values below are written as
        // they are.
        writer.WriteString(Keys[0], value.pName ?? "");
        writer.WritePropertyName(Keys[1]);
        Records.Vec2.Write(writer, value.aMax, options);
        writer.WritePropertyName(Keys[2]);
        Records.Vec2.Write(writer, value.aMin, options);
        writer.WritePropertyName(Keys[3]);
        Records.Vec2.Write(writer, value.aP, options);
        writer.WriteEndObject();
    }
}
