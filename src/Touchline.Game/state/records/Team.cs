using System.Globalization;

namespace Touchline.Game;

public partial class SaveData
{
    /// <summary>
    /// A club: the player's (id 9999) or a rival. A value record, so reading a club gives a copy
    /// whose lists and badge, kit and record objects are still the stored ones.
    /// </summary>
    public partial struct Team
    {
        public int teamId;
        public Int2 countryCode;
        public string teamName = "";
        public Logo logo = new();
        public Dress dress = new();
        public List<Player> players = [];
        public TeamStats teamStats = new();
        public List<Season> seasonData = [];
        public Date latestReloadDate;
        public int teamStrategyIndex;
        public int teamLoadedStrategyIndex;
        public int teamFormationIndex;
        public int teamCustomFormationIndex;
        public List<Int2> leagueIds = [];

        public Team()
        {
        }

        public override readonly string ToString() => string.Format(CultureInfo.InvariantCulture, "[{0} - {1}]", teamId, teamName);
    }
}
