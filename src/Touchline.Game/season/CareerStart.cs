using Touchline.Game.Content;
using Touchline.Game.World;

namespace Touchline.Game.Season;

/// <summary>
/// A new game started without the screens: the game state's own start-up with the rival clubs in
/// place, then what its new-game content does not carry yet (the competitions and sponsorship
/// tables), and the nationality choice the screen would make.
/// </summary>
public static class CareerStart
{
    /// <summary>
    /// Starts a new game in <paramref name="world"/>, whose registry already holds the rival clubs
    /// and whose data folder holds no save: the game state's own new-game path, then the
    /// competitions, sponsorship tables and the club's League entry of the content, the id counters
    /// past every id in use, the competitions unlocked, and the nationality chosen.
    /// </summary>
    public static void NewGame(GameWorld world, Int2 nationality)
    {
        world.StartUp();
        var sd = world.State;
        var competitions = CompetitionContent.Default;
        sd.competitionContent = competitions;
        sd.leagues = NewLeagues(competitions);
        sd.sponsors = SaveData.NewSponsors(SponsorContent.Default);
        sd.playerTeam.leagueIds = competitions.playerLeagueIds.ConvertAll(e => new Int2(e.x, e.y));

        // The rival clubs come from their own content: the counters must stand past their ids too.
        var rivals = world.Rivals.GetAllEnemyTeams();
        var clubs = rivals.Where(t => t.teamId != SaveData.FirstFriendlyTeamId).Select(t => t.teamId).DefaultIfEmpty(0).Max();
        sd.currentTeamId = Math.Max(sd.currentTeamId, clubs + 1);
        var players = rivals.SelectMany(t => t.players).Concat(sd.playerTeam.players).Concat(sd.playersForTransfers).Concat(sd.playersForAcademy);
        sd.currentPlayerId = Math.Max(sd.currentPlayerId, players.Select(p => p.playerId).DefaultIfEmpty(0).Max() + 1);
        // Match id 0 would read as "not worked out yet" where an edition keeps its closing match.
        sd.currentMatchId = Math.Max(sd.currentMatchId, 1);

        sd.UnlockParticipatingIfAvailable();
        sd.UnlockLeagueIfAvailable(-1);
        world.Generator.GeneratePlayerByNationality(nationality);
        sd.createFirstMatch = true;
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
}
