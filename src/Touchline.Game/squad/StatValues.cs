namespace Touchline.Game;

public partial class SaveData
{
    public partial struct Stats
    {
        /// <summary>The rating sum: the common measure of a footballer's strength.</summary>
        public readonly float OverAllSum => attackStat.GetSumValue() + defenseStat.GetSumValue() + physicalStat.GetSumValue();

        private readonly float StaminaRatio => physicalStat.stamina.current / physicalStat.stamina.max;

        private readonly float AttackAverage => attackStat.GetSumValue() / 3f;

        private readonly float DefenceAverage => defenseStat.GetSumValue() / 3f;

        /// <summary>Attack average weighted by how fresh the player is.</summary>
        public readonly float Offense => AttackAverage * StaminaRatio;

        public readonly float OffensePercentage => Offense / AttackAverage;

        /// <summary>Defence average weighted by how fresh the player is.</summary>
        public readonly float Defense => DefenceAverage * StaminaRatio;

        public readonly float DefensePercentage => Defense / DefenceAverage;

        /// <summary>Running speed on the pitch: a tired player slows down, but never below 40 % of his speed.</summary>
        public float PlayerSpeed
        {
            readonly get => physicalStat.speed.speed * MathF.Max(StaminaRatio, 0.4f);
            set => physicalStat.speed.speed = value;
        }
    }
}
