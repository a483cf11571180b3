namespace Touchline.Game.Content;

/// <summary>A day and month of the game's calendar, without a year (content/season/competitions.json).</summary>
public struct DayOfYear
{
    public int day;
    public int month;
}

/// <summary>The prize scale of one competition.</summary>
public struct CompetitionPrize
{
    public int league;
    public int mainPrice;
    public float mulByPlace;
    public int minPrice;
}

/// <summary>Price of one seat by kind of match.</summary>
public struct TicketPrices
{
    public int winnersCup;
    public int eliteGroup;
    public int eliteKnockout;
    public int eliteFinal;
    public int leagueTop;
    public int leagueTierStep;
    public int leagueCupGroup;
    public int leagueCupKnockout;
    public int leagueCupFinal;
    public int specialCupKnockout;
    public int specialCupFinal;
    public int friendly;
}

/// <summary>A competition entry of the club in a new game (competition number, tier).</summary>
public struct CompetitionEntry
{
    public int x;
    public int y;
}

/// <summary>The competitions' dates, prizes and ticket prices of a new game.</summary>
public sealed class CompetitionContent
{
    public const string File = "season/competitions.json";

    public DayOfYear startDateCup02;
    public DayOfYear startDateCup03;
    public DayOfYear startDateCup04;
    public List<DayOfYear> startDateCup05 = [];
    public int startDateCup05Index;
    public List<CompetitionPrize> prizes = [];
    public TicketPrices tickets;
    public int topPanelSlots;
    public List<CompetitionEntry> playerLeagueIds = [];

    public static ContentCache<CompetitionContent> Cache { get; } = new(Load);

    /// <summary>The shipped content, read once.</summary>
    public static CompetitionContent Default => Cache.Value;

    public static CompetitionContent Load()
    {
        var content = ContentFile.Load<CompetitionContent>(File);
        content.Validate();
        return content;
    }

    public CompetitionPrize PrizeOf(int league)
    {
        foreach (var p in prizes)
            if (p.league == league) return p;
        return default;
    }

    private void Validate()
    {
        if (startDateCup05.Count == 0) throw new ContentException(File, "needs at least one Special Cup date.");
        if (startDateCup05Index < 0 || startDateCup05Index >= startDateCup05.Count)
            throw new ContentException(File, "has a Special Cup index outside its date list.");
        for (var league = 1; league <= 5; league++)
            if (PrizeOf(league).league != league) throw new ContentException(File, $"has no prize for competition {league}.");
        if (topPanelSlots < 1) throw new ContentException(File, "needs at least one top-panel slot.");
    }
}
