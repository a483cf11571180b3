using Touchline.Game.Squad;

namespace Touchline.Game;

public partial class SaveData
{
    public partial class Player
    {
        private const float PersonalFactorRange = 0.1f;

        /// <summary>
        /// Works out the wage the player asks for from his ratings, value and potential, varied by his
        /// personal factor (drawn once). The demand never goes down.
        /// </summary>
        /// <param name="currentIsSame">also pay him that wage from now on</param>
        public void SetDefaultSalary(bool currentIsSame)
        {
            if (salaryPercentage == 0f) salaryPercentage = Rng.Rf(-PersonalFactorRange, PersonalFactorRange);
            float sum = playerStats.OverAllSum;
            float wage = WageFormula.AskedWage(sum, GetPrice(), playerStats.potential, salaryPercentage);
            if (wage > defaultSalary) defaultSalary = PriceFormula.RoundToInt(wage);
            SetGoalBonus();
            if (currentIsSame) currentSalary = defaultSalary;
            salaryCalculatedInOverAllAndAge = new Vec2(age.currentAge, sum);
        }

        /// <summary>The bonus per goal: the asked wage times the position's bonus factor.</summary>
        public void SetGoalBonus() => goalBonus = WageFormula.GoalBonus(defaultSalary, PositionFactor(instance.PositionMulForWage));

        /// <summary>
        /// The wage the player asks for. It is worked out again when his age or rating sum has changed
        /// since the last time, so a player who has grown asks for more.
        /// </summary>
        public int GetDefaultSalary()
        {
            if (defaultSalary == 0 || salaryCalculatedInOverAllAndAge.x != age.currentAge
                || salaryCalculatedInOverAllAndAge.y != playerStats.OverAllSum)
                SetDefaultSalary(false);
            return defaultSalary;
        }

        /// <summary>A wage offer as a percentage of the demand (100 = exactly the demand); −1 stands for his current wage.</summary>
        public int GetPercentageDiffOfSalary(int offer)
        {
            if (defaultSalary == 0) SetDefaultSalary(false);
            if (offer == -1) offer = currentSalary;
            return WageFormula.PercentageOf(offer, defaultSalary);
        }

        /// <summary>A goal-bonus offer as a percentage of the bonus he asks for.</summary>
        public int GetPercentageDiffOfGoalBonus(int offer)
        {
            if (defaultSalary == 0) SetDefaultSalary(false);
            return WageFormula.PercentageOf(offer, goalBonus);
        }
    }
}
