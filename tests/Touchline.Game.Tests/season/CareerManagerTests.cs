/*
 * Covers how the career manager values sponsor offers and when it signs one. WithFixtures gives
 * the club an exact set of match days, because win and goal bonuses are worth only what the
 * matches within the deal can earn. One test compares ExpectedPay with worked amounts, and the
 * other plays days and watches which sponsor becomes current.
 */
using Touchline.Game.Season;
using Touchline.Game.Tests.World;
using static Touchline.Game.SaveData;

namespace Touchline.Game.Tests.Season;

public class CareerManagerTests
{
    /// <summary>A career whose club has competition fixtures on the given days from today, and no others.</summary>
    private static Career WithFixtures(params int[] daysFromToday)
    {
        var career = TestWorlds.SmallCareer();
        var sd = career.State;
        // The fixtures that came with the career go first, or they would add to the expected pay.
        sd.matchData.RemoveAll(m => m.teamA == PlayerTeamId || m.teamB == PlayerTeamId);
        var id = 90000;
        foreach (var days in daysFromToday)
            sd.AddToMatches(new MatchData { id = id++, date = sd.currentDate + days, teamA = PlayerTeamId, teamB = 5, league = new Int2(League, 5) });
        return career;
    }

    // Four-week deals of four-day weeks; with fixtures the club plays after 1, 5 and 9 days, and in
    // every case after 16 and 20 days, when the deal has ended.
    [Theory]
    [InlineData(SponsorBonusType.WeeklyBonus, 20_000, true, 80_000f)]
    [InlineData(SponsorBonusType.WinBonus, 320_000, true, 40_000f * 3 * Career.ExpectedWinsPerMatch)]
    [InlineData(SponsorBonusType.GoalBonus, 320_000, true, 20_000f * 3 * Career.ExpectedGoalsPerMatch)]
    [InlineData(SponsorBonusType.WeeklyBonus, 20_000, false, 80_000f)]
    [InlineData(SponsorBonusType.WinBonus, 320_000, false, 0f)]
    public void An_offer_is_weighed_by_what_it_is_likely_to_pay_in_its_weeks(SponsorBonusType kind, int value, bool fixtures, float expected)
    {
        // Four weeks of four days make 16 days, so days 1, 5 and 9 count and the match on day 16
        // is already too late. That is the 3 in the expected bonus amounts; the weekly deal pays 4
        // × 20,000 with or without matches.
        var career = WithFixtures(fixtures ? [1, 5, 9, 16, 20] : [16, 20]);
        Assert.Equal(4, career.State.daysInWeek);
        var offer = new ChoosenSponsor { sponsorId = 1, bonusType = kind, bonusValue = value, weeks = 4 };
        Assert.Equal(expected, career.ExpectedPay(offer), 1f);
    }

    [Fact]
    public void The_manager_leaves_bonus_deals_alone_until_they_can_pay_and_takes_the_best_offer()
    {
        var career = WithFixtures();
        var sd = career.State;
        // Without fixtures both bonus deals are expected to pay nothing, however large the bonus.
        sd.sponsors.chooseSponsors =
        [
            new ChoosenSponsor { sponsorId = 1, bonusType = SponsorBonusType.WinBonus, bonusValue = 5_000_000, weeks = 4, removeIfNotChooseIn = 19 },
            new ChoosenSponsor { sponsorId = 2, bonusType = SponsorBonusType.GoalBonus, bonusValue = 5_000_000, weeks = 4, removeIfNotChooseIn = 19 },
        ];
        career.PlayDay();
        // A sponsor id of 0 means that no deal was signed.
        Assert.Equal(0, sd.sponsors.currentSposor.sponsorId);

        // Ten coins a week for four weeks is 40 in all, which still beats two offers worth 0.
        sd.sponsors.chooseSponsors.Add(new ChoosenSponsor { sponsorId = 3, bonusType = SponsorBonusType.WeeklyBonus, bonusValue = 10, weeks = 4, removeIfNotChooseIn = 19 });
        career.PlayDay();
        Assert.Equal(3, sd.sponsors.currentSposor.sponsorId);
    }
}
