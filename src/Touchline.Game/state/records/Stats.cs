using System.Text.Json.Serialization;

namespace Touchline.Game;

public partial class SaveData
{
    /// <summary>A player's ratings, condition, contract and career counters.</summary>
    public partial struct Stats
    {
        public float potential;
        public float startMinStat;
        public float startMaxStat;
        public AttackStat attackStat;
        public DefenceStat defenseStat;
        public PhysicalStat physicalStat;
        public Injury currentInjury;
        /// <summary>Healed injuries, oldest first.</summary>
        public List<Injury> pastInjuries = [];
        public Contract contract;
        public Cards cards;
        public int goals;
        public int assists;
        public int playerWins;
        public int training;

        public Stats()
        {
        }
    }

    public partial struct AttackStat
    {
        public float shooting;
        public float passing;
        public float evading;
    }

    public partial struct DefenceStat
    {
        public float catching;
        public float interurupting;
        public float blocking;
    }

    public partial struct PhysicalStat
    {
        public SpeedStat speed;
        public Stat stamina;
        public float regeneration;
    }

    public partial struct SpeedStat
    {
        /// <summary>1 + speed rating / 100.</summary>
        public float defSpeed;
        /// <summary>Movement speed set when the player is loaded onto the pitch.</summary>
        public float speed;
    }

    /// <summary>A value with an optional ceiling (stamina); the current value only changes through <see cref="Current"/>.</summary>
    public partial struct Stat
    {
        [JsonInclude]
        internal float current;
        /// <summary>The ceiling; 0 means none.</summary>
        public float max;

        /// <summary>Writing keeps the value within 0..max (no ceiling when max is 0).</summary>
        [JsonIgnore]
        public float Current
        {
            readonly get => current;
            set
            {
                current = value;
                if (value > max && max != 0f) current = max;
                if (current < 0f) current = 0f;
            }
        }

        /// <summary>current / max, unguarded: a max of 0 gives an infinite or undefined ratio.</summary>
        [JsonIgnore]
        public readonly float Percentage => current / max;
    }
}
