/*
 * Checks how the outcome of a login is judged, first from the bare answer text and then from a
 * whole web exchange. Exchanges are completed by hand, so no network is involved, and status,
 * transport error and page content can be varied freely.
 */
using App.Main.Account;
using App.Main.Service;
using Engine.Net;

namespace App.Tests.Main.Account;

public sealed class LoginReplyTests
{
    private const string Fields = "1001*N*Ana Demo*10*aluno.demo*1*12/03/2015*2*S*1*ana@x.test";

    /// <summary>
    /// A field 0 of exactly "0" means refusal, even in an otherwise full record, whereas "00" is
    /// merely unreadable.
    /// </summary>
    [Theory]
    [InlineData(Fields, LoginVerdict.Accepted)]
    [InlineData(Fields + "#69|Lumivale Yellow Book", LoginVerdict.Accepted)]
    [InlineData("0", LoginVerdict.Refused)]
    [InlineData("0*usado", LoginVerdict.Refused)]
    [InlineData("0*N*Ana Demo*10*aluno.demo*1*12/03/2015*2*S*1*ana@x.test", LoginVerdict.Refused)]
    [InlineData("00", LoginVerdict.Unreadable)]
    [InlineData("1", LoginVerdict.Unreadable)]
    [InlineData("", LoginVerdict.Unreadable)]
    [InlineData("1001*N*Ana", LoginVerdict.Unreadable)]
    [InlineData("abc*N*Ana Demo*10*aluno.demo*1*12/03/2015*2*S*1*ana@x.test", LoginVerdict.Unreadable)]
    public void An_answer_is_a_record_a_refusal_when_its_field_0_is_0_or_unreadable(string answer, LoginVerdict verdict)
    {
        var reply = LoginReply.Of(answer);

        Assert.Equal(verdict, reply.Verdict);
        Assert.Equal(verdict == LoginVerdict.Accepted, reply.Record is not null);
    }

    /// <summary>
    /// The 400 and 500 rows carry the same page, so only the status can explain their different
    /// verdicts. With 200 the page decides, and one without the answer element counts as
    /// unreachable.
    /// </summary>
    public static TheoryData<string, Action<WebExchange>, LoginVerdict> Exchanges => new()
    {
        { "refused with 400", w => w.CompleteWithResponse(400, "Bad Request", Page("1")), LoginVerdict.Refused },
        { "server error", w => w.CompleteWithResponse(500, "Internal Server Error", Page("1")), LoginVerdict.Unreachable },
        { "dropped", w => w.CompleteWithTransportError("Cannot connect to destination host"), LoginVerdict.Unreachable },
        { "page without the answer", w => w.CompleteWithResponse(200, "OK", "<html>maintenance</html>"u8.ToArray()), LoginVerdict.Unreachable },
        { "answered 0", w => w.CompleteWithResponse(200, "OK", Page("0")), LoginVerdict.Refused },
        { "answered a record", w => w.CompleteWithResponse(200, "OK", Page(Fields)), LoginVerdict.Accepted },
    };

    [Theory]
    [MemberData(nameof(Exchanges))]
    public void A_login_exchange_is_refused_by_400_or_by_its_answer_and_unreachable_on_any_other_failure(
        string what, Action<WebExchange> complete, LoginVerdict verdict)
    {
        var web = new WebExchange("GET", "http://h/nuvexzorlannew/ws/executa.aspx?comando=login&usuario=a&senha=b");
        complete(web);

        // Assert.True is used because it takes a message, which names the failing case.
        Assert.True(verdict == LoginReply.Of(new ServiceExchange(web, strict: true, expectsAnswer: true)).Verdict, what);
    }

    /// <summary>
    /// Wraps the answer in the "Label1" element, where the exchange looks for it.
    /// </summary>
    private static byte[] Page(string answer) => System.Text.Encoding.UTF8.GetBytes($"<html><span id=\"Label1\">{answer}</span></html>");
}
