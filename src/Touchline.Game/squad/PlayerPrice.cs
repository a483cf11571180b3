using Touchline.Game.Squad;

namespace Touchline.Game;

public partial class SaveData
{
    public partial class Player
    {
        /// <summary>The transfer value: the fee, the basis of the wage demand and the value shown in lists.</summary>
        public int GetPrice() =>
            PriceFormula.Compute(playerStats.OverAllSum, playerStats.potential, PositionFactor(instance.PositionMul));

        /// <summary>The entry of a by-position table for the natural position; 1 when the table has no such entry.</summary>
        private float PositionFactor(List<float>? table)
        {
            int index = (int)playerType;
            return table != null && index >= 0 && index < table.Count ? table[index] : 1f;
        }
    }
}
