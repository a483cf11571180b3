using System.Text.Json;
using Touchline.Game.Content;

namespace Touchline.Game;

/// <summary>What a save file holds, read as the game reads it, or why the game could not use it.</summary>
public sealed record SaveCheckResult(string? Failure, SaveData.GameData Document, string Status)
{
    public bool Usable => Failure == null;
}

/// <summary>Reads a save file exactly as start-up does, without starting a game, to say what it holds.</summary>
public static class SaveCheck
{
    public static SaveCheckResult Read(string path, GameStateSettings settings, string productName, string buildVersion)
    {
        if (!File.Exists(path)) return Fail($"There is no save file at {path}.");
        byte[] file;
        try
        {
            file = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Fail($"{path} cannot be read: {e.Message}");
        }

        var offset = settings.ScrambleOffset;
        SaveData.GameData document;
        try
        {
            document = SaveFileFormat.Decode(file, offset);
        }
        catch (JsonException e)
        {
            return Fail(WhyUnreadable(path, file, settings, e));
        }
        if (document.apkName != productName)
            return Fail(document.apkName.Length == 0
                ? $"{path} names no product; it is not a {productName} save."
                : $"{path} was written by '{document.apkName}', not {productName}.");
        var (_, status) = SaveData.VersionStatus(document.version, buildVersion, document.changingOldToNew);
        return new SaveCheckResult(null, document, status);
    }

    /// <summary>A damaged file, or one scrambled with the other setting of this build's switch.</summary>
    private static string WhyUnreadable(string path, byte[] file, GameStateSettings settings, JsonException e)
    {
        var other = settings.crypt ? 0 : settings.cryptOffset;
        if (other != 0 || settings.crypt)
        {
            try
            {
                SaveFileFormat.Decode(file, other);
                return settings.crypt
                    ? $"{path} is a plain save, but this build reads scrambled saves (crypt is on)."
                    : $"{path} is scrambled, but this build reads plain saves (crypt is off).";
            }
            catch (JsonException)
            {
            }
        }
        var reason = e.Message.Split('\n')[0].Trim();
        return $"{path} is damaged: {reason}";
    }

    private static SaveCheckResult Fail(string reason) => new(reason, default, "");
}
