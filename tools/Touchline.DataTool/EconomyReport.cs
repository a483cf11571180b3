/*
 * Prints two tables for tuning: typical rating, value and pay for several kinds of footballer, and
 * the seasons a talent needs to reach a star's rating. Print draws large samples from the game's
 * generator, reduces them to medians, and passes the star's median on to Seasons as the target.
 * All of this works on the generator's own state: building levels are changed, the academy and
 * transfer lists are emptied and the academy limit is raised. The caller therefore gets back a
 * changed state, with every building at level 1.
 */
using System.Globalization;
using Touchline.Game;
using Touchline.Game.World;

namespace Touchline.DataTool;

/// <summary>
/// What footballers are worth and earn, and how long a talent takes to become a star, worked out with
/// the game's own rules and content, for tuning the design-time tables.
/// </summary>
internal static class EconomyReport
{
    private const int Sample = 2000;
    /// <summary>
    /// Serves both as the time between birthdays and as the divisor that turns weeks into seasons.
    /// </summary>
    private const int WeeksPerSeason = 84;

    public static void Print(DevGenerator generator)
    {
        var state = generator.sd;
        Console.WriteLine("Kind                               rating sum       value    weekly wage   goal bonus");
        Row("Youth, academy level 1", Youth(generator, 1));
        Row("Youth, academy level 20", Youth(generator, 20));
        Row("Market newcomer (average starter)", Market(generator));
        Row("League tier 3 regular", Successors(generator, new Int2(3, 3)));
        Row("Star (Elite League regular)", Successors(generator, new Int2(2, 0)));
        // Draws a new sample, so the target may differ slightly from the rating printed in the
        // star's row.
        var star = Median(Successors(generator, new Int2(2, 0)).Select(p => p.playerStats.OverAllSum));
        Console.WriteLine();
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "Seasons for a 17-year-old of academy level 20 to reach a star's rating sum ({0:F0}), counted from his academy intake:", star));
        Console.WriteLine("Training level   1 training a week   2 trainings a week   3 trainings a week");
        foreach (int level in new[] { 1, 5, 10 })
        {
            Console.Write(string.Format(CultureInfo.InvariantCulture, "{0,14}", level));
            foreach (int perWeek in new[] { 1, 2, 3 })
                Console.Write(string.Format(CultureInfo.InvariantCulture, "{0,20}", Seasons(generator, level, perWeek, star)));
            Console.WriteLine();
        }
        // Seasons leaves the academy at level 20, so the levels are reset only after the last cell
        // is printed.
        state.playersBuildings.ForEach(b => b.level = 1);
    }

    private static void Row(string kind, List<SaveData.Player> players)
    {
        // Salary and goal bonus have to be set before they are read below. Each column takes its
        // own median, so a row need not describe any single player.
        foreach (var p in players) p.SetDefaultSalary(true);
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0,-34} {1,10:F0} {2,11} {3,14} {4,12}", kind,
            Median(players.Select(p => p.playerStats.OverAllSum)),
            SaveData.GetNicerCoinsPrint((long)Median(players.Select(p => (float)p.GetPrice()))),
            SaveData.GetNicerCoinsPrint((long)Median(players.Select(p => (float)p.currentSalary))),
            SaveData.GetNicerCoinsPrint((long)Median(players.Select(p => (float)p.goalBonus)))));
    }

    /// <summary>
    /// Takes the element at half the count, which is the upper of the two middle values for an even
    /// count: 1, 2, 3, 4 gives 3. An empty sequence throws.
    /// </summary>
    private static float Median(IEnumerable<float> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }

    private static void SetLevel(SaveData state, SaveData.BuildingType type, int level) =>
        state.playersBuildings.Find(b => b.type == type)!.level = level;

    /// <summary>
    /// Lifts the academy's limit so that the whole sample fits, and clears the list before and
    /// after so that no other players mix in. ToList makes the copy that outlives the second
    /// clearing.
    /// </summary>
    private static List<SaveData.Player> Youth(DevGenerator generator, int academyLevel)
    {
        var state = generator.sd;
        SetLevel(state, SaveData.BuildingType.Academy, academyLevel);
        state.maxPlayersInAcademy = int.MaxValue;
        state.playersForAcademy.Clear();
        generator.GeneratePlayerToAcademy(Sample);
        var players = state.playersForAcademy.ToList();
        state.playersForAcademy.Clear();
        return players;
    }

    private static List<SaveData.Player> Market(DevGenerator generator)
    {
        var state = generator.sd;
        state.playersForTransfers.Clear();
        generator.GeneratePlayerToTransfers(Sample);
        var players = state.playersForTransfers.ToList();
        state.playersForTransfers.Clear();
        return players;
    }

    private static List<SaveData.Player> Successors(DevGenerator generator, Int2 competition)
    {
        // This club is only an argument: it supplies the country and the competition for the new
        // players and is not added to any list here.
        var team = new SaveData.Team { teamId = 1, countryCode = generator.sd.playerTeam.countryCode, leagueIds = [competition] };
        return Enumerable.Range(0, Sample).Select(_ => generator.GetPlayerToReplaceOldOne(-1, team)).ToList();
    }

    /// <summary>
    /// A youth player of 17 at the best academy: coached every week of his 48 academy weeks, then
    /// trained at the training centre's level, a year older every 84 weeks; the seasons until his
    /// rating sum reaches the star's, averaged over a sample.
    /// </summary>
    private static string Seasons(DevGenerator generator, int trainingLevel, int perWeek, float star)
    {
        var state = generator.sd;
        SetLevel(state, SaveData.BuildingType.Training, trainingLevel);
        // Only some of the sample are 17, so fewer than 200 may remain, and at least one is needed
        // for the median below.
        var talents = Youth(generator, 20).Where(p => p.age.currentAge == 17).Take(200).ToList();
        var weeks = new List<int>();
        foreach (var player in talents)
        {
            int week = 0;
            // The weeks left count down from 48 while week counts up from 0, so training starts at
            // week 48 and the first birthday there comes after 36 more weeks, at 84.
            for (int left = 48; left >= 1; left--, week++)
            {
                player.playerStats.CoachThePlayerAcademy(left, player.playerType);
                if (week % WeeksPerSeason == WeeksPerSeason - 1) player.AddOneYear();
            }
            // The cap of 20 seasons, 1680 weeks, ends the loop for a talent who never reaches the
            // target. He keeps ageing while he trains.
            while (player.playerStats.OverAllSum < star && week < WeeksPerSeason * 20)
            {
                for (int t = 0; t < perWeek; t++) player.playerStats.CoachThePlayer(player.playerType);
                week++;
                if (week % WeeksPerSeason == 0) player.AddOneYear();
            }
            weeks.Add(week);
        }
        SetLevel(state, SaveData.BuildingType.Training, 1);
        // The middle value stands for the sample, so a few talents stopped at the cap do not
        // distort the result.
        float median = weeks.Order().ElementAt(weeks.Count / 2);
        // A median at the cap means that at least about half fell short, so no number is printed.
        // Otherwise 210 weeks, for example, becomes 2.5 seasons, the academy time included.
        return median >= WeeksPerSeason * 20 ? "never" : (median / WeeksPerSeason).ToString("F1", CultureInfo.InvariantCulture);
    }
}
