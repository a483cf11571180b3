/*
 * Walks a save document from its root downwards and swaps nulls for defaults, leaving present
 * values as they are. The public entry points take a whole document or a single club by reference;
 * private overloads handle one record type each, and the argument type picks the overload. Value
 * records are passed by ref so that the repair lands in the stored value, while shared records are
 * repaired through their reference, or returned where they may have to be created first. Lists of
 * shared records go through Shared, which replaces null entries before filling them.
 */
using System.Runtime.InteropServices;

namespace Touchline.Game;

/// <summary>
/// Fills every absent list, text and shared record of a save document with its creation default
/// (an empty list, an empty text, a new record), so the file never holds a null and no record or
/// list of a loaded state is ever absent. Run before writing and after reading; a shared record
/// held in several places is visited once per holder, which changes nothing the second time.
/// </summary>
internal static class AbsentRecords
{
    public static void Fill(ref SaveData.GameData d)
    {
        d.apkName ??= "";
        d.version ??= "";
        Fill(ref d.playerTeam);
        d.enemyTeams ??= [];
        // A club is a value record, so an ordinary foreach would repair a copy. The span gives
        // references into the list's own storage, which holds only while the list is not resized
        // inside the loop.
        foreach (ref var team in CollectionsMarshal.AsSpan(d.enemyTeams)) Fill(ref team);
        d.calendarDays = Shared(d.calendarDays, Fill);
        Fill(ref d.sponsor);
        d.instancesInPoint ??= [];
        d.defaultPlayerName ??= "";
        // With no fill action only the list itself and its null entries are replaced; nothing
        // inside an entry is visited.
        d.playersBuildings = Shared<SaveData.PlayersBuilding>(d.playersBuildings, null);
        Fill(ref d.sponsors);
        Fill(ref d.definedFormations);
        d.playersForTransfers = Shared(d.playersForTransfers, Fill);
        d.playersForAcademy = Shared(d.playersForAcademy, Fill);
        d.matchData = Shared(d.matchData, Fill);
        Fill(ref d.leagues);
    }

    public static void Fill(ref SaveData.Team t)
    {
        t.teamName ??= "";
        t.logo ??= new();
        t.dress ??= new();
        t.players = Shared(t.players, Fill);
        // Assigned back because the overload may have had to create the record, which the caller's
        // field would not see otherwise.
        t.teamStats = Fill(t.teamStats);
        t.seasonData = Shared(t.seasonData, Fill);
        t.leagueIds ??= [];
    }

    private static void Fill(SaveData.Player p)
    {
        p.playerName ??= "";
        p.playerSurname ??= "";
        // The stats are a value stored in the player object, so this writes to the player itself
        // and not to a copy.
        p.playerStats.pastInjuries ??= [];
        p.perks ??= [];
    }

    private static void Fill(SaveData.Season s)
    {
        s.listOfTrophies ??= [];
        s.tickets ??= new();
        s.sposors ??= new();
        s.awards ??= new();
        s.wages ??= new();
        s.transfers ??= new();
        s.constructions ??= new();
    }

    private static void Fill(SaveData.Day day) => day.matchesId ??= [];

    private static void Fill(SaveData.MatchData m)
    {
        m.teamAHighlights = Highlights(m.teamAHighlights);
        m.teamAResults ??= [];
        foreach (ref var result in CollectionsMarshal.AsSpan(m.teamAResults)) result.playerName ??= "";
        m.teamALineUpPlayers ??= [];
        foreach (ref var entry in CollectionsMarshal.AsSpan(m.teamALineUpPlayers))
        {
            entry.pNum ??= "";
            entry.pName ??= "";
            // Reaches through two nested values, entry and pos; both are edited in place because
            // entry is a reference into the list.
            entry.pos.pName ??= "";
        }
        m.teamBHighlights = Highlights(m.teamBHighlights);
    }

    private static List<SaveData.MatchDataHighLight> Highlights(List<SaveData.MatchDataHighLight>? list)
    {
        list ??= [];
        foreach (ref var h in CollectionsMarshal.AsSpan(list))
        {
            h.playerName ??= "";
            h.playerName2 ??= "";
        }
        return list;
    }

    private static void Fill(ref SaveData.Sposor s)
    {
        // Only the reference needs a default here: a deal holds numbers and an enum, nothing that
        // can be null.
        s.currentSposor ??= new();
        s.chooseSponsors = Shared<SaveData.ChoosenSponsor>(s.chooseSponsors, null);
        s.weeklyLengths ??= [];
        s.winBonusLengths ??= [];
        s.goalBonusLengths ??= [];
        s.leagueMul ??= [];
        s.lengthMul ??= [];
    }

    private static void Fill(ref SaveData.FormationsToSave f)
    {
        f.formations ??= [];
        foreach (ref var formation in CollectionsMarshal.AsSpan(f.formations)) Fill(ref formation);
        f.customFormations ??= [];
        foreach (ref var formation in CollectionsMarshal.AsSpan(f.customFormations)) Fill(ref formation);
    }

    private static void Fill(ref SaveData.FormationToSave f)
    {
        f.formationNumbers ??= [];
        f.points ??= [];
    }

    private static void Fill(ref SaveData.Leagues l)
    {
        l.currentCup01 = Fill(l.currentCup01);
        l.closedCup01 = Shared(l.closedCup01, Edition);
        l.currentCup02 = Fill(l.currentCup02);
        l.closedCup02 = Shared(l.closedCup02, Edition);
        l.currentCup03 = Fill(l.currentCup03);
        l.closedCup03 = Shared(l.closedCup03, Edition);
        l.currentCup04 = Fill(l.currentCup04);
        l.closedCup04 = Shared(l.closedCup04, Edition);
        l.startDateCup05 ??= [];
        l.currentCup05 = Fill(l.currentCup05);
        l.closedCup05 = Shared(l.closedCup05, Edition);
    }

    /// <summary>
    /// Shared needs an action without a result, and the overload below returns the edition.
    /// Dropping that result loses nothing, since Shared has already put a record in place of a null
    /// entry.
    /// </summary>
    private static void Edition(SaveData.LeagueInfo edition) => Fill(edition);

    private static SaveData.LeagueInfo Fill(SaveData.LeagueInfo? edition)
    {
        edition ??= new();
        edition.teams = Shared(edition.teams, static entry => entry.teamStats = Fill(entry.teamStats));
        // The ladder is a value inside the edition object, so a ladder that was never constructed
        // has null lists, and they are filled here directly.
        edition.ladder.everyOneWithEveryOneMatchesIds ??= [];
        edition.ladder.roundMatchesIds ??= [];
        return edition;
    }

    private static SaveData.TeamStats Fill(SaveData.TeamStats? stats)
    {
        stats ??= new();
        // An absent form list becomes empty, whereas a record created on the line above already
        // has its five None entries. Readers of the form therefore can't count on five.
        stats.winsOrLoses ??= [];
        return stats;
    }

    /// <summary>A list of shared records with its absent entries replaced by new records and each entry filled.</summary>
    private static List<T> Shared<T>(List<T>? list, Action<T>? fill) where T : class, new()
    {
        list ??= [];
        // Goes by index because null entries are written back into the list. For example, [a,
        // null, b] becomes [a, new record, b]: the count and the positions stay the same.
        for (var i = 0; i < list.Count; i++)
        {
            var item = list[i] ??= new T();
            fill?.Invoke(item);
        }
        return list;
    }
}
