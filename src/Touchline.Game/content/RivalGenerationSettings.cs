/*
 * Describes the rival clubs to generate, as tiers of clubs plus one separate opponent, and reads
 * that description from a path the caller gives. No cache is kept, so each load reads the disk
 * again and returns a new object.
 */
namespace Touchline.Game.Content;

/// <summary>One competition entry of generated rival clubs: how many, and how strong.</summary>
public struct RivalTier
{
    public Int2 league;
    public int clubs;
    public Int2 stats;
}

public struct RivalOpponent
{
    public Int2 stats;
}

/// <summary>Settings of the offline rival-club generation (the rivals tool's rival-generation.json; the game never reads it).</summary>
public sealed class RivalGenerationSettings
{
    public const string File = "rival-generation.json";

    public int maxTeamsPerPack;
    public int squadSize;
    public int clubsPerCountry;
    public IntRange contractDays;
    public int primaryColors;
    public int secondaryColors;
    public int badgePatterns;
    public int badgeLogos;
    public int dressPatterns;
    public int formations;
    public List<RivalTier> tiers = [];
    public RivalOpponent firstMatchOpponent;
    public Int2 playerSquadStats;

    /// <summary>
    /// The extra one is for firstMatchOpponent, which stands outside the tiers: tiers of 20 and 18
    /// clubs give 39.
    /// </summary>
    public int TotalClubs => tiers.Sum(t => t.clubs) + 1;

    public static RivalGenerationSettings Load(string path)
    {
        if (!System.IO.File.Exists(path)) throw new ContentException(File, "is missing.");
        RivalGenerationSettings s;
        try
        {
            // Only a file holding the JSON literal null reaches the "is empty" error; a file with
            // no text at all fails to parse and goes to the catch below.
            s = System.Text.Json.JsonSerializer.Deserialize<RivalGenerationSettings>(System.IO.File.ReadAllText(path), ContentFile.Options)
                ?? throw new ContentException(File, "is empty.");
        }
        catch (System.Text.Json.JsonException e)
        {
            throw ContentFile.Unparsable(File, e);
        }
        // A number left out of the JSON stays 0, so these lower bounds catch missing keys as well
        // as bad values.
        if (s.maxTeamsPerPack < 1 || s.squadSize < 12 || s.clubsPerCountry < 1 || s.tiers.Count == 0)
            throw new ContentException(File, "needs packs, squads of at least 12, a country share and tiers.");
        if (s.primaryColors < 1 || s.secondaryColors < 1 || s.badgePatterns < 1 || s.badgeLogos < 1 || s.dressPatterns < 1 || s.formations < 1)
            throw new ContentException(File, "needs a size for every part of the badge and kit catalogue.");
        return s;
    }
}
