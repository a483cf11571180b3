using Touchline.Game.Content;
using Touchline.Game.World;

namespace Touchline.Game.Season;

/// <summary>
/// A new game built without the start-up screens: the content's competitions, sponsorship
/// tables, facilities and rival clubs, the club's starting squad, today on 01.08 of the start
/// year with the calendar window around it, the seasons and contracts opened, the competitions
/// unlocked, and the nationality chosen.
/// </summary>
public static class CareerStart
{
    public const long StartCoins = 1_000_000;
    public const int StartAcademyPlaces = 2;
    public const int StartMarketPlayers = 20;

    /// <summary>Sets up a new game in <paramref name="world"/>, whose registry already holds the rival clubs.</summary>
    public static void NewGame(GameWorld world, int year, Int2 nationality)
    {
        world.MakeCurrent();
        var sd = world.State;
        var competitions = CompetitionContent.Default;
        sd.competitionContent = competitions;
        sd.leagues = NewLeagues(competitions);
        sd.sponsors = SaveData.NewSponsors(SponsorContent.Default);
        sd.playersBuildings = FacilityCatalogue.Load().newGameBuildings.ConvertAll(b => new SaveData.PlayersBuilding { type = b.type, level = b.level });

        var all = world.Rivals.GetAllEnemyTeams();
        sd.currentTeamId = all.Count == 0 ? 1 : all.Where(t => t.teamId != SaveData.FirstFriendlyTeamId).Max(t => t.teamId) + 1;
        sd.currentPlayerId = all.SelectMany(t => t.players).Select(p => p.playerId).DefaultIfEmpty(0).Max() + 1;
        // Match id 0 would read as "not worked out yet" where an edition keeps its closing match.
        sd.currentMatchId = 1;

        sd.currentDate = SaveData.Date.GetRealDate(new SaveData.Date(1, 8, year));
        sd.playerTeam = NewPlayerTeam(world, competitions);
        sd.Coins = StartCoins;
        sd.maxPlayersInAcademy = StartAcademyPlaces;
        BuildWindow(sd);
        sd.weekStartDay = SaveData.GetWeekStartDay(sd.currentDate);

        sd.playerTeam.seasonData.Add(new SaveData.Season());
        world.Rivals.AddNewSeassonDataToTeam();
        world.Generator.GeneratePlayerToTransfers(StartMarketPlayers);
        foreach (var player in sd.playersForTransfers) player.playerStats.contract.team = world.Rivals.GetRandomTeamID();
        foreach (var player in sd.playerTeam.players) player.playerStats.contract.team = SaveData.PlayerTeamId;
        world.Rivals.InitializePlayersContractsToTeam();

        sd.UnlockParticipatingIfAvailable();
        sd.UnlockLeagueIfAvailable(-1);

        world.Generator.GeneratePlayerByNationality(nationality);
        sd.canSave = true;
        sd.createFirstMatch = true;
        sd.Loaded = true;
    }

    /// <summary>A nationality drawn from the countries that have name tables (any country when none has).</summary>
    public static Int2 DrawNationality(GameWorld world)
    {
        var named = world.Generator.NamedCountries().OrderBy(n => n.x).ThenBy(n => n.y).ToList();
        var rng = world.State.Runtime.Random;
        if (named.Count > 0) return named[rng.RandomInt(0, named.Count)];
        var region = rng.R(0, 2);
        return new Int2(region, rng.RandomInt(0, world.Generator.CountryList(region).Count));
    }

    /// <summary>The competitions of a new game: start dates, prizes, no slots, no editions.</summary>
    public static SaveData.Leagues NewLeagues(CompetitionContent content)
    {
        var l = new SaveData.Leagues
        {
            startDateCup02 = Day(content.startDateCup02),
            startDateCup03 = Day(content.startDateCup03),
            startDateCup04 = Day(content.startDateCup04),
            startDateCup05 = content.startDateCup05.ConvertAll(Day),
            startDateCup05Index = content.startDateCup05Index,
            buttonIdCup01 = -1,
            buttonIdCup02 = -1,
            buttonIdCup03 = -1,
            buttonIdCup04 = -1,
            buttonIdCup05 = -1,
        };
        for (var x = 1; x <= 5; x++)
        {
            var prize = content.PrizeOf(x);
            l.SetPrize(x, prize.mainPrice, prize.mulByPlace, prize.minPrice);
        }
        return l;
    }

    private static SaveData.Date Day(DayOfYear d) => new(d.day, d.month, 0);

    private static SaveData.Team NewPlayerTeam(GameWorld world, CompetitionContent competitions)
    {
        var settings = RivalGenerationSettings.Load();
        var generator = world.Generator;
        var squad = generator.GenerateSquad(default, new Int2(-1, -1), settings.squadSize, settings.playerSquadStats, settings.contractDays);
        return new SaveData.Team
        {
            teamId = SaveData.PlayerTeamId,
            countryCode = new Int2(-1, -1),
            players = squad,
            teamStats = new SaveData.TeamStats(),
            leagueIds = competitions.playerLeagueIds.ConvertAll(e => new Int2(e.x, e.y)),
        };
    }

    /// <summary>The calendar window: the weeks before today, today, and the weeks after it.</summary>
    private static void BuildWindow(SaveData sd)
    {
        var calendar = CalendarSettings.Current;
        sd.calendarDays = [];
        for (var i = 1; i <= calendar.DaysBeforeToday; i++) sd.calendarDays.Insert(0, sd.CreateNewDay(sd.currentDate - i));
        sd.calendarDays.Add(sd.CreateNewDay(sd.currentDate));
        for (var i = 1; i <= calendar.DaysAfterToday; i++) sd.calendarDays.Add(sd.CreateNewDay(sd.currentDate + i));
    }
}
