using System.Globalization;
using Touchline.Engine;
using Touchline.Game;
using Touchline.Game.Content;
using Touchline.Game.World;

// Makes the rival clubs of the world and writes them to content/world/rivals.json:
//   dotnet run --project tools/Touchline.RivalsTool -- [--content DIR] [--out FILE] [--seed N]
// The content folder must hold the name tables (names/); the generation settings are this tool's
// rival-generation.json (or --settings FILE).
// With --correct the shipped clubs are read instead and corrected, then written back:
//   --correct ids,ages,stats,squad,logos [--league X,Y] [--stats MIN,MAX]
var content = Option("--content") ?? Path.Combine(FindRepoRoot(), "content");
var output = Option("--out") ?? Path.Combine(content, RivalPacks.File);
var seed = int.Parse(Option("--seed") ?? "20260801", CultureInfo.InvariantCulture);
ContentPaths.Root = Path.GetFullPath(content);

try
{
    var runtime = new Runtime(Services(), seed);
    var world = GameWorld.Create(runtime);
    var settings = RivalGenerationSettings.Load(Option("--settings") ?? Path.Combine(FindRepoRoot(), "tools", "Touchline.RivalsTool", RivalGenerationSettings.File));
    int count;
    if (Option("--correct") is { } corrections)
    {
        RivalPacks.LoadInto(world.Rivals);
        var rivals = world.Rivals;
        var all = rivals.GetAllEnemyTeams();
        world.State.currentTeamId = 1;
        world.State.currentPlayerId = 1;
        var asked = corrections.Split(',', StringSplitOptions.TrimEntries);
        rivals.setCorrectIds = asked.Contains("ids");
        rivals.correctAge = asked.Contains("ages");
        rivals.correctStats = asked.Contains("stats");
        rivals.correctPlayerStats = asked.Contains("squad");
        rivals.correctLogo = asked.Contains("logos");
        rivals.statsInLeague = Pair(Option("--league") ?? "3,5");
        rivals.statsMinMax = Pair(Option("--stats") ?? "150,250");
        runtime.Log.MessageLogged += e => Console.Write(e.Message);
        rivals.RunCorrections(world.Generator);
        count = all.Count;
    }
    // The new game's own footballers take the first ids; the rival players follow them.
    else count = RivalWorld.Generate(world, settings, new SaveData.Date(1, 8, runtime.App.CurrentYear), NewGameContent.Load().currentPlayerId);
    RivalPacks.Save(world.Rivals, output);
    Console.WriteLine($"Wrote {count} clubs in {world.Rivals.enemyTeamPacks.Count} packs to {output} (seed {seed}).");
    return 0;
}
catch (Exception e) when (e is ContentException or InvalidOperationException or IOException or FormatException or IndexOutOfRangeException)
{
    Console.Error.WriteLine(e.Message);
    return 1;
}

string? Option(string name)
{
    var i = Array.IndexOf(args, name);
    return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
}

static Int2 Pair(string text)
{
    var parts = text.Split(',');
    return new Int2(int.Parse(parts[0], CultureInfo.InvariantCulture), int.Parse(parts[1], CultureInfo.InvariantCulture));
}

// The tool runs no frames and asks for no rate; the temporary folder is its data folder.
static HeadlessApplication Services() =>
    new(Path.GetTempPath(), "Touchline", "1.0.0") { SystemLanguage = "en", CurrentYear = 2026, TargetFrameRate = 0 };

static string FindRepoRoot()
{
    var dir = new DirectoryInfo(AppContext.BaseDirectory);
    while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Touchline.slnx"))) dir = dir.Parent;
    return dir?.FullName ?? Directory.GetCurrentDirectory();
}
