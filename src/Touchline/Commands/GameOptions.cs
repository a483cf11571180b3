namespace Touchline.App.Commands;

/// <summary>The options every command understands, wherever they stand on the command line.</summary>
internal sealed record GameOptions(string? DataDir, int? Seed, bool Help)
{
    public const string DataDirVariable = "TOUCHLINE_DATA_DIR";

    /// <summary>Takes the shared options out of <paramref name="reader"/>, leaving the command's own words.</summary>
    public static GameOptions Read(OptionReader reader)
    {
        var help = reader.Flag("--help") | reader.Flag("-h");
        var dataDir = reader.Text("--data-dir");
        if (dataDir != null && string.IsNullOrWhiteSpace(dataDir)) throw new UsageException("--data-dir needs a folder.");
        var seed = reader.Whole("--seed");
        return new GameOptions(dataDir, seed, help);
    }
}
