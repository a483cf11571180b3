using Touchline.Engine;
using Touchline.Game.Content;

namespace Touchline.Game;

public partial class SaveData
{
    /// <summary>Screens that show the season; empty in a headless run.</summary>
    public SeasonScreens seasonScreens = new();

    /// <summary>Dates, prizes and ticket prices of the competitions (design-time).</summary>
    public CompetitionContent competitionContent = CompetitionContent.Default;

    /// <summary>Tuning of the off-screen results (design-time).</summary>
    public OffScreenMatchContent offScreenTuning = OffScreenMatchContent.Default;

    /// <summary>Places and prizes of the club waiting on the end-of-competition panel, oldest first (run time).</summary>
    public readonly List<PendingPrize> pendingPrizes = [];

    /// <summary>The running game's one random source.</summary>
    internal GameRandom Dice => Runtime.Random;
}

/// <summary>A competition the club has finished, with its place and the prize paid when the panel closes.</summary>
public readonly record struct PendingPrize(int League, int Place, int Value);
