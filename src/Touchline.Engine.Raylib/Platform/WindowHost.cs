using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Touchline.Engine.Raylib;

/// <summary>
/// The game's desktop window: a resizable window showing a fixed-size virtual screen scaled to
/// fit with bars, the fonts and art it draws with, and the screenshot. Everything here runs on
/// the thread that opened the window, which is the only one allowed to touch the GPU.
/// </summary>
public sealed class WindowHost : IDisposable
{
    public const int WindowWidth = 1280;
    public const int WindowHeight = 720;
    public const int VirtualWidth = 1920;
    public const int VirtualHeight = 1080;

    /// <summary>A hitch (a dragged window, a breakpoint) counts as at most this long, so timers do not leap.</summary>
    public const float LongestFrame = 0.1f;

    private static readonly Raylib_cs.Color Bars = new(8, 20, 12, 255);

    private readonly WindowApplication app;
    private readonly string contentRoot;
    private readonly Log log;
    private RenderTexture2D screen;
    private bool open;
    private bool minimised;

    public WindowHost(WindowApplication app, string contentRoot, Log log)
    {
        this.log = log;
        this.app = app;
        this.contentRoot = contentRoot;
    }

    /// <summary>The game's fonts; null when they could not be loaded (see <see cref="FontProblem"/>).</summary>
    public FontSet? Fonts { get; private set; }

    /// <summary>Why the fonts could not be loaded, naming the file; null when they were.</summary>
    public string? FontProblem { get; private set; }

    public TextureLibrary Textures { get; private set; } = null!;

    /// <summary>The size of the virtual screen everything is drawn on, in pixels.</summary>
    public static Vector2 VirtualSize => new(VirtualWidth, VirtualHeight);

    public Letterbox Letterbox => Letterbox.Fit(new Vector2(RL.GetScreenWidth(), RL.GetScreenHeight()), new Vector2(VirtualWidth, VirtualHeight));

    public bool ShouldClose => RL.WindowShouldClose() || app.QuitRequested;

    /// <summary>Opens the window; a font that fails to load leaves <see cref="Fonts"/> null and says why in <see cref="FontProblem"/>. Call only when <see cref="DisplayCheck.WhyNoWindow"/> found a display.</summary>
    public void Open(string title)
    {
        RL.SetTraceLogLevel(TraceLogLevel.Error);
        RL.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        RL.InitWindow(WindowWidth, WindowHeight, title);
        if (!RL.IsWindowReady()) throw new InvalidOperationException("The window could not be opened.");
        open = true;
        // Escape is the game's back button, never a way out.
        RL.SetExitKey(KeyboardKey.Null);
        RL.SetWindowMinSize(WindowWidth / 4, WindowHeight / 4);
        app.WindowOpen = true;
        app.ApplyFrameRate();
        screen = RL.LoadRenderTexture(VirtualWidth, VirtualHeight);
        RL.SetTextureFilter(screen.Texture, TextureFilter.Bilinear);
        Textures = new TextureLibrary(Path.Combine(contentRoot, "art"), log);
        try
        {
            Fonts = FontSet.Load(Path.Combine(contentRoot, "fonts"), withWindow: true);
        }
        catch (Exception e) when (e is IOException or InvalidDataException)
        {
            // The window stays open so the player reads why, drawn with the library's own font.
            FontProblem = e.Message;
        }
    }

    /// <summary>Real seconds since the previous frame, capped at <see cref="LongestFrame"/>.</summary>
    public static float FrameSeconds() => Math.Clamp(RL.GetFrameTime(), 0f, LongestFrame);

    /// <summary>True once when the window is minimised (the game goes to the background), false once when it comes back, null otherwise.</summary>
    public bool? PauseChange()
    {
        var now = RL.IsWindowMinimized();
        if (now == minimised) return null;
        minimised = now;
        return now;
    }

    /// <summary>Draws one frame: <paramref name="drawScreen"/> paints the virtual screen, which is then shown letterboxed.</summary>
    public void Present(Action drawScreen)
    {
        RL.BeginTextureMode(screen);
        RL.ClearBackground(Bars);
        drawScreen();
        RL.EndTextureMode();

        RL.BeginDrawing();
        RL.ClearBackground(Bars);
        var box = Letterbox;
        // Render textures are stored upside down; a negative source height turns them back.
        var source = new Rectangle(0, 0, VirtualWidth, -VirtualHeight);
        var target = new Rectangle(box.Offset.X, box.Offset.Y, box.Size.X, box.Size.Y);
        RL.DrawTexturePro(screen.Texture, source, target, Vector2.Zero, 0f, Raylib_cs.Color.White);
        RL.EndDrawing();
    }

    /// <summary>Writes the last frame of the virtual screen to <paramref name="path"/> as PNG; the folder is created.</summary>
    public void SaveScreenshot(string path)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        var image = RL.LoadImageFromTexture(screen.Texture);
        try
        {
            RL.ImageFlipVertical(ref image);
            if (!RL.ExportImage(image, full)) throw new IOException($"The screenshot could not be written to '{full}'.");
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }

    public void Dispose()
    {
        if (!open) return;
        open = false;
        // GPU resources go before the window that owns them.
        Textures?.Dispose();
        Fonts?.Dispose();
        RL.UnloadRenderTexture(screen);
        app.WindowOpen = false;
        RL.CloseWindow();
    }
}
