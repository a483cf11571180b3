namespace Touchline.Game.Content;

/// <summary>
/// Every design-time file the game ships, read and checked while the game scene is built and
/// before the game state starts, so a missing or damaged one stops start-up with its name.
/// A new content file gets its loader's cache added here.
/// </summary>
public static class StartupContent
{
    public static IReadOnlyList<IStartupContent> All { get; } =
    [
        LoadingSettings.Cache,
        LocalisationFonts.Cache,
        Location.DefaultTable,
        LocalisationKeyLists.Cache,
        GameStateSettings.Cache,
        CalendarSettings.Cache,
        CountryLists.Cache,
        NameTables.Cache,
        NewGameContent.Cache,
        GeneratorSettings.Cache,
        DevelopmentSettings.Cache,
        InjuryTables.Cache,
        PositionTables.Cache,
        FacilityCatalogue.Cache,
        FormationCatalogue.Cache,
        CompetitionContent.Cache,
        OffScreenMatchContent.Cache,
        SponsorContent.Cache,
        RivalPacks.Cache,
    ];

    /// <summary>Reads every file afresh; the first broken one throws <see cref="ContentException"/> naming it.</summary>
    public static void Load()
    {
        foreach (var content in All) content.Reload();
    }
}
