using System.Buffers.Text;
using System.Globalization;
using System.Text;

namespace Touchline.Game.Tests;

/// <summary>
/// Footballers and matches in the game's own form are read straight from the file's bytes; every
/// other form goes token by token. Both must give the same document, and a damaged file the same
/// failure, whichever way a record is read.
/// </summary>
public class SaveTextReadTests
{
    private static string Sample() => SaveFileFormat.ToJson(SaveSamples.Career(clubs: 3, playersPerClub: 6, matches: 14, windowDays: 5));

    // The document read from the bytes (where the shortcut applies) and token by token (where it never does), written out again.
    private static (string Direct, string ByToken) BothWays(string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        return (SaveFileFormat.ToJson(SaveFileFormat.Decode(bytes, 0)), SaveFileFormat.ToJson(SaveFileFormat.Decode(bytes.AsSpan(), 0)));
    }

    public static TheoryData<string, string> Variants() => new()
    {
        // Spaces and line breaks between tokens.
        { "\"playerId\":", "\"playerId\" :\n " },
        { ",\"teamB\":", " ,\r\n\t\"teamB\": " },
        // Keys written with escapes, out of order, repeated, unknown or missing.
        { "\"playerSurname\":", "\"player\\u0053urname\":" },
        { "\"minute\":", "\"extra\":[1,{\"a\":null}],\"minute\":" },
        { ",\"isLeader\":false", ",\"isLeader\":false,\"playerId\":77" },
        { "\"goals\":17,", "" },
        // Numbers and texts in other forms the reader takes.
        { "\"regeneration\":", "\"regeneration\":1e39,\"regeneration\":" },
        { "\"scoreA\":", "\"scoreA\":-0,\"scoreA\":" },
        { "\"startMinStat\":0.1", "\"startMinStat\":1.0000000000000000000000001E-1" },
        { "\"max\":80", "\"max\":\"Infinity\"" },
        { "\"potential\":", "\"potential\":\"NaN\",\"potential\":" },
        { "\"pName\":\"CB\"", "\"pName\":\"C\\u00E9 \\ud83d\\ude00 \\/ \\\"B\\\" \\n\"" },
        { "\"playerName\":\"J\\u00F6rg1\"", "\"playerName\":\"Jörg ✓\"" },
        { "\"playerName\":\"K. M\\u00FCller\"", "\"playerName\":null" },
        { "\"perks\":[1,5]", "\"perks\":[ ]" },
        { "\"pastInjuries\":[", "\"pastInjuries\":null,\"pastInjuries\":[" },
    };

    [Theory]
    [MemberData(nameof(Variants))]
    public void Every_form_the_reader_takes_reads_the_same_straight_from_the_text(string from, string to)
    {
        var text = Sample();
        Assert.Contains(from, text, StringComparison.Ordinal);

        var (direct, byToken) = BothWays(text.Replace(from, to, StringComparison.Ordinal));

        Assert.Equal(byToken, direct);
    }

    [Fact]
    public void The_game_s_own_form_reads_back_to_the_same_text_straight_from_the_bytes()
    {
        var text = Sample();

        var (direct, byToken) = BothWays(text);

        Assert.Equal(text, direct);
        Assert.Equal(text, byToken);
    }

    [Theory]
    [InlineData("\"teamAAllShots\":14", "\"teamAAllShots\":14.5")]
    [InlineData("\"playerNumber\":", "\"playerNumber\":01")]
    [InlineData("\"goalBonus\":", "\"goalBonus\":99999999999")]
    [InlineData("\"day\":1,", "\"day\":1e0,")]
    [InlineData("\"isLeader\":false", "\"isLeader\":fals")]
    [InlineData("\"pNum\":\"1\"", "\"pNum\":\"1\\x\"")]
    [InlineData("\"pNum\":\"1\"", "\"pNum\":\"\\ud800\"")]
    [InlineData("\"playerName2\":\"T. Kroos\"", "\"playerName2\":\"T.\u0001Kroos\"")]
    [InlineData("\"home\":", "\"home\":tru,\"x\":")]
    [InlineData("},\"playerType\":", "},,\"playerType\":")]
    [InlineData("\"perks\":[1,5]", "\"perks\":[1,5,]")]
    public void A_damaged_record_fails_with_the_same_message_either_way(string from, string to)
    {
        var bytes = Encoding.UTF8.GetBytes(Sample().Replace(from, to, StringComparison.Ordinal));

        var byToken = Assert.ThrowsAny<Exception>(() => SaveFileFormat.Decode(bytes.AsSpan(), 0));
        var direct = Assert.ThrowsAny<Exception>(() => SaveFileFormat.Decode(bytes, 0));

        Assert.Equal(byToken.GetType(), direct.GetType());
        Assert.Equal(byToken.Message, direct.Message);
    }

    [Fact]
    public void Reals_read_straight_from_the_text_are_the_nearest_floats()
    {
        var random = new Random(5);
        var texts = new List<string> { "0.1", "1E-07", "3.4028235E+38", "16777217", "16777219", "0.3", "1.17549435E-38", "7.0064923E-45", "-2.5", "9007199254740993" };
        for (var i = 0; i < 1_000; i++)
        {
            var value = BitConverter.Int32BitsToSingle(random.Next());
            if (!float.IsFinite(value)) continue;
            texts.Add(value.ToString("R", CultureInfo.InvariantCulture));
            texts.Add(((double)value + (random.NextDouble() - 0.5) * Math.BitIncrement((double)value) * 1e-7).ToString("G15", CultureInfo.InvariantCulture));
        }
        // Ties between two floats, written out in full.
        texts.Add("1.00000005960464477539062");
        texts.Add("16777217.0");

        foreach (var number in texts)
        {
            var expected = Utf8Parser.TryParse(Encoding.ASCII.GetBytes(number), out float parsed, out _) ? parsed : float.NaN;
            var read = ReadThroughPlayer(number);
            Assert.True(BitConverter.SingleToInt32Bits(expected) == BitConverter.SingleToInt32Bits(read), $"{number}: {expected:R} expected, {read:R} read");
        }
    }

    // A footballer in the game's form whose wage share is the given number, read straight from the text.
    private static readonly string SmallText = SaveFileFormat.ToJson(SaveSamples.Small());

    private static float ReadThroughPlayer(string number)
    {
        var text = SmallText;
        var key = "\"salaryPercentage\":";
        var at = text.IndexOf(key, StringComparison.Ordinal) + key.Length;
        var end = text.IndexOf(',', at);
        var changed = string.Concat(text.AsSpan(0, at), number, text.AsSpan(end));
        return SaveFileFormat.Decode(Encoding.UTF8.GetBytes(changed), 0).playerTeam.players[0].salaryPercentage;
    }
}
