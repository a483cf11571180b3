/*
 * Tests sponsor offers and deals: what an offer is worth, how offers expire and get replaced, and
 * when a signed deal ends and pays. Most tests replace the career's sponsor tables with the small
 * ones from Tables, so the expected sums can be worked out by hand. Offers age through
 * TryChangeSponsors, a deal runs out through SetNextDay, and win and goal bonuses are paid by
 * SetOtherThings after a match.
 */
using Touchline.Game.Tests.World;
using static Touchline.Game.SaveData;

namespace Touchline.Game.Tests.Season;

public class SponsorTests
{
    /// <summary>
    /// A weekly deal pays its full value. The other rows fit value / (2 * weeks) for a win and
    /// value / (4 * weeks) for a goal: 1000 / 20 = 50, 1000 / 40 = 25, and 999 / 16 = 62.4, cut to
    /// 62. Zero weeks must give 0 instead of a division error.
    /// </summary>
    [Theory]
    [InlineData(SponsorBonusType.WeeklyBonus, 1000, 10, 1000)]
    [InlineData(SponsorBonusType.WinBonus, 1000, 10, 50)]
    [InlineData(SponsorBonusType.GoalBonus, 1000, 10, 25)]
    [InlineData(SponsorBonusType.WinBonus, 1000, 0, 0)]
    [InlineData(SponsorBonusType.GoalBonus, 999, 4, 62)]
    public void A_deal_pays_its_share_per_event(SponsorBonusType kind, int value, int weeks, int expected) =>
        Assert.Equal(expected, new ChoosenSponsor { bonusType = kind, bonusValue = value, weeks = weeks }.GetBonusValue());

    /// <summary>
    /// Builds tables with a single win length and a single goal length of 8 weeks. The weekly
    /// lengths are multiples of 8, so lengths = 3 gives 8, 16 and 24, and lengthMul must have one
    /// factor for each of them. The tier factor is set for tier 5 alone.
    /// </summary>
    private static Sposor Tables(int weekly = 1000, float multiplier = 2f, int lengths = 1) => new()
    {
        weeklyLengths = [.. Enumerable.Repeat(8, 1).Concat(Enumerable.Range(2, lengths - 1).Select(i => 8 * i))],
        winBonusLengths = [8],
        goalBonusLengths = [8],
        lengthMul = [.. Enumerable.Repeat(1f, lengths)],
        baseWeekly = weekly,
        baseWinBonus = 500,
        baseGoalBonus = 300,
        leagueMul = [new Vec2(5, multiplier)],
    };

    [Fact]
    public void A_fresh_draw_gives_three_brands_valued_by_the_tier_and_the_length()
    {
        var sd = TestWorlds.SmallCareer().State;
        sd.sponsors = Tables();
        var offers = sd.sponsors.TryToAddSponsors(3);
        Assert.Equal(3, offers.Count);
        Assert.Equal(3, offers.Select(o => o.sponsorId).Distinct().Count());
        // Brand ids start at 1, because 0 means that there is no sponsor.
        Assert.All(offers, o => Assert.InRange(o.sponsorId, 1, sd.SponsorTables.brandCount - 1));
        // The tier factor 2 doubles each base. A weekly value is also spread over the length, 1000
        // * 2 / 8 = 250, while a win gives 500 * 2 = 1000 and a goal 300 * 2 = 600.
        foreach (var o in offers)
            Assert.Equal(o.bonusType switch { SponsorBonusType.WeeklyBonus => 250, SponsorBonusType.WinBonus => 1000, _ => 600 }, o.bonusValue);
    }

    [Fact]
    public void An_expired_offer_that_cannot_be_replaced_is_dropped()
    {
        var sd = TestWorlds.SmallCareer().State;
        sd.sponsors = Tables();
        sd.sponsors.chooseSponsors =
        [
            new ChoosenSponsor { sponsorId = 1, bonusType = SponsorBonusType.WeeklyBonus, weeks = 8, removeIfNotChooseIn = 1 },
            new ChoosenSponsor { sponsorId = 2, bonusType = SponsorBonusType.WinBonus, weeks = 8, removeIfNotChooseIn = 5 },
            new ChoosenSponsor { sponsorId = 3, bonusType = SponsorBonusType.GoalBonus, weeks = 8, removeIfNotChooseIn = 5 },
        ];
        sd.sponsors.TryChangeSponsors();
        Assert.Equal([2, 3], sd.sponsors.chooseSponsors.Select(o => o.sponsorId));
    }

