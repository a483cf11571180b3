/*
 * Turns each SVG below the art folder into a test case and renders it at a quarter of its scale,
 * so a newly added picture is covered without a change here.
 */
namespace Touchline.Engine.Raylib.Tests;

public sealed class ArtTests
{
    public static TheoryData<string> ArtFiles()
    {
        var data = new TheoryData<string>();
        foreach (var f in Directory.EnumerateFiles(Content.Folder("art"), "*.svg", SearchOption.AllDirectories).Order())
            data.Add(Path.GetRelativePath(Content.Folder("art"), f));
        return data;
    }

    [Theory]
    [MemberData(nameof(ArtFiles))]
    public void Every_shipped_picture_renders_with_something_visible(string file)
    {
        using var picture = SvgPicture.Load(Path.Combine(Content.Folder("art"), file));
        var pixels = picture.Render(0.25f);

        Assert.True(pixels.Width > 0 && pixels.Height > 0);
        var visible = 0;
        // Starts at the fourth byte of the first pixel, its alpha, and moves one pixel at a time.
        // A 100 by 100 picture needs more than 500 visible pixels.
        for (var i = 3; i < pixels.Data.Length; i += 4)
            if (pixels.Data[i] > 0) visible++;
        Assert.True(visible > pixels.Width * pixels.Height / 20, $"{file} is nearly empty");
    }
}
