/*
 * Pins the text format in which messages travel: records end in "*", fields are split by "|", and
 * accented letters become numbered codes such as "-1-". The tests start with the accent escape, go
 * on to reading received and sent records, then to building a reply and its header, and finish
 * with the lists of recipients. They call static methods on literal strings and share only the
 * dash line that separates contributions, so they can run in any order.
 */
using App.MessagesReports.Messages;

namespace App.Tests.MessagesReports.Messages;

public sealed class ProtocoloMensagensTests
{
    private static readonly string Dash = new('-', 50);

    /// <summary>
    /// A code is a number between hyphens, as in "ç" to "-1-". Most capitals here add an underscore
    /// to the small letter's code ("ñ" is -20-, "Ñ" is -20_-), but "Ç" has its own number, 2.
    /// "&amp;", "#" and "+" pass through unchanged.
    /// </summary>
    [Theory]
    [InlineData("Ação à noite", "A-1--6-o -4- noite")]
    [InlineData("it's", "it-30-s")]
    [InlineData("Çedilha", "-2-edilha")]
    [InlineData("ÁÉÍÓÚ ñÑ ¿¡ ÿŸ", "-3_--11_--14_--7_--17_- -20--20_- -26--27- -29--29_-")]
    [InlineData("plain & # + text", "plain & # + text")]
    public void The_accent_escape_encodes_in_table_order_and_decodes_back(string texto, string codificado)
    {
        Assert.Equal(codificado, AcentosMensagem.AjustaCaracteres(texto, true));
        Assert.Equal(texto, AcentosMensagem.AjustaCaracteres(codificado, false));
    }

    [Fact]
    public void A_typed_code_is_ambiguous_as_the_protocol_has_it()
    {
        // The escape has no way to mark a typed "-11-" as text: it comes back as an accent.
        Assert.Equal("10é2020", AcentosMensagem.AjustaCaracteres(AcentosMensagem.AjustaCaracteres("10-11-2020", true), false));
    }

    /// <summary>
    /// The closing star is what makes a record count: the last row has seven good fields but no
    /// star and gives 0. In the row before it, "8|short" is closed but has too few fields, so only
    /// the first record remains.
    /// </summary>
    [Theory]
    [InlineData("0", 0)]
    [InlineData("", 0)]
    [InlineData("7|12/03/2025 14:40:00|1003|Carla|1001|Olá|N*", 1)]
    [InlineData("7|12/03/2025|1003|Carla|1001|Olá|N*8|short*", 1)]
    [InlineData("7|12/03/2025|1003|Carla|1001|Olá|N", 0)]
    public void A_received_list_keeps_each_whole_record_before_the_last_star(string resposta, int quantas)
    {
        Assert.Equal(quantas, ProtocoloMensagens.LeMensagens(resposta, enviadas: false, "Ana").Count);
    }

    [Fact]
    public void A_received_record_is_decoded_whole_and_its_text_cut_into_its_contributions()
    {
        // The text holds a "|" of its own, so the read flag must still be found as the last field
        // and the extra piece kept in the text. "-3-" and "%20" are decoded, and the decoded line
        // break before the dashes is trimmed away.
        var texto = $"10/03/2025 - Carla escreveu: Ol-3-%20tudo bem?%0A\n{Dash}\n12/03/2025 - Ana wrote: a | b às 10:30";
        var m = Assert.Single(ProtocoloMensagens.LeMensagens($"7|12/03/2025 14:40:00|1003|Carla|1001|{texto}|N*", false, "Ana"));

        Assert.Equal(("7", "12/03/2025", "1003", "Carla", "Ana", "1001", "N"),
            (m.idMensagem, m.dataEnvio, m.idQuemMandou, m.nomeQuemMandou, m.nomeParaQuem, m.idParaQuem, m.foiLida));
        Assert.Equal(["10/03/2025 - Carla escreveu: Olá tudo bem?", "12/03/2025 - Ana wrote: a | b às 10:30"], m.mensagemEnviada);
        // The line breaks after the header's "wrote:" and not at the later colon in "10:30".
        Assert.Equal("12/03/2025 - Ana wrote:\na | b às 10:30\n", ProtocoloMensagens.Mostra(m.mensagemEnviada[1]));
    }

