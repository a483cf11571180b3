namespace Touchline.Game.World;

public sealed partial class DevGenerator
{
    /// <summary>
    /// The first choice of the club's nationality: the club gets a name of that country, every squad
    /// player a name, a shirt number, ages and a contract anew (his ratings and position stay) and his
    /// wage; the game may be saved from now on, and two youth players join the academy.
    /// </summary>
    public void GeneratePlayerByNationality(Int2 countryCode)
    {
        if (!TryGetCountry(countryCode, out var code)) return;
        var state = sd;
        var rng = Rng;
        var s = Settings;
        var start = s.nationality;
        var today = state.currentDate;

        string clubName = DrawClubName(code);

        var squad = state.playerTeam.players;
        foreach (var player in squad)
        {
            (player.playerName, player.playerSurname) = DrawUniqueName(code, squad);
            player.playerNumber = DrawUniqueNumber(squad);
            player.age.zeroAge = rng.R(s.zeroAge.x, s.zeroAge.y);
            player.age.peakAge = rng.R(s.peakAge.x, s.peakAge.y);
            player.age.currentAge = rng.R(start.minAge, player.age.zeroAge - 1);
            player.playerStats.potential = DrawPotential(player.age.currentAge);
            ref var contract = ref player.playerStats.contract;
            contract.team = SaveData.PlayerTeamId;
            contract.contractStartDate = today;
            contract.contractEndDate = today + rng.R(start.contractDays.x, start.contractDays.y);
            contract.playerLeavingDate = contract.contractEndDate + start.leavingDaysAfterEnd;
            player.countryCode = countryCode;
            player.SetDefaultSalary(true);
        }

        state.defaultPlayerName = clubName;
        state.playerTeam.teamName = clubName;
        state.playerTeam.countryCode = countryCode;
        state.playerTeam.logo.primaryColorIndex = start.logoPrimaryColorIndex;

        state.ReloadFlags();
        state.ReloadDresses();
        state.ReloadLogos();
        state.ReloadNames();
        state.canSave = true;
        GeneratePlayerToAcademy(start.academyPlayers);
        NationalityChosen?.Invoke();
    }

    /// <summary>The main menu refreshes its buttons once the new club is complete.</summary>
    public Action? NationalityChosen;
}
