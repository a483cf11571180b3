/*
 * Answers the engine's application services with fixed values, apart from the caller's data folder
 * and the clock's year. Quit only sets QuitRequested, which then stays true; it does not end the
 * process itself.
 */
using Touchline.Engine;

namespace Touchline.DataTool;

/// <summary>Operating-system services for the tool: only the data folder matters.</summary>
internal sealed class ToolApp(string dataFolder) : IApplicationServices
{
    public string PersistentDataPath { get; } = dataFolder;
    public string ProductName => "Touchline";
    public string Version => "tool";
    public string SystemLanguage => "en";
    public int CurrentYear => DateTime.Now.Year;
    public int TargetFrameRate { get; set; } = 60;
    public string Clipboard { get; set; } = "";
    public bool QuitRequested { get; private set; }
    public void Quit() => QuitRequested = true;
    public void MoveToBackground() { }
}
