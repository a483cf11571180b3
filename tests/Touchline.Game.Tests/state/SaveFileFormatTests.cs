/*
 * Guards the text and bytes that SaveFileFormat writes and reads. The first class covers round
 * trips, defaults for missing or null data, unusual numbers, scrambling by an offset, and refusal
 * of damaged text. AbsentRecordsTests uses reflection to build documents full of nulls and checks
 * that none reaches the file. SaveKeysTests walks a written document beside the record types to
 * compare keys with fields, and SaveFileBytesTests covers byte order marks and invalid UTF-8.
 * Comparing written texts stands in for comparing documents throughout.
 */
using System.Text;
using System.Text.Json;

namespace Touchline.Game.Tests;

public class SaveFileFormatTests
{
    [Fact]
    public void A_fully_populated_save_reads_back_to_the_same_text()
    {
        // Comparing two written texts covers the saved fields without listing them. A field that
        // is not written at all would pass unnoticed here, which is why the tests on keys exist as
        // well.
        var text = SaveFileFormat.ToJson(SaveSamples.Career(clubs: 4, playersPerClub: 14, matches: 30, windowDays: 12));

        var again = SaveFileFormat.ToJson(SaveFileFormat.FromJson(text));

        Assert.Equal(text, again);
        // A save is a single line, and absent values are written as defaults, so the word null
        // must not occur anywhere.
        Assert.DoesNotContain('\n', text);
        Assert.DoesNotContain("null", text, StringComparison.Ordinal);
    }

    [Fact]
    public void Keys_follow_declaration_order_with_private_fields_and_without_computed_values()
    {
        var text = SaveFileFormat.ToJson(SaveSamples.Small());
        using var json = JsonDocument.Parse(text);
        var root = json.RootElement;

        // The order is part of the expectation. Adding, renaming or moving a saved field in
        // GameData changes the file, and this list has to change with it.
        Assert.Equal(
            ["apkName", "version", "changingOldToNew", "coins", "currentDate", "weekStartDay", "currentPlayerId", "currentTeamId",
             "currentMatchId", "playerTeam", "enemyTeams", "calendarDays", "sponsor", "lastCheckedTeam", "maxPlayersInAcademy",
             "instancesInPoint", "canSave", "defaultPlayerName", "playersBuildings", "sponsors", "definedFormations",
             "playersForTransfers", "playersForAcademy", "matchData", "leagues", "tutorial", "dontOpenActivityOnboarding",
             "language", "sound", "music"],
            Keys(root));
        var player = root.GetProperty("playerTeam").GetProperty("players")[0];
        Assert.Equal(
            ["playerId", "countryCode", "playerName", "playerSurname", "age", "playerNumber", "playerStats", "playerType", "currentType",
             "perks", "academyReadyAtDate", "academyReleaseUnlockDate", "defaultSalary", "salaryPercentage", "currentSalary", "goalBonus",
             "salaryCalculatedInOverAllAndAge", "maxNegotiations", "currentNegation", "resetNegationDate", "isLeader"],
            Keys(player));
        // The non-public current value is saved next to max, while Percentage is computed and must
        // not appear.
        Assert.Equal(["current", "max"], Keys(player.GetProperty("playerStats").GetProperty("physicalStat").GetProperty("stamina")));
        Assert.Equal(["day", "month", "year"], Keys(root.GetProperty("currentDate")));
        var leagues = Keys(root.GetProperty("leagues"));
        Assert.Equal(["startCup01", "startDateCup01", "startedCup01", "playerParticipateCup01", "buttonIdCup01", "mainPriceCup01"], leagues.Take(6));
        Assert.Contains("mainPriceCup05", leagues);
        Assert.Equal(53, leagues.Count);
        // Enums are stored as numbers, so renumbering a member changes the meaning of existing
        // saves.
        Assert.Equal(JsonValueKind.Number, player.GetProperty("playerType").ValueKind);
        Assert.Equal(["currentIndex", "currentCheckpointIndex"], Keys(root.GetProperty("tutorial")));
    }

