namespace Touchline.Game;

public partial class SaveData
{
    /// <summary>Sponsorship state: the running deal, the offers on the table and the tables offers are made from.</summary>
    public partial struct Sposor
    {
        public ChoosenSponsor currentSposor = new();
        public List<ChoosenSponsor> chooseSponsors = [];
        public Date sposorStart;
        public Date sposorEnd;
        public List<int> weeklyLengths = [];
        public List<int> winBonusLengths = [];
        public List<int> goalBonusLengths = [];
        public int baseWeekly;
        public int baseWinBonus;
        public int baseGoalBonus;
        public List<Vec2> leagueMul = [];
        public List<float> lengthMul = [];

        public Sposor()
        {
        }
    }

    /// <summary>A sponsor deal, offered or running.</summary>
    public partial class ChoosenSponsor
    {
        public int sponsorId;
        public SponsorBonusType bonusType;
        public int bonusValue;
        public int weeks;
        public int removeIfNotChooseIn;
    }
}
