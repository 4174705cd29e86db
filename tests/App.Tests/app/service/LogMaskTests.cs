/*
 * Pins down what may reach the log from addresses, answers and whole replies. LogMask is called
 * directly for its text, answer and digit rules, with input and logged form side by side.
 * ServiceExchange.LogReply is then run on hand-completed exchanges, which shows the same masks and
 * the length limit at work in a real log line.
 */
using App.Main.Service;
using Engine.Net;

namespace App.Tests.Main.Service;

public sealed class LogMaskTests
{
    /// <summary>
    /// A password value is masked up to the next &amp; or blank, under any parameter that begins
    /// with "senha" and in either case. An address is masked with a plain @ as well as with %40,
    /// and the full stop that ends a sentence stays outside the mask.
    /// </summary>
    [Theory]
    [InlineData("executa.aspx?comando=login&usuario=ana&senha=segredo", "executa.aspx?comando=login&usuario=ana&senha=***")]
    [InlineData("x?comando=cadastra&senhaCadastro=a%20b&email=e", "x?comando=cadastra&senhaCadastro=***&email=e")]
    [InlineData("SENHA=abc def", "SENHA=*** def")]
    [InlineData("no secrets here", "no secrets here")]
    [InlineData("executa.aspx?comando=cadastro_validaEmail&email=familia.silva%40escola-demo.test",
        "executa.aspx?comando=cadastro_validaEmail&email=***")]
    [InlineData("executa.aspx?comando=envia_email&eAluno=S&email=ana.demo@escola-demo.test&x=1",
        "executa.aspx?comando=envia_email&eAluno=S&email=***&x=1")]
    [InlineData("write to Ana_1+news@mail.escola.org.", "write to ***.")]
    [InlineData("400 Bad Request", "400 Bad Request")]
    public void Passwords_and_e_mail_addresses_are_masked_also_when_escaped_inside_an_address(string text, string logged) =>
        Assert.Equal(logged, LogMask.Text(text));

    /// <summary>
    /// After a numeric id and an N or S, a login record has its other nine fields masked, even
    /// numbers and dates, while the books after # stay. Other answers are judged piece by piece:
    /// numbers, dates and single-letter flags remain, and separators are kept, so "Olá, Ana!"
    /// becomes "…,…".
    /// </summary>
    [Theory]
    [InlineData("1001*N*Ana Demo*10*aluno.demo*1*12/03/2015*2*S*1*ana.demo@escola-demo.test#69|Lumivale Yellow Book#76|Lumivale Green Book",
        "1001*N*…*…*…*…*…*…*…*…*…#69|Lumivale Yellow Book#76|Lumivale Green Book")]
    [InlineData("1003*S*Carla Professora*10*prof.demo*1*05/11/1988*2*S*1*carla.prof@escola-demo.test",
        "1003*S*…*…*…*…*…*…*…*…*…")]
    [InlineData("0", "0")]
    [InlineData("-1", "-1")]
    [InlineData("familia.silva@escola-demo.test*N", "…*N")]
    [InlineData("12|2024-03-10 09:15|1003|Carla Professora|1001|Olá, Ana!|N*13|2024-03-11|1004|Davi|1001|Oi|S*",
        "12|2024-03-10 09:15|1003|…|1001|…,…|N*13|2024-03-11|1004|…|1001|…|S*")]
    public void A_login_record_keeps_its_id_type_and_books_and_any_other_answer_its_numbers_dates_and_flags(string answer, string logged) =>
        Assert.Equal(logged, LogMask.Answer(answer));

    [Fact]
    public void The_gate_s_digits_show_only_how_many_there_are() =>
        Assert.Equal(("***", "*", ""), (LogMask.Digits("729"), LogMask.Digits("7"), LogMask.Digits("")));

    [Fact]
    public void A_lenient_reply_keeps_its_log_line_s_shape_with_what_is_personal_masked()
    {
        var log = new Engine.Diagnostics.Log { EchoToConsole = false };
        var web = new WebExchange("GET", "http://h/nuvexzorlannew/ws/executa.aspx?comando=cadastro_validaEmail&email=ana%40x.test");
        // The same address stands once in the open page and once inside the answer, so the
        // expected line shows both masks: *** for text and … for a field of the record.
        web.CompleteWithResponse(200, "OK", System.Text.Encoding.UTF8.GetBytes(
            "<html><p>ana@x.test</p><span id=\"Label1\">1001*N*Ana*10*ana*1*12/03/2015*2*S*1*ana@x.test</span></html>"));

        new ServiceExchange(web, strict: false, expectsAnswer: true).LogReply(log);

        Assert.Equal(
            ["executa.aspx?comando=cadastro_validaEmail&email=***:\nReceived: <html><p>***</p><span id=\"Label1\">1001*N*…*…*…*…*…*…*…*…*…</span></html>"],
            log.Lines);
    }

    [Fact]
    public void A_long_reply_and_a_long_answer_are_logged_cut_to_a_short_prefix_that_says_how_much_more_came()
    {
        var log = new Engine.Diagnostics.Log { EchoToConsole = false };
        var web = new WebExchange("GET", "http://h/nuvexzorlannew/ws/executa.aspx?comando=pega_mensagens_recebidas&codigo=1001");
        var answer = new string('7', 500_000);
        // Filler before the marker and the answer itself are each far longer than the prefix, so
        // both the page and the answer need cutting.
        web.CompleteWithResponse(200, "OK", System.Text.Encoding.UTF8.GetBytes("<html>" + new string('p', 500_000) + "<span id=\"Label1\">" + answer + "</span></html>"));

        new ServiceExchange(web, strict: false, expectsAnswer: true).LogReply(log);

        var line = Assert.Single(log.Lines);
        Assert.StartsWith("executa.aspx?comando=pega_mensagens_recebidas&codigo=1001:\nReceived: <html>ppp", line);
        Assert.EndsWith(" characters]", line);
        // The extra 120 characters leave room for the address, the "Received:" label and the
        // closing count.
        Assert.InRange(line.Length, LogMask.ReplyPrefix, LogMask.ReplyPrefix + 120);
        Assert.Equal(new string('7', LogMask.ReplyPrefix) + $" [+{answer.Length - LogMask.ReplyPrefix} characters]", LogMask.Answer(answer));
        // A record that breaks off after its third field is still recognised by its id and type,
        // and the name is masked.
        Assert.Equal("1001*N*…", LogMask.Answer("1001*N*Ana"));
    }
}
