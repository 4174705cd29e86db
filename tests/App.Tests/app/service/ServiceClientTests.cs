using App.Main;
using Engine.Net;
using App.Main.Service;

namespace App.Tests.Main.Service;

public sealed class ServiceClientTests
{
    /// <summary>
    /// The base ends in a slash, and the expected addresses show that it is not doubled when the
    /// path is added.
    /// </summary>
    private readonly ServiceClient _client = new(new Engine.Game(), "http://127.0.0.1:5000/", "http://127.0.0.1:5000/alive");

    /// <summary>
    /// Without escaping, a typed "a&amp;senha=x" would end the user name at "a" and add a second
    /// senha parameter.
    /// </summary>
    [Theory]
    [InlineData("aluno.demo", "aluno.demo")]
    [InlineData("ana maria", "ana%20maria")]
    [InlineData("a&senha=x", "a%26senha%3Dx")]
    [InlineData("a#b+c", "a%23b%2Bc")]
    [InlineData("100%", "100%25")]
    [InlineData("joão", "jo%C3%A3o")]
    [InlineData("a-b_c.d~e", "a-b_c.d~e")]
    public void Each_command_value_is_escaped_on_its_own(string typed, string sent)
    {
        Assert.Equal(
            $"http://127.0.0.1:5000/nuvexzorlannew/ws/executa.aspx?comando=login&usuario={sent}&senha=1",
            _client.CommandAddress("login", ("usuario", typed), ("senha", "1")));
    }

    /// <summary>
    /// The row "%20" is the telling one: it must arrive as those three characters, so its percent
    /// sign has to be escaped before it is sent and not taken for a blank.
    /// </summary>
    [Theory]
    [InlineData("ana maria")]
    [InlineData("a&senha=x")]
    [InlineData("a#b+c")]
    [InlineData("100%")]
    [InlineData("%20")]
    [InlineData("joão d'Ávila")]
    public void A_command_value_reaches_the_service_as_typed(string typed)
    {
        using var game = TestGame.Start();
        var exchange = game.Game.Service.Send("existe", ("usuario", typed), ("outro", "1"));
        game.WaitUntil(() => exchange.IsDone, 10, "the exchange");

        var request = Assert.Single(game.Requests, r => r.Command == "existe");
        Assert.Equal([("usuario", typed), ("outro", "1")], request.Values.Select(v => (v.Key, v.Value)));
    }

    /// <summary>
    /// An upload keeps the slashes and colons of dates and times as they are, and a percent sign is
    /// escaped a single time, to %25 and not to %2525.
    /// </summary>
    [Theory]
    [InlineData("Lumivale Yellow Book", "Lumivale%20Yellow%20Book")]
    [InlineData("100%", "100%25")]
    [InlineData("12/03/2024", "12/03/2024")]
    [InlineData("10:15:00", "10:15:00")]
    [InlineData("Lição", "Li%C3%A7%C3%A3o")]
    public void A_result_upload_escapes_its_whole_address_once(string value, string sent)
    {
        Assert.Equal(
            $"http://127.0.0.1:5000/nuvexzorlannew/ws/executa.aspx?comando=trabalho_aluno&id_aluno=1001&livro={sent}",
            _client.UploadAddress("trabalho_aluno", ("id_aluno", "1001"), ("livro", value)));
    }

    [Fact]
    public void The_web_root_lies_below_the_service_base() =>
        Assert.Equal("http://127.0.0.1:5000/nuvexzorlannew/", _client.WebRoot);

    /// <summary>
    /// Slashes in the query must not count. Cutting the first address at its very last slash would
    /// leave "2024" in place of the page and its command.
    /// </summary>
    [Theory]
    [InlineData("http://h/nuvexzorlannew/ws/executa.aspx?comando=gravaDados&data=12/03/2024", "executa.aspx?comando=gravaDados&data=12/03/2024")]
    [InlineData("http://h/nuvexzorlannew/videos/lista.txt", "lista.txt")]
    public void The_last_segment_of_a_command_begins_with_its_page(string address, string segment) =>
        Assert.Equal(segment, ServiceClient.LastSegment(address));

    /// <summary>
    /// The exchange is completed before it is wrapped, so the ServiceExchange returned can be asked
    /// for its error at once.
    /// </summary>
    private static ServiceExchange Completed(bool strict, int status, string page, bool expectsAnswer = true)
    {
        var web = new WebExchange("GET", "http://h/nuvexzorlannew/ws/executa.aspx?comando=x&senha=abc");
        web.CompleteWithResponse(status, status == 200 ? "OK" : status == 400 ? "Bad Request" : "Internal Server Error",
            System.Text.Encoding.UTF8.GetBytes(page));
        return new ServiceExchange(web, strict, expectsAnswer);
    }

    private const string Reply = "<html><span id=\"Label1\">1</span></html>";

    /// <summary>
    /// A strict exchange fails on an error status even when the page holds an answer; a lenient one
    /// overlooks the 400 in that case. A page without the marker fails both, and for the lenient
    /// 500 the error gives the status with the missing answer in brackets.
    /// </summary>
    [Theory]
    [InlineData(true, 200, Reply, "")]
    [InlineData(false, 200, Reply, "")]
    [InlineData(true, 400, Reply, "400 Bad Request")]
    [InlineData(false, 400, Reply, "")]
    [InlineData(true, 200, "<html>maintenance</html>", ServiceExchange.NoAnswerError)]
    [InlineData(false, 500, "<html>error</html>", "500 Internal Server Error (" + ServiceExchange.NoAnswerError + ")")]
    public void Strict_and_lenient_exchanges_fail_on_their_own_terms(bool strict, int status, string page, string error)
    {
        var exchange = Completed(strict, status, page);
        Assert.Equal(error, exchange.Error);
        Assert.Equal(error.Length > 0, exchange.Failed);
    }

    /// <summary>
    /// With no reply at all there is nothing to be lenient about, so both kinds pass the
    /// transport's message on unchanged.
    /// </summary>
    [Fact]
    public void A_transport_failure_fails_either_kind()
    {
        foreach (var strict in new[] { true, false })
        {
            var web = new WebExchange("GET", "http://h/x");
            web.CompleteWithTransportError(HttpService.TimeoutMessage);
            Assert.Equal(HttpService.TimeoutMessage, new ServiceExchange(web, strict, expectsAnswer: true).Error);
        }
    }

    /// <summary>
    /// With expectsAnswer false, the missing marker that fails an ordinary command is not looked
    /// at.
    /// </summary>
    [Fact]
    public void A_file_needs_no_answer_marker() =>
        Assert.False(Completed(strict: true, 200, "1;Lesson 1;{a,b}", expectsAnswer: false).Failed);

    /// <summary>
    /// A reply is logged on a second line below the address, a failure on the same line; the
    /// password is masked in both.
    /// </summary>
    [Fact]
    public void Lenient_log_lines_name_the_last_segment_and_mask_the_password()
    {
        var log = new Engine.Diagnostics.Log { EchoToConsole = false };
        Completed(strict: false, 200, Reply).LogReply(log);
        var web = new WebExchange("GET", "http://h/nuvexzorlannew/ws/executa.aspx?comando=x&senha=abc");
        web.CompleteWithTransportError("Cannot resolve destination host");
        new ServiceExchange(web, false, true).LogReply(log);

        Assert.Equal(
            ["executa.aspx?comando=x&senha=***:\nReceived: " + Reply, "executa.aspx?comando=x&senha=***: Error: Cannot resolve destination host"],
            log.Lines);
    }
}
