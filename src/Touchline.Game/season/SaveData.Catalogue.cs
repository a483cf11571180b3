namespace Touchline.Game;

public partial class SaveData
{
    public partial struct Leagues
    {
        /// <summary>Prize of place 1: the League's is scaled by 6 − tier, the Special Cup's by its variant; −1 for other numbers.</summary>
        public readonly int GetMainPriceByPlace(Int2 league) => league.x switch
        {
            1 => mainPriceCup01,
            2 => mainPriceCup02,
            3 => mainPriceCup03 * (6 - league.y),
            4 => mainPriceCup04,
            5 => league.y * mainPriceCup05,
            _ => -1,
        };

        /// <summary>Factor applied once per place below the first; −1 for other numbers.</summary>
        public readonly float GetMulPriceByPlace(Int2 league) => league.x switch
        {
            1 => price01MulByPlace,
            2 => price02MulByPlace,
            3 => price03MulByPlace,
            4 => price04MulByPlace,
            5 => price05MulByPlace,
            _ => -1f,
        };

        /// <summary>The lowest prize, scaled like the main prize; 0 for other numbers.</summary>
        public readonly int GetMinPrice(Int2 league) => league.x switch
        {
            1 => minPriceCup01,
            2 => minPriceCup02,
            3 => minPriceCup03 * (6 - league.y),
            4 => minPriceCup04,
            5 => league.y * minPriceCup05,
            _ => 0,
        };

        /// <summary>The current edition of competition 1 to 5, or none.</summary>
        public readonly LeagueInfo? GetCurrent(int league) => league switch
        {
            1 => currentCup01,
            2 => currentCup02,
            3 => currentCup03,
            4 => currentCup04,
            5 => currentCup05,
            _ => null,
        };

        /// <summary>Makes <paramref name="edition"/> the current edition of competition 1 to 5.</summary>
        public void SetCurrent(int league, LeagueInfo edition)
        {
            switch (league)
            {
                case 1: currentCup01 = edition; break;
                case 2: currentCup02 = edition; break;
                case 3: currentCup03 = edition; break;
                case 4: currentCup04 = edition; break;
                case 5: currentCup05 = edition; break;
            }
        }

        /// <summary>The finished editions of competition 1 to 5, oldest first, or none.</summary>
        public readonly List<LeagueInfo>? GetClosed(int league) => league switch
        {
            1 => closedCup01,
            2 => closedCup02,
            3 => closedCup03,
            4 => closedCup04,
            5 => closedCup05,
            _ => null,
        };

        /// <summary>The top-panel slot showing competition 1 to 5, −1 for none.</summary>
        public readonly int GetButtonId(int league) => league switch
        {
            1 => buttonIdCup01,
            2 => buttonIdCup02,
            3 => buttonIdCup03,
            4 => buttonIdCup04,
            5 => buttonIdCup05,
            _ => -1,
        };

        public void SetButtonId(int league, int slot)
        {
            switch (league)
            {
                case 1: buttonIdCup01 = slot; break;
                case 2: buttonIdCup02 = slot; break;
                case 3: buttonIdCup03 = slot; break;
                case 4: buttonIdCup04 = slot; break;
                case 5: buttonIdCup05 = slot; break;
            }
        }

        /// <summary>The stored <c>teams</c> list of the current edition, or none for other numbers.</summary>
        public readonly List<TeamLeague>? GetTeamsOfLeague(int league) => GetCurrent(league)?.teams;

        /// <summary>
        /// The club's rank in the current edition, 1-based, or 0 while every club has 0 points. The
        /// player's club is moved to the end of the stored list first, so it wins ties on points.
        /// </summary>
        public readonly int GetTeamPosition(int league, int teamId)
        {
            var teams = GetTeamsOfLeague(league);
            if (teams == null || teams.TrueForAll(t => t.teamStats.points == 0)) return 0;
            var own = teams.FindIndex(t => t.teamId == PlayerTeamId);
            if (own >= 0)
            {
                teams.Add(teams[own]);
                teams.RemoveAt(own);
            }
            var order = OrderAsTable(teams);
            return order.FindIndex(t => t.teamId == teamId) + 1;
        }

        /// <summary>Adds a sponsor bonus earned by the club to the current edition of the competition.</summary>
        public readonly void AddToMatchBonus(int leagueId, int value)
        {
            SetChangedAnything(leagueId);
            var edition = GetCurrent(leagueId);
            if (edition != null) edition.winBonus += value;
        }

        /// <summary>Adds ticket money earned by the club to the current edition of the competition.</summary>
        public readonly void AddToTicketIncomes(int leagueId, int value)
        {
            SetChangedAnything(leagueId);
            var edition = GetCurrent(leagueId);
            if (edition != null) edition.ticketIncome += value;
        }

        /// <summary>Tells the competition screen to rebuild its lists.</summary>
        public readonly void SetChangedAnything(int leagueId)
        {
            var edition = GetCurrent(leagueId);
            if (edition != null) edition.changedAnything = true;
        }
    }

    /// <summary>True when an edition has not been made: its first round has no date.</summary>
    public static bool IsEmptyEdition(LeagueInfo edition) => edition.startDate.year == 0;

    /// <summary>
    /// The prize for a place: the main prize, multiplied by the place factor once per place below
    /// the first (rounding each step half to even), and never below the competition's minimum.
    /// </summary>
    public int GetRealPrice(Int2 league, int place)
    {
        float price = leagues.GetMainPriceByPlace(league);
        var factor = leagues.GetMulPriceByPlace(league);
        for (var i = 1; i < place; i++) price = MathF.Round(price * factor, MidpointRounding.ToEven);
        return Math.Max((int)price, leagues.GetMinPrice(league));
    }

    /// <summary>A table's order: points only, most first, and among equal points the later list entry first.</summary>
    public static List<TeamLeague> OrderAsTable(IEnumerable<TeamLeague> teams)
    {
        var order = teams.OrderBy(t => t.teamStats.points).ToList();
        order.Reverse();
        return order;
    }
}

public partial class SaveData
{
    public partial struct Leagues
    {
        /// <summary>Sets the prize scale of competition 1 to 5.</summary>
        public void SetPrize(int league, int main, float mulByPlace, int min)
        {
            switch (league)
            {
                case 1: (mainPriceCup01, price01MulByPlace, minPriceCup01) = (main, mulByPlace, min); break;
                case 2: (mainPriceCup02, price02MulByPlace, minPriceCup02) = (main, mulByPlace, min); break;
                case 3: (mainPriceCup03, price03MulByPlace, minPriceCup03) = (main, mulByPlace, min); break;
                case 4: (mainPriceCup04, price04MulByPlace, minPriceCup04) = (main, mulByPlace, min); break;
                case 5: (mainPriceCup05, price05MulByPlace, minPriceCup05) = (main, mulByPlace, min); break;
            }
        }
    }
}
