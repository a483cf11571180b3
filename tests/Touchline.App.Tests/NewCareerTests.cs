/*
 * Starts careers through the game scene and checks that a new one is complete and that a saved one
 * survives a restart. RunToGame brings a session to the game scene, State picks the live SaveData
 * out of it, and ShippedRivals loads the rival packs separately as the expected value. The restart
 * test runs two sessions on one data folder: the first writes SaveData.json on quitting, the
 * second must load it and write the same bytes again.
 */
using Touchline.App.Commands;
using Touchline.App.Startup;
using Touchline.Game;
using Touchline.Game.Content;
using Touchline.Game.Scenes;
using Touchline.Game.Season;
using Touchline.Game.World;

namespace Touchline.App.Tests;

/// <summary>A career started by the game scene itself, as the windowed game starts it, and the same career on the next launch.</summary>
public class NewCareerTests
{
    /// <summary>
    /// The seed is fixed at 3, so repeated calls differ only in what the folder holds: without a
    /// save a new career begins, with one it is loaded. Failure is checked before the scene name,
    /// so a crashed start is reported as such. The caller disposes the session.
    /// </summary>
    private static GameSession RunToGame(TempFolder data)
    {
        var context = new CommandContext(new GameOptions(data.Path, 3, false), TextWriter.Null, TextWriter.Null, _ => null);
        var session = HeadlessRun.Start(context);
        HeadlessRun.Step(session, 120);
        Assert.Null(session.Failure);
        Assert.Equal(GameScenes.Game, session.ActiveSceneName);
        return session;
    }

    /// <summary>
    /// Searches the active scene, so it is of use only after RunToGame has reached the game scene.
    /// </summary>
    private static SaveData State(GameSession session) => session.Runtime.Scenes.Active!.FindComponent<SaveData>()!;

    /// <summary>
    /// Fills a fresh registry that no session has touched, so the comparison does not depend on the
    /// career under test.
    /// </summary>
    private static List<SaveData.Team> ShippedRivals()
    {
        var registry = new EnemyTeamData();
        RivalPacks.LoadInto(registry);
        return registry.GetAllEnemyTeams();
    }

    [Fact]
    public void A_new_game_of_the_game_scene_holds_the_rival_clubs_its_competitions_sponsors_and_unique_ids()
    {
        using var data = new TempFolder();
        using var session = RunToGame(data);
        var sd = State(session);

        Assert.True(sd.Loaded);
        // The save data must point at the scene's own registry component; an equal copy would let
        // the two drift apart.
        Assert.Same(session.Runtime.Scenes.Active!.FindComponent<EnemyTeamData>(), sd.enemyTeamData);
        Assert.IsType<CompetitionUnlocking>(sd.competitions);
        var rivals = sd.enemyTeamData!.AllTeams().ToList();
        var shipped = ShippedRivals();
        // Compares sequences, so the rivals must also keep the order of the packs.
        Assert.Equal(shipped.Select(t => t.teamId), rivals.Select(t => t.teamId));
        Assert.Contains(rivals, t => t.teamId == SaveData.FirstFriendlyTeamId);
        Assert.All(rivals, t => Assert.All(t.players, p => Assert.Equal(t.teamId, p.playerStats.contract.team)));
        Assert.All(rivals, t => Assert.Single(t.seasonData));

        // The competitions: the content's dates, the club's League entry, and the editions due on the first day made.
        Assert.Equal(CompetitionContent.Default.startDateCup05.Count, sd.leagues.startDateCup05.Count);
        // Content entries are turned into Int2 so that both sides compare by value.
        Assert.Equal(CompetitionContent.Default.playerLeagueIds.Select(e => new Int2(e.x, e.y)), sd.playerTeam.leagueIds);
        Assert.Contains(sd.playerTeam.leagueIds, e => e.x == SaveData.League);
        Assert.False(SaveData.IsEmptyEdition(sd.leagues.currentCup02));
        Assert.Equal(20, sd.leagues.currentCup02.teams.Count);
        Assert.Equal(SponsorContent.Default.weeklyLengths, sd.sponsors.weeklyLengths);
        Assert.Equal(SponsorContent.Default.baseWeekly, sd.sponsors.baseWeekly);

        // Market players are under contract with real rival clubs, never the first-match opponent.
        var clubIds = rivals.Select(t => t.teamId).Where(id => id != SaveData.FirstFriendlyTeamId).ToHashSet();
        // Needed before the next check, because Assert.All passes on an empty list.
        Assert.NotEmpty(sd.playersForTransfers);
        Assert.All(sd.playersForTransfers, p => Assert.Contains(p.playerStats.contract.team, clubIds));

        // Every id once, and the counters past all of them.
        var players = sd.playerTeam.players.Concat(sd.playersForTransfers).Concat(sd.playersForAcademy).Concat(rivals.SelectMany(t => t.players))
            .Select(p => p.playerId).ToList();
        // Squad, market, academy and rival players share one range of ids, so a number used in two
        // of these lists makes the distinct count smaller than the total.
        Assert.Equal(players.Count, players.Distinct().Count());
        Assert.All(players, id => Assert.True(id < sd.currentPlayerId, $"player id {id} is not below the counter {sd.currentPlayerId}"));
        Assert.All(sd.playerTeam.players, p => Assert.InRange(p.playerId, 1, 44));
        // The friendly opponent's id lies above the range of ordinary clubs and was left out of
        // clubIds. With a highest club id of 140, the counter must be at least 141 and still below
        // FirstFriendlyTeamId, or a new club could collide with one of them.
        Assert.True(clubIds.Max() < sd.currentTeamId && sd.currentTeamId < SaveData.FirstFriendlyTeamId, $"club counter {sd.currentTeamId}");
        // Max throws on an empty sequence; DefaultIfEmpty(0) makes a career without matches
        // require a counter of at least 1.
        Assert.True(sd.currentMatchId > sd.matchData.Select(m => m.id).DefaultIfEmpty(0).Max());
        Assert.Equal(0, session.Runtime.Log.ErrorCount);
    }

