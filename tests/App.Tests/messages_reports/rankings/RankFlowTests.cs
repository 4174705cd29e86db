using App.MessagesReports.Rankings;
using Engine;
using Engine.UI;
using StandInService;

namespace App.Tests.MessagesReports.Rankings;

public sealed class RankFlowTests
{
    private static TestGame AbreRank(DemoAccount conta, int idioma = 0)
    {
        var game = LadoJogo.Entra(conta, idioma);
        game.Abre("VaiDoRank", CenaRank.Nome, nameof(retornaInfo.TelaLoading));
        return game;
    }

    /// <summary>
    /// Setting the dropdown is what sends the request. The finished requests are counted
    /// beforehand, so an earlier answer can't end the wait; the overlay must also be down before
    /// rows are read. Use it only for a change that does send something, or it runs into its 10
    /// second limit.
    /// </summary>
    private static void Escolhe(TestGame game, string dropdown, int valor)
    {
        int antes = game.Game.Http.Sent.Count(x => x.IsDone);
        game.Componente<Dropdown>(dropdown).Value = valor;
        game.WaitUntil(() => game.Game.Http.Sent.Count(x => x.IsDone) > antes && !game.IsActive(nameof(retornaInfo.TelaLoading)), 10, "the ranking");
    }

    /// <summary>
    /// Every child of a row must carry a Label, since the lookup doesn't allow for a missing one.
    /// </summary>
    private static string[] Linha(TestGame game, int i) =>
        game.Filhos(retornaInfo.Conteudo)[i].Children.Select(c => c.Get<Label>()!.Text).ToArray();

    [Fact]
    public void A_student_gets_the_class_list_then_the_national_ranking_with_the_own_row_red()
    {
        using var game = AbreRank(DemoAccounts.Student);

        var turmas = Assert.Single(game.Pedidos(PedidoRanking.ComandoTurmas));
        // Grouping by class and teacher gives one row per pair however many rows the student has.
        // Option 0 of the dropdown is the prompt, so real classes start at 1.
        Assert.Equal("select GRUPO, ID_PROF from alunos_modulo_grupo where ID_ALUNO = 1001 group by GRUPO, ID_PROF", turmas.Value("select"));
        Assert.Equal(["Selecione a Turma", "Lumivale 1A Manhã"], game.Componente<Dropdown>(nameof(retornaInfo.dropClasse)).Options.Select(o => o.Text));
        var nacional = Assert.Single(game.Pedidos("ranking_nacional"));
        Assert.Equal([("categoria", "1"), ("categoria2", "1"), ("idAluno", "1001")], nacional.Values.Select(v => (v.Key, v.Value)));

        var linhas = game.Filhos(retornaInfo.Conteudo);
        Assert.Equal(Enumerable.Range(0, 9).Select(i => "aluno" + i), linhas.Select(l => l.Name));
        Assert.Equal(["1", "Nina Norte", "Escola Demo Norte", "1090"], Linha(game, 0));
        Assert.Equal([Color.White, new Color(233 / 255f, 233 / 255f, 233 / 255f)], linhas.Take(2).Select(l => l.Get<Image>()!.Color));
        // The player's own row is found by name, not position. Its red replaces the white and grey
        // alternation, and its texts turn white.
        var propria = linhas.Single(l => l.Children[1].Get<Label>()!.Text == "Ana Demo");
        Assert.Equal(new Color(217 / 255f, 0, 0), propria.Get<Image>()!.Color);
        Assert.All(propria.Children, c => Assert.Equal(Color.White, c.Get<Label>()!.Color));
    }

