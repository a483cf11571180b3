using System.Globalization;

namespace Touchline.Game;

public partial class SaveData
{
    /// <summary>Competition number of the Winners Cup, Elite League, League, League Cup and Special Cup.</summary>
    public const int WinnersCup = 1, EliteLeague = 2, League = 3, LeagueCup = 4, SpecialCup = 5;

    /// <summary>A day and month put into a year.</summary>
    public static Date InYear(Date dayAndMonth, int year) => new(dayAndMonth.day, dayAndMonth.month, year);

    /// <summary>The variant of the next Special Cup edition: 2 at an odd date index, 1 at an even one.</summary>
    public int NextSpecialCupVariant => leagues.startDateCup05Index % 2 == 1 ? 2 : 1;

    /// <summary>The date of the next Special Cup edition, without its year.</summary>
    public Date NextSpecialCupDate =>
        leagues.startDateCup05.Count == 0 ? default : leagues.startDateCup05[Math.Clamp(leagues.startDateCup05Index, 0, leagues.startDateCup05.Count - 1)];

    /// <summary>The club's first entry of competition x, or none.</summary>
    public Int2? PlayerEntry(int x)
    {
        foreach (var entry in playerTeam.leagueIds)
            if (entry.x == x) return entry;
        return null;
    }

    /// <summary>
    /// Entry is open from day 1 of the month before the start date until the start date, in the
    /// current year. The window closes at the start, so an edition that has already ended in the
    /// year of its start is not made a second time with dates in the past.
    /// </summary>
    public bool IsInEntryWindow(Date start) =>
        currentDate >= new Date(1, start.month - 1, currentDate.year) && currentDate <= InYear(start, currentDate.year);

    /// <summary>
    /// The competition whose next start is nearest to today: x, y and z = 1 when it has not started
    /// yet. The calendar's competition panel shows it.
    /// </summary>
    public Int3 GetTheEarlistLeagueToCurrentDate(int year) => EarliestLeague(year, 0);

    private Int3 EarliestLeague(int year, int depth)
    {
        if (year == -1) year = currentDate.year;
        var best = 999;
        var result = new Int3(0, 0, 0);
        int DistanceTo(Date start) => currentDate | InYear(start, year);

        if (leagues.playerParticipateCup01)
        {
            var d = DistanceTo(leagues.startDateCup01);
            Log("League [1] - {0}", d);
            best = d == 0 ? 999 : Math.Abs(d);
            result = new Int3(1, 0, d >= 0 ? 1 : 0);
        }
        if (PlayerEntry(EliteLeague) != null)
        {
            var d = DistanceTo(leagues.startDateCup02);
            Log("League [2] - {0}", d);
            if (d > 0 && d < best)
            {
                result = new Int3(2, result.y, 1);
                best = d;
            }
        }
        if (PlayerEntry(League) is { } league)
        {
            var d = DistanceTo(leagues.startDateCup03);
            Log("League [3] - {0}", d);
            if (d > 0 && d < best)
            {
                result = new Int3(league.x, league.y, 1);
                best = d;
            }
        }
        if (PlayerEntry(EliteLeague) == null && PlayerEntry(WinnersCup) == null)
        {
            var d = DistanceTo(leagues.startDateCup04);
            Log("League [4] - {0}", d);
            if (d > 0 && d < best)
            {
                result = new Int3(4, 0, 1);
                best = d;
            }
            for (var i = 0; i < leagues.startDateCup05.Count; i++)
            {
                d = DistanceTo(leagues.startDateCup05[i]);
                Runtime.Log.Info(string.Format(CultureInfo.InvariantCulture, "League [5][{0}] - {1}", i, d));
                if (d > 0 && d < best)
                {
                    result = new Int3(5, NextSpecialCupVariant, 1);
                    best = d;
                }
            }
        }
        // Every competition comes round again within a year, so a few years ahead always finds one.
        if (result == new Int3(0, 0, 0) && depth < 3) return EarliestLeague(year + 1, depth + 1);
        return result;

        void Log(string format, int distance) => Runtime.Log.Info(string.Format(CultureInfo.InvariantCulture, format, distance));
    }

