using Touchline.Engine;
using Touchline.Game.Content;

namespace Touchline.Game;

/// <summary>
/// The translation table and the current interface language: every text the user reads is looked
/// up here by its key. One object in the game scene, tagged "Localisation" and reached through
/// <see cref="Instance"/>; the labels that show keys carry a <see cref="GetLocation"/>.
/// </summary>
public sealed partial class Location : Component
{
    public const string ObjectTag = "Localisation";

    /// <summary>Labels on objects with this tag follow a change of language at once.</summary>
    public const string TextToChangeTag = "TextToChange";

    public const string MissingSuffix = " - Missing!";

    public const string DefaultDocument = "localisation/translations.json";

    public static Location? Instance { get; private set; }

    /// <summary>The document shipped with the game, read once.</summary>
    public static ContentCache<LangData> DefaultTable { get; } = new(() => LoadTable(DefaultDocument));

    /// <summary>The design-time document, relative to the content folder.</summary>
    public string locales = DefaultDocument;

    public LangData langData = new();

    /// <summary>The fonts for Russian and for every other language; the labels switch only when both are set.</summary>
    public FontChoice? fontInRussian;
    public FontChoice? otherFont;

    /// <summary>Index of the current language (see <see cref="Languages"/>).</summary>
    public int currentLocation;

    // The first entry of each key, as the look-up takes the first match in document order.
    private readonly Dictionary<string, Word> firstById = new(StringComparer.Ordinal);
    private readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);

    protected override void OnEnable() => Instance = this;

    // The scene builder reads the document first, so a damaged one stops start-up; a table made
    // any other way is read when it starts.
    protected override void Start()
    {
        if (firstById.Count == 0) Read();
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Reads the document; one that is missing or does not parse throws <see cref="ContentException"/> naming it.</summary>
    public void Read()
    {
        langData = locales == DefaultDocument ? DefaultTable.Value : LoadTable(locales);
        firstById.Clear();
        foreach (var w in langData.stringresources.strings.word)
            if (w?.id != null) firstById.TryAdd(w.id, w);
    }

    private static LangData LoadTable(string document)
    {
        var table = ContentFile.Load<LangData>(document);
        table.stringresources ??= new Stringresources();
        table.stringresources.strings ??= new Strings();
        table.stringresources.strings.word ??= [];
        return table;
    }

    /// <summary>The entry of a key, or null; an empty table is read again first.</summary>
    public Word? Find(string key)
    {
        if (langData.stringresources?.strings?.word is not { Count: > 0 }) Read();
        return firstById.GetValueOrDefault(key ?? "");
    }

    /// <summary>True when the key is a placeholder for "no text": empty or "|".</summary>
    public static bool IsNoKey(string? key) => string.IsNullOrEmpty(key) || key == "|";

    /// <summary>
    /// The text of a key in the current language with "[X]" and "[Y]" filled (each only when its
    /// value is not empty). An unknown key gives the key followed by " - Missing!"; "|" and an
    /// empty key give an empty text.
    /// </summary>
    public string Translate(string key, string x = "", string y = "")
    {
        var word = Find(key);
        if (word == null) return IsNoKey(key) ? "" : Missing(key);
        return Fill(word.Column(currentLocation), x, y);
    }

    /// <summary>Fills "[X]" and "[Y]"; an empty value leaves its placeholder as it is.</summary>
    public static string Fill(string text, string? x, string? y)
    {
        if (!string.IsNullOrEmpty(x)) text = text.Replace("[X]", x, StringComparison.Ordinal);
        if (!string.IsNullOrEmpty(y)) text = text.Replace("[Y]", y, StringComparison.Ordinal);
        return text;
    }

    /// <summary>What a missing key shows; each missing key is logged once.</summary>
    private string Missing(string key)
    {
        if (reportedMissing.Add(key)) Runtime.Log.Warning($"Translation missing for the key '{key}' in {locales}");
        return key + MissingSuffix;
    }
}
