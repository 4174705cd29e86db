using App.MessagesReports.Messages;
using Engine.UI;
using StandInService;

namespace App.Tests.MessagesReports.Messages;

public sealed class MensagemFlowTests
{
    private static readonly string Dash = new('-', 50);

    /// <summary>
    /// Returns once the loading overlay is gone, so a test can tap at once.
    /// </summary>
    private static TestGame AbreMensagens(DemoAccount conta, int idioma = 0)
    {
        var game = LadoJogo.Entra(conta, idioma);
        game.Abre("AbreMensagens", CenaMensagens.Nome, nameof(Mensagem.canvasLoading));
        return game;
    }

    /// <summary>
    /// The overlay may not be up yet just after the tap, so its absence alone proves nothing. The
    /// wait therefore also asks for one more finished request than before.
    /// </summary>
    private static void Caixa(TestGame game, string botao)
    {
        int antes = game.Game.Http.Sent.Count(x => x.IsDone);
        game.Tap(botao);
        game.WaitUntil(() => game.Game.Http.Sent.Count(x => x.IsDone) > antes && !game.IsActive(nameof(Mensagem.canvasLoading)), 10, "the box to load");
    }

    /// <summary>
    /// Returns when the request is logged, not when it is answered; the caller waits for the
    /// outcome it expects.
    /// </summary>
    private static void Envia(TestGame game, string comando = ProtocoloMensagens.Grava)
    {
        int antes = game.Pedidos(comando).Count;
        game.Tap(nameof(Mensagem.btnEncaminharMsg));
        game.WaitUntil(() => game.Pedidos(comando).Count > antes, 10, comando);
    }

    [Fact]
    public void A_student_sees_the_unread_messages_with_the_badge_and_opening_one_twice_marks_it_read_once()
    {
        using var game = AbreMensagens(DemoAccounts.Student);
        // A student can reply but gets no button to write a new message.
        Assert.False(game.IsActive(nameof(Mensagem.btnEscrever)));

        Caixa(game, nameof(Mensagem.btnEntrada));

        // Three messages, one already read and so hidden; the two unread ones show the badge.
        Assert.Equal(3, game.Filhos(nameof(Mensagem.localBtn)).Count);
        // The message already read has a button too, but an inactive one, so three exist and two
        // show.
        Assert.Equal(2, game.Filhos(nameof(Mensagem.localBtn)).Count(b => b.ActiveSelf));
        Assert.Equal("2", game.TextOf("txtQuantMsg"));
        Assert.Equal("13/03/2025\n\nDiego Coordenador", game.Texto("Mensagem_0"));

        // The second tap comes before the button goes away; the single "read" request below shows
        // that it is ignored.
        game.Tap("Mensagem_0");
        game.Tap("Mensagem_0");
        game.WaitUntil(() => !game.IsActive("Mensagem_0"), 10, "the read message's button to go");

        Assert.Single(game.Pedidos(ProtocoloMensagens.Lida));
        Assert.Equal("1", game.TextOf("txtQuantMsg"));
        Assert.Equal("13/03/2025 - Diego Coordenador escreveu:\nParents meeting on Friday at 6 pm.\n", game.Texto("TrechoConversa_0"));
        // The service must agree with the badge: one message to the student is still unread.
        Assert.Equal(1, game.Service.Data.GetMessages(DemoAccounts.Student.Id).Count(m => m.ToId == DemoAccounts.Student.Id && m.Read == "N"));

        // Closing the screen has the menu count again: its badge follows.
        game.Tap(nameof(Mensagem.clickFechar));
        // Looks among inactive objects too, so the wait ends when the screen is gone and not
        // merely hidden.
        game.WaitUntil(() => game.Game.FindIncludingInactive(CenaMensagens.Nome) is null, 10, "the screen to close");
        Assert.Equal("1", game.TextOf("textoQuantNovaMensagem"));
    }

