namespace Touchline.Engine.Raylib.Tests;

/// <summary>Any shipped face that cannot be loaded is named, so start-up can say which file to put back.</summary>
public sealed class FontFailureTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("touchline-fonts").FullName;

    public FontFailureTests()
    {
        foreach (var file in Directory.GetFiles(Content.Folder("fonts")))
            File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("DejaVuSans.ttf", "not a font", "could not be read.")]
    [InlineData("DejaVuSans-Bold.ttf", "", "could not be read.")]
    [InlineData("DejaVuSansCondensed.ttf", "not a font", "could not be read.")]
    [InlineData("DejaVuSansCondensed-Bold.ttf", null, "is missing.")]
    public void A_missing_or_unreadable_file_of_any_face_is_named(string file, string? text, string reason)
    {
        var path = Path.Combine(folder, file);
        Assert.True(File.Exists(path), $"{file} is no longer shipped; pick another");
        if (text == null) File.Delete(path);
        else File.WriteAllText(path, text);

        var error = Record.Exception(() => FontSet.Load(folder, withWindow: false));

        // The two kinds the window run turns into its message on screen.
        Assert.True(error is IOException or InvalidDataException, error?.GetType().Name);
        Assert.Equal($"The font '{path}' {reason}", error!.Message);
    }
}
