using System.Text.Json;

namespace Touchline.Game.Content;

/// <summary>
/// The content a new game starts from, written in the save file's own shape so a new game and a
/// loaded one fill the same records. Keys left out keep their creation defaults. The hand-written
/// part is content/state/new-game.json; the footballers (squad, market, academy, the date they were
/// made on and the id counter past them) are the data tool's output in content/state/new-game-players.json.
/// Formations, facilities, the competitions' set-up, the club's first competition entry and the
/// sponsorship tables the hand-written part leaves out come from their own content.
/// </summary>
public static class NewGameContent
{
    public const string File = "state/new-game.json";
    public const string PlayersFile = "state/new-game-players.json";

    public static ContentCache<SaveData.GameData> Cache { get; } = new(Load);

    /// <summary>The content shipped with the game, read once; a new game starts from a copy of it, never from these records.</summary>
    public static SaveData.GameData Current => Cache.Value;

    private static readonly SaveJsonContext Reader = new(new JsonSerializerOptions(SaveJsonContext.Default.Options)
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    });

    public static SaveData.GameData Load()
    {
        var document = Read(File);
        var footballers = Read(PlayersFile);
        document.currentDate = footballers.currentDate;
        document.currentPlayerId = footballers.currentPlayerId;
        document.playerTeam.players = footballers.playerTeam.players;
        document.playersForTransfers = footballers.playersForTransfers;
        document.playersForAcademy = footballers.playersForAcademy;
        CheckIds(document);
        if (document.definedFormations.formations.Count == 0)
            document.definedFormations = FormationCatalogue.Load().NewGameFormations();
        if (document.playersBuildings.Count == 0)
            document.playersBuildings = FacilityCatalogue.Load().newGameBuildings.ConvertAll(b => new SaveData.PlayersBuilding { type = b.type, level = b.level });
        // The competitions, the sponsorship tables and the club's first entry are the ones their own content sets out.
        if (document.leagues.startDateCup05.Count == 0 || document.playerTeam.leagueIds.Count == 0)
        {
            var competitions = CompetitionContent.Load();
            if (document.leagues.startDateCup05.Count == 0) document.leagues = SaveData.NewLeagues(competitions);
            if (document.playerTeam.leagueIds.Count == 0)
                document.playerTeam.leagueIds = competitions.playerLeagueIds.ConvertAll(e => new Int2(e.x, e.y));
        }
        if (document.sponsors.weeklyLengths.Count == 0)
        {
            var sponsors = SponsorContent.Load();
            document.sponsors = SaveData.NewSponsors(sponsors);
            // The save keeps a second copy that loading reads first; both start alike.
            document.sponsor = SaveData.NewSponsors(sponsors);
        }
        return document;
    }

    private static SaveData.GameData Read(string file)
    {
        var path = ContentPaths.Get(file);
        if (!System.IO.File.Exists(path)) throw new ContentException(file, "is missing.");
        try
        {
            var document = JsonSerializer.Deserialize(System.IO.File.ReadAllText(path), Reader.GameData);
            AbsentRecords.Fill(ref document);
            return document;
        }
        catch (JsonException e)
        {
            throw ContentFile.Unparsable(file, e);
        }
    }

    /// <summary>
    /// Every footballer of the content has an id of his own, and the counter stands past them all,
    /// so the first player the game generates never takes an id already in use.
    /// </summary>
    internal static void CheckIds(in SaveData.GameData document)
    {
        var seen = new HashSet<int>();
        var all = document.playerTeam.players.Concat(document.playersForTransfers).Concat(document.playersForAcademy)
            .Concat(document.enemyTeams.SelectMany(t => t.players));
        foreach (var player in all)
        {
            if (!seen.Add(player.playerId))
                throw new ContentException(PlayersFile, $"gives the id {player.playerId} to two footballers.");
            if (player.playerId >= document.currentPlayerId)
                throw new ContentException(PlayersFile, $"sets currentPlayerId to {document.currentPlayerId}, not past the id {player.playerId} in use.");
        }
    }
}
