/*
 * Builds the JSON for one footballer or match in a byte buffer and passes it to the caller's
 * Utf8JsonWriter as a single raw value. Writing installs an instance for the current thread,
 * Current hands it out, and disposing the Scope puts the earlier one back. Both Write methods
 * reset length and then append through the small helpers, which all share buffer and length, so an
 * instance can build only one record at a time. Commas between fields come from the key tables in
 * SaveTextRecords, which is why the fields must be put in table order.
 */
using System.Buffers;
using System.Buffers.Text;
using System.Text.Json;

namespace Touchline.Game;

/// <summary>
/// Writes footballers and matches straight as bytes, exactly as the JSON writer puts them, for
/// the save written on this thread (see <see cref="Writing"/>); each record then goes to the
/// writer as one piece. Texts other than plain letters, digits and a few signs are escaped by a
/// JSON writer of their own, so they come out as the save's writer escapes them.
/// </summary>
internal sealed class SaveTextWriter
{
    /// <summary>
    /// Each thread has its own value, null until Writing is called there, so work handed to another
    /// thread does not see this writer.
    /// </summary>
    [ThreadStatic]
    private static SaveTextWriter? current;

    /// <summary>
    /// Holds the output of escaper for one text at a time and is emptied before the next.
    /// </summary>
    private readonly ArrayBufferWriter<byte> escaped = new(256);
    private readonly Utf8JsonWriter escaper;
    /// <summary>
    /// Kept from record to record and only ever grown, so later records seldom need a new array.
    /// </summary>
    private byte[] buffer = new byte[4096];
    /// <summary>
    /// Number of bytes of the present record; what lies beyond it in buffer is left over from
    /// earlier ones and must not be sent out.
    /// </summary>
    private int length;

    /// <summary>
    /// Takes the encoder from the options, since a different one could escape the same name in
    /// another way than the rest of the save.
    /// </summary>
    private SaveTextWriter(JsonSerializerOptions options) =>
        escaper = new Utf8JsonWriter(escaped, new JsonWriterOptions { Encoder = options.Encoder, SkipValidation = true });

    public static SaveTextWriter? Current => current;

    /// <summary>Makes footballers and matches be written straight as bytes on this thread until the scope ends.</summary>
    public static Scope Writing(JsonSerializerOptions options)
    {
        // Remembered so that scopes can nest: with A outside and B inside, ending B brings back A,
        // and ending A brings back null.
        var previous = current;
        current = new SaveTextWriter(options);
        return new Scope(previous);
    }

    /// <summary>
    /// Must be disposed on the thread that opened it, because current is set for the running
    /// thread, and inner scopes must end before outer ones.
    /// </summary>
    public readonly struct Scope(SaveTextWriter? previous) : IDisposable
    {
        public void Dispose() => current = previous;
    }

    public void Write(Utf8JsonWriter writer, SaveData.Player p)
    {
        // Starts the record over at the front of the buffer; without it the last record's bytes
        // would be sent again ahead of this one.
        length = 0;
        var k = SaveTextRecords.PlayerKeys;
        Put((byte)'{');
        Put(k[0]); Int(p.playerId);
        Put(k[1]); Int2(p.countryCode);
        Put(k[2]); Text(p.playerName);
        Put(k[3]); Text(p.playerSurname);
        Put(k[4]); Open(); Put(SaveTextRecords.AgeKeys[0]); Int(p.age.peakAge); Put(SaveTextRecords.AgeKeys[1]); Int(p.age.zeroAge); Put(SaveTextRecords.AgeKeys[2]); Int(p.age.currentAge); Close();
        Put(k[5]); Int(p.playerNumber);
        Put(k[6]); Stats(p.playerStats);
        Put(k[7]); Int((int)p.playerType);
        Put(k[8]); Int((int)p.currentType);
        Put(k[9]); Put((byte)'[');
        // A null list is written as [] just like an empty one, so it comes back as an empty list
        // and not as null.
        if (p.perks != null)
            for (var i = 0; i < p.perks.Count; i++)
            {
                if (i > 0) Put((byte)',');
                Int(p.perks[i]);
            }
        Put((byte)']');
        Put(k[10]); Date(p.academyReadyAtDate);
        Put(k[11]); Date(p.academyReleaseUnlockDate);
        Put(k[12]); Int(p.defaultSalary);
        Put(k[13]); Real(p.salaryPercentage);
        Put(k[14]); Int(p.currentSalary);
        Put(k[15]); Int(p.goalBonus);
        Put(k[16]); Vec2(p.salaryCalculatedInOverAllAndAge);
        Put(k[17]); Int(p.maxNegotiations);
        Put(k[18]); Int(p.currentNegation);
        Put(k[19]); Date(p.resetNegationDate);
        Put(k[20]); Bool(p.isLeader);
        Put((byte)'}');
        // The writer sees one finished value and adds any comma needed before it. It does not
        // check the bytes, so a brace left open above would go into the save unnoticed.
        writer.WriteRawValue(buffer.AsSpan(0, length), skipInputValidation: true);
    }

