using System.Numerics;
using App.Common;
using Engine;
using Engine.UI;
using App.Main.Account;
using App.Main.Books;
using App.Main.MainMenu;
using App.Main.MainMenu.Shelf;
using App.Common.Language;
using App.Common.Keyboard;

namespace App.Main.Modules;

/// <summary>The module menu "Modulos": the chosen book's cover and its four choices.</summary>
public static class CenaModulos
{
    public const string Name = modulos.CenaModulos;

    public static void Build(SceneBuilder scene)
    {
        var game = scene.Game;
        var livro = game.Livros.De(game.Prefs.GetInt(AccountKeys.livroEscolhido));
        var controle = scene.Object("controleModulos").Add<modulos>();

        var canvas = scene.Canvas("CanvasModulos", sortOrder: 20);
        var fundo = canvas.Panel("FundoModulos", new Color(0.55f, 0.80f, 0.96f));
        var faixa = fundo.Image("FaixaModulos", null, ArteMenu.Clara(livro.Cor));
        // A band of the book's colour behind its cover, over the left part of the screen.
        faixa.Owner.Stretch().Anchor(new Vector2(0, 0), new Vector2(0.42f, 1));

        var moldura = fundo.Image("MolduraModulos", null, Color.White);
        moldura.Owner.At(-370, 10, 324, 424);
        var capa = fundo.Image("CapaModulos", game.Resources.LoadSprite(AnimacaoTelaLivros.CaminhoCapa + livro.IdTexto));
        capa.Owner.At(-370, 10, 300, 400);
        var titulo = fundo.Label("TituloModulos", livro.Titulo, 40, new Color(0.10f, 0.22f, 0.45f));
        titulo.Style = FontStyle.Bold;
        titulo.Owner.At(230, 270, 640, 60);

        controle.BotaoAventura = Opcao(fundo, controle, 1, 160, new Color(0.30f, 0.68f, 0.36f), "Aventura", "Adventure", "Aventura");
        controle.BotaoMusicas = Opcao(fundo, controle, 2, 55, new Color(0.98f, 0.62f, 0.18f), "Músicas", "Songs", "Canciones");
        controle.BotaoVideo = Opcao(fundo, controle, 4, -50, new Color(0.55f, 0.42f, 0.85f), "Vídeos", "Videos", "Vídeos");
        Opcao(fundo, controle, 3, -200, new Color(0.55f, 0.60f, 0.70f), "Voltar", "Back", "Volver").Add<VoltarComEsc>();
    }

    private static SceneObject Opcao(SceneObject fundo, modulos controle, int oq, float y, Color cor, string pt, string en, string es)
    {
        var botao = fundo.Button("Escolhe_" + oq, "", color: cor, fontSize: 34);
        botao.At(230, y, 420, 86);
        Dialogo.Traduz(botao.Owner.GetInChildren<Label>(includeInactive: true)!, pt, en, es);
        botao.OnClick.AddListener(controle.Escolhe, oq, $"Escolhe({oq})");
        return botao.Owner;
    }
}
