/*
 * Holds the save's direct byte output against System.Text.Json as the reference. Two tests build a
 * career with SaveSamples, write it through SaveFileFormat.ToUtf8 and through JsonSerializer, and
 * compare the texts; the third compares single floats from RealTexts with Utf8JsonWriter. Values
 * are requested more than once, so that results kept from an earlier call are checked too.
 */
using System.Buffers;
using System.Text;
using System.Text.Json;

namespace Touchline.Game.Tests;

/// <summary>
/// A save writes its footballers and matches straight as bytes; the text must be exactly what the
/// JSON writer makes of the same records, awkward texts and reals included.
/// </summary>
public class SaveTextWriteTests
{
    [Theory]
    [InlineData("Plain Name-1_x.y")]
    [InlineData("Ødegård \"FC\" <b>&'+`\\ / \u0001\n\t\u007F")]
    [InlineData("Ярославль 😀 \u00A0\u2028\uFFFF")]
    [InlineData("")]
    public void Records_written_straight_as_bytes_match_the_json_writer(string name)
    {
        // The indexes below depend on these sizes: rival 1, footballer 2 and match 7, which is one
        // of the player's club and so comes with a line-up.
        var document = SaveSamples.Career(clubs: 2, playersPerClub: 5, matches: 15, windowDays: 3);
        var player = document.enemyTeams[1].players[2];
        player.playerName = name;
        player.playerSurname = null!;
        // NaN and the infinities have no JSON number form, so both paths must agree on how to
        // spell them. Negative zero must keep its sign.
        player.salaryPercentage = float.NaN;
        player.playerStats.potential = float.NegativeInfinity;
        player.playerStats.startMaxStat = float.Epsilon;
        player.playerStats.physicalStat.regeneration = -0f;
        player.perks = [];
        var match = document.matchData[7];
        match.teamAResults = [new SaveData.ResultInfo { playerName = name, type = -3 }];
        // Taken out, changed and stored back, because a struct read from a list is a copy.
        var highlight = match.teamBHighlights[0];
        highlight.playerName2 = name;
        match.teamBHighlights[0] = highlight;
        match.teamARightZoneAttack = float.PositiveInfinity;
        match.teamBLeftZoneAttack = float.MaxValue;
        match.teamALineUpPlayers = [new SaveData.LineUpSave { pNum = name, pName = "x", pos = new SaveData.LineUpPos { pName = name, aP = new Vec2(-1e-30f, 1e30f) } }];
        // The result is dropped on purpose: the save compared below is then a repeated one,
        // running with whatever the first has kept.
        SaveFileFormat.ToUtf8(document);

        var byWriter = JsonSerializer.SerializeToUtf8Bytes(document, SaveJsonContext.Default.GameData);
        var direct = SaveFileFormat.ToUtf8(document);

        Assert.Equal(Encoding.UTF8.GetString(byWriter), Encoding.UTF8.GetString(direct));
    }

    /// <summary>
    /// The counts fall on both sides of ParallelFrom, so the output is compared below, at and above
    /// the threshold.
    /// </summary>
    [Theory]
    [InlineData(RivalTeamsJsonConverter.ParallelFrom - 1)]
    [InlineData(RivalTeamsJsonConverter.ParallelFrom)]
    [InlineData(RivalTeamsJsonConverter.ParallelFrom + 3)]
    [InlineData(121)]
    public void Rival_clubs_written_on_several_threads_come_out_as_one_writer_writes_them(int clubs)
    {
        var document = SaveSamples.Career(clubs: clubs, playersPerClub: 3, matches: 4, windowDays: 2);
        // The span reaches the element inside the list, where the indexer would return a copy of a
        // struct. With 121 clubs this renames index 60.
        System.Runtime.InteropServices.CollectionsMarshal.AsSpan(document.enemyTeams)[clubs / 2].teamName = "Ødegård \"FC\" 😀";
        SaveFileFormat.ToUtf8(document);

        var byWriter = JsonSerializer.SerializeToUtf8Bytes(document, SaveJsonContext.Default.GameData);
        var direct = SaveFileFormat.ToUtf8(document);
        // Saved twice in a row, the buffers kept from the first save must not leak into the second.
        var again = SaveFileFormat.ToUtf8(document);

        Assert.Equal(Encoding.UTF8.GetString(byWriter), Encoding.UTF8.GetString(direct));
        Assert.Equal(direct, again);
        var read = SaveFileFormat.Decode(direct, 0);
        Assert.Equal(document.enemyTeams.Select(t => t.teamId), read.enemyTeams.Select(t => t.teamId));
        Assert.Equal(direct, SaveFileFormat.ToUtf8(read));
    }

    [Fact]
    public void Reals_are_written_as_the_json_writer_writes_them()
    {
        var random = new Random(11);
        var values = new List<float> { 0f, -0f, 1e-7f, 0.1f, 80f, 16777216f, 1e7f, 1e15f, 1e16f, float.Epsilon, float.MaxValue, float.MinValue, 1.17549435E-38f };
        // Next never sets the top bit, so the shifted 0 or 1 supplies the sign. The patterns cover
        // both signs and also NaN and infinity, which the loop skips because WriteNumberValue
        // throws on them.
        for (var i = 0; i < 50_000; i++) values.Add(BitConverter.Int32BitsToSingle(random.Next() ^ (random.Next(2) << 31)));
        var buffer = new ArrayBufferWriter<byte>();
        using var writer = new Utf8JsonWriter(buffer);
        foreach (var value in values)
        {
            if (!float.IsFinite(value)) continue;
            // Both resets are needed for each value: one discards the previous bytes, the other
            // lets the writer accept a new root value. Flush must come before WrittenSpan is read.
            buffer.ResetWrittenCount();
            writer.Reset();
            writer.WriteNumberValue(value);
            writer.Flush();
            var expected = Encoding.ASCII.GetString(buffer.WrittenSpan);
            Assert.Equal(expected, Encoding.ASCII.GetString(RealTexts.Of(value)));
            // The second time comes from the kept texts.
            Assert.Equal(expected, Encoding.ASCII.GetString(RealTexts.Of(value)));
        }
    }
}
