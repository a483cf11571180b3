/*
 * Checks how ContentFile.Load reports a missing, damaged or empty file, and which relaxed JSON it
 * accepts. The constructor points the static ContentPaths.Root at a temporary folder and Dispose
 * puts the old root back. xUnit creates a new instance for each case, so every case starts with an
 * empty ui folder.
 */
using Touchline.Game.Content;

namespace Touchline.Game.Tests.Content;

/// <summary>A content file that cannot be read is named, with where and what, in words for whoever edits it.</summary>
public sealed class ContentFileTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this reads the root before it is
    /// replaced.
    /// </summary>
    private readonly string originalRoot = ContentPaths.Root;
    private readonly string root = Directory.CreateTempSubdirectory("touchline-content").FullName;

    /// <summary>
    /// Hides the File class inside this type, which is why the tests write System.IO.File in full.
    /// </summary>
    private const string File = "ui/sample.json";

    /// <summary>A content record of the usual shape: public fields read by name.</summary>
    public sealed class Sample
    {
        /// <summary>
        /// The default of -1 differs from the values in the sample texts, so a field that was not
        /// read would show.
        /// </summary>
        public float waitSeconds = -1;
        public float barSpeed = -1;
    }

    public ContentFileTests()
    {
        ContentPaths.Root = root;
        Directory.CreateDirectory(Path.Combine(root, "ui"));
    }

    public void Dispose()
    {
        // Restored before the delete, so a delete that fails cannot leave later tests on the
        // temporary root.
        ContentPaths.Root = originalRoot;
        Directory.Delete(root, recursive: true);
    }

    public static TheoryData<string, string> Damages => new()
    {
        { "{\n  \"waitSeconds\": 0.2,,\n}", "does not parse at line 2, column 22: " },
        { "{ \"waitSeconds\": \"soon\", \"barSpeed\": 1 }", "does not parse at line 1, column 24: the value of 'waitSeconds' is not of the expected kind." },
        { "[1, 2]", "does not parse at line 1, column 2: the file does not hold the expected kind of value." },
        { "{ \"waitSeconds\": 0.2", "does not parse at line 1" },
        { "null", "is empty." },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_names_itself_where_and_what_without_the_reader_internals(string text, string reason)
    {
        System.IO.File.WriteAllText(Path.Combine(root, File), text);

        var error = Assert.Throws<ContentException>(() => ContentFile.Load<Sample>(File));

        Assert.Equal(File, error.File);
        // Only the start is compared, because some reasons are followed by further detail.
        Assert.StartsWith($"Content file '{File}' {reason}", error.Message, StringComparison.Ordinal);
        foreach (var internals in new[] { "LineNumber", "BytePositionInLine", "Path: $", "System.", "Touchline." })
            Assert.DoesNotContain(internals, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_missing_file_says_so()
    {
        var error = Assert.Throws<ContentException>(() => ContentFile.Load<Sample>(File));

        Assert.Equal($"Content file '{File}' is missing.", error.Message);
    }

    [Fact]
    public void Comments_and_trailing_commas_are_allowed()
    {
        System.IO.File.WriteAllText(Path.Combine(root, File), "{\n  // how long the bar waits\n  \"waitSeconds\": 0.5,\n  \"barSpeed\": 2,\n}");

        var settings = ContentFile.Load<Sample>(File);

        Assert.Equal((0.5f, 2f), (settings.waitSeconds, settings.barSpeed));
    }
}