    [Fact]
    public void A_students_reply_goes_to_the_sender_with_the_thread_and_comes_back_readable()
    {
        using var game = AbreMensagens(DemoAccounts.Student);
        Caixa(game, nameof(Mensagem.btnEntrada));
        game.Tap("Mensagem_1");
        game.WaitUntil(() => !game.IsActive(nameof(Mensagem.canvasLoading)), 5);
        Assert.Equal("17/03/2025 - Ana Demo escreveu: ", game.TextOf("Cabecalho" + nameof(Mensagem.txtResposta)));

        // Holds characters with a meaning in a query string, a quote and accents, so a lost escape
        // or code shows up in the text read back.
        const string digitado = "Obrigada! Lição & tarefa #2 + 'extra' às 10:30";
        game.Type(nameof(Mensagem.txtResposta), digitado);
        Envia(game);

        var pedido = Assert.Single(game.Pedidos(ProtocoloMensagens.Grava));
        // The order of the fields is checked as well as their names.
        Assert.Equal(["data", "todos", "dequem", "dequemnome", "paraquem", "mensagem"], pedido.Keys);
        // The date travels month first, 03/17/2025, while the screen shows it day first.
        Assert.Equal(("03/17/2025", "1001", "Ana Demo", "1003"), (pedido.Value("data"), pedido.Value("dequem"), pedido.Value("dequemnome"), pedido.Value("paraquem")));
        // Left unescaped, & would start a new field, # would end the query and + would read as a
        // space.
        Assert.Contains("%26", pedido.RawQuery);
        Assert.Contains("%23", pedido.RawQuery);
        Assert.Contains("%2B", pedido.RawQuery);

        // After a send the screen returns to its box buttons by itself; tapping earlier would meet
        // the sending panel.
        game.WaitUntil(() => game.IsActive(nameof(Mensagem.btnEntrada)) && !game.IsActive(nameof(Mensagem.painelLoading)), 15, "the sent sequence");
        Caixa(game, nameof(Mensagem.btnEnviado));
        game.Tap("Mensagem_0");
        game.WaitUntil(() => game.IsActive("TrechoConversa_1"), 5);
        // The thread runs oldest first: part 0 is the teacher's message and part 1 the reply.
        Assert.Equal("12/03/2025 - Carla Professora escreveu:\nGreat job on Lesson 1. Try the Dictation now.\n", game.Texto("TrechoConversa_0"));
        Assert.Equal("17/03/2025 - Ana Demo escreveu:\n" + digitado + "\n", game.Texto("TrechoConversa_1"));
        // A sent message can't be answered, so the send button must be hidden.
        Assert.False(game.IsActive(nameof(Mensagem.btnEncaminharMsg)));
    }

    [Fact]
    public void A_teacher_writes_to_a_student_of_a_group_and_two_taps_send_one_message()
    {
        using var game = AbreMensagens(DemoAccounts.Teacher);
        game.Tap(nameof(Mensagem.btnEscrever));
        game.WaitUntil(() => !game.IsActive(nameof(Mensagem.canvasLoading)), 5);
        var grupos = game.Componente<Dropdown>(nameof(Mensagem.Drop_Grupo));
        var alunos = game.Componente<Dropdown>(nameof(Mensagem.Drop_AlunoProfessor));
        var enviar = game.Componente<Button>(nameof(Mensagem.btnEncaminharMsg));
        Assert.Equal(["Escolha um grupo: ", "Lumivale 1A Manhã", "Lumivale 2B Tarde"], grupos.Options.Select(o => o.Text));
        // Sending stays disabled until a real recipient is chosen; option 0 of either list is just
        // a prompt.
        Assert.False(enviar.Interactable);

        // Choosing a group requests its students, so the second list stays empty until the answer
        // arrives.
        grupos.Value = 2;
        game.WaitUntil(() => alunos.Options.Count > 0, 10, "the group's students");
        Assert.Equal(("Lumivale 2B Tarde", "10"), (game.Pedidos(ProtocoloMensagens.AlunosDoGrupo)[0].Value("grupo"), game.Pedidos(ProtocoloMensagens.AlunosDoGrupo)[0].Value("id_unidade")));
        Assert.Equal(["Escolha um aluno:", "Bruno Verde", "Maya Ranking", "Otto Ranking"], alunos.Options.Select(o => o.Text));
        Assert.False(enviar.Interactable);

        alunos.Value = 1;
        Assert.True(enviar.Interactable);
        game.Type(nameof(Mensagem.txtMensagemDigitada), "Boa semana, turma! Ç ü ñ");
        // Both presses come with no frame between them, so the second must be refused by the
        // screen's own state and not by a panel in the way.
        enviar.Press();
        enviar.Press();
        game.WaitUntil(() => game.IsActive(nameof(Mensagem.painelLoading)), 10, "the sent sequence");
        // Gives a second message time to show up before the requests are counted.
        game.Wait(8);

        var pedido = Assert.Single(game.Pedidos(ProtocoloMensagens.Grava));
        Assert.Equal(("1002", "3"), (pedido.Value("paraquem"), pedido.Value("todos")));
        Assert.Contains("Não envia", game.AllLogText);
        var guardada = game.Service.Data.GetMessages(DemoAccounts.GreenBookStudent.Id)[^1];
        // Accented letters are stored as codes between hyphens: Ç as -2-, ü as -25- and ñ as -20-.
        Assert.Equal("17/03/2025 - Carla Professora escreveu: \nBoa semana, turma! -2- -25- -20-", guardada.Text);
        // Turns the codes back into letters, takes the first part of the thread and then its
        // second line, since the first line is the header with date and sender.
        Assert.Equal("Boa semana, turma! Ç ü ñ", ProtocoloMensagens.Trechos(AcentosMensagem.AjustaCaracteres(guardada.Text, false))[0].Split('\n')[1]);
        Assert.False(game.IsActive(nameof(Mensagem.painelEscreverMsg)));
    }

