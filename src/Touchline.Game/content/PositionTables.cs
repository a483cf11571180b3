namespace Touchline.Game.Content;

/// <summary>Value and goal-bonus factors by position, indexed by the position's number (None 0 to Sub 13).</summary>
public sealed class PositionTables
{
    public const string File = "squad/positions.json";

    public static ContentCache<PositionTables> Cache { get; } = new(Load);

    /// <summary>The tables shipped with the game, read once.</summary>
    public static PositionTables Current => Cache.Value;

    public List<float> positionMul = [];
    public List<float> positionMulForWage = [];

    public static PositionTables Load()
    {
        var tables = ContentFile.Load<PositionTables>(File);
        int count = (int)SaveData.PositionType.Sub + 1;
        if (tables.positionMul.Count != count || tables.positionMulForWage.Count != count)
            throw new ContentException(File, $"must give {count} factors in each list, one per position.");
        return tables;
    }
}
