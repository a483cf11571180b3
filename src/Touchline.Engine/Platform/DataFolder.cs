namespace Touchline.Engine;

/// <summary>
/// The persistent data folder, following the operating system's convention: XDG_DATA_HOME
/// (or ~/.local/share) on Linux, Application Support on macOS, the roaming AppData on Windows.
/// An explicit folder or an environment variable overrides it.
/// </summary>
public static class DataFolder
{
    public static string Resolve(string productName, string? explicitFolder = null, string? overrideVariable = null)
    {
        var chosen = explicitFolder;
        if (string.IsNullOrWhiteSpace(chosen) && overrideVariable != null)
            chosen = Environment.GetEnvironmentVariable(overrideVariable);
        var folder = string.IsNullOrWhiteSpace(chosen) ? Path.Combine(SystemDataRoot(), productName) : Path.GetFullPath(chosen);
        Directory.CreateDirectory(folder);
        return folder;
    }

    private static string SystemDataRoot()
    {
        if (OperatingSystem.IsWindows())
            return Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
            return Path.Combine(home, "Library", "Application Support");
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        return string.IsNullOrWhiteSpace(xdg) ? Path.Combine(home, ".local", "share") : xdg;
    }
}