    [Fact]
    public void The_career_written_on_quitting_loads_as_the_same_career_at_the_next_launch()
    {
        using var data = new TempFolder();
        var savePath = Path.Combine(data.Path, "SaveData.json");
        SaveData first;
        byte[] written;
        // The block disposes the first session before the second opens the same folder. The
        // SaveData object and the bytes are kept outside it for the comparison.
        using (var session = RunToGame(data))
        {
            first = State(session);
            // The nationality panel's choice, which allows saving.
            var generator = session.Runtime.Scenes.Active!.FindComponent<DevGenerator>()!;
            // Sorting by both coordinates makes the chosen country independent of the order in
            // which the generator lists them.
            generator.GeneratePlayerByNationality(generator.NamedCountries().OrderBy(c => c.x).ThenBy(c => c.y).First());
            Assert.True(first.canSave);
            // Quitting is what writes the save, so the file is read only after this call, and
            // canSave must be true before it.
            session.Runtime.NotifyQuit();
            written = File.ReadAllBytes(savePath);
        }

        using var next = RunToGame(data);
        var loaded = State(next);

        Assert.NotSame(first, loaded);
        Assert.True(loaded.Loaded);
        Assert.Equal(first.playerTeam.teamName, loaded.playerTeam.teamName);
        Assert.Equal(first.playerTeam.leagueIds, loaded.playerTeam.leagueIds);
        Assert.Equal((first.currentPlayerId, first.currentTeamId, first.currentMatchId), (loaded.currentPlayerId, loaded.currentTeamId, loaded.currentMatchId));
        Assert.Equal(first.enemyTeamData!.AllTeams().Select(t => (t.teamId, t.teamName, t.players.Count)),
            loaded.enemyTeamData!.AllTeams().Select(t => (t.teamId, t.teamName, t.players.Count)));
        Assert.Equal(first.playersForTransfers.Select(p => (p.playerId, p.playerStats.contract.team)),
            loaded.playersForTransfers.Select(p => (p.playerId, p.playerStats.contract.team)));
        // Written again, the loaded career is the very file it was read from.
        next.Runtime.NotifyQuit();
        // Comparing bytes also catches a lost or altered field that the checks above do not name.
        Assert.Equal(written, File.ReadAllBytes(savePath));
        Assert.Equal(0, next.Runtime.Log.ErrorCount);
    }
}
