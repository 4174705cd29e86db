using System.Numerics;
using App.Common;
using Engine;
using Engine.UI;
using App.Common.Language;
using App.Main.Placeholders;
using App.Common.Keyboard;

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

    public static void Registra(Resources resources)
    {
        Registra(resources, Rank, new Texto3("Ranking", "Rankings", "Ranking"), nameof(TelaLateralProvisoria.FecharRank),
            (t, b) => b.OnClick.AddListener(t.FecharRank, nameof(TelaLateralProvisoria.FecharRank)));
        Registra(resources, Mensagens, new Texto3("Mensagens", "Messages", "Mensajes"), nameof(TelaLateralProvisoria.clickFechar),
            (t, b) => b.OnClick.AddListener(t.clickFechar, nameof(TelaLateralProvisoria.clickFechar)));
        Registra(resources, Relatorio, new Texto3("Relatório", "Report", "Informe"), nameof(TelaLateralProvisoria.RemoveRelatorio),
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
            var fundo = canvasObj.Panel("Fundo" + nome, new Color(0.93f, 0.95f, 0.99f));
            var barra = fundo.Image("Barra" + nome, null, new Color(0.22f, 0.52f, 0.86f));
            barra.Owner.Anchor(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1)).Rect!.SizeDelta = new Vector2(0, 96);
            barra.Owner.Rect!.AnchoredPosition = Vector2.Zero;
            var t = barra.Owner.Label("Titulo" + nome, titulo.Portugues, 40, Color.White);
            t.Style = FontStyle.Bold;
            t.Owner.Stretch(120, 0, 120, 0);
            Dialogo.Traduz(t, titulo.Portugues, titulo.Ingles, titulo.Espanhol);
            var aviso = fundo.Label("Aviso" + nome, "", 30);
            aviso.Owner.At(0, 0, 900, 120);
            Dialogo.Traduz(aviso, "Esta tela chega em breve.", "This screen is coming soon.", "Esta pantalla llegará pronto.");
            var botao = barra.Owner.Button(fechar, "X", color: new Color(0.85f, 0.25f, 0.25f), fontSize: 34);
            botao.Owner.Anchor(new Vector2(1, 0.5f), new Vector2(1, 0.5f)).At(-60, 0, 76, 76);
            liga(tela, botao);
            botao.Owner.Add<VoltarComEsc>();
            var carregando = canvasObj.Blocker(TelaLateralProvisoria.Carregando, 0.45f);
            var texto = carregando.Label("TxtCarregando" + nome, "", 36, Color.White);
            texto.Owner.At(0, 0, 600, 70);
            Dialogo.Traduz(texto, "Carregando...", "Loading...", "Cargando...");
        });
    }
}
