using Touchline.Game.Squad;

namespace Touchline.Game.Content;

/// <summary>How training and academy coaching turn into ratings.</summary>
public sealed class DevelopmentSettings
{
    public const string File = "squad/development.json";

    public static ContentCache<DevelopmentSettings> Cache { get; } = new(Load);

    /// <summary>The settings shipped with the game, read once.</summary>
    public static DevelopmentSettings Current => Cache.Value;

    public GroupShares shares = new();
    public float trainingLevelBonus;
    public float trainingPotentialCost;
    public float yearlyPotentialDecayPercent;
    public AcademyBand academyBand = new();
    public float academyGainDivisor;
    public float academyLevelBonus;

    public static DevelopmentSettings Load()
    {
        var settings = ContentFile.Load<DevelopmentSettings>(File);
        if (settings.academyGainDivisor <= 0f) throw new ContentException(File, "needs a positive academyGainDivisor.");
        return settings;
    }
}

/// <summary>The band a youth player is coached towards: its lower and upper bound, each from academy value 0 (x) to 1 (y).</summary>
public sealed class AcademyBand
{
    public Vec2 startMinStat;
    public Vec2 startMaxStat;

    public float StartMinAt(float academyValue) => Lerp(startMinStat, academyValue);

    public float StartMaxAt(float academyValue) => Lerp(startMaxStat, academyValue);

    /// <summary>Interpolation with the academy value clamped to 0..1, rounded to a whole number, halves to even.</summary>
    internal static float Lerp(Vec2 range, float academyValue)
    {
        float v = Math.Clamp(academyValue, 0f, 1f);
        return Squad.PriceFormula.RoundToInt(range.x + (range.y - range.x) * v);
    }
}

/// <summary>Attack, defence and physical shares (x, y, z) for each position line.</summary>
public sealed class GroupShares
{
    public Vec3 defence;
    public Vec3 midfield;
    public Vec3 attack;

    /// <summary>The shares of the line a position belongs to; None and Sub have none.</summary>
    public Vec3? For(SaveData.PositionType position) => PositionGroups.Of(position) switch
    {
        PositionGroup.Defence => defence,
        PositionGroup.Midfield => midfield,
        PositionGroup.Attack => attack,
        _ => null,
    };
}
