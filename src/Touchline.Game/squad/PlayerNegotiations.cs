namespace Touchline.Game;

public partial class SaveData
{
    public partial class Player
    {
        /// <summary>Negotiation attempts already used.</summary>
        public int GetNegationDiff() => maxNegotiations - currentNegation;

        /// <summary>
        /// The daily contract check. A club player whose leaving day has passed goes to the transfer
        /// market with no position (the caller then takes him out of the squad; his contract stays as
        /// it was). Used negotiation attempts come back once their waiting day has passed.
        /// </summary>
        /// <returns>true when the player has left the club's squad for the market</returns>
        public bool ChackNegations()
        {
            var sd = instance;
            var today = sd.currentDate;
            bool left = false;
            var contract = playerStats.contract;
            if (contract.team == PlayerTeamId && contract.playerLeavingDate < today
                && sd.playerTeam.GetPlayerIndex(playerId) >= 0)
            {
                CurrentType = PositionType.None;
                sd.playersForTransfers.Add(this);
                left = true;
            }
            if (currentNegation < maxNegotiations && resetNegationDate.year != 0 && resetNegationDate < today)
            {
                currentNegation = maxNegotiations;
                resetNegationDate = default;
            }
            return left;
        }
    }

    public partial struct Contract
    {
        /// <summary>Days from today to the contract's end: 0 on the last day, negative after it; −1 without a club.</summary>
        public readonly int GetDaysLeft() => team == NoTeamId ? -1 : Today | contractEndDate;
    }
}
