using System.Reflection;

namespace Touchline.Game.Scenes;

/// <summary>The game's name and version as the window, the log and the save file state them.</summary>
public static class GameIdentity
{
    public const string ProductName = "Touchline";

    /// <summary>The build's version ("1.0.0"), without the source revision the build may append.</summary>
    public static string Version { get; } = ReadVersion();

    private static string ReadVersion()
    {
        var informational = typeof(GameIdentity).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (string.IsNullOrEmpty(informational)) return typeof(GameIdentity).Assembly.GetName().Version?.ToString(3) ?? "0.0.0";
        var plus = informational.IndexOf('+', StringComparison.Ordinal);
        return plus < 0 ? informational : informational[..plus];
    }
}
