/*
 * Checks text measuring against the fonts the window draws with. Both sides use the one loaded
 * font set from Content.Fonts, so a measured width and a drawn width can only differ through the
 * measurer's own arithmetic. The tests also pin the fallbacks: a character without a glyph takes
 * the question mark's width, and an unknown face name takes the first face.
 */
using RL = Raylib_cs.Raylib;

namespace Touchline.Engine.Raylib.Tests;

public sealed class FontMeasurerTests
{
    private readonly FontMeasurer measurer = new(Content.Fonts);

    [Theory]
    [InlineData("Touchline", 32f, false)]
    [InlineData("Touchline", 32f, true)]
    [InlineData("Übersicht: Léon Kovačević", 20f, false)]
    [InlineData("Лига чемпионов", 60f, true)]
    [InlineData("£1.25M <>&", 130f, false)]
    [InlineData("Лига чемпионов", 60f, true, "DejaVuSansCondensed")]
    [InlineData("Травмированы: 3", 20f, false, "DejaVuSansCondensed")]
    [InlineData("Touchline", 32f, false, "NoSuchFace")]
    public void Widths_match_what_the_window_draws_and_add_up_piece_by_piece(string text, float size, bool bold, string face = "")
    {
        // The expected width comes from Raylib itself, with spacing 0, using the font that Pick
        // chooses for this face, weight and size.
        var drawn = RL.MeasureTextEx(Content.Fonts.Pick(face, bold, size), text, size, 0f).X;
        var whole = measurer.MeasureWidth(text, size, bold, face);
        // Sums one UTF-16 unit at a time, so the inline texts must hold no surrogate pairs. Equal
        // sums mean no kerning between neighbours.
        var pieces = text.Sum(c => measurer.MeasureWidth([c], size, bold, face));

        Assert.Equal(drawn, whole, 2);
        Assert.Equal(whole, pieces, 2);
    }

    [Fact]
    public void Bold_is_wider_sizes_scale_and_unknown_characters_take_the_missing_mark()
    {
        Assert.True(measurer.MeasureWidth("Touchline", 40, true) > measurer.MeasureWidth("Touchline", 40, false));
        // Within one atlas, width grows exactly with the size.
        Assert.Equal(measurer.MeasureWidth("Goal", 30, false) * 1.5f, measurer.MeasureWidth("Goal", 45, false), 2);
        Assert.Equal(measurer.MeasureWidth("?", 30, false), measurer.MeasureWidth("\u4E2D", 30, false), 3);
        // This character is two UTF-16 units but must count as one question mark, not two.
        Assert.Equal(measurer.MeasureWidth("?", 30, false), measurer.MeasureWidth("\U0001F600", 30, false), 3);
        // The zero-width space adds nothing and gets no missing mark.
        Assert.Equal(measurer.MeasureWidth("GoalKeeper", 30, false), measurer.MeasureWidth("Goal\u200BKeeper", 30, false), 3);
        Assert.Equal(0f, measurer.MeasureWidth("", 30, false));
        Assert.Equal(0f, measurer.MeasureWidth("text", 0, false));
        // The line height is 1.2 times the size: 30 gives 36.
        Assert.Equal(36f, measurer.LineHeight(30), 3);
    }

    [Fact]
    public void Every_character_of_the_glyph_set_is_in_every_loaded_face()
    {
        foreach (var face in Content.Fonts.FaceNames)
            foreach (var bold in new[] { false, true })
                Assert.All(GlyphSet.Codepoints(), c => Assert.True(measurer.HasGlyph(c, bold, face), $"U+{c:X4} in {face}"));
        Assert.False(measurer.HasGlyph(0x4E2D, false));
    }

    [Fact]
    public void An_empty_or_unknown_face_is_the_default_one_and_faces_measure_apart()
    {
        var fonts = Content.Fonts;
        Assert.Equal("DejaVuSans", fonts.FaceNames[0]);
        Assert.Equal(0, fonts.FaceIndex(""));
        Assert.Equal(0, fonts.FaceIndex("NoSuchFace"));
        Assert.Equal(measurer.MeasureWidth("Touchline", 30, false), measurer.MeasureWidth("Touchline", 30, false, "NoSuchFace"));
        Assert.True(measurer.MeasureWidth("Touchline", 30, false, "DejaVuSansCondensed") < measurer.MeasureWidth("Touchline", 30, false, "DejaVuSans"));
    }
}
