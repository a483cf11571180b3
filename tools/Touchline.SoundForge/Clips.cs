namespace Touchline.SoundForge;

/// <summary>One clip of the game: its file name and how it is made.</summary>
internal sealed record Clip(string Name, Func<float[]> Render);

internal static class Clips
{
    public static readonly IReadOnlyList<Clip> All =
    [
        new("click", ClickSound.Render),
        new("whistle", WhistleSound.Render),
        new("crowd", CrowdSound.Render),
    ];

    /// <summary>content/audio of the repository this tool sits in.</summary>
    public static string DefaultFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Touchline.slnx"))) return Path.Combine(dir.FullName, "content", "audio");
        return Path.Combine(Directory.GetCurrentDirectory(), "content", "audio");
    }
}