    [Fact]
    public void Staff_of_type_O_write_to_all_teachers_with_their_ids_and_the_text_survives_the_html_encoding()
    {
        using var game = AbreMensagens(DemoAccounts.Coordinator);
        game.Tap(nameof(Mensagem.btnEscrever));
        game.WaitUntil(() => !game.IsActive(nameof(Mensagem.canvasLoading)), 5);
        var grupos = game.Componente<Dropdown>(nameof(Mensagem.Drop_Grupo));
        Assert.Equal(["Escolha um professor: ", "Todos os professores", "Carla Professora", "Rafael Professor", "Sofia Professora"],
            grupos.Options.Select(o => o.Text));
        // Here the first list holds the teachers themselves, so the student list isn't shown.
        Assert.False(game.IsActive(nameof(Mensagem.Drop_AlunoProfessor)));

        grupos.Value = 1;
        game.Type(nameof(Mensagem.txtMensagemDigitada), "Reunião & café às 8 #sala + 'B'");
        Envia(game);

        var pedido = Assert.Single(game.Pedidos(ProtocoloMensagens.Grava));
        Assert.Equal(("T", "1003|1201|1202"), (pedido.Value("paraquem"), pedido.Value("todos")));
        Assert.Contains("&amp;", pedido.Value("mensagem"));
        // Waits for the last id in the list, then checks the three mailboxes.
        game.WaitUntil(() => game.Service.Data.GetMessages(1202).Count > 0, 5);
        // The stored text has a plain & again, though it travelled as &amp;. Accents and quotes
        // stay as codes, such as -6- for ã and -30- for the quote.
        Assert.All([1003, 1201, 1202], id => Assert.EndsWith("Reuni-6-o & caf-11- -4-s 8 #sala + -30-B-30-", game.Service.Data.GetMessages(id)[^1].Text));
    }

    [Fact]
    public void A_refused_send_shows_the_alert_keeps_the_text_and_a_second_tap_sends_again()
    {
        using var game = AbreMensagens(DemoAccounts.Coordinator, idioma: 1);
        game.Tap(nameof(Mensagem.btnEscrever));
        game.WaitUntil(() => !game.IsActive(nameof(Mensagem.canvasLoading)), 5);
        // Option 3 is Rafael, after the prompt, the entry for all teachers and Carla; his id is
        // 1201.
        game.Componente<Dropdown>(nameof(Mensagem.Drop_Grupo)).Value = 3;
        game.Type(nameof(Mensagem.txtMensagemDigitada), "Hello Rafael");

        // Covers a dropped connection and an answer without its marker. Times = 1 spends the fault
        // on one request, so the next send meets a working service.
        foreach (var falha in new[] { Fault.Drop() with { Times = 1 }, Fault.NoMarker() with { Times = 1 } })
        {
            game.Service.Faults.Set(ProtocoloMensagens.Grava, falha);
            Envia(game);
            game.WaitUntilActive(nameof(Mensagem.canvasAlert), 10);
            Assert.Equal("This message could not be sent.", game.TextOf(nameof(Mensagem.txtAlertMSG)));
            Assert.Equal("Hello Rafael", game.Componente<InputField>(nameof(Mensagem.txtMensagemDigitada)).Text);
            // The alert is closed so that the next round's wait can't be met by the old one.
            game.Tap(nameof(Mensagem.FechaPainelMensaAlert));
        }

        Envia(game);
        game.WaitUntil(() => game.Service.Data.GetMessages(1201).Count == 1, 5);
        // Two failed sends and one good one make three requests, yet one message is stored.
        Assert.Equal(3, game.Pedidos(ProtocoloMensagens.Grava).Count);
    }

