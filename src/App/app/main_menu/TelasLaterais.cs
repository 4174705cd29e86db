using System.Numerics;
using Engine;
using Engine.UI;
using App.Common.Language;
using App.Main.Placeholders;
using App.Common.SceneKit;

namespace App.Main.MainMenu;

/// <summary>
/// The side screens "Rank", "Mensagens" and "Relatorio" as plain screens until the messages,
/// rankings and reports come: a title and the close control each screen will have.
/// A template registered before (the real screen) is left in place.
/// </summary>
public static class TelasLaterais
{
    public const string Rank = "Rank";
    public const string Mensagens = "Mensagens";
    public const string Relatorio = "Relatorio";

    /// <summary>The screens' titles, which the head-up bar's buttons that open them show too.</summary>
    public static readonly Texto3 TituloRank = new("Ranking", "Rankings", "Ranking");
    public static readonly Texto3 TituloMensagens = new("Mensagens", "Messages", "Mensajes");
    public static readonly Texto3 TituloRelatorio = new("Relatório", "Report", "Informe");

    public static void Registra(Resources resources)
    {
        Registra(resources, Rank, TituloRank, nameof(TelaLateralProvisoria.FecharRank),
            (t, b) => b.OnClick.AddListener(t.FecharRank, nameof(TelaLateralProvisoria.FecharRank)));
        Registra(resources, Mensagens, TituloMensagens, nameof(TelaLateralProvisoria.clickFechar),
            (t, b) => b.OnClick.AddListener(t.clickFechar, nameof(TelaLateralProvisoria.clickFechar)));
        Registra(resources, Relatorio, TituloRelatorio, nameof(TelaLateralProvisoria.RemoveRelatorio),
            (t, b) => b.OnClick.AddListener(t.RemoveRelatorio, nameof(TelaLateralProvisoria.RemoveRelatorio)));
    }

    private static void Registra(Resources resources, string nome, Texto3 titulo, string fechar, Action<TelaLateralProvisoria, Button> liga)
    {
        if (resources.HasTemplate(nome)) return;
        resources.RegisterTemplate(nome, root =>
        {
            // The screen's controller sits one level down, so "its parent object" is the whole screen.
            var canvasObj = root.Game.CreateObject("Canvas" + nome, root, isInterface: true);
            canvasObj.Add<Canvas>().SortOrder = 50;
            var tela = canvasObj.Add<TelaLateralProvisoria>();
            var fundo = canvasObj.Panel("Fundo" + nome, Paleta.AzulGelo);
            var barra = fundo.Image("Barra" + nome, null, Ui.ButtonColor);
            barra.Owner.PresoAoTopo(96);
            barra.Owner.TextoTraduzido("Titulo" + nome, titulo, 40, Color.White, negrito: true).Stretch(120, 0, 120, 0);
            fundo.TextoTraduzido("Aviso" + nome, new Texto3("Esta tela chega em breve.", "This screen is coming soon.", "Esta pantalla llegará pronto."),
                30).At(0, 0, 900, 120);
            var botao = barra.Owner.Button(fechar, "X", color: Paleta.FecharTela, fontSize: 34).ComEsc();
            botao.Owner.Anchor(new Vector2(1, 0.5f), new Vector2(1, 0.5f)).At(-60, 0, 76, 76);
            liga(tela, botao);
            TelaDeCarregamento.Monta(canvasObj, TelaLateralProvisoria.Carregando, 0.45f, nomeDoTexto: "TxtCarregando" + nome, tamanho: 36);
        });
    }
}
