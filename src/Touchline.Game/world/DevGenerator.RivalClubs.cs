using Touchline.Game.Content;

namespace Touchline.Game.World;

public sealed partial class DevGenerator
{
    /// <summary>
    /// Makes one rival club for a competition entry and puts it into the registry: a country not yet
    /// given out <paramref name="perCountry"/> times, a new name of that country, a badge and a kit
    /// no other club wears, and a squad of two players for every natural position rated within
    /// <paramref name="stats"/>. The club takes the next club id unless <paramref name="teamId"/> is given.
    /// </summary>
    public SaveData.Team GenerateRivalClub(EnemyTeamData registry, RivalGenerationSettings settings, Int2? league, Int2 stats, int perCountry, int? teamId = null)
    {
        var rng = Rng;
        var state = sd;
        var today = state.currentDate;

        Int2 nationality;
        SaveData.CountryCode code;
        var countries = NamedCountries();
        if (countries.Count == 0) throw new InvalidOperationException("No country has name tables to make clubs from.");
        do
        {
            var region = rng.R(0, 2);
            var list = CountryList(region);
            nationality = new Int2(region, list.Count == 0 ? 0 : rng.R(0, list.Count - 1));
        }
        while (!countries.Contains(nationality) || registry.GetTeamsWithCountryCode(nationality).Count >= perCountry);
        TryGetCountry(nationality, out code);

        var name = DrawClubName(code);
        for (var tries = 0; registry.HasAnyTeamSameTeamName(name); tries++)
            name = tries < 200 ? DrawClubName(code) : DrawClubName(code) + " " + (tries - 198);

        SaveData.Logo logo;
        do
        {
            logo = new SaveData.Logo
            {
                primaryColorIndex = rng.R(0, settings.primaryColors - 1),
                secondaryColorIndex = rng.R(0, settings.secondaryColors - 1),
                patternIndex = rng.R(0, settings.badgePatterns - 1),
                logoTypeIndex = rng.R(0, settings.badgeLogos - 1),
            };
        }
        while (SameBadgeWorn(registry, logo));
        SaveData.Dress dress;
        do
        {
            dress = new SaveData.Dress
            {
                primaryColorIndex = logo.primaryColorIndex,
                secondaryColorIndex = logo.secondaryColorIndex,
                patternIndex = rng.R(0, settings.dressPatterns - 1),
            };
        }
        while (SameKitWorn(registry, dress) && KitsLeft(registry, dress, settings));

        var team = new SaveData.Team
        {
            countryCode = nationality,
            teamName = name,
            logo = logo,
            dress = dress,
            players = GenerateSquad(code, nationality, settings.squadSize, stats, settings.contractDays),
            teamStats = new SaveData.TeamStats(),
            seasonData = [],
            latestReloadDate = today,
            teamFormationIndex = rng.R(0, settings.formations - 1),
            leagueIds = league is { } entry ? [entry] : [],
        };
        team.teamId = teamId ?? state.CurrentTeamId;
        registry.SetTeamIntoPacks(team);
        return team;
    }

    /// <summary>
    /// A squad of <paramref name="size"/> players of a country: two for each natural position in
    /// turn, unique names and shirt numbers, ages with a retirement age, all nine ratings within
    /// <paramref name="stats"/>, a contract from today, and one captain.
    /// </summary>
    public List<SaveData.Player> GenerateSquad(SaveData.CountryCode code, Int2 nationality, int size, Int2 stats, IntRange contractDays)
    {
        var rng = Rng;
        var s = Settings;
        var today = sd.currentDate;
        var squad = new List<SaveData.Player>();
        var leader = rng.R(0, size - 1);
        for (var i = 0; i < size; i++)
        {
            var player = NewPlayer();
            (player.playerName, player.playerSurname) = DrawUniqueName(code, squad);
            player.playerNumber = DrawUniqueNumber(squad);
            player.age.zeroAge = rng.R(s.zeroAge.x, s.zeroAge.y);
            player.age.peakAge = rng.R(s.peakAge.x, s.peakAge.y);
            player.age.currentAge = rng.R(18, player.age.zeroAge - 1);
            player.playerStats.potential = DrawPotential(player.age.currentAge);
            DrawRatings(ref player.playerStats, stats.x, stats.y);
            RoundToHundredths(ref player.playerStats);
            player.playerStats.contract.contractStartDate = today;
            player.playerStats.contract.contractEndDate = today + rng.R(contractDays.x, contractDays.y);
            player.playerType = (SaveData.PositionType)(i / 2 % 12 + 1);
            player.currentType = SaveData.PositionType.None;
            player.isLeader = i == leader;
            player.playerId = NextPlayerId();
            player.countryCode = nationality;
            squad.Add(player);
        }
        return squad;
    }

