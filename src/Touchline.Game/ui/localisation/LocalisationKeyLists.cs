using Touchline.Game.Content;

namespace Touchline.Game;

/// <summary>
/// The design-time lists of keys that screens pick by a value (content/localisation/key-lists.json):
/// month names by month number, competition names by competition number, weather, strategies,
/// positions, form letters, facilities, after-match notices, sale warnings and language names.
/// "|" marks an index that has no text.
/// </summary>
public sealed class LocalisationKeyLists
{
    public const string File = "localisation/key-lists.json";

    public static ContentCache<LocalisationKeyLists> Cache { get; } = new(Load);

    /// <summary>The lists shipped with the game, read once.</summary>
    public static LocalisationKeyLists Current => Cache.Value;

    public List<string> months = [];
    public List<string> competitions = [];
    public List<string> weather = [];
    public List<string> strategies = [];
    public List<string> positions = [];
    public List<string> positionNames = [];
    public List<string> form = [];
    public List<string> buildings = [];
    public List<string> buildingInfos = [];
    public List<string> notices = [];
    public List<string> noticeY = [];
    public List<string> saleWarnings = [];
    public List<string> languages = [];

    /// <summary>Every list by its name in the file.</summary>
    public IEnumerable<(string Name, List<string> Keys)> All() =>
    [
        (nameof(months), months), (nameof(competitions), competitions), (nameof(weather), weather),
        (nameof(strategies), strategies), (nameof(positions), positions), (nameof(positionNames), positionNames),
        (nameof(form), form), (nameof(buildings), buildings), (nameof(buildingInfos), buildingInfos),
        (nameof(notices), notices), (nameof(saleWarnings), saleWarnings), (nameof(languages), languages),
    ];

    /// <summary>Reads and checks the lists; a missing, damaged or short file throws <see cref="ContentException"/>.</summary>
    public static LocalisationKeyLists Load()
    {
        var lists = ContentFile.Load<LocalisationKeyLists>(File);
        Require(lists.months, nameof(months), 13);
        Require(lists.competitions, nameof(competitions), 6);
        Require(lists.weather, nameof(weather), 5);
        Require(lists.strategies, nameof(strategies), 5);
        Require(lists.positions, nameof(positions), 14);
        Require(lists.positionNames, nameof(positionNames), 14);
        Require(lists.form, nameof(form), 4);
        Require(lists.buildings, nameof(buildings), 5);
        Require(lists.buildingInfos, nameof(buildingInfos), 5);
        Require(lists.notices, nameof(notices), 9);
        Require(lists.noticeY, nameof(noticeY), lists.notices.Count);
        Require(lists.saleWarnings, nameof(saleWarnings), 4);
        Require(lists.languages, nameof(languages), Languages.Count);
        return lists;
    }

    private static void Require(List<string>? list, string name, int count)
    {
        if (list == null || list.Count < count)
            throw new ContentException(File, $"has {list?.Count ?? 0} entries in '{name}'; it needs {count}.");
    }

    /// <summary>Entry <paramref name="index"/>, or "|" (no text) outside the list.</summary>
    public static string At(List<string> list, int index) => index >= 0 && index < list.Count ? list[index] : "|";
}