    public void Write(Utf8JsonWriter writer, SaveData.MatchData m)
    {
        length = 0;
        var k = SaveTextRecords.MatchKeys;
        Put((byte)'{');
        Put(k[0]); Int(m.id);
        Put(k[1]); Date(m.date);
        Put(k[2]); Int(m.teamA);
        Put(k[3]); Int(m.scoreA);
        Put(k[4]); Int(m.teamAAllShots);
        Put(k[5]); Int(m.teamAShotsOnGoal);
        Put(k[6]); Int(m.teamACatchedShots);
        Put(k[7]); Int(m.teamABlockedPasses);
        Put(k[8]); Real(m.teamARightZoneAttack);
        Put(k[9]); Real(m.teamACentreZoneAttack);
        Put(k[10]); Real(m.teamALeftZoneAttack);
        Put(k[11]); Highlights(m.teamAHighlights);
        Put(k[12]); Put((byte)'[');
        // Written in place because only team A has results; the highlights, which both teams have,
        // go through a shared method.
        if (m.teamAResults != null)
            for (var i = 0; i < m.teamAResults.Count; i++)
            {
                if (i > 0) Put((byte)',');
                var r = m.teamAResults[i];
                Open(); Put(SaveTextRecords.ResultKeys[0]); Text(r.playerName); Put(SaveTextRecords.ResultKeys[1]); Int(r.type); Close();
            }
        Put((byte)']');
        Put(k[13]); Int(m.teamAWinBonus);
        Put(k[14]); Int(m.teamAGoalBonus);
        Put(k[15]); Put((byte)'[');
        if (m.teamALineUpPlayers != null)
            for (var i = 0; i < m.teamALineUpPlayers.Count; i++)
            {
                if (i > 0) Put((byte)',');
                var v = m.teamALineUpPlayers[i];
                var p = SaveTextRecords.LineUpPosKeys;
                Open();
                // This Open belongs to the position and is matched by the Close after aP; the
                // outer one ends after pName.
                Put(SaveTextRecords.LineUpKeys[0]); Open();
                Put(p[0]); Text(v.pos.pName);
                Put(p[1]); Vec2(v.pos.aMax);
                Put(p[2]); Vec2(v.pos.aMin);
                Put(p[3]); Vec2(v.pos.aP);
                Close();
                Put(SaveTextRecords.LineUpKeys[1]); Text(v.pNum);
                Put(SaveTextRecords.LineUpKeys[2]); Text(v.pName);
                Close();
            }
        Put((byte)']');
        Put(k[16]); Int(m.teamB);
        Put(k[17]); Int(m.scoreB);
        Put(k[18]); Int(m.teamBAllShots);
        Put(k[19]); Int(m.teamBShotsOnGoal);
        Put(k[20]); Int(m.teamBCatchedShots);
        Put(k[21]); Int(m.teamBBlockedPasses);
        Put(k[22]); Real(m.teamBRightZoneAttack);
        Put(k[23]); Real(m.teamBCentreZoneAttack);
        Put(k[24]); Real(m.teamBLeftZoneAttack);
        Put(k[25]); Highlights(m.teamBHighlights);
        Put(k[26]); Bool(m.spider);
        Put(k[27]); Bool(m.home);
        Put(k[28]); Int(m.stadiumCapacity);
        Put(k[29]); Int(m.allFansCount);
        Put(k[30]); Int(m.ticketPrice);
        Put(k[31]); Int2(m.league);
        // Enums go out as their numbers, which the reading side casts back, so renumbering the
        // members would change what older saves mean.
        Put(k[32]); Int((int)m.weather);
        Put((byte)'}');
        writer.WriteRawValue(buffer.AsSpan(0, length), skipInputValidation: true);
    }

