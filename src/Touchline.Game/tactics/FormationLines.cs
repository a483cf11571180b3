namespace Touchline.Game.Tactics;

/// <summary>
/// The pitch areas of one side in their three lines, each line's areas in order. The order of slots
/// — defence, midfield, attack, each area in turn — follows these lists.
/// </summary>
public sealed class FormationLines
{
    public List<SaveData.PositionType> defence = [];
    public List<SaveData.PositionType> midfield = [];
    public List<SaveData.PositionType> attack = [];

    /// <summary>Which line (0 defence, 1 midfield, 2 attack) and which place within it an area type has; (−1, −1) when the side has no such area.</summary>
    public (int line, int index) Find(SaveData.PositionType areaType)
    {
        int i = defence.IndexOf(areaType);
        if (i >= 0) return (0, i);
        i = midfield.IndexOf(areaType);
        if (i >= 0) return (1, i);
        i = attack.IndexOf(areaType);
        return i >= 0 ? (2, i) : (-1, -1);
    }
}
