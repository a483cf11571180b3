namespace Touchline.Game;

public partial class SaveData
{
    /// <summary>Cards of one colour: in the current match and over the career.</summary>
    public partial struct Card
    {
        public int currentGame;
        public int allTime;

        public void AddCard()
        {
            currentGame++;
            allTime++;
        }
    }

    public partial struct Cards
    {
        /// <summary>Sent off in the current match.</summary>
        public bool cantPlayByCard;
        /// <summary>−1 none (after a reset), 1 second yellow, 2 straight red; 0 in a newly made player.</summary>
        public int cardType;
        public Card yellowCard;
        public Card redCard;

        /// <summary>Clears the current match's bookings; the career counts stay.</summary>
        public void ResetCards()
        {
            yellowCard.currentGame = 0;
            redCard.currentGame = 0;
            cantPlayByCard = false;
            cardType = -1;
        }
    }
}
