using Touchline.App.Commands;
using Touchline.Game.Scenes;

namespace Touchline.App.Startup;

/// <summary>The data folder and the seed of a run, from the options, the environment or the defaults.</summary>
internal sealed record RunSettings(string DataFolder, int Seed)
{
    public static RunSettings From(CommandContext context)
    {
        var options = context.Options;
        string folder;
        try
        {
            folder = Engine.DataFolder.Resolve(GameIdentity.ProductName, options.DataDir, GameOptions.DataDirVariable, context.Environment);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new StartupException($"The data folder cannot be used: {e.Message}");
        }
        // A run without --seed still gets a seed the log records, so it can be repeated.
        var seed = options.Seed ?? (int)(DateTime.UtcNow.Ticks % int.MaxValue);
        return new RunSettings(folder, seed);
    }
}
