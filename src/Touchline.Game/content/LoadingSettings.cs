namespace Touchline.Game.Content;

/// <summary>Timing of the two loading screens' bar (content/ui/loading.json).</summary>
public sealed class LoadingSettings
{
    public const string File = "ui/loading.json";

    public static ContentCache<LoadingSettings> Cache { get; } = new(Load);

    /// <summary>The settings shipped with the game, read once.</summary>
    public static LoadingSettings Current => Cache.Value;

    /// <summary>x: seconds before loading starts; y: speed of the first phase; z: speed of the second.</summary>
    public Vec3 time;
    public bool firstPhase;
    public float menuSpeed;
    public float resetCheckSeconds;

    /// <summary>Reads and checks the settings; a missing, damaged or impossible file throws <see cref="ContentException"/>.</summary>
    public static LoadingSettings Load()
    {
        var s = ContentFile.Load<LoadingSettings>(File);
        if (!(s.time.x >= 0)) throw new ContentException(File, $"has time.x {s.time.x}; it must be 0 or more.");
        if (!(s.time.y > 0)) throw new ContentException(File, $"has time.y {s.time.y}; it must be more than 0.");
        if (!(s.time.z > 0)) throw new ContentException(File, $"has time.z {s.time.z}; it must be more than 0.");
        if (!(s.menuSpeed > 0)) throw new ContentException(File, $"has menuSpeed {s.menuSpeed}; it must be more than 0.");
        if (!(s.resetCheckSeconds > 0)) throw new ContentException(File, $"has resetCheckSeconds {s.resetCheckSeconds}; it must be more than 0.");
        return s;
    }
}
