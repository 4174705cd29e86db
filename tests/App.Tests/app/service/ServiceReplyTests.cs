/*
 * Fixes how an answer is cut out of a service page and how a leading 0 is read as a refusal.
 */
using App.Main;
using App.Main.Service;

namespace App.Tests.Main.Service;

public sealed class ServiceReplyTests
{
    /// <summary>
    /// The first marker wins over a later one, and an answer with no tag after it runs to the end
    /// of the page.
    /// </summary>
    [Theory]
    [InlineData("<span id=\"Label1\">1001*N*Ana</span>", "1001*N*Ana")]
    [InlineData("<span id=\"Label1\">0</span>", "0")]
    [InlineData("<span id=\"Label1\"></span>", "")]
    [InlineData("a\"Label1\">first\"Label1\">second<", "first")]
    [InlineData("<span id=\"Label1\">no closing tag", "no closing tag")]
    [InlineData("x^y<span id=\"Label1\">a^b</span>", "a^b")]
    [InlineData("<b id=\"Label2\">x</b><span id=\"Label1\">1</span>", "1")]
    public void The_answer_is_what_follows_the_first_marker_up_to_the_next_tag(string page, string answer) =>
        Assert.Equal(answer, ServiceReply.ExtractAnswer(page));

    /// <summary>
    /// Null means there was no answer, unlike the empty string that an empty marker element gives.
    /// </summary>
    [Theory]
    [InlineData("<html><body>502 Bad Gateway</body></html>")]
    [InlineData("")]
    public void A_page_without_the_marker_has_no_answer(string page) =>
        Assert.Null(ServiceReply.ExtractAnswer(page));

    /// <summary>
    /// Only the first character counts, so "0abc" is a no while "10" and an empty answer are not.
    /// </summary>
    [Theory]
    [InlineData("0", true)]
    [InlineData("0abc", true)]
    [InlineData("10", false)]
    [InlineData("", false)]
    public void Commands_judged_by_the_first_character_read_a_leading_0_as_no(string answer, bool no) =>
        Assert.Equal(no, ServiceReply.StartsWithNo(answer));
}
