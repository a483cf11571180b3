namespace Touchline.Game.Tactics;

/// <summary>One slot of a layout being edited: where it is anchored in its area and how far it stands from the anchor.</summary>
public readonly record struct LayoutSlot(Vec2 anchor, Vec2 offset);

/// <summary>One pitch area of a layout with the slots standing in it, in the order they were added.</summary>
public sealed class LayoutArea(SaveData.PositionType areaType)
{
    public SaveData.PositionType AreaType { get; } = areaType;
    public List<LayoutSlot> Slots { get; } = [];
}

/// <summary>
/// A side's formation as the line-up editor holds it: its areas in the three lines. Counting its
/// slots gives the formation's five counters, and it can be stored as a formation record.
/// </summary>
public sealed class FormationLayout
{
    public List<LayoutArea> DefAreas { get; } = [];
    public List<LayoutArea> MidAreas { get; } = [];
    public List<LayoutArea> OffAreas { get; } = [];

    /// <summary>Index of each counter: defenders, defensive midfielders, midfielders, attacking midfielders, forwards.</summary>
    public const int Defenders = 0, DefensiveMidfielders = 1, Midfielders = 2, AttackingMidfielders = 3, Forwards = 4;

    /// <summary>An empty layout with one area per type of the side's lines.</summary>
    public static FormationLayout Empty(FormationLines lines)
    {
        var layout = new FormationLayout();
        layout.DefAreas.AddRange(lines.defence.Select(t => new LayoutArea(t)));
        layout.MidAreas.AddRange(lines.midfield.Select(t => new LayoutArea(t)));
        layout.OffAreas.AddRange(lines.attack.Select(t => new LayoutArea(t)));
        return layout;
    }

    /// <summary>
    /// Lays a formation record out: each point joins the first area of its type (defence first, then
    /// attack, then midfield, as on the pitch); a point whose type the side lacks is skipped.
    /// </summary>
    public static FormationLayout From(SaveData.FormationToSave formation, FormationLines lines)
    {
        var layout = Empty(lines);
        foreach (var point in formation.points ?? [])
        {
            var area = layout.DefAreas.Find(a => a.AreaType == point.areaType)
                ?? layout.OffAreas.Find(a => a.AreaType == point.areaType)
                ?? layout.MidAreas.Find(a => a.AreaType == point.areaType);
            area?.Slots.Add(new LayoutSlot(point.anchor, new Vec2(point.positionInArea.x, point.positionInArea.y)));
        }
        return layout;
    }

    /// <summary>Every slot in slot order: defence, midfield, attack, each area's slots in order.</summary>
    public IEnumerable<(SaveData.PositionType areaType, LayoutSlot slot)> SlotsInOrder() =>
        DefAreas.Concat(MidAreas).Concat(OffAreas).SelectMany(a => a.Slots.Select(s => (a.AreaType, s)));

    /// <summary>
    /// The five counters: every defence slot counts as a defender, a midfield slot as a defensive or
    /// attacking midfielder when its area is DM or AM and as a midfielder otherwise, every attack slot
    /// as a forward.
    /// </summary>
    public int[] CountNumbers()
    {
        var numbers = new int[5];
        foreach (var area in DefAreas) numbers[Defenders] += area.Slots.Count;
        foreach (var area in MidAreas)
        {
            int counter = area.AreaType switch
            {
                SaveData.PositionType.DM => DefensiveMidfielders,
                SaveData.PositionType.AM => AttackingMidfielders,
                _ => Midfielders,
            };
            numbers[counter] += area.Slots.Count;
        }
        foreach (var area in OffAreas) numbers[Forwards] += area.Slots.Count;
        return numbers;
    }

    /// <summary>The layout as a custom formation record: always the balanced play mode, points in slot order.</summary>
    public SaveData.FormationToSave ToCustomFormation() => new()
    {
        formationMode = SaveData.PlayModes.Balanced,
        formationNumbers = CountNumbers(),
        points = SlotsInOrder().Select(s => new SaveData.FormationPointToSave
        {
            areaType = s.areaType,
            positionInArea = new Vec3(s.slot.offset.x, s.slot.offset.y, 0f),
            anchor = s.slot.anchor,
        }).ToList(),
    };
}
