/*
 * Reads one footballer or one match from JSON text in a single forward pass. Each TryRead gets a
 * cursor from SaveReadBuffer.At, walks one long && chain of key and value, and calls
 * SaveReadBuffer.Finish once the whole chain has held, so a failure leaves nothing to undo in the
 * reader. Nested records and lists have helpers that take the same cursor by ref and go on from
 * where the caller stopped. The key tables are built once with their punctuation and are shared
 * with SaveTextWriter, so the order of fields here and there must agree.
 */
using System.Text.Json;

namespace Touchline.Game;

/// <summary>
/// Footballers and matches read straight from the text with a <see cref="SaveTextCursor"/>, in the
/// form the game writes them; each gives false at the first thing out of that form, and the record
/// is then read by its converter from the JSON reader, which was not moved. The keys are the
/// converters' own. Lists are filled into the new record's own empty ones.
/// </summary>
internal static class SaveTextRecords
{
    /// <summary>
    /// The index in each table is the key's place in the written object, and the code pairs index
    /// and field by hand. Moving, adding or dropping a key in a converter shifts the later indexes,
    /// so the chains here and the matching calls in SaveTextWriter have to change with it.
    /// </summary>
    internal static readonly byte[][] PlayerKeys = Prefixes(PlayerJsonConverter.Keys);
    internal static readonly byte[][] StatsKeys = Prefixes(StatsJsonConverter.Keys);
    internal static readonly byte[][] AttackKeys = Prefixes(StatsJsonConverter.Attack);
    internal static readonly byte[][] DefenceKeys = Prefixes(StatsJsonConverter.Defence);
    internal static readonly byte[][] PhysicalKeys = Prefixes(StatsJsonConverter.Physical);
    internal static readonly byte[][] SpeedKeys = Prefixes(StatsJsonConverter.Speed);
    /// <summary>
    /// Used for the stamina object inside the physical one, where the two keys go with current and
    /// max.
    /// </summary>
    internal static readonly byte[][] StatKeys = Prefixes(StatsJsonConverter.StatKeys);
    internal static readonly byte[][] ContractKeys = Prefixes(StatsJsonConverter.ContractKeys);
    internal static readonly byte[][] CardsKeys = Prefixes(StatsJsonConverter.CardsKeys);
    internal static readonly byte[][] CardKeys = Prefixes(CardJsonConverter.Keys);
    internal static readonly byte[][] InjuryKeys = Prefixes(InjuryJsonConverter.Keys);
    internal static readonly byte[][] AgeKeys = Prefixes(AgeJsonConverter.Keys);
    internal static readonly byte[][] DateKeys = Prefixes(DateJsonConverter.Keys);
    /// <summary>
    /// Only the first two of the four names are taken, and the one table serves both Int2 and Vec2,
    /// which differ just in how the numbers are read.
    /// </summary>
    internal static readonly byte[][] XyKeys = Prefixes(SmallRecord.Xyzw.AsSpan(0, 2));
    internal static readonly byte[][] MatchKeys = Prefixes(MatchDataJsonConverter.Keys);
    internal static readonly byte[][] HighlightKeys = Prefixes(HighlightJsonConverter.Keys);
    internal static readonly byte[][] ResultKeys = Prefixes(MatchDataJsonConverter.ResultKeys);
    internal static readonly byte[][] LineUpKeys = Prefixes(LineUpSaveJsonConverter.Keys);
    internal static readonly byte[][] LineUpPosKeys = Prefixes(LineUpPosJsonConverter.Keys);

