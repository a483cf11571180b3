/*
 * The check runs in stages, each ending the command early on failure: the path is taken, the
 * game's settings are loaded, the save is read against them, and only a usable result is
 * described. Failure reasons go to the error stream and the description to standard output.
 */
using System.Globalization;
using Touchline.Game;
using Touchline.Game.Content;
using Touchline.Game.Scenes;

namespace Touchline.App.Commands;

/// <summary>Reads a save file as the game would and says what it holds; exit 1 with the reason when the game could not use it.</summary>
internal sealed class SaveCheckCommand : IAppCommand
{
    public string Name => "save check";
    public string Usage => "save check FILE";
    public string Summary => "reads a save file as the game would and prints what it holds";

    public int Run(CommandContext context, OptionReader options)
    {
        // Takes the first word that is not an option; whatever is left, such as a second file
        // name, is then rejected by EnsureAllRead.
        var path = options.Positional() ?? throw new UsageException("save check needs the save FILE.");
        options.EnsureAllRead();
        GameStateSettings settings;
        try
        {
            settings = GameStateSettings.Load();
        }
        catch (ContentException e)
        {
            // Caught here so that unreadable content gives just its message, without the stack
            // trace AppMain prints for unforeseen faults.
            context.Error.WriteLine(e.Message);
            return 1;
        }
        var result = SaveCheck.Read(path, settings, GameIdentity.ProductName, GameIdentity.Version);
        if (!result.Usable)
        {
            context.Error.WriteLine(result.Failure);
            return 1;
        }
        foreach (var line in Describe(result, GameIdentity.Version)) context.Out.WriteLine(line);
        return 0;
    }

    /// <summary>
    /// A lazy iterator: each line is built only when the caller's loop asks for it. The result must
    /// be a usable one, since the document is read without checking.
    /// </summary>
    public static IEnumerable<string> Describe(SaveCheckResult result, string buildVersion)
    {
        var d = result.Document;
        var inv = CultureInfo.InvariantCulture;
        var rivalPlayers = d.enemyTeams.Sum(t => t.players.Count);
        var version = d.version.Length == 0 ? "(none)" : d.version;
        yield return $"Product:   {d.apkName}";
        yield return $"Version:   {version} (this build: {buildVersion})";
        // The status can carry markup, so "<b>Amateur</b>" would print as "Amateur".
        yield return $"Status:    {Plain(result.Status)}";
        yield return $"Date:      {d.currentDate}";
        // Shows the amount twice, first in the game's display form and then as the exact stored
        // number.
        yield return string.Format(inv, "Money:     {0} ({1})", SaveData.GetNicerCoinsPrint(d.coins), d.coins);
        yield return $"Club:      {(d.playerTeam.teamName.Length == 0 ? "(no name yet)" : d.playerTeam.teamName)}";
        yield return string.Format(inv,
            "Records:   {0} squad players, {1} rival clubs with {2} players, {3} on the market, {4} in the academy, {5} matches, {6} calendar days, {7} facilities",
            d.playerTeam.players.Count, d.enemyTeams.Count, rivalPlayers, d.playersForTransfers.Count, d.playersForAcademy.Count,
            d.matchData.Count, d.calendarDays.Count, d.playersBuildings.Count);
    }

    /// <summary>The status without its colour tags.</summary>
    private static string Plain(string markup) => System.Text.RegularExpressions.Regex.Replace(markup, "<[^>]*>", "");
}
