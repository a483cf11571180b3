/*
 * Answers the engine's requests to the operating system from memory: the clipboard is a plain
 * property and moving to the background does nothing. Quitting ends nothing by itself; it raises a
 * flag that stays up, and whoever steps the game has to read it.
 */
using Touchline.Engine;

namespace Touchline.App.Startup;

/// <summary>The operating system's services for a run without a window.</summary>
internal sealed class HeadlessServices(string persistentDataPath, string productName, string version) : IApplicationServices
{
    public string PersistentDataPath { get; } = persistentDataPath;
    public string ProductName { get; } = productName;
    public string Version { get; } = version;
    public string SystemLanguage { get; } = Engine.SystemLanguage.Detect();
    public int CurrentYear => DateTime.Now.Year;
    public int TargetFrameRate { get; set; } = 60;
    public string Clipboard { get; set; } = "";
    public bool QuitRequested { get; private set; }
    public void Quit() => QuitRequested = true;
    public void MoveToBackground() { }
}
