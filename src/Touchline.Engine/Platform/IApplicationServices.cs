namespace Touchline.Engine;

/// <summary>
/// What the operating system supplies to the game: the data folder, the product's name and
/// version, the frame-rate request, the clipboard, quitting and moving to the background.
/// </summary>
public interface IApplicationServices
{
    /// <summary>Folder of the save file; created when missing.</summary>
    string PersistentDataPath { get; }
    string ProductName { get; }
    string Version { get; }
    /// <summary>Two-letter language of the operating system ("en", "de", ...).</summary>
    string SystemLanguage { get; }
    int CurrentYear { get; }
    int TargetFrameRate { get; set; }
    string Clipboard { get; set; }
    bool QuitRequested { get; }
    void Quit();
    void MoveToBackground();
}