    /// <summary>
    /// Opens entry to every competition whose month before the start has come, and enters the
    /// club where it is a member. Run every day and when a game starts or is loaded; repeating it
    /// is harmless because an edition is made only once.
    /// </summary>
    public void UnlockParticipatingIfAvailable()
    {
        // Winners Cup: the Elite League final has been played.
        if (leagues.startCup01 || leagues.startedCup01)
        {
            leagues.startCup01 = false;
            if (PlayerEntry(WinnersCup) != null)
            {
                seasonScreens.SetNextCup?.Invoke(new Int2(1, 0));
                ParticipateCup(new Int2(1, 0));
                leagues.playerParticipateCup01 = true;
            }
        }

        if (leagues.participatingStartedCup02 || IsEmptyEdition(leagues.currentCup02) && IsInEntryWindow(leagues.startDateCup02))
        {
            leagues.participatingStartedCup02 = true;
            if (PlayerEntry(EliteLeague) != null)
            {
                seasonScreens.SetNextCup?.Invoke(new Int2(2, 0));
                ParticipateCup(new Int2(2, 0));
                leagues.playerParticipateCup02 = true;
            }
        }

        if (leagues.participatingStartedCup03 || IsEmptyEdition(leagues.currentCup03) && IsInEntryWindow(leagues.startDateCup03))
        {
            leagues.participatingStartedCup03 = true;
            if (PlayerEntry(League) is { } entry)
            {
                seasonScreens.SetNextCup?.Invoke(entry);
                ParticipateCup(entry);
                leagues.playerParticipateCup03 = true;
            }
        }

        DropUnplayedLeagueCup();
        if (!leagues.playerParticipateCup04
            && (leagues.participatingStartedCup04 || IsEmptyEdition(leagues.currentCup04) && IsInEntryWindow(leagues.startDateCup04)))
        {
            leagues.participatingStartedCup04 = true;
            seasonScreens.SetNextCup?.Invoke(new Int2(4, 0));
        }

        if (!leagues.participatingStartedCup05)
        {
            if (!IsEmptyEdition(leagues.currentCup05) || !IsInEntryWindow(NextSpecialCupDate)) return;
        }
        leagues.participatingStartedCup05 = true;
        seasonScreens.SetNextCup?.Invoke(new Int2(5, NextSpecialCupVariant));
    }

    /// <summary>
    /// A League Cup made without the club has its clubs but no fixtures, and nothing would ever end
    /// it. When the next year's entry month comes it is dropped unplayed (not archived: it has no
    /// places), the entries its draw handed out are taken back, and entry opens again.
    /// </summary>
    private void DropUnplayedLeagueCup()
    {
        var edition = leagues.currentCup04;
        if (IsEmptyEdition(edition) || HasFixtures(edition)) return;
        if (edition.startDate.year >= currentDate.year || !IsInEntryWindow(leagues.startDateCup04)) return;
        var entry = new Int2(4, 0);
        foreach (var team in edition.teams)
            if (team.teamId != PlayerTeamId) GetTeam(team.teamId).leagueIds.Remove(entry);
        playerTeam.leagueIds.Remove(entry);
        leagues.startedCup04 = false;
        leagues.playerParticipateCup04 = false;
        leagues.participatingStartedCup04 = false;
        leagues.startedLadderInCup04 = false;
        FreeSlot(LeagueCup);
        leagues.currentCup04 = new LeagueInfo();
        Runtime.Log.Info("League Cup of " + edition.startDate + " dropped unplayed");
    }

    /// <summary>The edition has round-robin or knockout matches.</summary>
    public static bool HasFixtures(LeagueInfo edition) =>
        edition.ladder.everyOneWithEveryOneMatchesIds.Count > 0 || edition.ladder.roundMatchesIds.Count > 0;

