namespace Touchline.Engine.Raylib.Tests;

/// <summary>Fonts that cannot be loaded are named, so start-up can say which file to put back.</summary>
public sealed class FontFailureTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("touchline-fonts").FullName;

    public FontFailureTests()
    {
        foreach (var file in new[] { FontSet.RegularFile, FontSet.BoldFile })
            File.Copy(Path.Combine(Content.Folder("fonts"), file), Path.Combine(folder, file));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData(FontSet.RegularFile, null, "is missing.")]
    [InlineData(FontSet.BoldFile, null, "is missing.")]
    [InlineData(FontSet.RegularFile, "not a font", "could not be read.")]
    [InlineData(FontSet.BoldFile, "", "could not be read.")]
    public void A_missing_or_unreadable_face_is_named(string file, string? text, string reason)
    {
        var path = Path.Combine(folder, file);
        if (text == null) File.Delete(path);
        else File.WriteAllText(path, text);

        var error = Record.Exception(() => FontSet.Load(folder, withWindow: false));

        // The two kinds the window run turns into its message on screen.
        Assert.True(error is IOException or InvalidDataException, error?.GetType().Name);
        Assert.Equal($"The font '{path}' {reason}", error!.Message);
    }
}
