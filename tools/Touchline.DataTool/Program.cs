/*
 * Runs one command from the command line and turns the outcome into an exit code: 0 when done, 1
 * for an expected content or file failure, 2 with the usage text for a wrong call. Run first
 * separates options from positional words, then picks the command by its first word and the number
 * of words. Commands that draw players call Generator once, which builds a fresh seeded game state
 * and publishes it through SaveData.instance; order works on its documents without one.
 */
using System.Globalization;
using System.Text.Json;
using Touchline.Engine;
using Touchline.Game;
using Touchline.Game.Content;
using Touchline.Game.World;
using Touchline.DataTool;

// The offline data tool of the player generator: sorts mixed-country name documents into the
// game's name files, makes lists of full names, and previews generated players and clubs.
const string Usage = """
    Usage: Touchline.DataTool <command> [options]

      order <firstNames.json> <lastNames.json> <teams.json> <folder>
            sort the three mixed-country documents into one name file per country in <folder>
      names <count> [--data-dir <folder>] [--seed <n>]
            append <count> full names from random countries to Names.json in the data folder
      player <COUNTRY> [<POSITION>] [--seed <n>]
            print a generated market player of a country (three-letter code), in a position
      team <COUNTRY> [--seed <n>]
            print a club name of a country and a squad of 18 generated players
      starting-squad [<TIER>] [--seed <n>]
            print a starting squad of 24 players rated like a club of League tier <TIER> (1 to 5,
            default 5), in the save file's shape, for the new-game content
      new-game-players <file> [<TIER>] [--seed <n>] [--first-id <n>]
            write the footballers a new game starts with to <file> (content/state/new-game-players.json):
            the starting squad rated like League tier <TIER> (default 5, where a new club starts),
            20 transfer-market players and an empty academy, dated 01.08.2026, with ids from
            <first-id> (default 1; past the rival clubs' ids when the content holds rivals); the same
            seed makes the same file
      economy [--seed <n>]
            print what youth players, starters and stars are worth and earn, and how many
            seasons a talent takes to become a star
    """;

try
{
    return Run(args);
}
catch (Exception e) when (e is ContentException or IOException or JsonException or InvalidDataException or UnauthorizedAccessException)
{
    // Failures of content, JSON or files end as one message and exit code 1; an exception of
    // another type is not caught here and ends the process.
    Console.Error.WriteLine(e.Message);
    return 1;
}

static int Run(string[] args)
{
    var positional = new List<string>();
    string? dataDir = null;
    // Without --seed the tick count makes runs differ; new-game-players writes the seed used into
    // its file's header, so such a draw can still be repeated.
    int seed = Environment.TickCount;
    int firstId = 1;
    for (int i = 0; i < args.Length; i++)
    {
        switch (args[i])
        {
            // Options may stand anywhere, and the last of a repeated one wins. One with a missing
            // or unreadable value fails its guard and lands among the positional words: "economy
            // --seed x" gives three words, so the count check below refuses it.
            case "--data-dir" when i + 1 < args.Length: dataDir = args[++i]; break;
            case "--first-id" when i + 1 < args.Length && int.TryParse(args[i + 1], CultureInfo.InvariantCulture, out int f) && f >= 1: firstId = f; i++; break;
            case "--seed" when i + 1 < args.Length && int.TryParse(args[i + 1], CultureInfo.InvariantCulture, out int s): seed = s; i++; break;
            default: positional.Add(args[i]); break;
        }
    }
    if (positional.Count == 0) return Fail("");
    switch (positional[0])
    {
        case "order" when positional.Count == 5:
        {
            var (firsts, lasts, teams) = DevGenerator.Order(
                DevGenerator.ReadSource<DevGenerator.FirstNameData>(positional[1]),
                DevGenerator.ReadSource<DevGenerator.LastNameData>(positional[2]),
                DevGenerator.ReadSource<DevGenerator.TeamData>(positional[3]));
            foreach (var path in DevGenerator.WriteNameFiles(positional[4], firsts, lasts, teams)) Console.WriteLine(path);
            return 0;
        }
        case "names" when positional.Count == 2 && int.TryParse(positional[1], CultureInfo.InvariantCulture, out int count) && count >= 0:
        {
            var folder = DataFolder.Resolve("Touchline", dataDir, "TOUCHLINE_DATA_DIR");
            var generator = Generator(seed);
            Console.WriteLine(DevGenerator.AppendNames(folder, generator.GenerateNames(count)));
            return 0;
        }
        case "player" when positional.Count is 2 or 3:
        {
            if (!TryCountry(positional[1], out var country)) return Fail($"Unknown country code '{positional[1]}'.");
            var position = SaveData.PositionType.None;
            // Enum.TryParse matches case, so "cb" is refused, but it also accepts numbers,
            // declared or not; the range check turns away those outside GoalMan to AM.
            if (positional.Count == 3 && (!Enum.TryParse(positional[2], out position) || position is < SaveData.PositionType.GoalMan or > SaveData.PositionType.AM))
                return Fail($"Unknown position '{positional[2]}'; use one of GoalMan, LB, CB, RB, LM, CM, RM, LW, CF, RW, DM, AM.");
            var generator = Generator(seed);
            Print(generator.GeneratePreviewPlayer(country, position));
            return 0;
        }
        case "team" when positional.Count == 2:
        {
            if (!TryCountry(positional[1], out var country)) return Fail($"Unknown country code '{positional[1]}'.");
            // One generator serves the name and all 18 players; a new one per player would start
            // again from the same seed.
            var generator = Generator(seed);
            Console.WriteLine(generator.DrawClubName(country));
            for (int i = 0; i < 18; i++)
            {
                var player = generator.GeneratePreviewPlayer(country, SaveData.PositionType.None);
                Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0,3} {1,-8} {2,-28} age {3,2}  rating sum {4,6:F1}  value {5}",
                    player.playerNumber, player.playerType, player.playerName + " " + player.playerSurname, player.age.currentAge,
                    player.playerStats.OverAllSum, SaveData.GetNicerCoinsPrint(player.GetPrice())));
            }
            return 0;
        }
        case "starting-squad" when positional.Count is 1 or 2:
        {
            // The 5 holds only when no tier is given: a failed TryParse sets tier to 0, but the
            // method returns before using it.
            int tier = 5;
            if (positional.Count == 2 && (!int.TryParse(positional[1], CultureInfo.InvariantCulture, out tier) || tier is < 1 or > 5))
                return Fail($"Unknown League tier '{positional[1]}'; use 1 to 5.");
            Console.WriteLine(StartingSquad.Json(Generator(seed), tier));
            return 0;
        }
        case "new-game-players" when positional.Count is 2 or 3:
        {
            int tier = 5;
            if (positional.Count == 3 && (!int.TryParse(positional[2], CultureInfo.InvariantCulture, out tier) || tier is < 1 or > 5))
                return Fail($"Unknown League tier '{positional[2]}'; use 1 to 5.");
            // The fixed year keeps the clock out of the state's date. The text is complete before
            // the write, so a failed generation leaves an existing file as it was.
            var text = NewGamePlayers.Json(Generator(seed, NewGamePlayers.ContentYear), tier, seed, firstId);
            File.WriteAllText(positional[1], text);
            Console.WriteLine(positional[1]);
            return 0;
        }
        case "economy" when positional.Count == 1:
            EconomyReport.Print(Generator(seed));
            return 0;
        default:
            return Fail("");
    }
}

