using Touchline.Game.Squad;

namespace Touchline.Game.World;

public sealed partial class DevGenerator
{
    /// <summary>Adds experienced newcomers to the transfer market, each under contract with a random rival.</summary>
    public void GeneratePlayerToTransfers(int numOfPlayers)
    {
        if (numOfPlayers <= 0 || !HasNameTables) return;
        for (int i = 0; i < numOfPlayers; i++)
        {
            var player = MakeMarketPlayer(null, SaveData.PositionType.None);
            generatedPlayer = player;
            sd.playersForTransfers.Add(player);
        }
    }

    /// <summary>
    /// One market newcomer, drawn in the market's order: rating bounds, nationality, ages and
    /// potential, position and ratings, contract, career figures, negotiation allowance, then id,
    /// names and shirt number.
    /// </summary>
    /// <param name="country">a fixed country (the data tool's preview) or none for a random one</param>
    /// <param name="position">a fixed position, or None for a random one</param>
    private SaveData.Player MakeMarketPlayer(SaveData.CountryCode? country, SaveData.PositionType position)
    {
        var rng = Rng;
        var s = Settings;
        var market = s.transfer;
        var today = sd.currentDate;
        var player = NewPlayer();
        ref var stats = ref player.playerStats;

        statsMin = rng.R(market.statsMinRange.x, market.statsMinRange.y);
        statsMax = rng.R(statsMin, market.statsMaxTop);

        SaveData.CountryCode code;
        if (country is { } fixedCountry)
        {
            code = fixedCountry;
            player.countryCode = FindNationality(fixedCountry);
        }
        else
        {
            int region = rng.R(0, 2);
            var list = CountryList(region);
            int index = rng.R(0, list.Count - 1);
            player.countryCode = new Int2(region, index);
            TryGetCountry(player.countryCode, out code);
        }

        player.age.zeroAge = rng.R(s.zeroAge.x, s.zeroAge.y);
        player.age.peakAge = rng.R(s.peakAge.x, s.peakAge.y);
        player.age.currentAge = rng.R(market.minAge, player.age.zeroAge - 1);
        stats.potential = DrawPotential(player.age.currentAge);

        player.playerType = position == SaveData.PositionType.None ? DrawPosition() : position;
        DrawRatings(ref stats, PositionGroups.Of(player.playerType), statsMin / 3f, statsMax / 3f, market.shares);

        stats.contract.team = randomRivalTeamId?.Invoke() ?? SaveData.NoTeamId;
        stats.contract.contractStartDate = today;
        stats.contract.contractEndDate = today + rng.R(market.contractDays.x, market.contractDays.y);

        var career = player.age.currentAge <= 19 ? market.careerUpTo19
            : player.age.currentAge <= 29 ? market.careerUpTo29
            : market.careerFrom30;
        stats.goals = rng.R(0, career.x);
        stats.assists = rng.R(0, career.y);
        stats.playerWins = rng.R(0, career.z);

        int negotiations = market.negotiations[rng.R(0, market.negotiations.Count - 1)];
        player.maxNegotiations = negotiations;
        player.currentNegation = negotiations;

        player.playerId = NextPlayerId();
        (player.playerName, player.playerSurname) = DrawName(code);
        player.playerNumber = DrawShirtNumber();
        player.currentType = SaveData.PositionType.None;
        return player;
    }

    /// <summary>The first (region, index) whose country list entry has the code; (−1, −1) when no list holds it.</summary>
    public Int2 FindNationality(SaveData.CountryCode code)
    {
        for (int region = 0; region < 3; region++)
        {
            int index = CountryList(region).FindIndex(c => c.code == code);
            if (index >= 0) return new Int2(region, index);
        }
        return new Int2(-1, -1);
    }
}
