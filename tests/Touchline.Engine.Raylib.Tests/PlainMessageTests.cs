/*
 * Checks the line wrapping of plain messages, with a width function that counts characters so each
 * case can be worked by hand. At width 9, "one two" takes 7 and adding " three" would take 13, so
 * a new line starts. A word longer than the width keeps a line to itself.
 */
namespace Touchline.Engine.Raylib.Tests;

public sealed class PlainMessageTests
{
    // Every character one unit wide, so widths are lengths.
    private static float Width(string text) => text.Length;

    [Theory]
    [InlineData("short", 10, new[] { "short" })]
    [InlineData("one two three four", 9, new[] { "one two", "three", "four" })]
    [InlineData("one two three", 13, new[] { "one two three" })]
    [InlineData("a /very/long/path/to/a/file b", 8, new[] { "a", "/very/long/path/to/a/file", "b" })]
    [InlineData("first\nsecond  line", 20, new[] { "first", "second line" })]
    [InlineData("line\r\n\r\nafter a gap", 20, new[] { "line", "", "after a gap" })]
    [InlineData("", 10, new[] { "" })]
    public void Messages_wrap_at_spaces_keep_their_own_breaks_and_never_cut_a_word(string message, float width, string[] lines)
    {
        Assert.Equal(lines, PlainMessage.Wrap(message, width, Width));
    }
}
