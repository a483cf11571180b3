/*
 * Follows a language change from the localisation down to the runs handed to the window. The
 * constructor builds a small scene with a canvas, the localisation object and one label, all
 * measured by the real fonts. Setting the language and then the text should change the label's
 * face, its layout and its drawn runs alike. The remaining tests check that the named faces are
 * loaded and that the Russian one is narrower.
 */
using System.Numerics;
using Touchline.Engine.UI;
using Touchline.Game;
using Touchline.Game.Content;
using Touchline.Game.Scenes;

namespace Touchline.Engine.Raylib.Tests;

/// <summary>The localisation's font switch reaches the faces the window draws: Russian labels are laid out and drawn in the Russian face.</summary>
public sealed class LanguageFaceTests
{
    /// <summary>
    /// The same measurer serves the runtime and the assertions, so expected widths come from the
    /// fonts used for layout.
    /// </summary>
    private readonly FontMeasurer measurer = new(Content.Fonts);
    private readonly Runtime runtime;
    private readonly Location location;
    private readonly GetLocation label;

    public LanguageFaceTests()
    {
        // The window's own services, which need no window until they are asked to draw.
        runtime = new Runtime(new WindowApplication(Path.GetTempPath(), "Touchline", "1.0.0"), 1) { TextMeasurer = measurer };
        // An empty scene is enough. Active is read only after the step that follows LoadScene.
        runtime.Scenes.Register("Test", static _ => []);
        runtime.Scenes.LoadScene("Test");
        runtime.Step(0);
        var scene = runtime.Scenes.Active!;
        var canvas = scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        location = LocalisationBuilder.Build(scene);
        var o = scene.CreateObject("Label", canvas);
        o.AddComponent<RectTransform>().SizeDelta = new Vector2(900, 80);
        o.AddComponent<Label>().FontSize = 40;
        label = o.AddComponent<GetLocation>();
    }

    [Fact]
    public void Every_face_the_languages_name_is_loaded_and_russian_has_a_face_of_its_own()
    {
        var fonts = LocalisationFonts.Load();
        Assert.Contains(fonts.otherFont.face, Content.Fonts.FaceNames);
        Assert.Contains(fonts.fontInRussian.face, Content.Fonts.FaceNames);
        Assert.NotEqual(fonts.otherFont.face, fonts.fontInRussian.face);
    }

    [Theory]
    [InlineData(Languages.Russian, true)]
    [InlineData(Languages.English, false)]
    [InlineData(Languages.German, false)]
    public void A_label_is_laid_out_and_drawn_in_the_face_of_its_language(int language, bool russian)
    {
        var fonts = LocalisationFonts.Load();
        var face = russian ? fonts.fontInRussian.face : fonts.otherFont.face;
        // Start in the other font, so the switch itself is what sets the face.
        location.SetLanguage(russian ? Languages.English : Languages.Russian, start: true);
        label.SetText("XPlayersInjuredKey", "3");
        location.SetLanguage(language, start: true);
        label.SetText("XPlayersInjuredKey", "3");

        var text = label.GetTMPComponent();
        Assert.Equal(face, text.FontFace);
        // The text must stay in a single run for this check, so it has to fit the 900 wide label
        // on one line.
        var run = Assert.Single(text.Layout.Runs);
        Assert.Equal(face, run.Face);
        Assert.Equal(measurer.MeasureWidth(run.Text, run.FontSize, run.Bold, face), run.Width, 2);

        var drawn = Assert.Single(UILayoutSystem.Run(runtime).Find(text)!.TextRuns());
        Assert.Equal(face, drawn.Face);
        // FaceIndex answers 0 for an unknown name, so a face that was not loaded would come back
        // here under the first face's name.
        Assert.Equal(face, Content.Fonts.FaceNames[Content.Fonts.FaceIndex(drawn.Face)]);
    }

    [Fact]
    public void The_russian_face_sets_russian_words_narrower_than_the_other_face()
    {
        var fonts = LocalisationFonts.Load();
        const string words = "Контракт заканчивается через две недели";
        var russian = measurer.MeasureWidth(words, 32, false, fonts.fontInRussian.face) * fonts.fontInRussian.sizeScale;
        var other = measurer.MeasureWidth(words, 32, false, fonts.otherFont.face) * fonts.otherFont.sizeScale;
        // Widths are multiplied by each font's size scale, since that changes the size a label is
        // drawn at. The Russian face must save more than five percent.
        Assert.True(russian < other * 0.95f, $"{russian} against {other}");
    }
}
