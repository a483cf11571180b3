namespace Touchline.Game.Content;

/// <summary>The player generator's bounds: ages, potential, market newcomers, youth intake, successors, the starting squad.</summary>
public sealed class GeneratorSettings
{
    public const string File = "world/generator.json";

    public static ContentCache<GeneratorSettings> Cache { get; } = new(Load);

    /// <summary>The bounds shipped with the game, read once.</summary>
    public static GeneratorSettings Current => Cache.Value;

    public Int2 zeroAge;
    public Int2 peakAge;
    public Vec2 potential;
    public int potentialDecayFromAge;
    public float potentialDecayPercent;
    public Int2 shirtNumbers;
    public TransferSettings transfer = new();
    public AcademySettings academy = new();
    public SuccessorSettings successor = new();
    public NationalitySettings nationality = new();

    public static GeneratorSettings Load()
    {
        var settings = ContentFile.Load<GeneratorSettings>(File);
        if (settings.transfer.negotiations.Count == 0) throw new ContentException(File, "lists no negotiation allowances.");
        if (settings.successor.leagueTiers.Count == 0) throw new ContentException(File, "lists no League tiers for successors.");
        if (settings.shirtNumbers.x < 1 || settings.shirtNumbers.y < settings.shirtNumbers.x)
            throw new ContentException(File, "needs shirt numbers from 1 upwards.");
        return settings;
    }
}

/// <summary>Rating bounds of the three rating groups (x attack, y defence, z physical) as factors of the base range, by position line.</summary>
public sealed class LineFactors
{
    public Vec3 defence;
    public Vec3 midfield;
    public Vec3 attack;

    public Vec3 For(Squad.PositionGroup group) => group switch
    {
        Squad.PositionGroup.Defence => defence,
        Squad.PositionGroup.Attack => attack,
        _ => midfield,
    };
}

public sealed class TransferSettings
{
    public Int2 statsMinRange;
    public int statsMaxTop;
    public int minAge;
    public Int2 contractDays;
    public LineFactors shares = new();
    /// <summary>Career figures by age: x goals, y assists, z wins, each drawn from 0 up to the value.</summary>
    public Int3 careerUpTo19;
    public Int3 careerUpTo29;
    public Int3 careerFrom30;
    public List<int> negotiations = [];
}

public sealed class AcademySettings
{
    public Vec2 potential;
    public Int2 age;
    public int leavingAge;
    public int weeksPerYear;
    public int minWeeks;
    public int releaseAfterWeeks;
    public LineFactors shares = new();
}

public sealed class SuccessorSettings
{
    public int minAge;
    public Int2 eliteLeague;
    /// <summary>Bounds for League tiers from 1, in order; a tier past the list rates like no League entry.</summary>
    public List<Int2> leagueTiers = [];
    public Int2 noLeague;
}

public sealed class NationalitySettings
{
    public int minAge;
    public Int2 contractDays;
    public int leavingDaysAfterEnd;
    public int logoPrimaryColorIndex;
    public int academyPlayers;
}
