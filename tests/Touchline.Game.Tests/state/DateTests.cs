/*
 * Pins the arithmetic, ordering and text form of SaveData.Date. The tests build their dates
 * through D or the constructor and hand them straight to an operator, GetRealDate or ToString, so
 * none needs a running game or shared state. Expected values rest on a year of 12 months of 28
 * days, 336 in total, so a change to those lengths breaks the rows for adding, distance and
 * normalising together.
 */
namespace Touchline.Game.Tests;

// The shipped calendar has four-day weeks and seven-week months: 28 days a month.
public class DateTests
{
    private static SaveData.Date D(int day, int month, int year) => new(day, month, year);

    /// <summary>
    /// For the last row, 336 of the 337 days lead back to 1.8.2029, and the one left over crosses
    /// into 28.7.2029.
    /// </summary>
    public static TheoryData<SaveData.Date, int, SaveData.Date> Additions => new()
    {
        { D(28, 12, 2030), 1, D(1, 1, 2031) },
        { D(1, 1, 2031), -1, D(28, 12, 2030) },
        { D(5, 8, 2030), 0, D(5, 8, 2030) },
        { D(27, 2, 2030), 2, D(1, 3, 2030) },
        { D(1, 8, 2030), 336, D(1, 8, 2031) },
        { D(1, 8, 2030), -337, D(28, 7, 2029) },
    };

    [Theory]
    [MemberData(nameof(Additions))]
    public void Adding_days_rolls_over_months_and_years(SaveData.Date start, int days, SaveData.Date expected)
    {
        // A negative count must be turned round and sent through minus, because plus ignores
        // counts below zero.
        Assert.Equal(expected, days >= 0 ? start + days : start - (-days));
        // n steps of one day give the same date.
        var stepped = start;
        // The prefix form matters: assigning a postfix result would put the old date back on each
        // pass. With zero days the loop does not run and the start date is compared.
        for (var i = 0; i < Math.Abs(days); i++) stepped = days > 0 ? ++stepped : --stepped;
        Assert.Equal(expected, stepped);
    }

    [Fact]
    public void Adding_or_taking_a_negative_count_leaves_the_date()
    {
        Assert.Equal(D(5, 8, 2030), D(5, 8, 2030) + -3);
        Assert.Equal(D(5, 8, 2030), D(5, 8, 2030) - -3);
    }

    /// <summary>
    /// The distance is the right date minus the left one. From 20.5.2031 to 3.1.2030 that is one
    /// year (-336), four months (-112) and 17 days (-17), giving -465.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 2030, 28, 2, 2030, -1)]
    [InlineData(28, 2, 2030, 1, 3, 2030, 1)]
    [InlineData(9, 8, 2030, 9, 8, 2030, 0)]
    [InlineData(1, 8, 2030, 1, 8, 2031, 336)]
    [InlineData(20, 5, 2031, 3, 1, 2030, -465)]
    public void The_bar_operator_is_the_signed_day_distance(int d1, int m1, int y1, int d2, int m2, int y2, int expected) =>
        Assert.Equal(expected, D(d1, m1, y1) | D(d2, m2, y2));

    /// <summary>
    /// The overshoot is dropped, not carried: day 40 gives the 1st of the next month, not the 12th,
    /// and day -9 gives the last day of the month before. It therefore cannot stand in for adding
    /// days.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 2030, 28, 4, 2030)]
    [InlineData(29, 5, 2030, 1, 6, 2030)]
    [InlineData(40, 5, 2030, 1, 6, 2030)]
    [InlineData(-9, 1, 2030, 28, 12, 2029)]
    [InlineData(29, 12, 2030, 1, 1, 2031)]
    [InlineData(14, 6, 2030, 14, 6, 2030)]
    public void Normalising_takes_one_step_at_most(int day, int month, int year, int eDay, int eMonth, int eYear) =>
        Assert.Equal(D(eDay, eMonth, eYear), SaveData.Date.GetRealDate(D(day, month, year)));

    [Fact]
    public void Dates_compare_by_year_then_month_then_day_and_no_date_is_below_all()
    {
        // Listed from latest to earliest, so the reversed list is the ascending order that sorting
        // must give.
        var dates = new[] { D(1, 1, 2031), D(28, 12, 2030), D(2, 12, 2030), D(1, 12, 2030), default };
        Assert.Equal(dates.Reverse(), dates.OrderBy(d => d));
        Assert.True(default(SaveData.Date) < D(1, 1, 1));
        Assert.True(D(2, 12, 2030) > D(1, 12, 2030) && D(2, 12, 2030) >= D(2, 12, 2030) && D(2, 12, 2030) <= D(2, 12, 2030));
        Assert.True(D(1, 8, 2030) == new SaveData.Date(1, 8, 2030) && D(1, 8, 2030) != D(1, 8, 2031));
    }

    [Theory]
    [InlineData(1, 8, 2030, "01.08.2030")]
    [InlineData(28, 12, 999, "28.12.0999")]
    [InlineData(0, 0, 0, "00.00.0000")]
    public void The_text_form_pads_day_month_and_year(int day, int month, int year, string expected) =>
        Assert.Equal(expected, D(day, month, year).ToString());
}