    [Fact]
    public void A_sent_record_carries_the_recipients_name_last()
    {
        var m = Assert.Single(ProtocoloMensagens.LeMensagens("9|01/02/2025 08:00:00|1001|Ana|1003|oi|S|Carla Professora*", true, "Ana"));
        Assert.Equal(("Carla Professora", "S", "oi"), (m.nomeParaQuem, m.foiLida, m.mensagemEnviada[0]));
    }

    [Fact]
    public void A_reply_resends_the_opened_thread_and_then_the_new_contribution()
    {
        var m = new MensagemT { mensagemEnviada = ["01/02/2025 - Carla escreveu: Lição às 10:30", "02/02/2025 - Ana escreveu: ok"] };

        // Old contributions get a line break in place of the space after their header, while the
        // new header keeps its trailing space. The typed text is trimmed at both ends.
        var texto = ProtocoloMensagens.TextoResposta(m, ProtocoloMensagens.Cabecalho("03/02/2025", "Carla", 0), "  até amanhã \n");

        Assert.Equal($"01/02/2025 - Carla escreveu:\nLição às 10:30\n{Dash}\n02/02/2025 - Ana escreveu:\nok\n{Dash}\n03/02/2025 - Carla escreveu: \naté amanhã", texto);
        Assert.Equal(["01/02/2025 - Carla escreveu:\nLição às 10:30", "02/02/2025 - Ana escreveu:\nok", "03/02/2025 - Carla escreveu: \naté amanhã"],
            ProtocoloMensagens.Trechos(texto));
    }

    [Theory]
    [InlineData(0, "05/03/2025 - Ana escreveu: ")]
    [InlineData(1, "05/03/2025 - Ana wrote: ")]
    [InlineData(2, "05/03/2025 - Ana escribió: ")]
    [InlineData(3, "")]
    public void The_header_line_follows_the_language(int idioma, string cabecalho)
    {
        Assert.Equal(cabecalho, ProtocoloMensagens.Cabecalho("05/03/2025", "Ana", idioma));
    }

    /// <summary>
    /// For type O the apostrophe still arrives as "-30-" and not as an HTML entity, because the
    /// accent escape runs before the HTML encoding.
    /// </summary>
    [Theory]
    [InlineData("N", "a & b 'c'", "a & b -30-c-30-")]
    [InlineData("O", "a & b 'c' <d>", "a &amp; b -30-c-30- &lt;d&gt;")]
    public void Staff_of_type_O_html_encode_the_escaped_text(string tipo, string texto, string enviado)
    {
        Assert.Equal(enviado, ProtocoloMensagens.ParaEnvio(texto, tipo));
    }

    [Fact]
    public void Recipient_lists_skip_short_records_and_an_answer_of_0()
    {
        Assert.Empty(ProtocoloMensagens.LeProfessores("0"));
        Assert.Equal(["1003", "1201"], ProtocoloMensagens.LeProfessores("1003|Carla|c@x|prof|P1|S*bad|row*1201|Rafael|r@x|prof2|P2|S*").Select(p => p.idProfessor));
        // Only the seven-field record survives. The group name "1A" is not in the reply: it is
        // copied from the argument, as the unit "10" is for the groups below.
        var alunos = ProtocoloMensagens.LeAlunos("ignored*1001|Ana|a@x|ana|C1|10|S*1101|Lia", "1A");
        Assert.Equal(("1001", "Ana", "S", "1A"), (alunos[0].id, alunos[0].nome, alunos[0].ativo, alunos[0].qualGrupo));
        Assert.Single(alunos);
        var grupos = ProtocoloMensagens.LeGrupos("301|1A|Carla|1003*302|2B|Carla|1003", "10");
        Assert.Equal(["1A", "2B"], grupos.Select(g => g.nome));
        Assert.All(grupos, g => Assert.Equal("10", g.idUnidade));
    }
}
