namespace Touchline.Game;

public partial class SaveData
{
    public const string GoodStatus = "<color=#00F000>Good</color>";
    public const string CorruptedStatus = "<color=#F00000>May be corrupted.</color>";
    public const string UnknownVersionText = "<color=#F00000> unknown save version</color>";

    /// <summary>The loaded save's version as the version label shows it (with colour markup).</summary>
    public string LoadedVersionText { get; private set; } = "";

    /// <summary>"Good" in green, or "May be corrupted." in red.</summary>
    public string SaveStatusText { get; private set; } = "";

    /// <summary>The live-match controller's version label.</summary>
    public string VersionLabel =>
        "Game version: " + version + " <br>Loaded save version: " + LoadedVersionText + " <br>Save status: " + SaveStatusText;

    /// <summary>Sets the version status from the loaded save's version: red and "May be corrupted." for another version or a marked save.</summary>
    public void SetVersion(string? loaded)
    {
        var (text, status) = VersionStatus(loaded, version, changingOldToNew);
        ShowVersionStatus(text, status);
    }

    /// <summary>The loaded-version text and the status of a save of version <paramref name="loaded"/> read by build <paramref name="build"/>.</summary>
    public static (string LoadedText, string Status) VersionStatus(string? loaded, string build, bool changingOldToNew)
    {
        if (string.IsNullOrEmpty(loaded)) return (UnknownVersionText, CorruptedStatus);
        var same = loaded == build;
        return ("<color=" + (same ? "#00F000" : "#F00000") + "> " + loaded + "</color>", !same || changingOldToNew ? CorruptedStatus : GoodStatus);
    }

    /// <summary>What the error reporter does when an error is logged with its debug display on: the save is marked from now on.</summary>
    public void MarkPossiblyCorrupted()
    {
        changingOldToNew = true;
        SetVersion(version);
    }

    private void ShowVersionStatus(string loadedText, string status)
    {
        LoadedVersionText = loadedText;
        SaveStatusText = status;
        gameController?.ShowVersion(VersionLabel);
    }
}
