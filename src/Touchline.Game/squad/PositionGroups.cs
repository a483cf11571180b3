namespace Touchline.Game.Squad;

/// <summary>The three lines a natural position belongs to; ratings are drawn and shared out by line.</summary>
public enum PositionGroup
{
    None,
    Defence,
    Midfield,
    Attack,
}

public static class PositionGroups
{
    /// <summary>Goalkeeper and back four defend, wingers and centre forward attack, the rest is midfield; None and Sub belong to no line.</summary>
    public static PositionGroup Of(SaveData.PositionType position) => position switch
    {
        SaveData.PositionType.GoalMan or SaveData.PositionType.LB or SaveData.PositionType.CB or SaveData.PositionType.RB => PositionGroup.Defence,
        SaveData.PositionType.LM or SaveData.PositionType.CM or SaveData.PositionType.RM or SaveData.PositionType.DM or SaveData.PositionType.AM => PositionGroup.Midfield,
        SaveData.PositionType.LW or SaveData.PositionType.CF or SaveData.PositionType.RW => PositionGroup.Attack,
        _ => PositionGroup.None,
    };
}
