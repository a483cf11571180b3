namespace Touchline.Game;

public partial class SaveData
{
    public partial struct Cards
    {
        /// <summary>Sent off after a second yellow card in the same match.</summary>
        public const int SecondYellow = 1;

        /// <summary>Sent off with a straight red card.</summary>
        public const int StraightRed = 2;

        /// <summary>A booking; the second yellow card of the match sends the player off.</summary>
        /// <returns>true when the player is now sent off</returns>
        public bool AddYellowCard()
        {
            yellowCard.AddCard();
            if (yellowCard.currentGame >= 2 && !cantPlayByCard)
            {
                cantPlayByCard = true;
                cardType = SecondYellow;
            }
            return cantPlayByCard;
        }

        /// <summary>A red card sends the player off for the rest of the match.</summary>
        public void AddRedCard()
        {
            redCard.AddCard();
            cantPlayByCard = true;
            cardType = StraightRed;
        }
    }
}
