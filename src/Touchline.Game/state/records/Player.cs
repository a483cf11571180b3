using System.Globalization;
using System.Text.Json.Serialization;

namespace Touchline.Game;

public partial class SaveData
{
    /// <summary>A footballer: one object seen by every list that holds it.</summary>
    public partial class Player
    {
        public int playerId;
        public Int2 countryCode;
        public string playerName = "";
        public string playerSurname = "";
        public Age age;
        public int playerNumber;
        public Stats playerStats = new();
        public PositionType playerType;
        public PositionType currentType;
        public List<int> perks = [];
        public Date academyReadyAtDate;
        public Date academyReleaseUnlockDate;
        /// <summary>The wage the player asks for; kept by the wage rules and saved.</summary>
        [JsonInclude]
        internal int defaultSalary;
        public float salaryPercentage;
        public int currentSalary;
        public int goalBonus;
        public Vec2 salaryCalculatedInOverAllAndAge;
        public int maxNegotiations;
        public int currentNegation;
        public Date resetNegationDate;
        public bool isLeader;

        /// <summary>The position of the line-up slot the player stands in; <see cref="PositionType.Sub"/> on the bench.</summary>
        [JsonIgnore]
        public PositionType CurrentType
        {
            get => currentType;
            set => currentType = value;
        }

        public override string ToString() =>
            string.Format(CultureInfo.InvariantCulture, "[{0}] {1} {2}", playerNumber, playerName, playerSurname);
    }
}
