namespace Touchline.Game;

public partial class SaveData
{
    public partial struct Age
    {
        /// <summary>The age of peak form.</summary>
        public int peakAge;
        /// <summary>A rival player retires after this age.</summary>
        public int zeroAge;
        public int currentAge;
    }

    public partial struct Contract
    {
        /// <summary>The club holding the contract: 9999 the player's club, a rival's id, or −1 for none.</summary>
        public int team;
        public Date contractStartDate;
        public Date contractEndDate;
        /// <summary>Once today is later than this day, a player of the player's club leaves for the market.</summary>
        public Date playerLeavingDate;
    }

    public partial struct Injury
    {
        public InjuryType injuryType;
        public InjurySize injutySize;
        public Date injuryStartDate;
        public Date injuryEndDate;
    }
}
