namespace Touchline.Game;

public partial class SaveData
{
    public partial struct Stats
    {
        /// <summary>
        /// One training: the gain grows with the potential and the training centre's level, is shared
        /// out over the ratings by the position's line, and uses up a little potential.
        /// </summary>
        /// <returns>the gain, from the potential before this training</returns>
        public float CoachThePlayer(PositionType position)
        {
            var sd = instance;
            var settings = sd.Development;
            int level = sd.GetLevelOfUpgrade(BuildingType.Training);
            float gain = potential / 100f * ((level - 1) * settings.trainingLevelBonus + 1f);
            ShareOut(gain, position);
            training++;
            potential = MathF.Max(potential - settings.trainingPotentialCost, 0f);
            return gain;
        }

        /// <summary>
        /// Weekly academy coaching towards the band fixed when the player was first coached. The band
        /// is spread over the weeks left, so the gain grows as the academy time runs out.
        /// </summary>
        /// <returns>the gain; 0 when no whole week is left (the last days of the academy time bring nothing more)</returns>
        public float CoachThePlayerAcademy(int weeks, PositionType position)
        {
            var sd = instance;
            if (startMinStat == 0f || startMaxStat == 0f)
            {
                var band = sd.Development.academyBand;
                float value = sd.GetUpgradeValue(BuildingType.Academy);
                if (startMinStat == 0f) startMinStat = band.StartMinAt(value);
                if (startMaxStat == 0f) startMaxStat = band.StartMaxAt(value);
            }
            // Fewer than a week left: the band has been coached in full, and dividing by no weeks would
            // make the ratings infinite.
            if (weeks <= 0) return 0f;
            var settings = sd.Development;
            int level = sd.GetLevelOfUpgrade(BuildingType.Academy);
            float gain = (startMaxStat - startMinStat) / weeks / settings.academyGainDivisor * ((level - 1) * settings.academyLevelBonus + 1f);
            ShareOut(gain, position);
            return gain;
        }

        /// <summary>Raises the ratings by a gain shared out by the position's line; None and Sub gain nothing.</summary>
        public void ShareOut(float gain, PositionType position)
        {
            if (instance.Development.shares.For(position) is not { } share) return;
            float attack = share.x * gain / 3f;
            float defence = share.y * gain / 3f;
            float physical = share.z * gain / 3f;
            attackStat.shooting += attack;
            attackStat.passing += attack;
            attackStat.evading += attack;
            defenseStat.catching += defence;
            defenseStat.interurupting += defence;
            defenseStat.blocking += defence;
            physicalStat.speed.defSpeed += physical / 100f;
            physicalStat.stamina.max += physical;
            physicalStat.stamina.Current = physicalStat.stamina.current + physical;
            physicalStat.regeneration += physical;
        }
    }

    public partial class Player
    {
        /// <summary>The weekly academy coaching with the whole weeks left of his academy time.</summary>
        public float CoachThePlayerAcademy()
        {
            int weeks = GetAcademyDaysLeft() / DaysInWeek;
            return playerStats.CoachThePlayerAcademy(weeks, playerType);
        }

        /// <summary>Days until the academy time ends: 0 on its last day, negative afterwards.</summary>
        public int GetAcademyDaysLeft() => Today | academyReadyAtDate;

        /// <summary>Days until the youth player may be released; releasing is allowed once this is negative.</summary>
        public int GetAcademyReleaseDaysLeft() => Today | academyReleaseUnlockDate;

        /// <summary>Playing a match brings no experience; only training develops a player.</summary>
        public void AddExperienceByMatch()
        {
        }
    }
}
