/*
 * Holds the numbers that shape off-screen match results as plain fields behind a cache. The
 * cache's loader is a bare ContentFile.Load, so values arrive as written in the JSON, and
 * StartupContent reloads them with the other content before the game state starts.
 */
namespace Touchline.Game.Content;

/// <summary>Tuning of the one-step results of matches played off screen (content/season/off-screen-match.json).</summary>
public sealed class OffScreenMatchContent
{
    public const string File = "season/off-screen-match.json";

    public float drawShareOfWeaker;
    public float weakerKeeps;
    public float equalDrawShare;
    public float equalSpreadShare;
    public int marginExtraMax;
    public int goalSpan;
    public int drawGoalsSpan;
    public int extraShotsMax;
    /// <summary>
    /// Both ends count, so x 3 and y 5 would span 3, 4 and 5.
    /// </summary>
    public IntRange zoneShare;
    public int foulChanceTenths;
    public int foulsMax;
    public int redCardTenths;
    public int injuryTenths;
    public int noAssistTenths;
    public int lastMinute;

    public static ContentCache<OffScreenMatchContent> Cache { get; } = new(() => ContentFile.Load<OffScreenMatchContent>(File));

    /// <summary>The shipped content, read once.</summary>
    public static OffScreenMatchContent Default => Cache.Value;
}
