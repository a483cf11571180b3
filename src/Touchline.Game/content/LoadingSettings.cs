namespace Touchline.Game.Content;

/// <summary>Timing of the loading screen's bar (content/ui/loading.json).</summary>
public sealed class LoadingSettings
{
    public const string File = "ui/loading.json";

    public float waitSeconds;
    public float barSpeed;

    /// <summary>Reads and checks the settings; a missing, damaged or impossible file throws <see cref="ContentException"/>.</summary>
    public static LoadingSettings Load()
    {
        var settings = ContentFile.Load<LoadingSettings>(File);
        if (!(settings.waitSeconds >= 0)) throw new ContentException(File, $"has waitSeconds {settings.waitSeconds}; it must be 0 or more.");
        if (!(settings.barSpeed > 0)) throw new ContentException(File, $"has barSpeed {settings.barSpeed}; it must be more than 0.");
        return settings;
    }
}