// The slot number is cast straight to the enum, so the two numberings must agree. On false,
// country is only the enum's default, so callers must check the result first.
static bool TryCountry(string text, out SaveData.CountryCode country)
{
    bool ok = DevGenerator.TrySlot(text, out int slot);
    country = ok ? (SaveData.CountryCode)slot : default;
    return ok;
}

// The game state runs in an empty folder of its own, so no player's save is ever read or touched.
static DevGenerator Generator(int seed, int? year = null)
{
    var runtime = new Runtime(new HeadlessApplication(Directory.CreateTempSubdirectory("touchline-tool").FullName, "Touchline", "tool") { SystemLanguage = "en" }, seed);
    runtime.Scenes.Register("Tool", static _ => []);
    runtime.Scenes.LoadScene("Tool");
    runtime.Step(0);
    // Active is read only after the scene is loaded and stepped, because the objects below are
    // created in it.
    var scene = runtime.Scenes.Active!;
    var state = scene.CreateObject("SaveData").AddComponent<SaveData>();
    SaveData.instance = state;
    var calendar = CalendarSettings.Current;
    state.daysInWeek = calendar.daysInWeek;
    state.weeksInMonth = calendar.weeksInMonth;
    // Only new-game-players passes a year; the other commands start on 1 August of the clock's
    // year, so their date moves with it even under the same seed.
    state.currentDate = new SaveData.Date(1, 8, year ?? DateTime.Now.Year);
    // A starting value only: NewGamePlayers.Json replaces it with --first-id before it makes a
    // player.
    state.currentPlayerId = 1;
    // The state started a new game from the content; the tool makes its footballers afresh.
    state.playersForTransfers = [];
    state.playersForAcademy = [];
    state.playersBuildings = state.NewGameBuildings();
    state.EnsureCountryLists();
    var generator = scene.CreateObject("DevGenerator").AddComponent<DevGenerator>();
    generator.sd = state;
    // The team comes last because its nationality is looked up through the generator, and it must
    // be there before return: StartingSquad.Make copies its country code to the new club.
    state.playerTeam = new SaveData.Team { teamId = SaveData.PlayerTeamId, countryCode = generator.FindNationality(SaveData.CountryCode.GBR) };
    return generator;
}

// System.Text.Json skips public fields unless IncludeFields is set, so without it the player's
// field data would be missing from the print.
static void Print(SaveData.Player player) =>
    Console.WriteLine(JsonSerializer.Serialize(player, new JsonSerializerOptions { IncludeFields = true, WriteIndented = true }));

static int Fail(string message)
{
    if (message.Length > 0) Console.Error.WriteLine(message);
    Console.Error.WriteLine(Usage);
    return 2;
}
