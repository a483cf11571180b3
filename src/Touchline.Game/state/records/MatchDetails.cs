namespace Touchline.Game;

public partial class SaveData
{
    /// <summary>A match event of one side, in time order.</summary>
    public partial struct MatchDataHighLight
    {
        public int minute;
        public int playerId;
        /// <summary>The second player (the assist of a goal); −1 when none.</summary>
        public int playerId2;
        public string playerName = "";
        public int playerNumber;
        public string playerName2 = "";
        public int playerNumber2;
        /// <summary>1 goal, 2 yellow card, 3 red card, 4 injury, 5 a side too short to go on; also the icon index.</summary>
        public int type;

        public MatchDataHighLight()
        {
        }
    }

    /// <summary>An after-match notice for team A.</summary>
    public partial struct ResultInfo
    {
        public string playerName = "";
        public int type;

        public ResultInfo()
        {
        }
    }

    /// <summary>One marker of a line-up as the match report draws it.</summary>
    public partial struct LineUpSave
    {
        public LineUpPos pos = new();
        public string pNum = "";
        public string pName = "";

        public LineUpSave()
        {
        }
    }

    /// <summary>Where a line-up marker sits: its pitch area, anchors and position relative to them.</summary>
    public partial struct LineUpPos
    {
        public string pName = "";
        public Vec2 aMax;
        public Vec2 aMin;
        public Vec2 aP;

        public LineUpPos()
        {
        }
    }
}
