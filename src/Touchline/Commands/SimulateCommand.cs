/*
 * Creates a world and a career directly on the engine's Runtime, without a GameSession, then plays
 * day by day until the report holds the seasons asked for. CareerChecks looks at the career after
 * each day, and CareerReport gathers the text, which is printed at the end or when a check fails.
 * The exit code is 1 for an existing save, a content fault or a failed check.
 */
using System.Diagnostics;
using System.Globalization;
using Touchline.App.Startup;
using Touchline.Engine;
using Touchline.Game.Content;
using Touchline.Game.Scenes;
using Touchline.Game.Season;
using Touchline.Game.World;

namespace Touchline.App.Commands;

/// <summary>
/// Plays whole seasons of a new career without a window: every day is saved, played and checked,
/// and each season's tables, winners, promotions, finances and results are printed.
/// </summary>
internal sealed class SimulateCommand : IAppCommand
{
    public string Name => "simulate";
    public string Usage => "simulate [--seasons N]";
    public string Summary => "plays N seasons (default 1) of a new career headless, checking the game every day, and prints each season";

    public int Run(CommandContext context, OptionReader options)
    {
        var seasons = options.Whole("--seasons", min: 1) ?? 1;
        options.EnsureAllRead();
        var settings = RunSettings.From(context);
        // The career saves every day; a player's own game in that folder must never be replaced by it.
        var savePath = Path.Combine(settings.DataFolder, "SaveData.json");
        // A finished run leaves its save behind, so a second run in the same folder is refused as
        // well.
        if (File.Exists(savePath))
        {
            context.Error.WriteLine($"The data folder {settings.DataFolder} already holds a saved game, which simulate would overwrite. Give it an empty folder with --data-dir.");
            return 1;
        }
        var app = new HeadlessApplication(settings.DataFolder, GameIdentity.ProductName, GameIdentity.Version);
        var runtime = new Runtime(app, settings.Seed);
        // Subscribed before the world is created, so that warnings raised while content loads are
        // shown too; entries below a warning are dropped.
        runtime.Log.MessageLogged += entry =>
        {
            if (entry.Kind >= LogKind.Warning) context.Error.WriteLine($"{entry.Kind}: {entry.Message}");
        };

        var clock = Stopwatch.StartNew();
        Career career;
        try
        {
            var world = GameWorld.Create(runtime);
            world.LoadShippedRivals();
            CareerStart.NewGame(world, CareerStart.DrawNationality(world));
            career = new Career(world, saveDaily: true);
        }
        catch (ContentException e)
        {
            context.Error.WriteLine(e.Message);
            return 1;
        }
        var checks = new CareerChecks(career);
        var report = new CareerReport(career);
        var sd = career.State;
        context.Out.WriteLine($"A new career of {sd.playerTeam.teamName}, seed {settings.Seed}, from {sd.currentDate}; saves in {settings.DataFolder}");
        context.Out.WriteLine();

        var days = 0;
        while (report.SeasonsReported < seasons)
        {
            var day = sd.currentDate;
            career.PlayDay();
            days++;
            // Null means the checks found nothing. Otherwise the seasons reported so far are
            // printed before the fault, and the run ends on that day.
            if (checks.Check() is { } broken)
            {
                context.Out.Write(report.ToString());
                context.Error.WriteLine($"Check failed after {day}: {broken}");
                return 1;
            }
            // The date read here is the one after the day played, so a season is closed once the
            // calendar stands on the 1st of the start month, and only after its last day has
            // passed the checks.
            if (sd.currentDate.day == 1 && sd.currentDate.month == Touchline.Game.SaveData.SeasonStartMonth) report.EndSeason();
        }
        // Must come before the size is read, since FileInfo.Length throws for a missing file; the
        // time printed includes this write.
        sd.WriteFile();
        var bytes = new FileInfo(savePath).Length;
        clock.Stop();
        context.Out.Write(report.ToString());
        // Sizes are in units of 1024 * 1024 bytes: a save of 3,145,728 bytes prints as 3.00 MB.
        context.Out.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0} seasons, {1} days in {2:F2} s; the save holds {3:F2} MB.",
            seasons, days, clock.Elapsed.TotalSeconds, bytes / (1024.0 * 1024.0)));
        return 0;
    }
}