    private void Stats(in SaveData.Stats v)
    {
        var k = SaveTextRecords.StatsKeys;
        Open();
        Put(k[0]); Real(v.potential);
        Put(k[1]); Real(v.startMinStat);
        Put(k[2]); Real(v.startMaxStat);
        var a = SaveTextRecords.AttackKeys;
        Put(k[3]); Open(); Put(a[0]); Real(v.attackStat.shooting); Put(a[1]); Real(v.attackStat.passing); Put(a[2]); Real(v.attackStat.evading); Close();
        var d = SaveTextRecords.DefenceKeys;
        Put(k[4]); Open(); Put(d[0]); Real(v.defenseStat.catching); Put(d[1]); Real(v.defenseStat.interurupting); Put(d[2]); Real(v.defenseStat.blocking); Close();
        var ph = SaveTextRecords.PhysicalKeys;
        var physical = v.physicalStat;
        // Three levels deep here: the physical object holds the speed and stamina objects, each
        // closed on its own line, before regeneration and the last Close.
        Put(k[5]); Open();
        Put(ph[0]); Open(); Put(SaveTextRecords.SpeedKeys[0]); Real(physical.speed.defSpeed); Put(SaveTextRecords.SpeedKeys[1]); Real(physical.speed.speed); Close();
        Put(ph[1]); Open(); Put(SaveTextRecords.StatKeys[0]); Real(physical.stamina.current); Put(SaveTextRecords.StatKeys[1]); Real(physical.stamina.max); Close();
        Put(ph[2]); Real(physical.regeneration);
        Close();
        Put(k[6]); Injury(v.currentInjury);
        Put(k[7]); Put((byte)'[');
        if (v.pastInjuries != null)
            for (var i = 0; i < v.pastInjuries.Count; i++)
            {
                // The comma goes before each entry but the first, so none is left after the last,
                // which the reader would refuse.
                if (i > 0) Put((byte)',');
                Injury(v.pastInjuries[i]);
            }
        Put((byte)']');
        var c = SaveTextRecords.ContractKeys;
        Put(k[8]); Open();
        Put(c[0]); Int(v.contract.team);
        Put(c[1]); Date(v.contract.contractStartDate);
        Put(c[2]); Date(v.contract.contractEndDate);
        Put(c[3]); Date(v.contract.playerLeavingDate);
        Close();
        var cards = SaveTextRecords.CardsKeys;
        Put(k[9]); Open();
        Put(cards[0]); Bool(v.cards.cantPlayByCard);
        Put(cards[1]); Int(v.cards.cardType);
        Put(cards[2]); Card(v.cards.yellowCard);
        Put(cards[3]); Card(v.cards.redCard);
        Close();
        Put(k[10]); Int(v.goals);
        Put(k[11]); Int(v.assists);
        Put(k[12]); Int(v.playerWins);
        Put(k[13]); Int(v.training);
        Close();
    }

    private void Injury(in SaveData.Injury v)
    {
        var k = SaveTextRecords.InjuryKeys;
        Open();
        Put(k[0]); Int((int)v.injuryType);
        Put(k[1]); Int((int)v.injutySize);
        Put(k[2]); Date(v.injuryStartDate);
        Put(k[3]); Date(v.injuryEndDate);
        Close();
    }

    private void Card(SaveData.Card v)
    {
        Open(); Put(SaveTextRecords.CardKeys[0]); Int(v.currentGame); Put(SaveTextRecords.CardKeys[1]); Int(v.allTime); Close();
    }

