/*
 * Checks how one line of a script becomes a step with a command, arguments and a line number, and
 * how a bad line is refused. ParseLine has three outcomes: a step, null for a line with nothing to
 * do, or a ScriptSyntaxException. Parse reads a whole script and does the line counting itself,
 * while ParseLine takes the number from its caller.
 */
using Engine.Hosting;
using Xunit;

namespace Engine.Tests.Hosting;

public class ScriptParseTests
{
    /// <summary>
    /// The last argument takes the rest of the line, blanks included, so only an earlier name with
    /// blanks needs quotes: drag "Card 1" Slot 2 gives Card 1 and Slot 2. Quotes around the last
    /// argument are removed only if they enclose all of it, so "a" and "b" keeps its marks. A #
    /// starts a comment after a blank but not inside a word or quotes, which is why a#69|Yellow
    /// stays whole.
    /// </summary>
    [Theory]
    [InlineData("wait 1.5", "wait", new[] { "1.5" })]
    [InlineData("tap Item 1: Blue", "tap", new[] { "Item 1: Blue" })]
    [InlineData("tap-at 640 360.5", "tap-at", new[] { "640", "360.5" })]
    [InlineData("hold 1.5 Seta Direita", "hold", new[] { "1.5", "Seta Direita" })]
    [InlineData("drag \"Card 1\" Slot 2", "drag", new[] { "Card 1", "Slot 2" })]
    [InlineData("type NameField   Olá, Ana!", "type", new[] { "NameField", "Olá, Ana!" })]
    [InlineData("expect-text Field \"\"", "expect-text", new[] { "Field", "" })]
    [InlineData("expect-text Field \"  two  blanks \"", "expect-text", new[] { "Field", "  two  blanks " })]
    [InlineData("expect-text Field \"a\" and \"b\"", "expect-text", new[] { "Field", "\"a\" and \"b\"" })]
    [InlineData("expect-text \"Say \\\"hi\\\"\" hi", "expect-text", new[] { "Say \"hi\"", "hi" })]
    [InlineData("expect-log a#69|Yellow", "expect-log", new[] { "a#69|Yellow" })]
    [InlineData("expect-log \"#69 #1\"", "expect-log", new[] { "#69 #1" })]
    [InlineData("expect-pref AlunoLogado 12*N*Ana#69", "expect-pref", new[] { "AlunoLogado", "12*N*Ana#69" })]
    [InlineData("tap BtnTap   # the blue one", "tap", new[] { "BtnTap" })]
    [InlineData("key escape", "key", new[] { "escape" })]
    [InlineData("set-pref-int livroEscolhido -3", "set-pref-int", new[] { "livroEscolhido", "-3" })]
    [InlineData("set-pref-float volume 0.25", "set-pref-float", new[] { "volume", "0.25" })]
    [InlineData("\tshot  out/first shot.png ", "shot", new[] { "out/first shot.png" })]
    public void A_line_gives_its_command_and_arguments(string line, string command, string[] args)
    {
        var step = ScriptRunner.ParseLine(line, 7)!;
        Assert.Equal(command, step.Command);
        Assert.Equal(args, step.Arguments);
        // The number is handed through unchanged, for later messages to name the line.
        Assert.Equal(7, step.Line);
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("# a whole-line comment")]
    [InlineData("   # indented comment")]
    public void Blank_and_comment_lines_are_no_steps(string line) => Assert.Null(ScriptRunner.ParseLine(line, 1));

    [Fact]
    public void Until_carries_the_step_it_repeats()
    {
        var step = ScriptRunner.ParseLine("until 3 expect-text Result Tapped 1 time", 4)!;
        // The step's own argument is only the time limit. What follows is parsed by the same rules
        // into Inner, so "Tapped 1 time" is again one argument.
        Assert.Equal(new[] { "3" }, step.Arguments);
        Assert.Equal("expect-text", step.Inner!.Command);
        Assert.Equal(new[] { "Result", "Tapped 1 time" }, step.Inner.Arguments);
    }

    /// <summary>
    /// Mistakes are caught while parsing, before anything plays. NaN is refused although a float
    /// can hold it, and a digit is not accepted as a key name.
    /// </summary>
    [Theory]
    [InlineData("frobnicate x", "unknown step 'frobnicate'")]
    [InlineData("wait", "needs a number of seconds")]
    [InlineData("wait soon", "'soon' is not a number")]
    [InlineData("wait -1", "cannot be negative")]
    [InlineData("wait NaN", "is not a number")]
    [InlineData("tap", "needs an object name")]
    [InlineData("hold 2", "needs an object name")]
    [InlineData("hold -1 Seta", "cannot be negative")]
    [InlineData("tap-at 10", "needs a Y")]
    [InlineData("tap-at 1 2 3", "'3' is left over")]
    [InlineData("key Foo", "unknown key 'Foo'")]
    [InlineData("key 5", "unknown key '5'")]
    [InlineData("set-pref-int k 1.5", "not a whole number")]
    [InlineData("drag \"Card 1 Slot", "is not closed")]
    [InlineData("drag \"Card\"1 Slot", "a blank must follow")]
    [InlineData("expect-text Result", "needs a text (write \"\" for an empty text)")]
    [InlineData("until 2", "needs a step to repeat")]
    [InlineData("until 2 frob", "unknown step 'frob'")]
    [InlineData("until 2 until 1 wait 1", "cannot repeat another 'until'")]
    public void A_bad_line_is_refused_with_its_line_and_reason(string line, string reason)
    {
        var e = Assert.Throws<ScriptSyntaxException>(() => ScriptRunner.ParseLine(line, 5));
        Assert.Equal(5, e.Line);
        // Reason holds the explanation, and only a part of it is compared, so its wording may grow
        // around that part.
        Assert.Contains(reason, e.Reason);
    }

    [Fact]
    public void A_whole_script_names_the_line_of_its_first_error()
    {
        var e = Assert.Throws<ScriptSyntaxException>(() => ScriptRunner.Parse("# start\r\ntap A\n\nwait x\nwait y"));
        Assert.Equal(4, e.Line);
        Assert.StartsWith("line 4:", e.Message);
    }
}
