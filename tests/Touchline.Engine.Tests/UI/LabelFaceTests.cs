/*
 * Checks that a label's font face takes part in measuring and wrapping, stays on its runs through
 * markup tags, and is carried over to a copy. A fake measurer makes the "Narrow" face half as wide
 * as any other, so a lost face shows up as a wrong width or line break. The constructor installs
 * it and builds a label 100 units wide with text of size 20; xUnit repeats this for each test
 * case.
 */
using Touchline.Engine.UI;

namespace Touchline.Engine.Tests.UI;

/// <summary>A label's face reaches every run and the measurer, through tags, copies and the screen.</summary>
public sealed class LabelFaceTests
{
    // Characters of the "Narrow" face are half as wide as the default face's (10 units at size 20).
    private sealed class FaceMeasurer : ITextMeasurer
    {
        public float MeasureWidth(ReadOnlySpan<char> text, float size, bool bold, string face = "") =>
            text.Length * size * (face == "Narrow" ? 0.25f : 0.5f);

        public float LineHeight(float size) => size * 1.2f;
    }

    private readonly UiScene ui = new();
    private readonly Label label;

    public LabelFaceTests()
    {
        ui.Runtime.TextMeasurer = new FaceMeasurer();
        label = ui.AddTo<Label>(ui.Box("Label", 500, 500, 100, 400));
        label.FontSize = 20;
    }

    /// <summary>
    /// Ten default characters fill the 100 units exactly and still fit, so " bb" wraps. In Narrow
    /// the 13 characters take 65. In the last row the enlarged "b" alone takes 50, so 55 + 50 is
    /// too wide and the word moves down.
    /// </summary>
    [Theory]
    [InlineData("", "aaaaaaaaaa bb", "aaaaaaaaaa\nbb")]
    [InlineData("Narrow", "aaaaaaaaaa bb", "aaaaaaaaaa bb")]
    [InlineData("Narrow", "aaaa<b>aaaaaa</b> <size=200>b</size>b", "aaaaaaaaaa\nbb")]
    public void The_face_decides_widths_and_wrapping_and_survives_every_tag(string face, string text, string expected)
    {
        label.FontFace = face;
        label.Text = text;

        Assert.Equal(expected, label.VisibleText);
        Assert.All(label.Layout.Runs, r => Assert.Equal(face, r.Face));
        Assert.All(ui.Layout().Find(label)!.TextRuns(), r => Assert.Equal(face, r.Face));
    }

    [Fact]
    public void Changing_the_face_lays_the_text_out_again_and_a_copy_keeps_it()
    {
        label.Text = "aaaa";
        // Reading the width here forces a first measurement, so the later read proves that the
        // face change discarded it.
        Assert.Equal(40f, label.PreferredWidth, 3);

        label.FontFace = "Narrow";
        Assert.Equal(20f, label.PreferredWidth, 3);

        var copy = ui.Scene.Instantiate(label.GameObject, ui.CanvasObject).GetComponent<Label>()!;
        Assert.Equal("Narrow", copy.FontFace);
        Assert.Equal(20f, copy.PreferredWidth, 3);
    }
}
