namespace Touchline.Game;

public partial class SaveData
{
    /// <summary>The formations of the player's club: the predefined ones and the user's own.</summary>
    public partial struct FormationsToSave
    {
        public int defaultIndex;
        public List<FormationToSave> formations = [];
        public int maxCustomFormations;
        public List<FormationToSave> customFormations = [];

        public FormationsToSave()
        {
        }
    }

    public partial struct FormationToSave
    {
        public PlayModes formationMode;
        public int[] formationNumbers = [];
        public List<FormationPointToSave> points = [];

        public FormationToSave()
        {
        }
    }

    /// <summary>A slot of a formation: its pitch area, its place within the area and its anchor.</summary>
    public partial struct FormationPointToSave
    {
        public PositionType areaType;
        public Vec3 positionInArea;
        public Vec2 anchor;
    }
}
