namespace Touchline.Game;

// The save file stores every enumeration as its integer value, so the numbers are fixed.
public partial class SaveData
{
    public enum InjuryType
    {
        None = 0,
        Legs = 1,
        Hands = 2,
        Back = 3,
        Head = 4,
    }

    public enum InjurySize
    {
        None = 0,
        Small = 1,
        Medium = 2,
        Large = 3,
        Devastating = 4,
    }

    public enum TeamWinStreak
    {
        None = 0,
        Draw = 1,
        Win = 2,
        Lose = 3,
    }

    /// <summary>A team's match strategy.</summary>
    public enum PlayModes
    {
        Balanced = 0,
        Defensive = 1,
        Ofensive = 2,
        MoreDefence = 3,
        MoreOfensive = 4,
    }

    /// <summary>The name followed by "Key" is the weather's localisation key.</summary>
    public enum WeatherType
    {
        Unknown = 0,
        Hot = 1,
        Sunny = 2,
        Rainy = 3,
        Snowy = 4,
    }

    /// <summary>What a calendar day holds; each name is also its localisation key. A competition day is its number + 3.</summary>
    public enum DayType
    {
        EmptyKey = 0,
        FriendlyMatchKey = 1,
        RegenerationKey = 2,
        TrainingKey = 3,
        WinnersCupKey = 4,
        EliteLeagueKey = 5,
        LeagueKey = 6,
        LeagueCupKey = 7,
        SpecialCupKey = 8,
    }

    public enum BuildingType
    {
        None = 0,
        Stadion = 1,
        Training = 2,
        Regeneration = 3,
        Academy = 4,
    }

    public enum BuildingUpgradeType
    {
        None = 0,
        CapacityKey = 1,
        EfficiencyKey = 2,
    }

    /// <summary>Positions on the pitch; lists of factors by position are indexed by these values.</summary>
    public enum PositionType
    {
        None = 0,
        GoalMan = 1,
        LB = 2,
        CB = 3,
        RB = 4,
        LM = 5,
        CM = 6,
        RM = 7,
        LW = 8,
        CF = 9,
        RW = 10,
        DM = 11,
        AM = 12,
        Sub = 13,
    }

    public enum SponsorBonusType
    {
        WeeklyBonus = 0,
        WinBonus = 1,
        GoalBonus = 2,
    }

    /// <summary>Three-letter codes of the name tables and flag lists; <see cref="NumberOfAll"/> counts them.</summary>
    public enum CountryCode
    {
        DZA = 0, ARG = 1, AUS = 2, AUT = 3, BLR = 4, BEL = 5, BOL = 6, BIH = 7, BRA = 8, CMR = 9,
        CAN = 10, COL = 11, CRI = 12, HRV = 13, CZE = 14, DNK = 15, ECU = 16, EGY = 17, FRO = 18, FIN = 19,
        FRA = 20, GEO = 21, DEU = 22, GHA = 23, GBR = 24, GRC = 25, HUN = 26, CHL = 27, ISL = 28, IND = 29,
        IDN = 30, IRN = 31, IRL = 32, ISR = 33, ITA = 34, JPN = 35, MEX = 36, MAR = 37, MKD = 38, NLD = 39,
        NGA = 40, NOR = 41, PAN = 42, PRY = 43, PER = 44, POL = 45, PRT = 46, QAT = 47, ROU = 48, RUS = 49,
        SAU = 50, SEN = 51, SRB = 52, SVK = 53, ZAF = 54, KOR = 55, ESP = 56, SWE = 57, CHE = 58, TUN = 59,
        TUR = 60, UKR = 61, URY = 62, USA = 63, VEN = 64,
        NumberOfAll = 65,
    }
}
