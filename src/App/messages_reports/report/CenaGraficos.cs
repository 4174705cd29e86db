/*
 * Builds the charts panel once and hands its controls to the GraficosRelatorios component, which
 * later fills and animates them. Monta lays out the card, the three chart groups and the buttons,
 * using Preenche for the completion bars and Fendas for the lesson slots. The component finds many
 * parts by position, so the order in which objects are created here is part of the contract.
 * CenaRelatorio.Monta calls this before it gathers the labels to translate, since those include
 * the chart titles and the next and back buttons.
 */
using System.Numerics;
using App.Common.SceneKit;
using Engine;
using Engine.UI;

namespace App.MessagesReports.Report;

/// <summary>
/// The report's charts panel, on its own canvas above the report: the book dropdown, the completion
/// bars (chart 0), twelve Dictation and ten Challenge lesson slots (charts 1 and 2) with their
/// legends, next and back, and the close control. Bars are filled images.
/// </summary>
public static class CenaGraficos
{
    public const string Nome = "TelaGraficos";
    /// <summary>
    /// Slot is the horizontal step from one lesson to the next, wider than the 52 of a bar so that
    /// neighbours stay apart.
    /// </summary>
    private const float AlturaBarra = 270, Slot = 78;
    private const int Licoes = 10;
    private static readonly Color Trilho = new(0.90f, 0.91f, 0.95f);
    private static readonly Color[] CoresBarras = [new(0.98f, 0.62f, 0.18f), new(0.20f, 0.42f, 0.78f), new(0.30f, 0.68f, 0.36f)];

    public static void Monta(SceneObject root, GraficosRelatorios g)
    {
        var tela = root.Game.CreateObject(Nome, root, isInterface: true);
        // Above the report's canvas (50) but below the loading overlay (53) and the title bar
        // (54), so loading covers the charts while the title bar stays on top.
        tela.Add<Canvas>().SortOrder = 51;
        tela.Add<Image>().Color = new Color(0, 0, 0, 0.45f);
        g.TelaGraficos = tela;
        var cartao = tela.Cartao("CartaoGraficos", 1100, 565, Color.White, y: -12);

        cartao.Label("RotuloLivro", TextosRelatorio.Livro.Portugues, 22, Paleta.AzulTitulo, TextAnchor.MiddleRight).Owner.At(-400, 236, 120, 40);
        g.DropDownLivros = cartao.Dropdown(nameof(GraficosRelatorios.DropDownLivros), "");
        g.DropDownLivros.Owner.At(-160, 236, 340, 48);
        // Picking a book loads the chart shown for it.
        g.DropDownLivros.OnValueChanged.AddListener(_ => g.ChamaCarregaDadosGrafico(), nameof(GraficosRelatorios.ChamaCarregaDadosGrafico));

        for (int i = 0; i < 3; i++)
        {
            var grafico = cartao.Group("Grafico" + i, active: i == 0);
            grafico.Stretch(0, 70, 0, 100);
            g.todosOsGraficos.Add(grafico);
            var titulo = grafico.Label("TituloGrafico" + i, TextosRelatorio.Campos[8 + i].Portugues, 28, Paleta.AzulMarinho);
            titulo.Style = FontStyle.Bold;
            titulo.Owner.At(0, 178, 1000, 40);
        }

        // Chart 0: one bar a kind of activity, its value inside it.
        var barras = g.todosOsGraficos[0];
        g.Barras = new Image[3];
        for (int i = 0; i < 3; i++)
        {
            // Gives -240, 0 and 240, which centres the three bars.
            float x = (i - 1) * 240;
            var trilho = barras.Image("TrilhoBarra" + i, null, Trilho);
            trilho.Owner.At(x, 0, 140, AlturaBarra);
            g.Barras[i] = Preenche(trilho.Owner, "Barra" + i, CoresBarras[i]);
            // The label is made a child of the bar itself, because DesenhaBarras and
            // zeraGraficoBarra search for it from the bar's owner.
            var valor = g.Barras[i].Owner.Label("ValorBarra" + i, "0%", 28, Paleta.AzulMarinho);
            valor.Style = FontStyle.Bold;
            valor.Owner.At(0, 0, 140, 36);
            barras.Label("NomeBarra" + i, TextosRelatorio.Barras[i].Portugues, 24, Ui.TextColor).Owner.At(x, -172, 200, 34);
        }

        (g.ContentBarrasTPDictation, g.LegendasBarrasTPPontosDic) = Fendas(g.todosOsGraficos[1], "Dictation", 12);
        (g.ContentBarrasTPChallenge, g.LegendasBarrasTPPontosCha) = Fendas(g.todosOsGraficos[2], "Challenge", 10);

        g.BotaoVoltaGrafico = cartao.Button(nameof(GraficosRelatorios.BotaoVoltaGrafico), TextosRelatorio.Campos[6].Portugues, color: Paleta.AzulBotao, fontSize: 24);
        g.BotaoVoltaGrafico.Owner.At(-140, -240, 200, 50);
        // The number is the direction AlternarGrafico receives: 0 goes back, anything else goes
        // forward.
        g.BotaoVoltaGrafico.OnClick.AddListener(g.AlternarGrafico, 0, "AlternarGrafico(0)");
        g.BotaoAvancaGrafico = cartao.Button(nameof(GraficosRelatorios.BotaoAvancaGrafico), TextosRelatorio.Campos[5].Portugues, color: Paleta.AzulBotao, fontSize: 24);
        g.BotaoAvancaGrafico.Owner.At(140, -240, 200, 50);
        g.BotaoAvancaGrafico.OnClick.AddListener(g.AlternarGrafico, 1, "AlternarGrafico(1)");
        // Chart 0 is the first one shown, so there is nothing to go back to yet.
        g.BotaoVoltaGrafico.Interactable = false;

        var fecha = cartao.Button(nameof(GraficosRelatorios.fecharGrafico), "X", color: Paleta.FecharTela, fontSize: 28).ComEsc();
        fecha.Owner.Anchor(Vector2.One, Vector2.One).At(-14, -14, 56, 56);
        fecha.OnClick.AddListener(g.fecharGrafico, nameof(GraficosRelatorios.fecharGrafico));

        // Hidden until CarregaGrafico turns the panel on.
        tela.SetActive(false);
    }

