namespace Touchline.Game.Content;

/// <summary>The game state's design-time switches and new-game values (content/state/game-state.json).</summary>
public sealed class GameStateSettings
{
    public const string File = "state/game-state.json";

    public static ContentCache<GameStateSettings> Cache { get; } = new(Load);

    /// <summary>The settings shipped with the game, read once.</summary>
    public static GameStateSettings Current => Cache.Value;

    /// <summary>Scramble the save text by moving every character up by <see cref="cryptOffset"/>.</summary>
    public bool crypt;
    public int cryptOffset;
    public bool resetSaveAfterStarts;
    public bool unlockedAll;
    public bool debugPlayers;
    public int targetFrameRate;
    public float musicVolumeScale;
    public float soundVolumeScale;
    public long startCoins;
    public long unlockedAllCoins;
    public int startDay;
    public int startMonth;
    public int academyWeeksMin;
    public int academyWeeksMax;
    public float warningMarkerSeconds;
    public float warningMarkerRise;

    /// <summary>The offset the save file is read and written with: 0 when scrambling is off.</summary>
    public int ScrambleOffset => crypt ? cryptOffset : 0;

    public static GameStateSettings Load()
    {
        var s = ContentFile.Load<GameStateSettings>(File);
        if (s.crypt && s.cryptOffset is <= 0 or > 0x7FF)
            throw new ContentException(File, $"has cryptOffset {s.cryptOffset}; scrambling needs 1 to 2047.");
        if (s.targetFrameRate <= 0) throw new ContentException(File, "needs a positive targetFrameRate.");
        if (s.startMonth is < 1 or > 12 || s.startDay < 1) throw new ContentException(File, "needs a startDay of 1 or more and a startMonth of 1 to 12.");
        if (s.academyWeeksMin < 0 || s.academyWeeksMax < s.academyWeeksMin)
            throw new ContentException(File, "needs 0 <= academyWeeksMin <= academyWeeksMax.");
        if (!(s.warningMarkerSeconds > 0)) throw new ContentException(File, "needs a positive warningMarkerSeconds.");
        return s;
    }
}
