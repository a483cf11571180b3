using Touchline.Game.Content;

namespace Touchline.Game.World;

/// <summary>
/// The offline making of the whole rival world: for every competition entry of the settings its
/// clubs, graded by the entry's rating bounds, then the first-match opponent (id 9998), poured
/// into packs. Clubs take their ids from 1, players from the first id the new game's own
/// footballers leave free.
/// </summary>
public static class RivalWorld
{
    /// <summary>Generates every rival club into the world's registry; returns the number made.</summary>
    public static int Generate(GameWorld world, RivalGenerationSettings settings, SaveData.Date today, int firstPlayerId)
    {
        world.MakeCurrent();
        var sd = world.State;
        sd.currentDate = today;
        sd.currentTeamId = 1;
        sd.currentPlayerId = firstPlayerId;
        var registry = world.Rivals;
        registry.maxTeamsPerPack = settings.maxTeamsPerPack;
        var total = settings.TotalClubs;
        registry.enemyTeamPacks = [];
        for (var i = 0; i < (total + settings.maxTeamsPerPack - 1) / settings.maxTeamsPerPack; i++) registry.enemyTeamPacks.Add(new EnemyTeamDataPack());

        var countries = world.Generator.NamedCountries().Count;
        if (countries == 0) throw new InvalidOperationException("No country has name tables to make clubs from.");
        // Every club must find a country with room left.
        var perCountry = Math.Max(settings.clubsPerCountry, (total + countries - 1) / countries);

        foreach (var tier in settings.tiers)
            for (var i = 0; i < tier.clubs; i++)
                world.Generator.GenerateRivalClub(registry, settings, tier.league, tier.stats, perCountry);
        world.Generator.GenerateRivalClub(registry, settings, null, settings.firstMatchOpponent.stats, perCountry, SaveData.FirstFriendlyTeamId);
        return registry.GetAllEnemyTeams().Count;
    }
}
