namespace Touchline.Game;

public partial class SaveData
{
    /// <summary>Volume state of the music or the sound effects.</summary>
    public partial struct Audio
    {
        public bool mutedByButton;
        /// <summary>0 to 1.</summary>
        public float volume;
        /// <summary>The volume before the last mute, restored when unmuting.</summary>
        public float lastVolume;
    }

    public partial struct Tutorial
    {
        public int currentIndex;
        public int currentCheckpointIndex;
    }
}