    /// <summary>
    /// EnumerateObject returns properties in document order, so comparing this list also checks the
    /// order of the keys.
    /// </summary>
    private static List<string> Keys(JsonElement element) => [.. element.EnumerateObject().Select(p => p.Name)];

    [Fact]
    public void A_hand_written_save_loads_with_its_values_and_defaults_for_the_rest()
    {
        // Mixes known values with unknown keys at several depths (a number, an array, nested
        // objects), nulls where lists belong, and records with most fields missing. The coins
        // value is above the int range.
        const string text = """
            {"apkName":"Touchline","version":"0.9.0","coins":2500000000,"currentDate":{"day":9,"month":8,"year":2031},
             "playerTeam":{"teamId":9999,"countryCode":{"x":1,"y":4},"teamName":"Harbour Town","players":[
               {"playerId":3,"playerName":"Ada","playerStats":{"physicalStat":{"stamina":{"current":55.5,"max":80,"old":1}},"cards":{"cardType":-1},"mood":[1,{"a":2}]},
                "playerType":9,"futureField":{"deep":[true]},"defaultSalary":4200,"salaryPercentage":-0.05}]},
             "matchData":[{"id":1,"date":{"day":9,"month":8,"year":2031,"era":2},"teamA":9999,"crowdNoise":0.5,"teamB":12,"league":{"x":3,"y":5},"weather":3,
               "teamAHighlights":[{"minute":12,"replay":"x","playerName":"Ada","type":1}],"teamBHighlights":null}],
             "leagues":{"mainPriceCup03":750000,"currentCup03":{"teams":[{"teamId":12}]}},
             "sound":{"volume":0.25},"someFutureKey":{"deep":[1,2,3]},"enemyTeams":null}
            """;

        var d = SaveFileFormat.FromJson(text);

        Assert.Equal(("Touchline", "0.9.0", 2_500_000_000L), (d.apkName, d.version, d.coins));
        Assert.Equal(new SaveData.Date(9, 8, 2031), d.currentDate);
        Assert.Equal((9999, new Int2(1, 4), "Harbour Town"), (d.playerTeam.teamId, d.playerTeam.countryCode, d.playerTeam.teamName));
        var player = Assert.Single(d.playerTeam.players);
        Assert.Equal((55.5f, 80f), (player.playerStats.physicalStat.stamina.Current, player.playerStats.physicalStat.stamina.max));
        // The stored number 9 comes back as CF, which ties that enum value to existing files.
        Assert.Equal((SaveData.PositionType.CF, 4200, -0.05f, -1), (player.playerType, player.defaultSalary, player.salaryPercentage, player.playerStats.cards.cardType));
        Assert.Equal("", player.playerSurname);
        Assert.Empty(player.perks);
        var match = Assert.Single(d.matchData);
        Assert.Equal((new Int2(3, 5), SaveData.WeatherType.Rainy), (match.league, match.weather));
        // An explicit null for a list is read as an empty list, just like a missing one.
        Assert.Empty(match.teamBHighlights);
        var goal = Assert.Single(match.teamAHighlights);
        Assert.Equal((12, "Ada", 1, "", 0), (goal.minute, goal.playerName, goal.type, goal.playerName2, goal.playerId2));
        // teamB stands after the unknown crowdNoise key, so it is read correctly only if the
        // unknown value is skipped exactly.
        Assert.Equal((9999, 12), (match.teamA, match.teamB));
        Assert.Equal(750_000, d.leagues.mainPriceCup03);
        var entry = Assert.Single(d.leagues.currentCup03.teams);
        // The entry in the file has only a teamId. Its place is -1, the creation default, and not
        // 0, so records start from their listed values before the file's keys are applied.
        Assert.Equal((12, -1), (entry.teamId, entry.place));
        Assert.Equal(5, entry.teamStats.winsOrLoses.Count);
        // Neither this cup, the club's statistics, its logo nor the current sponsor occurs in the
        // text, yet each must exist with its starting values so that callers can use it without a
        // null check.
        Assert.True(d.leagues.currentCup01.changedAnything);
        Assert.Empty(d.enemyTeams);
        Assert.Equal(0.25f, d.sound.volume);
        Assert.Equal(5, d.playerTeam.teamStats.winsOrLoses.Count);
        Assert.NotNull(d.playerTeam.logo);
        Assert.NotNull(d.sponsors.currentSposor);
    }

