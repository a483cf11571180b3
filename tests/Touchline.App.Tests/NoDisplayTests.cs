/*
 * Checks, on Linux only, that a missing display leads to an explanation: first from DisplayCheck
 * with a made-up environment, then from the window commands, which must exit with 1 and point to
 * the headless command.
 */
using Touchline.Engine.Raylib;

namespace Touchline.App.Tests;

public class NoDisplayTests
{
    [Theory]
    [InlineData(null, null, "neither DISPLAY nor WAYLAND_DISPLAY is set")]
    [InlineData("", "wayland-0", "only a Wayland display is set")]
    [InlineData(":12345", null, "The display ':12345' cannot be reached")]
    public void A_missing_or_unreachable_display_is_named(string? display, string? wayland, string reason)
    {
        if (!OperatingSystem.IsLinux()) return;
        var env = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };

        // The lookup is passed in, so the process environment stays untouched; an unset variable
        // and a null one both read as null.
        var why = DisplayCheck.WhyNoWindow(name => env.GetValueOrDefault(name));

        Assert.NotNull(why);
        Assert.Contains(reason, why, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("")]
    [InlineData("screenshot --out never.png")]
    public void Without_a_display_the_window_commands_explain_how_to_run_headless(string command)
    {
        if (!OperatingSystem.IsLinux()) return;
        using var data = new TempFolder();

        // The empty row splits into no arguments at all, which tests a start without a command.
        var run = AppRun.Start([.. command.Split(' ', StringSplitOptions.RemoveEmptyEntries), "--data-dir", data.Path]);

        Assert.Equal(1, run.ExitCode);
        Assert.Contains("cannot open its window", run.Error, StringComparison.Ordinal);
        Assert.Contains("-- headless", run.Error, StringComparison.Ordinal);
        Assert.False(File.Exists("never.png"));
    }
}
