namespace Touchline.Game;

public partial class SaveData
{
    /// <summary>One season of a club: places reached and money by kind.</summary>
    public partial class Season
    {
        public List<LeagueTrophy> listOfTrophies = [];
        public Finance tickets = new();
        public Finance sposors = new();
        public Finance awards = new();
        public Finance wages = new();
        public Finance transfers = new();
        public Finance constructions = new();
    }

    public partial class Finance
    {
        public long incomes;
        public long expenses;

        public long GetSummary() => incomes - expenses;
    }

    /// <summary>A final place reached in a competition.</summary>
    public partial struct LeagueTrophy
    {
        public Int2 league;
        public int place;
    }
}
