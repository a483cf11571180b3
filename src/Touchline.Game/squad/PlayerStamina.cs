using Touchline.Game.Squad;

namespace Touchline.Game;

public partial class SaveData
{
    public partial class Player
    {
        /// <summary>One day's stamina recovery, faster on a rest day and with a better regeneration centre.</summary>
        /// <param name="level">the regeneration centre's level; −1 reads it from the club's facilities</param>
        /// <returns>the share of the maximum regained, in percent</returns>
        public float AddStaminaPerDay(bool regenDay, float level)
        {
            if (level == -1f) level = instance.GetLevelOfUpgrade(BuildingType.Regeneration);
            ref var physical = ref playerStats.physicalStat;
            float share = RecoveryFormula.SharePerDay(physical.regeneration, level, regenDay);
            physical.stamina.Current = physical.stamina.current + physical.stamina.max / 100f * share;
            return share;
        }
    }

    public partial struct Team
    {
        /// <summary>The day's recovery for the whole squad, with the regeneration centre's level read once.</summary>
        public readonly void AddStaminaPerDay(bool regenDay)
        {
            float level = instance.GetLevelOfUpgrade(BuildingType.Regeneration);
            foreach (var player in players) player.AddStaminaPerDay(regenDay, level);
        }

        /// <summary>Every player regains a fixed amount of stamina (before a live match the opponent gets 100).</summary>
        public readonly void AddStaminaPerDay(float value)
        {
            foreach (var player in players)
            {
                ref var stamina = ref player.playerStats.physicalStat.stamina;
                stamina.Current = stamina.current + value;
            }
        }
    }
}