    /// <summary>
    /// Serves both teams, and gives [] for a null list as well as for an empty one.
    /// </summary>
    private void Highlights(List<SaveData.MatchDataHighLight>? list)
    {
        Put((byte)'[');
        if (list != null)
        {
            var k = SaveTextRecords.HighlightKeys;
            for (var i = 0; i < list.Count; i++)
            {
                if (i > 0) Put((byte)',');
                var h = list[i];
                Open();
                Put(k[0]); Int(h.minute);
                Put(k[1]); Int(h.playerId);
                Put(k[2]); Int(h.playerId2);
                Put(k[3]); Text(h.playerName);
                Put(k[4]); Int(h.playerNumber);
                Put(k[5]); Text(h.playerName2);
                Put(k[6]); Int(h.playerNumber2);
                Put(k[7]); Int(h.type);
                Close();
            }
        }
        Put((byte)']');
    }

    private void Date(SaveData.Date v)
    {
        var k = SaveTextRecords.DateKeys;
        Open(); Put(k[0]); Int(v.day); Put(k[1]); Int(v.month); Put(k[2]); Int(v.year); Close();
    }

    private void Int2(Int2 v)
    {
        Open(); Put(SaveTextRecords.XyKeys[0]); Int(v.x); Put(SaveTextRecords.XyKeys[1]); Int(v.y); Close();
    }

    private void Vec2(Vec2 v)
    {
        Open(); Put(SaveTextRecords.XyKeys[0]); Real(v.x); Put(SaveTextRecords.XyKeys[1]); Real(v.y); Close();
    }

    private void Open() => Put((byte)'{');

    private void Close() => Put((byte)'}');

    private void Int(int value)
    {
        // 11 is the longest an int can be, as in -2147483648 with its sign, so the formatting that
        // follows has enough space.
        Room(11);
        Utf8Formatter.TryFormat(value, buffer.AsSpan(length), out var written);
        length += written;
    }

    private void Real(float value)
    {
        // JSON has no number form for these three values, so they are written as quoted words. NaN
        // is tested first because NaN > 0 is false and it would otherwise come out as "-Infinity".
        if (float.IsFinite(value)) Put(RealTexts.Of(value));
        else Put(float.IsNaN(value) ? "\"NaN\""u8 : value > 0 ? "\"Infinity\""u8 : "\"-Infinity\""u8);
    }

    private void Bool(bool value) => Put(value ? "true"u8 : "false"u8);

    private void Text(string? value)
    {
        // Null becomes the empty string, so the two can't be told apart once read back.
        value ??= "";
        if (Plain(value))
        {
            // Plain characters are one byte each in UTF-8, so the space needed is the length and
            // two quotes: "Jo 7" takes 6 bytes. Room is called once here, which lets the loop
            // store without checking.
            Room(value.Length + 2);
            buffer[length++] = (byte)'"';
            foreach (var c in value) buffer[length++] = (byte)c;
            buffer[length++] = (byte)'"';
            return;
        }
        // Both resets are needed: this one drops the previous text's bytes, and the escaper's own
        // lets it begin a new value.
        escaped.ResetWrittenCount();
        escaper.Reset();
        escaper.WriteStringValue(value);
        // The bytes reach escaped only on the flush, so the span must be read after it. They
        // already include the quotes.
        escaper.Flush();
        Put(escaped.WrittenSpan);
    }

    // Letters, digits, spaces and a few signs are never escaped by the save's writer.
    private static bool Plain(string value)
    {
        // One other character sends the whole text to the escaper: O'Neil goes there for its
        // apostrophe. An empty text passes and is written as two quotes.
        foreach (var c in value)
            if (!(char.IsAsciiLetterOrDigit(c) || c is ' ' or '.' or '-' or '_')) return false;
        return true;
    }

    private void Put(byte c)
    {
        Room(1);
        buffer[length++] = c;
    }

    private void Put(ReadOnlySpan<byte> bytes)
    {
        Room(bytes.Length);
        bytes.CopyTo(buffer.AsSpan(length));
        length += bytes.Length;
    }

    private void Room(int more)
    {
        // Growth is at least double, so long records don't resize at each step. With 4090 of 4096
        // bytes used, 11 more give 8192; with 4000 used, 5000 more give 9000. The resize puts a
        // new array in the field, so callers must ask for room before they take a span of buffer.
        if (length + more <= buffer.Length) return;
        Array.Resize(ref buffer, Math.Max(buffer.Length * 2, length + more));
    }
}
