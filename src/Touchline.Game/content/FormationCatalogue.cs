using Touchline.Game.Tactics;

namespace Touchline.Game.Content;

/// <summary>
/// The predefined formations every club picks from, the side's pitch areas they stand in and the
/// number of custom slots, from content/tactics/formations.json.
/// </summary>
public sealed class FormationCatalogue
{
    public const string File = "tactics/formations.json";

    public static ContentCache<FormationCatalogue> Cache { get; } = new(Load);

    /// <summary>The catalogue shipped with the game, read once.</summary>
    public static FormationCatalogue Current => Cache.Value;

    /// <summary>Outfield slots of a full team; the goalkeeper has a slot of his own.</summary>
    public const int OutfieldSlots = 10;

    public FormationLines lines = new();
    public int maxCustomFormations;
    public int defaultIndex;
    public List<PredefinedFormation> formations = [];

    /// <summary>Reads and checks the catalogue: every formation fills ten slots in areas the side has.</summary>
    public static FormationCatalogue Load()
    {
        var catalogue = ContentFile.Load<FormationCatalogue>(File);
        if (catalogue.formations.Count == 0) throw new ContentException(File, "lists no formations.");
        if (catalogue.maxCustomFormations < 0) throw new ContentException(File, "needs a maxCustomFormations of 0 or more.");
        for (int i = 0; i < catalogue.formations.Count; i++)
        {
            var slots = catalogue.formations[i].slots;
            if (slots.Count != OutfieldSlots) throw new ContentException(File, $"gives formation {i + 1} {slots.Count} slots; it needs {OutfieldSlots}.");
            foreach (var slot in slots)
                if (catalogue.lines.Find(slot.area).line < 0)
                    throw new ContentException(File, $"puts a slot of formation {i + 1} in {slot.area}, an area the side does not have.");
        }
        return catalogue;
    }

    /// <summary>The formation records of a new game: the predefined list in catalogue order and no custom ones yet.</summary>
    public SaveData.FormationsToSave NewGameFormations() => new()
    {
        defaultIndex = defaultIndex,
        formations = formations.ConvertAll(ToRecord),
        maxCustomFormations = maxCustomFormations,
        customFormations = [],
    };

    /// <summary>A predefined formation as a record: its points in slot order, its counters from its areas.</summary>
    public SaveData.FormationToSave ToRecord(PredefinedFormation formation)
    {
        var layout = FormationLayout.Empty(lines);
        foreach (var slot in formation.slots)
        {
            var (line, index) = lines.Find(slot.area);
            var areas = line switch { 0 => layout.DefAreas, 1 => layout.MidAreas, _ => layout.OffAreas };
            areas[index].Slots.Add(new LayoutSlot(slot.anchor, slot.offset));
        }
        return layout.ToFormation(formation.formationMode);
    }
}

/// <summary>A predefined formation as the catalogue gives it: its play mode and its ten slots.</summary>
public sealed class PredefinedFormation
{
    public SaveData.PlayModes formationMode;
    public List<FormationSlot> slots = [];
}

/// <summary>A slot: the area it stands in, its anchor in the area (fractions) and its offset from the anchor.</summary>
public sealed class FormationSlot
{
    public SaveData.PositionType area;
    public Vec2 anchor;
    public Vec2 offset;
}
