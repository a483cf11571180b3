using System.Runtime.InteropServices;

namespace Touchline.Engine.Raylib;

/// <summary>
/// Whether a window can be opened at all. The window library crashes the process when it
/// starts without a display instead of reporting it, so the game asks first.
/// </summary>
public static partial class DisplayCheck
{
    /// <summary>Null when a window can be opened; otherwise why not, in a sentence for the user.</summary>
    public static string? WhyNoWindow(Func<string, string?> environment)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        var display = environment("DISPLAY");
        if (string.IsNullOrWhiteSpace(display))
        {
            return string.IsNullOrWhiteSpace(environment("WAYLAND_DISPLAY"))
                ? "No display was found (neither DISPLAY nor WAYLAND_DISPLAY is set)."
                : "The window opens through X11, and only a Wayland display is set (WAYLAND_DISPLAY without DISPLAY); start XWayland or set DISPLAY.";
        }
        return CanConnect(display) ? null : $"The display '{display}' cannot be reached.";
    }

    private static bool CanConnect(string display)
    {
        try
        {
            var connection = XOpenDisplay(display);
            if (connection == IntPtr.Zero) return false;
            _ = XCloseDisplay(connection);
            return true;
        }
        catch (DllNotFoundException)
        {
            // Without the X11 client library the window cannot open either.
            return false;
        }
        catch (EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
