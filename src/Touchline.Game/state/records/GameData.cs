namespace Touchline.Game;

public partial class SaveData
{
    /// <summary>The whole save file: one value of this record. Field order is the order of the file's keys.</summary>
    public partial struct GameData
    {
        public string apkName = "";
        public string version = "";
        public bool changingOldToNew;
        public long coins;
        public Date currentDate;
        public Date weekStartDay;
        public int currentPlayerId;
        public int currentTeamId;
        public int currentMatchId;
        public Team playerTeam = new();
        [System.Text.Json.Serialization.JsonConverter(typeof(RivalTeamsJsonConverter))]
        public List<Team> enemyTeams = [];
        public List<Day> calendarDays = [];
        /// <summary>A second copy of <see cref="sponsors"/>; loading reads it, then takes <see cref="sponsors"/>.</summary>
        public Sposor sponsor = new();
        public int lastCheckedTeam;
        public int maxPlayersInAcademy;
        public List<int> instancesInPoint = [];
        public bool canSave;
        public string defaultPlayerName = "";
        public List<PlayersBuilding> playersBuildings = [];
        public Sposor sponsors = new();
        public FormationsToSave definedFormations = new();
        public List<Player> playersForTransfers = [];
        public List<Player> playersForAcademy = [];
        public List<MatchData> matchData = [];
        public Leagues leagues = new();
        /// <summary>Written as zeros and ignored on load.</summary>
        public Tutorial tutorial;
        public bool dontOpenActivityOnboarding;
        public int language;
        public Audio sound;
        public Audio music;

        public GameData()
        {
        }
    }
}