    [Fact]
    public void Changing_the_dropdowns_sends_the_school_book_and_class_rankings()
    {
        using var game = AbreRank(DemoAccounts.Student);
        // Added before the book ranking is asked for, so that its 90 points put Lia first in the
        // answer.
        game.Service.Data.AddWorkReport(1101, "Nuvex Challenge", "Lumivale Red Book", "90", "10:00:00", "10:02:00", "Lesson 1", DateTimeOffset.Now);

        Escolhe(game, nameof(retornaInfo.dropPais), 1);
        Escolhe(game, nameof(retornaInfo.dropLivros), 3);
        var livro = Assert.Single(game.Pedidos("ranking_escola_livro"));
        Assert.Equal([("idLivro", "'74'"), ("idEscola", "10"), ("idAluno", "1001"), ("idEscola2", "10"), ("idLivro2", "'74'")],
            livro.Values.Select(v => (v.Key, v.Value)));
        Assert.Equal(7, game.Filhos(retornaInfo.Conteudo).Count);
        Assert.Equal(["1", "Lia Ranking", "Escola Demo Centro", "90"], Linha(game, 0));

        // A class overrides the scope; its rows alternate with a darker grey.
        Escolhe(game, nameof(retornaInfo.dropClasse), 1);
        // The idGrupo sent is 1003, the ID_PROF half of the class pair, not the class name. The
        // school scope chosen earlier adds nothing to the request.
        Assert.Equal([("idGrupo", "1003"), ("idLivro", "'74'")], Assert.Single(game.Pedidos("ranking_grupo_livro")).Values.Select(v => (v.Key, v.Value)));
        Escolhe(game, nameof(retornaInfo.dropLivros), 0);
        Assert.Equal([("idGrupo", "1003")], Assert.Single(game.Pedidos("ranking_grupo")).Values.Select(v => (v.Key, v.Value)));
        Assert.Equal(6, game.Filhos(retornaInfo.Conteudo).Count);
        Assert.Equal(new Color(194 / 255f, 194 / 255f, 194 / 255f), game.Filhos(retornaInfo.Conteudo)[1].Get<Image>()!.Color);
    }

    [Fact]
    public void A_teacher_asks_for_the_classes_twice_and_keeps_the_second_list()
    {
        using var game = AbreRank(DemoAccounts.Teacher, idioma: 1);

        // The split keeps just the condition between "where" and "group". The teacher is looked up
        // first as a student and then as a teacher; the two classes in the dropdown come from the
        // second answer.
        Assert.Equal(["ID_ALUNO = 1003", "ID_PROF = 1003"], game.Pedidos(PedidoRanking.ComandoTurmas).Select(p => p.Value("select")!.Split(" where ")[1].Split(" group")[0]));
        Assert.Equal(["Select the Class", "Lumivale 1A Manhã", "Lumivale 2B Tarde"], game.Componente<Dropdown>(nameof(retornaInfo.dropClasse)).Options.Select(o => o.Text));
        Assert.Equal(["National Ranking", "My School"], game.Componente<Dropdown>(nameof(retornaInfo.dropPais)).Options.Select(o => o.Text));
        Assert.Equal("Name", game.TextOf("Cabecalho1"));
        Assert.Single(game.Pedidos("ranking_nacional"));
    }

    [Fact]
    public void Staff_get_the_national_ranking_at_once_and_an_error_page_leaves_no_rows_and_no_overlay()
    {
        using var game = AbreRank(DemoAccounts.Coordinator, idioma: 2);
        Assert.Empty(game.Pedidos(PedidoRanking.ComandoTurmas));
        Assert.Equal([("categoria", "1"), ("categoria2", "1"), ("idAluno", "1004")], Assert.Single(game.Pedidos("ranking_nacional")).Values.Select(v => (v.Key, v.Value)));
        Assert.Equal("Clasificación nacional", game.TextOf("RotuloEscopo"));

        game.Service.Faults.Set("ranking_escola", Fault.Status(500));
        // The failed request still counts as finished, which lets the helper return. Rows of the
        // national ranking must be gone too, not left under the new scope.
        Escolhe(game, nameof(retornaInfo.dropPais), 1);
        Assert.Empty(game.Filhos(retornaInfo.Conteudo));
        Assert.False(game.IsActive(nameof(retornaInfo.TelaLoading)));

        game.Tap(nameof(retornaInfo.FecharRank));
        game.WaitUntil(() => game.Game.FindIncludingInactive(CenaRank.Nome) is null, 5, "the screen to close");
    }

    [Fact]
    public void An_account_whose_school_id_is_not_a_number_is_told_so_and_no_school_ranking_goes_out()
    {
        using var game = AbreRank(DemoAccounts.Coordinator);
        // The preference changes while the screen is open, so the screen is closed and opened
        // again to start with the new value. The national ranking shown on opening doesn't send
        // the school id.
        game.Prefs.SetString("IdUnidade", "10;x");
        game.Tap(nameof(retornaInfo.FecharRank));
        game.WaitUntil(() => game.Game.FindIncludingInactive(CenaRank.Nome) is null, 5);
        game.Abre("VaiDoRank", CenaRank.Nome, nameof(retornaInfo.TelaLoading));

        // The dropdown is set directly and a fixed second is waited, because the helper would wait
        // for a request that must not go out.
        game.Componente<Dropdown>(nameof(retornaInfo.dropPais)).Value = 1;
        game.Wait(1);

        Assert.Empty(game.Pedidos("ranking_escola"));
        Assert.True(game.IsActive(nameof(retornaInfo.txtAvisoRank)));
        Assert.False(game.IsActive(nameof(retornaInfo.TelaLoading)));
    }
}
