/*
 * Times three ways of making footballers on one shared save state. Setup steps a scene into being,
 * hangs the state and the generator on objects in it, fills in the calendar, buildings and
 * countries by hand instead of starting a career, and builds one rival team. Each benchmark then
 * makes 5 000 footballers and returns a count.
 */
using BenchmarkDotNet.Attributes;
using Touchline.Engine;
using Touchline.Game;
using Touchline.Game.World;

namespace Touchline.Bench.World;

/// <summary>The player generator filling the market, the academy and rival squads, 5 000 footballers per run.</summary>
[MemoryDiagnoser]
public class GeneratorBenchmarks
{
    private const int Footballers = 5000;

    private SaveData state = null!;
    private DevGenerator generator = null!;
    private SaveData.Team rival;

    [GlobalSetup]
    public void Setup()
    {
        var runtime = new Runtime(BenchApp.Create(), 1);
        runtime.Scenes.Register("Bench", static _ => []);
        runtime.Scenes.LoadScene("Bench");
        runtime.Step(0);
        var scene = runtime.Scenes.Active!;
        state = scene.CreateObject("SaveData").AddComponent<SaveData>();
        SaveData.instance = state;
        generator = scene.CreateObject("DevGenerator").AddComponent<DevGenerator>();
        generator.sd = state;
        state.daysInWeek = 4;
        state.weeksInMonth = 7;
        state.currentDate = new SaveData.Date(1, 8, 2026);
        state.playersBuildings = state.NewGameBuildings();
        state.EnsureCountryLists();
        // Puts the academy's limit far above the 5 000 footballers asked for.
        state.maxPlayersInAcademy = int.MaxValue;
        state.playerTeam = new SaveData.Team { teamId = SaveData.PlayerTeamId, countryCode = generator.FindNationality(SaveData.CountryCode.DEU) };
        // Whichever rival is drawn, it is team 1, the one built on the next line.
        generator.randomRivalTeamId = () => 1;
        rival = new SaveData.Team { teamId = 1, countryCode = generator.FindNationality(SaveData.CountryCode.BRA), leagueIds = [new Int2(3, 2)] };
        // A squad of 25 to name successors against, as a retiring rival's club has.
        generator.GeneratePlayerToTransfers(25);
        // The elements are copied into the squad's own list, so clearing the market in
        // TransferMarket does not empty it.
        rival.players.AddRange(state.playersForTransfers);
    }

    [Benchmark]
    public int TransferMarket()
    {
        state.playersForTransfers.Clear();
        generator.GeneratePlayerToTransfers(Footballers);
        return state.playersForTransfers.Count;
    }

    [Benchmark]
    public int Academy()
    {
        state.playersForAcademy.Clear();
        generator.GeneratePlayerToAcademy(Footballers);
        return state.playersForAcademy.Count;
    }

    [Benchmark]
    public int RivalSuccessors()
    {
        int made = 0;
        // The index wraps round the squad: with 25 players, i = 25 names player 0 again. An empty
        // squad would make the remainder divide by zero.
        for (int i = 0; i < Footballers; i++)
            made += generator.GetPlayerToReplaceOldOne(rival.players[i % rival.players.Count].playerId, rival).playerId >= 0 ? 1 : 0;
        return made;
    }
}
