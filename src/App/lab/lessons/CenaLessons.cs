/*
 * Lays out the lessons screen and connects its two controllers. telaLessons, on an object of its
 * own, fills the button grid and opens the panel "LAB"; the Lab component lives inside that panel,
 * which starts hidden, and handles its close button. Build only creates objects and passes
 * references: the lesson buttons and pages are added later by telaLessons, into "panelBotoes" and
 * the page area. EntradaDoLab stores the chosen book before loading this scene, and Build reads it
 * for the title.
 */
using App.Common.Language;
using App.Common.SceneKit;
using App.Lab.Core;
using App.Main.Books;
using App.Main.Account;
using Engine;
using Engine.UI;

namespace App.Lab.Lessons;

using Lab = App.Lab.Core.Lab;

/// <summary>The lessons screen "LabLessons": the book's lesson buttons, and over them the lab panel that hosts one lesson page.</summary>
public static class CenaLessons
{
    public const string Name = "LabLessons";
    /// <summary>Where a lesson's page is placed inside the panel, between its title bar and its audio bar.</summary>
    public const string AreaDaPagina = "areaPaginaLab";

    public static void Build(SceneBuilder scene)
    {
        var game = scene.Game;
        var canvas = scene.Canvas("CanvasLessons", sortOrder: 10);
        var fundo = canvas.Panel("FundoLessons", Paleta.AzulGelo);
        var livro = game.Livros.De(game.Prefs.GetInt(AccountKeys.livroEscolhido));
        fundo.Label("tituloLivroLessons", livro.Titulo, 40, Paleta.AzulTitulo).Owner.At(0, 300, 1000, 60);
        var escolha = fundo.Label("escolhaLessons", "", 26, Paleta.AzulMarinho);
        Dialogo.Traduz(escolha, TextosDoLab.Licoes.Portugues, TextosDoLab.Licoes.Ingles, TextosDoLab.Licoes.Espanhol);
        escolha.Owner.At(0, 240, 1000, 40);
        var botoes = fundo.Group("panelBotoes").At(0, 20, 1000, 340);
        // The cells match the 180 by 70 lesson button. Five fit across the 1000 units (5 x 180 + 4
        // x 16 = 964), so twelve lessons take three rows, 242 of the 340 units in height.
        var grade = botoes.Add<GridLayoutGroup>();
        grade.CellSize = new System.Numerics.Vector2(180, 70);
        grade.CellSpacing = new System.Numerics.Vector2(16, 16);
        var semLicoes = fundo.Label("semLicoes", "", 26, Paleta.AzulMarinho);
        Dialogo.Traduz(semLicoes, TextosDoLab.SemLicoes.Portugues, TextosDoLab.SemLicoes.Ingles, TextosDoLab.SemLicoes.Espanhol);
        semLicoes.Owner.At(0, 20, 900, 80);
        // Hidden until telaLessons finds that the book has no lesson titles.
        semLicoes.Owner.SetActive(false);
        // Created before the panel because the back button below needs it as its listener; its
        // references are filled in at the end.
        var controle = scene.Object("controleLessons").Add<telaLessons>();
        fundo.BotaoVoltar("btVoltarLessons", Paleta.Cinza).At(-520, -300, 180, 70).OnClick.AddListener(controle.voltarParaMenu, nameof(telaLessons.voltarParaMenu));

        // Starts inactive because telaLessons takes an active panel to mean that a lesson is open,
        // and then ignores taps on lesson buttons.
        var painel = canvas.Panel("LAB", Paleta.AzulGelo, active: false);
        var fundoLab = painel.Image("fundoLab", null, Color.White);
        fundoLab.Owner.Stretch();
        var topo = painel.Panel("topoLab", Paleta.AzulBarra).PresoAoTopo(80);
        topo.Label("nomeLivro_text", "", 26, Color.White, TextAnchor.MiddleLeft).Owner.At(-330, 14, 560, 36);
        topo.Label("nomeLicao_text", "", 20, Paleta.Ouro, TextAnchor.MiddleLeft).Owner.At(-130, -20, 960, 30);
        // The 90-unit insets keep the page clear of the 80-unit bars at the top and bottom.
        var area = painel.Group(AreaDaPagina).Stretch(20, 90, 20, 90);
        var barras = painel.Panel("rodapeLab", Paleta.AzulBarra).At(0, -320, 1280, 80);
        var barrasAudio = barras.Group("BarrasAudio").At(-120, 0, 760, 60);
        barrasAudio.Image("trilhoAudio", null, Paleta.TrilhoIntro).Owner.At(-100, 0, 520, 20);
        var barra = barrasAudio.Image("barraAudioTempo", null, Paleta.BarraIntro);
        barra.Owner.At(-100, 0, 520, 20);
        // The bar has the same place and size as the track under it and grows through FillAmount,
        // so 0 shows the bare track.
        barra.Type = ImageType.Filled;
        barra.FillAmount = 0;
        barrasAudio.BotaoTraduzido("Stop_btn", TextosDoLab.Parar, Paleta.Vermelho, 20).At(240, 0, 110, 50);
        barrasAudio.BotaoTraduzido("Pause_btn", TextosDoLab.Pausar, Paleta.Laranja, 20).At(360, 0, 110, 50);
        var aviso = painel.Panel("avisoLab", Paleta.FundoAlerta, active: false).At(0, 250, 900, 60);
        var avisoTexto = aviso.Label("avisoLab_text", "", 22, Paleta.TextoAlerta);
        avisoTexto.Owner.Stretch(10, 4, 10, 4);
        var carregandoLab = painel.Blocker("telaLoadingLab", 0.35f, active: false);
        carregandoLab.Label("carregandoLabTexto", TextosDoLab.Carregando.Portugues, 32, Color.White).Owner.Stretch();
        var lab = painel.Group("controleLab").Add<Lab>();
        lab.telaLoading = carregandoLab;
        lab.avisoTxt = avisoTexto;
        topo.BotaoTraduzido("btFecharLab", TextosDoLab.Fechar, Paleta.Vermelho, 22).At(560, 0, 130, 56)
            .OnClick.AddListener(lab.ClickFecharLesson, nameof(Lab.ClickFecharLesson));

        // A second cover, outside the "LAB" panel: telaLessons switches this one around the
        // loading of a page, while Lab holds the one inside the panel.
        var carregando = canvas.Blocker("TelaLoadingLessons", 0.35f, active: false);
        carregando.Label("carregandoTexto", TextosDoLab.Carregando.Portugues, 32, Color.White).Owner.Stretch();

        // All of these must be set before the controller's OnStart, which makes no lesson buttons
        // when panelBotoes is null.
        controle.panelBotoes = botoes;
        controle.TelaLab = painel;
        controle.TelaLoading = carregando;
        controle.fundoLabImage = fundoLab;
        controle.semLicoes = semLicoes.Owner;
        controle.areaDaPagina = area;
    }
}