    /// <summary>The footballer the reader stands on, read from the text; false (and the reader unmoved) when it is not in the game's own form.</summary>
    public static bool TryRead(ref Utf8JsonReader reader, out SaveData.Player player)
    {
        // The out value has to be set before the early returns; a caller may use it only when the
        // result is true.
        player = null!;
        if (!SaveReadBuffer.At(ref reader, out var c)) return false;
        // Filled as a local and handed out at the very end, so a record left half read by a
        // failure is dropped with whatever its lists had gathered.
        var p = new SaveData.Player();
        var k = PlayerKeys;
        // The && chain stops at the first mismatch, so each step runs only with the cursor just
        // past the step before. A key that is missing, extra or out of order fails it: with k[2]
        // standing where k[1] is due, the second Key call gives false. The outer object has no
        // Open or Close here, unlike the nested ones; AtEnd closes the check instead.
        if (!(
            c.Key(k[0]) && c.Int(out p.playerId) &&
            c.Key(k[1]) && Int2(ref c, out p.countryCode) &&
            c.Key(k[2]) && c.Text(out p.playerName) &&
            c.Key(k[3]) && c.Text(out p.playerSurname) &&
            c.Key(k[4]) && Age(ref c, out p.age) &&
            c.Key(k[5]) && c.Int(out p.playerNumber) &&
            c.Key(k[6]) && Stats(ref c, out p.playerStats) &&
            c.Key(k[7]) && c.Int(out var playerType) &&
            c.Key(k[8]) && c.Int(out var currentType) &&
            c.Key(k[9]) && Ints(ref c, p.perks) &&
            c.Key(k[10]) && Date(ref c, out p.academyReadyAtDate) &&
            c.Key(k[11]) && Date(ref c, out p.academyReleaseUnlockDate) &&
            c.Key(k[12]) && c.Int(out p.defaultSalary) &&
            c.Key(k[13]) && c.Real(out p.salaryPercentage) &&
            c.Key(k[14]) && c.Int(out p.currentSalary) &&
            c.Key(k[15]) && c.Int(out p.goalBonus) &&
            c.Key(k[16]) && Vec2(ref c, out p.salaryCalculatedInOverAllAndAge) &&
            c.Key(k[17]) && c.Int(out p.maxNegotiations) &&
            c.Key(k[18]) && c.Int(out p.currentNegation) &&
            c.Key(k[19]) && Date(ref c, out p.resetNegationDate) &&
            c.Key(k[20]) && c.Bool(out p.isLeader) &&
            c.AtEnd)) return false;
        // An enum field can't be passed as an out int, so the number goes through a local. The
        // cast does not check that the enum has a member with that number.
        p.playerType = (SaveData.PositionType)playerType;
        p.currentType = (SaveData.PositionType)currentType;
        // This is the step that moves the reader, so it must come after every check has passed; an
        // earlier call would leave the converter's fallback starting from the wrong place.
        SaveReadBuffer.Finish(ref reader, c.Position);
        player = p;
        return true;
    }

    /// <summary>The match the reader stands on, read from the text; false (and the reader unmoved) when it is not in the game's own form.</summary>
    public static bool TryRead(ref Utf8JsonReader reader, out SaveData.MatchData match)
    {
        match = null!;
        if (!SaveReadBuffer.At(ref reader, out var c)) return false;
        // The constructor's own lists are needed below, since the highlights, results and line-ups
        // are added to them and not assigned.
        var m = new SaveData.MatchData();
        var k = MatchKeys;
        // Works as the footballer's chain does, over 33 keys. Team B has highlights but no
        // results, bonuses or line-up, so its keys are not a mirror of team A's and the indexes
        // can't be worked out by a fixed offset.
        if (!(
            c.Key(k[0]) && c.Int(out m.id) &&
            c.Key(k[1]) && Date(ref c, out m.date) &&
            c.Key(k[2]) && c.Int(out m.teamA) &&
            c.Key(k[3]) && c.Int(out m.scoreA) &&
            c.Key(k[4]) && c.Int(out m.teamAAllShots) &&
            c.Key(k[5]) && c.Int(out m.teamAShotsOnGoal) &&
            c.Key(k[6]) && c.Int(out m.teamACatchedShots) &&
            c.Key(k[7]) && c.Int(out m.teamABlockedPasses) &&
            c.Key(k[8]) && c.Real(out m.teamARightZoneAttack) &&
            c.Key(k[9]) && c.Real(out m.teamACentreZoneAttack) &&
            c.Key(k[10]) && c.Real(out m.teamALeftZoneAttack) &&
            c.Key(k[11]) && Highlights(ref c, m.teamAHighlights) &&
            c.Key(k[12]) && Results(ref c, m.teamAResults) &&
            c.Key(k[13]) && c.Int(out m.teamAWinBonus) &&
            c.Key(k[14]) && c.Int(out m.teamAGoalBonus) &&
            c.Key(k[15]) && LineUps(ref c, m.teamALineUpPlayers) &&
            c.Key(k[16]) && c.Int(out m.teamB) &&
            c.Key(k[17]) && c.Int(out m.scoreB) &&
            c.Key(k[18]) && c.Int(out m.teamBAllShots) &&
            c.Key(k[19]) && c.Int(out m.teamBShotsOnGoal) &&
            c.Key(k[20]) && c.Int(out m.teamBCatchedShots) &&
            c.Key(k[21]) && c.Int(out m.teamBBlockedPasses) &&
            c.Key(k[22]) && c.Real(out m.teamBRightZoneAttack) &&
            c.Key(k[23]) && c.Real(out m.teamBCentreZoneAttack) &&
            c.Key(k[24]) && c.Real(out m.teamBLeftZoneAttack) &&
            c.Key(k[25]) && Highlights(ref c, m.teamBHighlights) &&
            c.Key(k[26]) && c.Bool(out m.spider) &&
            c.Key(k[27]) && c.Bool(out m.home) &&
            c.Key(k[28]) && c.Int(out m.stadiumCapacity) &&
            c.Key(k[29]) && c.Int(out m.allFansCount) &&
            c.Key(k[30]) && c.Int(out m.ticketPrice) &&
            c.Key(k[31]) && Int2(ref c, out m.league) &&
            c.Key(k[32]) && c.Int(out var weather) &&
            c.AtEnd)) return false;
        // Converted only once the chain has held, because weather is not surely assigned on the
        // failing path.
        m.weather = (SaveData.WeatherType)weather;
        SaveReadBuffer.Finish(ref reader, c.Position);
        match = m;
        return true;
    }

