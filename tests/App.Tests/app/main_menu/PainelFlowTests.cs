using System.Numerics;
using Engine.UI;
using StandInService;

namespace App.Tests.Main.MainMenu;

public sealed class PainelFlowTests
{
    [Fact]
    public void The_head_up_panel_shows_the_avatar_points_level_bar_school_ranking_and_unread_badge_of_the_service()
    {
        using var game = MenuLogadoJogo.EntraComo(DemoAccounts.Student);
        game.EsperaPainel();

        Assert.Equal("AnaStar", game.TextOf("Nome"));
        Assert.Equal("2", game.TextOf("TxtLevel"));
        Assert.Equal("120", game.TextOf("Desafio"));
        Assert.Equal("90", game.TextOf("Dictation"));
        Assert.Equal("210", game.TextOf("TotalXP"));
        Assert.Equal("210/250", game.TextOf("ValorXP"));
        // The bar is filled by its X scale: 210 points of a 250 threshold give 0.84, with Y and Z
        // left at 1.
        Assert.Equal(new Vector3(210 / 250f, 1, 1), game.Game.Find("Barra")!.LocalScale);

        // Best first; the student is fifth, so the own row is apart from the top four.
        Assert.Equal(["LiaComet", "TheoTiger", "MayaMoon", "OttoOwl", "AnaStar"], Enumerable.Range(0, 5).Select(i => game.TextOf("Ranks_" + i)));
        Assert.Equal(["1", "2", "3", "4", "5"], Enumerable.Range(0, 5).Select(i => game.TextOf("RanksPos_" + i)));
        // The helmet pictures follow the order of the rows above, so a picture set on the wrong
        // row fails even when the names are right.
        Assert.Equal(["Imagens/capacetePersonagem2", "Imagens/capacetePersonagem1", "Imagens/capacetePersonagem2", "Imagens/capacetePersonagem1", "Imagens/capacetePersonagem2"],
            Enumerable.Range(0, 5).Select(i => Caminho(game, game.Game.Find("RanksImagens_" + i)!.Get<Image>()!.Sprite)));

        game.TocaQuandoPronto("AbrirPainel_pnlAvatar");
        game.WaitUntilActive("pnlAvatar", 5);
        Assert.True(game.IsActive("pnlAguarde"));
        Assert.Equal("AnaStar", game.TextOf("txtAvatarClasse"));
        Assert.Equal("Imagens/personagemMaior2", Caminho(game, game.Game.Find("ImagemGrande")!.Get<Image>()!.Sprite));
        game.Tap("FecharPainel_pnlAvatar");
        Assert.False(game.IsActive("pnlAvatar") || game.IsActive("pnlAguarde"));

        Assert.True(game.IsActive("notificaMensagemNova"));
        Assert.Equal("2", game.TextOf("textoQuantNovaMensagem"));
        // SkipWhile drops the login's own commands only up to the first pega_avatar; from there on
        // the order must match exactly, so an extra, repeated or reordered request fails the test.
        Assert.Equal(["pega_avatar", "pega_rank", "dados_rank", "select", "pega_mensagens_recebidas"],
            game.Requests.Where(r => r.Command != null).Select(r => r.Command).SkipWhile(c => c != "pega_avatar"));
        Assert.Equal("PTS_EVOLUIR_BASE_2", game.Requests.Single(r => r.Command == "select").Value("campo"));
        Assert.Equal(1, game.Prefs.GetInt("idPais"));
    }

    /// <summary>
    /// The points are raised before login, so the first refresh already sees 1200 + 800 = 2000 and
    /// level 6. With no threshold to divide by, the total stands on both sides of the slash and the
    /// bar stays at zero.
    /// </summary>
    [Fact]
    public void Above_level_5_the_experience_reads_xp_over_xp_and_no_threshold_is_asked()
    {
        using var game = MenuLogadoJogo.EntraComo(DemoAccounts.Student, antesDoLogin: g =>
            g.Service.Data.SetAvatarPoints(DemoAccounts.Student.Id, 1200, 800));
        game.EsperaPainel();

        Assert.Equal("6", game.TextOf("TxtLevel"));
        Assert.Equal("2000/2000", game.TextOf("ValorXP"));
        Assert.DoesNotContain(game.Requests, r => r.Command == "select");
        Assert.Equal(new Vector3(0, 1, 1), game.Game.Find("Barra")!.LocalScale);
    }

    /// <summary>
    /// 600 + 400 points put the student at the top. The fifth row still belongs to the student, so
    /// name and position appear twice, in rows 0 and 4.
    /// </summary>
    [Fact]
    public void A_student_ranked_first_fills_the_first_row_and_the_own_row()
    {
        using var game = MenuLogadoJogo.EntraComo(DemoAccounts.Student, antesDoLogin: g =>
            g.Service.Data.SetAvatarPoints(DemoAccounts.Student.Id, 600, 400));
        game.EsperaPainel();

        Assert.Equal(("AnaStar", "1"), (game.TextOf("Ranks_0"), game.TextOf("RanksPos_0")));
        Assert.Equal(("AnaStar", "1"), (game.TextOf("Ranks_4"), game.TextOf("RanksPos_4")));
    }

    [Theory]
    [InlineData("pega_avatar")]
    [InlineData("pega_rank")]
    [InlineData("dados_rank")]
    public void A_panel_answer_that_is_not_what_it_should_be_ends_the_refresh_with_the_loading_indicator_gone(string comando)
    {
        using var game = MenuLogadoJogo.EntraComo(DemoAccounts.Student, antesDoLogin: g => g.Service.Faults.Set(comando, Fault.NoMarker()));
        game.WaitUntil(() => game.Requests.Any(r => r.Command == comando), 10, comando);
        // EsperaPainel would time out here, because the closing count is not sent after a bad
        // answer. A fixed second gives the app time to handle the reply and to show any request
        // that should not follow.
        game.Wait(1);

        Assert.False(game.IsActive("loadInternet"));
        Assert.DoesNotContain(game.Requests, r => r.Command == "pega_mensagens_recebidas");
        // If the avatar answer is the bad one, the name still reads as the login's user name; if a
        // ranking answer is, the avatar had already been filled in and stays.
        if (comando == "pega_avatar") Assert.Equal("aluno.demo", game.TextOf("Nome"));
        else Assert.Equal("AnaStar", game.TextOf("Nome"));
    }

    [Fact]
    public void A_threshold_of_zero_leaves_the_bar_as_it_was()
    {
        using var game = MenuLogadoJogo.EntraComo(DemoAccounts.Student, antesDoLogin: g =>
            g.Service.Data.SetStoredSetting("PTS_EVOLUIR_BASE_2", "0"));
        game.EsperaPainel();

        // Zero cannot serve as a divisor, so the bar keeps its X scale of 0 and the text shows the
        // total alone, with no "/0".
        Assert.Equal(new Vector3(0, 1, 1), game.Game.Find("Barra")!.LocalScale);
        Assert.Equal("210", game.TextOf("ValorXP"));
    }

    private static string Caminho(TestGame game, Engine.Sprite? sprite)
    {
        foreach (var caminho in new[] { "Imagens/capacetePersonagem1", "Imagens/capacetePersonagem2", "Imagens/personagemMaior1", "Imagens/personagemMaior2" })
            if (ReferenceEquals(game.Game.Resources.LoadSprite(caminho), sprite)) return caminho;
        return sprite?.Name ?? "<none>";
    }
}
