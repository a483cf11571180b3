namespace Touchline.Game;

public partial class SaveData
{
    public partial struct Team
    {
        /// <summary>Squad picks added up for the club's strength.</summary>
        public const int StrengthPicks = 12;

        private const int LowestShirt = 1;
        private const int HighestShirt = 99;

        /// <summary>Signs a player into the squad; he gets a new shirt number, 1 to 99, when his own is taken.</summary>
        public readonly void AddPlayer(Player player)
        {
            var squad = players;
            // A squad wearing every number leaves him his own rather than drawing for ever.
            if (squad.Select(p => p.playerNumber).Where(n => n is >= LowestShirt and <= HighestShirt).Distinct().Count() < HighestShirt)
                while (squad.Exists(p => p.playerNumber == player.playerNumber))
                    player.playerNumber = Rng.R(LowestShirt, HighestShirt);
            squad.Add(player);
        }

        /// <summary>The squad player with that id, or none.</summary>
        public readonly Player? GetPlayerWithID(int id) => players?.Find(p => p.playerId == id);

        /// <summary>The position of the player with that id in the squad list, or −1.</summary>
        public readonly int GetPlayerIndex(int id) => players?.FindIndex(p => p.playerId == id) ?? -1;

        /// <summary>Writes a player record back over the squad entry with the same id; a player of another club changes nothing.</summary>
        public readonly void SavePlayer(Player player)
        {
            int index = GetPlayerIndex(player.playerId);
            if (index >= 0) players[index] = player;
        }

        /// <summary>
        /// The club's strength for one draw: twelve squad players picked at random (the same one may come
        /// up again), their rating sums added. An empty squad has no strength.
        /// </summary>
        public readonly float GetTeamOverAll()
        {
            if (players == null || players.Count == 0) return 0f;
            var rng = Rng;
            float strength = 0f;
            for (int i = 0; i < StrengthPicks; i++)
                strength += players[rng.RandomInt(0, players.Count)].playerStats.OverAllSum;
            return strength;
        }
    }
}
