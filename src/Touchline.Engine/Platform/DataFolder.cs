namespace Touchline.Engine;

/// <summary>
/// The persistent data folder, following the operating system's convention: XDG_DATA_HOME
/// (or ~/.local/share) on Linux, Application Support on macOS, the roaming AppData on Windows.
/// An explicit folder wins over the override variable, which wins over the convention.
/// </summary>
public static class DataFolder
{
    /// <summary>The folder, created when missing. <paramref name="environment"/> reads variables (the process's when null).</summary>
    public static string Resolve(string productName, string? explicitFolder = null, string? overrideVariable = null, Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        var chosen = explicitFolder;
        if (string.IsNullOrWhiteSpace(chosen) && overrideVariable != null)
            chosen = environment(overrideVariable);
        var folder = string.IsNullOrWhiteSpace(chosen) ? Path.Combine(SystemDataRoot(environment), productName) : Path.GetFullPath(chosen);
        Directory.CreateDirectory(folder);
        return folder;
    }

    private static string SystemDataRoot(Func<string, string?> environment)
    {
        if (OperatingSystem.IsWindows())
            return Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
            return Path.Combine(home, "Library", "Application Support");
        // The convention allows only an absolute XDG_DATA_HOME; a relative one is ignored.
        var xdg = environment("XDG_DATA_HOME");
        return string.IsNullOrWhiteSpace(xdg) || !Path.IsPathRooted(xdg) ? Path.Combine(home, ".local", "share") : xdg;
    }
}
