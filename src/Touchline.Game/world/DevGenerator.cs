using Touchline.Engine;
using Touchline.Game.Content;
using Touchline.Game.Squad;

namespace Touchline.Game.World;

/// <summary>
/// The player generator: every footballer that enters the game after the design-time data —
/// market newcomers, academy youth, successors of retiring rival players and the renamed
/// starting squad of a new club. It owns the name tables by country.
/// </summary>
public sealed partial class DevGenerator : Component
{
    /// <summary>Slots of the name tables, one per country code.</summary>
    public const int CountrySlots = (int)SaveData.CountryCode.NumberOfAll;

    /// <summary>The generator of the running game, set when it is first loaded.</summary>
    public static DevGenerator? instance;

    private SaveData? state;

    /// <summary>Name tables by country: slot k holds the lists of country code k.</summary>
    public FirstNameDataByCountry[] orderedFirstNamesToUse = [];
    public LastNameDataByCountry[] orderedlastNamesToUse = [];
    public TeamDataByCountry[] orderedTeamToUse = [];

    /// <summary>The player generated last.</summary>
    public SaveData.Player? generatedPlayer;

    /// <summary>Rating bounds of the latest market or successor draw.</summary>
    public int statsMin;
    public int statsMax;

    private GeneratorSettings? settings;

    /// <summary>
    /// Where market newcomers get their contract club from: a random rival of the rival-club
    /// registry. Without a registry they come with no club.
    /// </summary>
    public Func<int>? randomRivalTeamId;

    /// <summary>The game state the generator fills; the running game's unless set.</summary>
    public SaveData sd
    {
        get => state ?? SaveData.instance;
        set => state = value;
    }

    /// <summary>The generator's bounds; the ones read at start-up unless set.</summary>
    public GeneratorSettings Settings
    {
        get => settings ??= GeneratorSettings.Current;
        set => settings = value;
    }

    private GameRandom Rng => sd.Runtime.Random;

    protected override void Awake()
    {
        instance = this;
        if (orderedFirstNamesToUse.Length == 0 && orderedlastNamesToUse.Length == 0 && orderedTeamToUse.Length == 0)
            NameTables.LoadInto(this);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    private bool HasNameTables => orderedFirstNamesToUse.Length > 0 && orderedlastNamesToUse.Length > 0;

    private SaveData.Player NewPlayer() => new() { playerStats = new SaveData.Stats() };

    private int NextPlayerId() => sd.currentPlayerId++;

    private int DrawShirtNumber() => Rng.R(Settings.shirtNumbers.x, Settings.shirtNumbers.y);

    /// <summary>Potential in the drawn range, shrunk for every year of age above the decay age.</summary>
    private float DrawPotential(int currentAge)
    {
        var s = Settings;
        float potential = Rng.Rf(s.potential.x, s.potential.y);
        for (int year = s.potentialDecayFromAge; year < currentAge; year++)
            potential -= potential * s.potentialDecayPercent / 100f;
        return potential;
    }

    /// <summary>The three rating groups drawn from the base range scaled by the line's factors.</summary>
    private static void DrawRatings(ref SaveData.Stats stats, PositionGroup group, float lo, float hi, LineFactors factors)
    {
        var f = factors.For(group);
        stats.attackStat.GenerateStat(lo * f.x, hi * f.x);
        stats.defenseStat.GenerateStat(lo * f.y, hi * f.y);
        stats.physicalStat.GenerateStat(lo * f.z, hi * f.z);
    }

    /// <summary>All nine ratings drawn from the same bounds.</summary>
    private static void DrawRatings(ref SaveData.Stats stats, float min, float max)
    {
        stats.attackStat.GenerateStat(min, max);
        stats.defenseStat.GenerateStat(min, max);
        stats.physicalStat.GenerateStat(min, max);
    }

    private SaveData.PositionType DrawPosition() =>
        (SaveData.PositionType)Rng.R((int)SaveData.PositionType.GoalMan, (int)SaveData.PositionType.AM);
}
