/*
 * Writes broken face lists into a temporary folder and checks the exceptions that FontFaces.Load
 * and FontSet.Load throw for them.
 */
namespace Touchline.Engine.Raylib.Tests;

/// <summary>A damaged list of faces stops start-up with a message naming the list.</summary>
public sealed class FontFacesTests : IDisposable
{
    /// <summary>
    /// The test framework creates a new instance for each case, so no list is left over from
    /// another one.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("touchline-faces").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    /// <summary>
    /// In the second row the 3 stands at column 12 counted from 1, and the message gives the place
    /// just behind it.
    /// </summary>
    [Theory]
    [InlineData("{ \"faces\": [ ", "could not be read at line 1")]
    [InlineData("{ \"faces\": 3 }", "could not be read at line 1, column 13: the value of 'faces' is not of the expected kind.")]
    [InlineData("{ \"faces\": [] }", "names no face")]
    [InlineData("{ \"faces\": [ { \"name\": \"A\", \"regular\": \"a.ttf\" } ] }", "without a name, a regular or a bold file")]
    [InlineData("{ \"faces\": [ { \"name\": \"A\", \"regular\": \"a.ttf\", \"bold\": \"b.ttf\" }, { \"name\": \"A\", \"regular\": \"a.ttf\", \"bold\": \"b.ttf\" } ] }", "names the face 'A' twice")]
    public void A_damaged_list_is_refused_naming_the_file(string json, string reason)
    {
        File.WriteAllText(Path.Combine(folder, FontFaces.File), json);
        var e = Assert.Throws<InvalidDataException>(() => FontFaces.Load(folder));
        Assert.Contains(FontFaces.File, e.Message, StringComparison.Ordinal);
        Assert.Contains(reason, e.Message, StringComparison.Ordinal);
        // JSON exceptions of the platform carry this word in their text; the message must give the
        // position in its own wording.
        Assert.DoesNotContain("LineNumber", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_missing_list_or_a_missing_font_file_is_named()
    {
        // The order matters: the folder is still empty here, so the list itself is missing. Once
        // it is written below, loading gets as far as the font files.
        var list = Assert.Throws<FileNotFoundException>(() => FontSet.Load(folder, withWindow: false));
        Assert.Contains(FontFaces.File, list.Message, StringComparison.Ordinal);

        File.WriteAllText(Path.Combine(folder, FontFaces.File), "{ \"faces\": [ { \"name\": \"A\", \"regular\": \"gone.ttf\", \"bold\": \"gone-Bold.ttf\" } ] }");
        var font = Assert.Throws<FileNotFoundException>(() => FontSet.Load(folder, withWindow: false));
        // The bold file's name does not contain this text, so the check passes only if the regular
        // file is named.
        Assert.Contains("gone.ttf", font.Message, StringComparison.Ordinal);
    }
}
