using Touchline.Game.World;

namespace Touchline.Game.Season;

/// <summary>
/// A career played without screens: each day the game is saved as the continue button does, the
/// club's competition match is settled by the quick result (or forfeited when no side can be
/// fielded), and a free day is spent on training or rest, always after the day's other matches
/// have been resolved off screen. A simple manager takes the sponsor offer likely to pay most when
/// there is none, enters the cups the club may join, and renews contracts that are about to run out.
/// </summary>
public sealed class Career
{
    /// <summary>Fit players a line-up needs.</summary>
    public const int LineUpSize = 11;

    /// <summary>Average stamina share, in percent, below which the manager rests the squad.</summary>
    public const float RestBelowPercent = 70f;

    private readonly HashSet<int> resolved = [];

    public Career(GameWorld world, bool saveDaily)
    {
        World = world;
        SaveDaily = saveDaily;
        world.State.MatchResolved += m =>
        {
            resolved.Add(m.id);
            Resolved?.Invoke(m);
        };
    }

    public GameWorld World { get; }
    public SaveData State => World.State;

    /// <summary>The game is saved at the start of every day, into the data folder, as the continue button saves it.</summary>
    public bool SaveDaily { get; }

    /// <summary>Ids of every match whose result has been recorded.</summary>
    public IReadOnlySet<int> ResolvedIds => resolved;

    /// <summary>Told of every recorded match.</summary>
    public event Action<SaveData.MatchData>? Resolved;

    /// <summary>Told when a day has been played and the game has moved on to the next one.</summary>
    public event Action? DayPlayed;

    /// <summary>Plays today and moves on to the next day.</summary>
    public void PlayDay()
    {
        World.MakeCurrent();
        var sd = State;
        // The manager's choices are made on the main menu, before continue is pressed and the game saved.
        Manage();
        if (SaveDaily) sd.WriteFile();

        var today = sd.GetCurrentDay();
        var match = ClubMatchToday();
        if (match != null)
        {
            sd.CalculateNotPlayableMatches();
            if (LineUpPlayable()) sd.SkipMatch(match.id);
            else sd.DecapitulateGame(match.id);
        }
        else if (sd.createFirstMatch && today != null)
        {
            today.dayType = SaveData.DayType.FriendlyMatchKey;
            sd.CalculateNotPlayableMatches();
            var id = sd.CreateMatch(today, SaveData.FirstFriendlyTeamId);
            sd.createFirstMatch = false;
            sd.SkipMatch(id);
        }
        else
        {
            var rest = AverageStaminaPercent() < RestBelowPercent;
            if (today != null) today.dayType = rest ? SaveData.DayType.RegenerationKey : SaveData.DayType.TrainingKey;
            sd.CalculateNotPlayableMatches();
            foreach (var player in sd.playerTeam.players)
            {
                if (player.playerStats.Injured) continue;
                if (rest) player.AddStaminaPerDay(true, -1f);
                else player.playerStats.CoachThePlayer(player.playerType);
            }
            sd.SetNextDay();
        }
        while (sd.CloseEndLeaguePanel())
        {
        }
        DayPlayed?.Invoke();
    }

    /// <summary>Today's competition match of the club not yet played, or none.</summary>
    public SaveData.MatchData? ClubMatchToday()
    {
        var today = State.GetCurrentDay();
        if (today == null) return null;
        foreach (var id in today.matchesId)
        {
            var match = State.GetMatchById(id);
            if (match != null && match.teamA == SaveData.PlayerTeamId && match.league.x is >= 1 and <= 5 && !resolved.Contains(id)) return match;
        }
        return null;
    }

    /// <summary>The club can field a side: enough players neither injured nor suspended.</summary>
    public bool LineUpPlayable() =>
        State.playerTeam.players.Count(p => !p.playerStats.Injured && !p.playerStats.cards.cantPlayByCard) >= LineUpSize;

    private float AverageStaminaPercent()
    {
        var squad = State.playerTeam.players.Where(p => p.playerStats.physicalStat.stamina.max > 0f).ToList();
        return squad.Count == 0 ? 100f : squad.Average(p => p.playerStats.physicalStat.stamina.Percentage * 100f);
    }

    /// <summary>The manager's choices at the start of a day.</summary>
    private void Manage()
    {
        var sd = State;
        var sponsors = sd.sponsors;
        // An offer that would pay nothing (a bonus deal before the club has fixtures) is left for a better one.
        if (sponsors.currentSposor.sponsorId == 0 && sponsors.chooseSponsors.Count > 0
            && sponsors.chooseSponsors.MaxBy(ExpectedPay) is { } best && ExpectedPay(best) > 0f)
            sd.SetSposor(best);

        var l = sd.leagues;
        if (l.participatingStartedCup04 && !l.playerParticipateCup04 && SaveData.IsEmptyEdition(l.currentCup04))
            sd.ParticipateCup(new Int2(SaveData.LeagueCup, 0));
        l = sd.leagues;
        if (l.participatingStartedCup05 && !l.playerParticipateCup05 && SaveData.IsEmptyEdition(l.currentCup05))
            sd.ParticipateCup(new Int2(SaveData.SpecialCup, sd.NextSpecialCupVariant));

        RenewContracts();
    }

    /// <summary>
    /// What a sponsor offer is likely to pay over its weeks: a weekly deal its sum every week, a win or
    /// goal deal its sum for the wins or goals of an ordinary club in the matches already fixed for
    /// those weeks, so a bonus deal taken before the season starts earns little.
    /// </summary>
    public float ExpectedPay(SaveData.ChoosenSponsor offer)
    {
        var sd = State;
        if (offer.bonusType == SaveData.SponsorBonusType.WeeklyBonus) return (float)offer.GetBonusValue() * offer.weeks;
        var end = sd.currentDate + sd.daysInWeek * offer.weeks;
        var matches = sd.matchData.Count(m => m.teamA == SaveData.PlayerTeamId && m.league.x is >= 1 and <= 5
            && !resolved.Contains(m.id) && m.date >= sd.currentDate && m.date < end);
        var perMatch = offer.bonusType == SaveData.SponsorBonusType.WinBonus ? ExpectedWinsPerMatch : ExpectedGoalsPerMatch;
        return (float)offer.GetBonusValue() * matches * perMatch;
    }

    /// <summary>The manager's guess of an ordinary club's wins and goals a match, for weighing sponsor offers.</summary>
    public const float ExpectedWinsPerMatch = 0.4f, ExpectedGoalsPerMatch = 1.3f;

    /// <summary>Contracts ending within a week are extended as the club first offered them.</summary>
    private void RenewContracts()
    {
        var sd = State;
        var start = World.Generator.Settings.nationality;
        foreach (var player in sd.playerTeam.players)
        {
            ref var contract = ref player.playerStats.contract;
            if (contract.GetDaysLeft() >= sd.daysInWeek) continue;
            contract.contractStartDate = sd.currentDate;
            contract.contractEndDate = sd.currentDate + sd.Runtime.Random.R(start.contractDays.x, start.contractDays.y);
            contract.playerLeavingDate = contract.contractEndDate + start.leavingDaysAfterEnd;
        }
    }
}
