namespace Touchline.Game;

public partial class SaveData
{
    public partial struct AttackStat
    {
        /// <summary>Each attack rating drawn independently between the bounds, both included.</summary>
        public void GenerateStat(float min, float max)
        {
            var rng = Rng;
            shooting = rng.Rf(min, max);
            passing = rng.Rf(min, max);
            evading = rng.Rf(min, max);
        }

        public readonly float GetSumValue() => shooting + passing + evading;
    }

    public partial struct DefenceStat
    {
        /// <summary>Each defence rating drawn independently between the bounds, both included.</summary>
        public void GenerateStat(float min, float max)
        {
            var rng = Rng;
            catching = rng.Rf(min, max);
            interurupting = rng.Rf(min, max);
            blocking = rng.Rf(min, max);
        }

        public readonly float GetSumValue() => catching + interurupting + blocking;
    }

    public partial struct PhysicalStat
    {
        /// <summary>Speed (kept as the factor 1 + rating / 100), a full stamina and the recovery rating; the pitch speed is left alone.</summary>
        public void GenerateStat(float min, float max)
        {
            var rng = Rng;
            float speedRating = rng.Rf(min, max);
            speed.defSpeed = 1f + speedRating / 100f;
            float staminaRating = rng.Rf(min, max);
            stamina.max = staminaRating;
            stamina.Current = staminaRating < 0f ? 0f : staminaRating;
            regeneration = rng.Rf(min, max);
        }

        public readonly float GetSumValue() => regeneration + stamina.max + (speed.defSpeed - 1f) * 100f;
    }
}
