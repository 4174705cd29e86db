/*
 * Types a long text into a field of each line type and checks that the text arrives whole and that
 * only the multi-line types turn on wrapping in the field's text component.
 */
using Engine.Hosting;
using Engine.UI;
using Xunit;

namespace Engine.Tests.UI;

public class InputFieldTests
{
    /// <summary>
    /// 49 characters without a space, typed into a field 240 wide.
    /// </summary>
    private const string LongAddress = "maria.eduarda.fernandes.oliveira@escola-demo.test";

    [Theory]
    [InlineData(InputLineType.SingleLine, false)]
    [InlineData(InputLineType.MultiLineSubmit, true)]
    [InlineData(InputLineType.MultiLineNewline, true)]
    public void A_long_text_typed_into_a_single_line_field_stays_on_one_line_and_a_multi_line_field_wraps_it(InputLineType lines, bool wraps)
    {
        var host = new HeadlessHost();
        host.Game.Log.EchoToConsole = false;
        InputField? field = null;
        host.Game.Scenes.Register("s", s =>
        {
            field = s.Canvas("Canvas").InputField("Email", "E-mail").At(0, 0, 240, 60);
            // Set after the field has been made, so the line type has to reach a text component
            // that may already exist.
            field.LineType = lines;
        });
        host.Game.Scenes.Load("s");
        host.Step();

        new GameDriver(host).Type("Email", LongAddress);

        var shown = field!.TextComponent!;
        Assert.Equal(LongAddress, shown.Text);
        Assert.Equal(wraps, shown.Wrap);
    }
}
