namespace Touchline.Game.Content;

/// <summary>Where the design-time content sits: the content folder copied beside the game's binaries.</summary>
public static class ContentPaths
{
    public static string Root { get; set; } = Path.Combine(AppContext.BaseDirectory, "content");

    public static string Get(params string[] parts) => Path.Combine([Root, .. parts]);
}