    /// <summary>
    /// Shipped clubs keep their ratings to two decimals: the rival world is most of every save, and
    /// the digits beyond change nothing a player could see.
    /// </summary>
    private static void RoundToHundredths(ref SaveData.Stats s)
    {
        static float R(float v) => MathF.Round(v, 2, MidpointRounding.ToEven);
        s.potential = R(s.potential);
        (s.attackStat.shooting, s.attackStat.passing, s.attackStat.evading) = (R(s.attackStat.shooting), R(s.attackStat.passing), R(s.attackStat.evading));
        (s.defenseStat.catching, s.defenseStat.interurupting, s.defenseStat.blocking) = (R(s.defenseStat.catching), R(s.defenseStat.interurupting), R(s.defenseStat.blocking));
        ref var physical = ref s.physicalStat;
        physical.speed.defSpeed = MathF.Round(physical.speed.defSpeed, 4, MidpointRounding.ToEven);
        physical.regeneration = R(physical.regeneration);
        physical.stamina.max = R(physical.stamina.max);
        physical.stamina.Current = physical.stamina.max;
    }

    /// <summary>The nationalities (region, index) whose country has first names, surnames and club names.</summary>
    public HashSet<Int2> NamedCountries()
    {
        var named = new HashSet<Int2>();
        for (var region = 0; region <= 2; region++)
        {
            var list = CountryList(region);
            for (var i = 0; i < list.Count; i++)
            {
                var slot = (int)list[i].code;
                if (slot < orderedTeamToUse.Length && orderedTeamToUse[slot].teams is { Count: > 0 }
                    && DistinctNamePairs(list[i].code) > Settings.shirtNumbers.y)
                    named.Add(new Int2(region, i));
            }
        }
        return named;
    }

    // Two clubs never share a badge: the same colours, pattern and figure.
    private static bool SameBadgeWorn(EnemyTeamData registry, SaveData.Logo logo) =>
        registry.GetAllEnemyTeams().Exists(t => t.logo.primaryColorIndex == logo.primaryColorIndex
            && t.logo.secondaryColorIndex == logo.secondaryColorIndex && t.logo.patternIndex == logo.patternIndex
            && t.logo.logoTypeIndex == logo.logoTypeIndex);

    private static bool SameKitWorn(EnemyTeamData registry, SaveData.Dress dress) =>
        registry.GetAllEnemyTeams().Exists(t => t.dress.primaryColorIndex == dress.primaryColorIndex
            && t.dress.secondaryColorIndex == dress.secondaryColorIndex && t.dress.patternIndex == dress.patternIndex);

    // The kit shares the badge's colours, so only the pattern can differ; when every pattern of
    // these colours is worn already a repeated kit is accepted.
    private static bool KitsLeft(EnemyTeamData registry, SaveData.Dress dress, RivalGenerationSettings settings) =>
        registry.GetAllEnemyTeams().Count(t => t.dress.primaryColorIndex == dress.primaryColorIndex
            && t.dress.secondaryColorIndex == dress.secondaryColorIndex) < settings.dressPatterns;
}

public sealed partial class DevGenerator
{
    /// <summary>New ages: a retirement age, a peak age and a current age below retirement.</summary>
    public void RedrawAges(SaveData.Player player)
    {
        var rng = Rng;
        var s = Settings;
        player.age.zeroAge = rng.R(s.zeroAge.x, s.zeroAge.y);
        player.age.peakAge = rng.R(s.peakAge.x, s.peakAge.y);
        player.age.currentAge = rng.R(18, player.age.zeroAge - 1);
    }

    /// <summary>New ratings within the bounds, shared by the player's line like the market's when <paramref name="byLine"/> is set.</summary>
    public void Rerate(SaveData.Player player, float lo, float hi, bool byLine)
    {
        if (byLine) DrawRatings(ref player.playerStats, Squad.PositionGroups.Of(player.playerType), lo, hi, Settings.transfer.shares);
        else DrawRatings(ref player.playerStats, lo, hi);
    }
}
