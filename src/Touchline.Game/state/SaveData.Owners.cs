using Touchline.Game.Content;

namespace Touchline.Game;

// The controllers the game state calls, placed on it when the game scene is built. A missing one
// leaves its step out; the rival clubs then live in a plain list so saves keep them.
public partial class SaveData
{
    /// <summary>The rival-club registry.</summary>
    public IRivalClubs? enemyTeamData;

    /// <summary>The live-match controller.</summary>
    public ILiveMatch? gameController;

    /// <summary>The main menu, with the calendar and the match panel it refreshes after a load.</summary>
    public IMainMenu? menuController;

    /// <summary>The line-up editor's saved slots.</summary>
    public ILineUpSlots? formation;

    /// <summary>The player screen's club-name editor.</summary>
    public IClubNameEditor? playerPanel;

    /// <summary>The translation table.</summary>
    public ILocalisation? localisation;

    /// <summary>The competitions' unlocking steps.</summary>
    public ICompetitionUnlocking? competitions;

    private IRivalClubs? rivalList;

    /// <summary>The game state's switches and new-game values; read from the content when not given.</summary>
    public GameStateSettings? Settings { get; set; }

    /// <summary>The content of a new game, in the save document's shape; read from the content when not given.</summary>
    public GameData? NewGameContent { get; set; }

    /// <summary>The rival clubs: the registry, or the plain list when the scene has none.</summary>
    internal IRivalClubs Rivals => enemyTeamData ?? (rivalList ??= new RivalClubList(Runtime.Random));

    private GameStateSettings Switches => Settings ??= GameStateSettings.Current;
}
