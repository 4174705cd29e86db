using Desktop.Rendering;
using Engine.UI;
using Xunit;

namespace Desktop.Tests.Rendering;

public class SingleLineScrollTests
{
    [Theory]
    // A line that fits keeps its own alignment, typing or not.
    [InlineData(TextAnchor.MiddleCenter, false, true, TextAnchor.MiddleCenter)]
    [InlineData(TextAnchor.MiddleLeft, false, false, TextAnchor.MiddleLeft)]
    // A longer one shows its end, where the caret is, while typing...
    [InlineData(TextAnchor.MiddleLeft, true, true, TextAnchor.MiddleRight)]
    [InlineData(TextAnchor.MiddleCenter, true, true, TextAnchor.MiddleRight)]
    // ...and its start once the field lets go, in the row it was given.
    [InlineData(TextAnchor.MiddleCenter, true, false, TextAnchor.MiddleLeft)]
    [InlineData(TextAnchor.UpperRight, true, false, TextAnchor.UpperLeft)]
    public void A_line_longer_than_its_field_shows_the_caret_end_while_typing_and_the_start_after(
        TextAnchor own, bool overflows, bool focused, TextAnchor drawn)
    {
        Assert.Equal(drawn, SingleLineScroll.Anchor(own, overflows, focused));
    }
}