    [Fact]
    public void Absent_lists_and_shared_records_are_written_as_their_creation_defaults()
    {
        // A default Team skips its field initialisers, so its lists and shared records are null.
        // This produces documents that the writer has to complete by itself.
        var document = new SaveData.GameData { playerTeam = default, matchData = null!, leagues = default };
        // A null entry keeps its place in the list and is written as a blank player with playerId
        // 0, as the last check shows.
        document.playersForTransfers.Add(null!);

        var text = SaveFileFormat.ToJson(document);

        Assert.DoesNotContain("null", text, StringComparison.Ordinal);
        Assert.Contains("\"matchData\":[]", text, StringComparison.Ordinal);
        Assert.Contains("\"logo\":{\"primaryColorIndex\":0", text, StringComparison.Ordinal);
        Assert.Contains("\"currentCup01\":{\"startDate\":{\"day\":0,\"month\":0,\"year\":0},\"endDate\":{\"day\":0,\"month\":0,\"year\":0},\"teams\":[]", text, StringComparison.Ordinal);
        Assert.Contains("\"playersForTransfers\":[{\"playerId\":0", text, StringComparison.Ordinal);
    }

    /// <summary>
    /// Covers the smallest and largest magnitudes, a value past 2^24 where a float can no longer
    /// hold each whole number (16777217 is stored as 16777216), and NaN and infinity, for which
    /// JSON has no number form.
    /// </summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(1e-7f)]
    [InlineData(3.4028235e38f)]
    [InlineData(-0.0999999f)]
    [InlineData(16777217f)]
    [InlineData(float.Epsilon)]
    [InlineData(float.NaN)]
    [InlineData(float.NegativeInfinity)]
    public void Reals_read_back_to_the_same_value(float value)
    {
        var document = new SaveData.GameData();
        var player = new SaveData.Player { salaryPercentage = value, salaryCalculatedInOverAllAndAge = new Vec2(value, 1) };
        // Unlike the two fields above, this one passes through the clamping setter, so it may hold
        // something other than the row's value. It is therefore compared below with what the
        // player actually holds.
        player.playerStats.physicalStat.stamina.Current = value;
        document.playersForAcademy.Add(player);

        var back = SaveFileFormat.FromJson(SaveFileFormat.ToJson(document)).playersForAcademy[0];

        // Comparing bits accepts only the identical float and also works for NaN, which is not
        // equal to itself under ==.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(back.salaryPercentage));
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(back.salaryCalculatedInOverAllAndAge.x));
        Assert.Equal(player.playerStats.physicalStat.stamina.Current, back.playerStats.physicalStat.stamina.Current);
    }

    [Fact]
    public void A_scrambled_save_reads_only_with_the_same_offset()
    {
        var document = SaveSamples.Small();
        // Offset 0 leaves the text plain, which is why it can be compared with the output of
        // ToJson below.
        var plain = Encoding.UTF8.GetString(SaveFileFormat.Encode(document, 0));
        var scrambled = Encoding.UTF8.GetString(SaveFileFormat.Encode(document, 7));

        Assert.NotEqual(plain, scrambled);
        Assert.Equal(plain, SaveFileFormat.ToJson(SaveFileFormat.Decode(scrambled, 7)));
        // A wrong offset in either direction yields text that is not JSON, so it ends in a
        // JsonException and not in a document with odd values.
        Assert.ThrowsAny<JsonException>(() => SaveFileFormat.Decode(scrambled, 0));
        Assert.ThrowsAny<JsonException>(() => SaveFileFormat.Decode(plain, 7));
    }

    /// <summary>
    /// Covers empty and blank text, a save cut off in the middle, an array as the root, a word
    /// where a number belongs, and a fraction where a whole number belongs. Each has to throw
    /// rather than return a partly filled document.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("{\"apkName\":\"Touchline\",\"coins\":")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"coins\":\"lots\"}")]
    [InlineData("{\"currentDate\":{\"day\":1.5}}")]
    public void Damaged_text_is_refused(string text) => Assert.ThrowsAny<JsonException>(() => SaveFileFormat.FromJson(text));

    [Fact]
    public void The_file_is_utf8_without_a_byte_order_mark_and_keeps_every_character()
    {
        // The name needs care at several steps: the quotes must be escaped in JSON, the letters
        // take more than one byte in UTF-8, and the cup is a surrogate pair of two chars that
        // scrambling must not break.
        var document = new SaveData.GameData { defaultPlayerName = "Ūnited Ярославль \"FC\" 🏆" };

        var bytes = SaveFileFormat.Encode(document, 7);
        var back = SaveFileFormat.Decode(Encoding.UTF8.GetString(bytes), 7);

        Assert.False(bytes.AsSpan().StartsWith(Encoding.UTF8.Preamble));
        Assert.Equal(document.defaultPlayerName, back.defaultPlayerName);
    }
}

