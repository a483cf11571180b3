/*
 * Builds academy recruits one at a time and appends them to the save data, leaving the last one in
 * generatedPlayer. The academy building's upgrade value sets the rating bounds and potential.
 * Position is drawn before ratings, and age before the dates, because the later steps use them.
 */
using Touchline.Game.Content;
using Touchline.Game.Squad;

namespace Touchline.Game.World;

public sealed partial class DevGenerator
{
    /// <summary>
    /// Brings youth players of the club's own nationality into the academy; their quality follows
    /// the academy facility. A full academy takes nobody; otherwise all asked for come in.
    /// </summary>
    public void GeneratePlayerToAcademy(int numOfPlayers)
    {
        // Room is checked once, before the loop: with 9 of 10 places taken, a request for 3 ends
        // at 12.
        if (!HasNameTables || sd.playersForAcademy.Count >= sd.maxPlayersInAcademy || numOfPlayers < 1) return;
        for (int i = 0; i < numOfPlayers; i++)
        {
            var player = MakeAcademyPlayer();
            generatedPlayer = player;
            sd.playersForAcademy.Add(player);
        }
    }

    private SaveData.Player MakeAcademyPlayer()
    {
        var rng = Rng;
        var s = Settings;
        var youth = s.academy;
        var state = sd;
        var player = NewPlayer();
        // A ref, so the writes below land in the player's own field.
        ref var stats = ref player.playerStats;

        float value = state.GetUpgradeValue(SaveData.BuildingType.Academy);
        var band = state.Development.academyBand;
        stats.startMinStat = band.StartMinAt(value);
        stats.startMaxStat = band.StartMaxAt(value);
        stats.potential = AcademyBand.Lerp(youth.potential, value);

        player.countryCode = state.playerTeam.countryCode;
        // A failed look-up leaves the default code, so the name comes from slot 0.
        TryGetCountry(player.countryCode, out var code);

        player.age.peakAge = rng.R(s.peakAge.x, s.peakAge.y);
        player.age.zeroAge = rng.R(s.zeroAge.x, s.zeroAge.y);
        player.age.currentAge = rng.R(youth.age.x, youth.age.y);

        player.playerType = DrawPosition();
        DrawRatings(ref stats, PositionGroups.Of(player.playerType), stats.startMinStat / 3f, stats.startMaxStat / 3f, youth.shares);

        stats.contract.team = SaveData.NoTeamId;

        int daysInWeek = SaveData.DaysInWeek;
        // With 50 weeks a year, leaving age 18 and age 16, this gives 100 weeks; at 18 or older
        // minWeeks applies.
        int weeks = Math.Max(youth.weeksPerYear * (youth.leavingAge - player.age.currentAge), youth.minWeeks);
        player.academyReadyAtDate = state.currentDate + daysInWeek * weeks;
        player.academyReleaseUnlockDate = state.currentDate + daysInWeek * youth.releaseAfterWeeks;

        player.playerId = NextPlayerId();
        (player.playerName, player.playerSurname) = DrawName(code);
        // Unlike DrawUniqueNumber, this keeps the first draw, so numbers may repeat.
        player.playerNumber = DrawShirtNumber();
        player.currentType = SaveData.PositionType.None;
        return player;
    }
}
