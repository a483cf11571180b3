namespace Touchline.Game;

// The records the game state owns. Everything here except the design-time lists is written to the
// save file through GameData; the order of the file follows GameData, not this file.
public partial class SaveData
{
    /// <summary>This build's version text; written into every save.</summary>
    public string version = "";

    /// <summary>Version of the loaded save; this build's version in a new game.</summary>
    public string loadedVersion = "";

    /// <summary>Set once a save from another version has been loaded or an error report has marked it; never cleared.</summary>
    public bool changingOldToNew;

    private long coins;

    public Date currentDate;
    public Date weekStartDay;
    public Team playerTeam = new();
    public List<Day> calendarDays = [];
    public List<PlayersBuilding> playersBuildings = [];
    public List<Player> playersForTransfers = [];
    public List<Player> playersForAcademy = [];
    public Sposor sponsors = new();
    public FormationsToSave definedFormations = new();

    /// <summary>The match store: every match created so far, in creation order.</summary>
    internal List<MatchData> matchData = [];

    /// <summary>Next free ids: read the value, then add 1.</summary>
    public int currentPlayerId;
    public int currentTeamId;
    public int currentMatchId;

    public Leagues leagues = new();

    /// <summary>Flag lists by region: 0 American, 1 European, any other the rest of the world.</summary>
    public List<CountryData> americanCountries = [];
    public List<CountryData> europeanCountries = [];
    public List<CountryData> otherCountries = [];

    /// <summary>The club name made when the nationality was chosen; used when the user clears the name.</summary>
    public string defaultPlayerName = "";
    /// <summary>Cursor of the rival clubs' periodic ageing.</summary>
    public int lastCheckedTeam;
    public int maxPlayersInAcademy;
    /// <summary>Player id in each saved slot of the line-up, −1 for an empty slot.</summary>
    public List<int> instancesInPoint = [];
    /// <summary>Writing the save is allowed; false in a new game until the nationality is chosen.</summary>
    public bool canSave;
    public bool dontOpenActivityOnboarding;

    /// <summary>Index of the interface language; written by the localisation.</summary>
    internal int language;

    internal Audio sound;
    internal Audio music;

    /// <summary>Not saved: the file's tutorial record is written as zeros.</summary>
    public Tutorial tutorial;

    /// <summary>Days in a game week and weeks in a game month (design-time).</summary>
    public int daysInWeek;
    public int weeksInMonth;

    /// <summary>The injury tables (design-time).</summary>
    public InjuryPunishment injuryPunishment = new();

    /// <summary>Value and wage factors, indexed by <see cref="PositionType"/> (design-time).</summary>
    public List<float> positionMul = [];
    public List<float> positionMulForWage = [];

    /// <summary>Background image per weather value (design-time).</summary>
    public List<string> weatherBgSprites = [];

    /// <summary>Scramble the save text; read from the game-state settings.</summary>
    private bool crypt;

    /// <summary>Always start a new game, ignoring an existing save.</summary>
    private bool resetSaveAfterStarts;

    /// <summary>Debug start with extra money.</summary>
    public bool unlockedAll;

    /// <summary>Extra diagnostic lines from the live match.</summary>
    public bool debugPlayers;

    /// <summary>The document buffer filled before writing.</summary>
    private GameData gameData = new();

    /// <summary>True in a new game until the first friendly match has been created.</summary>
    public bool createFirstMatch;

    private bool loaded;
}