    [Fact]
    public void A_club_without_a_tier_factor_is_offered_nothing()
    {
        var sd = TestWorlds.SmallCareer().State;
        sd.sponsors = Tables();
        // Without a league the club has no tier to look up, so the factor and with it each offer's
        // value is 0.
        sd.playerTeam.leagueIds.Clear();
        Assert.All(sd.sponsors.TryToAddSponsors(2), o => Assert.Equal(0, o.bonusValue));
    }

    [Fact]
    public void An_offer_expires_into_a_new_one_and_a_deal_ends_on_its_last_day()
    {
        var sd = TestWorlds.SmallCareer().State;
        // Three weekly lengths leave combinations that are not on offer yet, so here an expired
        // offer can be replaced.
        sd.sponsors = Tables(lengths: 3);
        sd.sponsors.TryChangeSponsors();
        Assert.Equal(3, sd.sponsors.chooseSponsors.Count);
        var offer = sd.sponsors.chooseSponsors[0];
        // With 2 left, the offer survives the first call as the same object and is replaced by the
        // second.
        offer.removeIfNotChooseIn = 2;
        sd.sponsors.TryChangeSponsors();
        Assert.Same(offer, sd.sponsors.chooseSponsors[0]);
        sd.sponsors.TryChangeSponsors();
        Assert.NotSame(offer, sd.sponsors.chooseSponsors[0]);

        var deal = new ChoosenSponsor { sponsorId = 3, bonusType = SponsorBonusType.WeeklyBonus, bonusValue = 100, weeks = 4 };
        sd.SetSposor(deal);
        Assert.Equal(sd.currentDate + 4 * sd.daysInWeek, sd.sponsors.sposorEnd);
        // The end date is copied because the deal's expiry may change the field while the loop
        // still compares with it.
        var end = sd.sponsors.sposorEnd;
        while (sd.currentDate < end)
        {
            Assert.Equal(3, sd.sponsors.currentSposor.sponsorId);
            sd.SetNextDay();
        }
        // Arriving on the end date already clears the deal: the sponsor id returns to 0 and the
        // days left read -1.
        Assert.Equal(0, sd.sponsors.currentSposor.sponsorId);
        Assert.Equal(-1, sd.sponsors.GetDaysLeft());
    }

    [Fact]
    public void Win_and_goal_deals_pay_after_the_clubs_match_into_the_seasons_sponsor_income()
    {
        var career = TestWorlds.SmallCareer();
        var sd = career.State;
        var coins = sd.Coins;
        var rival = sd.Registry.GetAllTeamsWithLeague(3, 5)[0].teamId;
        sd.sponsors.currentSposor = new ChoosenSponsor { sponsorId = 2, bonusType = SponsorBonusType.GoalBonus, bonusValue = 1000, weeks = 10 };
        var lost = new MatchData { id = 900, teamA = PlayerTeamId, teamB = rival, scoreA = 3, scoreB = 4, league = new Int2(-1, 0) };
        sd.AddToMatches(lost);
        sd.SetOtherThings(900);
        // A goal deal pays even in a defeat: 3 goals at 1000 / 40 = 25 make 75.
        Assert.Equal(75, lost.teamAGoalBonus);
        sd.sponsors.currentSposor = new ChoosenSponsor { sponsorId = 2, bonusType = SponsorBonusType.WinBonus, bonusValue = 1000, weeks = 10 };
        var won = new MatchData { id = 901, teamA = PlayerTeamId, teamB = rival, scoreA = 1, scoreB = 0, league = new Int2(-1, 0) };
        sd.AddToMatches(won);
        sd.SetOtherThings(901);
        // A win deal pays once for the match, 1000 / 20 = 50, whatever the score.
        Assert.Equal(50, won.teamAWinBonus);
        Assert.Equal(125, sd.CurrentSeason.sposors.incomes);
        // The coins rise by 75 + 50 and nothing more, so these two matches bring in no other
        // money.
        Assert.Equal(coins + 125, sd.Coins);
    }
}