public class AbsentRecordsTests
{
    /// <summary>
    /// A value of <paramref name="type"/> whose every text, array and shared record is absent, and
    /// whose lists are absent at nesting depth <paramref name="absentLists"/> and hold one such hollow
    /// entry above it: whatever field a record gains, a forgotten one shows as a null in the file.
    /// </summary>
    private static object? Hollow(Type type, int depth, int absentLists)
    {
        // The depth limit ends the descent should a type contain itself. Absent texts, arrays and
        // anything deeper are simply null.
        if (type == typeof(string) || depth > 16) return null;
        if (type.IsArray) return null;
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            // Fields and list entries each add one level. The document is 0, enemyTeams 1, a club
            // in it 2 and that club's players 3. With absentLists 1 enemyTeams is null, with 2 or
            // 3 it holds one club whose players are null, and with 4 that club holds one hollow
            // player.
            if (depth >= absentLists) return null;
            var list = (System.Collections.IList)Activator.CreateInstance(type)!;
            var element = type.GetGenericArguments()[0];
            // A list of structs cannot take null, so a zeroed instance is added when the descent
            // has stopped. For reference types the null itself is added, which also tests null
            // entries.
            list.Add(Hollow(element, depth + 1, absentLists) ?? (element.IsValueType ? Activator.CreateInstance(element) : null));
            return list;
        }
        if (type.IsPrimitive || type.IsEnum || type == typeof(decimal)) return Activator.CreateInstance(type);
        // A struct is boxed here, and SetValue changes that box, so the same object can be filled
        // field by field and returned.
        var value = Activator.CreateInstance(type)!;
        const System.Reflection.BindingFlags Fields = System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic;
        foreach (var field in type.GetFields(Fields))
        {
            // Numbers, flags and enums cannot be null, so they keep the values from creation.
            if (field.FieldType.IsPrimitive || field.FieldType.IsEnum) continue;
            field.SetValue(value, Hollow(field.FieldType, depth + 1, absentLists));
        }
        return value;
    }

    /// <summary>
    /// Each number moves the level at which lists turn null one step deeper, so successive cases
    /// reach records nested further down.
    /// </summary>
    public static TheoryData<int> Depths => [.. Enumerable.Range(1, 14)];

    [Theory]
    [MemberData(nameof(Depths))]
    public void No_absent_text_list_or_record_anywhere_in_the_document_reaches_the_file(int absentLists)
    {
        var document = (SaveData.GameData)Hollow(typeof(SaveData.GameData), 0, absentLists)!;

        var text = SaveFileFormat.ToJson(document);

        Assert.DoesNotContain("null", text, StringComparison.Ordinal);
        // Turning the written empty lists back into null checks the reading side: null and [] must
        // load alike, and writing again must give the same text. The texts in this document are
        // absent, so the replacement does not touch any wording.
        var back = SaveFileFormat.FromJson(text.Replace("[]", "null", StringComparison.Ordinal));
        Assert.Equal(text, SaveFileFormat.ToJson(back));
    }
}

