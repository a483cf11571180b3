using System.Globalization;

namespace Touchline.Game;

public partial class SaveData
{
    /// <summary>Clubs of a full Elite League or League edition.</summary>
    public const int LeagueSize = 20;

    /// <summary>Clubs of a League Cup and a Special Cup edition.</summary>
    public const int LeagueCupSize = 32, SpecialCupSize = 16;

    /// <summary>Weights of the League tiers in the League Cup draw (tiers 1 to 5) and the Special Cup draw (tiers 2 to 5).</summary>
    private static readonly int[] LeagueCupTierWeights = [1, 2, 3, 4, 4, 4, 5, 5, 5, 5];
    private static readonly int[] SpecialCupTierWeights = [2, 3, 4, 4, 4, 5, 5, 5, 5, 5];

    /// <summary>
    /// Makes an edition of a competition: chooses its clubs, draws its groups, writes its
    /// round-robin fixtures and its knockout bracket, and makes it the competition's current edition.
    /// </summary>
    public void CreateLeague(Int2 leagueId, Date startDate, bool debug)
    {
        Runtime.Log.Info("A");
        Runtime.Log.Info(startDate.ToString());
        var working = new List<TeamLeague>();
        if (playerTeam.leagueIds.Exists(l => l.x == leagueId.x)) working.Add(new TeamLeague { teamId = PlayerTeamId });
        foreach (var rival in Registry.GetTeamsWithLeague(leagueId))
        {
            if (leagueId.x is EliteLeague or League && working.Count >= LeagueSize) break;
            if (working.Exists(t => t.teamId == rival.teamId)) continue;
            working.Add(new TeamLeague { teamId = rival.teamId });
        }

        var edition = new LeagueInfo { startDate = startDate };
        switch (leagueId.x)
        {
            case WinnersCup:
            case League:
                if (leagueId.x == WinnersCup) leagues.startedCup01 = true;
                else leagues.startedCup03 = true;
                edition.teams = [.. working];
                edition.ladder.everyOneWithEveryOneMatchesIds = PreCreateMatches(startDate, working, leagueId);
                edition.ladder.roundMatchesIds = [];
                break;
            case EliteLeague:
                edition.teams = [.. working];
                MakeGroupStage(edition, working, groups: 4, groupSize: 5, startDate, leagueId);
                leagues.startedCup02 = true;
                break;
            case LeagueCup:
                FillFromTiers(working, LeagueCupSize, LeagueCupTierWeights, leagueId);
                edition.teams = [.. working];
                // Without the club the League Cup has its clubs but no fixtures.
                if (working.Exists(t => t.teamId == PlayerTeamId))
                    MakeGroupStage(edition, working, groups: 8, groupSize: 4, startDate, leagueId);
                leagues.startedCup04 = true;
                break;
            case SpecialCup:
                FillFromTiers(working, SpecialCupSize, SpecialCupTierWeights, leagueId);
                edition.teams = [.. working];
                edition.ladder.everyOneWithEveryOneMatchesIds = [];
                edition.ladder.roundMatchesIds = PreCreateLadder(startDate, working, leagueId, SpecialCupSize, false, debug);
                leagues.startedCup05 = true;
                break;
            default:
                return;
        }
        leagues.SetCurrent(leagueId.x, edition);
        seasonScreens.RefreshDaysInWeek?.Invoke();
        seasonScreens.ReloadMatchPanel?.Invoke();
    }

    /// <summary>
    /// Draws the groups (a random entrant at a time), writes each group's round robin from the
    /// start date and an empty eight-club bracket one month after the last group match. With too
    /// few entrants the last groups come out smaller.
    /// </summary>
    private void MakeGroupStage(LeagueInfo edition, List<TeamLeague> working, int groups, int groupSize, Date startDate, Int2 leagueId)
    {
        var roundRobin = new List<int>();
        for (var g = 0; g < groups; g++)
        {
            var group = new List<TeamLeague>();
            for (var k = 0; k < groupSize && working.Count > 0; k++)
            {
                var pick = Dice.RandomInt(0, working.Count);
                var entry = working[pick];
                entry.group = g;
                group.Add(entry);
                working.RemoveAt(pick);
            }
            roundRobin.AddRange(PreCreateMatches(startDate, group, leagueId));
        }
        edition.ladder.everyOneWithEveryOneMatchesIds = roundRobin;
        var lastGroupDay = roundRobin.Count > 0 ? GetMatchById(roundRobin[^1])?.date ?? startDate : startDate;
        edition.ladder.roundMatchesIds = PreCreateLadder(lastGroupDay + daysInWeek * weeksInMonth, null, leagueId, 8, true, false);
    }

    /// <summary>
    /// Fills the entrants up to <paramref name="target"/> with League clubs: a tier is drawn from
    /// the weights, then a club of that tier, who is given the competition's entry. A club already
    /// entered is not drawn again. A tier that has run out of clubs hands its weights on (to tier 5,
    /// or tier 4 once tier 5 is out, or else the nearest tier with clubs left); when every tier is
    /// out the edition is made with the clubs there are.
    /// </summary>
    private void FillFromTiers(List<TeamLeague> working, int target, int[] weightTable, Int2 leagueId)
    {
        if (working.Count >= target) return;
        var pools = new Dictionary<int, List<Team>>();
        for (var tier = 1; tier <= 5; tier++)
            pools[tier] = Registry.GetAllTeamsWithLeague(League, tier).Where(t => !working.Exists(w => w.teamId == t.teamId)).ToList();
        var weights = weightTable.ToList();
        while (working.Count < target)
        {
            var tier = weights[Dice.RandomInt(0, weights.Count)];
            var pool = pools[tier];
            if (pool.Count == 0)
            {
                var replacement = ReplacementTier(tier, pools);
                if (replacement < 0) break;
                for (var i = 0; i < weights.Count; i++)
                    if (weights[i] == tier) weights[i] = replacement;
                continue;
            }
            var pick = Dice.RandomInt(0, pool.Count);
            var club = pool[pick];
            pool.RemoveAt(pick);
            // The same club may sit in two tier pools only in a damaged world; never enter it twice.
            foreach (var other in pools.Values) other.RemoveAll(t => t.teamId == club.teamId);
            working.Add(new TeamLeague { teamId = club.teamId });
            club.leagueIds.Add(leagueId);
        }
        if (working.Count < target)
            Runtime.Log.Warning(string.Format(CultureInfo.InvariantCulture, "{0}: only {1} of {2} clubs to draw", leagueId, working.Count, target));
    }

    /// <summary>The tier that takes over an exhausted tier's weights: 5 (4 for tier 5) when it has clubs, else the nearest tier with clubs; −1 when none has any.</summary>
    private static int ReplacementTier(int exhausted, Dictionary<int, List<Team>> pools)
    {
        var preferred = exhausted == 5 ? 4 : 5;
        if (pools[preferred].Count > 0) return preferred;
        for (var distance = 1; distance < 5; distance++)
            foreach (var tier in new[] { exhausted + distance, exhausted - distance })
                if (tier is >= 1 and <= 5 && pools[tier].Count > 0) return tier;
        return -1;
    }
}
