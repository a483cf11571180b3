namespace Touchline.Game;

public partial class SaveData
{
    /// <summary>One of the club's facilities.</summary>
    public partial class PlayersBuilding
    {
        public BuildingType type;
        public int level;
    }

    /// <summary>The club badge: indices into the badge catalogue.</summary>
    public partial class Logo
    {
        public int primaryColorIndex;
        public int secondaryColorIndex;
        public int logoColorIndex;
        public int patternIndex;
        public int logoTypeIndex;
    }

    /// <summary>The club kit: indices into the kit catalogue.</summary>
    public partial class Dress
    {
        public int primaryColorIndex;
        public int secondaryColorIndex;
        public int patternIndex;
    }
}
