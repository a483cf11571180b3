using RL = Raylib_cs.Raylib;

namespace Touchline.Engine.Raylib;

/// <summary>
/// The operating system's services while the game runs in its window: the frame-rate request
/// reaches the window's frame limiter, the clipboard is the system's, and quitting closes the
/// window at the end of the frame.
/// </summary>
public sealed class WindowApplication(string persistentDataPath, string productName, string version) : IApplicationServices
{
    private int targetFrameRate = 60;

    public string PersistentDataPath { get; } = persistentDataPath;
    public string ProductName { get; } = productName;
    public string Version { get; } = version;
    public string SystemLanguage { get; } = Engine.SystemLanguage.Detect();
    public int CurrentYear => DateTime.Now.Year;

    /// <summary>True once the window exists; until then requests are kept and applied when it opens.</summary>
    internal bool WindowOpen { get; set; }

    public int TargetFrameRate
    {
        get => targetFrameRate;
        set
        {
            targetFrameRate = value;
            if (WindowOpen) ApplyFrameRate();
        }
    }

    public string Clipboard
    {
        get => WindowOpen ? RL.GetClipboardText_() ?? "" : "";
        set
        {
            if (WindowOpen) RL.SetClipboardText(value ?? "");
        }
    }

    private volatile bool quitRequested;

    public bool QuitRequested => quitRequested;

    /// <summary>Closes the window after the current frame; safe to call from a signal handler's thread.</summary>
    public void Quit() => quitRequested = true;

    public void MoveToBackground()
    {
        if (WindowOpen) RL.MinimizeWindow();
    }

    /// <summary>Zero or less means as fast as the machine goes.</summary>
    internal void ApplyFrameRate() => RL.SetTargetFPS(Math.Max(0, targetFrameRate));
}
