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
    /// Lays a formation record out: each point joins the side's area of its type, in the order the
    /// points come; a point whose type the side lacks is skipped.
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

    /// <summary>The area list of a line: 0 defence, 1 midfield, 2 attack.</summary>
    public List<LayoutArea> Line(int line) => line switch { 0 => DefAreas, 1 => MidAreas, _ => OffAreas };

    /// <summary>The area and the place within it of slot <paramref name="slotIndex"/> in slot order.</summary>
    public bool TryFindSlot(int slotIndex, out LayoutArea area, out int indexInArea)
    {
        int remaining = slotIndex;
        foreach (var candidate in DefAreas.Concat(MidAreas).Concat(OffAreas))
        {
            if (remaining >= 0 && remaining < candidate.Slots.Count)
            {
                area = candidate;
                indexInArea = remaining;
                return true;
            }
            remaining -= candidate.Slots.Count;
        }
        area = null!;
        indexInArea = -1;
        return false;
    }

    /// <summary>Takes a slot out of its area and adds it, at its new place, as the last slot of the target area.</summary>
    public void MoveSlot(int slotIndex, int line, int areaIndex, LayoutSlot slot)
    {
        if (!TryFindSlot(slotIndex, out var from, out int index)) return;
        from.Slots.RemoveAt(index);
        Line(line)[areaIndex].Slots.Add(slot);
    }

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
    public SaveData.FormationToSave ToCustomFormation() => ToFormation(SaveData.PlayModes.Balanced);

    /// <summary>The layout as a formation record with the given play mode, points in slot order.</summary>
    public SaveData.FormationToSave ToFormation(SaveData.PlayModes mode) => new()
    {
        formationMode = mode,
        formationNumbers = CountNumbers(),
        points = SlotsInOrder().Select(s => new SaveData.FormationPointToSave
        {
            areaType = s.areaType,
            positionInArea = new Vec3(s.slot.offset.x, s.slot.offset.y, 0f),
            anchor = s.slot.anchor,
        }).ToList(),
    };
}