public class SaveKeysTests
{
    /// <summary>The fields a record saves, in declaration order: public ones and the internal ones marked for the save.</summary>
    private static List<System.Reflection.FieldInfo> SavedFields(Type type) =>
        [.. type.GetFields(System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic)
            .Where(f => f.IsPublic || f.IsDefined(typeof(System.Text.Json.Serialization.JsonIncludeAttribute), false))
            .OrderBy(f => f.MetadataToken)];

    /// <summary>Walks a written document beside its record types: every object has exactly its record's saved fields as keys, in order.</summary>
    private static void Check(JsonElement element, Type type, string path, HashSet<Type> seen)
    {
        // A list or array has no keys of its own, so the entries are checked against the element
        // type. An empty one leads nowhere, and its record type stays out of seen.
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) || type.IsArray)
        {
            var item = type.IsArray ? type.GetElementType()! : type.GetGenericArguments()[0];
            foreach (var entry in element.EnumerateArray()) Check(entry, item, path + "[]", seen);
            return;
        }
        // Plain values end the descent, since they have no keys.
        if (type.IsPrimitive || type.IsEnum || type == typeof(string)) return;
        seen.Add(type);
        var fields = SavedFields(type);
        // SequenceEqual fails on a missing, extra or misplaced key alike. Passing it also
        // guarantees that GetProperty finds each field below.
        Assert.True(
            fields.Select(f => f.Name).SequenceEqual(element.EnumerateObject().Select(p => p.Name)),
            $"{path} ({type.Name}) keys: {string.Join(",", element.EnumerateObject().Select(p => p.Name))}");
        // The path grows as it descends, for example to .playerTeam.players[].age, so a failure
        // points to the place in the file.
        foreach (var field in fields) Check(element.GetProperty(field.Name), field.FieldType, path + "." + field.Name, seen);
    }

    [Fact]
    public void Every_record_in_the_file_has_exactly_its_fields_as_keys_in_declaration_order()
    {
        using var json = JsonDocument.Parse(SaveFileFormat.ToJson(SaveSamples.Small()));
        var seen = new HashSet<Type>();

        Check(json.RootElement, typeof(SaveData.GameData), "", seen);

        // Without this the walk could pass by meeting only empty lists. These types, several of
        // them deeply nested, must have been reached, so the sample has to keep at least one of
        // each.
        foreach (var type in new[] { typeof(SaveData.Stats), typeof(SaveData.Stat), typeof(SaveData.Cards), typeof(SaveData.MatchDataHighLight),
                     typeof(SaveData.LineUpPos), typeof(SaveData.LeagueLadder), typeof(SaveData.FormationPointToSave), typeof(Int3) })
            Assert.Contains(type, seen);
    }
}

public class SaveFileBytesTests
{
    [Fact]
    public void A_plain_file_may_start_with_a_byte_order_mark_but_must_be_utf8()
    {
        var bytes = SaveFileFormat.Encode(SaveSamples.Small(), 0);

        // EF BB BF is the UTF-8 byte order mark. Encode does not write one, but a plain file that
        // has gained one must load to the same document.
        var withMark = SaveFileFormat.Decode([0xEF, 0xBB, 0xBF, .. bytes], 0);

        Assert.Equal(SaveFileFormat.ToJson(SaveSamples.Small()), SaveFileFormat.ToJson(withMark));
        // C3 opens a two-byte character and must be followed by a continuation byte. The closing
        // brace is not one, so this is invalid UTF-8 and must be refused, not replaced by a
        // substitute character.
        Assert.ThrowsAny<JsonException>(() => SaveFileFormat.Decode([.. bytes[..^2], 0xC3, (byte)'}'], 0));
        // The same kind of broken pair is refused with an offset too, so the bytes are checked in
        // scrambled files as well.
        Assert.ThrowsAny<JsonException>(() => SaveFileFormat.Decode([0xC3, 0x28], 7));
        // Bytes holding only blanks contain no document and must throw, not load as a default
        // save.
        Assert.ThrowsAny<JsonException>(() => SaveFileFormat.Decode(" \n "u8, 0));
    }
}
