/*
 * Checks that CaptionPass.Line trims a caption, joins its lines with a space and adds a note only
 * where none leads.
 */
using Desktop.Rendering;
using Xunit;

namespace Desktop.Tests.Rendering;

public class CaptionPassTests
{
    [Theory]
    [InlineData("Very good!", "♪ Very good!")]
    [InlineData("♪ Which piece completes the cat?", "♪ Which piece completes the cat?")]
    [InlineData("  ♪ two\nlines", "♪ two lines")]
    public void The_caption_strip_shows_one_note_before_the_words(string caption, string line) =>
        Assert.Equal(line, CaptionPass.Line(caption));
}