    private static bool Stats(ref SaveTextCursor c, out SaveData.Stats v)
    {
        // Made with new where the smaller records use default, because Injuries adds to
        // v.pastInjuries and a default value would have no list there.
        v = new SaveData.Stats();
        var k = StatsKeys;
        return c.Open() &&
            c.Key(k[0]) && c.Real(out v.potential) &&
            c.Key(k[1]) && c.Real(out v.startMinStat) &&
            c.Key(k[2]) && c.Real(out v.startMaxStat) &&
            c.Key(k[3]) && Attack(ref c, out v.attackStat) &&
            c.Key(k[4]) && Defence(ref c, out v.defenseStat) &&
            c.Key(k[5]) && Physical(ref c, out v.physicalStat) &&
            c.Key(k[6]) && Injury(ref c, out v.currentInjury) &&
            c.Key(k[7]) && Injuries(ref c, v.pastInjuries) &&
            c.Key(k[8]) && Contract(ref c, out v.contract) &&
            c.Key(k[9]) && Cards(ref c, out v.cards) &&
            c.Key(k[10]) && c.Int(out v.goals) &&
            c.Key(k[11]) && c.Int(out v.assists) &&
            c.Key(k[12]) && c.Int(out v.playerWins) &&
            c.Key(k[13]) && c.Int(out v.training) &&
            c.Close();
    }

    private static bool Attack(ref SaveTextCursor c, out SaveData.AttackStat v)
    {
        // The chain may stop before the fields are set, and an out parameter must be assigned on
        // every path, so it starts from default. The same holds for the other small records below.
        v = default;
        var k = AttackKeys;
        return c.Open() && c.Key(k[0]) && c.Real(out v.shooting) && c.Key(k[1]) && c.Real(out v.passing) && c.Key(k[2]) && c.Real(out v.evading) && c.Close();
    }

    private static bool Defence(ref SaveTextCursor c, out SaveData.DefenceStat v)
    {
        v = default;
        var k = DefenceKeys;
        return c.Open() && c.Key(k[0]) && c.Real(out v.catching) && c.Key(k[1]) && c.Real(out v.interurupting) && c.Key(k[2]) && c.Real(out v.blocking) && c.Close();
    }

    private static bool Physical(ref SaveTextCursor c, out SaveData.PhysicalStat v)
    {
        v = default;
        var k = PhysicalKeys;
        // Speed and stamina are objects of their own, each with its own Open and Close, while
        // regeneration is a bare number. Key 0 of an inner table has no comma because it follows a
        // brace; k[1] and k[2] bring the comma that parts them from the value before.
        return c.Open() &&
            c.Key(k[0]) && c.Open() && c.Key(SpeedKeys[0]) && c.Real(out v.speed.defSpeed) && c.Key(SpeedKeys[1]) && c.Real(out v.speed.speed) && c.Close() &&
            c.Key(k[1]) && c.Open() && c.Key(StatKeys[0]) && c.Real(out v.stamina.current) && c.Key(StatKeys[1]) && c.Real(out v.stamina.max) && c.Close() &&
            c.Key(k[2]) && c.Real(out v.regeneration) &&
            c.Close();
    }

