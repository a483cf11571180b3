namespace Touchline.Game;

// The end-of-match steps that need no pitch: the club's result notes, money and bonuses, the
// forfeit, and the quick result of the club's own match.
public partial class SaveData
{
    /// <summary>Result notes of the club's players after a match.</summary>
    public const int InjuredNote = 1, TiredNote = 3, RedCardNote = 4, YellowCardNote = 5, TwoYellowsNote = 6, ContractOverNote = 7, OutOfPositionNote = 8;

    /// <summary>Stamina share, in percent, below which a player is tired after a match.</summary>
    public const float TiredBelowPercent = 25f;

    /// <summary>
    /// The club's notes after a match: injuries and cards from its highlights (two yellows become
    /// one note), then tired players, players whose contract has run out and players fielded out
    /// of their position.
    /// </summary>
    public void SetResultsForMatch(int matchId)
    {
        var match = GetMatchById(matchId);
        if (match == null || match.teamA != PlayerTeamId) return;
        var notes = new List<ResultInfo>();
        foreach (var h in match.teamAHighlights)
        {
            var type = h.type switch { InjuryHighlight => InjuredNote, RedCardHighlight => RedCardNote, YellowCardHighlight => YellowCardNote, _ => 0 };
            if (type != 0) notes.Add(new ResultInfo { playerName = h.playerName, type = type });
        }
        var twice = notes.Where(n => n.type == YellowCardNote).GroupBy(n => n.playerName).Where(g => g.Count() >= 2).Select(g => g.Key).ToList();
        notes.RemoveAll(n => n.type == YellowCardNote && twice.Contains(n.playerName));
        foreach (var name in twice) notes.Add(new ResultInfo { playerName = name, type = TwoYellowsNote });
        foreach (var player in playerTeam.players)
        {
            var name = ShortName(player);
            var stamina = player.playerStats.physicalStat.stamina;
            if (stamina.max > 0f && stamina.Percentage * 100f < TiredBelowPercent) notes.Add(new ResultInfo { playerName = name, type = TiredNote });
            if (player.playerStats.contract.GetDaysLeft() < 0) notes.Add(new ResultInfo { playerName = name, type = ContractOverNote });
            var at = player.currentType;
            if (at != PositionType.None && at != PositionType.Sub && at != player.playerType)
                notes.Add(new ResultInfo { playerName = name, type = OutOfPositionNote });
        }
        match.teamAResults = notes;
    }

    /// <summary>
    /// After every match: experience and card resets for both squads; for the club, its wins, the
    /// sponsor's win or goal bonus and, at home, the ticket money; the ticket price and the crowd
    /// are written into the match.
    /// </summary>
    public void SetOtherThings(int matchId)
    {
        var match = GetMatchById(matchId);
        if (match == null) return;
        var teamA = GetTeam(match.teamA);
        var teamB = GetTeam(match.teamB);
        foreach (var player in teamA.players)
        {
            player.AddExperienceByMatch();
            player.playerStats.cards.ResetCards();
        }
        foreach (var player in teamB.players) player.playerStats.cards.ResetCards();

        var own = match.teamA == PlayerTeamId;
        if (own)
        {
            if (match.scoreA > match.scoreB)
                foreach (var player in playerTeam.players) player.playerStats.playerWins++;
            var sponsor = sponsors.currentSposor;
            if (sponsor.sponsorId != 0)
            {
                var v = sponsor.GetBonusValue();
                if (sponsor.bonusType == SponsorBonusType.WinBonus && match.scoreA > match.scoreB)
                {
                    PaySponsor(v);
                    match.teamAWinBonus = v;
                    leagues.AddToMatchBonus(match.league.x, v);
                }
                else if (sponsor.bonusType == SponsorBonusType.GoalBonus)
                {
                    PaySponsor(v * match.scoreA);
                    match.teamAGoalBonus = v * match.scoreA;
                }
            }
        }
        leagues.SetChangedAnything(match.league.x);
        var capacity = (int)GetUpgradeValue(BuildingType.Stadion);
        match.stadiumCapacity = capacity;
        match.allFansCount = capacity;
        match.ticketPrice = TicketPrice(match);
        if (own && match.home)
        {
            var income = match.allFansCount * match.ticketPrice;
            CurrentSeason.tickets.incomes += income;
            Coins += income;
            leagues.AddToTicketIncomes(match.league.x, income);
        }
    }

    /// <summary>A sponsor payment: to the season's sponsor income and to the coins.</summary>
    public void PaySponsor(int value)
    {
        CurrentSeason.sposors.incomes += value;
        Coins += value;
    }

    /// <summary>The price of a seat: by competition, and for the bracket competitions by knockout match and final.</summary>
    public int TicketPrice(MatchData match)
    {
        var t = competitionContent.tickets;
        var final = leagues.GetCurrent(match.league.x) is { } edition && edition.ladder.IsMatchFinal(match.id);
        return match.league.x switch
        {
            WinnersCup => t.winnersCup,
            EliteLeague => final && match.spider ? t.eliteFinal : match.spider ? t.eliteKnockout : t.eliteGroup,
            League => match.league.y is >= 1 and <= 5 ? t.leagueTop - t.leagueTierStep * match.league.y : 0,
            LeagueCup => final && match.spider ? t.leagueCupFinal : match.spider ? t.leagueCupKnockout : t.leagueCupGroup,
            SpecialCup => final ? t.specialCupFinal : t.specialCupKnockout,
            _ => t.friendly,
        };
    }

    /// <summary>
    /// The club cannot field a side: the match is lost without being played, one goal behind,
    /// and the day ends.
    /// </summary>
    public void DecapitulateGame(int matchId)
    {
        var match = GetMatchById(matchId);
        if (match == null) return;
        match.ResetStats();
        match.teamAHighlights = [new MatchDataHighLight { type = AbandonedHighlight }];
        match.teamARightZoneAttack = match.teamACentreZoneAttack = match.teamALeftZoneAttack = 50f;
        match.teamBRightZoneAttack = match.teamBCentreZoneAttack = match.teamBLeftZoneAttack = 50f;
        match.scoreB = match.scoreA + 1;
        EndDecapitulatedGame(matchId);
    }

    public void EndDecapitulatedGame(int matchId)
    {
        var match = GetMatchById(matchId);
        if (match == null) return;
        SetTeamStatsByMatchData(match);
        seasonScreens.ShowResult?.Invoke(match, true);
        SetWinnerToLeagueMatch(match);
        MatchResolved?.Invoke(match);
        seasonScreens.RefreshDaysInWeek?.Invoke();
        SetNextDay();
    }

    /// <summary>
    /// The club's own match settled without the pitch ("skip the match"): the result is worked out
    /// as for any other club, then it passes through the same end-of-match steps as a live match
    /// and the day ends.
    /// </summary>
    public void SkipMatch(int matchId)
    {
        var match = GetMatchById(matchId);
        if (match == null) return;
        match.ResetStats();
        PlayMatchOffScreen(match);
        SetResultsForMatch(matchId);
        SetOtherThings(matchId);
        SetTeamStatsByMatchData(match);
        seasonScreens.ShowResult?.Invoke(match, false);
        SetWinnerToLeagueMatch(match);
        MatchResolved?.Invoke(match);
        seasonScreens.RefreshDaysInWeek?.Invoke();
        SetNextDay();
    }
}