    /// <summary>
    /// Enters the club in a competition, as the calendar's entry button does: the League Cup and
    /// the Special Cup record the entry, every competition gets a top-panel slot when it has none,
    /// and its edition is made when due.
    /// </summary>
    public void ParticipateCup(Int2 league)
    {
        if (league.x == LeagueCup) leagues.playerParticipateCup04 = true;
        if (league.x == SpecialCup) leagues.playerParticipateCup05 = true;
        if (league.x is LeagueCup or SpecialCup && !playerTeam.leagueIds.Contains(league)) playerTeam.leagueIds.Add(league);
        if (league.x is >= 1 and <= 5 && leagues.GetButtonId(league.x) == -1) leagues.SetButtonId(league.x, SetButtonToCup(league));
        UnlockLeagueIfAvailable(league.x);
        seasonScreens.ParticipatedCup?.Invoke(league);
    }

    /// <summary>The first free top-panel slot (one no competition holds), or −1 when all are taken.</summary>
    public int SetButtonToCup(Int2 league)
    {
        for (var slot = 0; slot < competitionContent.topPanelSlots; slot++)
        {
            var taken = false;
            for (var x = 1; x <= 5; x++) taken |= leagues.GetButtonId(x) == slot;
            if (!taken)
            {
                seasonScreens.SetButtonToCup?.Invoke(slot, league);
                return slot;
            }
        }
        return -1;
    }

    /// <summary>Frees the top-panel slot of a competition.</summary>
    private void FreeSlot(int league)
    {
        seasonScreens.RemoveButtonFromCup?.Invoke(leagues.GetButtonId(league));
        leagues.SetButtonId(league, -1);
    }

    /// <summary>
    /// Makes the edition of one competition (1 to 5), or with −1 of every competition that is due.
    /// An edition is never made twice: every path needs an empty current edition.
    /// </summary>
    public void UnlockLeagueIfAvailable(int league)
    {
        var year = currentDate.year;
        switch (league)
        {
            case WinnersCup:
                if (IsEmptyEdition(leagues.currentCup01)) CreateLeague(new Int2(1, 0), currentDate + daysInWeek, false);
                break;
            case EliteLeague:
                if (IsEmptyEdition(leagues.currentCup02)) CreateLeague(new Int2(2, 0), InYear(leagues.startDateCup02, year), false);
                break;
            case League:
                if (IsEmptyEdition(leagues.currentCup03)) CreateLeague(PlayerEntry(League) ?? new Int2(0, 0), InYear(leagues.startDateCup03, year), false);
                break;
            case LeagueCup:
                if (IsEmptyEdition(leagues.currentCup04)) CreateLeague(new Int2(4, 0), InYear(leagues.startDateCup04, year), false);
                break;
            case SpecialCup:
                if (IsEmptyEdition(leagues.currentCup05)) CreateLeague(new Int2(5, NextSpecialCupVariant), InYear(NextSpecialCupDate, year), false);
                break;
            case -1:
                UnlockDueLeagues(year);
                break;
        }
    }

    private void UnlockDueLeagues(int year)
    {
        var winnersCup = InYear(leagues.startDateCup01, year);
        if (leagues.playerParticipateCup01 && IsEmptyEdition(leagues.currentCup01) && currentDate <= winnersCup)
            CreateLeague(new Int2(1, 0), winnersCup, false);

        var elite = InYear(leagues.startDateCup02, year);
        if (leagues.participatingStartedCup02 && IsEmptyEdition(leagues.currentCup02) && currentDate <= elite)
            CreateLeague(new Int2(2, 0), elite, false);

        var league = InYear(leagues.startDateCup03, year);
        if (leagues.participatingStartedCup03 && IsEmptyEdition(leagues.currentCup03) && currentDate <= league)
        {
            if (PlayerEntry(League) is { } entry) CreateLeague(entry, league, false);
            else if (currentDate == league) SettleLeagueWithoutClub();
        }

        if (IsEmptyEdition(leagues.currentCup04) && currentDate == InYear(leagues.startDateCup04, year))
            CreateLeague(new Int2(4, 0), currentDate, false);

        if (IsEmptyEdition(leagues.currentCup05) && currentDate == InYear(NextSpecialCupDate, year))
            CreateLeague(new Int2(5, NextSpecialCupVariant), currentDate, false);
    }
}