    private static bool Injury(ref SaveTextCursor c, out SaveData.Injury v)
    {
        v = default;
        var k = InjuryKeys;
        // Both enums are read into int locals first, so this one can't be a single returned
        // expression like its neighbours.
        if (!(c.Open() &&
            c.Key(k[0]) && c.Int(out var type) &&
            c.Key(k[1]) && c.Int(out var size) &&
            c.Key(k[2]) && Date(ref c, out v.injuryStartDate) &&
            c.Key(k[3]) && Date(ref c, out v.injuryEndDate) &&
            c.Close())) return false;
        v.injuryType = (SaveData.InjuryType)type;
        v.injutySize = (SaveData.InjurySize)size;
        return true;
    }

    /// <summary>
    /// Adds to the list it is given and does not clear it, so the list must come in empty. On false
    /// it may already hold some entries, which is harmless because TryRead then drops the whole
    /// record.
    /// </summary>
    private static bool Injuries(ref SaveTextCursor c, List<SaveData.Injury> list)
    {
        if (!c.Take((byte)'[')) return false;
        // An empty list has to be caught before the loop, whose body runs at least once and would
        // fail on the closing bracket.
        if (c.Take((byte)']')) return true;
        do
        {
            // Reached again after each comma, so a comma with no injury behind it, as in a list
            // ending ",]", makes the read fail.
            if (!Injury(ref c, out var injury)) return false;
            list.Add(injury);
        }
        while (c.Take((byte)','));
        return c.Take((byte)']');
    }

    private static bool Contract(ref SaveTextCursor c, out SaveData.Contract v)
    {
        v = default;
        var k = ContractKeys;
        // The three dates share one helper, each starting again at key 0 of DateKeys inside its
        // own braces.
        return c.Open() &&
            c.Key(k[0]) && c.Int(out v.team) &&
            c.Key(k[1]) && Date(ref c, out v.contractStartDate) &&
            c.Key(k[2]) && Date(ref c, out v.contractEndDate) &&
            c.Key(k[3]) && Date(ref c, out v.playerLeavingDate) &&
            c.Close();
    }

    private static bool Cards(ref SaveTextCursor c, out SaveData.Cards v)
    {
        v = default;
        var k = CardsKeys;
        // The yellow and red cards have the same shape, so the key before each is what tells them
        // apart.
        return c.Open() &&
            c.Key(k[0]) && c.Bool(out v.cantPlayByCard) &&
            c.Key(k[1]) && c.Int(out v.cardType) &&
            c.Key(k[2]) && Card(ref c, out v.yellowCard) &&
            c.Key(k[3]) && Card(ref c, out v.redCard) &&
            c.Close();
    }

    private static bool Card(ref SaveTextCursor c, out SaveData.Card v)
    {
        v = default;
        return c.Open() && c.Key(CardKeys[0]) && c.Int(out v.currentGame) && c.Key(CardKeys[1]) && c.Int(out v.allTime) && c.Close();
    }

    private static bool Age(ref SaveTextCursor c, out SaveData.Age v)
    {
        v = default;
        var k = AgeKeys;
        return c.Open() && c.Key(k[0]) && c.Int(out v.peakAge) && c.Key(k[1]) && c.Int(out v.zeroAge) && c.Key(k[2]) && c.Int(out v.currentAge) && c.Close();
    }

    private static bool Date(ref SaveTextCursor c, out SaveData.Date v)
    {
        v = default;
        var k = DateKeys;
        return c.Open() && c.Key(k[0]) && c.Int(out v.day) && c.Key(k[1]) && c.Int(out v.month) && c.Key(k[2]) && c.Int(out v.year) && c.Close();
    }

    private static bool Int2(ref SaveTextCursor c, out Int2 v)
    {
        v = default;
        // Reads whole numbers only; Vec2 takes the same two keys with Real, so a field has to be
        // read by the helper that fits its type.
        return c.Open() && c.Key(XyKeys[0]) && c.Int(out v.x) && c.Key(XyKeys[1]) && c.Int(out v.y) && c.Close();
    }

    private static bool Vec2(ref SaveTextCursor c, out Vec2 v)
    {
        v = default;
        return c.Open() && c.Key(XyKeys[0]) && c.Real(out v.x) && c.Key(XyKeys[1]) && c.Real(out v.y) && c.Close();
    }

