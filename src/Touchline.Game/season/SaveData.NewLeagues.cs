/*
 * Builds a save's starting Leagues from the content, turning each content day into a Date and then
 * copying the prizes by competition number; being static, it needs no SaveData instance.
 */
using Touchline.Game.Content;

namespace Touchline.Game;

public partial class SaveData
{
    /// <summary>The competitions of a new game, from the content: start dates, prizes, no slots, no editions.</summary>
    public static Leagues NewLeagues(CompetitionContent content)
    {
        // ConvertAll builds a new list, so later changes to the save's cup 05 dates leave the
        // content's list untouched.
        var l = new Leagues
        {
            startDateCup02 = NewGameDay(content.startDateCup02),
            startDateCup03 = NewGameDay(content.startDateCup03),
            startDateCup04 = NewGameDay(content.startDateCup04),
            startDateCup05 = content.startDateCup05.ConvertAll(NewGameDay),
            startDateCup05Index = content.startDateCup05Index,
            buttonIdCup01 = -1,
            buttonIdCup02 = -1,
            buttonIdCup03 = -1,
            buttonIdCup04 = -1,
            buttonIdCup05 = -1,
        };
        // The same x reads the content and writes the result, so both must number competitions
        // alike; 1 gets a prize though no start date is set for it above.
        for (var x = 1; x <= 5; x++)
        {
            var prize = content.PrizeOf(x);
            l.SetPrize(x, prize.mainPrice, prize.mulByPlace, prize.minPrice);
        }
        return l;
    }

    /// <summary>
    /// Only day and month come from the content; the last part is 0 for each start date.
    /// </summary>
    private static Date NewGameDay(DayOfYear d) => new(d.day, d.month, 0);
}
