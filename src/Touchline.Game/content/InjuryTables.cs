namespace Touchline.Game.Content;

/// <summary>Loads the injury tables and checks the shape the injury draw relies on.</summary>
public static class InjuryTables
{
    public const string File = "squad/injuries.json";

    public static ContentCache<SaveData.InjuryPunishment> Cache { get; } = new(Load);

    /// <summary>The tables shipped with the game, read once.</summary>
    public static SaveData.InjuryPunishment Current => Cache.Value;

    public static SaveData.InjuryPunishment Load()
    {
        var tables = ContentFile.Load<SaveData.InjuryPunishment>(File);
        int types = (int)SaveData.InjuryType.Head + 1;
        int sizes = (int)SaveData.InjurySize.Devastating + 1;
        Check(tables.typeChance, types, "typeChance");
        Check(tables.sizeChance, sizes, "sizeChance");
        CheckRows(tables.potentialPunishment, types, "potentialPunishment");
        CheckRows(tables.dayPunishmentMin, types, "dayPunishmentMin");
        CheckRows(tables.dayPunishmentMax, types, "dayPunishmentMax");
        return tables;
    }

    private static void Check(List<int>? weights, int count, string name)
    {
        if (weights == null || weights.Count != count)
            throw new ContentException(File, $"must give {count} weights in {name}.");
        // The draw walks the weights until their running sum passes a number from 0 to 99.
        if (weights.Sum() != 100) throw new ContentException(File, $"{name} must add up to 100.");
    }

    private static void CheckRows(List<Vec4>? rows, int count, string name)
    {
        if (rows == null || rows.Count != count)
            throw new ContentException(File, $"must give {count} rows in {name}, one per injury type.");
    }
}