    /// <summary>
    /// For the text [3,5] the opening bracket is taken, the test for an empty list fails without
    /// moving, 3 is added, the comma sends the loop round, 5 is added, no comma follows, and the
    /// closing bracket gives true. A null in place of the list fails at the first Take and leaves
    /// the record to the converter.
    /// </summary>
    private static bool Ints(ref SaveTextCursor c, List<int> list)
    {
        if (!c.Take((byte)'[')) return false;
        if (c.Take((byte)']')) return true;
        do
        {
            if (!c.Int(out var value)) return false;
            list.Add(value);
        }
        while (c.Take((byte)','));
        return c.Take((byte)']');
    }

    private static bool Highlights(ref SaveTextCursor c, List<SaveData.MatchDataHighLight> list)
    {
        if (!c.Take((byte)'[')) return false;
        if (c.Take((byte)']')) return true;
        var k = HighlightKeys;
        do
        {
            var h = new SaveData.MatchDataHighLight();
            // Kept in a local so that a highlight joins the list only when its closing brace has
            // been reached.
            var ok = c.Open() &&
                c.Key(k[0]) && c.Int(out h.minute) &&
                c.Key(k[1]) && c.Int(out h.playerId) &&
                c.Key(k[2]) && c.Int(out h.playerId2) &&
                c.Key(k[3]) && c.Text(out h.playerName) &&
                c.Key(k[4]) && c.Int(out h.playerNumber) &&
                c.Key(k[5]) && c.Text(out h.playerName2) &&
                c.Key(k[6]) && c.Int(out h.playerNumber2) &&
                c.Key(k[7]) && c.Int(out h.type) &&
                c.Close();
            if (!ok) return false;
            list.Add(h);
        }
        while (c.Take((byte)','));
        return c.Take((byte)']');
    }

    private static bool Results(ref SaveTextCursor c, List<SaveData.ResultInfo> list)
    {
        if (!c.Take((byte)'[')) return false;
        if (c.Take((byte)']')) return true;
        do
        {
            var r = new SaveData.ResultInfo();
            // Unlike the highlights, a result has just two keys, and the type is kept as a plain
            // int with no enum cast.
            if (!(c.Open() && c.Key(ResultKeys[0]) && c.Text(out r.playerName) && c.Key(ResultKeys[1]) && c.Int(out r.type) && c.Close())) return false;
            list.Add(r);
        }
        while (c.Take((byte)','));
        return c.Take((byte)']');
    }

    private static bool LineUps(ref SaveTextCursor c, List<SaveData.LineUpSave> list)
    {
        if (!c.Take((byte)'[')) return false;
        if (c.Take((byte)']')) return true;
        var k = LineUpKeys;
        var p = LineUpPosKeys;
        do
        {
            var v = new SaveData.LineUpSave();
            // The position is an object inside the line-up entry, so p runs from 0 to 3 between
            // its own braces before k goes on at 1. The value pNum is read as text, not as a
            // number, and a bare number there would fail.
            var ok = c.Open() &&
                c.Key(k[0]) && c.Open() &&
                c.Key(p[0]) && c.Text(out v.pos.pName) &&
                c.Key(p[1]) && Vec2(ref c, out v.pos.aMax) &&
                c.Key(p[2]) && Vec2(ref c, out v.pos.aMin) &&
                c.Key(p[3]) && Vec2(ref c, out v.pos.aP) &&
                c.Close() &&
                c.Key(k[1]) && c.Text(out v.pNum) &&
                c.Key(k[2]) && c.Text(out v.pName) &&
                c.Close();
            if (!ok) return false;
            list.Add(v);
        }
        while (c.Take((byte)','));
        return c.Take((byte)']');
    }

    /// <summary>Each key as it stands in the text: quoted, with its colon, and after a comma for all but the first.</summary>
    private static byte[][] Prefixes(ReadOnlySpan<JsonEncodedText> keys)
    {
        var prefixes = new byte[keys.Length][];
        for (var i = 0; i < keys.Length; i++)
        {
            // These bytes are already escaped for JSON, so they can be compared with, or copied
            // into, the text as they are.
            var name = keys[i].EncodedUtf8Bytes;
            // The 4 makes room for the comma, two quotes and the colon; the first key uses only 3
            // of them.
            var prefix = new List<byte>(name.Length + 4);
            // Putting the comma in the key spares reader and writer a separate step between
            // fields. Keys a and b become "a": and ,"b": so the first can only follow an opening
            // brace and the second only a value.
            if (i > 0) prefix.Add((byte)',');
            prefix.Add((byte)'"');
            prefix.AddRange(name);
            prefix.Add((byte)'"');
            prefix.Add((byte)':');
            prefixes[i] = [.. prefix];
        }
        return prefixes;
    }
}
