using System.Globalization;

namespace Touchline.Game;

/// <summary>
/// The save file on disk: "SaveData.json" in the data folder. It is replaced atomically, so a
/// game that dies while saving keeps the previous save; and a save that cannot be loaded is moved
/// aside under a dated name instead of being deleted, so no career is lost to a damaged file.
/// </summary>
internal static class SaveFile
{
    public const string FileName = "SaveData.json";

    public static string PathIn(string dataFolder) => Path.Combine(dataFolder, FileName);

    /// <summary>Writes the bytes to a temporary file beside the save, flushes it to the disk, then renames it over the save.</summary>
    public static void WriteAtomically(string path, ReadOnlySpan<byte> bytes)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        var temporary = Path.Combine(folder, $".{Path.GetFileName(path)}.{Environment.ProcessId}.tmp");
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    /// <summary>
    /// Moves a save that could not be loaded to "SaveData.unreadable-YYYYMMDD-HHMMSS.json" beside it
    /// (with a number added if that name is taken) and gives the new path; null when there was no file.
    /// </summary>
    public static string? MoveAside(string path, DateTime now)
    {
        if (!File.Exists(path)) return null;
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        var stem = Path.GetFileNameWithoutExtension(path) + ".unreadable-" + now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = Path.Combine(folder, stem + ".json");
        for (var n = 2; File.Exists(target); n++) target = Path.Combine(folder, $"{stem}-{n}.json");
        File.Move(path, target);
        return target;
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