    /// <summary>
    /// The bar covers its whole track and shows a share of it through FillAmount, from 0 to 1. At
    /// 0.5, half of the 270 high track is coloured.
    /// </summary>
    private static Image Preenche(SceneObject trilho, string nome, Color cor)
    {
        var barra = trilho.Image(nome, null, cor);
        barra.Owner.Stretch();
        barra.Type = ImageType.Filled;
        barra.FillMethod = FillMethod.Vertical;
        barra.FillAmount = 0;
        return barra;
    }

    /// <summary>The lesson slots (track, bar, score) side by side, and their legends below in the same order.</summary>
    private static (SceneObject Slots, SceneObject Legendas) Fendas(SceneObject grafico, string nome, int quantas)
    {
        float largura = quantas * Slot;
        var slots = grafico.Group("ContentBarrasTP" + nome);
        slots.At(0, 0, largura, AlturaBarra + 40);
        var legendas = grafico.Group("LegendasBarrasTPPontos" + nome);
        legendas.At(0, -172, largura, 30);
        // For ten lessons x runs from (0 - 4.5) * 78 = -351 to 351. Slots 10 and 11 of Dictation
        // fall at 429 and 507.
        for (int i = 0; i < quantas; i++)
        {
            // Centred on the ten lessons a book has; further slots sit to the right, hidden while unused.
            float x = (i - (Licoes - 1) / 2f) * Slot;
            var slot = slots.Group("Slot" + nome + i);
            slot.At(x, 0, 52, AlturaBarra + 40);
            // Child order matters: the track is child 0 and the bar child 1, which is where
            // BarraDoSlot looks for it.
            var trilho = slot.Image("Trilho", null, Trilho);
            // Lowering the track by 20 puts its top at 115. The score label, centred at 135 and 30
            // high, begins at 120 and so clears it.
            trilho.Owner.At(0, -20, 52, AlturaBarra);
            var barra = slot.Image("Barra", null, nome == "Dictation" ? CoresBarras[1] : CoresBarras[0]);
            barra.Owner.At(0, -20, 52, AlturaBarra);
            barra.Type = ImageType.Filled;
            barra.FillMethod = FillMethod.Vertical;
            barra.FillAmount = 0;
            slot.Label("Pontos", "0%", 18, Paleta.AzulMarinho).Owner.At(0, AlturaBarra / 2, 76, 30);
            legendas.Label("Legenda" + i, "", 15, Ui.TextColor).Owner.At(x, 0, 76, 30);
        }
        return (slots, legendas);
    }
}
