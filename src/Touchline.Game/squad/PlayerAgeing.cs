namespace Touchline.Game;

public partial class SaveData
{
    public partial class Player
    {
        /// <summary>A year older: the potential shrinks by the yearly decay. Used for the club's own players, the market and the academy.</summary>
        public void AddOneYear()
        {
            age.currentAge++;
            DecayPotential();
        }

        /// <summary>
        /// A rival's player a year older. Past his retirement age he leaves, and the generator's
        /// successor takes his place in the club's squad list; otherwise his potential shrinks.
        /// </summary>
        public void AddOneYear(Team team)
        {
            age.currentAge++;
            if (age.currentAge > age.zeroAge)
            {
                int index = team.GetPlayerIndex(playerId);
                var generator = World.DevGenerator.instance;
                if (index >= 0 && generator != null)
                    team.players[index] = generator.GetPlayerToReplaceOldOne(playerId, team);
                return;
            }
            DecayPotential();
        }

        private void DecayPotential() =>
            playerStats.potential = playerStats.potential - playerStats.potential / 100f * instance.Development.yearlyPotentialDecayPercent;
    }

    /// <summary>New year: the market, the academy and the squad age by a year; no one retires.</summary>
    public void CalculateYearForPlayers()
    {
        foreach (var player in playersForTransfers) player.AddOneYear();
        foreach (var player in playersForAcademy) player.AddOneYear();
        foreach (var player in playerTeam.players) player.AddOneYear();
    }
}
