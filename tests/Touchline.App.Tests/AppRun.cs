namespace Touchline.App.Tests;

/// <summary>One run of the executable's entry point with captured output and a chosen environment.</summary>
internal sealed record AppRun(int ExitCode, string Output, string Error)
{
    public static AppRun Start(string[] args, IReadOnlyDictionary<string, string>? environment = null)
    {
        using var output = new StringWriter();
        using var error = new StringWriter();
        var env = environment ?? new Dictionary<string, string>();
        var code = AppMain.Run(args, output, error, name => env.TryGetValue(name, out var value) ? value : null);
        return new AppRun(code, output.ToString(), error.ToString());
    }
}
