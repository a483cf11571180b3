namespace Touchline.Game;

// Records that come with the game's content and are never saved.
public partial class SaveData
{
    /// <summary>A country of a region's flag list; the images are content names of the small and large flags.</summary>
    public partial struct CountryData
    {
        public CountryCode code;
        public string sprite = "";
        public string spriteBig = "";

        public CountryData()
        {
        }
    }

    /// <summary>The injury tables: weights per injury type and size in percent, and per-type rows of punishments.</summary>
    public partial struct InjuryPunishment
    {
        public List<int> typeChance = [];
        public List<int> sizeChance = [];
        public List<Vec4> potentialPunishment = [];
        public List<Vec4> dayPunishmentMin = [];
        public List<Vec4> dayPunishmentMax = [];

        public InjuryPunishment()
        {
        }
    }
}
