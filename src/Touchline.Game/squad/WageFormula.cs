namespace Touchline.Game.Squad;

/// <summary>
/// The weekly wage a footballer asks for and the bonus per goal. The value term dominates for
/// established players, the potential term for young ones; the rating-sum term hardly matters.
/// </summary>
public static class WageFormula
{
    /// <summary>The asked wage before rounding, in 32-bit reals in the game's order of additions.</summary>
    public static float AskedWage(float overAllSum, int price, float potential, float personalFactor)
    {
        float wage = overAllSum / 900f + price / 100f;
        wage += potential * 100f / 100f * 48f;
        wage /= 3f;
        return wage + personalFactor * wage;
    }

    /// <summary>The bonus per goal: the wage times the position's bonus factor, rounded.</summary>
    public static int GoalBonus(int salary, float positionFactor) => PriceFormula.RoundToInt(salary * positionFactor);

    /// <summary>An offer as a whole percentage of the demand; 100 is exactly the demand.</summary>
    public static int PercentageOf(int offer, int demand) => PriceFormula.RoundToInt(offer / (demand / 100f));
}
