namespace Touchline.Game;

public partial class SaveData
{
    /// <summary>Clubs moving up and down between neighbouring League tiers each season.</summary>
    public const int TierMovers = 4;

    /// <summary>
    /// The League: the player's club's last fixture ends its tier's edition, and with it the
    /// season of every tier. The club's tier is settled by its table; the other tiers, which play
    /// off screen without fixtures, by strength and chance.
    /// </summary>
    private void LeagueProgress(MatchData match)
    {
        var edition = leagues.currentCup03;
        if (match.id != edition.ladder.GetLastNonSpiderMatchId(this)) return;
        SettleLeagueTiers(match.league, edition);
    }

    /// <summary>
    /// A season in which the club holds no League entry (it plays in the Elite League) still moves
    /// clubs between the tiers: on the League's start date every tier is settled off screen.
    /// </summary>
    private void SettleLeagueWithoutClub() => SettleLeagueTiers(new Int2(League, 0), null);

    /// <summary>Clubs already moved in the settling under way: a club changes tier once a season.</summary>
    private readonly HashSet<int> movedThisSeason = [];

    private void SettleLeagueTiers(Int2 played, LeagueInfo? edition)
    {
        movedThisSeason.Clear();
        for (var tier = 1; tier <= 5; tier++)
        {
            if (edition != null && tier == played.y) SettleClubTier(played, edition);
            else SettleTierOffScreen(tier);
        }
        movedThisSeason.Clear();
    }

    private void SettleClubTier(Int2 league, LeagueInfo edition)
    {
        var tier = league.y;
        SetPlaceToTeamsPoints(league, edition.teams);
        var own = edition.teams.Find(t => t.teamId == PlayerTeamId);
        if (own != null) SetPlaceForEndPanel(league, own.place, GetRealPrice(league, own.place));
        edition.teams = [.. edition.teams.OrderBy(t => t.place)];
        var ordered = edition.teams;
        for (var i = 0; i < Math.Min(TierMovers, ordered.Count); i++) MoveTier(ordered[i].teamId, tier, up: true);
        if (tier < 5)
            for (var i = Math.Max(TierMovers, ordered.Count - TierMovers); i < ordered.Count; i++) MoveTier(ordered[i].teamId, tier, up: false);
        leagues.startedCup03 = false;
        leagues.playerParticipateCup03 = false;
        leagues.participatingStartedCup03 = false;
        CloseEdition(League);
    }

    /// <summary>
    /// A tier played without the club: four of its weaker half go up at random (a weak club can
    /// have a good season), and four of those left, with the stronger half, go down at random.
    /// Each promoted club gets the tier's place 1 to 4. Clubs that came into the tier in this
    /// settling stay where they have just arrived.
    /// </summary>
    private void SettleTierOffScreen(int tier)
    {
        var pool = Registry.GetAllTeamsWithLeague(League, tier)
            .Where(t => !movedThisSeason.Contains(t.teamId))
            .Select(t => (team: t, strength: t.GetTeamOverAll())).OrderBy(p => p.strength).Select(p => p.team).ToList();
        var half = pool.Count / 2;
        var picks = pool.Take(half).ToList();
        for (var k = 0; k < TierMovers && picks.Count > 0; k++)
        {
            var i = Dice.RandomInt(0, picks.Count);
            MoveTier(picks[i].teamId, tier, up: true);
            AddTrophy(picks[i].teamId, new Int2(League, tier), k + 1);
            picks.RemoveAt(i);
        }
        if (tier >= 5) return;
        picks.AddRange(pool.Skip(half));
        for (var k = 0; k < TierMovers && picks.Count > 0; k++)
        {
            var i = Dice.RandomInt(0, picks.Count);
            MoveTier(picks[i].teamId, tier, up: false);
            picks.RemoveAt(i);
        }
    }

    /// <summary>Moves a club's entry of a League tier one tier up (from tier 1 into the Elite League) or down.</summary>
    private void MoveTier(int teamId, int tier, bool up)
    {
        var to = up ? tier == 1 ? new Int2(EliteLeague, 0) : new Int2(League, tier - 1) : new Int2(League, tier + 1);
        var ids = GetTeam(teamId).leagueIds;
        var i = ids.IndexOf(new Int2(League, tier));
        if (i < 0) return;
        ids[i] = to;
        movedThisSeason.Add(teamId);
    }
}
