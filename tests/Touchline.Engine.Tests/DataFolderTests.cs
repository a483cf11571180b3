/*
 * Checks how DataFolder.Resolve picks and creates the folder for saved data: an explicit folder
 * first, then the environment variable, then the platform's convention. Environment values come
 * from a dictionary passed as a lookup, so the real environment is left alone. xUnit creates an
 * instance per test case, giving each its own temporary root that Dispose removes. The convention
 * tests return early on systems other than Linux.
 */
namespace Touchline.Engine.Tests;

public sealed class DataFolderTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("touchline-data").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Theory]
    [InlineData("given", "variable", "xdg", "given")]
    [InlineData(null, "variable", "xdg", "variable")]
    [InlineData("  ", "variable", "xdg", "variable")]
    [InlineData(null, null, "xdg", "xdg/Touchline")]
    [InlineData(null, "", "xdg", "xdg/Touchline")]
    public void The_option_wins_over_the_variable_which_wins_over_the_convention(string? given, string? variable, string xdg, string expected)
    {
        if (!OperatingSystem.IsLinux()) return;
        var env = new Dictionary<string, string?>
        {
            ["TOUCHLINE_DATA_DIR"] = string.IsNullOrEmpty(variable) ? variable : Path.Combine(root, variable),
            ["XDG_DATA_HOME"] = Path.Combine(root, xdg),
        };
        // Blank values are passed on unchanged; combining them with the root would turn them into
        // real paths and hide the fallback under test.
        var explicitFolder = string.IsNullOrWhiteSpace(given) ? given : Path.Combine(root, given);

        var folder = DataFolder.Resolve("Touchline", explicitFolder, "TOUCHLINE_DATA_DIR", env.GetValueOrDefault);

        Assert.Equal(Path.Combine(root, expected), folder);
        Assert.True(Directory.Exists(folder));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("relative/data")]
    public void Without_a_usable_data_home_the_folder_is_under_the_home_share_folder(string? xdg)
    {
        if (!OperatingSystem.IsLinux()) return;
        var env = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdg };
        // This case resolves to the user's real home folder, so a random name keeps it from
        // meeting an existing folder.
        var product = "TouchlineTest-" + Guid.NewGuid().ToString("N");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);

        var folder = DataFolder.Resolve(product, environment: env.GetValueOrDefault);
        try
        {
            Assert.Equal(Path.Combine(home, ".local", "share", product), folder);
            Assert.True(Directory.Exists(folder));
        }
        finally
        {
            // Not recursive, so it removes only an empty folder and throws if something was put in
            // it.
            Directory.Delete(folder);
        }
    }

    [Fact]
    public void A_relative_folder_is_made_absolute()
    {
        // Expressed relative to the current directory, so making it absolute must lead back to the
        // same place under the temporary root.
        var name = Path.GetRelativePath(Environment.CurrentDirectory, Path.Combine(root, "saves"));

        Assert.Equal(Path.Combine(root, "saves"), DataFolder.Resolve("Touchline", name));
    }
}
