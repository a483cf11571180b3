namespace Touchline.Game.Content;

/// <summary>A factor by the club's tier: x the tier (0 the Elite League), y the factor.</summary>
public struct TierFactor
{
    public int x;
    public float y;
}

/// <summary>A whole-number range, both ends included.</summary>
public struct IntRange
{
    public int x;
    public int y;
}

/// <summary>The sponsorship tables of a new game (content/club/sponsors.json).</summary>
public sealed class SponsorContent
{
    public const string File = "club/sponsors.json";

    public List<int> weeklyLengths = [];
    public List<int> winBonusLengths = [];
    public List<int> goalBonusLengths = [];
    public List<float> lengthMul = [];
    public int baseWeekly;
    public int baseWinBonus;
    public int baseGoalBonus;
    public List<TierFactor> leagueMul = [];
    public int brandCount;
    public IntRange offerDays;
    public int freshOffers;

    public static ContentCache<SponsorContent> Cache { get; } = new(Load);

    /// <summary>The shipped content, read once.</summary>
    public static SponsorContent Default => Cache.Value;

    public static SponsorContent Load()
    {
        var content = ContentFile.Load<SponsorContent>(File);
        content.Validate();
        return content;
    }

    private void Validate()
    {
        if (weeklyLengths.Count == 0 || winBonusLengths.Count == 0 || goalBonusLengths.Count == 0)
            throw new ContentException(File, "needs a length list for every kind of deal.");
        var longest = Math.Max(weeklyLengths.Count, Math.Max(winBonusLengths.Count, goalBonusLengths.Count));
        if (lengthMul.Count < longest) throw new ContentException(File, "needs a length factor for every length.");
        // Offers are unique by brand, and by kind and length against the standing offers.
        if (brandCount < freshOffers + 2) throw new ContentException(File, "needs more brands than offers plus one.");
        if (weeklyLengths.Count + winBonusLengths.Count + goalBonusLengths.Count <= freshOffers)
            throw new ContentException(File, "needs more kinds and lengths than offers.");
        if (offerDays.x < 1 || offerDays.y < offerDays.x) throw new ContentException(File, "has an empty offer-days range.");
    }
}