    [Fact]
    public void A_broken_record_is_skipped_and_an_error_page_leaves_the_screen_usable()
    {
        using var game = AbreMensagens(DemoAccounts.Teacher);
        Caixa(game, nameof(Mensagem.btnEntrada));
        // Kept to compare with the inbox after the failed load at the end.
        int inteiras = game.Filhos(nameof(Mensagem.localBtn)).Count;

        game.Tap(nameof(Mensagem.btnEscrever));
        game.WaitUntil(() => !game.IsActive(nameof(Mensagem.canvasLoading)), 5);
        game.Componente<Dropdown>(nameof(Mensagem.Drop_Grupo)).Value = 1;
        game.WaitUntil(() => game.Componente<Dropdown>(nameof(Mensagem.Drop_AlunoProfessor)).Options.Count > 0, 5);
        game.Componente<Dropdown>(nameof(Mensagem.Drop_AlunoProfessor)).Value = 1;
        // A text with the record separator breaks its own record; the others still show.
        game.Type(nameof(Mensagem.txtMensagemDigitada), "a*b|c");
        Envia(game);
        game.WaitUntil(() => game.IsActive(nameof(Mensagem.btnEntrada)) && !game.IsActive(nameof(Mensagem.painelLoading)), 15);

        Caixa(game, nameof(Mensagem.btnEnviado));
        // Five messages are stored but four buttons appear, because the one containing separators
        // can't be split into its fields.
        Assert.Equal(4, game.Filhos(nameof(Mensagem.localBtn)).Count);
        Assert.Equal(5, game.Service.Data.GetMessages(DemoAccounts.Teacher.Id).Count(m => m.FromId == DemoAccounts.Teacher.Id));

        game.Service.Faults.Set(ProtocoloMensagens.Recebidas, Fault.Status(500) with { Times = 1 });
        Caixa(game, nameof(Mensagem.btnEntrada));
        // After the error page the list is empty and the badge hidden; buttons from the earlier
        // box must not linger.
        Assert.Empty(game.Filhos(nameof(Mensagem.localBtn)));
        Assert.False(game.IsActive(nameof(Mensagem.IcoFundoQuant)));
        Assert.Contains("pega_mensagens_recebidas&codigo=1003: Error:", game.AllLogText);

        // The inbox button rests while the inbox is shown: through the sent box and back.
        Caixa(game, nameof(Mensagem.btnEnviado));
        Caixa(game, nameof(Mensagem.btnEntrada));
        // The same count as at the start shows that the failed load left nothing behind.
        Assert.Equal(inteiras, game.Filhos(nameof(Mensagem.localBtn)).Count);
    }

    [Fact]
    public void Quick_taps_on_the_boxes_never_mix_their_buttons()
    {
        using var game = AbreMensagens(DemoAccounts.Student);
        var entrada = game.Componente<Button>(nameof(Mensagem.btnEntrada));
        var enviado = game.Componente<Button>(nameof(Mensagem.btnEnviado));
        // Three presses with no frame between them start competing loads. Whatever the order of
        // answers, the list must end as the inbox alone: three buttons, numbered 0 to 2 without
        // repeats.
        entrada.Press();
        enviado.Press();
        entrada.Press();
        game.WaitUntil(() => !game.IsActive(nameof(Mensagem.canvasLoading)), 10);
        game.Wait(1);

        Assert.Equal(3, game.Filhos(nameof(Mensagem.localBtn)).Count);
        Assert.Equal(["Mensagem_0", "Mensagem_1", "Mensagem_2"], game.Filhos(nameof(Mensagem.localBtn)).Select(b => b.Name));
    }

    [Theory]
    [InlineData(0, "MENSAGENS", "Entrada", "Enviados", "Escrever", "Enviar", "Cancelar")]
    [InlineData(1, "MESSAGES", "Inbox", "Sent", "Write", "Send", "Cancel")]
    [InlineData(2, "MENSAJES", "Entradas", "Enviados", "Escribir", "Enviar", "Cancelar")]
    public void The_screen_speaks_the_chosen_language(int idioma, string titulo, string entrada, string enviados, string escrever, string enviar, string cancelar)
    {
        using var game = AbreMensagens(DemoAccounts.Teacher, idioma);

        // The names listed below must keep the order of the expected texts, since the two lists
        // are compared by position.
        Assert.Equal([titulo, entrada, enviados, escrever, enviar, cancelar],
            new[] { nameof(Mensagem.TituloMsg), nameof(Mensagem.btnEntrada), nameof(Mensagem.btnEnviado), nameof(Mensagem.btnEscrever),
                nameof(Mensagem.btnEncaminharMsg), nameof(Mensagem.btnCancelaMsg) }.Select(game.Texto));
    }
}
